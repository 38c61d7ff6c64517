/*
 * Builds the quiz's three surfaces as hidden nodes and wires their buttons, while the quiz itself
 * runs in QuizRound, QuizSetup and QuizSummary. Build makes them in reverse order of use, because
 * each component is handed the next one: the setup holds the round, and the round holds the
 * summary. Buttons reach their component by node, type name and operation name, so each component
 * has to sit on the node its buttons name: QuizSetup on the canvas, QuizRound on the bar,
 * QuizSummary on the summary panel.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Study;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The quiz: its panel, which the side menu's entry opens, the bar that asks during a round in the home panel's
/// place, and the summary at the round's end.
/// </summary>
public static class QuizPanel
{
    public const string ENTRY = "Quiz";
    public const string PANEL = "Quiz panel";
    public const string START = "Quiz start";
    public const string BAR = "Quiz bar";
    public const string PROMPT = "Quiz prompt";
    public const string PROGRESS = "Quiz progress";
    public const string SUMMARY = "Quiz summary";

    /// <summary>The choice pills of the panel, each named after what it chooses.</summary>
    public const string FIND_IT = "Quiz find it", NAME_IT = "Quiz name it";
    /// <summary>
    /// These are node names, not numbers: LONG_ROUND here names the pill, while
    /// QuizSetup.LONG_ROUND is the count that sizes the summary's list.
    /// </summary>
    public const string SHORT_ROUND = "Quiz 10", LONG_ROUND = "Quiz 20", ON_SCREEN = "Quiz on screen", REGION = "Quiz region", SYSTEM = "Quiz system";

    /// <summary>Unlike the turquoise of a selection, and unlike any tissue's colour.</summary>
    public static readonly Colour HIT = Colour.FromBytes(60, 230, 60);

    public static readonly Colour MISS = Colour.FromBytes(240, 40, 40);

    /// <summary>
    /// The widest row sets the width: the system pill ends at 540 + 136 = 676, which leaves the
    /// same 24 margin as on the left.
    /// </summary>
    private static readonly Vector2 panel_size = new(700, 386);
    /// <summary>
    /// Fits the full list of missed entries: two columns take 24 + 284 + 24 + 284 = 616 of 640, and
    /// the tenth row starts at 140 + 9 * 40 = 500 and ends at 536 of 554.
    /// </summary>
    private static readonly Vector2 summary_size = new(640, 554);

    /// <summary>
    /// The setup's rows start 56 apart, at 76, 132 and 188, so this height leaves 16 between them;
    /// a taller row needs those offsets moved too.
    /// </summary>
    private const float row_height = 40;
    private const float entry_width = 284;
    private const float entry_height = 36;

    /// <summary>The name offered on choice button <paramref name="number"/>, counted from 1, while naming.</summary>
    public static string Choice(int number) => $"Quiz choice {number}";

    /// <summary>The missed entry numbered from 1 on the summary.</summary>
    public static string Missed(int number) => $"Quiz missed {number}";

    /// <summary>Builds the quiz over <paramref name="screen"/>; the side menu's entry presses the panel's component on "Canvas".</summary>
    public static void Build(MainScreen screen)
    {
        // The order matters: the round is given the summary when it is attached, and the setup is
        // given the round.
        var summary = Summary(screen.Canvas);
        var round = Bar(screen, summary);
        Setup(screen.Canvas, round);
    }

    private static QuizRound Bar(MainScreen screen, Node summary)
    {
        // Where the home panel stands, which the round takes away: clear of the top bar and of the side menus below.
        var bar = screen.Interface.Add(Rect(BAR, Corner.TopLeft, new Vector2(24, -14), new Vector2(520, 112), Panel(14)));
        var caption = bar.Add(Rect("Quiz caption", Corner.TopLeft, new Vector2(16, -6), new Vector2(200, 22), Text("Find it", 16, Muted)));
        // Ends at 16 + 440 = 456, short of the close button, which starts at 520 - 12 - 36 = 472.
        var prompt = bar.Add(Rect(PROMPT, Corner.TopLeft, new Vector2(16, -28), new Vector2(440, 56), Text("", 22, bold: true, alignment: TextAlign.UpperLeft)));
        // Measured up from the bottom edge: its top is 6 + 22 = 28 above it, just where the prompt
        // ends, at 28 + 56 = 84 of 112.
        var progress = bar.Add(Rect(PROGRESS, Corner.BottomLeft, new Vector2(16, 6), new Vector2(488, 22), Text("", 15, Muted)));
        var round = bar.Attach(new QuizRound
        {
            caption = caption.GetComponent<Label>(),
            prompt = prompt.GetComponent<Label>(),
            progress = progress.GetComponent<Label>(),
            hitMaterial = new Material("Quiz hit", HIT) { ShowsMeshColours = false },
            missMaterial = new Material("Quiz miss", MISS) { ShowsMeshColours = false },
            litMaterial = new Material("Quiz lit", MainScene.HIGHLIGHT) { ShowsMeshColours = false },
            home = screen.HomePanel,
            summary = summary,
        });
        Close(bar, "Quiz end", nameof(QuizRound), nameof(QuizRound.end));
        // Under the bar, where the side menus open: a round keeps them shut unless the student opens one.
        var choices = screen.Interface.Add(Rect("Quiz choices", Corner.TopLeft, new Vector2(24, -140), new Vector2(520, 4 * 48)));
        // The order ties numbers together: index 0 makes button 1, which runs choose1. A fifth
        // answer needs an operation here and a taller holder above, which has room for four steps
        // of 48.
        string[] choose = [nameof(QuizRound.choose1), nameof(QuizRound.choose2), nameof(QuizRound.choose3), nameof(QuizRound.choose4)];
        // The projection adds nodes as it runs, so ToArray is needed to run it once, here; a lazy
        // sequence would build the buttons again at each enumeration.
        round.choiceButtons = choose.Select((operation, i) =>
        {
            var button = choices.Add(Rect(Choice(i + 1), Corner.TopLeft, new Vector2(0, -i * 48), new Vector2(520, 42), Pill(),
                new Button().Bind(bar, nameof(QuizRound), operation)));
            button.Add(Row(Choice(i + 1) + " label", 16, Text("", 18)));
            // The buttons hang under their own holder, not under the bar, so hiding the bar does
            // not hide them and each is switched off by itself.
            button.SetActive(false);
            return button;
        }).ToArray();
        bar.SetActive(false);
        return round;
    }

    private static void Setup(Node canvas, QuizRound round)
    {
        // Under the top bar's two rows and clear of the parent bar, which shows while a structure is selected.
        var panel = canvas.Add(Rect(PANEL, Corner.Top, new Vector2(0, -136), panel_size, Panel(18)));
        panel.Add(Rect("Quiz title", Corner.TopLeft, new Vector2(24, -18), new Vector2(400, 34), Text("Quiz", 24, bold: true)));
        // Targets the canvas, since QuizSetup is attached there and not to the panel it closes.
        Close(panel, "Quiz close", canvas, nameof(QuizSetup), nameof(QuizSetup.close));
        panel.Add(Rect("Quiz mode caption", Corner.TopLeft, new Vector2(24, -76), new Vector2(130, row_height), Text("Mode", 17, Muted)));
        var findIt = Choice(panel, canvas, FIND_IT, "Find it on the body", 160, -76, 200, nameof(QuizSetup.findit));
        var nameIt = Choice(panel, canvas, NAME_IT, "Name the lit one", 370, -76, 200, nameof(QuizSetup.nameit));
        panel.Add(Rect("Quiz questions caption", Corner.TopLeft, new Vector2(24, -132), new Vector2(130, row_height), Text("Questions", 17, Muted)));
        var shortRound = Choice(panel, canvas, SHORT_ROUND, "10", 160, -132, 70, nameof(QuizSetup.ten));
        var longRound = Choice(panel, canvas, LONG_ROUND, "20", 240, -132, 70, nameof(QuizSetup.twenty));
        panel.Add(Rect("Quiz scope caption", Corner.TopLeft, new Vector2(24, -188), new Vector2(130, row_height), Text("Ask about", 17, Muted)));
        var onScreen = Choice(panel, canvas, ON_SCREEN, "On screen", 160, -188, 130, nameof(QuizSetup.onscreen));
        // Its caption starts empty; the label is looked up by name below and given to QuizSetup
        // together with the pill's image.
        var region = Choice(panel, canvas, REGION, "", 300, -188, 230, nameof(QuizSetup.inregion));
        var system = Choice(panel, canvas, SYSTEM, "", 540, -188, 136, nameof(QuizSetup.insystem));
        // Handed to QuizSetup as a node rather than a label, as its wording is fixed here.
        var hint = panel.Add(Rect("Quiz scope hint", Corner.TopLeft, new Vector2(160, -234), new Vector2(516, 40),
            Text("Select a structure before opening the quiz to ask about its region or system.", 14, Muted, TextAlign.UpperLeft)));
        var count = panel.Add(Rect("Quiz count", Corner.TopLeft, new Vector2(24, -282), new Vector2(652, 26), Text("", 17)));
        var start = panel.Add(Rect(START, Corner.BottomRight, new Vector2(-24, 18), new Vector2(140, 44), Pill(Accent),
            new Button().Bind(canvas, nameof(QuizSetup), nameof(QuizSetup.start))));
        start.Add(Fill(START + " label", 0, Text("Start", 19, alignment: TextAlign.MiddleCenter, bold: true)));
        // The buttons above already name this component, so it must go on the same canvas node
        // they were bound to. Sitting outside the panel, it stays on an active node when the panel
        // is hidden.
        canvas.Attach(new QuizSetup
        {
            panel = panel,
            findIt = findIt.GetComponent<Image>(),
            nameIt = nameIt.GetComponent<Image>(),
            count = count.GetComponent<Label>(),
            shortRound = shortRound.GetComponent<Image>(),
            longRound = longRound.GetComponent<Image>(),
            onScreen = onScreen.GetComponent<Image>(),
            region = region.GetComponent<Image>(),
            system = system.GetComponent<Image>(),
            regionLabel = region.FindDescendant(REGION + " label")!.GetComponent<Label>(),
            systemLabel = system.FindDescendant(SYSTEM + " label")!.GetComponent<Label>(),
            hint = hint,
            round = round,
        });
        panel.SetActive(false);
    }

    private static Node Summary(Node canvas)
    {
        // Low in the window, under the top bar's two rows.
        var panel = canvas.Add(Rect(SUMMARY, Corner.Bottom, new Vector2(0, 24), summary_size, Panel(18)));
        panel.Add(Rect("Quiz summary title", Corner.TopLeft, new Vector2(24, -14), new Vector2(400, 34), Text("Round over", 24, bold: true)));
        // Attached before its fields are filled, because each missed entry below needs a reference
        // to it.
        var summary = panel.Attach(new QuizSummary());
        Close(panel, "Quiz summary close", panel, nameof(QuizSummary), nameof(QuizSummary.close));
        summary.score = panel.Add(Rect("Quiz score", Corner.TopLeft, new Vector2(24, -52), new Vector2(592, 30), Text("", 22, bold: true))).GetComponent<Label>();
        summary.details = panel.Add(Rect("Quiz details", Corner.TopLeft, new Vector2(24, -82), new Vector2(592, 24), Text("", 17, Muted))).GetComponent<Label>();
        summary.missedTitle = panel.Add(Rect("Quiz missed title", Corner.TopLeft, new Vector2(24, -110), new Vector2(592, 24), Text("", 17))).GetComponent<Label>();
        // One entry for each question of the longest round, so a round with every answer missed
        // still fits.
        summary.entries = Enumerable.Range(0, QuizSetup.LONG_ROUND).Select(i =>
        {
            // Fills row by row, the remainder giving the column and the whole-number division the
            // row: i = 5 is column 1, row 2, so it lands at 24 + 308 = 332 across and -140 - 2 *
            // 40 = -220.
            var at = new Vector2(24 + i % 2 * (entry_width + 24), -140 - i / 2 * (entry_height + 4));
            var entry = panel.Add(Rect(Missed(i + 1), Corner.TopLeft, at, new Vector2(entry_width, entry_height), Pill()));
            // Two lines at most, for the longest names.
            var label = entry.Add(Row(Missed(i + 1) + " label", 12, Text("", 14))).GetComponent<Label>()!;
            entry.Attach(new MissedEntry { label = label, summary = summary });
            // Bound to the entry's own node, so a press reaches the MissedEntry of that entry
            // alone.
            entry.Attach(new Button().Bind(entry, nameof(MissedEntry), nameof(MissedEntry.study)));
            return entry;
        }).ToArray();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Places one setup pill; left and top count from the panel's top left corner, with top
    /// negative going down. Setup finds the region and system captions as the pill's name plus "
    /// label", so that naming has to hold.
    /// </summary>
    private static Node Choice(Node panel, Node canvas, string name, string label, float left, float top, float width, string operation) =>
        panel.Add(ChoicePill(name, label, Corner.TopLeft, new Vector2(left, top), new Vector2(width, row_height), 16,
            components: new Button().Bind(canvas, nameof(QuizSetup), operation)));

    /// <summary>
    /// For a panel that carries the component itself, as the bar does with QuizRound.
    /// </summary>
    private static void Close(Node panel, string name, string component, string operation) => Close(panel, name, panel, component, operation);

    /// <summary>
    /// The general form, for when the component that does the closing sits on another node than the
    /// panel showing the cross.
    /// </summary>
    private static void Close(Node panel, string name, Node target, string component, string operation)
    {
        var close = panel.Add(Rect(name, Corner.TopRight, new Vector2(-12, -12), new Vector2(36, 36), Pill(), new Button().Bind(target, component, operation)));
        close.Add(Fill(name + " label", 0, Text("×", 24, alignment: TextAlign.MiddleCenter, bold: true)));
    }
}
