using System.Numerics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Platform.Animation;

/// <summary>
/// A rest mesh bound to a skeleton: every vertex carries up to four weighted joints. Skinning blends the joints'
/// skinning matrices linearly, writing into arrays the caller owns so a frame allocates nothing.
/// </summary>
public sealed class SkinnedMesh
{
    public SkinnedMesh(Mesh rest, Skeleton skeleton, BoneWeights[] weights)
    {
        if (weights.Length != rest.Positions.Length) throw new ArgumentException($"Mesh \"{rest.Name}\": one set of weights is needed per vertex.");
        foreach (var w in weights)
        {
            if (Math.Max(Math.Max(w.Bone0, w.Bone1), Math.Max(w.Bone2, w.Bone3)) >= skeleton.Count || Math.Min(Math.Min(w.Bone0, w.Bone1), Math.Min(w.Bone2, w.Bone3)) < 0)
            {
                throw new ArgumentException($"Mesh \"{rest.Name}\": a weight names a bone the skeleton lacks.");
            }
        }
        Rest = rest;
        Skeleton = skeleton;
        Weights = weights;
    }

    public Mesh Rest { get; }
    public Skeleton Skeleton { get; }
    public BoneWeights[] Weights { get; }

    /// <summary>Writes the skinned positions and normals for the given skinning matrices.</summary>
    public void Skin(ReadOnlySpan<Matrix4x4> skinning, Span<Vector3> positions, Span<Vector3> normals)
    {
        var restPositions = Rest.Positions;
        var restNormals = Rest.Normals;
        for (int i = 0; i < restPositions.Length; i++)
        {
            var w = Weights[i];
            var m = skinning[w.Bone0] * w.Weight0;
            if (w.Weight1 != 0f) m += skinning[w.Bone1] * w.Weight1;
            if (w.Weight2 != 0f) m += skinning[w.Bone2] * w.Weight2;
            if (w.Weight3 != 0f) m += skinning[w.Bone3] * w.Weight3;
            positions[i] = Vector3.Transform(restPositions[i], m);
            // Joint frames are rigid, so a blend of them is near-rigid and the normal needs renormalising only.
            var n = Vector3.TransformNormal(restNormals[i], m);
            float length = n.Length();
            normals[i] = length > 0f ? n / length : restNormals[i];
        }
    }
}
