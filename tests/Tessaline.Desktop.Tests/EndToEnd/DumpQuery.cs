using System.Text.Json;

namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Finds nodes and their components in a scene dump.</summary>
public static class DumpQuery
{
    /// <summary>The active node called <paramref name="name"/>.</summary>
    public static JsonElement Node(this JsonDocument dump, string name) =>
        dump.RootElement.GetProperty("nodes").EnumerateArray()
            .Single(n => n.GetProperty("name").GetString() == name && n.GetProperty("activeInHierarchy").GetBoolean());

    /// <summary>The first component of <paramref name="type"/> on the active node <paramref name="node"/>.</summary>
    public static JsonElement Component(this JsonDocument dump, string node, string type) =>
        dump.Node(node).GetProperty("components").EnumerateArray().First(c => c.GetProperty("type").GetString() == type);
}
