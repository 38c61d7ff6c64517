using System.Numerics;
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Organs;

/// <summary>
/// Geometry for organ entries that no shaped family knows yet: a smooth ellipsoid spanning the entry's own landmarks,
/// so a structure added to the catalogue shows in the right place before it is given its proper shape.
/// </summary>
public sealed class LandmarkBlobs : CatalogueFamily
{
    private const float min_radius_mm = 10f;
    private readonly Func<string, bool> shapedElsewhere;

    /// <param name="shapedElsewhere">Whether another family already gives the entry with this id its shape.</param>
    public LandmarkBlobs(Func<string, bool> shapedElsewhere)
    {
        this.shapedElsewhere = shapedElsewhere;
    }

    public override string Name => "organ-blobs";

    public override int Version => 1;

    public override bool Serves(string id) => !shapedElsewhere(id);

    protected override MeshBuilder Shape(CatalogueEntry entry, BodyLandmarks body)
    {
        if (entry.Landmarks.Count == 0) throw new InvalidOperationException($"The organ \"{entry.Name}\" has neither a shape nor landmarks to place one.");
        var points = entry.Landmarks.Select(id => LandmarkPoints.Resolve(body, id)).ToArray();
        var centre = points.Aggregate(Vector3.Add) / points.Length;
        var half = (points.Aggregate(Vector3.Max) - points.Aggregate(Vector3.Min)) * 0.5f;
        var radii = Vector3.Max(half, new Vector3(BodyLandmarks.Millimetres(min_radius_mm)));
        return SdfMesher.MeshWithin(Sdf.Ellipsoid(centre, radii), MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z)) * 0.25f, 1_000);
    }
}
