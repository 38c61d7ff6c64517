namespace Tessaline.Platform.Input;

/// <summary>The keys the system reads.</summary>
public enum Key
{
    None,
    Escape,
    Space,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The primary mouse button, for settings that name an input by key code; no key event carries it.</summary>
    Mouse0,

    /// <summary>Either Control key, held for shortcuts such as Ctrl+F.</summary>
    Control,
}

public static class Keys
{
    /// <summary>Parses a key as the replay files write it: "Escape", "Space", "A" to "Z", "0" to "9", "F1"...</summary>
    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
        {
            key = Key.Digit0 + (text[0] - '0');
            return true;
        }
        if (text.Length == 1 && char.IsAsciiLetter(text[0]))
        {
            key = Key.A + (char.ToUpperInvariant(text[0]) - 'A');
            return true;
        }
        // Only a key's own name: Enum.TryParse would also take numbers ("12") and lists ("A, B").
        if (text.Length == 0 || !char.IsAsciiLetter(text[0]) || !text.All(char.IsAsciiLetterOrDigit)) return false;
        return Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None;
    }
}
