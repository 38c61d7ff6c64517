/*
 * Builds one repeatable tree of 5,000 nodes, draws 1,000 names from it and times finding them all
 * through Scene.Find and through a recursive walk. Run first checks that both ways return the same
 * node for each name, so the ratio compares equal work. LookUpAll makes one pass over the names
 * with either lookup, and Measure times such passes. Both random generators have fixed seeds, so
 * the tree and the drawn names come from the same sequences in each run.
 */
using System.Diagnostics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Bench;

/// <summary>Name lookup through the scene's index against a walk of the tree comparing names, for the same names.</summary>
public sealed class LookupBench : IBenchmark
{
    private const int node_count = 5_000;
    /// <summary>
    /// Counts the root as a level: the loop in BuildBody runs levels 1 to 5 below it. Nodes left
    /// over after that hang one level deeper still.
    /// </summary>
    private const int depth = 6;
    private const int looked_up = 1_000;
    private const int rounds = 20;

    public string Name => "lookup";

    public string Description => $"Scene.Find against a tree walk, {node_count} nodes about {depth} deep";

    public void Run(TextWriter output)
    {
        var scene = BuildBody();
        var random = new Random(7);
        var all = scene.AllNodes().ToArray();
        // Names are drawn with repeats, and may belong to nodes that are switched off.
        var names = Enumerable.Range(0, looked_up).Select(_ => all[random.Next(all.Length)].Name).ToArray();

        // Both must agree before either is timed.
        foreach (var name in names)
        {
            // Two nulls count as agreement, which is what Walk gives for a node that is inactive
            // or lies under an inactive one.
            if (scene.Find(name) != Walk(scene, name)) throw new InvalidOperationException($"lookups disagree on \"{name}\"");
        }

        double indexed = Measure(() => LookUpAll(names, name => scene.Find(name)));
        double walked = Measure(() => LookUpAll(names, name => Walk(scene, name)));

        output.WriteLine($"nodes {all.Length}, names {names.Length}");
        output.WriteLine($"indexed Scene.Find  {indexed,10:0.0} ns per lookup");
        output.WriteLine($"tree walk           {walked,10:0.0} ns per lookup");
        output.WriteLine($"ratio walk/indexed  {walked / indexed,10:0.0}x");
    }

    /// <summary>A body-like tree: systems, regions, groups, muscles and their parts; some panels switched off.</summary>
    private static Scene BuildBody()
    {
        var scene = new Scene("bench");
        var random = new Random(42);
        int made = 0;
        var body = scene.Add(new Node("Male Muslce"));
        made++;
        var frontier = new List<Node> { body };
        for (int level = 1; level < depth && made < node_count; level++)
        {
            var next = new List<Node>();
            foreach (var parent in frontier)
            {
                int children = random.Next(3, 9);
                for (int i = 0; i < children && made < node_count; i++)
                {
                    // The running number makes each name unique, so the first match is the only
                    // one and the order of the search cannot change the result. Math.Min keeps the
                    // slice in range when the parent's name is shorter than eight characters.
                    var child = parent.Add(new Node($"{parent.Name[..Math.Min(8, parent.Name.Length)]} part {made} ({level})"));
                    made++;
                    // About one node in forty is switched off, which hides its whole subtree from
                    // Walk.
                    if (random.Next(40) == 0) child.SetActive(false);
                    next.Add(child);
                }
            }
            frontier = next;
        }
        // Whatever the branching left over goes on the deepest level.
        for (int i = 0; made < node_count; i++, made++) frontier[i % frontier.Count].Add(new Node($"Central retinal veins {made} "));
        return scene;
    }

    private static int LookUpAll(string[] names, Func<string, Node?> find)
    {
        int found = 0;
        foreach (var name in names)
        {
            if (find(name) is not null) found++;
        }
        return found;
    }

    /// <summary>The lookup without an index: pre-order, skipping inactive subtrees, the first exact match.</summary>
    private static Node? Walk(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            var found = Walk(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static Node? Walk(Node node, string name)
    {
        // Tested before the name, so an inactive node is not found itself and its children are not
        // visited.
        if (!node.ActiveSelf) return null;
        if (string.Equals(node.Name, name, StringComparison.Ordinal)) return node;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = Walk(children[i], name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Nanoseconds per lookup: the best of several rounds after a warm-up.</summary>
    private static double Measure(Func<int> pass)
    {
        // Adding up the results and passing the sum to KeepAlive keeps the passes from being
        // discarded as unused work.
        int sink = 0;
        for (int i = 0; i < 3; i++) sink += pass();
        double best = double.MaxValue;
        for (int round = 0; round < rounds; round++)
        {
            var watch = Stopwatch.StartNew();
            sink += pass();
            // One pass looks up looked_up names, so a pass of 50,000 ns counts as 50 ns per
            // lookup. The fastest round is kept because interruptions only ever make a round
            // slower.
            best = Math.Min(best, watch.Elapsed.TotalNanoseconds / looked_up);
        }
        GC.KeepAlive(sink);
        return best;
    }
}
