using System.Numerics;
using System.Runtime.CompilerServices;
using Tessaline.Content.Geometry;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.DetailModels;

/// <summary>
/// Where a detail part is cut open. The building blocks mark the vertices that lie on a cut with <see cref="Mark"/>;
/// the generator then turns the mark into the part's own cut colour, so a cut face reads apart from the layers beside it.
/// </summary>
public static class CutFaces
{
    // Fields made by Apply remember their cut, so that meshing them can find the section face without the model's help.
    private static readonly ConditionalWeakTable<Sdf, Func<Vector3, float>> cuts = new();

    /// <summary>The stand-in paint on cut vertices until <see cref="Paint"/> gives them the part's cut colour.</summary>
    public static Colour Mark { get; } = new(1f, 0f, 1f, 0f);

    /// <summary>
    /// <paramref name="field"/> with everything where <paramref name="cut"/>(p) &gt; 0 taken away; <paramref name="cut"/>
    /// should be a signed distance (or close to one) so that its face can be told within a grid step.
    /// </summary>
    public static Sdf Apply(Sdf field, Func<Vector3, float> cut)
    {
        var opened = new Sdf(p => MathF.Max(field.Distance(p), cut(p)), field.Bounds);
        cuts.Add(opened, cut);
        return opened;
    }

    /// <summary>The cut <paramref name="field"/> was opened with by <see cref="Apply"/>, or null.</summary>
    public static Func<Vector3, float>? Of(Sdf field) => cuts.TryGetValue(field, out var cut) ? cut : null;

    /// <summary>Marks the vertices of <paramref name="mesh"/> within <paramref name="tolerance"/> of the cut's face (|cut| ≤ tolerance).</summary>
    public static MeshBuilder MarkNear(MeshBuilder mesh, Func<Vector3, float> cut, float tolerance)
    {
        var on = mesh.Positions.Select(p => MathF.Abs(cut(p)) <= tolerance).ToArray();
        if (!on.Contains(true)) return mesh;
        var before = mesh.Colours;
        return mesh.SetColours(i => on[i] ? Mark : before?[i] ?? Colour.White);
    }

    /// <summary>
    /// The mesh with its marked vertices painted <paramref name="cutColour"/> fully (alpha 0, so the material does not
    /// show through); a mesh with nothing marked is left unpainted.
    /// </summary>
    public static MeshBuilder Paint(MeshBuilder mesh, Colour cutColour)
    {
        var colours = mesh.Colours;
        if (colours is null) return mesh;
        var paint = cutColour with { A = 0f };
        return mesh.SetColours(i => colours[i] == Mark ? paint : colours[i]);
    }
}
