/*
 * Checks that the catalogue loader refuses faulty JSON and says where each fault is: file, entry
 * and field. Single-entry faults, faults that show only across entries, groups or models, and
 * several faults at once each have their own test; a last one fixes what must stay allowed. The
 * JSON comes from CatalogueFixture and the local Model helper, and is loaded beside the fixture's
 * groups.json.
 */
using Tessaline.Content.Cataloguing;
using static Tessaline.Content.Tests.Cataloguing.CatalogueFixture;

namespace Tessaline.Content.Tests.Cataloguing;

public class CatalogueValidationTest
{
    /// <summary>
    /// Each row changes one field of the default entry; rows with nulls are changes that must still
    /// load. The sentence rows refuse one sentence and five. In the 1.5 cm row the missing full
    /// stop must be the only complaint, so the decimal point may not upset the sentence count.
    /// Without an id the entry is named by its position, entries[0].
    /// </summary>
    [Theory]
    [InlineData("kind=\"sinew\"", "biceps_brachii", "kind", "unknown kind 'sinew'")]
    [InlineData("layer=\"outer\"", "biceps_brachii", "layer", "unknown layer 'outer'")]
    [InlineData("layer=\"Muscle System\"", null, null, null)]
    [InlineData("group=\"Leg muscles\"", "biceps_brachii", "group", "group 'Leg muscles' is not declared")]
    [InlineData("colour=\"#B5443\"", "biceps_brachii", "colour", "malformed colour '#B5443'")]
    [InlineData("colour=\"red\"", "biceps_brachii", "colour", "malformed colour 'red'")]
    [InlineData("colour=", "biceps_brachii", "colour", "missing")]
    [InlineData("description=\"It bends the elbow.\"", "biceps_brachii", "description", "has one sentence")]
    [InlineData("description=\"  \"", "biceps_brachii", "description", "is empty")]
    [InlineData("description=\"One. Two. Three. Four. Five.\"", "biceps_brachii", "description", "has 5 sentences")]
    [InlineData("description=\"It is 1.5 cm thick. It bends the elbow\"", "biceps_brachii", "description", "does not end with a full stop")]
    [InlineData("landmarks=[\"acromion_l\"]", "biceps_brachii", "landmarks", "unknown landmark id 'acromion_l'")]
    [InlineData("bodies=[\"Female\"]", "biceps_brachii", "bodies", "unknown body 'Female'")]
    [InlineData("paired=\"yes\"", "biceps_brachii", "paired", "must be true or false")]
    [InlineData("colur=\"#B5443B\"", "biceps_brachii", "colur", "unknown field")]
    [InlineData("id=\"BicepsBrachii\"", "BicepsBrachii", "id", "not snake_case")]
    [InlineData("name=\"Arm muscles\"", "biceps_brachii", "name", "also a group's name")]
    [InlineData("id=", "entries[0]", "id", "missing")]
    [InlineData("look=\"glass\"", "biceps_brachii", "look", "unknown look 'glass' (expected one of solid, membrane, envelope)")]
    [InlineData("look=3", "biceps_brachii", "look", "must be a string")]
    [InlineData("look=\"membrane\"", null, null, null)]
    [InlineData("open=\"yes\"", "biceps_brachii", "open", "must be true or false")]
    [InlineData("open=true", null, null, null)]
    public void TestBrokenEntryNamesFileEntryAndField(string change, string? entry, string? field, string? message)
    {
        var files = new[] { ("muscles.json", Entries(Entry(change))) };
        if (entry is null)
        {
            Assert.Single(Load(files).Entries);
            return;
        }

        // Exactly one problem is allowed, so a single mistake must not drag further reports along
        // with it.
        var problem = Assert.Single(Problems(files));
        Assert.Equal(("muscles.json", entry, field), (problem.File, problem.Entry, problem.Field));
        Assert.Contains(message!, problem.Message);
        Assert.StartsWith($"muscles.json: entry '{entry}', field '{field}': ", problem.ToString());
    }

