using System.Collections;
using System.Globalization;
using Tessaline.Anatomy;
using Tessaline.Cameras;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Routines;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Scenes;

namespace Tessaline.Study;

/// <summary>
/// A round of the quiz on the quiz bar. "Find it" names a structure and waits for the student to select one on the
/// body: a hit flashes green and the next name comes; a miss flashes the clicked structure red, then selects the right
/// one and frames it for a moment before the camera goes back to the student's view. "Name it" lights and frames a
/// structure and offers four names, the wrong ones from its neighbours and its group. Every answer moves the
/// structure's box; the end of the round opens the summary.
/// </summary>
[LooksUp("Game", typeof(kmain))]
[LooksUp("Canvas", typeof(TTSDemoSceneManager))]
[LooksUp("CameraSystem", typeof(SmoothOrbitCam))]
public sealed class QuizRound : Component
{
    /// <summary>How long a hit or a miss shows its colour.</summary>
    public const float FLASH_SECONDS = 0.6f;

    /// <summary>How long the right answer stays framed after the camera has reached it.</summary>
    public const float SHOW_SECONDS = 1f;

    /// <summary>From a miss to the next question: the flash, the glide to the answer and its showing, the glide back.</summary>
    public const float MISS_SECONDS = FLASH_SECONDS + 2 * SmoothOrbitViewchanger.HOLD_SECONDS + SHOW_SECONDS;

    public const string VIEW_NODE = "Quiz view";

    /// <summary>The round offers names for a lit structure ("name it") rather than asking to find one.</summary>
    public bool naming;

    /// <summary>The names offered for the lit structure, in the order of the choice buttons.</summary>
    public string[] choices = Array.Empty<string>();

    /// <summary>The four choice buttons, shown while naming; each a pill with its words on a child.</summary>
    public Node[] choiceButtons = Array.Empty<Node>();

    /// <summary>The structures the round asks, in order.</summary>
    public string[] questions = Array.Empty<string>();

    /// <summary>The question being asked, counting from 0.</summary>
    public int index;

    /// <summary>The name being asked; empty between rounds.</summary>
    public string asked = "";

    public int score;
    public int streak;
    public int bestStreak;

    /// <summary>The time the round has taken so far.</summary>
    public float seconds;

    /// <summary>The names missed in this round, in the order asked.</summary>
    public List<string> missed = new();

    /// <summary>A round is on.</summary>
    public bool running;

    /// <summary>An answer is being shown; the student's clicks wait meanwhile.</summary>
    public bool judging;

    /// <summary>The label over the prompt that names the mode.</summary>
    public Label? caption;

    /// <summary>The label that shows the asked name, or the question of a lit structure.</summary>
    public Label? prompt;

    /// <summary>The label under it: the question's number, the score, the streak and the time.</summary>
    public Label? progress;

    /// <summary>The look of a hit and of a miss.</summary>
    public Material? hitMaterial, missMaterial;

    /// <summary>The look of the structure to name: the selection's colour, though nothing is selected.</summary>
    public Material? litMaterial;

    /// <summary>The home panel, which the quiz bar takes the place of during a round.</summary>
    public Node? home;

    /// <summary>The summary panel the end of a round opens.</summary>
    public Node? summary;

    private LeitnerBoxes? boxes;

    /// <summary>The camera's view at the round's start, which the camera glides back to after a framed answer.</summary>
    private Node? roundView;

    private kmain Controller => Find<kmain>("Game");

    /// <summary>Starts a round over <paramref name="names"/>, with <paramref name="store"/> to move the boxes in.</summary>
    public void Begin(string[] names, LeitnerBoxes store, bool offerNames)
    {
        StopAllRoutines();
        boxes = store;
        naming = offerNames;
        caption!.Text = naming ? "Name it" : "Find it";
        foreach (var button in choiceButtons) button.SetActive(false);
        questions = names;
        index = score = streak = bestStreak = 0;
        seconds = 0;
        missed = new List<string>();
        judging = false;
        running = true;
        RememberView();
        LetSelectionGo();
        Node.SetActive(true);
        home!.SetActive(false);
        Ask();
    }

