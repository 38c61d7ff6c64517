using System.Numerics;
using Tessaline.Detail;
using Tessaline.Platform.Animation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Detail;

/// <summary>
/// The slide panel's speech toggles and those with configured references, on a small scene that has both the named
/// icons and label and three others, with different texts and tints, that only the configured kind points at.
/// </summary>
public class SpeechTogglesTests
{
    public enum Kind
    {
        SlidePanel,
        ConfiguredReferences,
    }

    private static readonly Colour cyan = new(0, 1, 1, 1);
    private static readonly Colour sceneTint = new(1, 0, 0, 1);
    private static readonly Colour idle = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The description icon, name icon and label a kind uses.</summary>
    private static (string Description, string Name, string Label) NodesOf(Kind kind) => kind == Kind.SlidePanel
        ? ("Audioicon", "audio_obj", "Content")
        : ("scroll description icon", "scroll name icon", "scroll text");

    [Theory]
    [InlineData(Kind.SlidePanel, false)]
    [InlineData(Kind.ConfiguredReferences, true)]
    public void TestStartInitialisesAmericanEnglishAndOnlyTheConfiguredKindSpeaksNamesAtOnce(Kind kind, bool namesOn)
    {
        using var harness = Open(kind);
        var toggles = harness.Get<SpeechToggles>("speaker");
        var (description, name, _) = NodesOf(kind);

        Assert.Equal(new[] { "speech init en-US" }, harness.Requests.Requests);
        Assert.False(toggles.Audio_speak);
        Assert.Equal(namesOn, toggles.Audio_objectname);
        // The icons keep their scene tint, even the configured kind's name icon while names are on.
        Assert.Equal(sceneTint, harness.Get<Image>(description).Colour);
        Assert.Equal(sceneTint, harness.Get<Image>(name).Colour);
    }

    [Theory]
    [InlineData(Kind.SlidePanel, "Named description")]
    [InlineData(Kind.ConfiguredReferences, "Scrolled description")]
    public void TestTheDescriptionButtonReadsItsOwnLabelThenStops(Kind kind, string text)
    {
        using var harness = Open(kind);
        var toggles = harness.Get<SpeechToggles>("speaker");
        var icon = harness.Get<Image>(NodesOf(kind).Description);

        toggles.play();
        Assert.True(toggles.Audio_speak);
        Assert.Equal(cyan, icon.Colour);

        toggles.play();
        Assert.False(toggles.Audio_speak);
        Assert.Equal(idle, icon.Colour);
        Assert.Equal(new[] { $"speech speak {text}", "speech stop" }, harness.Requests.Requests.Skip(1));
    }

    [Theory]
    [InlineData(Kind.SlidePanel)]
    [InlineData(Kind.ConfiguredReferences)]
    public void TestTheNameButtonTogglesItsOwnIconAndClosesNoMenu(Kind kind)
    {
        using var harness = Open(kind);
        var toggles = harness.Get<SpeechToggles>("speaker");
        var icon = harness.Get<Image>(NodesOf(kind).Name);
        bool startedOn = toggles.Audio_objectname;

        toggles.play_objectname();
        Assert.Equal(!startedOn, toggles.Audio_objectname);
        toggles.play_objectname();

        Assert.Equal(startedOn, toggles.Audio_objectname);
        // On then off, or off then on: the last press leaves the tint of the state it set.
        Assert.Equal(startedOn ? cyan : idle, icon.Colour);
        Assert.Equal(new[] { "speech stop" }, harness.Requests.Requests.Skip(1));
        Assert.True(harness.Get<Animator>("popup menu").GetBool("back"));
        Assert.True(harness.Get<Animator>("SideMenuInOut").GetBool("back"));
    }

    private static HeadlessHarness Open(Kind kind) => new(new SceneRegistry().Register("speech", scene =>
    {
        var canvas = scene.Add(new Node("Canvas", new Canvas(), new RectTransform().Stretch()));
        canvas.AddRange(Icon("Audioicon"), Icon("audio_obj"), Text("Content", "Named description"));
        var description = canvas.Add(Icon("scroll description icon"));
        var name = canvas.Add(Icon("scroll name icon"));
        var text = canvas.Add(Text("scroll text", "Scrolled description"));
        // Open menus that the canvas's own toggles would close.
        foreach (var menu in new[] { "popup menu", "SideMenuInOut" })
        {
            scene.Add(new Node(menu, new Animator("back"))).GetComponent<Animator>()!.SetBool("back", true);
        }
        SpeechToggles toggles = kind == Kind.SlidePanel
            ? new TTSDemoSceneManagerinfo { c = idle }
            : new tts_forscroll { c = idle, Audioicon1 = description, Audioiobj = name, contant = text };
        scene.Add(new Node("speaker", toggles));
    }), "speech");

    private static Node Icon(string name) =>
        new(name, new RectTransform { SizeDelta = new Vector2(10, 10) }, new Image { Colour = sceneTint, RaycastTarget = false });
}
