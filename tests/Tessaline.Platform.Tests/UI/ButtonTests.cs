/*
 * Tests buttons from pointer input to the operations they invoke, including tints and bindings
 * that cannot be resolved. Fixture builds a canvas with one button bound to two operations of a
 * ClickProbe, and the tests send pointer events in window coordinates through the engine. The
 * probe's Calls list shows what ran and in which order. A faulty binding shows up while the scene
 * is built, before there is an engine to click on.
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
    /// <summary>
    /// This point lies outside the button to the right and above, since window y grows downwards.
    /// </summary>
    private static readonly Vector2 offButton = new(600, 300);

    /// <summary>
    /// The builder runs inside Load, which is why both variables are set by the time they are
    /// returned. The configure callback runs before the button joins the scene, so its changes
    /// count as part of the build.
    /// </summary>
    private static (Engine Engine, Button Button, ClickProbe Probe) Fixture(Action<Button>? configure = null)
    {
        Button button = null!;
        ClickProbe probe = null!;
        var engine = Load(scene =>
        {
            probe = scene.Add(new Node("Game")).Attach(new ClickProbe());
            // Second is bound before First, so the test can tell binding order from the order in
            // which the probe declares its methods.
            button = new Button().Bind(probe.Node, "ClickProbe", "Second").Bind(probe.Node, "ClickProbe", "First");
            configure?.Invoke(button);
            // The caption covers the whole button, so a press must count for the button even with
            // a child drawn over it.
            scene.Add(Canvas()).Add(Box("button", new Vector2(100, 100), new Vector2(200, 100), new Image(), button))
                .Add(Box("caption", Vector2.Zero, new Vector2(200, 100), new Label("Go")));
        });
        return (engine, button, probe);
    }

    [Fact]
    public void TestClickInvokesBoundOperationsInOrderThenListeners()
    {
        var (engine, button, probe) = Fixture();
        // The listener is added after loading and does not appear among the binding names.
        button.Clicked += () => probe.Calls.Add("listener");

        engine.Click(onButton);

        Assert.Equal(new[] { "second", "first", "listener" }, probe.Calls);
        Assert.Equal(new[] { "Game/ClickProbe.Second", "Game/ClickProbe.First" }, button.BindingNames);
    }

    /// <summary>
    /// A click needs both the press and the release on the button, and both the button and its
    /// group must be interactable.
    /// </summary>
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
                // The group sits on the button's own node and is attached after loading, so its
                // state has to be read at the time of the press.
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

        // The tint is checked while the pointer is still down, because it belongs to the press and
        // not to the completed click.
        engine.Down(onButton);
        Assert.Equal(pressedTint, image.StateTint);
        engine.MoveTo(offButton);
        // Leaving the button clears the tint although the pointer was not released.
        Assert.Equal(Colour.White, image.StateTint);
    }

    [Theory]
    [InlineData("ClickProbe", "Missing", "\"ClickProbe.Missing\"")]
    [InlineData("ClickProbe", "WithArgument", "\"ClickProbe.WithArgument\"")]
    [InlineData("NoSuchComponent", "First", "\"NoSuchComponent.First\"")]
    public void TestBindingToUnknownOperationFailsTheBuild(string component, string operation, string named)
    {
        // The target is taken from a binding that works, so just the component or operation name
        // is at fault. WithArgument exists on the probe but needs a value, so it cannot be bound.
        var error = Assert.Throws<SceneBuildException>(() => Fixture(b => b.OnClick.Add(new ButtonBinding(b.OnClick[0].Target, component, operation))));

        // The error names the node of the button that holds the binding, not the target node
        // "Game".
        Assert.Equal("button", error.NodeName);
        Assert.Contains(named, error.Message);
    }
}
