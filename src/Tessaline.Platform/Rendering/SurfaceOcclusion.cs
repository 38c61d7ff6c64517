using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Rendering;

/// <summary>
/// Which renderers a closed surface hides this frame, so that a host skips them: those that lie wholly inside a
/// surface (measured once, off the frame thread) while every piece of it is shown, opaque, at full detail and sitting
/// as when measured, and the camera's near plane lies before the whole surface. A peeled, X-rayed, hidden or cut
/// piece, a camera inside, or a structure moved since the measuring, all draw as before.
/// </summary>
public sealed class SurfaceOcclusion
{
    /// <summary>Frames that renderers must have gone unmeasured before measuring again, so that a glide does not measure on every frame.</summary>
    private const int remeasure_after_frames = 30;

    private readonly Func<Func<Measurement>, Task<Measurement>> startWork;
    private HashSet<ClosedSurface> seen = new(ReferenceEqualityComparer.Instance);
    private HashSet<ClosedSurface> seenNow = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ClosedSurface, Measurement> measured = new(ReferenceEqualityComparer.Instance);
    // Seen moving after being measured: never skipped, and not worth measuring again.
    private readonly HashSet<Renderer> unsettled = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Measurement Measurement, Matrix4x4 ToAnchor)> shielding = new();
    private Task<Measurement>? measuring;
    private ClosedSurface? wanted;
    private int framesWanting;

    /// <param name="startWork">Runs a measuring off the frame thread; a worker of the thread pool unless a test steps it.</param>
    public SurfaceOcclusion(Func<Func<Measurement>, Task<Measurement>>? startWork = null) => this.startWork = startWork ?? Task.Run;

    /// <summary>
    /// Chooses the surfaces that hide what is inside them this frame, through <paramref name="camera"/>;
    /// <paramref name="drawsFull"/> tells whether the host draws a piece with its full mesh.
    /// </summary>
    public void BeginFrame(Camera camera, Func<Renderer, bool> drawsFull)
    {
        shielding.Clear();
        wanted = null;
        foreach (var surface in seen)
        {
            if (!Closes(surface, camera, drawsFull)) continue;
            var toAnchor = measured.TryGetValue(surface, out var measurement) ? StaticMerge.Inverse(measurement.Anchor.LocalToWorld) : default;
            if (measurement is not null && measurement.StillFits(toAnchor))
            {
                shielding.Add((measurement, toAnchor));
            }
            else
            {
                wanted = surface;
            }
        }
    }

    /// <summary>Whether <paramref name="renderer"/> lies wholly inside a surface that hides it this frame.</summary>
    public bool Hides(Renderer renderer)
    {
        if (renderer.Surface is { } surface)
        {
            seenNow.Add(surface);
            return false;
        }
        foreach (var (measurement, toAnchor) in shielding)
        {
            switch (measurement.VerdictOn(renderer, toAnchor))
            {
                case Verdict.Enclosed:
                    return true;
                case Verdict.Moved:
                    unsettled.Add(renderer);
                    break;
                case Verdict.Unmeasured when !unsettled.Contains(renderer):
                    wanted ??= measurement.Surface;
                    break;
            }
        }
        return false;
    }

    /// <summary>After a frame: takes a finished measuring, and starts one once a surface has wanted it for a while.</summary>
    public void EndFrame(Scene scene)
    {
        (seen, seenNow) = (seenNow, seen);
        seenNow.Clear();
        if (measuring is { IsCompleted: true })
        {
            // A fault of the worker's is a fault of this code: it surfaces here, on the frame thread.
            var done = measuring.GetAwaiter().GetResult();
            measured[done.Surface] = done;
            measuring = null;
            return;
        }
        framesWanting = wanted is null ? 0 : framesWanting + 1;
        // A surface shown for the first time is measured at once: the sooner, the sooner what it hides is skipped.
        bool first = wanted is not null && !measured.ContainsKey(wanted);
        if (wanted is null || measuring is not null || (framesWanting < remeasure_after_frames && !first)) return;
        framesWanting = 0;
        unsettled.Clear();
        var snapshot = Measurement.Take(wanted, scene.AllNodes().SelectMany(n => n.GetComponents<Renderer>()));
        measuring = startWork(snapshot.Measure);
    }

    /// <summary>Forgets every surface and measuring, for a new scene.</summary>
    public void Forget()
    {
        seen.Clear();
        seenNow.Clear();
        measured.Clear();
        unsettled.Clear();
        shielding.Clear();
        measuring = null;
        wanted = null;
        framesWanting = 0;
    }

    /// <summary>Every piece shown, opaque and at full detail, and the whole surface beyond the near plane.</summary>
    private static bool Closes(ClosedSurface surface, Camera camera, Func<Renderer, bool> drawsFull)
    {
        var bounds = Bounds.Empty;
        foreach (var piece in surface.Pieces)
        {
            bool opaque = piece.SharedMaterial is { Kind: not MaterialKind.SeeThrough } material && material.Colour.A >= 1f;
            if (!piece.Enabled || !piece.Node.ActiveInHierarchy || piece.Mesh is null || !opaque || !drawsFull(piece)) return false;
            bounds = bounds.Encapsulate(piece.WorldBounds);
        }
        var eye = camera.Node;
        foreach (var corner in bounds.Corners())
        {
            if (Vector3.Dot(corner - eye.Position, eye.Forward) <= camera.NearClip) return false;
        }
        return surface.Pieces.Count > 0;
    }

    internal enum Verdict { Unmeasured, Moved, Outside, Enclosed }

    /// <summary>A surface's pieces and the scene's renderers as they were taken, and which of them the surface encloses.</summary>
    public sealed class Measurement
    {
        private readonly Shot[] pieces;
        private readonly Shot[] candidates;
        private readonly Dictionary<Renderer, (Shot Shot, bool Enclosed)> verdicts = new(ReferenceEqualityComparer.Instance);

        private Measurement(ClosedSurface surface, Shot[] pieces, Shot[] candidates)
        {
            Surface = surface;
            this.pieces = pieces;
            this.candidates = candidates;
        }

        public ClosedSurface Surface { get; }

        /// <summary>The first piece's node, whose space the measuring is done in.</summary>
        internal Node Anchor => Surface.Pieces[0].Node;

        internal static Measurement Take(ClosedSurface surface, IEnumerable<Renderer> renderers)
        {
            var anchor = StaticMerge.Inverse(surface.Pieces[0].Node.LocalToWorld);
            var pieces = surface.Pieces.Select(p => new Shot(p, anchor)).ToArray();
            var candidates = renderers
                .Where(r => r.Surface != surface && r.Mesh is { ChangesInPlace: false })
                .Select(r => new Shot(r, anchor))
                .ToArray();
            return new Measurement(surface, pieces, candidates);
        }

        /// <summary>Builds the enclosed volume and tells each candidate, full and coarse meshes alike; the worker's part.</summary>
        internal Measurement Measure()
        {
            var positions = new List<Vector3>();
            var indices = new List<int>();
            foreach (var piece in pieces)
            {
                int first = positions.Count;
                positions.AddRange(piece.Mesh.Positions.Select(p => Vector3.Transform(p, piece.Placement)));
                indices.AddRange(piece.Mesh.Indices.Select(i => first + i));
            }
            var volume = new EnclosedVolume(positions, indices);
            var enclosed = new bool[candidates.Length];
            // Seconds of work for a whole body on one core; the structures are told apart on all of them.
            Parallel.For(0, candidates.Length, i =>
            {
                var shot = candidates[i];
                enclosed[i] = volume.Encloses(shot.Mesh.Positions, shot.Mesh.Indices, shot.Placement)
                    && (shot.Mesh.Coarse is not { } coarse || volume.Encloses(coarse.Positions, coarse.Indices, shot.Placement));
            });
            for (int i = 0; i < candidates.Length; i++) verdicts[candidates[i].Renderer] = (candidates[i], enclosed[i]);
            return this;
        }

        /// <summary>Whether the pieces still have the meshes they were measured with and sit as they did, seen through the anchor's world-to-local <paramref name="toAnchor"/>.</summary>
        internal bool StillFits(in Matrix4x4 toAnchor)
        {
            foreach (var piece in pieces)
            {
                if (!piece.Matches(toAnchor)) return false;
            }
            return pieces.Length == Surface.Pieces.Count;
        }

        internal Verdict VerdictOn(Renderer renderer, in Matrix4x4 toAnchor)
        {
            if (!verdicts.TryGetValue(renderer, out var verdict) || !verdict.Shot.SameMesh) return Verdict.Unmeasured;
            if (!verdict.Shot.Matches(toAnchor)) return Verdict.Moved;
            return verdict.Enclosed ? Verdict.Enclosed : Verdict.Outside;
        }
    }

    /// <summary>A renderer's mesh and its place in the anchor's space when taken.</summary>
    private sealed class Shot(Renderer renderer, Matrix4x4 toAnchor)
    {
        public Renderer Renderer { get; } = renderer;
        public Mesh Mesh { get; } = renderer.Mesh!;
        public Matrix4x4 Placement { get; } = renderer.Node.LocalToWorld * toAnchor;
        private readonly int version = renderer.Mesh!.Version;

        public bool SameMesh => ReferenceEquals(Renderer.Mesh, Mesh) && Mesh.Version == version;

        public bool Matches(in Matrix4x4 toAnchor) => SameMesh && StaticMerge.Near(Renderer.Node.LocalToWorld * toAnchor, Placement);
    }
}
