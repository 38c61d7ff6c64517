namespace Tessaline.Content.Cataloguing;

/// <summary>Thrown when the catalogue has faults; carries every problem found, not only the first.</summary>
public sealed class CatalogueException : Exception
{
    public CatalogueException(IReadOnlyList<CatalogueProblem> problems)
        : base($"The structure catalogue has {problems.Count} problem(s):{Environment.NewLine}{string.Join(Environment.NewLine, problems)}")
    {
        Problems = problems;
    }

    /// <summary>All problems, in file order.</summary>
    public IReadOnlyList<CatalogueProblem> Problems { get; }
}
