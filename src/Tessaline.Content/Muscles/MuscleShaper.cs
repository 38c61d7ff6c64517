using Tessaline.Content.Geometry;

namespace Tessaline.Content.Muscles;

/// <summary>Turns a plan into the right-side mesh of one body, held to the plan's triangle budget.</summary>
internal static class MuscleShaper
{
    public static MeshBuilder Build(MusclePlan plan, MusclePlacer placer)
    {
        var mesh = plan.Form switch
        {
            MuscleForm.Belly => BellyShaper.Build(plan, placer),
            MuscleForm.Sheet => SheetShaper.Build(plan, placer),
            _ => RingShaper.Build(plan, placer),
        };
        return mesh.TriangleCount > plan.Budget ? Decimator.Decimate(mesh, plan.Budget) : mesh;
    }
}
