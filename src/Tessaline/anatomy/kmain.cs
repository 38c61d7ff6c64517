using System.Globalization;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Anatomy;

/// <summary>
/// The selection controller on "Game": the hub that names the selection, fills the title and description labels,
/// keeps the option labels in their on or off style and carries the option operations. Other nodes carry one only
/// as holders of alternative structure lists.
/// </summary>
// A kmain also serves where there is no option bar (list holders, the shelf's glide flag), so even the names its
// options need are optional here; the atlas's contract test holds the atlas to all of them.
[LooksUp("Objectname", typeof(Label), Optional = true)]
[LooksUp("Audioicon", typeof(Image), Optional = true)]
[LooksUp(LAYER_BUTTON, typeof(layer_show_hide), Optional = true)]
[LooksUp("LeftArm", typeof(knowobjects), Optional = true)]
[LooksUp("Male Muslce", Optional = true)]
[LooksUp("SKELETON", Optional = true)]
[LooksUp("Circulatory System", Optional = true)]
public sealed partial class kmain : Component
{
    /// <summary>The current structure list; <see cref="Objid"/> indexes it.</summary>
    public Node[] Brain = Array.Empty<Node>();

    /// <summary>The full structure list, copied from <see cref="Brain"/> at start.</summary>
    public Node[] Allre = Array.Empty<Node>();

    /// <summary>Structure group, code 1.</summary>
    public Node[] Group1 = Array.Empty<Node>();

    /// <summary>Structure group, code 2.</summary>
    public Node[] Group2 = Array.Empty<Node>();

    /// <summary>Structure group, code 3.</summary>
    public Node[] Group12 = Array.Empty<Node>();

    /// <summary>Structure group, code 4.</summary>
    public Node[] Group22 = Array.Empty<Node>();

    /// <summary>Structure group, code 5.</summary>
    public Node[] Group3 = Array.Empty<Node>();

    /// <summary>Structure group, code 6.</summary>
    public Node[] Group4 = Array.Empty<Node>();

    /// <summary>The members of the parent group isolated last.</summary>
    public Node[] parentchild = Array.Empty<Node>();

    /// <summary>Name of the selected structure; empty when none.</summary>
    public string objectname = "";

    /// <summary>A structure is selected; the options act only while it is true.</summary>
    public bool selectedobj;

    /// <summary>Index in <see cref="Brain"/> of the selected structure, or of the last one selected.</summary>
    public int Objid;

    /// <summary>True while Hide Others is off, so that its next use hides.</summary>
    public bool hideotheroptionchk;

    /// <summary>A parent group is isolated.</summary>
    public bool isparentselectfirst;

    /// <summary>Written by the interface language; nothing reads it.</summary>
    public int Languageid;

    /// <summary>True while a camera glide runs; structures ignore presses meanwhile.</summary>
    public bool smothzoom;

    /// <summary>A full-screen panel is open; the others refuse to open over it.</summary>
    public bool panel_on_screen;

    /// <summary>Owned by the organ-system views; cleared at start.</summary>
    public bool viweclickon;

    /// <summary>Set at start and never cleared; the option operations require it.</summary>
    public bool cheakAnimationor3d;

    /// <summary>The highlight of the selected structure.</summary>
    public Material? Select_material;

    /// <summary>The hidden look.</summary>
    public Material? hide_material;

    /// <summary>The title label: the selected structure's name.</summary>
    public Label? Objtital;

    /// <summary>The description label on "Content".</summary>
    public Label? imfotextpanel;

    /// <summary>The scroll view that holds the description.</summary>
    public ScrollRect? myScrollRect;

    /// <summary>The content node of the description's scroll view.</summary>
    public Node? dr_Content;

    /// <summary>The parent-name label.</summary>
    public Label? parntname;

    /// <summary>The parent-name label's text as parent selection last read it.</summary>
    public string parntnamestring = "";

    /// <summary>Option label Hide.</summary>
    public Node? hideimg;

    /// <summary>Option label Hide Others.</summary>
    public Node? hideotheropimg;

    /// <summary>Option label Xray.</summary>
    public Node? fadeimg;

    /// <summary>Option label Xray Others.</summary>
    public Node? fadeotheropimg;

    /// <summary>Option label Isolate.</summary>
    public Node? isotext;

    /// <summary>Colour of an option label that is on; opaque cyan from the start.</summary>
    public Colour colorsele;

    /// <summary>Font of an option label that is on.</summary>
    public string fontsele = "Sans";

