using Tessaline.Platform.Animation;
using Tessaline.Platform.Scenes;

namespace Tessaline.Views;

/// <summary>
/// Opens and closes the popup menu on "popup menu" from its own buttons; the other panels close it by setting its
/// "back" false themselves.
/// </summary>
public sealed class PopupMenu : Component
{
    /// <summary>Shows the popup.</summary>
    public void open() => Get<Animator>(Node).SetBool("back", true);

    /// <summary>Sends the popup away.</summary>
    public void close() => Get<Animator>(Node).SetBool("back", false);
}
