/*
 * Pins down how components are looked up by type on a node and below it, and that a component
 * belongs to one node. Small private types that share a base class and an interface let one node
 * answer the same query in several ways. The tests compare references, so they show which instance
 * was chosen and not just its type.
 */
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Scenes;

public class GetComponentTests
{
    private interface ILabel;

    private class Base : Component;

    private sealed class Derived : Base, ILabel;

    private sealed class Other : Component, ILabel;

    [Fact]
    public void TestGetComponentReturnsTheFirstOfAKind()
    {
        var other = new Other();
        var derived = new Derived();
        var second = new Derived();
        // Attachment order decides the results: other is first, so it answers for ILabel and
        // Component, but it is no Base, so that query passes on to derived.
        var node = new Node("n", other, derived, second);

        Assert.Same(derived, node.GetComponent<Base>());
        Assert.Same(derived, node.GetComponent<Derived>());
        Assert.Same(other, node.GetComponent<ILabel>());
        Assert.Same(other, node.GetComponent<Component>());
        Assert.Null(new Node("empty").GetComponent<ILabel>());
        Assert.Equal(new Component[] { derived, second }, node.GetComponents<Base>());
    }

    [Fact]
    public void TestGetComponentInChildrenSearchesInSceneOrder()
    {
        var root = new Node("root");
        // Add returns the node it was given, so first is "deep" and not "a". A breadth-first
        // search would meet "b" before it.
        var first = root.Add(new Node("a")).Add(new Node("deep", new Derived()));
        root.Add(new Node("b", new Derived()));

        Assert.Same(first.GetComponent<Derived>(), root.GetComponentInChildren<Derived>());
    }

    [Fact]
    public void TestAComponentAttachesToOneNodeOnly()
    {
        var component = new Other();
        new Node("a").Attach(component);

        Assert.Throws<InvalidOperationException>(() => new Node("b").Attach(component));
    }
}