    /// <summary>Colour of an option label that is off.</summary>
    public Colour colordesele = Colour.White;

    /// <summary>Font of an option label that is off.</summary>
    public string fontdesele = "Sans";

    /// <summary>The node "Canvas" with the speech component.</summary>
    public Node? canvasG;

    /// <summary>The layer menu node with <see cref="layer_manage"/>.</summary>
    public Node? Lay;

    /// <summary>A node that leaving the organ-system views deactivates.</summary>
    public Node? bodyfm;

    /// <summary>The camera whose position <see cref="kisoleback"/> logs.</summary>
    public Camera? camera;

    private int SelectedGroupobj;
    private bool fadeother_click;
    private bool iso_click;

    /// <summary>Group code of the selection: 0 none, 1 Group1, 2 Group2, 3 Group12, 4 Group22, 5 Group3, 6 Group4.</summary>
    internal int SelectedGroup => SelectedGroupobj;

    /// <inheritdoc />
    protected override void Start()
    {
        smothzoom = false;
        viweclickon = false;
        fadeother_click = false;
        isparentselectfirst = false;
        iso_click = false;
        selectedobj = false;
        cheakAnimationor3d = true;
        objectname = "";
        Allre = Brain;
        Languageid = 0;
        colorsele = new Colour(0, 150, 255, 255);
        hideotheroptionchk = true;
        panel_on_screen = true;
    }

    /// <summary>
    /// Selects the structure called <paramref name="name"/>: the previous one loses the highlight, this one gets it,
    /// the labels are filled, speech follows its toggles and the group code is worked out.
    /// </summary>
    public void setobjdetails(string name)
    {
        // Peeling rebuilds the list, so the index may point past its end, even of an empty list.
        if (Objid < Brain.Length) LetGo(Brain[Objid]);
        Update_LAYER();
        isparentselectfirst = false;
        fadeother_click = false;
        ShowOption(fadeotheropimg, false);
        selectedobj = true;
        myScrollRect!.VerticalNormalizedPosition = 1;

        objectname = name;
        SelectedGroupobj = 0;
        FollowSpeechToggles(name);

        ShowOption(hideimg, false);
        // A structure shown outside the list (the parent bar brings back a peeled group) joins it to be selected.
        if (!Array.Exists(Brain, node => node.Name == name) && Find(name) is { } shown) Brain = [.. Brain, shown];
        for (int i = 0; i < Brain.Length; i++)
        {
            if (Brain[i].Name != objectname) continue;
            Objtital!.Text = Brain[i].Name;
            Objid = i;
            imfotextpanel!.Text = StructureOf(Brain[i]).objectinfo[0];
        }
        if (Objid >= Brain.Length) return;

        var structure = Target;
        // A hidden structure that gets selected comes back X-rayed.
        if (structure.knmaterial == knowobjects.HIDDEN) structure.Show(structure.XrayMaterial, knowobjects.XRAY);
        structure.Renderer.Material = Select_material;
        ShowOption(fadeimg, structure.knmaterial == knowobjects.XRAY);

        // The later group wins: Group22 is checked last on purpose.
        MatchGroup(Group1, 1);
        MatchGroup(Group2, 2);
        MatchGroup(Group12, 3);
        MatchGroup(Group3, 5);
        MatchGroup(Group4, 6);
        MatchGroup(Group22, 4);
    }

    /// <summary>The previous selection stops gliding and loses the highlight; a hidden one keeps whatever it wears.</summary>
    private void LetGo(Node previous)
    {
        var previousStructure = StructureOf(previous);
        Get<SmoothOrbitViewchanger>(previous).moving = false;
        imfotextpanel!.Text = previousStructure.objectinfo[0];
        previousStructure.ACTIVE = true;
        if (previousStructure.knmaterial == knowobjects.XRAY) previousStructure.Show(previousStructure.XrayMaterial, knowobjects.XRAY);
        else if (previousStructure.knmaterial == knowobjects.NORMAL) previousStructure.Wear(previousStructure.NormalMaterial, knowobjects.NORMAL);
    }

    /// <summary>Switches the Isolate label off and isolation off; no structure changes.</summary>
    public void reset()
    {
        ShowOption(isotext, false);
        iso_click = false;
    }

    /// <summary>Scrolls the description back to its start; bound to the side menu.</summary>
    public void inforeset() => ScrollToTop(dr_Content!);

    /// <summary>Reloads the current scene: everything returns to its authored state.</summary>
    public void home() => Engine.Scenes.Reload();

