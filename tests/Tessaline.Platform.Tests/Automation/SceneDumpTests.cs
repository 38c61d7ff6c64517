/*
 * Checks the JSON that SceneDump.Write produces for a small scene of known nodes. DumpOfSmallScene
 * loads the tree made by BuildScene, runs one frame, writes the dump to memory and parses it; the
 * tests then pick nodes by path and components by type name. It also sets the engine field and
 * fills askedForScreenPoint through the callback it hands to the dump, so it must run before Find
 * is called or that list is read. The test framework creates a new instance for each test, so the
 * list starts empty.
 */
using System.Numerics;
using System.Text.Json;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Physics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Automation;

public class SceneDumpTests
{
    private readonly Material muscle = new("muscle", Colour.White);
    /// <summary>
    /// Names of the nodes whose screen point the dump asked for, in the order of asking.
    /// </summary>
    private readonly List<string> askedForScreenPoint = new();
    /// <summary>
    /// Null until DumpOfSmallScene has run.
    /// </summary>
    private Engine? engine;

    [Fact]
    public void TestDumpHeaderAndNodesInSceneOrder()
    {
        using var dump = DumpOfSmallScene();
        var root = dump.RootElement;

        Assert.Equal(1, root.GetProperty("frame").GetInt64());
        Assert.Equal(1f / 60, root.GetProperty("time").GetSingle(), 5);
        Assert.Equal("t", root.GetProperty("scene").GetString());
        Assert.Equal("[1280,720]", Compact(root.GetProperty("window")));
        // Depth first: a parent comes before its children and siblings keep the order in which
        // they were added. The inactive Leg and the Foot below it are listed too.
        Assert.Equal(new[] { "Body", "Body/Arm", "Body/Leg", "Body/Leg/Foot", "Camera", "Game" },
            root.GetProperty("nodes").EnumerateArray().Select(n => n.GetProperty("path").GetString()));

        var foot = Node(dump, "Body/Leg/Foot");
        Assert.Equal("Foot", foot.GetProperty("name").GetString());
        Assert.True(foot.GetProperty("active").GetBoolean());
        // Foot itself is switched on, but its parent Leg is off, so the two flags differ.
        Assert.False(foot.GetProperty("activeInHierarchy").GetBoolean());
        Assert.False(Node(dump, "Body/Leg").GetProperty("active").GetBoolean());
        Assert.Equal("Structure", Node(dump, "Body/Arm").GetProperty("tag").GetString());
        // The position is in world space: Body's (1, 0, 0) plus Foot's own (0, 5, 0), with Leg
        // adding nothing.
        Assert.Equal("[1,5,0]", Compact(foot.GetProperty("position")));
    }

    [Fact]
    public void TestScreenPointOnlyForNodesWithAnEnabledCollider()
    {
        using var dump = DumpOfSmallScene();

        // Arm has the only enabled collider: Leg's is disabled, and the other nodes have none.
        // Asking for more points would show up here even if the dump then dropped the answer.
        Assert.Equal(new[] { "Arm" }, askedForScreenPoint);
        Assert.Equal("[10,20]", Compact(Node(dump, "Body/Arm").GetProperty("screenPoint")));
        Assert.Equal(JsonValueKind.Null, Node(dump, "Body/Leg").GetProperty("screenPoint").ValueKind);
        Assert.Equal(JsonValueKind.Null, Node(dump, "Camera").GetProperty("screenPoint").ValueKind);
        var colliders = Components(dump, "Body/Leg").Where(c => c.GetProperty("type").GetString() == "MeshCollider");
        Assert.False(Assert.Single(colliders).GetProperty("enabled").GetBoolean());
    }

    [Fact]
    public void TestEngineComponentsWriteTheirOwnState()
    {
        using var dump = DumpOfSmallScene();

        var renderer = Component(dump, "Body/Arm", "Renderer");
        Assert.Equal("muscle", renderer.GetProperty("material").GetString());
        // Writing the dump must leave the scene as it was, so reading the material's name may not
        // give the renderer an instance of its own.
        Assert.False(Find<Renderer>("Arm").SharedMaterial!.IsInstance);

        var camera = Component(dump, "Camera", "Camera");
        Assert.Equal(3f, camera.GetProperty("orthographicSize").GetSingle());
        Assert.Equal(40f, camera.GetProperty("fieldOfView").GetSingle());
        Assert.Equal("[0,0,0,1]", Compact(camera.GetProperty("backgroundColor")));
        var rotation = camera.GetProperty("rotation").EnumerateArray().Select(a => a.GetSingle()).ToArray();
        // Angles are written in degrees about x, y and z; rounding hides the small errors of
        // converting a rotation to angles.
        Assert.Equal(new[] { 0f, 90f, 0f }, rotation.Select(a => MathF.Round(a, 3)));

        var animator = Component(dump, "Game", "Animator");
        // "shown" is declared without a value and comes out as false.
        Assert.Equal("{\"open\":true,\"shown\":false}", Compact(animator.GetProperty("parameters")));
    }

