/*
 * Checks what cavitiman.refesh does to a detail model: it enables the parts and gives them their
 * materials, closes the side menu, ends the reading and scrolls the description to the top.
 * AddModel puts a stand-alone model into the fixture's scene, with one small box for each name in
 * the parts list. The first test renames the base material to choose a model and compares the
 * parts with that model's row; the second disturbs the interface and checks that refesh puts it
 * back.
 */
using System.Numerics;
using Tessaline.Detail;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.Testing;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Detail;

public class cavitimanTests
{
    // Every part name that some model gives a special material, and near misses that must not match.
    private static readonly string[] parts =
    {
        "Adrenal Gland", "Adrenal medulla", "Adrenal cortex", "Kidney stone in ureter", "Kidney stone in minor",
        "Intercostal muscle", "External obliquue", "Pectoralis", "Eustachian tube", "Ear canal", "Temporal bone", "Skin",
        "Outer ear", "Cornea", "Lens", "Vitreous humor", "Retina", "Central retinal veins ", "Central retinal artery",
        "Camial nerve", "Central retinal veins", "adrenal gland", "Ureter",
    };

    // The base material's name, then each special part with the material it wears; every other part wears the base.
    public static TheoryData<string, string[]> SpecialParts() => new()
    {
        { "Kidney Cross", new[] { "Adrenal Gland=AdrenalGland", "Adrenal medulla=AdrenalGland", "Adrenal cortex=AdrenalGland" } },
        { "Urinaey system", new[] { "Kidney stone in ureter=stone", "Kidney stone in minor=stone" } },
        { "BREAST_TEXTURE", new[] { "Intercostal muscle=AdrenalMUSCLE", "External obliquue=AdrenalMUSCLE", "Pectoralis=AdrenalMUSCLE" } },
        { "EAR_TEXTURE", new[] { "Eustachian tube=EA", "Ear canal=EA", "Temporal bone=EA", "Skin=EA", "Outer ear=EA" } },
        {
            "EYE", new[]
            {
                "Cornea=EyA1", "Lens=EyA1", "Vitreous humor=EyA1",
                "Retina=EyA2", "Central retinal veins =EyA2", "Central retinal artery=EyA2", "Camial nerve=EyA2",
            }
        },
        { "Kidney", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(SpecialParts))]
    public void TestRefeshGivesTheNamedPartsOfTheModelTheirSpecialMaterialAndEveryOtherPartTheBase(string model, string[] special)
    {
        using var harness = Open(AddModel);
        var manager = harness.Get<cavitiman>("Model");
        // refesh tells the models apart by the name of this base material, so the rename selects
        // the case. It also sets the name expected on ordinary parts.
        manager.sobj!.Name = model;
        // Switched off first, so that the enabled state checked below can only come from refesh.
        foreach (var part in parts) harness.Get<Renderer>(part).Enabled = false;
        // "Lens=EyA1" becomes the key "Lens" with the value "EyA1". Spaces are kept, so "Central
        // retinal veins " with its trailing space is a key, and the same name without it is not.
        var expected = special.Select(entry => entry.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        manager.refesh();

        var worn = parts.Select(part => (part, harness.Get<Renderer>(part).Enabled, harness.Get<Renderer>(part).SharedMaterial!.Name));
        // A part missing from the row falls back to the model name: under "EYE", "Lens" must wear
        // "EyA1" and "Ureter" must wear "EYE". Carrying the part name in the tuple lets a failure
        // show which part is wrong.
        Assert.Equal(parts.Select(part => (part, true, expected.GetValueOrDefault(part, model))), worn);
    }

    [Fact]
    public void TestRefeshClosesTheSideMenuEndsReadingAndScrollsTheDescriptionUp()
    {
        using var harness = Open(AddModel);
        var speech = harness.Get<TTSDemoSceneManager>("Canvas");
        // Starts a reading, so that refesh has one to end.
        speech.play();
        harness.Get<viewpanhide>("SideMenuInOut").hidek();
        // A description taller than its view, so that it can scroll.
        harness.Get<RectTransform>("Content").SizeDelta = new Vector2(300, 1000);
        harness.Frames();
        var scroll = harness.Get<ScrollRect>("Description view");
        scroll.VerticalNormalizedPosition = 0;
        // Proves that the view really left the top; if the content fitted its view, the last
        // assertion could pass without refesh scrolling at all.
        Assert.NotEqual(1f, scroll.VerticalNormalizedPosition);

        harness.Get<cavitiman>("Model").refesh();

        Assert.False(harness.Get<viewpanhide>("SideMenuInOut").conviewd);
        Assert.False(speech.Audio_speak);
        Assert.Equal(speech.c, harness.Get<Image>("Audioicon").Colour);
        Assert.Equal("speech stop", harness.Requests.Requests[^1]);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>A model "Model" of renderer-only parts, one for each name, far from the pick rays.</summary>
    private static void AddModel(Scene scene)
    {
        var model = scene.Add(new Node("Model"));
        model.LocalPosition = new Vector3(100, 0, 0);
        // One material shared by the parts and sobj, so the test's rename shows on the parts as
        // well. It is made anew for each scene, which keeps one row's rename out of the next.
        var look = new Material("base", Colour.White);
        // ToArray runs the query once, here; left lazy, it would add the parts again each time it
        // was enumerated.
        var nodes = parts.Select(name => model.Add(new Node(name, new Renderer(Primitives.Box(name, Vector3.One), look)))).ToArray();
        model.Attach(new cavitiman
        {
            sobj = look,
            AdrenalGland = Named("AdrenalGland"), AdrenalMUSCLE = Named("AdrenalMUSCLE"), EA = Named("EA"),
            EyA1 = Named("EyA1"), EyA2 = Named("EyA2"), stone = Named("stone"),
            canvasG = scene.FindAnyNode("Canvas"),
            slidemenu = scene.FindAnyNode("SideMenuInOut"),
            myScrollRect = scene.FindAnyNode("Description view")!.GetComponent<ScrollRect>(),
            mainvarti = nodes,
        });

        // Each special material is named after the field that holds it, and all are white, so the
        // tests tell them apart by name.
        static Material Named(string name) => new(name, Colour.White);
    }
}