    /// <summary>Makes the structure list every active structure, in scene order.</summary>
    public void ok() => ReplaceBrain(Node.Scene!.FindAllWithTag("human").ToArray());

    /// <summary>
    /// Makes <paramref name="list"/> the structure list, taking the highlight off the old list's structures first:
    /// one that the new list leaves out (a peeled layer, the other body) is beyond every reset's reach and would
    /// come back into view still lit, with nothing selected.
    /// </summary>
    public void ReplaceBrain(Node[] list)
    {
        foreach (var node in Brain)
        {
            if (node.GetComponent<knowobjects>() is { } structure && ReferenceEquals(structure.Renderer.SharedMaterial, Select_material)) structure.Unlight();
        }
        // The options' target keeps naming the same structure where the new list holds it.
        int kept = Objid < Brain.Length ? Array.IndexOf(list, Brain[Objid]) : -1;
        Brain = list;
        if (kept >= 0) Objid = kept;
    }

    /// <summary>Marks a full-screen panel open.</summary>
    public void panel_on_screenin() => panel_on_screen = true;

    /// <summary>Marks no full-screen panel open.</summary>
    public void panel_on_screenout() => panel_on_screen = false;

    /// <summary>True while a full-screen panel is open.</summary>
    public bool Get_panel_on_screen() => panel_on_screen;

    /// <summary>Recolours the layer buttons, while the male muscle layer group is present.</summary>
    public void Update_LAYER()
    {
        if (Find("Male Muslce") is null) return;
        Get<layer_manage>(Lay).Update_LAYER();
    }

    /// <summary>Logs the title, the camera's local x and y and its orthographic size, for placing detail models.</summary>
    public void kisoleback()
    {
        var position = camera!.Node.LocalPosition;
        Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"{Find<Label>("Objectname").Text}{position.X} \t{position.Y} {camera.OrthographicSize}"));
    }

    /// <summary>Called after a language change; the option labels need nothing.</summary>
    public void setinfomultylanguage()
    {
    }

    /// <summary>Bound to the search camera button; nothing to do.</summary>
    public void change_search_cam()
    {
    }

    /// <summary>
    /// Scrolls the scroll view that holds a description node back to the description's start. The screen lays the
    /// text out in canvas units, so a fixed world height would put it nowhere; the scroll position is what shows.
    /// </summary>
    internal static void ScrollToTop(Node content)
    {
        if (content.Parent?.GetComponent<ScrollRect>() is not { } scroll) return;
        scroll.StopMovement();
        scroll.VerticalNormalizedPosition = 1;
    }

    private void FollowSpeechToggles(string name)
    {
        var speech = Get<TTSDemoSceneManager>(canvasG);
        var service = Engine.Services.Speech;
        if (speech.Audio_objectname)
        {
            service.Stop();
            service.Speak(name);
        }
        if (speech.Audio_speak)
        {
            speech.Audio_speak = false;
            Find<Image>("Audioicon").Colour = Colour.White;
            service.Stop();
        }
    }

    private void MatchGroup(Node[] group, int code)
    {
        foreach (var member in group)
        {
            if (member.Name == objectname) SelectedGroupobj = code;
        }
    }

    private void ShowOption(Node? option, bool on)
    {
        var label = Get<Label>(option);
        label.Colour = on ? colorsele : colordesele;
        ShowOptionFont(label, on ? fontsele : fontdesele);
    }

    /// <summary>
    /// The on and off fonts replace only the scene's own fonts: a label the interface language gave a face of its
    /// own keeps it, so that a Hindi label in its legacy encoding is never drawn in a face that cannot read it.
    /// </summary>
    internal void ShowOptionFont(Label label, string font)
    {
        if (label.Font == fontsele || label.Font == fontdesele) label.Font = font;
    }

    /// <summary>The options act on a selection in the 3D view whose structure the list still holds.</summary>
    private bool OptionsApply => selectedobj && cheakAnimationor3d && Objid < Brain.Length;

    /// <summary>The structure the options work on, <c>Brain[Objid]</c>.</summary>
    private knowobjects Target => StructureOf(Brain[Objid]);

    private knowobjects StructureOf(Node node) => Get<knowobjects>(node);

    /// <summary>The members of the selected structure's group; none for group code 0.</summary>
    private Node[] SelectedGroupMembers => SelectedGroupobj switch
    {
        1 => Group1,
        2 => Group2,
        3 => Group12,
        4 => Group22,
        5 => Group3,
        6 => Group4,
        _ => Array.Empty<Node>(),
    };
}
