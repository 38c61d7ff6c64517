using System.Numerics;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Muscles;

/// <summary>
/// The generic shape for a catalogue muscle without a drawn plan: a belly through its landmarks in the order listed,
/// sized by its length. Vertebral ids ("t3") stand for the tip of that vertebra's spinous process.
/// </summary>
internal static class LandmarkPlan
{
    public static MusclePlan For(CatalogueEntry entry)
    {
        if (entry.Landmarks.Count < 2) throw new InvalidOperationException($"\"{entry.Name}\" has no drawn shape and fewer than two landmarks to span.");
        var path = entry.Landmarks.Select(Reference).ToArray();
        float lengthCm = 0f;
        for (int i = 1; i < path.Length; i++) lengthCm += 100f * Vector3.Distance(path[i - 1], path[i]);
        float width = Math.Clamp(0.12f * lengthCm, 1f, 5f);
        return MusclePlan.Belly(0.6f * width, width, new Vector3(0, 0, 1), path);
    }

    /// <summary>The male reference point of a landmark or vertebral level.</summary>
    public static Vector3 Reference(string id)
    {
        var male = BodyLandmarks.Male;
        if (male.Ids.Contains(id)) return male.Reference(id);
        var level = male.Vertebra(char.ToUpperInvariant(id[0]) + id[1..]);
        var scene = level.SpinousTip ?? level.Body;
        return new Vector3(scene.X / 10f, scene.Y / 10f, -scene.Z / 10f);
    }
}
