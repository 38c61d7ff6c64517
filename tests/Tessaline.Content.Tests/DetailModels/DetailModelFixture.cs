/*
 * Loads the catalogue and builds all the roots in its constructor, which xUnit runs once per test
 * class that takes it as a class fixture.
 */
using Tessaline.Content.Cataloguing;
using Tessaline.Content.DetailModels;

namespace Tessaline.Content.Tests.DetailModels;

/// <summary>Every detail model, built once for the tests that read them.</summary>
public sealed class DetailModelFixture
{
    public DetailModelFixture()
    {
        Catalogue = Catalogue.LoadEmbedded();
        var source = new DetailModelSource(Catalogue);
        // Keys are ordinal, so a root must be asked for in its exact case.
        Builds = DetailModelSource.Roots.ToDictionary(root => root, root => source.Build(root), StringComparer.Ordinal);
    }

    public Catalogue Catalogue { get; }

    public IReadOnlyDictionary<string, DetailModelBuild> Builds { get; }
}
