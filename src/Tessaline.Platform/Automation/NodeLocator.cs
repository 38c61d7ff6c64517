using System.Numerics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Automation;

/// <summary>
/// Finds a window point where a pick selects a given node, for replays that tap a structure by name
/// and for the dump's screen points. Points the interface covers do not count.
/// </summary>
public static class NodeLocator
{
    private const int grid_steps = 8;

    /// <summary>A window point (pixels from the top-left) that picks <paramref name="node"/>, or null when none does.</summary>
    public static Vector2? ScreenPointOf(Engine engine, Node node)
    {
        var collider = node.GetComponent<MeshCollider>();
        var camera = engine.Scene?.MainCamera;
        if (collider is not { Mesh: not null } || !collider.Enabled || !node.ActiveInHierarchy || camera is null) return null;

        var screen = engine.Screen;
        var box = collider.Mesh.Bounds.Transform(node.LocalToWorld);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in box.Corners())
        {
            var p = camera.WorldToScreenPoint(corner);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        minX = MathF.Max(minX, 0);
        minY = MathF.Max(minY, 0);
        maxX = MathF.Min(maxX, screen.Width - 1);
        maxY = MathF.Min(maxY, screen.Height - 1);
        if (minX > maxX || minY > maxY) return null;

        var centre = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        // Nearest the middle first, so a tap lands well inside the structure when it can.
        var candidates = new List<Vector2> { centre };
        for (int i = 0; i <= grid_steps; i++)
        {
            for (int j = 0; j <= grid_steps; j++)
            {
                candidates.Add(new Vector2(minX + (maxX - minX) * i / grid_steps, minY + (maxY - minY) * j / grid_steps));
            }
        }
        candidates.Sort((a, b) => Vector2.DistanceSquared(a, centre).CompareTo(Vector2.DistanceSquared(b, centre)));
        foreach (var point in candidates)
        {
            var pixel = new Vector2(MathF.Floor(point.X) + 0.5f, MathF.Floor(point.Y) + 0.5f);
            if (engine.Ui.IsPointerOver(pixel)) continue;
            if (engine.Physics.Pick(camera.ScreenPointToRay(pixel))?.Node == node) return screen.ToWindow(pixel);
        }
        return null;
    }
}
