using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Shell;
using static Tessaline.Tests.Anatomy.AtlasFixture;

namespace Tessaline.Tests.Shell;

public class mainscriptTests
{
    [Fact]
    public void TestTheBackKeyQuitsAtOnceEvenWithAPanelOpen()
    {
        using var harness = Open();
        harness.Get<Tessaline.Views.viewpanhide>("SideMenuInOut").hidek();
        // Reading the flag after hidek shows that the quit seen below comes from the key.
        Assert.False(harness.Engine.QuitRequested);

        harness.Play("key Escape");

        Assert.True(harness.Engine.QuitRequested);
    }

    [Fact]
    public void TestGetcolorbackRestoresOnlyAHighlightedStructureThatIsThere()
    {
        using var harness = Open();
        var record = harness.Get<mainscript>("Game");
        var backup = new Colour(0.1f, 0.2f, 0.3f);
        record.Colorbackup = backup;
        record.selctedobj = true;

        // No structure is named yet, so the call must change nothing: the highlight flag stays set
        // and Biceps keeps its colour. The same call works below once the name is filled in.
        record.getcolorback();
        Assert.True(record.selctedobj);
        Assert.NotEqual(backup, harness.Get<Renderer>("Biceps").SharedMaterial!.Colour);

        record.mainobjname = "Biceps";
        record.getcolorback();
        Assert.False(record.selctedobj);
        Assert.Equal(backup, harness.Get<Renderer>("Biceps").SharedMaterial!.Colour);
        // The colour goes to the structure's own instance, not to the material it shares.
        Assert.NotEqual(backup, harness.Get<Tessaline.Anatomy.knowobjects>("Biceps").materials[0].Colour);
    }
}
