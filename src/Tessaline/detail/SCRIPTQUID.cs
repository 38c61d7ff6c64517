using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;

namespace Tessaline.Detail;

/// <summary>
/// The digestive system's cross-section button: it swaps the whole digestive model for the cut of the chosen
/// organ and back, and keeps its label and picture telling which way the next press goes.
/// </summary>
[LooksUp("Cross Section Text", typeof(Label))]
[LooksUp(NODE_NAME, typeof(Image))]
[LooksUp("Game", typeof(kmain))]
[LooksUp("infopananimation", typeof(conhide))]
[LooksUp("CameraSystem", typeof(touchman))]
public sealed class SCRIPTQUID : Component
{
    /// <summary>The cross-section button's picture, which carries this component.</summary>
    public const string NODE_NAME = "Buttonvertibra";

    /// <summary>Index of the whole digestive system, in the pictures and in the cuts.</summary>
    public const int WHOLE_SYSTEM = 5;

    // The cut each organ name of the digestive system opens, the names written exactly as the organs carry them.
    private static readonly Dictionary<string, int> cut_of_organ = new()
    {
        ["Large Intestine"] = 0,
        ["Liver"] = 1,
        ["GallBladder"] = 2,
        ["Pancreas."] = 2,
        ["Stomach."] = 3,
        ["Villi"] = 4,
    };

    // The root names of the organ cuts, as the tap handler finds an open cut by.
    private static readonly string[] cut_names = { "Colon", "Liver Cut", "Pencrease", "Stomach cut", "Villi" };

    /// <summary>Button pictures: 0 colon, 1 liver, 2 pancreas, 3 stomach, 4 villi, 5 the whole digestive system.</summary>
    public Texture[] materials_FOR_SCENCE = Array.Empty<Texture>();

    /// <summary>The organ cuts 0 to 4 in the pictures' order; 5 is the model shown beside the whole system.</summary>
    public Node[] CUTS_GAMAMEOBJECT = Array.Empty<Node>();

    /// <summary>True while an organ cut is shown instead of the whole digestive system.</summary>
    public bool disestive_off;

    /// <summary>The button works only while true.</summary>
    public bool showvertibra;

    /// <summary>The whole digestive system model.</summary>
    public Node? parant;

    /// <summary>Index of the chosen organ cut, 0 to 5.</summary>
    public int material_nom;

    /// <summary>The node with the description panel's <see cref="conhide"/>.</summary>
    public Node? infopan;

    /// <summary>The picture of the cross-section button.</summary>
    public Image? img;

    private kmain Controller => Find<kmain>("Game");

    /// <summary>
    /// Runs when an organ of the digestive system is chosen: labels the button with <paramref name="s"/>, shows
    /// the picture <paramref name="material_no"/>, and chooses the cut the organ's name opens, or
    /// <paramref name="material_no"/> for any other name.
    /// </summary>
    public void setvalues(string s, int material_no)
    {
        Find<Label>("Cross Section Text").Text = s;
        Find<Image>(NODE_NAME).Sprite = materials_FOR_SCENCE[material_no];
        material_nom = cut_of_organ.GetValueOrDefault(s, material_no);
    }

    /// <summary>The button press: shows the chosen organ cut, or goes back to the whole system from a cut; nothing unless <see cref="showvertibra"/>.</summary>
    public void press()
    {
        if (!showvertibra) return;
        var description = Get<conhide>(infopan);
        if (disestive_off)
        {
            parant!.SetActive(true);
            desestive();
            Controller.refresh();
            description.isVertibra = false;
            description.panlbuth();
            return;
        }

        description.isVertibra = true;
        description.panlbuths();
        if (material_nom < WHOLE_SYSTEM) Find<touchman>("CameraSystem").cut = cut_names[material_nom];
        for (int i = 0; i < CUTS_GAMAMEOBJECT.Length; i++) CUTS_GAMAMEOBJECT[i].SetActive(i == material_nom);
        disestive_off = true;
        parant!.SetActive(false);
        img!.Sprite = materials_FOR_SCENCE[WHOLE_SYSTEM];
        Controller.selectedobj = false;
        Find<Label>("Cross Section Text").Text = "Digestive";
    }

    /// <summary>Leaves the organ cut for the whole system's side, closing the description panel; the model itself stays as it is.</summary>
    public void desestive()
    {
        disestive();
        Controller.selectedobj = true;
        if (Find<conhide>("infopananimation") is { conview: true } panel) panel.hidek();
        Find<Label>("Cross Section Text").Text = "Cross Section";
    }

    /// <summary>Hides every organ cut, shows the model beside the whole system and gives the button the chosen organ's picture.</summary>
    public void disestive()
    {
        foreach (var cut in CUTS_GAMAMEOBJECT) cut.SetActive(false);
        CUTS_GAMAMEOBJECT[WHOLE_SYSTEM].SetActive(true);
        disestive_off = false;
        img!.Sprite = materials_FOR_SCENCE[material_nom];
    }
}
