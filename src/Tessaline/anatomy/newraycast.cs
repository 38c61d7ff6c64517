/*
 * Casts a ray from the main camera through each touch as it begins, then deactivates a node by the
 * picked node's name.
 */
using Tessaline.Platform.Input;
using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>Tap-to-remove: a touch that lands on a collider takes that node away.</summary>
public sealed class newraycast : Component
{
    /// <inheritdoc />
    protected override void Update() => TapSelect();

    public void TapSelect()
    {
        if (Node.Scene?.MainCamera is not { } camera) return;
        // A finger held down acts once, not every frame.
        foreach (var touch in Input.Touches.Where(touch => touch.Phase == TouchPhase.Began).ToList())
        {
            if (Physics.Pick(camera.ScreenPointToRay(touch.Position)) is not { } hit) continue;
            string name = hit.Node.Name;
            Log.Write("name" + name);
            // When the name finds no node, nothing changes.
            Find(name)?.SetActive(false);
        }
    }
}
