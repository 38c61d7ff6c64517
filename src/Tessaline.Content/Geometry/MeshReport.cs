namespace Tessaline.Content.Geometry;

/// <summary>What <see cref="MeshValidation.Inspect(Tessaline.Platform.Rendering.Mesh, float)"/> found about a mesh's topology and orientation.</summary>
/// <param name="Closed">Every edge a→b is matched by as many edges b→a: no holes, and the winding agrees across every edge.</param>
/// <param name="Manifold">Every edge belongs to exactly two triangles.</param>
/// <param name="OpenEdges">Directed edges with no partner (holes or winding flips).</param>
/// <param name="DegenerateTriangles">Triangles with (nearly) zero area.</param>
/// <param name="HasNaN">A position, normal or texture coordinate is not a finite number.</param>
/// <param name="SignedVolume">Σ a·(b × c)/6: positive when the faces point outward.</param>
/// <param name="NormalAgreement">Fraction of vertices whose stored normal points to the same side as their faces.</param>
public sealed record MeshReport(bool Closed, bool Manifold, int OpenEdges, int DegenerateTriangles, bool HasNaN, double SignedVolume, float NormalAgreement)
{
    /// <summary>Closed, outward (positive volume, normals agreeing), finite and free of degenerate triangles.</summary>
    public bool IsSound => Closed && SignedVolume > 0 && DegenerateTriangles == 0 && !HasNaN && NormalAgreement > 0.98f;

    public override string ToString() =>
        $"closed {Closed}, manifold {Manifold}, open edges {OpenEdges}, degenerate {DegenerateTriangles}, NaN {HasNaN}, volume {SignedVolume:G4}, normals agree {NormalAgreement:P1}";
}
