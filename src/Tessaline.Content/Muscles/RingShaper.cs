/*
 * Builds a closed, torus-like mesh for a ring muscle. An ellipse is set up in the plane square to
 * the plan's outward direction, 41 loops of 11 vertices are laid along it, and neighbouring loops
 * are joined by triangles. Winding is settled last, from the sign of the enclosed volume, before
 * the normals are computed.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Muscles;

/// <summary>
/// Sphincters: an elliptic band swept round the opening, its sides bent back to follow the curve of the face.
/// v runs round the ring, along the fibres.
/// </summary>
internal static class RingShaper
{
    private const int segments = 40;
    private const int sides = 10;
    private const float wrap_back = 0.15f;

    public static MeshBuilder Build(MusclePlan plan, MusclePlacer placer)
    {
        var at = plan.Lines[0][0];
        var centre = placer.Place(at);
        var facing = MusclePlacer.Direction(plan.Outward);
        // Outward must not be vertical: its cross product with UnitY would be zero and normalize
        // to NaN.
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, facing));
        var up = Vector3.Cross(facing, across);
        float bandWidth = placer.Size(plan.Band.X, at), bandDepth = placer.Size(plan.Band.Y, at);
        // The band's half-width comes off both radii, so the outer edge, not the centre line,
        // reaches plan.Width and plan.Thickness.
        float a = placer.Size(plan.Width, at) - bandWidth, b = placer.Size(plan.Thickness, at) - bandWidth;

        var mesh = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            // The modulo returns the last loop to exactly angle 0, closing the seam while its
            // vertices keep v = 1.
            float theta = i % segments / (float)segments * MathF.PI * 2f;
            float c = MathF.Cos(theta), s = MathF.Sin(theta);
            var onPath = centre + across * (a * c) + up * (b * s) - facing * (wrap_back * a * c * c);
            // Swapping a and b gives the ellipse's true normal, which differs from the direction
            // to the centre when the radii differ.
            var radial = Vector3.Normalize(across * (b * c) + up * (a * s));
            for (int j = 0; j <= sides; j++)
            {
                float phi = j % sides / (float)sides * MathF.PI * 2f;
                var p = onPath + radial * (bandWidth * MathF.Cos(phi)) + facing * (bandDepth * MathF.Sin(phi));
                mesh.AddVertex(p, Vector3.Zero, new Vector2(j / (float)sides, i / (float)segments));
            }
        }
        int stride = sides + 1;
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                int p = i * stride + j, q = p + stride;
                mesh.AddTriangle(p, q, p + 1);
                mesh.AddTriangle(p + 1, q, q + 1);
            }
        }
        if (MeshValidation.Inspect(mesh).SignedVolume < 0) mesh.ReverseWinding();
        return mesh.RecomputeNormals();
    }
}
