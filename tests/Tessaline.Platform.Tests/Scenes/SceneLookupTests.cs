/*
 * Covers a scene's lookups by name and by tag while the tree beneath it changes. Only active nodes
 * whose ancestors are active can be found, and when several match, scene order decides: depth
 * first, with a parent before its children. The tests rename, retag, deactivate, move and destroy
 * nodes, then query again, so a lookup index that misses one of these changes would give a stale
 * answer. FindAnyNode is the exception that also returns inactive nodes.
 */
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Scenes;

public class SceneLookupTests
{
    /// <summary>
    /// Names are compared character by character: spelling, case, inner blanks and trailing blanks
    /// all count, so misspelt names must be looked up as they stand.
    /// </summary>
    [Theory]
    [InlineData("Male Muslce", "Male Muslce", true)]
    [InlineData("Male Muslce", "Male Muscle", false)]
    [InlineData("Male Muslce", "male Muslce", false)]
    [InlineData("Brainl_img_ (1)", "Brainl_img_ (1)", true)]
    [InlineData("Brainl_img_ (1)", "Brainl_img_(1)", false)]
    [InlineData("Central retinal veins ", "Central retinal veins ", true)]
    [InlineData("Central retinal veins ", "Central retinal veins", false)]
    public void TestFindMatchesTheNameExactly(string nodeName, string lookedUp, bool found)
    {
        var scene = new Scene("t");
        // The node lies below a root, so the lookup has to reach past the top level.
        var node = scene.Add(new Node("Canvas")).Add(new Node(nodeName));

        Assert.Equal(found ? node : null, scene.Find(lookedUp));
    }

    [Fact]
    public void TestInactiveNodesAndTheirSubtreesAreMissingUntilReactivated()
    {
        var scene = new Scene("t");
        var panel = scene.Add(new Node("panel"));
        var label = panel.Add(new Node("label"));
        var icon = label.Add(new Node("icon"));

        panel.SetActive(false);
        Assert.Null(scene.Find("panel"));
        Assert.Null(scene.Find("label"));
        Assert.Null(scene.Find("icon"));

        // The icon is switched off while an ancestor already hides it. Its own flag must be kept,
        // so reactivating the panel brings back the label but not the icon.
        icon.SetActive(false);
        panel.SetActive(true);
        Assert.Same(panel, scene.Find("panel"));
        Assert.Same(label, scene.Find("label"));
        Assert.Null(scene.Find("icon"));
        Assert.Same(icon, scene.FindAnyNode("icon"));
    }

    [Fact]
    public void TestRenameMovesTheEntry()
    {
        var scene = new Scene("t");
        var node = scene.Add(new Node("Search"));
        var hidden = scene.Add(new Node("whiteLabel"));
        hidden.SetActive(false);

        node.Name = "Search2";
        // This rename happens while the node is hidden. Once active again, it must be listed under
        // its new name and not the one it had when it was hidden.
        hidden.Name = "whiteLabel2";
        hidden.SetActive(true);

        Assert.Null(scene.Find("Search"));
        Assert.Same(node, scene.Find("Search2"));
        Assert.Null(scene.Find("whiteLabel"));
        Assert.Same(hidden, scene.Find("whiteLabel2"));
    }

    [Fact]
    public void TestDuplicatesResolveToTheFirstInSceneOrder()
    {
        var scene = new Scene("t");
        var left = scene.Add(new Node("left"));
        var right = scene.Add(new Node("right"));
        // Added first, but deeper in the second root: a walk meets the left one first.
        var late = right.Add(new Node("dup"));
        // Scene order follows position in the tree and not the time of adding: left/a/dup comes
        // before right/dup.
        var early = left.Add(new Node("a")).Add(new Node("dup"));

        Assert.Same(early, scene.Find("dup"));

        // The two duplicates trade places. The late one is appended after the early one under "a",
        // so Children[0] on the next line is still the early one, which then moves to the right.
        late.SetParent(left.Children[0]);
        left.Children[0].Children[0].SetParent(right);
        Assert.Same(late, scene.Find("dup"));

        // With the first match inactive, the lookup falls through to the next duplicate.
        late.SetActive(false);
        Assert.Same(early, scene.Find("dup"));
    }

