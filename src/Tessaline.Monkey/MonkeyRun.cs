using System.Text.RegularExpressions;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Automation.Replay;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Scenes;

namespace Tessaline.Monkey;

/// <summary>A broken rule: the step after which it was seen and what broke.</summary>
public sealed record Finding(int Step, string Command, string Rule);

/// <summary>
/// Plays random steps on a host's frame loop, each through the replay runner, and checks the invariants after
/// each one. Every step is also written to <see cref="Replay"/>, so that a run can be played again as a replay.
/// </summary>
public sealed class MonkeyRun : IFrameHook
{
    /// <summary>A run stops after this many findings: past them, most are echoes of the first.</summary>
    public const int MOST_FINDINGS = 20;

    private readonly InputGenerator generator;
    private readonly Invariants invariants;
    private readonly int steps;
    private readonly List<Finding> findings = new();
    private readonly HashSet<string> rulesSeen = new();
    private ReplayRunner? current;
    private string currentCommand = "";
    private bool started;

    /// <param name="steps">How many random steps to play before the run ends.</param>
    /// <param name="inWindow">The host draws to a window (the gaps between frames count towards a stall).</param>
    /// <param name="timesFrames">Check that no frame stalls (off in tests, where the machine's load would decide).</param>
    public MonkeyRun(int seed, int steps, bool inWindow, bool extreme = false, bool timesFrames = true)
    {
        generator = new InputGenerator(seed, extreme);
        invariants = new Invariants(timesFrames, countsGapsBetweenFrames: inWindow);
        this.steps = steps;
        Replay.Add($"# seed {seed}, {steps} steps{(extreme ? ", extreme values" : "")}");
        Replay.Add($"wait-scene {MainScene.NAME}");
    }

    /// <summary>Steps played so far.</summary>
    public int StepsPlayed { get; private set; }

    /// <summary>Frames run since the atlas opened.</summary>
    public long Frames { get; private set; }

    /// <summary>The broken rules, each rule once, at the step that first broke it.</summary>
    public IReadOnlyList<Finding> Findings => findings;

    /// <summary>The steps as a replay file's lines.</summary>
    public List<string> Replay { get; } = new();

    public bool Finished { get; private set; }

    /// <summary>Steps between two calls of <see cref="Progress"/>.</summary>
    public const int PROGRESS_EVERY = 1000;

    /// <summary>Told the steps played every <see cref="PROGRESS_EVERY"/> steps.</summary>
    public Action<int>? Progress { get; init; }

    /// <summary>Told of each finding as soon as it is made, so that a long run shows them before it ends.</summary>
    public Action<Finding>? Found { get; init; }

    /// <summary>Told after every step what it was and the state it left, for finding out how a rule came to break.</summary>
    public Action<string>? Trace { get; init; }

    public void BeforeFrame(Engine engine)
    {
        invariants.BeforeFrame();
        if (Finished) return;
        if (!started)
        {
            if (engine.Scene is not { Name: MainScene.NAME, FramesRun: > 0 } || engine.Scenes.IsLoading) return;
            started = true;
            invariants.ResetFrameTimes();
        }
        if (current is { Finished: true })
        {
            if (current.Failure is { } failure) Note(engine, "the step could not be played: " + failure.Message);
            foreach (string rule in invariants.Check(engine)) Note(engine, rule);
            Trace?.Invoke($"{StepsPlayed} {currentCommand} | {Invariants.Describe(engine)}");
            if (StepsPlayed % PROGRESS_EVERY == 0) Progress?.Invoke(StepsPlayed);
            current = null;
            if (StepsPlayed == steps || findings.Count >= MOST_FINDINGS)
            {
                Finished = true;
                engine.Quit();
                return;
            }
        }
        if (current is null) current = NextStep(engine);
        current.BeforeFrame(engine);
    }

    public void AfterFrame(Engine engine)
    {
        current?.AfterFrame(engine);
        invariants.AfterFrame(engine);
        if (started) Frames++;
    }

    private ReplayRunner NextStep(Engine engine)
    {
        var (command, note) = generator.Next(engine);
        StepsPlayed++;
        currentCommand = note is null ? command : $"{command} # {note}";
        if (note is not null) Replay.Add("# " + note);
        Replay.Add(command);
        string name = $"step {StepsPlayed}";
        return new ReplayRunner(name, ReplayScript.Parse(name, command), quitWhenDone: false);
    }

    /// <summary>Opens the atlas as the program does and plays the run on <paramref name="host"/> to its end.</summary>
    public void Play(IHost host, Engine engine)
    {
        engine.Scenes.LoadAsync(TessalineScenes.FIRST);
        try
        {
            host.Run(engine, this);
            // Something in the atlas ended the program, which no step of a run is meant to do.
            if (!Finished) Note(engine, "the program quit before the last step");
        }
        catch (Exception e)
        {
            // In the atlas too this exception would end the program: the worst fault a run can find.
            Crashed(engine, e);
        }
    }

    private void Crashed(Engine engine, Exception exception)
    {
        Note(engine, $"the program crashed: {exception.GetType().Name}: {exception.Message}");
        Replay.Add("# " + exception.StackTrace?.Split('\n')[0].Trim());
    }

    private void Note(Engine engine, string rule)
    {
        // The same rule broken again, on other structures or panels or by other figures, is most likely the same
        // fault: the first step that broke it is the one to keep.
        string kind = Regex.Replace(Regex.Replace(rule, "\"[^\"]*\"", "\"\""), @"\d+(\.\d+)?", "#");
        if (!rulesSeen.Add(kind)) return;
        var finding = new Finding(StepsPlayed, currentCommand, rule);
        findings.Add(finding);
        Found?.Invoke(finding);
        Replay.Add($"# broken after step {StepsPlayed} (frame {engine.Time.FrameCount}): {rule}");
    }
}
