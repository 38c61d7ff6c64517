using System.Numerics;
using System.Text.Json;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Automation;

/// <summary>Writes the members of one component object in a scene dump, in the dump's conventions.</summary>
public sealed class DumpWriter
{
    private readonly Utf8JsonWriter json;

    public DumpWriter(Utf8JsonWriter json) => this.json = json;

    public Utf8JsonWriter Json => json;

    public void Number(string name, double value)
    {
        if (double.IsFinite(value)) json.WriteNumber(name, value);
        else json.WriteNull(name);
    }

    public void Flag(string name, bool value) => json.WriteBoolean(name, value);

    public void Text(string name, string? value)
    {
        if (value is null) json.WriteNull(name);
        else json.WriteString(name, value);
    }

    /// <summary>A colour as [r, g, b, a] on the 0 to 1 scale, unsaturated.</summary>
    public void Colour(string name, Colour value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(value.R);
        json.WriteNumberValue(value.G);
        json.WriteNumberValue(value.B);
        json.WriteNumberValue(value.A);
        json.WriteEndArray();
    }

    public void Vector(string name, Vector3 value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(value.X);
        json.WriteNumberValue(value.Y);
        json.WriteNumberValue(value.Z);
        json.WriteEndArray();
    }

    public void Vector(string name, Vector2 value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(value.X);
        json.WriteNumberValue(value.Y);
        json.WriteEndArray();
    }

    /// <summary>A node reference as the node's name, or null.</summary>
    public void NodeRef(string name, Node? node) => Text(name, node?.Name);

    public void Texts(string name, IEnumerable<string?> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            if (value is null) json.WriteNullValue();
            else json.WriteStringValue(value);
        }
        json.WriteEndArray();
    }
}
