using System.Collections.Concurrent;
using Tessaline.Desktop.Services;

namespace Tessaline.Desktop.Tests.Services;

/// <summary>The espeak-ng speech service against a fake program that records what it was asked to say.</summary>
public sealed class EspeakSpeechTests : IDisposable
{
    private readonly FakeEspeak fake = new();
    private readonly ConcurrentQueue<string> warnings = new();
    private readonly EspeakSpeech speech;

    public EspeakSpeechTests()
    {
        speech = new EspeakSpeech(warnings.Enqueue, fake.Program);
        speech.Initialize("en-US");
    }

    [Fact]
    public void TestTextsPlayInQueueOrderAsOneArgumentAfterTheVoiceAndEmptyOnesAreSkipped()
    {
        speech.Speak("Biceps");
        speech.Speak("");
        speech.Speak("-v de --stdin");
        speech.Speak("Triceps");
        fake.WaitUntilFinished("Triceps");

        Assert.Equal(new[] { "-v en-us -- Biceps", "-v en-us -- -v de --stdin", "-v en-us -- Triceps" }, fake.Started());
        Assert.Equal(new[] { "Biceps", "-v de --stdin", "Triceps" }, fake.Finished());
        Assert.Empty(warnings);
    }

    [Fact]
    public void TestStopKillsTheRunningUtteranceAndDropsTheQueuedOnes()
    {
        speech.Speak("long description");
        speech.Speak("queued name");
        fake.WaitFor(() => fake.Started().Count == 1, "the description started");

        speech.Stop();
        speech.Speak("after");
        fake.WaitUntilFinished("after");

        Assert.Equal(new[] { "-v en-us -- long description", "-v en-us -- after" }, fake.Started());
        Assert.Equal(new[] { "after" }, fake.Finished());
    }

    [Fact]
    public void TestAStopDropsAnUtteranceTheWorkerHasTakenButNotStarted()
    {
        using var taken = new SemaphoreSlim(0);
        using var resume = new ManualResetEventSlim();
        var held = new EspeakSpeech(warnings.Enqueue, fake.Program) { Taken = () => { taken.Release(); resume.Wait(); } };
        held.Initialize("en-US");
        held.Speak("pair");
        Assert.True(taken.Wait(TimeSpan.FromSeconds(20)), "the worker took the utterance");

        held.Stop();
        resume.Set();
        held.Speak("mark");
        fake.WaitUntilFinished("mark");
        held.Shutdown();

        Assert.Equal(new[] { "-v en-us -- mark" }, fake.Started());
    }

    [Fact]
    public void TestNoneOfManySpeakThenStopPairsPlays()
    {
        // The stop comes after 0, 1 or 2 ms, so that it finds the utterance queued, taken by the worker but not yet
        // started, or started: each must be dropped or killed. The mark after each pair plays only once the worker
        // is idle, so a pair that survived its stop would play before it.
        for (int i = 0; i < 150; i++)
        {
            speech.Speak($"pair {i}");
            Thread.Sleep(i % 3);
            speech.Stop();
            speech.Speak($"mark {i}");
            fake.WaitUntilFinished($"mark {i}");
        }

        Assert.Equal(Enumerable.Range(0, 150).Select(i => $"mark {i}"), fake.Finished());
    }

    [Fact]
    public void TestShutdownKillsTheRunningUtteranceAndIgnoresLaterOnes()
    {
        speech.Speak("long description");
        fake.WaitFor(() => fake.Started().Count == 1, "the description started");
        int process = fake.ProcessOf("long description");

        speech.Shutdown();
        speech.Speak("later");
        fake.WaitFor(() => !Directory.Exists($"/proc/{process}"), "the description's process ended");
        // Nothing is left for the worker to wait on, so a late utterance would start at once.
        Thread.Sleep(200);

        Assert.Equal(new[] { "-v en-us -- long description" }, fake.Started());
        Assert.Empty(fake.Finished());
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("tessaline-no-such-speaker", true)]
    [InlineData("/nonexistent/espeak-ng", true)]
    public void TestAMissingProgramIsReportedOnceAtStart(string program, bool missing)
    {
        var reports = new ConcurrentQueue<string>();
        var service = new EspeakSpeech(reports.Enqueue, program);
        Assert.False(service.Unavailable);

        service.Initialize("en-US");
        service.Speak("Biceps");
        service.Initialize("en-US");
        service.Shutdown();

        Assert.Equal(missing, service.Unavailable);
        Assert.Equal(missing ? new[] { EspeakSpeech.MISSING_WARNING } : Array.Empty<string>(), reports);
    }

    public void Dispose()
    {
        speech.Shutdown();
        fake.Dispose();
    }
}
