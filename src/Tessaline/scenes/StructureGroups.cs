using Tessaline.Platform.Scenes;

namespace Tessaline.Scenes;

/// <summary>
/// Builds the selection controller's structure groups by name, for every body the scene can show, so that a group
/// never comes out short when a catalogue name changes.
/// </summary>
public sealed class StructureGroups
{
    private readonly string scene;
    private readonly IReadOnlyList<Node>[] bodies;

    /// <param name="scene">The scene being built, named by a failure.</param>
    /// <param name="bodies">The structures of each body; the groups are made of the first body's.</param>
    public StructureGroups(string scene, params IReadOnlyList<Node>[] bodies)
    {
        this.scene = scene;
        this.bodies = bodies;
    }

    /// <summary>
    /// The first body's structures called <paramref name="names"/>, in the body's order. Fails the build, naming
    /// <paramref name="group"/> and each missing name, when any body lacks one of them.
    /// </summary>
    public Node[] Members(string group, params string[] names)
    {
        foreach (var structures in bodies)
        {
            var missing = names.Where(name => structures.All(s => s.Name != name)).ToList();
            if (missing.Count == 0) continue;
            string list = string.Join(", ", missing.Select(name => $"\"{name}\""));
            throw new SceneBuildException(scene, null, $"the structure group {group} lacks {list}");
        }
        return bodies[0].Where(s => names.Contains(s.Name)).ToArray();
    }
}
