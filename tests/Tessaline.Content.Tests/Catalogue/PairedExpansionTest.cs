/*
 * Checks how one catalogue entry turns into the structures of a body, using small catalogues built
 * in memory by CatalogueFixture instead of the embedded one. Entry supplies a default paired arm
 * muscle, and its arguments replace single fields; Load parses the result, and StructuresFor and
 * GroupsFor then give the view of one body.
 */
using Tessaline.Content.Cataloguing;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using static Tessaline.Content.Tests.Cataloguing.CatalogueFixture;

namespace Tessaline.Content.Tests.Cataloguing;

public class PairedExpansionTest
{
    [Fact]
    public void TestPairedEntryBecomesLeftThenRightWithMirroredIdsAndLandmarks()
    {
        // "navel" has no side suffix, so it must come through unchanged on both sides, while
        // "acromion_r" becomes "acromion_l" on the left.
        var catalogue = Load(("a.json", Entries(
            Entry("landmarks=[\"acromion_r\", \"navel\"]"),
            Entry("id=\"navel_skin\"", "name=\"Navel skin\"", "paired=false", "landmarks=[\"navel\"]"))));

        var structures = catalogue.StructuresFor(Catalogue.MALE);

        Assert.Equal(
            [
                ("biceps_brachii_l", "Biceps brachii (left)", Side.Left, "acromion_l navel"),
                ("biceps_brachii_r", "Biceps brachii (right)", Side.Right, "acromion_r navel"),
                ("navel_skin", "Navel skin", Side.None, "navel"),
            ],
            structures.Select(s => (s.Id, s.Name, s.Side, string.Join(" ", s.Landmarks))));
        // Both sides refer to the same entry object, not to two copies of it.
        Assert.All(structures.Take(2), s => Assert.Same(catalogue.Entries[0], s.Entry));

        var mesh = new Mesh("biceps", [], [], [], []);
        Assert.Equal(
            new StructureModel("Biceps brachii (left)", StructureKind.Muscle, "Arm muscles", "superficial", Colour.FromBytes(0xB5, 0x44, 0x3B),
                "It lies on the front of the arm. It bends the elbow.", mesh),
            structures[0].ToModel(mesh));
    }

    [Fact]
    public void TestBodyOnlyEntriesAndTheirGroupsStayOutOfTheOtherBody()
    {
        // The body is written "FeMale" to show that its case does not matter.
        var catalogue = Load(("a.json", Entries(
            Entry(),
            Entry("id=\"uterus\"", "name=\"Uterus\"", "paired=false", "kind=\"organ\"", "group=\"Urinary System\"", "layer=\"Urinary System\"", "bodies=[\"FeMale\"]"))));

        Assert.DoesNotContain(catalogue.StructuresFor(Catalogue.MALE), s => s.Name == "Uterus");
        Assert.Contains(catalogue.StructuresFor(Catalogue.FEMALE), s => s.Name == "Uterus");
        // Groups follow from the structures present: with no uterus, the male body has no "Urinary
        // System" group either.
        Assert.Equal(["Muscle System", "Arm muscles"], catalogue.GroupsFor(Catalogue.MALE).Select(g => g.Name));
        Assert.Equal(["Muscle System", "Arm muscles", "Urinary System"], catalogue.GroupsFor(Catalogue.FEMALE).Select(g => g.Name));
    }
}
