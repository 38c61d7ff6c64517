using System.Numerics;

namespace Tessaline.Content.Geometry;

/// <summary>
/// A queued edge collapse: <see cref="Drop"/> merges into <see cref="Keep"/> at <see cref="Target"/>. The versions
/// tell whether either end changed since it was queued, which makes the entry stale.
/// </summary>
internal readonly record struct Candidate(int Keep, int Drop, int KeepVersion, int DropVersion, Vector3 Target);
