using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Anatomy;

/// <summary>
/// A search list item: its press selects the structure it names (or deselects it when it is the selected one),
/// closes the search panel and glides the camera to the structure.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("Canvas", typeof(search_))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
[LooksUp("Objectname", typeof(Label))]
[LooksUp("Content", typeof(Label))]
[LooksUp(bo.NODE, typeof(bo))]
public sealed class butonclick : Component
{
    /// <summary>The prompt the title shows once the item has deselected its structure.</summary>
    public const string TITLE_PROMPT = "Select An Object";

    /// <summary>The prompt the description shows once the item has deselected its structure.</summary>
    public const string DESCRIPTION_PROMPT = "Select An Object for More information";

    /// <summary>The item's button.</summary>
    public Button? btn;

    /// <summary>The item's text label: the name of the structure it stands for.</summary>
    public Label? t;

    /// <summary>The structure the item names.</summary>
    public Node? Obj;

    /// <summary>The node "Search".</summary>
    public Node? searchGa;

    /// <summary>The description node "Content".</summary>
    public Node? dr_Content;

    /// <inheritdoc />
    protected override void Start()
    {
        btn = Get<Button>(Node);
        btn.Clicked += TaskOnClick;
        t = Node.GetComponentInChildren<Label>();
        Obj = Find(t!.Text);
        searchGa = Find(bo.NODE);
        dr_Content = Find("Content");
    }

    /// <summary>Selects or deselects the named structure, closes the panel and glides to the structure; only while the panel is open.</summary>
    public void TaskOnClick()
    {
        // An item of a panel that is closed, and still sliding away, is no longer the user's to pick: closing
        // the panel once more would clear the full-screen flag of whichever panel came up since.
        if (!Find<search_>("Canvas").clicked) return;
        var controller = Find<kmain>("Game");
        string name = t!.Text;
        // The filter writes other names into the item after it started: the structure is the one it names now.
        Obj = Find(name);
        // The list may name a structure out of view (isolation keeps the others inactive) or a cut-open model's
        // root that shares a structure's name: there is nothing to select then, and the panel only closes.
        if (Obj?.GetComponent<knowobjects>() is not { } structure)
        {
            CloseSearch();
            return;
        }
        if (controller.objectname == name)
        {
            structure.Renderer.Material = structure.NormalMaterial;
            controller.objectname = "k";
            controller.selectedobj = false;
            if (structure.knmaterial == knowobjects.XRAY) structure.Show(structure.XrayMaterial, knowobjects.XRAY);
            Find<Label>("Objectname").Text = TITLE_PROMPT;
            Find<Label>("Content").Text = DESCRIPTION_PROMPT;
        }
        else
        {
            controller.selectedobj = true;
            controller.setobjdetails(name);
        }
        Log.Write("oneeeeeeeee");

        CloseSearch();

        structure.search_calltoSmoth();
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        orbit.fadeval(true, 0, 1);
        orbit.fadeval(true, 1, 2);
        // The description starts at its top; the screen places it by the scroll position, not by a world height.
        kmain.ScrollToTop(dr_Content!);
    }

    private void CloseSearch()
    {
        var search = Find<search_>("Canvas");
        search.click_();
        search.clicked = true;
        search.Anim_moveput();
    }
}
