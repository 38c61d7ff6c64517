/*
 * Translates raylib key codes into the engine's keys for RaylibHost, which looks up presses in the
 * map and walks all its entries each frame to find releases. Keys missing from the map are
 * ignored. Several raylib keys may share one engine key, as both Control keys do.
 */
using Raylib_cs;
using Tessaline.Platform.Input;

namespace Tessaline.Desktop.Input;

/// <summary>The raylib keys the engine knows, and the keys that repeat while held (for editing text).</summary>
internal static class RaylibKeys
{
    public static readonly IReadOnlyDictionary<KeyboardKey, Key> ToEngine = Build();

    /// <summary>
    /// Each key here must also be in ToEngine, because the host indexes the map directly and a
    /// missing entry would throw.
    /// </summary>
    public static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
    ];

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Space] = Key.Space,
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Backspace] = Key.Backspace,
            [KeyboardKey.Delete] = Key.Delete,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
            [KeyboardKey.Home] = Key.Home,
            [KeyboardKey.End] = Key.End,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            // Android's back button arrives as raylib's Back on a phone build.
            [KeyboardKey.Back] = Key.Escape,
        };
        // These loops rely on both enums numbering each run consecutively: i = 2 pairs
        // KeyboardKey.C with Key.A + 2.
        for (int i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++) map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (int i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        return map;
    }
}
