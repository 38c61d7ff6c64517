using Tessaline.Platform.Scenes;

namespace Tessaline.Detail;

/// <summary>Swaps the skeleton for the vertebra model and back; both operations are bound to buttons.</summary>
public sealed class Script_vertibra : Component
{
    /// <summary>The vertebra model.</summary>
    public Node? vertibrag;

    /// <summary>The skeleton.</summary>
    public Node? skeleton;

    /// <summary>Shows the vertebra model in place of the skeleton.</summary>
    public void click() => Swap(vertebraShown: true);

    /// <summary>Shows the skeleton in place of the vertebra model.</summary>
    public void click_return() => Swap(vertebraShown: false);

    private void Swap(bool vertebraShown)
    {
        vertibrag!.SetActive(vertebraShown);
        skeleton!.SetActive(!vertebraShown);
    }
}
