using System.Numerics;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Organs;

/// <summary>
/// The node groups of the neck, armpit and groin: beads strung along a line between the entry's own landmarks, each
/// a small flattened bean, nudged off the line by fixed offsets so the chain does not look ruled.
/// </summary>
public sealed class LymphNodes : ShapeTable
{
    private static readonly Vector3[] jitter =
    {
        new(0.3f, -0.2f, 0.4f), new(-0.4f, 0.3f, -0.1f), new(0.1f, 0.4f, -0.4f), new(-0.2f, -0.4f, 0.3f),
        new(0.4f, 0.1f, -0.3f), new(-0.3f, 0.2f, 0.2f), new(0.2f, -0.3f, -0.2f), new(-0.1f, 0.1f, 0.4f),
    };

    public LymphNodes()
        : base(new Dictionary<string, Func<BodyLandmarks, MeshBuilder>>
        {
            // Deep to the sternocleidomastoid: from below the mastoid to above the clavicle, a little back from the line.
            ["cervical_lymph_nodes"] = b => Chain(b, "mastoid_tip_r", "sternoclavicular_joint_r", 7, new Vector3(-0.012f, 0f, 0.010f), 4.5f),
            // In the armpit fat between the front and back folds.
            ["axillary_lymph_nodes"] = b => Chain(b, "coracoid_tip_r", "scapula_inferior_angle_r", 6, new Vector3(0.030f, -0.055f, -0.055f), 5f, 0.25f, 0.6f),
            // Below the inguinal ligament, over the femoral vessels.
            ["inguinal_lymph_nodes"] = b => Chain(b, "pubic_tubercle_r", "asis_r", 5, new Vector3(-0.005f, -0.025f, -0.004f), 5f, 0.1f, 0.65f),
        })
    {
    }

    public override string Name => "lymph-nodes";

    public override int Version => 2;

    /// <summary>
    /// <paramref name="count"/> nodes from fraction <paramref name="from"/> to <paramref name="to"/> of the way between two
    /// landmarks, shifted by <paramref name="offsetScene"/> (scene units); radii about <paramref name="radiusMm"/>.
    /// </summary>
    private static MeshBuilder Chain(BodyLandmarks body, string start, string end, int count, Vector3 offsetScene, float radiusMm, float from = 0f, float to = 1f)
    {
        var s = new OrganSketch(body, BodyRegion.Trunk);
        var a = s.Landmark(start);
        var b = s.Landmark(end);
        var shift = offsetScene * 10f * body.SizeScale(BodyRegion.Trunk);
        var nodes = new Sdf[count];
        for (int i = 0; i < count; i++)
        {
            float t = from + (to - from) * (count == 1 ? 0.5f : i / (float)(count - 1));
            var centre = Vector3.Lerp(a, b, t) + shift + jitter[i % jitter.Length] * s.S(6f);
            float r = s.S(radiusMm * (0.75f + 0.1f * (i % 3)));
            nodes[i] = Sdf.Ellipsoid(centre, new Vector3(r, r * 1.5f, r * 0.8f), OrganSketch.Align(Vector3.UnitY, b - a));
        }
        return s.Mesh(Sdf.Union(nodes), 1f, 460);
    }
}
