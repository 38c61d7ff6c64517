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

namespace Tessaline.Study;

/// <summary>
/// A round of "find it" on the quiz bar: it names a structure and waits for the student to select one on the body.
/// A hit flashes green and the next name comes; a miss flashes the clicked structure red, then selects the right one
/// and frames it for a moment before the camera goes back to the student's view. Every answer moves the structure's
/// box; the end of the round opens the summary.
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

    /// <summary>The label that shows the asked name.</summary>
    public Label? prompt;

    /// <summary>The label under it: the question's number, the score, the streak and the time.</summary>
    public Label? progress;

    /// <summary>The look of a hit and of a miss.</summary>
    public Material? hitMaterial, missMaterial;

    /// <summary>The home panel, which the quiz bar takes the place of during a round.</summary>
    public Node? home;

    /// <summary>The summary panel the end of a round opens.</summary>
    public Node? summary;

    private LeitnerBoxes? boxes;

    private kmain Controller => Find<kmain>("Game");

    /// <summary>Starts a round over <paramref name="names"/>, with <paramref name="store"/> to move the boxes in.</summary>
    public void Begin(string[] names, LeitnerBoxes store)
    {
        StopAllRoutines();
        boxes = store;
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
        if (judging || !controller.selectedobj || controller.objectname == "") return;
        judging = true;
        StartRoutine("answer", Answer(controller.objectname));
    }

    private void Ask()
    {
        asked = questions[index];
        prompt!.Text = asked;
        ShowProgress();
        if (!Find<TTSDemoSceneManager>("Canvas").Audio_objectname) return;
        Engine.Services.Speech.Stop();
        Engine.Services.Speech.Speak(asked);
    }

    private IEnumerator Answer(string clicked)
    {
        bool hit = clicked == asked;
        boxes!.Record(asked, hit);
        streak = hit ? streak + 1 : 0;
        bestStreak = Math.Max(bestStreak, streak);
        if (hit) score++;
        else missed.Add(asked);
        ShowProgress();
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
            Node.FindDescendant(VIEW_NODE)!.GetComponent<SmoothOrbitViewchanger>()!.onclick();
            yield return Wait.Seconds(SmoothOrbitViewchanger.HOLD_SECONDS);
        }
        judging = false;
        if (++index < questions.Length) Ask();
        else Finish();
    }

    private void Finish()
    {
        running = false;
        judging = false;
        asked = "";
        boxes!.EndRound();
        Node.SetActive(false);
        home!.SetActive(true);
        Get<QuizSummary>(summary).Show(this);
    }

    /// <summary>Keeps the camera's view of the round's start, for the glide back after each shown answer.</summary>
    private void RememberView()
    {
        Node.FindDescendant(VIEW_NODE)?.Destroy();
        var orbit = Find<SmoothOrbitCam>("CameraSystem");
        var pan = orbit.targetPanCam!.LocalPosition;
        var view = Node.Add(new Node(VIEW_NODE, new SmoothOrbitViewchanger
        {
            CamRotation = Angles.ToEuler(orbit.Node.Rotation),
            CamDistance = orbit.pancamera!.OrthographicSize,
            CamPanValues = new(pan.X, pan.Y),
            tempTarget = orbit.target,
        }));
        view.Position = orbit.target!.Position;
    }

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
