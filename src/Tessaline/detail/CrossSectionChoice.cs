using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>
/// On an organ of the whole digestive system that has a cut of its own: pressing the organ offers its cut on the
/// cross-section button, under the organ's name.
/// </summary>
[LooksUp(SCRIPTQUID.NODE_NAME, typeof(SCRIPTQUID))]
public sealed class CrossSectionChoice : Component
{
    /// <summary>The organ's picture among the button's pictures.</summary>
    public int picture;

    /// <inheritdoc />
    protected override void OnPointerDown() => Find<SCRIPTQUID>(SCRIPTQUID.NODE_NAME).setvalues(Node.Name, picture);
}
