using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Relations a student learns: the right kidney lower than the left, the intercostals in the spaces between the ribs.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class RelationTest : WholeAtlasTest
{

    public RelationTest(WholeAtlasFixture atlas) : base(atlas)
    {
    }

    /// <summary>The liver above it holds the right kidney 1.5 to 2 cm lower than the left (in the female body, scaled with her stature).</summary>
    [Fact]
    public void TestTheRightKidneyLiesLowerThanTheLeft()
    {
        var wrong = new List<string>();
        foreach (var body in Bodies)
        {
            float scale = body.Name == "Male" ? 1f : BodyLandmarks.FEMALE_SCALE;
            float lower = (body.Mesh("Kidney (left)").Centre().Y - body.Mesh("Kidney (right)").Centre().Y) / Structures.MM;
            if (lower < 15f * scale || lower > 20f * scale) wrong.Add($"{body.Name}: the right kidney lies {lower:0.0} mm lower than the left, not {15f * scale:0.0} to {20f * scale:0.0} mm");
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    /// <summary>
    /// The intercostals fill the spaces between the ribs rather than wrap over or under them. A point of a rib is covered
    /// when the way out of it along its normal meets the sheet within 15 mm; a sheet in the spaces leaves the ribs bare
    /// but for the borders it grips, while a sheet laid over the cage covers the outer half of every rib it crosses.
    /// </summary>
    [Theory]
    [InlineData("External intercostal muscles")]
    [InlineData("Internal intercostal muscles")]
    public void TestTheIntercostalsLieBetweenTheRibs(string muscle)
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        foreach (string side in new[] { "left", "right" })
        {
            var sheet = new InsideTest(new[] { body.Mesh($"{muscle} ({side})") });
            // The ribs the sheets span, from the second to the tenth.
            var ribs = Enumerable.Range(2, 9).Select(n => body.Mesh($"Rib {n} ({side})")).ToArray();
            int points = ribs.Sum(r => r.Positions.Length);
            int covered = ribs.Sum(r => Enumerable.Range(0, r.Positions.Length).AsParallel().Count(i => sheet.Hits(r.Positions[i], r.Normals[i], 15f * Structures.MM)));
            float percent = 100f * covered / points;
            if (percent > 10f) failing[$"{body.Name}: {muscle} ({side})"] = percent;
        }
        Ratchet.Hold("intercostals over or under the ribs, by the share of the ribs' surface they cover", failing, new Dictionary<string, float>(), "%");
    }
}
