namespace Tessaline.Platform.Scenes;

/// <summary>
/// Builds a scene into <paramref name="scene"/>, yielding its progress from 0 to 1 after each unit of work. The
/// loader runs one unit a frame, so a long build keeps the frame loop (and a loading bar) going.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene, SceneBuildContext context);

/// <summary>The scenes the application can load, by name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    public SceneRegistry Register(string name, SceneBuilder builder)
    {
        if (!builders.TryAdd(name, builder)) throw new ArgumentException($"A scene called \"{name}\" is already registered.");
        return this;
    }

    /// <summary>Registers a scene built in one go.</summary>
    public SceneRegistry Register(string name, Action<Scene> build) => Register(name, (scene, _) => Once(scene, build));

    public bool Contains(string name) => builders.ContainsKey(name);

    internal SceneBuilder Get(string name) =>
        builders.TryGetValue(name, out var builder) ? builder : throw new SceneBuildException(name, null, $"there is no scene called \"{name}\"");

    private static IEnumerable<float> Once(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}

/// <summary>A scene could not be built; names the scene and, where known, the node.</summary>
public sealed class SceneBuildException : Exception
{
    public SceneBuildException(string scene, string? node, string problem, Exception? inner = null)
        : base(node is null ? $"Scene \"{scene}\": {problem}" : $"Scene \"{scene}\", node \"{node}\": {problem}", inner)
    {
        SceneName = scene;
        NodeName = node;
    }

    public string SceneName { get; }
    public string? NodeName { get; }
}
