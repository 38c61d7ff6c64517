using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Study;

namespace Tessaline.Tests.Study;

/// <summary>The wrong names offered beside the right one: its nearest neighbours and the nearest of its group.</summary>
public sealed class DistractorsTests
{
    private static Distractors.Candidate At(string name, string group, float x, float size = 1) =>
        new(name, group, new Bounds(new Vector3(x - size, -size, -size), new Vector3(x + size, size, size)));

    private static readonly Distractors.Candidate asked = At("Biceps", "Arm", 0);

    [Fact]
    public void TestTheTwoNearestAndTheNearestOfTheGroupAreOffered()
    {
        var others = new[]
        {
            At("Far bone", "Leg", 40),
            At("Brachialis", "Arm", 9),
            At("Touching vessel", "Vessels", 1.5f),
            At("Deltoid", "Shoulder", 3.5f),
            At("Triceps", "Arm", 12),
            At("Big overlapping organ", "Trunk", 6, size: 5.5f),
            asked,
        };

        // The vessel and the organ touch the biceps's box (the vessel's centre is the nearer); the brachialis is the
        // nearest of the arm, nearer than the triceps, though the deltoid is nearer still.
        Assert.Equal(["Touching vessel", "Big overlapping organ", "Brachialis"], Distractors.Choose(asked, others));
    }

    /// <summary>A group member among the nearest is not offered twice; without another of its group the next nearest fills in.</summary>
    [Theory]
    [InlineData("Arm", "Brachialis|Deltoid|Coracobrachialis")]
    [InlineData("Lone", "Brachialis|Deltoid|Soleus")]
    public void TestTheThirdNameComesFromTheGroupOrElseFromTheNearest(string group, string expected)
    {
        var alone = asked with { Group = group };
        var others = new[] { At("Coracobrachialis", "Arm", 8), At("Brachialis", "Arm", 2), At("Deltoid", "Shoulder", 4), At("Soleus", "Leg", 6) };

        Assert.Equal(expected.Split('|'), Distractors.Choose(alone, others));
    }

    [Fact]
    public void TestFewerNamesAreOfferedWhenTheBodyHasFewerOthers()
    {
        Assert.Equal(["Deltoid"], Distractors.Choose(asked, [asked, At("Deltoid", "Shoulder", 4)]));
        Assert.Empty(Distractors.Choose(asked, [asked]));
    }
}
