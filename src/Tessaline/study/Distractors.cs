using System.Numerics;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Study;

/// <summary>
/// The wrong names offered beside the right one: the structures nearest to it, by the gap between their bounds
/// (then by their centres, for the many that touch it), and the nearest of its own group, so that the choice is never
/// between a muscle of the arm and a bone of the foot.
/// </summary>
public static class Distractors
{
    public const int COUNT = 3;

    /// <summary>A structure as the choice sees it: its name, its group and where it is.</summary>
    public readonly record struct Candidate(string Name, string Group, Bounds Box);

    public static string[] Choose(Candidate asked, IEnumerable<Candidate> others)
    {
        var nearest = others
            .Where(other => other.Name != asked.Name)
            .OrderBy(other => Gap(asked.Box, other.Box))
            .ThenBy(other => Vector3.Distance(asked.Box.Center, other.Box.Center))
            .ToList();
        var chosen = nearest.Take(COUNT - 1).ToList();
        var kin = nearest.FirstOrDefault(other => other.Group == asked.Group && !chosen.Contains(other));
        chosen.Add(kin.Name is null ? nearest.ElementAtOrDefault(COUNT - 1) : kin);
        return chosen.Where(each => each.Name is not null).Select(each => each.Name).ToArray();
    }

    /// <summary>How far apart two boxes are: 0 when they touch or overlap.</summary>
    private static float Gap(Bounds a, Bounds b) => Vector3.Max(Vector3.Zero, Vector3.Max(a.Min - b.Max, b.Min - a.Max)).Length();
}
