using System.Collections.Concurrent;
using System.Diagnostics;
using Tessaline.Platform.Services;

namespace Tessaline.Desktop.Services;

/// <summary>
/// Speech through the espeak-ng program: utterances play one after another on a worker thread, so the frame loop
/// never waits; <see cref="Stop"/> silences the current one and drops the queue.
/// </summary>
public sealed class EspeakSpeech : ISpeech
{
    private const string program = "espeak-ng";

    private readonly BlockingCollection<string> queue = new();
    private readonly Action<string> warn;
    private readonly object gate = new();
    private Process? speaking;
    private Thread? worker;
    private string voice = "en-us";
    private bool missingReported;

    public EspeakSpeech(Action<string> warn) => this.warn = warn;

    public void Initialize(string locale)
    {
        // espeak-ng names voices in lower case: "en-US" is "en-us".
        voice = locale.ToLowerInvariant();
        if (worker is not null) return;
        worker = new Thread(Work) { IsBackground = true, Name = "speech" };
        worker.Start();
    }

    public void Speak(string text)
    {
        if (worker is null) Initialize(voice);
        if (!queue.IsAddingCompleted) queue.Add(text);
    }

    public void Stop()
    {
        while (queue.TryTake(out _)) { }
        lock (gate)
        {
            try
            {
                if (speaking is { HasExited: false }) speaking.Kill();
            }
            catch (InvalidOperationException)
            {
                // It ended on its own in the meantime.
            }
        }
    }

    public void Shutdown()
    {
        Stop();
        queue.CompleteAdding();
    }

    private void Work()
    {
        foreach (var text in queue.GetConsumingEnumerable())
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
            // The text is one argument after "--": nothing in it can become an option or a command.
            foreach (var argument in new[] { "-v", voice, "--", text }) start.ArgumentList.Add(argument);
            try
            {
                Process process;
                lock (gate) speaking = process = Process.Start(start)!;
                process.WaitForExit();
            }
            catch (System.ComponentModel.Win32Exception)
            {
                if (!missingReported) warn($"{program} is not installed, so names and descriptions cannot be read aloud");
                missingReported = true;
            }
            finally
            {
                lock (gate) speaking = null;
            }
        }
    }
}
