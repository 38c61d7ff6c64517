using System.Numerics;
using Tessaline.Content.Landmarks;
using Tessaline.Platform.Animation;

namespace Tessaline.Content.Figure;

/// <summary>
/// The figure's joints at the body's real joint centres, and for each joint the far end of the segment it moves,
/// which the skin weights measure distances to.
/// </summary>
public sealed class FigureRig
{
    public const int PELVIS = 0, SPINE = 1, CHEST = 2, NECK = 3, HEAD = 4;
    public const int SHOULDER_R = 5, ELBOW_R = 6, WRIST_R = 7, SHOULDER_L = 8, ELBOW_L = 9, WRIST_L = 10;
    public const int HIP_R = 11, KNEE_R = 12, ANKLE_R = 13, HIP_L = 14, KNEE_L = 15, ANKLE_L = 16;

    private FigureRig(Tessaline.Platform.Animation.Skeleton skeleton, Vector3[] segmentEnds)
    {
        Skeleton = skeleton;
        SegmentEnds = segmentEnds;
    }

    public Tessaline.Platform.Animation.Skeleton Skeleton { get; }

    /// <summary>Where each joint's segment ends in the rest pose (its child joint, or the limb's tip).</summary>
    public IReadOnlyList<Vector3> SegmentEnds { get; }

    public static FigureRig For(BodyLandmarks body)
    {
        var hips = (body["femoral_head_r"] + Mirror(body["femoral_head_r"])) * 0.5f;
        var joints = new (string Name, int Parent, Vector3 At, Vector3 End)[17];
        joints[PELVIS] = ("pelvis", -1, hips, body.Vertebra("L3").Body);
        joints[SPINE] = ("spine", PELVIS, body.Vertebra("L3").Body, body.Vertebra("T8").Body);
        joints[CHEST] = ("chest", SPINE, body.Vertebra("T8").Body, body.Vertebra("C7").Body);
        joints[NECK] = ("neck", CHEST, body.Vertebra("C7").Body, body["foramen_magnum"]);
        joints[HEAD] = ("head", NECK, body["foramen_magnum"], body["vertex_skin"]);
        AddLimb(joints, SHOULDER_R, CHEST, body, "shoulder", "humeral_head_r", "elbow", "elbow_joint_r", "wrist", "wrist_joint_r", "middle_fingertip_r");
        AddLimb(joints, HIP_R, PELVIS, body, "hip", "femoral_head_r", "knee", "knee_joint_r", "ankle", "ankle_joint_r", "toe_2_tip_r");
        var bones = new Bone[joints.Length];
        for (int i = 0; i < joints.Length; i++)
        {
            var (name, parent, at, _) = joints[i];
            bones[i] = new Bone(name, parent, parent < 0 ? at : at - joints[parent].At);
        }
        return new FigureRig(new Tessaline.Platform.Animation.Skeleton(bones), joints.Select(j => j.End).ToArray());
    }

    /// <summary>Whether a joint moves a limb on the body's right (x &lt; 0), left, or is on the midline (0).</summary>
    public static int SideOf(int joint) => joint is >= SHOULDER_R and <= WRIST_R or >= HIP_R and <= ANKLE_R ? -1
        : joint is >= SHOULDER_L and <= WRIST_L or >= HIP_L ? 1 : 0;

    private static void AddLimb((string, int, Vector3, Vector3)[] joints, int first, int parent, BodyLandmarks body,
        string upper, string upperId, string middle, string middleId, string lower, string lowerId, string tipId)
    {
        var points = new[] { body[upperId], body[middleId], body[lowerId], body[tipId] };
        // The left limb is the right one mirrored, so the figure is exactly symmetric at rest.
        for (int side = 0; side < 2; side++)
        {
            int at = first + 3 * side;
            string suffix = side == 0 ? "_r" : "_l";
            var p = side == 0 ? points : points.Select(Mirror).ToArray();
            joints[at] = (upper + suffix, parent, p[0], p[1]);
            joints[at + 1] = (middle + suffix, at, p[1], p[2]);
            joints[at + 2] = (lower + suffix, at + 1, p[2], p[3]);
        }
    }

    private static Vector3 Mirror(Vector3 p) => new(-p.X, p.Y, p.Z);
}
