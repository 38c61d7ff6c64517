using Tessaline.Platform.Scenes;

namespace Tessaline.Scenes;

/// <summary>Runs an action once, on the frame after its scene's first: work that must not hold up the first picture.</summary>
public sealed class AfterFirstFrame : Component
{
    private readonly Action action;
    private bool firstFrameRun;

    public AfterFirstFrame(Action action) => this.action = action;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!firstFrameRun)
        {
            firstFrameRun = true;
            return;
        }
        Enabled = false;
        action();
    }
}
