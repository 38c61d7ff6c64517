using System.Numerics;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Atlas;

/// <summary>Relations a student learns: the right kidney lower than the left, the intercostals in the spaces between the ribs, a floor to the pelvis.</summary>
[Collection(WholeAtlasCollection.NAME)]
public class RelationTest : WholeAtlasTest
{

    private static readonly string[] floorAndPassages = { "Levator ani", "Coccygeus", "External anal sphincter", "Rectum", "Anal canal", "Urethra", "Prostate", "Vagina" };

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

    /// <summary>
    /// The pelvic floor closes the outlet: looking straight down into the pelvis, the levator ani, the coccygeus and the
    /// external anal sphincter, with the rectum, anal canal, urethra, prostate and vagina that pass through its hiatus,
    /// cover the diamond between the pubic symphysis, the ischial spines and the coccyx. A few rays slip through beside
    /// the organs; the organs alone, with no floor under them, cover only a half to three fifths of it.
    /// </summary>
    [Fact]
    public void TestThePelvicFloorClosesTheOutlet()
    {
        var failing = new Dictionary<string, float>();
        foreach (var body in Bodies)
        {
            var floor = new InsideTest(body.Structures.Where(s => floorAndPassages.Any(s.Name.StartsWith)).Select(s => s.Mesh));
            var landmarks = BodyLandmarks.For(body.Name);
            Vector3 front = landmarks["pubic_symphysis"], back = landmarks["coccyx_tip"], right = landmarks["ischial_spine_r"], left = landmarks["ischial_spine_l"];
            var centre = (front + back + right + left) / 4f;
            float top = MathF.Max(MathF.Max(front.Y, back.Y), right.Y) + 30f * Structures.MM;
            var rays = (from u in Enumerable.Range(-8, 17)
                        from v in Enumerable.Range(-8, 17)
                        where Math.Abs(u) + Math.Abs(v) <= 8
                        let p = centre + Math.Abs(u) / 10f * ((u < 0 ? right : left) - centre) + Math.Abs(v) / 10f * ((v < 0 ? back : front) - centre)
                        select new Vector3(p.X, top, p.Z)).ToArray();
            float covered = 100f * rays.Count(p => floor.Hits(p, -Vector3.UnitY, 100f * Structures.MM)) / rays.Length;
            if (covered < 90f) failing[$"{body.Name}: the pelvic outlet"] = covered;
        }
        Ratchet.Hold("pelvic outlets left open, by the share of the outlet the floor covers", failing, new Dictionary<string, float>(), "%");
    }
}
