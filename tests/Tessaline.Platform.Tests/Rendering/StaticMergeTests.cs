/*
 * Checks which renderers StaticMerge gathers into groups that draw as one, and when a gathered
 * member must leave its group's drawing. Body builds a small scene through TestEngine, and Gather
 * takes a snapshot of its renderers as they stand at that moment. The tests then change the scene
 * and ask the members already gathered: StillFits answers for mesh and placement, while
 * DrawsMerged also needs the structure to be shown with the look it was gathered with. A member
 * must therefore be fetched before the change it is to notice.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Rendering;

public class StaticMergeTests
{
    /// <summary>
    /// One mesh serves every structure of the body, so the structures differ by material and
    /// placement and not by shape.
    /// </summary>
    private static readonly Mesh box = Primitives.Box("box", Vector3.One);

    /// <summary>A body of two layers, each with two structures in their own colours, and one see-through structure.</summary>
    public sealed class Body
    {
        public Body()
        {
            TestEngine.Load(scene =>
            {
                var root = scene.Add(new Node("Body"));
                Muscles = root.Add(new Node("Muscles"));
                Bones = root.Add(new Node("Bones"));
                Biceps = Structure(Muscles, "Biceps", new Colour(0.7f, 0.2f, 0.2f), new Vector3(1, 0, 0));
                Triceps = Structure(Muscles, "Triceps", new Colour(0.6f, 0.25f, 0.2f), new Vector3(-1, 0, 0));
                Humerus = Structure(Bones, "Humerus", new Colour(0.9f, 0.9f, 0.8f), new Vector3(0, 1, 0));
                Radius = Structure(Bones, "Radius", new Colour(0.85f, 0.85f, 0.8f), new Vector3(0, -1, 0));
                Glass = Structure(Bones, "Glass", new Colour(1, 1, 1, 0.3f), Vector3.Zero, MaterialKind.SeeThrough);
                // Collected last, once the structures are in the scene. The list stays the same
                // afterwards, so structures hidden later are still handed to Gather, which has to
                // leave them out itself.
                Renderers = scene.AllNodes().SelectMany(n => n.GetComponents<Renderer>()).ToList();
            });
        }

        public Node Muscles { get; private set; } = null!;
        public Node Bones { get; private set; } = null!;
        public Renderer Biceps { get; private set; } = null!;
        public Renderer Triceps { get; private set; } = null!;
        public Renderer Humerus { get; private set; } = null!;
        public Renderer Radius { get; private set; } = null!;
        public Renderer Glass { get; private set; } = null!;
        public List<Renderer> Renderers { get; private set; } = null!;

        /// <summary>
        /// The set names the renderers seen moving, which are not gathered; here it is empty, so
        /// none is held back for that reason.
        /// </summary>
        public IReadOnlyList<StaticMerge.Group> Gather() => StaticMerge.Gather(Renderers, new HashSet<Renderer>());

        /// <summary>
        /// Gathers afresh on each call, so the member returned records the state at the time of the
        /// call. Single throws if the renderer was not gathered, as with Glass, or turns up twice.
        /// </summary>
        public StaticMerge.Member MemberOf(Renderer renderer) =>
            Gather().SelectMany(g => g.Members).Single(m => m.Renderer == renderer);

        /// <summary>
        /// Gives each structure a material object of its own, so changing one leaves the others'
        /// look alone. The node's name is also the material's.
        /// </summary>
        private static Renderer Structure(Node parent, string name, Colour colour, Vector3 position, MaterialKind kind = MaterialKind.OpaqueLit)
        {
            var renderer = new Renderer(box, new Material(name, colour, kind) { Striation = 0.5f });
            parent.Add(new Node(name, renderer) { LocalPosition = position });
            return renderer;
        }
    }

    [Fact]
    public void TestOpaqueStructuresGroupByParentWhatEverTheirColourAndSeeThroughOnesStayApart()
    {
        var body = new Body();
        var groups = body.Gather();

        Assert.Equal(2, groups.Count);
        // Two different colours share one group here because the colour is kept per member, as the
        // check on biceps below shows. The order within a group follows the order of the renderers
        // handed in.
        Assert.Equal(new[] { body.Biceps, body.Triceps }, groups.Single(g => g.Anchor == body.Muscles).Members.Select(m => m.Renderer));
        Assert.Equal(new[] { body.Humerus, body.Radius }, groups.Single(g => g.Anchor == body.Bones).Members.Select(m => m.Renderer));
        var biceps = groups[0].Members[0];
        Assert.Equal(new Colour(0.7f, 0.2f, 0.2f), biceps.Colour);
        Assert.Equal(new Vector3(1, 0, 0), biceps.Placement.Translation);
    }

    [Fact]
    public void TestHiddenStructuresAndThoseSeenMovingAreNotGathered()
    {
        var body = new Body();
        body.Triceps.Node.SetActive(false);
        body.Radius.Enabled = false;

        // Each missing structure is left out for its own reason: Triceps by its inactive node,
        // Radius by its disabled renderer, Humerus by the set of moving ones and Glass by its
        // see-through material. Only Biceps remains.
        var groups = StaticMerge.Gather(body.Renderers, new HashSet<Renderer> { body.Humerus });

        Assert.Equal(new[] { body.Biceps }, groups.SelectMany(g => g.Members).Select(m => m.Renderer));
    }

    /// <summary>
    /// Pairs a description, shown as the message when the assertion fails, with the change to
    /// apply. The entries that go through Material give Biceps its own instance and alter that, so
    /// they cover both a new material object and a changed value.
    /// </summary>
    public static TheoryData<string, Action<Body>> ChangesThatDrawAStructureAlone => new()
    {
        { "selected: another material", b => b.Biceps.SharedMaterial = new Material("Highlight", new Colour(0, 1, 1)) },
        { "X-rayed: its material turned see-through", b => b.Biceps.Material!.Kind = MaterialKind.SeeThrough },
        { "lit on hover: its colour changed", b => b.Biceps.Material!.Colour = new Colour(1, 0.5f, 0.5f) },
        { "its paint hidden", b => b.Biceps.Material!.ShowsMeshColours = false },
        { "hidden", b => b.Biceps.Node.SetActive(false) },
        { "its layer peeled", b => b.Muscles.SetActive(false) },
        { "its renderer off", b => b.Biceps.Enabled = false },
        { "moved", b => b.Biceps.Node.LocalPosition = new Vector3(2, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(ChangesThatDrawAStructureAlone))]
    public void TestAStructureLeavesItsGroupsDrawingWhileItIsChanged(string change, Action<Body> apply)
    {
        var body = new Body();
        var groups = body.Gather();
        var members = groups.SelectMany(g => g.Members).ToList();
        // Members must start out merged, or the check after the change would prove nothing.
        Assert.All(members, m => Assert.True(m.DrawsMerged));

        apply(body);

        var biceps = members.Single(m => m.Renderer == body.Biceps);
        Assert.False(biceps.DrawsMerged, change);
        // Triceps is left out of this check because peeling the Muscles layer hides it along with
        // Biceps. The structures under Bones must stay merged whatever the change.
        Assert.All(members.Where(m => m.Renderer != body.Biceps && m.Renderer.Node.Parent != body.Muscles), m => Assert.True(m.DrawsMerged));
    }

    [Fact]
    public void TestAStructureDrawsWithItsGroupAgainOnceItsLookComesBack()
    {
        var body = new Body();
        var biceps = body.MemberOf(body.Biceps);
        // Taken from SharedMaterial because reading Material would give the renderer a new
        // instance, and the look to put back would no longer be the one gathered.
        var own = body.Biceps.SharedMaterial;

        body.Biceps.SharedMaterial = new Material("Highlight", new Colour(0, 1, 1));
        body.Biceps.Node.SetActive(false);
        Assert.False(biceps.DrawsMerged);

        // Both changes have to be undone before the member draws merged again; the same member is
        // asked throughout, so nothing needs gathering anew.
        body.Biceps.SharedMaterial = own;
        body.Biceps.Node.SetActive(true);
        Assert.True(biceps.DrawsMerged);
        Assert.True(biceps.StillFits);
    }

    [Fact]
    public void TestTurningTheWholeLayerKeepsItsStructuresInTheGroupButMovingOneDoesNot()
    {
        var body = new Body();
        var biceps = body.MemberOf(body.Biceps);

        // A member's placement counts relative to its group's anchor, here Muscles. Turning and
        // moving the anchor carries the whole group along and leaves that relative placement as it
        // was.
        body.Muscles.LocalEulerAngles = new Vector3(0, 40, 0);
        body.Muscles.LocalPosition = new Vector3(0, 3, 0);
        Assert.True(biceps.DrawsMerged);

        // A turn of the structure itself changes its placement under the anchor, even though its
        // position stays the same.
        body.Biceps.Node.LocalEulerAngles = new Vector3(10, 0, 0);
        Assert.False(biceps.StillFits);
        Assert.False(biceps.DrawsMerged);
    }

    [Fact]
    public void TestAnotherMeshNoLongerFits()
    {
        var body = new Body();
        var biceps = body.MemberOf(body.Biceps);

        // Placement and material are untouched, so the mesh alone makes the member stop fitting.
        body.Biceps.Mesh = Primitives.Box("larger", new Vector3(2, 2, 2));

        Assert.False(biceps.StillFits);
    }
}
