/*
 * Checks that SurfaceOcclusion hides a structure only while a closed, opaque skin wholly surrounds
 * it and the camera looks on from outside. Body builds the scene and plays the renderer's part:
 * each frame it calls BeginFrame, asks Hides for each renderer shown, and ends with EndFrame.
 * Measurements persist in the one SurfaceOcclusion between calls to Hidden, so a test can let it
 * settle, change the scene and run it again. The tests compare the names hidden in the last of
 * those frames.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Tests.Runtime;

namespace Tessaline.Platform.Tests.Rendering;

public class SurfaceOcclusionTests
{
    /// <summary>
    /// A ball of skin in two halves round a heart, a rib through the skin and a stone outside it, seen from a camera
    /// ten units away; the measuring runs at once instead of on a worker.
    /// </summary>
    private sealed class Body
    {
        /// <summary>
        /// Radius 2 round the origin; the positions of the rib, the heart and the camera in the
        /// tests are chosen against it.
        /// </summary>
        private static readonly Mesh ball = Primitives.Sphere("ball", 2f);
        /// <summary>
        /// The work is done inside the call and handed back as a finished task, so the outcome does
        /// not hang on thread timing.
        /// </summary>
        private readonly SurfaceOcclusion occlusion = new(work => Task.FromResult(work()));
        private readonly List<Renderer> renderers;
        private Scene scene = null!;

        public Body()
        {
            TestEngine.Load(s =>
            {
                scene = s;
                var skin = s.Add(new Node("Skin"));
                // Both halves join the same surface, since neither closes round the heart by
                // itself; losing one half therefore opens the skin.
                var surface = new ClosedSurface();
                Upper = Piece(skin, surface, "Upper", y => y >= 0);
                Lower = Piece(skin, surface, "Lower", y => y < 0);
                Heart = Structure(s, "Heart", Vector3.Zero);
                Rib = Structure(s, "Rib", new Vector3(2, 0, 0));
                Stone = Structure(s, "Stone", new Vector3(5, 0, 0));
                Camera = new Camera { Orthographic = false, FieldOfView = 60, NearClip = 0.1f, FarClip = 100 };
                s.Add(new Node("Main Camera", Camera) { Position = new Vector3(0, 0, -10) });
            });
            renderers = scene.AllNodes().SelectMany(n => n.GetComponents<Renderer>()).ToList();
        }

        public Renderer Upper { get; private set; } = null!;
        public Renderer Lower { get; private set; } = null!;
        public Renderer Heart { get; private set; } = null!;
        public Renderer Rib { get; private set; } = null!;
        public Renderer Stone { get; private set; } = null!;
        public Camera Camera { get; private set; } = null!;
        public bool PiecesDrawFull { get; set; } = true;

        /// <summary>Runs frames long enough for a measuring to be asked for and taken; returns those hidden in the last.</summary>
        public IReadOnlyList<string> Hidden()
        {
            var hidden = new List<string>();
            for (int frame = 0; frame < 40; frame++)
            {
                // Emptied every frame, so that names from frames before the measuring arrived, or
                // after it went stale, do not linger in the result.
                hidden.Clear();
                // The frame must be begun with the camera before any renderer is asked about. The
                // callback tells whether a piece is drawn in full detail, with one answer here for
                // both halves.
                occlusion.BeginFrame(Camera, _ => PiecesDrawFull);
                foreach (var renderer in renderers.Where(r => r.Node.ActiveInHierarchy && r.Enabled))
                {
                    if (occlusion.Hides(renderer)) hidden.Add(renderer.Node.Name);
                }
                occlusion.EndFrame(scene);
            }
            return hidden;
        }

        /// <summary>
        /// Builds a part of the ball from the triangles whose centre the filter keeps. The two
        /// filters, y &gt;= 0 and y &lt; 0, complement each other, so each triangle lands in
        /// exactly one half and the halves together leave no gap. The vertex arrays are passed on
        /// whole, and only the indices differ.
        /// </summary>
        private static Renderer Piece(Node parent, ClosedSurface surface, string name, Func<float, bool> keeps)
        {
            var indices = new List<int>();
            for (int t = 0; t < ball.Indices.Length; t += 3)
            {
                var centre = (ball.Positions[ball.Indices[t]] + ball.Positions[ball.Indices[t + 1]] + ball.Positions[ball.Indices[t + 2]]) / 3;
                if (keeps(centre.Y)) indices.AddRange(ball.Indices.AsSpan(t, 3).ToArray());
            }
            var renderer = new Renderer(new Mesh(name, ball.Positions, ball.Normals, ball.TexCoords, indices.ToArray()), new Material(name, Colour.White));
            surface.Add(renderer);
            parent.Add(new Node(name, renderer));
            return renderer;
        }

        private static Renderer Structure(Scene scene, string name, Vector3 position)
        {
            var renderer = new Renderer(Primitives.Box(name, Vector3.One), new Material(name, Colour.White));
            scene.Add(new Node(name, renderer) { Position = position });
            return renderer;
        }
    }

    [Fact]
    public void TestOnlyWhatLiesWhollyInsideTheShownSkinIsHidden()
    {
        var body = new Body();
        // The heart's corners lie about 0.87 from the centre, well within radius 2. The rib spans
        // x from 1.5 to 2.5 and so crosses the skin, and the stone starts at 4.5.
        Assert.Equal(["Heart"], body.Hidden());
    }

    public static TheoryData<string> Changes => new()
    {
        "a piece peeled", "a piece's renderer off", "a piece X-rayed", "a piece faded", "a piece cut away",
        "a piece drawn coarse", "the camera inside", "the near plane through the skin", "the heart moved out",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TestTheHeartIsDrawnAgainWhenTheSkinNoLongerHidesIt(string change)
    {
        var body = new Body();
        // The heart must be hidden first, so that its return can be put down to the change.
        Assert.Equal(["Heart"], body.Hidden());
        switch (change)
        {
            case "a piece peeled": body.Upper.Node.SetActive(false); break;
            case "a piece's renderer off": body.Lower.Enabled = false; break;
            case "a piece X-rayed": body.Upper.SharedMaterial = new Material("X-ray", new Colour(1, 1, 1, 0.3f), MaterialKind.SeeThrough); break;
            // The kind stays opaque here, so the alpha of 0.5 alone has to disqualify the piece.
            case "a piece faded": body.Upper.SharedMaterial = new Material("faded", new Colour(1, 1, 1, 0.5f)); break;
            // A tiny box in place of the upper half stands for a cut that leaves the skin open.
            case "a piece cut away": body.Upper.Mesh = Primitives.Box("cap", new Vector3(0.1f), new Vector3(0, 2, 0)); break;
            case "a piece drawn coarse": body.PiecesDrawFull = false; break;
            case "the camera inside": body.Camera.Node.Position = new Vector3(0, 0, -1.5f); break;
            // The eye is still outside at 2.05, but the near plane, 0.1 further on, lies at z =
            // -1.95, inside the radius of 2. The front of the skin is clipped away there and the
            // heart can be seen through it.
            case "the near plane through the skin": body.Camera.Node.Position = new Vector3(0, 0, -2.05f); break;
            // The heart now spans z from -2.5 to -1.5 and pokes through the front of the skin.
            case "the heart moved out": body.Heart.Node.Position = new Vector3(0, 0, -2); break;
        }
        Assert.Empty(body.Hidden());
    }

    [Fact]
    public void TestAStructureMovedWithinTheSkinIsHiddenAgainOnceMeasured()
    {
        var body = new Body();
        // The result is not needed; the call lets the heart be measured at its first place, so
        // that the move makes that measurement stale.
        body.Hidden();
        body.Heart.Node.Position = new Vector3(0.3f, 0, 0);
        // Moved: drawn until a later measuring, which a structure shown for the first time asks for.
        Assert.Empty(body.Hidden());
        // Brings the stone inside with a mesh small enough to fit. The measuring it causes covers
        // the heart at its new place too, so both end up hidden.
        body.Stone.Node.Position = new Vector3(-0.3f, 0.3f, 0.3f);
        body.Stone.Mesh = Primitives.Box("pebble", new Vector3(0.2f));
        Assert.Equal(["Heart", "Stone"], body.Hidden().Order());
    }
}
