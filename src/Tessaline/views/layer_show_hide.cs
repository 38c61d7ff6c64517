using Tessaline.Anatomy;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Views;

/// <summary>
/// One layer of the layer menu, on its button: up to 18 group nodes whose members peel and come back together.
/// Group 1 always belongs to the layer, groups 2 to 18 while their flag is set. The toggle acts on the status the
/// last layer-menu refresh found, not on a fresh one.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("Layer menu", typeof(layer_manage))]
[LooksUp("layerSideMenuInOut", typeof(layermenu_script))]
[LooksUp("Canvas")]
[LooksUp(FEMALE_MUSCLES, typeof(childActive), Optional = true)]
[LooksUp(BREAST, typeof(childActive), Optional = true)]
public sealed class layer_show_hide : Component
{
    /// <summary>Group 2 under this name belongs to the layer only while a node of that name is present.</summary>
    public const string FEMALE_MUSCLES = "Female Muslce Ok";

    /// <summary>Group 5 under this name belongs to the layer only while a node of that name is present.</summary>
    public const string BREAST = "Breast";

    /// <summary>Groups restored by <see cref="onclickview"/>: 1 to this one.</summary>
    private const int view_groups = 6;

    /// <summary>Name of the first group node; always part of the layer.</summary>
    public string objname1 = "";

    /// <summary>Includes group 2.</summary>
    public bool onjname_2_;

    /// <summary>Name of the group 2 node.</summary>
    public string objname2 = "";

    /// <summary>Includes group 3.</summary>
    public bool onjname_3_;

    /// <summary>Name of the group 3 node.</summary>
    public string objname3 = "";

    /// <summary>Includes group 4.</summary>
    public bool onjname_4_;

    /// <summary>Name of the group 4 node.</summary>
    public string objname4 = "";

    /// <summary>Includes group 5.</summary>
    public bool onjname_5_;

    /// <summary>Name of the group 5 node.</summary>
    public string objname5 = "";

    /// <summary>Includes group 6.</summary>
    public bool onjname_6_;

    /// <summary>Name of the group 6 node.</summary>
    public string objname6 = "";

    /// <summary>Includes group 7.</summary>
    public bool onjname_7_;

    /// <summary>Name of the group 7 node.</summary>
    public string objname7 = "";

    /// <summary>Includes group 8.</summary>
    public bool onjname_8_;

    /// <summary>Name of the group 8 node.</summary>
    public string objname8 = "";

    /// <summary>Includes group 9.</summary>
    public bool onjname_9_;

    /// <summary>Name of the group 9 node.</summary>
    public string objname9 = "";

    /// <summary>Includes group 10.</summary>
    public bool onjname_10_;

    /// <summary>Name of the group 10 node.</summary>
    public string objname10 = "";

    /// <summary>Includes group 11.</summary>
    public bool onjname_11_;

    /// <summary>Name of the group 11 node.</summary>
    public string objname11 = "";

    /// <summary>Includes group 12.</summary>
    public bool onjname_12_;

    /// <summary>Name of the group 12 node.</summary>
    public string objname12 = "";

    /// <summary>Includes group 13.</summary>
    public bool onjname_13_;

    /// <summary>Name of the group 13 node.</summary>
    public string objname13 = "";

    /// <summary>Includes group 14.</summary>
    public bool onjname_14_;

    /// <summary>Name of the group 14 node.</summary>
    public string objname14 = "";

    /// <summary>Includes group 15.</summary>
    public bool onjname_15_;

    /// <summary>Name of the group 15 node.</summary>
    public string objname15 = "";

    /// <summary>Includes group 16.</summary>
    public bool onjname_16_;

    /// <summary>Name of the group 16 node.</summary>
    public string objname16 = "";

    /// <summary>Includes group 17.</summary>
    public bool onjname_17_;

    /// <summary>Name of the group 17 node.</summary>
    public string objname17 = "";

    /// <summary>Includes group 18.</summary>
    public bool onjname_18_;

    /// <summary>Name of the group 18 node.</summary>
    public string objname18 = "";

    /// <summary>True when the last status check found every member of every included group present.</summary>
    public bool status;

    /// <summary>Configured; no operation uses it.</summary>
    public Material? hide_material;

    /// <summary>The member array of the group being processed.</summary>
    public Node[] parentchild = Array.Empty<Node>();

    /// <summary>The renderer being processed.</summary>
    public Renderer? rend;

    /// <summary>The node whose selection controller re-gathers its structure list after a toggle.</summary>
    public Node? g;

    /// <summary>No operation uses it.</summary>
    public bool selected;

