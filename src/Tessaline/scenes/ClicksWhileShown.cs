using Tessaline.Platform.Animation;
using Tessaline.Platform.UI;

namespace Tessaline.Scenes;

/// <summary>
/// Lets a sliding panel's controls take clicks only while its parameter holds it shown: a panel on its way out
/// still lies under the pointer for a moment, and a second press of a view there would act on a screen that has
/// already moved on.
/// </summary>
public sealed class ClicksWhileShown(string parameter, CanvasGroup group) : IAnimatorBehaviour
{
    public void Animate(Animator animator, float deltaTime) => group.Interactable = animator.GetBool(parameter);
}
