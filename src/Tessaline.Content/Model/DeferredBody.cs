using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Model;

/// <summary>
/// A body laid out before its meshes are read: <see cref="Outline"/> is the body with every structure's mesh cut
/// down to its box (see <see cref="BoxMesh"/>), enough to place its nodes; <see cref="Load"/> reads the whole body,
/// its structures in the same order, when it is first shown.
/// </summary>
public sealed class DeferredBody
{
    private readonly Func<BodyModel> load;

    /// <param name="load">Reads the whole body; it may run on a worker thread.</param>
    public DeferredBody(BodyModel outline, Func<BodyModel> load)
    {
        Outline = outline;
        this.load = load;
    }

    /// <summary>A body already read (generated, say): its outline is the body itself.</summary>
    public static DeferredBody Loaded(BodyModel body) => new(body, () => body);

    public BodyModel Outline { get; }

    /// <summary>The whole body.</summary>
    public BodyModel Load() => load();

    /// <summary>A mesh that stands for a structure's box until its mesh is read: the two corners, no triangles.</summary>
    public static Mesh BoxMesh(string name, Bounds box) => new(name, [box.Min, box.Max], [Vector3.Zero, Vector3.Zero], [Vector2.Zero, Vector2.Zero], []);
}
