using System.Numerics;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Organs;

/// <summary>Scene points for the landmark ids the catalogue writes, including vertebral levels ("c6", "t4", "l1", "s3").</summary>
public static class LandmarkPoints
{
    /// <summary>The point named <paramref name="id"/>: a landmark, or the centre of a vertebral level's body.</summary>
    public static Vector3 Resolve(BodyLandmarks body, string id)
    {
        if (IsLevel(id)) return body.Vertebra(id.ToUpperInvariant()).Body;
        return body[id];
    }

    /// <summary>Whether <paramref name="id"/> names a vertebral level rather than a landmark of the point data.</summary>
    public static bool IsLevel(string id) =>
        id.Length is 2 or 3 && "ctls".Contains(id[0]) && id[1..].All(char.IsAsciiDigit);
}
