namespace Tessaline.Bench;

/// <summary>One benchmark: measures two ways of doing the same work side by side in one run and reports their ratio.</summary>
public interface IBenchmark
{
    /// <summary>The name it is run by: <c>dotnet run --project bench/Tessaline.Bench -c Release -- NAME</c>.</summary>
    string Name { get; }

    string Description { get; }

    void Run(TextWriter output);
}
