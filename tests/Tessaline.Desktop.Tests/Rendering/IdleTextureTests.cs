/*
 * Follows the number of textures on the GPU while one of two pictures is hidden and shown again.
 * Everything happens in the callback after each frame, which acts by frame number and notes the
 * count at three moments; the list is compared once the host has returned.
 */
using System.Numerics;
using Tessaline.Desktop.Rendering;
using Tessaline.Platform.Hosting;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Services;
using Tessaline.Platform.UI;

namespace Tessaline.Desktop.Tests.Rendering;

/// <summary>
/// Pictures in a real window: one drawn every frame stays on the GPU, one put away is freed after a while (each
/// share makes a new window-sized picture), and one shown again is drawn again.
/// </summary>
[Collection(OneWindow.NAME)]
public sealed class IdleTextureTests
{
    /// <summary>
    /// Twice the idle limit and one more, so the freeing has ample time whichever frame it falls
    /// on; a limit of 100 would give 201.
    /// </summary>
    private const int frames_away = GpuResources.IDLE_TEXTURE_FRAMES * 2 + 1;

    [DisplayFact]
    public void TestAPicturePutAwayIsFreedAfterAWhileAndOneKeptInViewStays()
    {
        var log = new DebugLog();
        var host = new RaylibHost(320, 240, fixedStep: true, log, PlatformServices.Recording(new RecordedRequests()));
        // Set when the scene is built, in LoadNow, and used by the frame callback afterwards.
        Node? away = null;
        var scenes = new SceneRegistry().Register("pictures", scene =>
        {
            var canvas = scene.Add(new Node("Canvas", new Canvas { ScaleWithScreen = false }, new RectTransform().Stretch()));
            canvas.Add(Picture("kept", new Vector2(-60, 0)));
            away = canvas.Add(Picture("away", new Vector2(60, 0)));
        });
        var counts = new List<int>();
        var engine = Engine.Create(host, scenes, new EngineOptions(Path.GetTempPath()) { ContainFaults = false, SettingsInMemory = true, Log = log });
        engine.Scenes.LoadNow("pictures");
        host.Run(engine, new Hook(engine =>
        {
            long frame = engine.Time.FrameCount;
            if (frame == 2) counts.Add(host.Renderer.UploadedTextureCount);
            // This frame is already drawn, so the first one without the picture is frame 4.
            if (frame == 3) away!.SetActive(false);
            if (frame == 3 + frames_away)
            {
                counts.Add(host.Renderer.UploadedTextureCount);
                // Shown again only after the count is taken; two frames then pass before the last
                // count.
                away!.SetActive(true);
            }
            if (frame == 5 + frames_away)
            {
                counts.Add(host.Renderer.UploadedTextureCount);
                engine.Quit();
            }
        }));

        // Both pictures up, only the kept one, then both again.
        Assert.Equal(new[] { 2, 1, 2 }, counts);
    }

    private static Node Picture(string name, Vector2 offset)
    {
        // Each call makes its own texture of 8 by 8 pixels, so the two pictures count as two
        // uploads.
        var pixels = Enumerable.Repeat((byte)200, 8 * 8 * 4).ToArray();
        // At offsets of -60 and 60 the 80-pixel pictures leave a gap of 20 and both fit in the
        // 320-pixel window.
        var rect = new RectTransform { AnchoredPosition = offset, SizeDelta = new Vector2(80, 80) };
        return new Node(name, rect, new Image { Sprite = new Texture(name, 8, 8, pixels), Colour = Colour.White });
    }

    private sealed class Hook(Action<Engine> afterFrame) : IFrameHook
    {
        public void BeforeFrame(Engine engine) { }
        public void AfterFrame(Engine engine) => afterFrame(engine);
    }
}
