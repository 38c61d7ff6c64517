using System.Collections;
using System.Numerics;
using System.Text.Json;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Automation;

/// <summary>
/// How the dump writes a value: plain JSON for numbers, flags and texts; arrays for colours, vectors and
/// rotations; names for nodes, components, materials and textures; arrays for lists; any other value as its text.
/// Nothing it is given makes it throw.
/// </summary>
internal static class DumpValues
{
    public static void Write(Utf8JsonWriter json, object? value) => Write(json, value, inList: false);

    public static void Number(Utf8JsonWriter json, double value)
    {
        if (double.IsFinite(value)) json.WriteNumberValue(value);
        else json.WriteNullValue();
    }

    private static void Write(Utf8JsonWriter json, object? value, bool inList)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case string s: json.WriteStringValue(s); break;
            case char c: json.WriteStringValue(c.ToString()); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            case float f: Number(json, f); break;
            case double d: Number(json, d); break;
            case decimal m: json.WriteNumberValue(m); break;
            case ulong u: json.WriteNumberValue(u); break;
            case sbyte or byte or short or ushort or int or uint or long: json.WriteNumberValue(Convert.ToInt64(value)); break;
            case Colour c: Numbers(json, c.R, c.G, c.B, c.A); break;
            case Vector2 v: Numbers(json, v.X, v.Y); break;
            case Vector3 v: Numbers(json, v.X, v.Y, v.Z); break;
            case Vector4 v: Numbers(json, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: Euler(json, q); break;
            case Node node: json.WriteStringValue(node.Name); break;
            case Component component: NameOrNull(json, component.Node?.Name); break;
            case Material material: NameOrNull(json, material.Name); break;
            case Texture texture: NameOrNull(json, texture.Name); break;
            // One level of lists: a list inside a list is written as its text, which also ends any cycle.
            case IEnumerable list when !inList: List(json, list); break;
            default: NameOrNull(json, TextOf(value)); break;
        }
    }

    private static void Numbers(Utf8JsonWriter json, params ReadOnlySpan<float> values)
    {
        json.WriteStartArray();
        foreach (float value in values) Number(json, value);
        json.WriteEndArray();
    }

    private static void Euler(Utf8JsonWriter json, Quaternion q)
    {
        // A zero or broken quaternion has no angles.
        if (!float.IsFinite(q.LengthSquared()) || q.LengthSquared() < 1e-12f) json.WriteNullValue();
        else
        {
            var angles = Angles.ToEuler(q);
            Numbers(json, angles.X, angles.Y, angles.Z);
        }
    }

    private static void List(Utf8JsonWriter json, IEnumerable list)
    {
        // Read the elements first: a list that throws while enumerated must not leave half an array behind.
        var elements = new List<object?>();
        try
        {
            foreach (var element in list) elements.Add(element);
        }
        catch (Exception)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartArray();
        foreach (var element in elements) Write(json, element, inList: true);
        json.WriteEndArray();
    }

    private static string? TextOf(object value)
    {
        try
        {
            return value.ToString();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static void NameOrNull(Utf8JsonWriter json, string? name)
    {
        if (name is null) json.WriteNullValue();
        else json.WriteStringValue(name);
    }
}
