/*
 * Keeps a named set of sample shapes that covers direct solids, swept tubes and meshed distance
 * fields. Names feeds the keys to parameterised tests, and each test looks its key up in All and
 * calls the function to build the mesh. A new entry therefore joins each test that runs over
 * Names, and must meet all their checks at once.
 */
using System.Numerics;
using Tessaline.Content.Geometry;

namespace Tessaline.Content.Tests.Geometry;

/// <summary>The shapes the toolkit tests run over, by name, so a failing case names its shape.</summary>
internal static class ToolkitShapes
{
    /// <summary>
    /// The four points do not lie in one plane, so the tubes bend in space and not just sideways.
    /// </summary>
    private static readonly Vector3[] bentPath = { new(0, 0, 0), new(0.2f, 1f, 0.1f), new(-0.3f, 2f, 0.4f), new(0.1f, 2.6f, 1.2f) };

    /// <summary>
    /// The values are functions, not meshes, so each call builds a fresh builder that the test may
    /// change without affecting others. A build that throws also fails only the case that asked for
    /// it. Some tests look up a key directly, so renaming one here breaks them.
    /// </summary>
    public static readonly Dictionary<string, Func<MeshBuilder>> All = new()
    {
        ["ellipsoid"] = () => Solids.Ellipsoid(new Vector3(1, 2, 3), new Vector3(0.5f, 1f, 0.3f)),
        ["turned ellipsoid"] = () => Solids.Ellipsoid(Vector3.Zero, new Vector3(0.5f, 1f, 0.3f), rotation: Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0.2f)),
        ["capsule"] = () => Solids.Capsule(new Vector3(0, 0, 0), new Vector3(1, 2, -1), 0.3f),
        ["rounded box"] = () => Solids.RoundedBox(new Vector3(0, 1, 0), new Vector3(1f, 0.5f, 0.25f), 0.1f),
        ["torus"] = () => Solids.Torus(Vector3.Zero, new Vector3(0, 1, 1), 1f, 0.25f),
        ["ellipse tube, round caps"] = () => new SweptTube(bentPath, Profiles.Flared(0.12f), Profiles.Constant(0.08f)).Build(),
        ["superellipse tube, flat caps"] = () => new SweptTube(bentPath, Profiles.Constant(0.1f))
        {
            Shape = SectionShape.Superellipse, StartCap = CapStyle.Flat, EndCap = CapStyle.Flat, Roll = Profiles.Linear(0, 90),
        }.Build(),
        ["rounded triangle tube"] = () => new SweptTube(bentPath, Profiles.Belly(0.03f, 0.2f, 0.2f, 0.8f)) { Shape = SectionShape.RoundedTriangle, EndCap = CapStyle.Flat }.Build(),
        ["field sphere"] = () => SdfMesher.Mesh(Sdf.Sphere(Vector3.Zero, 1f), 0.1f),
        ["field blend with a cut"] = () => SdfMesher.Mesh(
            Sdf.Blend(0.15f, Sdf.Capsule(new Vector3(0, -1, 0), new Vector3(0, 1, 0), 0.3f), Sdf.Ellipsoid(new Vector3(0, 1.1f, 0), new Vector3(0.5f, 0.35f, 0.4f)),
                Sdf.RoundedBox(new Vector3(0, -1.1f, 0), new Vector3(0.4f, 0.2f, 0.3f), 0.05f), Sdf.Torus(Vector3.Zero, Vector3.UnitY, 0.5f, 0.1f))
            .SmoothSubtract(Sdf.Sphere(new Vector3(0.5f, 1.2f, 0), 0.25f), 0.05f), 0.04f),
        ["field plate, tube and cylinder"] = () => SdfMesher.Mesh(
            Sdf.Union(Sdf.Plate(new Vector3(0, 0, 0), new Vector3(1, 0, 0.2f), new Vector3(0.3f, 1, 0), 0.05f),
                Sdf.Tube(bentPath, Profiles.Flared(0.1f)), Sdf.Cylinder(new Vector3(-1, 0, 0), new Vector3(-1, 1, 0.5f), 0.2f)), 0.03f),
        ["displaced field"] = () => SdfMesher.Mesh(Sdf.Ellipsoid(Vector3.Zero, new Vector3(1, 0.7f, 0.5f)).Displaced(0.05f, 3f, 11), 0.05f),
    };

    /// <summary>
    /// Passes on names alone, so no shape is built while the test cases are being listed.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in All.Keys) data.Add(name);
        return data;
    }
}
