using System.Numerics;
using Raylib_cs;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using EngineTexture = Tessaline.Platform.Rendering.Texture;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// The scene's static structures drawn a few calls per look instead of one call each (614 calls cost about 7.5 ms
/// a frame on a software renderer before a triangle is drawn). Structures shown after the groups were made are
/// drawn alone until enough of them have stayed a while, and then the groups are made again.
/// </summary>
internal sealed class MergedScene : IDisposable
{
    /// <summary>Structures drawn alone that are worth making the groups again for.</summary>
    private const int regather_at = 8;

    /// <summary>Frames they must stay, so that a layer being peeled or a glide does not gather on every frame.</summary>
    private const int regather_after_frames = 30;

    private readonly List<MergedGroup> groups = new();
    private readonly Dictionary<Renderer, (MergedGroup Group, int Index)> places = new(ReferenceEqualityComparer.Instance);
    // Seen moving or changing their mesh after being gathered: left out of later groups.
    private readonly HashSet<Renderer> leftOut = new(ReferenceEqualityComparer.Instance);
    private int drawnAlone;

    /// <summary>How many structures the groups hold.</summary>
    public int MemberCount => places.Count;
    private int framesWanting;

    /// <summary>
    /// Marks <paramref name="renderer"/> to be drawn with its group this frame, when it belongs to one and looks and
    /// sits as when gathered; false when it must be drawn alone.
    /// </summary>
    public bool TryMark(Renderer renderer, bool atCoarseLevel)
    {
        if (!places.TryGetValue(renderer, out var place))
        {
            if (StaticMerge.CanGather(renderer) && !leftOut.Contains(renderer)) drawnAlone++;
            return false;
        }
        var member = place.Group.Group.Members[place.Index];
        if (member.DrawsMerged)
        {
            place.Group.Mark(place.Index, atCoarseLevel);
            return true;
        }
        // A member that only looks different (lit on hover, say) counts toward gathering again with its new look.
        if (!member.StillFits) leftOut.Add(renderer);
        else if (StaticMerge.CanGather(renderer)) drawnAlone++;
        return false;
    }

    /// <summary>Draws the marked members, group by group, through <paramref name="shader"/> from <paramref name="viewProjection"/> (engine form).</summary>
    public void DrawMarked(SceneShader shader, Matrix4x4 viewProjection, Func<EngineTexture?, Texture2D> textureOf)
    {
        foreach (var group in groups)
        {
            var anchor = group.Group.Anchor.LocalToWorld;
            shader.SetSurface(group.Group.Kind == MaterialKind.Unlit ? SceneShader.FLAT : SceneShader.LIT, 0f, 0f, true, merged: true);
            Rlgl.EnableShader(shader.Shader.Id);
            shader.SetMatrices(anchor, viewProjection);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textureOf(group.Group.Texture).Id);
            group.DrawMarked();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>After a frame: gathers again once enough structures have been drawn alone for a while.</summary>
    public void EndFrame(Scene scene)
    {
        framesWanting = drawnAlone >= regather_at ? framesWanting + 1 : 0;
        drawnAlone = 0;
        if (framesWanting < regather_after_frames) return;
        framesWanting = 0;
        Gather(scene);
    }

    /// <summary>Frees the groups and forgets what was left out, for a new scene.</summary>
    public void Forget()
    {
        Free();
        leftOut.Clear();
        framesWanting = 0;
    }

    public void Dispose() => Free();

    private void Gather(Scene scene)
    {
        Free();
        var renderers = scene.AllNodes().SelectMany(n => n.GetComponents<Renderer>());
        foreach (var group in StaticMerge.Gather(renderers, leftOut))
        {
            var uploaded = MergedGroup.Upload(group);
            groups.Add(uploaded);
            for (int i = 0; i < group.Members.Count; i++) places[group.Members[i].Renderer] = (uploaded, i);
        }
    }

    private void Free()
    {
        foreach (var group in groups) group.Dispose();
        groups.Clear();
        places.Clear();
    }
}
