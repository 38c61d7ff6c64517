using System.Numerics;
using System.Text.Json;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Automation;

/// <summary>
/// Writes the members of one component object in a scene dump, in the dump's conventions. Numbers that are
/// not finite are written as null, so a dump is always valid JSON.
/// </summary>
public sealed class DumpWriter
{
    private readonly Utf8JsonWriter json;

    public DumpWriter(Utf8JsonWriter json) => this.json = json;

    /// <summary>The underlying writer, for members that need a shape of their own.</summary>
    public Utf8JsonWriter Json => json;

    public void Number(string name, double value)
    {
        json.WritePropertyName(name);
        DumpValues.Number(json, value);
    }

    public void Flag(string name, bool value) => json.WriteBoolean(name, value);

    public void Text(string name, string? value)
    {
        if (value is null) json.WriteNull(name);
        else json.WriteString(name, value);
    }

    /// <summary>A colour as [r, g, b, a] on the 0 to 1 scale, unsaturated.</summary>
    public void Colour(string name, Colour value) => Value(name, value);

    public void Vector(string name, Vector3 value) => Value(name, value);

    public void Vector(string name, Vector2 value) => Value(name, value);

    /// <summary>A rotation as its Euler angles in degrees, [x, y, z], each in [0, 360).</summary>
    public void Rotation(string name, Quaternion value) => Value(name, value);

    /// <summary>A node reference as the node's name, or null.</summary>
    public void NodeRef(string name, Node? node) => Text(name, node?.Name);

    public void Texts(string name, IEnumerable<string?> values) => Value(name, values);

    /// <summary>Named flags as an object of name to true or false, in the given order.</summary>
    public void Flags(string name, IEnumerable<KeyValuePair<string, bool>> flags)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in flags) json.WriteBoolean(key, value);
        json.WriteEndObject();
    }

    /// <summary>Any value, by the rules the dump applies to the public fields of application components.</summary>
    public void Value(string name, object? value)
    {
        json.WritePropertyName(name);
        DumpValues.Write(json, value);
    }
}