    [Fact]
    public void TestApplicationComponentsAreDumpedFromTheirPublicFields()
    {
        using var dump = DumpOfSmallScene();
        var fields = Component(dump, "Game", "DumpProbe");

        // Nodes are written by name and components by the name of the node they sit on, so
        // controller becomes "Camera" and helpers becomes "Arm" and "Game". A null inside a list
        // keeps its place, as in parts. An array within a list is not expanded but written as its
        // text, "System.Int32[]".
        var expected = new Dictionary<string, string>
        {
            ["type"] = "\"DumpProbe\"",
            ["enabled"] = "true",
            ["_enabled"] = "false",
            ["count"] = "3",
            ["broken"] = "null",
            ["endless"] = "null",
            ["useable"] = "true",
            ["objectname"] = "\"Biceps\"",
            ["missing"] = "null",
            ["mode"] = "\"Gliding\"",
            ["cyan"] = "[0,150,255,255]",
            ["offset"] = "[1.5,-2]",
            ["target"] = "[1,2,3]",
            ["selectedobj"] = "\"Arm\"",
            ["nothing"] = "null",
            ["controller"] = "\"Camera\"",
            ["parts"] = "[\"Arm\",null,\"Foot\"]",
            ["helpers"] = "[\"Arm\",\"Game\"]",
            ["labels"] = "[\"a\",\"b\"]",
            ["look"] = "\"muscle\"",
            ["picture"] = "\"page1\"",
            ["nested"] = "[\"System.Int32[]\"]",
            ["odd"] = "null",
        };
        // "turn" is left out here because its angles need rounding before they can be compared,
        // which happens below.
        var written = fields.EnumerateObject().Where(m => m.Name != "turn").ToDictionary(m => m.Name, m => Compact(m.Value));
        // Both sides are sorted, so the order of members is free, but a missing or an extra one
        // fails.
        Assert.Equal(expected.OrderBy(p => p.Key), written.OrderBy(p => p.Key));
        var turn = fields.GetProperty("turn").EnumerateArray().Select(a => MathF.Round(a.GetSingle(), 3));
        Assert.Equal(new[] { 0f, 90f, 0f }, turn);
    }

    [Fact]
    public void TestWithoutASceneTheDumpHasNoNodes()
    {
        // No scene is loaded into this engine, so the dump has to cope with a null scene.
        var engine = NewEngine(new SceneRegistry());
        using var stream = new MemoryStream();
        SceneDump.Write(stream, engine, _ => Vector2.Zero);

        using var dump = JsonDocument.Parse(stream.ToArray());
        Assert.Equal(JsonValueKind.Null, dump.RootElement.GetProperty("scene").ValueKind);
        Assert.Equal(0, dump.RootElement.GetProperty("nodes").GetArrayLength());
    }

    // ----- fixture -------------------------------------------------------------------

    private JsonDocument DumpOfSmallScene()
    {
        engine = NewEngine(new SceneRegistry().Register("t", BuildScene));
        engine.Scenes.LoadNow("t");
        // This single frame of 1/60 s is what the header test expects as frame 1 and its time.
        engine.RunFrame(1f / 60, 0);
        using var stream = new MemoryStream();
        // The fixed answer (10, 20) lets a test tell that the dump writes what the callback
        // returns.
        SceneDump.Write(stream, engine, node =>
        {
            askedForScreenPoint.Add(node.Name);
            return new Vector2(10, 20);
        });
        // ToArray copies the bytes, so the document stays readable after the stream is disposed;
        // the caller disposes the document.
        return JsonDocument.Parse(stream.ToArray());
    }

    private void BuildScene(Scene scene)
    {
        var arm = new Node("Arm", new Renderer { SharedMaterial = muscle }, new MeshCollider()) { Tag = "Structure" };
        var disabledCollider = new MeshCollider { Enabled = false };
        var foot = new Node("Foot") { LocalPosition = new Vector3(0, 5, 0) };
        var leg = new Node("Leg", disabledCollider).AddRange(foot);
        // Switches off Leg alone; Foot keeps its own active flag and is inactive only through its
        // parent.
        leg.SetActive(false);
        var body = new Node("Body") { LocalPosition = new Vector3(1, 0, 0) }.AddRange(arm, leg);
        var camera = new Camera { OrthographicSize = 3, FieldOfView = 40, BackgroundColour = Colour.Black };
        var cameraNode = new Node("Camera", camera) { LocalEulerAngles = new Vector3(0, 90, 0) };
        var probe = new DumpProbe { selectedobj = arm, controller = camera, parts = [arm, null, foot] };
        var game = new Node("Game", new Animator().Declare("open", true).Declare("shown"), probe);
        // Has to wait until the Game node exists, since one of the helpers is a component of the
        // node that holds the probe.
        probe.helpers.AddRange([arm.Components[0], game.Components[0]]);
        scene.Add(body);
        scene.Add(cameraNode);
        scene.Add(game);
    }

    private static Engine NewEngine(SceneRegistry scenes) => TestEngine.Create(scenes);

    private T Find<T>(string node) where T : class => engine!.Scene!.FindAnyNode(node)!.GetComponent<T>()!;

    /// <summary>
    /// Single throws when no node or more than one has the path, so paths in the test scene must
    /// stay unique.
    /// </summary>
    private static JsonElement Node(JsonDocument dump, string path) =>
        dump.RootElement.GetProperty("nodes").EnumerateArray().Single(n => n.GetProperty("path").GetString() == path);

    private static IEnumerable<JsonElement> Components(JsonDocument dump, string path) =>
        Node(dump, path).GetProperty("components").EnumerateArray();

    /// <summary>
    /// Needs exactly one component of the type on the node, otherwise Single throws.
    /// </summary>
    private static JsonElement Component(JsonDocument dump, string path, string type) =>
        Components(dump, path).Single(c => c.GetProperty("type").GetString() == type);

    /// <summary>
    /// Serialising again drops the white space, so expected strings do not depend on how the dump
    /// is indented.
    /// </summary>
    private static string Compact(JsonElement element) => JsonSerializer.Serialize(element);
}
