using Tessaline.Content.Cataloguing;
using Tessaline.Content.Model;

namespace Tessaline.Content.Tests.Cataloguing;

public class EmbeddedCatalogueTest
{
    private static readonly Catalogue catalogue = Catalogue.LoadEmbedded();

    [Fact]
    public void TestLoadsEveryFileWithoutProblems()
    {
        var files = catalogue.Entries.Select(e => e.File).Concat(catalogue.Groups.Select(g => g.File)).Concat(catalogue.DetailModels.Select(m => m.File)).ToHashSet();

        Assert.Equal(
            ["bones.json", "detail-models.json", "groups.json", "ligaments.json", "muscles-head-neck.json", "muscles-lower-limb.json",
             "muscles-trunk.json", "muscles-upper-limb.json", "nerves.json", "organs.json", "skin.json", "vessels.json"],
            files.Order());
    }
}
