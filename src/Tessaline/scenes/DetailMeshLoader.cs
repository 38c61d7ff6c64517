using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;

namespace Tessaline.Scenes;

/// <summary>
/// On a detail model's root: the first time the model is shown, reads and places its meshes on a worker and hands
/// them to its parts. A read that takes longer than <see cref="NOTICE_AFTER_SECONDS"/> shows
/// <see cref="notice"/> until it ends; most end before it would show.
/// </summary>
public sealed class DetailMeshLoader : Component
{
    /// <summary>How long a read may take before the notice shows: a shorter one would only flash.</summary>
    public const double NOTICE_AFTER_SECONDS = 0.1;

    private readonly DetailStage stage;
    private readonly Func<DetailStage.PlacedModel> read;
    private readonly Node notice;
    private double started;

    /// <param name="read">Reads and places the model's meshes; it runs on a worker.</param>
    /// <param name="notice">Shown while the read takes long; hidden otherwise.</param>
    public DetailMeshLoader(DetailStage stage, Func<DetailStage.PlacedModel> read, Node notice)
    {
        this.stage = stage;
        this.read = read;
        this.notice = notice;
    }

    /// <summary>True once the parts have their meshes.</summary>
    public bool Loaded { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        started = Time.UnscaledTime;
        Engine.Workers.Run($"reading the {Node.Name} model", read, placed =>
        {
            stage.TakeMeshes(placed);
            Finish();
        }, Finish);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Loaded && Time.UnscaledTime - started > NOTICE_AFTER_SECONDS) notice.SetActive(true);
    }

    private void Finish()
    {
        Loaded = true;
        Enabled = false;
        notice.SetActive(false);
    }
}
