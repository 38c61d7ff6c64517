using System.Globalization;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>
/// A check that some structures cannot pass yet: they are listed with their present figure. It fails for a failure
/// not on the list, for a listed one that has grown worse, and for a listed one that passes now, so that the list only
/// shrinks as the content is fixed.
/// </summary>
internal static class Ratchet
{
    /// <summary>How much a listed figure may drift before it counts as worse (rounding and remeshing move it a little).</summary>
    private const float slack = 1f;

    /// <param name="check">What the check asks, for the message.</param>
    /// <param name="failing">Every failure found: its key ("Male: Kidney (right)") and its figure.</param>
    /// <param name="listed">The failures allowed for now, with their figures when they were listed.</param>
    public static void Hold(string check, IReadOnlyDictionary<string, float> failing, IReadOnlyDictionary<string, float> listed, string unit = "mm")
    {
        string Figure(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + " " + unit;
        var problems = new List<string>();
        var fresh = failing.Where(f => !listed.ContainsKey(f.Key)).OrderByDescending(f => f.Value).ToArray();
        if (fresh.Length > 0) problems.Add($"{fresh.Length} fail: " + string.Join("; ", fresh.Select(f => $"{f.Key} ({Figure(f.Value)})")));
        var worse = failing.Where(f => listed.TryGetValue(f.Key, out float was) && f.Value > was + slack).ToArray();
        if (worse.Length > 0) problems.Add("worse than listed: " + string.Join("; ", worse.Select(f => $"{f.Key} ({Figure(f.Value)}, listed at {Figure(listed[f.Key])})")));
        var passing = listed.Keys.Where(k => !failing.ContainsKey(k)).ToArray();
        if (passing.Length > 0) problems.Add("now passing, take them off the list: " + string.Join("; ", passing));
        Assert.True(problems.Count == 0, check + ": " + string.Join(". ", problems));
    }
}
