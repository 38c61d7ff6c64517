/*
 * Checks the two ways a component's need for a named node is enforced: by scene validation, from
 * the LooksUp declarations, and at run time, by the Find and Get helpers. Opener carries the
 * declarations and exposes the helpers, while the scenes hold a LateOpener, so the tests also
 * cover inheritance from the base type. SceneWith varies how "Menu" is provided for the validation
 * test; the lookup test builds one fixed scene and runs a delegate from Lookups against it.
 */
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Tests.Scenes;

public class LookupDeclarationTests
{
    public sealed class Panel : Component
    {
    }

    [LooksUp("Menu", typeof(Panel))]
    [LooksUp("Overlay", Optional = true)]
    public class Opener : Component
    {
        public Node? target;

        public Panel Looked(string name) => Find<Panel>(name);

        public Panel Configured() => Get<Panel>(target);
    }

    /// <summary>Declarations come with the base type.</summary>
    private sealed class LateOpener : Opener
    {
    }

    /// <summary>A scene whose "button" opens "Menu"; <paramref name="menu"/> says how the scene provides it.</summary>
    private static Scene SceneWith(string menu)
    {
        var scene = new Scene("t");
        scene.Add(new Node("button", new LateOpener()));
        // "none" matches no case, so that scene holds just the button.
        switch (menu)
        {
            case "bare":
                scene.Add(new Node("Menu"));
                break;
            case "inactive":
                // Menu itself stays active and is switched off through its parent, which
                // validation must accept.
                scene.Add(new Node("Closed panels")).Add(new Node("Menu", new Panel()));
                scene.FindAnyNode("Closed panels")!.SetActive(false);
                break;
            case "second of two":
                // The first Menu has no Panel, so a check that stopped at the first node of that
                // name would fail here.
                scene.Add(new Node("Menu"));
                scene.Add(new Node("Menu", new Panel()));
                break;
        }
        return scene;
    }

    [Theory]
    [InlineData("none", "Scene \"t\", node \"button\": LateOpener looks up \"Menu\", which is not in the scene")]
    [InlineData("bare", "Scene \"t\", node \"button\": LateOpener looks up \"Menu\" for Panel, which no node of that name carries")]
    [InlineData("inactive", null)]
    [InlineData("second of two", null)]
    public void TestTheBuildFindsADeclaredNodeActiveOrNotOrNamesTheComponentItsNodeAndTheName(string menu, string? error)
    {
        var scene = SceneWith(menu);

        // Record.Exception gives null when nothing is thrown, which matches the null error of the
        // passing cases.
        var failure = Record.Exception(() => SceneValidation.Check(scene));

        // "Overlay" is optional and never there: it fails nothing.
        Assert.Equal(error, failure?.Message);
        if (error is not null) Assert.IsType<SceneBuildException>(failure);
    }

    /// <summary>
    /// A null error means the lookup must return the Menu panel. The delegates run later, against
    /// the scene the test builds, so they reach nodes through opener.Node.Scene.
    /// </summary>
    public static TheoryData<string, Func<Opener, Panel>, string?> Lookups => new()
    {
        { "found", opener => opener.Looked("Menu"), null },
        { "bare", opener => opener.Looked("Bare"), "LateOpener on \"button\" looks up \"Bare\", which carries no Panel." },
        { "inactive", opener => opener.Looked("Closed"), "LateOpener on \"button\" looks up \"Closed\", which is not an active node of the scene." },
        { "configured", opener => { opener.target = opener.Node.Scene!.FindAnyNode("Menu"); return opener.Configured(); }, null },
        { "unset", opener => opener.Configured(), "LateOpener on \"button\" has nothing set in target." },
        { "configured bare", opener => { opener.target = opener.Node.Scene!.FindAnyNode("Bare"); return opener.Configured(); },
            "LateOpener on \"button\" finds no Panel on \"Bare\" (target)." },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void TestTheLookupHelpersReturnTheComponentOrNameTheComponentItsNodeAndWhatIsMissing(string _, Func<Opener, Panel> lookup, string? error)
    {
        var scene = new Scene("t");
        var opener = scene.Add(new Node("button", new LateOpener())).GetComponent<Opener>()!;
        var panel = scene.Add(new Node("Menu", new Panel())).GetComponent<Panel>()!;
        scene.Add(new Node("Bare"));
        // Closed does carry a Panel, so its case can fail only because the node is inactive.
        scene.Add(new Node("Closed", new Panel())).SetActive(false);

        if (error is null)
        {
            Assert.Same(panel, lookup(opener));
            return;
        }
        Assert.Equal(error, Assert.Throws<InvalidOperationException>(() => lookup(opener)).Message);
    }
}
