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
            .OrderBy(other => asked.Box.DistanceTo(other.Box))
            .ThenBy(other => Vector3.Distance(asked.Box.Center, other.Box.Center))
            .ToList();
        var chosen = nearest.Take(COUNT - 1).ToList();
        var kin = nearest.FirstOrDefault(other => other.Group == asked.Group && !chosen.Contains(other));
        chosen.Add(kin.Name is null ? nearest.ElementAtOrDefault(COUNT - 1) : kin);
        return chosen.Where(each => each.Name is not null).Select(each => each.Name).ToArray();
    }
}
