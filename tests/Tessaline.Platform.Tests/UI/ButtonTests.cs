/*
 * Checks what a button does with the pointer: which presses count as clicks, what a click runs,
 * how the image shows hover and press, and which bindings a build refuses. Fixture loads a scene
 * with a ClickProbe on "Game" and a button bound to two of its operations. Tests then drive the
 * pointer through the UiTestEngine helpers and read the probe's Calls, the image's tint or the
 * painted colour. Shown and Change turn the painted result into a number that can be compared.
 */
using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using static Tessaline.Platform.Tests.UI.UiTestEngine;

namespace Tessaline.Platform.Tests.UI;

public class ButtonTests
{
    // The button spans window x 100..300, y 520..620.
    private static readonly Vector2 onButton = new(200, 570);
    private static readonly Vector2 offButton = new(600, 300);

    /// <summary>
    /// The locals are filled while Load runs the scene callback, so they are set by the time the
    /// tuple is returned.
    /// </summary>
    private static (Engine Engine, Button Button, ClickProbe Probe) Fixture(Action<Button>? configure = null)
    {
        Button button = null!;
        ClickProbe probe = null!;
        var engine = Load(scene =>
        {
            probe = scene.Add(new Node("Game")).Attach(new ClickProbe());
            // Second is bound before First, so a click that ran the operations in declaration or
            // alphabetical order would be noticed.
            button = new Button().Bind(probe.Node, "ClickProbe", "Second").Bind(probe.Node, "ClickProbe", "First");
            // This runs before the button joins the scene, so bindings added here are in place
            // when the build is checked.
            configure?.Invoke(button);
            // Box positions count up from the bottom and window positions down from the top: in a
            // window 720 high, a box at y 100 with height 100 spans 720 - 200 = 520 to 620. The
            // caption covers the whole button, so the test clicks land on a child and must still
            // reach the button.
            scene.Add(Canvas()).Add(Box("button", new Vector2(100, 100), new Vector2(200, 100), new Image(), button))
                .Add(Box("caption", Vector2.Zero, new Vector2(200, 100), new Label("Go")));
        });
        return (engine, button, probe);
    }

    [Fact]
    public void TestClickInvokesBoundOperationsInOrderThenListeners()
    {
        var (engine, button, probe) = Fixture();
        button.Clicked += () => probe.Calls.Add("listener");

        engine.Click(onButton);

        Assert.Equal(new[] { "second", "first", "listener" }, probe.Calls);
        Assert.Equal(new[] { "Game/ClickProbe.Second", "Game/ClickProbe.First" }, button.BindingNames);
    }

    [Fact]
    public void TestAThrowingOperationOrListenerIsContainedAndTheOthersStillRun()
    {
        var (engine, button, probe) = Fixture();
        // The broken operation sits between the two good ones, so "first" in the result proves
        // that the run went on after the exception.
        button.OnClick.Insert(1, new ButtonBinding(probe.Node, "ClickProbe", "Broken"));
        engine.Faults.Contain = true;
        button.Clicked += () => throw new InvalidOperationException("listener broken on purpose");
        button.Clicked += () => probe.Calls.Add("listener");

        engine.Click(onButton);

        Assert.Equal(new[] { "second", "first", "listener" }, probe.Calls);
        // One fault comes from the bound operation and one from the listener.
        Assert.Equal(2, engine.Faults.Count);
        Assert.Contains(engine.Log.Lines, line => line.Contains("Button on \"button\" failed: InvalidOperationException: operation broken on purpose"));
        Assert.Contains(engine.Log.Lines, line => line.Contains("failed: InvalidOperationException: listener broken on purpose"));
    }

