using Tessaline.Content.Geometry;

namespace Tessaline.Content.DetailModels;

/// <summary>Layers of a hollow organ's wall laid round a <see cref="Sweep"/>, each a closed slab of its own.</summary>
public static class Walls
{
    /// <summary>The slab between <paramref name="inner"/> and <paramref name="outer"/> (offsets from the base radius) over the given angle and length ranges.</summary>
    public static MeshBuilder Layer(Sweep sweep, Func<float, float, float> radius, float inner, float outer, float u0, float u1, float v0, float v1, int columns = 40, int rows = 36)
    {
        bool full = u1 - u0 >= MathF.Tau - 1e-4f;
        return new ThickPatch(sweep.Surface(radius))
        {
            U0 = u0, U1 = full ? u0 + MathF.Tau : u1, V0 = v0, V1 = v1, PeriodicU = full,
            ColumnsU = columns, RowsV = rows, CutEdges = true, Inner = (_, _) => inner, Outer = (_, _) => outer,
        }.Build();
    }

    /// <summary>
    /// A layer cut open by a window centred on angle π: the two strips either side of it, from
    /// <paramref name="cutBack"/> radians off the window's edge out to <paramref name="reach"/>.
    /// </summary>
    public static MeshBuilder WindowEdges(Sweep sweep, Func<float, float, float> radius, float inner, float outer, float window, float cutBack, float reach, float v0, float v1)
    {
        float near = window + cutBack, far = window + reach;
        var a = Layer(sweep, radius, inner, outer, -MathF.PI + near, -MathF.PI + far, v0, v1, 8, 36);
        var b = Layer(sweep, radius, inner, outer, MathF.PI - far, MathF.PI - near, v0, v1, 8, 36);
        return a.Append(b);
    }
}