    /// <summary>
    /// Computes and stores <see cref="status"/>: false at the first hidden member (code 3), true once any other
    /// member was seen. A layer whose groups are all empty keeps the status it had.
    /// </summary>
    public bool fstatus_()
    {
        foreach (var group in Groups(18, skipAbsent: true))
        {
            parentchild = MembersOf(group);
            foreach (var member in parentchild)
            {
                if (StructureOf(member).knmaterial == knowobjects.HIDDEN)
                {
                    status = false;
                    return false;
                }
                status = true;
            }
        }
        return status;
    }

    /// <summary>
    /// Peels the layer (every member hidden and deactivated) when the last refresh found it fully present, and
    /// restores every member otherwise; then refreshes the layer menu and the selection controllers.
    /// </summary>
    public void onclick()
    {
        Controller.hideotheroptionchk = true;
        bool peel = status;
        foreach (var group in Groups(18, skipAbsent: true))
        {
            parentchild = MembersOf(group);
            foreach (var member in parentchild)
            {
                if (peel) Peel(member);
                else Restore(member);
            }
        }
        Refresh();
    }

    /// <summary>Restores groups 1 to 6 of the layer, whatever its status, and presses the views-menu button.</summary>
    public void onclickview()
    {
        Controller.hideotheroptionchk = true;
        CloseSideMenu();
        PressViewsMenu();
        foreach (var group in Groups(view_groups, skipAbsent: false))
        {
            parentchild = MembersOf(group);
            foreach (var member in parentchild) Restore(member);
        }
        Refresh();
    }

    /// <summary>Closes the layer side menu when it is open and presses the views-menu button.</summary>
    public void onclick_fullbody()
    {
        CloseSideMenu();
        PressViewsMenu();
    }

    /// <summary>Names group <paramref name="number"/> (1 to 18) and, from group 2 on, sets its flag; for building scenes.</summary>
    internal void SetGroup(int number, string name, bool on = true)
    {
        if (number == 1)
        {
            objname1 = name;
            return;
        }
        GetType().GetField("objname" + number)!.SetValue(this, name);
        GetType().GetField($"onjname_{number}_")!.SetValue(this, on);
    }

    private kmain Controller => Find<kmain>("Game");

    private knowobjects StructureOf(Node member) => Get<knowobjects>(member);

    /// <summary>The names of the included groups among 1 to <paramref name="last"/>, in order.</summary>
    private IEnumerable<string> Groups(int last, bool skipAbsent)
    {
        yield return objname1;
        var flagged = new (bool On, string Name)[]
        {
            (onjname_2_, objname2), (onjname_3_, objname3), (onjname_4_, objname4), (onjname_5_, objname5),
            (onjname_6_, objname6), (onjname_7_, objname7), (onjname_8_, objname8), (onjname_9_, objname9),
            (onjname_10_, objname10), (onjname_11_, objname11), (onjname_12_, objname12), (onjname_13_, objname13),
            (onjname_14_, objname14), (onjname_15_, objname15), (onjname_16_, objname16), (onjname_17_, objname17),
            (onjname_18_, objname18),
        };
        for (int number = 2; number <= last; number++)
        {
            var (on, name) = flagged[number - 2];
            if (!on) continue;
            // Only a group counts: the breast's cut bears the breast group's name.
            if (skipAbsent && IsOptional(number, name) && Find(name)?.GetComponent<childActive>() is null) continue;
            yield return name;
        }
    }

    // The female muscle set and the breast exist only in the female body.
    private static bool IsOptional(int number, string name) =>
        (number == 2 && name == FEMALE_MUSCLES) || (number == 5 && name == BREAST);

    private Node[] MembersOf(string group) => Find<childActive>(group).Childgameobject;

    private void Peel(Node member)
    {
        StructureOf(member).knmaterial = knowobjects.HIDDEN;
        member.SetActive(false);
    }

    private void Restore(Node member)
    {
        var structure = StructureOf(member);
        rend = structure.Renderer;
        structure.BringBack();
    }

    private void Refresh()
    {
        Find<layer_manage>("Layer menu").Update_LAYER();
        Get<kmain>(g).ok();
        Controller.refresh();
    }

    private void CloseSideMenu()
    {
        var menu = Find<layermenu_script>("layerSideMenuInOut");
        if (menu.conviewd) menu.hidek();
    }

    // The views-menu button arrives with the views panel; it is reached by name, as its button binds it.
    private void PressViewsMenu() => new ButtonBinding(Find("Canvas"), "viewscript", "click_").Invoke();
}
