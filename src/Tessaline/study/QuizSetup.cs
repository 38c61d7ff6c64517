using System.Globalization;
using Tessaline.Anatomy;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Scenes;
using Tessaline.Views;

namespace Tessaline.Study;

/// <summary>
/// The quiz panel on "Canvas", opened from the side menu: a round of "find it" or "name it", of 10 or 20 questions,
/// over the structures on screen (what peeling, isolating or a view leaves clickable), or over those of the selected
/// structure's region or system.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("SideMenuInOut", typeof(viewpanhide))]
public sealed class QuizSetup : Component
{
    public const int SHORT_ROUND = 10;
    public const int LONG_ROUND = 20;

    /// <summary>What a round asks about.</summary>
    public enum Scope
    {
        OnScreen,
        Region,
        System,
    }

    /// <summary>Rounds offer four names for a lit structure rather than ask to find a named one.</summary>
    public bool naming;

    /// <summary>The questions a round asks, at most.</summary>
    public int roundLength = SHORT_ROUND;

    public Scope scope = Scope.OnScreen;

    /// <summary>The structure selected when the panel opened: its region and system are the other scopes.</summary>
    public string focus = "";

    /// <summary>The panel is open.</summary>
    public bool shown;

    public Node? panel;

    /// <summary>The line that tells how many structures the chosen scope holds.</summary>
    public Label? count;

    /// <summary>The faces of the choice pills, opaque cyan while chosen and white while not.</summary>
    public Image? findIt, nameIt, shortRound, longRound, onScreen, region, system;

    /// <summary>The region and system pills' labels, which name them.</summary>
    public Label? regionLabel, systemLabel;

    /// <summary>The words that stand in for the region and system pills while nothing is selected.</summary>
    public Node? hint;

    public QuizRound? round;

    /// <summary>Opens the panel, unless a full-screen panel is open; bound to the side menu's entry.</summary>
    public void open()
    {
        Find<viewpanhide>("SideMenuInOut").getbackviewmenu();
        var controller = Find<kmain>("Game");
        if (controller.panel_on_screen || round!.running) return;
        Get<QuizSummary>(round.summary).close();
        focus = controller.selectedobj ? controller.objectname : "";
        if (focus == "" && scope != Scope.OnScreen) scope = Scope.OnScreen;
        shown = true;
        panel!.SetActive(true);
        Refresh();
    }

    public void close()
    {
        shown = false;
        panel!.SetActive(false);
    }

    public void findit() => Choose(() => naming = false);

    public void nameit() => Choose(() => naming = true);

    public void ten() => Choose(() => roundLength = SHORT_ROUND);

    public void twenty() => Choose(() => roundLength = LONG_ROUND);

    public void onscreen() => Choose(() => scope = Scope.OnScreen);

    public void inregion() => Choose(() => scope = focus == "" ? Scope.OnScreen : Scope.Region);

    public void insystem() => Choose(() => scope = focus == "" ? Scope.OnScreen : Scope.System);

    /// <summary>Closes the panel and starts a round, when the scope holds anything to ask.</summary>
    public void start()
    {
        var candidates = Candidates();
        if (candidates.Length == 0) return;
        close();
        var boxes = new LeitnerBoxes(Engine.Settings);
        round!.Begin(QuestionChoice.Choose(candidates, boxes, roundLength), boxes, naming);
    }

    /// <summary>
    /// The names a round may ask: the listed structures that a click somewhere in the window selects, within the
    /// chosen region or system.
    /// </summary>
    public string[] Candidates()
    {
        var within = scope switch
        {
            Scope.Region => RegionOf(focus),
            Scope.System => SystemOf(focus),
            _ => null,
        };
        // What the panel itself covers counts as on screen: the round begins once it has closed.
        bool open = panel!.ActiveSelf;
        panel.SetActive(false);
        var names = Find<kmain>("Game").Brain
            .Where(node => within is null || BodyScene.IsBelow(node, within))
            .Where(node => node.GetComponent<knowobjects>() is { knmaterial: not knowobjects.HIDDEN })
            .Where(node => NodeLocator.ScreenPointOf(Engine, node) is not null)
            .Select(node => node.Name)
            .ToArray();
        panel.SetActive(open);
        return names;
    }

    private void Choose(Action change)
    {
        change();
        Refresh();
    }

    private void Refresh()
    {
        Mark(findIt, !naming);
        Mark(nameIt, naming);
        Mark(shortRound, roundLength == SHORT_ROUND);
        Mark(longRound, roundLength == LONG_ROUND);
        Mark(onScreen, scope == Scope.OnScreen);
        Mark(region, scope == Scope.Region);
        Mark(system, scope == Scope.System);
        regionLabel!.Text = RegionOf(focus)?.Name ?? "";
        systemLabel!.Text = SystemOf(focus)?.Name ?? "";
        region!.Node.SetActive(focus != "");
        system!.Node.SetActive(focus != "");
        hint!.SetActive(focus == "");
        int found = Candidates().Length;
        count!.Text = found == 0
            ? "Nothing to ask here: show some of the body first."
            : string.Create(CultureInfo.InvariantCulture, $"{found} structures to ask about, {Math.Min(found, roundLength)} in this round.");
    }

    private static void Mark(Image? pill, bool chosen) => pill!.Colour = chosen ? ChoiceLook.Chosen : Colour.White;

    /// <summary>The group the structure called <paramref name="name"/> belongs to.</summary>
    private Node? RegionOf(string name) => name == "" ? null : Find(name)?.GetComponent<knowobjects>()?.parentobject;

    /// <summary>The organ system above the structure: the highest group below the body's sets.</summary>
    private Node? SystemOf(string name)
    {
        var group = RegionOf(name);
        while (group?.Parent is { } parent && !IsSet(parent)) group = parent;
        return group;
    }

    /// <summary>The sets are the children of a body root, which also holds its layer lists.</summary>
    private static bool IsSet(Node node) =>
        node.Parent is { } root && root.Children.Any(child => child.Name == root.Name + BodyScene.LAYERS_SUFFIX);
}
