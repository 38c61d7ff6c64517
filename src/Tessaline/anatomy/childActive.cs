using Tessaline.Cameras;
using Tessaline.Platform.Scenes;

namespace Tessaline.Anatomy;

/// <summary>
/// A group node: a parent that stands for a set of member structures (a muscle group, an organ system). Parent
/// selection shows exactly its members, and layers are made of such nodes. Its operations only switch the members'
/// nodes, so a member comes back with the look and collider it had.
/// </summary>
public sealed class childActive : Component
{
    /// <summary>Set to 0 when the group starts; nothing reads it.</summary>
    public int kmaterial;

    /// <summary>The member structures, in a fixed order; may be empty.</summary>
    public Node[] Childgameobject = Array.Empty<Node>();

    /// <inheritdoc />
    protected override void Start() => kmaterial = 0;

    /// <summary>Activates every member in order, then glides the camera to this group's own preset.</summary>
    public void Activechild()
    {
        SetMembersActive(true);
        Get<SmoothOrbitViewchanger>(Node).onclick();
    }

    /// <summary>Deactivates every member.</summary>
    public void DeActivechild() => SetMembersActive(false);

    /// <summary>Logs "ok in fadechild", then activates every member.</summary>
    public void Activeall()
    {
        Log.Write("ok in fadechild");
        SetMembersActive(true);
    }

    private void SetMembersActive(bool active)
    {
        foreach (var member in Childgameobject) member.SetActive(active);
    }
}
