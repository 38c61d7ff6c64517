using System.Numerics;

namespace Tessaline.Platform.Animation;

/// <summary>One joint of a skeleton: its parent (or -1 for the root) and its rest offset from that parent.</summary>
/// <param name="Name">The joint's name, unique in its skeleton.</param>
/// <param name="Parent">Index of the parent joint, always lower than this joint's own index; -1 for the root.</param>
/// <param name="RestOffset">Where the joint sits in its parent's frame in the rest pose (the root: in model space).</param>
public sealed record Bone(string Name, int Parent, Vector3 RestOffset);
