using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Model;

namespace Tessaline.Content.Skeleton;

/// <summary>The bones of the five rays of a hand or foot, the first ray (thumb, great toe) first, by their textbook names.</summary>
internal static class Rays
{
    private static readonly string[] ordinals = { "First", "Second", "Third", "Fourth", "Fifth" };

    /// <summary>
    /// One recipe per metacarpal or metatarsal ("First metacarpal") and per phalanx ("Proximal phalanx of index
    /// finger"), all paired in <paramref name="group"/>: <paramref name="rayBone"/> names the long bone of each ray,
    /// <paramref name="digits"/> each digit, <paramref name="phalanges"/> its number of phalanges.
    /// </summary>
    public static IEnumerable<PartRecipe> Recipes(string group, string rayBone, IReadOnlyList<string> digits, IReadOnlyList<int> phalanges,
        Func<int, MeshBuilder> ray, Func<int, IReadOnlyList<MeshBuilder>> digit)
    {
        for (int i = 0; i < digits.Count; i++)
        {
            int index = i;
            yield return Bone($"{ordinals[i]} {rayBone}", group, () => ray(index));
        }
        for (int i = 0; i < digits.Count; i++)
        {
            int index = i, rows = phalanges[i];
            for (int k = 0; k < rows; k++)
            {
                int row = k;
                string place = row == 0 ? "Proximal" : row == rows - 1 ? "Distal" : "Middle";
                yield return Bone($"{place} phalanx of {digits[i]}", group, () => digit(index)[row]);
            }
        }
    }

    private static PartRecipe Bone(string name, string group, Func<MeshBuilder> build) => new(name, StructureKind.Bone, group, Palette.Bone, true, build);
}
