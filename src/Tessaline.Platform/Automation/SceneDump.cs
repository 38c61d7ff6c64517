using System.Numerics;
using System.Text.Json;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Automation;

/// <summary>
/// Writes the state of the engine's loaded scene as one JSON document: the frame, the clock, the window and every
/// node with its components (see Automation/README.md for the format).
/// </summary>
public static class SceneDump
{
    /// <summary>
    /// Writes the dump to <paramref name="output"/>. <paramref name="screenPoint"/> gives a node's point in window
    /// pixels from the top-left, or null when it is off screen; it is asked only about nodes with an enabled
    /// mesh collider.
    /// </summary>
    public static void Write(Stream output, Engine engine, Func<Node, Vector2?> screenPoint)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        var writer = new DumpWriter(json);
        json.WriteStartObject();
        json.WriteNumber("frame", engine.Time.FrameCount);
        writer.Number("time", engine.Time.Now);
        writer.Text("scene", engine.Scene?.Name);
        json.WriteStartArray("window");
        json.WriteNumberValue(engine.Screen.Width);
        json.WriteNumberValue(engine.Screen.Height);
        json.WriteEndArray();
        json.WriteStartArray("nodes");
        foreach (var node in engine.Scene?.AllNodes() ?? [])
        {
            WriteNode(writer, node, screenPoint);
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteNode(DumpWriter writer, Node node, Func<Node, Vector2?> screenPoint)
    {
        var json = writer.Json;
        json.WriteStartObject();
        json.WriteString("path", node.Path);
        json.WriteString("name", node.Name);
        json.WriteBoolean("active", node.ActiveSelf);
        json.WriteBoolean("activeInHierarchy", node.ActiveInHierarchy);
        json.WriteString("tag", node.Tag);
        writer.Vector("position", node.Position);
        var point = HasEnabledCollider(node) ? screenPoint(node) : null;
        writer.Value("screenPoint", point);
        json.WriteStartArray("components");
        foreach (var component in node.Components) WriteComponent(writer, component);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static bool HasEnabledCollider(Node node)
    {
        foreach (var collider in node.GetComponents<MeshCollider>())
        {
            if (collider.Enabled) return true;
        }
        return false;
    }

    private static void WriteComponent(DumpWriter writer, Component component)
    {
        var json = writer.Json;
        json.WriteStartObject();
        json.WriteString("type", component.GetType().Name);
        json.WriteBoolean("enabled", component.Enabled);
        if (component is IDumpState state) state.WriteState(writer);
        else
        {
            foreach (var (name, field) in ComponentFields.Of(component.GetType())) writer.Value(name, field.GetValue(component));
        }
        json.WriteEndObject();
    }
}
