/*
 * Gives the interface tests a running engine and short ways to drive it. A test passes a callback
 * that builds its scene, then uses the pointer helpers, which convert window pixels to screen
 * points, queue an event and run a frame. By the time a helper returns, the engine has had a frame
 * to act on the input, so tests can assert straight away.
 */
using System.Numerics;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;
using Tessaline.Platform.UI;

namespace Tessaline.Platform.Tests.UI;

/// <summary>An engine running one scene built by the test, and pointer helpers in window pixels.</summary>
internal static class UiTestEngine
{
    public const float STEP = 1f / 60;

    public static Engine Load(Action<Scene> build, int width = 1280, int height = 720)
    {
        var engine = TestEngine.Create(new SceneRegistry().Register("t", build));
        // The window gets its size before the scene loads, so the scene starts at the requested
        // size. No frame is run here; tests step their own.
        engine.Screen.Resize(width, height);
        engine.Scenes.LoadNow("t");
        return engine;
    }

    public static void Frames(this Engine engine, int count = 1)
    {
        // The clock is read anew for every frame, so time advances by exactly one step each pass.
        for (int i = 0; i < count; i++) engine.RunFrame(STEP, engine.Time.Now + STEP);
    }

    public static void Down(this Engine engine, Vector2 window)
    {
        engine.Input.Queue(new PointerEvent(0, PointerAction.Down, engine.Screen.FromWindow(window)));
        engine.Frames();
    }

    public static void MoveTo(this Engine engine, Vector2 window)
    {
        engine.Input.Queue(new PointerEvent(0, PointerAction.Move, engine.Screen.FromWindow(window)));
        engine.Frames();
    }

    public static void Up(this Engine engine, Vector2 window)
    {
        engine.Input.Queue(new PointerEvent(0, PointerAction.Up, engine.Screen.FromWindow(window)));
        engine.Frames();
    }

    /// <summary>
    /// Takes two frames, one for the press and one for the release, with no move between them.
    /// </summary>
    public static void Click(this Engine engine, Vector2 window)
    {
        engine.Down(window);
        engine.Up(window);
    }

    /// <summary>
    /// The result is in window pixels, as the pointer helpers expect: a rectangle at (540, 310)
    /// sized 200x100 gives (640, 360).
    /// </summary>
    public static Vector2 Centre(this Node node)
    {
        var rect = node.GetComponent<RectTransform>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>A canvas at the reference resolution 1280x720.</summary>
    public static Node Canvas(string name = "Canvas", int sortOrder = 0) =>
        new(name, new Canvas { SortOrder = sortOrder }, new RectTransform());

    /// <summary>A node whose rectangle has its bottom-left corner at <paramref name="min"/> in its parent (canvas units, y up).</summary>
    public static Node Box(string name, Vector2 min, Vector2 size, params Component[] components)
    {
        // With anchors and pivot at the parent's bottom-left, the offset is the corner itself and
        // the size delta the full size. A 200x200 box at (100, 100) on a 1280x720 canvas thus
        // covers window y 420..620.
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = min, SizeDelta = size };
        var node = new Node(name, rect);
        foreach (var component in components) node.Attach(component);
        return node;
    }
}
