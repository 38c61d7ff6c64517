using Tessaline.Content.Geometry;

namespace Tessaline.Content.Muscles;

/// <summary>Turns a plan into the right-side mesh of one body, held to the plan's triangle budget.</summary>
internal static class MuscleShaper
{
    /// <param name="tendinousEnds">Paint the ends pale where they turn to tendon; a tendon itself has its own colour throughout.</param>
    public static MeshBuilder Build(MusclePlan plan, MusclePlacer placer, bool tendinousEnds)
    {
        if (plan.Pieces is { } pieces)
        {
            var whole = new MeshBuilder();
            foreach (var piece in pieces) whole.Append(Build(piece, placer, tendinousEnds));
            return whole;
        }
        var mesh = plan.Form switch
        {
            MuscleForm.Belly => BellyShaper.Build(plan, placer),
            MuscleForm.Sheet => SheetShaper.Build(plan, placer),
            _ => RingShaper.Build(plan, placer),
        };
        if (tendinousEnds) TendonTint.Apply(mesh, plan);
        return mesh.TriangleCount > plan.Budget ? Decimator.Decimate(mesh, plan.Budget) : mesh;
    }
}
