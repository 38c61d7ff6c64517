using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>Brings the description back to its top, as a new selection does.</summary>
public sealed class contentinfore : Component
{
    /// <summary>The description's content node inside its scroll view.</summary>
    public Node? dr_Content;

    // The screen places the description by its scroll position, not by a world height.
    public void resetinfo() => kmain.ScrollToTop(dr_Content!);
}
