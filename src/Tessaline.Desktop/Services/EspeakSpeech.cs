using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Tessaline.Platform.Services;

namespace Tessaline.Desktop.Services;

/// <summary>
/// Speech through the espeak-ng program: utterances play one after another on a worker thread, so the frame loop
/// never waits; <see cref="Stop"/> silences the current one and drops the queue, including an utterance the worker
/// has taken but not yet started.
/// </summary>
public sealed class EspeakSpeech : ISpeech
{
    /// <summary>The program the application speaks through.</summary>
    public const string PROGRAM = "espeak-ng";

    /// <summary>The warning logged, once, when the program cannot be found.</summary>
    public const string MISSING_WARNING = PROGRAM + " is not installed, so names and descriptions cannot be read aloud";

    /// <summary>A queued text and the number of stops made before it was queued.</summary>
    private sealed record Utterance(string Text, int Stops);

    private readonly BlockingCollection<Utterance> queue = new();
    private readonly Action<string> warn;
    private readonly string program;

    // Guards stops, the process being spoken and its start, so that a stop either comes before a start (and the
    // utterance is dropped) or after it (and the process is killed).
    private readonly object gate = new();
    private Process? speaking;
    private Thread? worker;
    private string voice = "en-us";
    private int stops;
    private volatile bool unavailable;

    /// <summary>Speaks through <paramref name="program"/>, a name searched on PATH or a path; warns through <paramref name="warn"/>.</summary>
    public EspeakSpeech(Action<string> warn, string program = PROGRAM)
    {
        this.warn = warn;
        this.program = program;
    }

    /// <summary>Runs on the worker between taking an utterance and starting it: tests hold the worker there.</summary>
    internal Action? Taken { get; init; }

    /// <summary>True once the program has been found missing; it stays so.</summary>
    public bool Unavailable => unavailable;

    /// <summary>Chooses the voice and starts the worker; reports at once when the program is not there.</summary>
    public void Initialize(string locale)
    {
        // espeak-ng names voices in lower case: "en-US" is "en-us".
        voice = locale.ToLowerInvariant();
        if (!IsInstalled(program)) ReportMissing();
        if (worker is not null) return;
        worker = new Thread(Work) { IsBackground = true, Name = "speech" };
        worker.Start();
    }

    /// <summary>Queues <paramref name="text"/> after what is queued; an empty text, or any text after a shutdown, is ignored.</summary>
    public void Speak(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (worker is null) Initialize(voice);
        lock (gate)
        {
            if (!queue.IsAddingCompleted) queue.Add(new Utterance(text, stops));
        }
    }

    /// <summary>Drops everything queued and kills the utterance being spoken; returns at once.</summary>
    public void Stop()
    {
        lock (gate)
        {
            stops++;
            while (queue.TryTake(out _)) { }
            try
            {
                if (speaking is { HasExited: false }) speaking.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended on its own in the meantime.
            }
        }
    }

    /// <summary>Stops, and ignores everything asked afterwards; the worker ends.</summary>
    public void Shutdown()
    {
        lock (gate)
        {
            Stop();
            queue.CompleteAdding();
        }
    }

    private void Work()
    {
        foreach (var utterance in queue.GetConsumingEnumerable())
        {
            Taken?.Invoke();
            Process? process;
            lock (gate)
            {
                // A stop made since it was queued dropped it, even though this worker had already taken it.
                if (utterance.Stops != stops) continue;
                speaking = process = Launch(utterance.Text);
            }
            if (process is null) continue;
            process.WaitForExit();
            lock (gate) speaking = null;
            process.Dispose();
        }
    }

    /// <summary>Starts the program on <paramref name="text"/>; null when it cannot be started. Runs under the gate.</summary>
    private Process? Launch(string text)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        // The text is one argument after "--": nothing in it can become an option or a command.
        foreach (var argument in new[] { "-v", voice, "--", text }) start.ArgumentList.Add(argument);
        try
        {
            return Process.Start(start);
        }
        catch (Win32Exception)
        {
            ReportMissing();
            return null;
        }
    }

    private void ReportMissing()
    {
        lock (gate)
        {
            if (unavailable) return;
            unavailable = true;
        }
        warn(MISSING_WARNING);
    }

    private static bool IsInstalled(string program)
    {
        if (program.Contains('/')) return File.Exists(program);
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(':', StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, program)));
    }
}
