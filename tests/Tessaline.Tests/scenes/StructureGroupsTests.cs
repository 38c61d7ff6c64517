/*
 * Builds small bodies from bare named nodes and checks how Members resolves a group: it takes the
 * nodes from the first body, and throws when either body lacks a name.
 */
using Tessaline.Platform.Scenes;
using Tessaline.Scenes;

namespace Tessaline.Tests.Scenes;

public class StructureGroupsTests
{
    private static Node[] Body(params string[] names) => names.Select(name => new Node(name)).ToArray();

    [Fact]
    public void TestAGroupIsTheFirstBodysMembersInTheBodysOrder()
    {
        var male = Body("Upper teeth", "Heart", "Lower teeth");
        var groups = new StructureGroups("Main", male, Body("Lower teeth", "Upper teeth"));

        // The names are asked for lower teeth first, yet the result follows the first body: index
        // 0, then 2, with the heart left out.
        Assert.Equal(new[] { male[0], male[2] }, groups.Members("Group4", "Lower teeth", "Upper teeth"));
    }

    [Theory]
    [InlineData(new[] { "Upper teeth" }, new[] { "Upper teeth", "Lower teeth" }, "Scene \"Main\": the structure group Group4 lacks \"Lower teeth\"")]
    [InlineData(new[] { "Upper teeth", "Lower teeth" }, new[] { "Heart" }, "Scene \"Main\": the structure group Group4 lacks \"Upper teeth\", \"Lower teeth\"")]
    public void TestAMemberMissingFromEitherBodyFailsTheBuildNamingTheGroupAndTheNames(string[] male, string[] female, string message)
    {
        var groups = new StructureGroups("Main", Body(male), Body(female));

        // Both rows ask for the same two names, and the message lists those missing in the order
        // asked.
        var failure = Assert.Throws<SceneBuildException>(() => groups.Members("Group4", "Upper teeth", "Lower teeth"));

        Assert.Equal(message, failure.Message);
    }
}
