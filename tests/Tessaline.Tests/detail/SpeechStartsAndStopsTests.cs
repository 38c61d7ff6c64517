using Tessaline.Anatomy;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;

namespace Tessaline.Tests.Detail;

/// <summary>
/// Where speech starts and stops in the real atlas: each row sets the two toggles, acts, and gives the speech
/// requests the action makes and the toggles it leaves. "{name}" and "{description}" in a request stand for the
/// structure selected by the action and the description label's text before it.
/// </summary>
public class SpeechStartsAndStopsTests
{
    public enum Act
    {
        DescriptionButton,
        NameButton,
        SelectStructure,
    }

    public sealed record Row(bool Describing, bool Naming, Act Action, string[] Requests, bool DescribingAfter, bool NamingAfter);

    private static readonly Colour cyan = new(0, 1, 1, 1);

    private static readonly Dictionary<string, Row> rows = new()
    {
        ["description button switches reading on: the description is queued, no stop first"] =
            new(false, false, Act.DescriptionButton, ["speech speak {description}"], true, false),
        ["description button switches reading off"] =
            new(true, false, Act.DescriptionButton, ["speech stop"], false, false),
        ["name button switches names on: nothing is said yet"] =
            new(false, false, Act.NameButton, [], false, true),
        ["name button switches names off"] =
            new(false, true, Act.NameButton, ["speech stop"], false, false),
        ["a selection with names on cuts off what was said and says its name"] =
            new(false, true, Act.SelectStructure, ["speech stop", "speech speak {name}"], false, true),
        ["a selection with reading on ends the reading"] =
            new(true, false, Act.SelectStructure, ["speech stop"], false, false),
        ["a selection with both on queues its name, and the stop that ends the reading cancels it"] =
            new(true, true, Act.SelectStructure, ["speech stop", "speech speak {name}", "speech stop"], false, true),
        ["a selection with both off says nothing"] =
            new(false, false, Act.SelectStructure, [], false, false),
    };

    public static TheoryData<string> Actions => new(rows.Keys);

    [Theory]
    [MemberData(nameof(Actions))]
    public void TestEachActionSpeaksStopsAndLeavesTheTogglesAsItsRowSays(string action)
    {
        var row = rows[action];
        using var harness = AtlasCache.Open();
        var controller = harness.Get<kmain>("Game");
        var speech = harness.Get<TTSDemoSceneManager>("Canvas");
        // A first selection fills the description label; the toggles are then set through their buttons.
        Select(controller, 0);
        if (row.Describing) speech.play();
        if (row.Naming) speech.play_objectname();
        string description = harness.LabelText("Content");
        string name = controller.Brain[1].Name;
        int before = harness.Requests.Requests.Count;
        var descriptionTint = harness.Get<Image>("Audioicon").Colour;
        var nameTint = harness.Get<Image>("audio_obj").Colour;

        switch (row.Action)
        {
            case Act.DescriptionButton: speech.play(); break;
            case Act.NameButton: speech.play_objectname(); break;
            case Act.SelectStructure: Select(controller, 1); break;
        }

        var expected = row.Requests.Select(request => request.Replace("{name}", name).Replace("{description}", description));
        Assert.Equal(expected, harness.Requests.Requests.Skip(before));
        Assert.Equal((row.DescribingAfter, row.NamingAfter), (speech.Audio_speak, speech.Audio_objectname));
        Assert.Equal(Tint(descriptionTint, row.Describing, row.DescribingAfter), harness.Get<Image>("Audioicon").Colour);
        Assert.Equal(Tint(nameTint, row.Naming, row.NamingAfter), harness.Get<Image>("audio_obj").Colour);
    }

    /// <summary>
    /// An icon keeps its tint while its toggle stays as it was, turns cyan when the toggle comes on and white (the
    /// atlas's idle tint, and the tint a selection gives) when it goes off.
    /// </summary>
    private static Colour Tint(Colour before, bool on, bool onAfter) => on == onAfter ? before : onAfter ? cyan : Colour.White;

    private static void Select(kmain controller, int structure)
    {
        controller.Brain[structure].GetComponent<knowobjects>()!.backclick();
        Assert.Equal(controller.Brain[structure].Name, controller.objectname);
    }
}