    [Theory]
    [InlineData("leaves before release")]
    [InlineData("pressed elsewhere, released on it")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    public void TestPressesThatAreNotClicksInvokeNothing(string how)
    {
        var (engine, button, probe) = Fixture();
        switch (how)
        {
            case "leaves before release":
                engine.Down(onButton);
                // The move between press and release is what separates this case from a click; the
                // next case does the same in reverse.
                engine.MoveTo(offButton);
                engine.Up(offButton);
                break;
            case "pressed elsewhere, released on it":
                engine.Down(offButton);
                engine.MoveTo(onButton);
                engine.Up(onButton);
                break;
            case "not interactable":
                button.Interactable = false;
                engine.Click(onButton);
                break;
            case "group not interactable":
                // The group goes on the button's own node, while the button's own Interactable
                // stays true.
                button.Node.Attach(new CanvasGroup { Interactable = false });
                engine.Click(onButton);
                break;
        }

        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void TestPressTintFollowsThePointer()
    {
        var pressedTint = new Colour(0.5f, 0.5f, 0.5f);
        var (engine, button, _) = Fixture(b => b.PressedTint = pressedTint);
        var image = button.Node.GetComponent<Image>()!;

        engine.Down(onButton);
        Assert.Equal(pressedTint, image.StateTint);
        // The pointer is still held down here, so leaving the button is enough to drop the tint.
        engine.MoveTo(offButton);
        Assert.Equal(Colour.White, image.StateTint);
    }

    [Theory]
    // A dark panel colour, the faint white of a pill and an opaque white button.
    [InlineData(0.06f, 0.11f, 0.16f, 0.9f)]
    [InlineData(1f, 1f, 1f, 0.11f)]
    [InlineData(1f, 1f, 1f, 1f)]
    public void TestWithoutTintsAButtonShowsHoverAndPressOnItsImage(float r, float g, float b, float a)
    {
        var resting = new Colour(r, g, b, a);
        var (engine, button, _) = Fixture();
        button.Node.GetComponent<Image>()!.Colour = resting;

        Assert.Equal(resting, Shown(engine));
        engine.MoveTo(onButton);
        var hovered = Shown(engine);
        engine.Down(onButton);
        var pressed = Shown(engine);
        engine.MoveTo(offButton);
        var draggedOff = Shown(engine);
        engine.Up(offButton);

        // Hover must shift the colour by at least 0.08, and press by over 0.05 more than hover.
        // Opaque white is already at full lightness and opacity, so there the change has to go
        // downwards.
        Assert.True(Change(resting, hovered) >= 0.08f, $"hovered {hovered} against {resting}");
        Assert.True(Change(resting, pressed) > Change(resting, hovered) + 0.05f, $"pressed {pressed} against hovered {hovered}");
        Assert.Equal(resting, draggedOff);

        // The colour was just shown to react to hovering, so an unchanged colour now is due to the
        // flag.
        button.Interactable = false;
        engine.MoveTo(onButton);
        Assert.Equal(resting, Shown(engine));
    }

    /// <summary>The colour the button's image is painted in now.</summary>
    private static Colour Shown(Engine engine)
    {
        // Single also demands that exactly one fill covers the button's centre; the caption does
        // not get in the way, as labels are recorded as text.
        var painter = new RecordingPainter();
        engine.Ui.Draw(painter);
        return painter.Fills.Single(fill => fill.Rect.Contains(onButton)).Colour;
    }

    /// <summary>How far the eye sees a colour move: its lightness and its opacity.</summary>
    private static float Change(Colour from, Colour to)
    {
        // The weights add up to 1, so opaque white against an opaque grey of 0.9 gives a change of
        // 0.1.
        static float Lightness(Colour c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        return MathF.Abs(Lightness(to) - Lightness(from)) + MathF.Abs(to.A - from.A);
    }

    [Theory]
    [InlineData("ClickProbe", "Missing", "\"ClickProbe.Missing\"")]
    [InlineData("ClickProbe", "WithArgument", "\"ClickProbe.WithArgument\"")]
    [InlineData("NoSuchComponent", "First", "\"NoSuchComponent.First\"")]
    public void TestBindingToUnknownOperationFailsTheBuild(string component, string operation, string named)
    {
        // The extra binding reuses the target of an existing one, so only the component or
        // operation name can be at fault. WithArgument does exist on the probe but takes a
        // parameter, and is refused like a missing name.
        var error = Assert.Throws<SceneBuildException>(() => Fixture(b => b.OnClick.Add(new ButtonBinding(b.OnClick[0].Target, component, operation))));

        Assert.Equal("button", error.NodeName);
        Assert.Contains(named, error.Message);
    }
}
