using Tessaline.Content.Landmarks;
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

    /// <summary>Builds the figure for a body; the same landmarks always give the same figure.</summary>
    public static AnimatedFigure Build(BodyLandmarks body)
    {
        var rig = FigureRig.For(body);
        var surface = FigureBody.Build(body, rig);
        // Skinning rewrites the full mesh every frame, so a coarse copy would only show the rest pose.
        var mesh = surface.ToMesh(NAME, coarseFraction: 0f);
        var weights = FigureWeights.Compute(mesh.Positions, rig, FigureBody.Parts(body, rig));
        var skin = new SkinnedMesh(mesh, rig.Skeleton, weights);
        return new AnimatedFigure(rig, skin, GaitCycles.Walk(skin), GaitCycles.Run(skin));
    }

    /// <summary>A fresh player for a scene: each one skins into its own mesh.</summary>
    public SkinnedAnimation CreateAnimation() => new(PARAMETER, Skin, Walk, Run);

    /// <summary>The figure's material; its main texture is left for the views that set one.</summary>
    public static Material CreateMaterial() => new("figure skin", Colour.FromBytes(214, 170, 140));
}
