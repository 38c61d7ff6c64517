/*
 * Drives MergedScene through its whole cycle without a window: gathering, building on the worker,
 * uploading piece by piece and handing over. RunFrames plays the renderer, asking for each shown
 * structure whether a group draws it, and checks every frame against the triangles FakeGpu
 * counted. StartWork only queues a build, and RunWork carries it out when a test wants it, so the
 * tests can change the scene in between. Each test gets a new instance, and so a fresh scene and
 * GPU.
 */
using System.Numerics;
using Tessaline.Desktop.Rendering;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;

namespace Tessaline.Desktop.Tests.Rendering;

/// <summary>
/// The groups made off the frame thread, without a window: a GPU that records what is uploaded, drawn and freed,
/// and a worker the test runs when it chooses. Every frame each shown structure must be drawn exactly once, alone
/// or in its group, and a group only from pieces that are up.
/// </summary>
public class MergedHandOverTests
{
    /// <summary>
    /// Enough frames for a change in the scene to lead to a request for a build; the tests rely on
    /// one being queued after this many.
    /// </summary>
    private const int regather_frames = 31;

    private readonly Scene scene = new("rows");
    private readonly List<Renderer> first = new();
    private readonly List<Renderer> second = new();
    private readonly FakeGpu gpu = new();
    /// <summary>
    /// Entries are never removed, so its length is the number of builds asked for so far.
    /// </summary>
    private readonly List<Action> work = new();
    private readonly MergedScene merged;
    private readonly Node secondRow;

    public MergedHandOverTests()
    {
        merged = new MergedScene(gpu, StartWork);
        // Large enough spheres that the groups fill several pieces and upload over several frames.
        var sphere = Primitives.Sphere("sphere", 0.4f, rings: 180, segments: 360);
        var firstRow = scene.Add(new Node("First row"));
        secondRow = scene.Add(new Node("Second row"));
        for (int i = 0; i < 12; i++)
        {
            first.Add(AddBall(firstRow, sphere, i, 0));
            second.Add(AddBall(secondRow, Primitives.Box("box", new Vector3(0.8f)), i, 2));
        }
        // Hidden at the start, so the first build holds only the first row; one test shows it
        // later to call for a second build.
        secondRow.SetActive(false);
    }

    [Fact]
    public void TestFramesGoOnWhileTheWorkerBuildsAndTheGroupsArriveWhenEveryPieceIsUp()
    {
        RunFrames(regather_frames);
        Assert.Single(work);
        // The worker has not run yet, so nothing may merge or upload, while RunFrames keeps
        // checking that each ball is drawn.
        RunFrames(60);
        Assert.Equal(0, merged.MemberCount);
        Assert.Equal(0, gpu.Uploads);

        RunWork();
        int frames = FramesUntilMerged(first.Count);
        Assert.True(frames > 1, $"the pieces went up over {frames} frames");
        // The uploads are spread out to keep each frame within this budget.
        Assert.True(gpu.MostVerticesInAFrame <= MergedBuild.UPLOAD_VERTICES_PER_FRAME, $"{gpu.MostVerticesInAFrame} vertices uploaded in one frame");
        Assert.All(first, r => Assert.Equal(Drawn.InGroup, RunFrames(1)[r]));
        RunFrames(2 * regather_frames);
        // Nothing has changed since, so no second build may have been asked for.
        Assert.Single(work);
    }

    [Fact]
    public void TestStructuresChangedBeforeTheirBuildFinishedAreDrawnAlone()
    {
        RunFrames(regather_frames);
        var look = first[7].SharedMaterial;
        // The build was requested with the scene as it stood; these three changes come after that
        // and before the worker runs, so its result is out of date for them.
        first[3].Node.LocalPosition += new Vector3(0, 1, 0);
        first[5].Node.SetActive(false);
        first[7].SharedMaterial = new Material("highlight", Colour.FromBytes(40, 230, 230));
        RunWork();
        // Changed structures still count as members, so the number is the full twelve.
        FramesUntilMerged(first.Count);

        var drawn = RunFrames(1);
        Assert.Equal(Drawn.Alone, drawn[first[3]]);
        // RunFrames lists only what is shown, so a hidden ball has no entry.
        Assert.False(drawn.ContainsKey(first[5]));
        Assert.Equal(Drawn.Alone, drawn[first[7]]);
        Assert.All(first.Except([first[3], first[5], first[7]]), r => Assert.Equal(Drawn.InGroup, drawn[r]));

        // With its former material or visibility back, a ball matches the group again and returns
        // to it in the next frame, with no new build.
        first[7].SharedMaterial = look;
        first[5].Node.SetActive(true);
        drawn = RunFrames(1);
        Assert.Equal(Drawn.InGroup, drawn[first[7]]);
        Assert.Equal(Drawn.InGroup, drawn[first[5]]);
    }

