using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>Swaps two models: one comes to this node's place, the brain goes to the marker's.</summary>
[LooksUp(BRAIN)]
[LooksUp(MARKER)]
public sealed class changegameobj : Component
{
    public const string BRAIN = "BRAIN_FBX";

    /// <summary>Where the brain goes when it makes way.</summary>
    public const string MARKER = "Brain aside";

    /// <summary>The model shown before; the swap does not read it.</summary>
    public Node? maingameobj;

    /// <summary>The model that takes this node's place.</summary>
    public Node? changetothis;

    public void OnMouseDownbut()
    {
        changetothis!.Position = Node.Position;
        Find(BRAIN)!.Position = Find(MARKER)!.Position;
    }
}
