using Tessaline.Content.Model;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Scenes;

/// <summary>
/// On a body laid out without its meshes: the first time the body is shown, reads the whole body on a worker and
/// hands the meshes to its structures, showing <see cref="notice"/> until they have them. The structures can be
/// chosen from the lists and searched meanwhile; they are drawn and picked once their meshes are there.
/// </summary>
public sealed class BodyMeshLoader : Component
{
    private readonly BodyScene body;
    private readonly DeferredBody source;
    private readonly Node notice;

    /// <param name="notice">Shown while the meshes are read; hidden at the start.</param>
    public BodyMeshLoader(BodyScene body, DeferredBody source, Node notice)
    {
        this.body = body;
        this.source = source;
        this.notice = notice;
    }

    /// <summary>True once the structures have their meshes.</summary>
    public bool Loaded { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        notice.SetActive(true);
        Engine.Workers.Run($"reading the {body.Root.Name} body", source.Load, whole =>
        {
            body.TakeMeshes(whole);
            Loaded = true;
            notice.SetActive(false);
            StartupTimes.Mark($"{body.Root.Name} body read");
        }, () => notice.SetActive(false));
    }
}