    /// <summary>Ends the round at once, bound to the bar's close button: the summary counts what was asked.</summary>
    public void end()
    {
        if (!running) return;
        StopAllRoutines();
        if (judging) LetSelectionGo();
        questions = questions.Take(index + (judging ? 1 : 0)).ToArray();
        Finish();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!running) return;
        seconds += Time.DeltaTime;
        ShowProgress();
        var controller = Controller;
        if (naming || judging || !controller.selectedobj || controller.objectname == "") return;
        judging = true;
        StartRoutine("answer", Answer(controller.objectname));
    }

    public void choose1() => Choose(0);

    public void choose2() => Choose(1);

    public void choose3() => Choose(2);

    public void choose4() => Choose(3);

    private void Ask()
    {
        asked = questions[index];
        ShowProgress();
        if (naming)
        {
            Light();
            return;
        }
        prompt!.Text = asked;
        Speak();
    }

    /// <summary>Reads the asked name aloud while the name toggle is on: as the question, or as the answer when naming.</summary>
    private void Speak()
    {
        if (!Find<TTSDemoSceneManager>("Canvas").Audio_objectname) return;
        Engine.Services.Speech.Stop();
        Engine.Services.Speech.Speak(asked);
    }

    /// <summary>Lights and frames the asked structure and offers its name among three others.</summary>
    private void Light()
    {
        // Peeled or hidden since the round began: it cannot be shown, so it is not asked.
        if (StructureOf(asked) is not { knmaterial: not knowobjects.HIDDEN } structure)
        {
            Next();
            return;
        }
        prompt!.Text = "Which structure is lit?";
        structure.Renderer.Material = litMaterial;
        structure.search_calltoSmoth();
        var shown = Controller.Brain
            .Where(node => node.ActiveInHierarchy && node.GetComponent<knowobjects>() is { knmaterial: not knowobjects.HIDDEN })
            .Select(Candidate);
        var random = new Random(boxes!.Round * 100 + index);
        choices = Distractors.Choose(Candidate(structure.Node), shown).Append(asked).OrderBy(_ => random.Next()).ToArray();
        for (int i = 0; i < choiceButtons.Length; i++)
        {
            choiceButtons[i].SetActive(i < choices.Length);
            Get<Image>(choiceButtons[i]).Colour = UiKit.PillColour;
            if (i < choices.Length) choiceButtons[i].GetComponentInChildren<Label>()!.Text = choices[i];
        }
    }

    private static Distractors.Candidate Candidate(Node node) =>
        new(node.Name, node.GetComponent<knowobjects>()!.parentobject?.Name ?? "", node.GetComponent<Renderer>()!.WorldBounds);

    private void Choose(int choice)
    {
        if (!running || !naming || judging || choice >= choices.Length) return;
        judging = true;
        StartRoutine("answer", Named(choice));
    }

    /// <summary>Colours the chosen name green or red, and the right one green, then unlights the structure.</summary>
    private IEnumerator Named(int choice)
    {
        bool hit = choices[choice] == asked;
        Count(hit);
        Get<Image>(choiceButtons[choice]).Colour = hit ? hitMaterial!.Colour : missMaterial!.Colour;
        Get<Image>(choiceButtons[Array.IndexOf(choices, asked)]).Colour = hitMaterial!.Colour;
        var structure = StructureOf(asked);
        if (structure is not null) structure.Renderer.Material = hit ? hitMaterial : missMaterial;
        Speak();
        yield return Wait.Seconds(hit ? FLASH_SECONDS : FLASH_SECONDS + SHOW_SECONDS);
        structure?.Unlight();
        Next();
    }

    /// <summary>Moves the asked structure's box and counts the answer in the score, the streak and the misses.</summary>
    private void Count(bool hit)
    {
        boxes!.Record(asked, hit);
        streak = hit ? streak + 1 : 0;
        bestStreak = Math.Max(bestStreak, streak);
        if (hit) score++;
        else missed.Add(asked);
        ShowProgress();
    }

    private void Next()
    {
        judging = false;
        if (++index < questions.Length) Ask();
        else Finish();
    }

    private IEnumerator Answer(string clicked)
    {
        bool hit = clicked == asked;
        Count(hit);
        if (StructureOf(clicked) is { } structure) structure.Renderer.Material = hit ? hitMaterial : missMaterial;
        yield return Wait.Seconds(FLASH_SECONDS);
        LetSelectionGo();
        if (!hit && StructureOf(asked) is { } right)
        {
            // The right one selected and framed, then let go and the camera back at the round's view.
            right.backclick();
            right.search_calltoSmoth();
            yield return Wait.Seconds(SmoothOrbitViewchanger.HOLD_SECONDS + SHOW_SECONDS);
            LetSelectionGo();
            GlideBack();
            yield return Wait.Seconds(SmoothOrbitViewchanger.HOLD_SECONDS);
        }
        Next();
    }

    private void Finish()
    {
        if (naming)
        {
            StructureOf(asked)?.Unlight();
            GlideBack();
        }
        running = false;
        judging = false;
        asked = "";
        foreach (var button in choiceButtons) button.SetActive(false);
        boxes!.EndRound();
        Node.SetActive(false);
        home!.SetActive(true);
        Get<QuizSummary>(summary).Show(this);
    }

    /// <summary>Keeps the camera's view of the round's start, for the glide back after each shown answer.</summary>
    private void RememberView()
    {
        roundView?.Destroy();
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        var pan = orbit.targetPanCam!.LocalPosition;
        // Outside the bar, which the round's end hides while the camera still glides back.
        roundView = Node.Scene!.Add(new Node(VIEW_NODE, new SmoothOrbitViewchanger
        {
            CamRotation = Angles.ToEuler(orbit.Node.Rotation),
            CamDistance = orbit.pancamera!.OrthographicSize,
            CamPanValues = new(pan.X, pan.Y),
            tempTarget = orbit.target,
        }));
        roundView.Position = orbit.target!.Position;
    }

    private void GlideBack() => roundView!.GetComponent<SmoothOrbitViewchanger>()!.onclick();

    /// <summary>Lets the selection go as a second click on it would, which also takes a flash off.</summary>
    private void LetSelectionGo()
    {
        var controller = Controller;
        if (controller.selectedobj && StructureOf(controller.objectname) is { } selected) selected.backclick();
    }

    private knowobjects? StructureOf(string name) => Find(name)?.GetComponent<knowobjects>();

    private void ShowProgress() => progress!.Text = string.Create(CultureInfo.InvariantCulture,
        $"Question {Math.Min(index + 1, questions.Length)} of {questions.Length}   Score {score}   Streak {streak}   {Clock(seconds)}");

    /// <summary>Minutes and seconds: "1:05".</summary>
    public static string Clock(float seconds)
    {
        int whole = (int)seconds;
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
