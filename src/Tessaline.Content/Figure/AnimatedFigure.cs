using System.Security.Cryptography;
using System.Text;
using Tessaline.Content.Build;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Figure;

/// <summary>
/// The walking and running figure: a skinned body surface on a joint rig, with its walk and run loops. The
/// animation follows the boolean parameter <see cref="PARAMETER"/>: true walks, false runs.
/// </summary>
public sealed class AnimatedFigure
{
    public const string PARAMETER = "change";
    public const string NAME = "Animated figure";

    private AnimatedFigure(FigureRig rig, SkinnedMesh skin, AnimationClip walk, AnimationClip run)
    {
        Rig = rig;
        Skin = skin;
        Walk = walk;
        Run = run;
    }

    public FigureRig Rig { get; }
    public SkinnedMesh Skin { get; }
    public AnimationClip Walk { get; }
    public AnimationClip Run { get; }

    /// <summary>Bump when the figure's surface changes shape, so that no cache hands out the old one.</summary>
    public const int SURFACE_VERSION = 1;

    /// <summary>
    /// Builds the figure for a body; the same landmarks always give the same figure. The skin's surface, the long
    /// part of the build, is kept in <paramref name="cacheDirectory"/> (when given) and taken from there next time;
    /// <paramref name="report"/> hears of a cache file that cannot be used.
    /// </summary>
    public static AnimatedFigure Build(BodyLandmarks body, string? cacheDirectory = null, CacheReport? report = null)
    {
        var rig = FigureRig.For(body);
        var mesh = cacheDirectory is null ? Surface(body, rig) : CachedSurface(body, rig, cacheDirectory, report);
        var weights = FigureWeights.Compute(mesh.Positions, rig, FigureBody.Parts(body, rig));
        var skin = new SkinnedMesh(mesh, rig.Skeleton, weights);
        return new AnimatedFigure(rig, skin, GaitCycles.Walk(skin), GaitCycles.Run(skin));
    }

    private static Mesh CachedSurface(BodyLandmarks body, FigureRig rig, string cacheDirectory, CacheReport? report)
    {
        var file = new MeshCacheFile(Path.Combine(cacheDirectory, $"figure-{body.Name.ToLowerInvariant()}.bin"), CacheKey(body), report);
        if (file.TryLoad() is [var stored]) return stored.Mesh;
        var mesh = Surface(body, rig);
        file.Save(new[] { new GeneratedPart(NAME, StructureKind.Skin, "", Colour.White, mesh) });
        return mesh;
    }

    // Skinning rewrites the full mesh every frame, so a coarse copy would only show the rest pose.
    private static Mesh Surface(BodyLandmarks body, FigureRig rig) => FigureBody.Build(body, rig).ToMesh(NAME, coarseFraction: 0f);

    /// <summary>The cache key: the file format, the surface's version and the body's landmark data.</summary>
    private static string CacheKey(BodyLandmarks body) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(
        $"figure v{SURFACE_VERSION}; format {MeshCacheFile.FORMAT_VERSION}; body {body.Name}; landmarks {body.Fingerprint}")));

    /// <summary>A fresh player for a scene: each one skins into its own mesh.</summary>
    public SkinnedAnimation CreateAnimation() => new(PARAMETER, Skin, Walk, Run);

    /// <summary>The figure's material; its main texture is left for the views that set one.</summary>
    public static Material CreateMaterial() => new("figure skin", Colour.FromBytes(214, 170, 140));
}
