using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaline.Platform.Automation;

/// <summary>The public instance fields the dump writes for a component type, looked up once per type.</summary>
internal static class ComponentFields
{
    /// <summary>Member names the dump writes itself; a field of the same name is written with a leading underscore.</summary>
    private static readonly HashSet<string> reserved = new(StringComparer.Ordinal) { "type", "enabled" };

    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> byType = new();

    public static (string Name, FieldInfo Field)[] Of(Type type) => byType.GetOrAdd(type, Find);

    private static (string Name, FieldInfo Field)[] Find(Type type)
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        var result = new List<(string, FieldInfo)>();
        // Most derived first, so that a field hiding an inherited one of the same name wins.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                string name = reserved.Contains(field.Name) ? "_" + field.Name : field.Name;
                if (written.Add(name)) result.Add((name, field));
            }
        }
        return result.ToArray();
    }
}
