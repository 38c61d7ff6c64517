namespace Tessaline.Study;

/// <summary>
/// Which structures a round asks, out of those it may ask: first the ones due again, the lowest boxes (the latest
/// misses) first; then the ones never asked; then the rest, the soonest due first. Ties are shuffled by the round,
/// so that one round differs from the next while a round can be played again exactly.
/// </summary>
public static class QuestionChoice
{
    public static string[] Choose(IReadOnlyList<string> candidates, LeitnerBoxes boxes, int count)
    {
        var random = new Random(boxes.Round);
        return candidates
            .Distinct(StringComparer.Ordinal)
            .Select(name => (Name: name, Entry: boxes.Of(name), Tie: random.Next()))
            .OrderBy(each => each.Entry is not { } entry ? 1 : entry.Due <= boxes.Round ? 0 : 2)
            .ThenBy(each => each.Entry is { } entry && entry.Due <= boxes.Round ? entry.Box : each.Entry?.Due ?? 0)
            .ThenBy(each => each.Tie)
            .Take(count)
            .Select(each => each.Name)
            .ToArray();
    }
}
