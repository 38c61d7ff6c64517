namespace Tessaline.Content.Skeleton;

/// <summary>The textbook names of the bones of the five rays of a hand or foot, the first ray (thumb, great toe) first.</summary>
internal static class DigitNames
{
    private static readonly string[] ordinals = { "First", "Second", "Third", "Fourth", "Fifth" };

    /// <summary>"First metacarpal" for ray 0 and "metacarpal".</summary>
    public static string Ray(int ray, string bone) => $"{ordinals[ray]} {bone}";

    /// <summary>"Proximal phalanx of index finger" for row 0 of a digit of <paramref name="rows"/> phalanges.</summary>
    public static string Phalanx(int row, int rows, string digit) =>
        $"{(row == 0 ? "Proximal" : row == rows - 1 ? "Distal" : "Middle")} phalanx of {digit}";
}
