using System.Reflection;
using Tessaline.Bench;

// The frame-rate benchmark starts this program again as its bare raylib drawing.
if (args is [BareRaylibFrames.COMMAND, var data, var results]) return BareRaylibFrames.Run(data, results);

// Every IBenchmark in this assembly is runnable by name; no argument runs them all.
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

// Names match exactly, including case; unknown ones are ignored if another matches.
var chosen = args.Length == 0 ? benchmarks : benchmarks.Where(b => args.Contains(b.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("usage: bench [NAME...]; benchmarks:");
    foreach (var b in benchmarks) Console.Error.WriteLine($"  {b.Name,-12} {b.Description}");
    return 2;
}
foreach (var benchmark in chosen)
{
    Console.WriteLine($"== {benchmark.Name}: {benchmark.Description}");
    benchmark.Run(Console.Out);
}
return 0;
