/*
 * Checks the body landmark tables and the transform that carries points of the male reference onto
 * either body. Looking up an id gives a scene point, while Reference gives the untransformed point
 * that Place takes together with a body region. The tests compare both routes with each other and
 * with known positions, and check the order and size of the vertebrae. Scene points have y up from
 * the floor, the body facing −z and its right side at −x.
 */
using System.Numerics;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Tests.Landmarks;

public class BodyLandmarksTest
{
    [Theory]
    [InlineData("Male", "acromion_r", -1.95f, 14.45f, -0.95f)]
    [InlineData("Male", "acromion_l", 1.95f, 14.45f, -0.95f)]
    [InlineData("Male", "vertex_skin", 0f, 17.5f, -1.1f)]
    [InlineData("FeMale", "vertex_skin", 0f, 16.29f, -1.02f)]
    [InlineData("FeMale", "femoral_head_l", 0.88f, 8.59f, -1.11f)]
    public void TestReferencePointsBecomeScenePoints(string body, string id, float x, float y, float z)
    {
        // Body names must match exactly, capitals included: "FeMale" works here, while "male" is
        // refused in a later test.
        var point = BodyLandmarks.For(body)[id];
        Assert.Equal(new Vector3(x, y, z), point, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }

    [Fact]
    public void TestBodiesStandOnTheFloorFacingForwardAtTheirHeights()
    {
        foreach (var (body, height) in new[] { (BodyLandmarks.Male, 17.5f), (BodyLandmarks.Female, 16.3f) })
        {
            // Compared to one decimal place, so the female table's 16.29 counts as 16.3.
            Assert.Equal(height, body["vertex_skin"].Y, 1);
            Assert.Equal(0f, body["heel_floor_contact_r"].Y, 5);
            // Facing −z: the nose is in front of (more negative than) the back of the head, the right side at −x.
            Assert.True(body["pronasale"].Z < body["opisthocranion"].Z);
            Assert.True(body["acromion_r"].X < 0 && body["acromion_l"].X > 0);
        }
    }

    [Fact]
    public void TestUnknownIdIsAnErrorNamingIt()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => BodyLandmarks.Male["acromion_x"]);
        Assert.Contains("acromion_x", error.Message);
        // The message must carry the id that was asked for, so a mistyped landmark can be found
        // from the error alone.
        Assert.Contains("C9", Assert.Throws<KeyNotFoundException>(() => BodyLandmarks.Male.Vertebra("C9")).Message);
        Assert.Throws<ArgumentException>(() => BodyLandmarks.For("male"));
    }

    [Fact]
    public void TestFemaleTransformAgreesWithTheFemaleTable()
    {
        // The female table was made with the same rules, so carrying male points over must land close to it.
        var cases = new (BodyRegion Region, string Id)[]
        {
            (BodyRegion.Head, "nasion"), (BodyRegion.Head, "gonion_r"), (BodyRegion.Trunk, "xiphoid_tip"), (BodyRegion.ShoulderGirdle, "acromion_r"),
            (BodyRegion.Arm, "deltoid_tuberosity_r"), (BodyRegion.Forearm, "wrist_joint_r"), (BodyRegion.Thigh, "lesser_trochanter_r"),
            (BodyRegion.Leg, "knee_joint_r"), (BodyRegion.Leg, "ankle_joint_r"),
        };
        foreach (var (region, id) in cases)
        {
            var carried = BodyLandmarks.Female.Place(region, BodyLandmarks.Male.Reference(id));
            // Allows 0.1 scene units, on a body about 16.3 high, since the two tables agree
            // closely but not exactly.
            Assert.True(Vector3.Distance(carried, BodyLandmarks.Female[id]) < 0.1f, $"{id}: {carried} vs {BodyLandmarks.Female[id]}");
        }
        // The male body is the identity.
        Assert.Equal(BodyLandmarks.Male["wrist_joint_r"], BodyLandmarks.Male.Place(BodyRegion.Forearm, BodyLandmarks.Male.Reference("wrist_joint_r")));
    }

    [Fact]
    public void TestFemaleForearmTurnsOutwardOnBothSides()
    {
        var right = BodyLandmarks.Female.Place(BodyRegion.Forearm, new Vector3(-0.245f, 0.850f, 0.090f));
        // Placing the same point as part of the upper arm gives a baseline, so the difference in x
        // comes from the region alone.
        var rightArm = BodyLandmarks.Female.Place(BodyRegion.Arm, new Vector3(-0.245f, 0.850f, 0.090f));
        var left = BodyLandmarks.Female.Place(BodyRegion.Forearm, new Vector3(0.245f, 0.850f, 0.090f));
        // The right side is at negative x, so outward means a smaller x.
        Assert.True(right.X < rightArm.X);
        // The left input is the right one with x negated, so the results must mirror too; turning
        // both forearms the same way round would fail.
        Assert.Equal(-right.X, left.X, 5);
    }

    [Fact]
    public void TestColumnRunsDownInOrder()
    {
        foreach (var body in new[] { BodyLandmarks.Male, BodyLandmarks.Female })
        {
            Assert.Equal(31, body.Levels.Count);
            // Levels are listed from the top down, so each body must lie strictly below the one
            // before it.
            for (int i = 1; i < body.Levels.Count; i++) Assert.True(body.Levels[i].Body.Y < body.Levels[i - 1].Body.Y, body.Levels[i].Level);
            // The female width is the male one times 0.92: 0.43 becomes 0.3956.
            Assert.Equal(0.43f * (body.IsFemale ? 0.92f : 1f), body.Vertebra("L1").Width, 4);
        }
        Assert.Equal(new Vector3(0, 11.74f, -1.03f), BodyLandmarks.Male.Vertebra("L1").Body, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }
}
