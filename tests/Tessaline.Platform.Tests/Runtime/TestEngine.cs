using Tessaline.Platform.Hosting;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Runtime;

/// <summary>Headless engines for tests: no window, recorded services, a fixed frame step, faults not contained.</summary>
internal static class TestEngine
{
    /// <summary>A frame step that is exact in binary, so that engine time sums without rounding.</summary>
    public const float STEP = 1f / 64;

    public static Engine Create(SceneRegistry scenes) =>
        Engine.Create(new HeadlessHost(), scenes, new EngineOptions(Path.Combine(Path.GetTempPath(), "tessaline-tests"))
        {
            ContainFaults = false,
            SettingsInMemory = true,
        });

    /// <summary>An engine with the scene "t" built by <paramref name="build"/> loaded; no frame has run yet.</summary>
    public static Engine Load(Action<Scene> build)
    {
        var engine = Create(new SceneRegistry().Register("t", build));
        engine.Scenes.LoadNow("t");
        return engine;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public static void Step(this Engine engine, int frames = 1, float delta = STEP)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(delta, engine.Time.UnscaledTime + delta);
    }
}