    [Fact]
    public void TestTagLookupReturnsActiveTaggedNodesInSceneOrder()
    {
        var scene = new Scene("t");
        var body = scene.Add(new Node("body"));
        var arm = body.Add(new Node("arm") { Tag = "human" });
        var leg = body.Add(new Node("leg") { Tag = "human" });
        var deep = arm.Add(new Node("biceps") { Tag = "human" });
        var untagged = body.Add(new Node("rig"));

        // The biceps was added after the leg, but it belongs to the arm's subtree and so comes
        // before it.
        Assert.Equal(new[] { arm, deep, leg }, scene.FindAllWithTag("human"));

        arm.SetActive(false);
        Assert.Equal(new[] { leg }, scene.FindAllWithTag("human"));

        // One tag is set while the arm is hidden and another is removed after it returns, so the
        // result depends on activity and tags together.
        untagged.Tag = "human";
        arm.SetActive(true);
        leg.Tag = Node.Untagged;
        Assert.Equal(new[] { arm, deep, untagged }, scene.FindAllWithTag("human"));
        Assert.Empty(scene.FindAllWithTag("nothing"));
    }

    [Fact]
    public void TestMovingSubtreesBetweenScenesKeepsBothIndexesRight()
    {
        var first = new Scene("first");
        var second = new Scene("second");
        var group = first.Add(new Node("group"));
        var inner = group.Add(new Node("inner") { Tag = "human" });
        var target = second.Add(new Node("target"));

        // Moving the group takes its subtree along: the inner node must leave the first scene's
        // name and tag lookups and enter the second's.
        group.SetParent(target);

        Assert.Null(first.Find("group"));
        Assert.Empty(first.FindAllWithTag("human"));
        Assert.Same(inner, second.Find("inner"));
        Assert.Equal(new[] { inner }, second.FindAllWithTag("human"));
        Assert.Same(second, inner.Scene);

        // The group still hangs under a node of the second scene, so adding it here must detach it
        // there first.
        first.Add(group);
        Assert.Same(group, first.Find("group"));
        Assert.Null(second.Find("inner"));
        Assert.Single(first.Roots);
    }

    [Fact]
    public void TestMovingAnActiveNodeUnderAnInactiveOneHidesIt()
    {
        var scene = new Scene("t");
        var closed = scene.Add(new Node("closed"));
        closed.SetActive(false);
        var open = scene.Add(new Node("open"));
        var label = open.Add(new Node("label"));

        // The label's own flag stays on; it is hidden through its new parent, so moving it back is
        // enough to find it again.
        label.SetParent(closed);
        Assert.Null(scene.Find("label"));

        label.SetParent(open);
        Assert.Same(label, scene.Find("label"));
    }

    [Fact]
    public void TestAddingANodeOfTheSceneAsARootListsItOnce()
    {
        var scene = new Scene("t");
        var parent = scene.Add(new Node("parent"));
        var child = parent.Add(new Node("child") { Tag = "human" });

        // Adding a node that already has a parent moves it to the roots. A leftover entry under
        // the old parent would make the walk count three nodes instead of two.
        scene.Add(child);

        Assert.Equal(new[] { parent, child }, scene.Roots);
        Assert.Equal(new[] { child }, scene.FindAllWithTag("human"));
        Assert.Equal(2, scene.AllNodes().Count());
    }

    [Fact]
    public void TestDestroyedNodeIsGoneAndComesBackActiveWhenAddedAgain()
    {
        var scene = new Scene("t");
        var closed = scene.Add(new Node("closed"));
        var node = closed.Add(new Node("node"));
        closed.SetActive(false);

        node.Destroy();
        Assert.Null(node.Scene);
        Assert.Empty(closed.Children);
        // The node was inactive only because of its parent. Once detached, just its own flag
        // counts, and that was not changed.
        Assert.True(node.ActiveInHierarchy);

        scene.Add(node);
        Assert.Same(node, scene.Find("node"));
    }

    [Fact]
    public void TestANodeCannotBecomeItsOwnDescendant()
    {
        var scene = new Scene("t");
        var top = scene.Add(new Node("top"));
        var below = top.Add(new Node("below"));

        Assert.Throws<InvalidOperationException>(() => top.SetParent(below));
        // The refused move must leave the tree as it was, or the two nodes would form a loop.
        Assert.Same(top, below.Parent);
    }
}