    [Fact]
    public void TestARebuildAskedForWhileOneRunsStartsOnceItIsHandedOver()
    {
        RunFrames(regather_frames);
        secondRow.SetActive(true);
        RunFrames(3 * regather_frames);
        // Showing the second row calls for new groups, but only one build runs at a time, so the
        // request waits.
        Assert.Single(work);

        RunWork();
        FramesUntilMerged(first.Count);
        // The pieces of the first groups, noted while they are the only ones up.
        int firstPieces = gpu.Live;
        Assert.Equal(2, work.Count);

        // The first row stays merged from the old groups until the new ones are up.
        var drawn = RunFrames(1);
        Assert.All(first, r => Assert.Equal(Drawn.InGroup, drawn[r]));
        Assert.All(second, r => Assert.Equal(Drawn.Alone, drawn[r]));
        RunWork();
        FramesUntilMerged(first.Count + second.Count);
        Assert.All(first.Concat(second), r => Assert.Equal(Drawn.InGroup, RunFrames(1)[r]));
        // Of all pieces uploaded, only the first groups' may be gone: with 3 old pieces and 8
        // uploads, 5 must be live.
        Assert.Equal(gpu.Uploads - firstPieces, gpu.Live);
    }

    [Fact]
    public void TestANewSceneDropsTheBuildOnItsWayAndFreesItsPieces()
    {
        RunFrames(regather_frames);
        RunWork();
        RunFrames(1);
        // The test needs a build caught halfway, with some pieces up and others still to come.
        Assert.True(merged.Building, "the pieces take more than one frame");
        Assert.True(gpu.Live > 0);

        merged.Forget();
        Assert.Equal(0, gpu.Live);
        // Fewer frames than a new gathering takes, so a member here could only come from the
        // dropped build.
        RunFrames(5);
        Assert.Equal(0, merged.MemberCount);

        // A build that the worker finishes after it was dropped hands nothing over.
        RunFrames(regather_frames);
        merged.Forget();
        RunWork();
        RunFrames(10);
        Assert.Equal(0, merged.MemberCount);
        merged.Dispose();
        Assert.Equal(0, gpu.Live);
    }

    private enum Drawn { Alone, InGroup }

    private static Renderer AddBall(Node row, Mesh mesh, int i, float y)
    {
        // The colour is the ball's identity: FakeGpu counts triangles by colour, so no two may
        // share one. The number sets red and green, the row sets blue.
        var colour = new Colour(0.1f + 0.07f * i, 0.9f - 0.07f * i, 0.2f + y * 0.1f);
        var renderer = new Renderer(mesh, new Material($"ball {i}", colour));
        row.Add(new Node($"{row.Name} {i}", renderer) { LocalPosition = new Vector3(i, y, 0) });
        return renderer;
    }

    private Task<IReadOnlyList<MergedLayout>> StartWork(Func<IReadOnlyList<MergedLayout>> build)
    {
        var done = new TaskCompletionSource<IReadOnlyList<MergedLayout>>();
        // The build runs inside RunWork on the test's own thread, so an exception in it surfaces
        // in the test.
        work.Add(() => done.SetResult(build()));
        return done.Task;
    }

    private void RunWork()
    {
        // Runs the newest build. Calling it twice for the same one throws, since a task can be
        // completed only once.
        work[^1]();
    }