    /// <summary>
    /// Each row holds the JSON loaded as b.json, then the expected file, entry, field and a
    /// fragment of the message. A paired entry claims its id with _l and _r and its name with
    /// (left) and (right), which is why biceps_brachii collides with an unpaired biceps_brachii_r,
    /// and with an entry named "Biceps brachii (left)" in a body they share. Parts of a model are
    /// reported as root/part, for example Eye/Cornea. An id given twice is reported under the later
    /// value, y.
    /// </summary>
    public static TheoryData<string, string, string, string, string> CrossFileCases => new()
    {
        {
            Entries(Entry(), Entry("name=\"Brachialis\"")),
            "b.json", "biceps_brachii", "id", "duplicate id 'biceps_brachii_l', already used by 'biceps_brachii' in b.json"
        },
        {
            Entries(Entry(), Entry("id=\"biceps_brachii_r\"", "name=\"Other\"", "paired=false")),
            "b.json", "biceps_brachii_r", "id", "duplicate id 'biceps_brachii_r'"
        },
        {
            Entries(Entry(), Entry("id=\"other\"", "name=\"Biceps brachii (left)\"", "paired=false", "bodies=[\"FeMale\"]")),
            "b.json", "other", "name", "duplicate name 'Biceps brachii (left)' in the FeMale body, already used by 'biceps_brachii'"
        },
        {
            """{ "groups": [ { "name": "Loop A", "parent": "Loop B" }, { "name": "Loop B", "parent": "Loop A" } ] }""",
            "b.json", "Loop A", "parent", "parent groups form a cycle: Loop A -> Loop B -> Loop A"
        },
        {
            """{ "groups": [ { "name": "Hand muscles", "parent": "Muscles" } ] }""",
            "b.json", "Hand muscles", "parent", "group 'Muscles' is not declared"
        },
        {
            """{ "groups": [ { "name": "Arm muscles", "parent": "Muscle System" } ] }""",
            "b.json", "Arm muscles", "name", "duplicate group, already declared in groups.json"
        },
        {
            """{ "entries": [ { "id": "x", } """,
            "b.json", "(file)", "(json)", "not valid JSON"
        },
        {
            """{ "entry": [] }""",
            "b.json", "(file)", "entry", "unknown field"
        },
        {
            Model("""{ "name": "Cornea", "kind": "organ", "colour": "#DDEFF7", "description": "It is clear. It focuses light." }"""),
            "b.json", "Eye/Cornea", "name", "duplicate part name in this model"
        },
        {
            Model("""{ "name": "Stone", "kind": "organ", "group": "Stones", "colour": "#C9A458", "description": "It is hard. It hurts." }"""),
            "b.json", "Eye/Stone", "group", "'Stones' is neither the root nor one of the model's subgroups"
        },
        {
            Model("""{ "name": "Eye", "kind": "organ", "colour": "#C9A458", "description": "It is round. It sees." }"""),
            "b.json", "Eye/Eye", "name", "may not share its name with the root"
        },
        {
            """{ "models": [ { "root": "Eye", "system": "Eye System", "parts": [ { "name": "Lens", "kind": "organ", "colour": "#EFE6B8", "description": "It is clear. It focuses." } ] } ] }""",
            "b.json", "Eye", "system", "'Eye System' is not a system"
        },
        {
            """{ "entries": [ { "id": "x", "id": "y" } ] }""",
            "b.json", "y", "id", "given more than once"
        },
    };

    [Theory]
    [MemberData(nameof(CrossFileCases))]
    public void TestCatalogueWideFaultsNameFileEntryAndField(string json, string file, string entry, string field, string message)
    {
        var problems = Problems(("b.json", json));

        // Looks for the expected problem among all those reported, since one such fault may cause
        // others.
        Assert.Contains(problems, p => (p.File, p.Entry, p.Field) == (file, entry, field) && p.Message.Contains(message));
    }

    [Fact]
    public void TestEveryProblemOfEveryFileIsReportedTogether()
    {
        // Three faults in three entries over two files: a bad entry must stop neither the rest of
        // its file nor the next file.
        var problems = Problems(
            ("a.json", Entries(Entry("colour=\"blue\""), Entry("id=\"brachialis\"", "name=\"Brachialis\"", "kind=\"meat\""))),
            ("c.json", Entries(Entry("id=\"deltoid\"", "name=\"Deltoid\"", "group=\"Shoulder\""))));

        // The problems are sorted by file, entry and field first, so the order in which the loader
        // reports them is left open.
        Assert.Equal(
            [("a.json", "biceps_brachii", "colour"), ("a.json", "brachialis", "kind"), ("c.json", "deltoid", "group")],
            problems.Select(p => (p.File, p.Entry, p.Field)).Order().ToArray());
    }

    [Fact]
    public void TestSameNameInDifferentBodiesAndBlankSensitivePartNamesAreAllowed()
    {
        // Two entries share a name but no body, so no body sees it twice. Their ids must still
        // differ, and the body name is lowered because ids have to be snake_case.
        var urethra = new[] { Catalogue.MALE, Catalogue.FEMALE }.Select(body => Entry(
            $"id=\"urethra_{body.ToLowerInvariant()}\"", "name=\"Urethra\"", "paired=false", "group=\"Arm muscles\"", $"bodies=[\"{body}\"]"));
        // The two names differ only in a trailing blank. They count as different parts, so
        // trimming names on load would turn them into duplicates.
        var veins = Model(
            """{ "name": "Central retinal veins ", "kind": "vessel", "colour": "#7A1E3A", "description": "It is dark. It drains the retina." }""",
            """{ "name": "Central retinal veins", "kind": "vessel", "colour": "#7A1E3A", "description": "It is dark. It drains the retina." }""");

        var catalogue = Load(("a.json", Entries(urethra.ToArray())), ("b.json", veins));

        Assert.Equal(["Urethra"], catalogue.StructuresFor(Catalogue.MALE).Select(s => s.Name));
        Assert.Equal(["Urethra"], catalogue.StructuresFor(Catalogue.FEMALE).Select(s => s.Name));
        // Parts must come back in file order with their names unchanged, blank included; Cornea
        // leads because Model writes it first.
        Assert.Equal(["Cornea", "Central retinal veins ", "Central retinal veins"], catalogue.DetailModel("Eye")!.Parts.Select(p => p.Name));
    }

    /// <summary>
    /// Builds a one-model file that is valid on its own: the system is a top-level group of the
    /// fixture. Each extra part brings its own leading comma, so the JSON stays well formed with
    /// none, one or several. With the two dollar signs, single braces are plain JSON and only
    /// double ones insert a value.
    /// </summary>
    private static string Model(params string[] extraParts) => $$"""
        { "models": [ { "root": "Eye", "system": "Urinary System", "parts": [
            { "name": "Cornea", "kind": "organ", "colour": "#DDEFF7", "description": "It is clear. It focuses light." }
            {{string.Concat(extraParts.Select(p => ", " + p))}} ] } ] }
        """;
}
