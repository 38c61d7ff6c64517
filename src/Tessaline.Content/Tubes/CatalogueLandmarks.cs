using System.Numerics;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Tubes;

/// <summary>
/// Scene points for the landmark ids the catalogue lists. Vertebral ids ("t4", "l1", "s2") have no point of their own
/// in the landmark data; they stand for the centre of that vertebra's body.
/// </summary>
internal static class CatalogueLandmarks
{
    public static Vector3 Point(BodyLandmarks body, string id)
    {
        if (IsVertebral(id)) return body.Vertebra(char.ToUpperInvariant(id[0]) + id[1..]).Body;
        return body[id];
    }

    /// <summary>"c1"…"c7", "t1"…"t12", "l1"…"l5", "s1"…"s5".</summary>
    public static bool IsVertebral(string id) =>
        id.Length is 2 or 3 && "ctls".Contains(id[0]) && int.TryParse(id.AsSpan(1), out int n) && n >= 1 && n <= 12;
}