    private int FramesUntilMerged(int members)
    {
        // Returns how many frames it took, counting the one in which the groups arrived, and gives
        // up after 99 so that a lost hand-over fails and does not hang.
        for (int frames = 1; frames < 100; frames++)
        {
            RunFrames(1);
            if (merged.MemberCount == members) return frames;
        }
        throw new InvalidOperationException("the groups never arrived");
    }

    /// <summary>Runs frames as the renderer does, checking that every shown structure is drawn once; returns how each was drawn in the last.</summary>
    private Dictionary<Renderer, Drawn> RunFrames(int count)
    {
        var drawn = new Dictionary<Renderer, Drawn>();
        for (int frame = 0; frame < count; frame++)
        {
            // Cleared each frame, so the result describes the last frame only; every frame is
            // still checked.
            drawn.Clear();
            gpu.BeginFrame();
            var shown = scene.AllNodes().SelectMany(n => n.GetComponents<Renderer>()).Where(r => r.Enabled && r.Node.ActiveInHierarchy).ToList();
            // The marks must be complete before DrawMarked, which draws the marked members from
            // their groups.
            foreach (var renderer in shown) drawn[renderer] = merged.TryMark(renderer, atCoarseLevel: false) ? Drawn.InGroup : Drawn.Alone;
            merged.DrawMarked(_ => { });
            foreach (var renderer in shown)
            {
                int triangles = gpu.TrianglesOf(renderer.SharedMaterial!.Colour);
                // A grouped structure must show all its triangles exactly once, 12 for a mesh of
                // 36 indices; one drawn alone must get none from the groups. Both gaps and double
                // drawing fail.
                int expected = drawn[renderer] == Drawn.InGroup ? renderer.Mesh!.Indices.Length / 3 : 0;
                Assert.True(triangles == expected, $"{renderer.Node.Name}: {triangles} triangles from the groups while drawn {drawn[renderer]}");
            }
            merged.EndFrame(scene);
        }
        return drawn;
    }

    /// <summary>Records the pieces; a draw counts the triangles of each look it covers.</summary>
    private sealed class FakeGpu : IMergedGpu
    {
        private readonly Dictionary<uint, MergedPiece> live = new();
        private readonly Dictionary<Vector4, int> triangles = new();
        /// <summary>
        /// Starts at 1, so a default mesh with id 0 never matches a live piece.
        /// </summary>
        private uint next = 1;
        private int verticesThisFrame;

        public int Uploads { get; private set; }
        public int Frees { get; private set; }
        public int Live => live.Count;
        /// <summary>
        /// The peak over all frames, not the latest value, so a test can check the budget after
        /// many frames.
        /// </summary>
        public int MostVerticesInAFrame { get; private set; }

        public void BeginFrame()
        {
            triangles.Clear();
            verticesThisFrame = 0;
        }

        public int TrianglesOf(Colour colour) => triangles.GetValueOrDefault(new Vector4(colour.R, colour.G, colour.B, colour.A));

        public Raylib_cs.Mesh Upload(MergedPiece piece)
        {
            Uploads++;
            verticesThisFrame += piece.VertexCount;
            MostVerticesInAFrame = Math.Max(MostVerticesInAFrame, verticesThisFrame);
            live[next] = piece;
            // The id is the only field filled in; Draw and Free find the piece by it.
            return new Raylib_cs.Mesh { VaoId = next++ };
        }

        public void Draw(Raylib_cs.Mesh piece, int offset, int count)
        {
            Assert.True(live.TryGetValue(piece.VaoId, out var uploaded), "a draw from a piece that is not up");
            for (int i = offset; i < offset + count; i += 3)
            {
                // Offset and count are in indices, three to a triangle; the look of the first
                // corner stands for the whole triangle.
                var look = uploaded.Looks[uploaded.Indices[i]];
                triangles[look] = triangles.GetValueOrDefault(look) + 1;
            }
        }

        public void Free(Raylib_cs.Mesh piece)
        {
            // Removing the entry makes a second free, or a later draw from the same piece, fail
            // the test.
            Assert.True(live.Remove(piece.VaoId), "a piece freed twice or never uploaded");
            Frees++;
        }
    }
}
