/*
 * Checks that content built through ContentBuilder and AtlasSource comes out the same whether it
 * is generated, read from a cache folder, made serially or in parallel, and that an unusable cache
 * costs a rebuild rather than a wrong result. Most tests run the small Knees generator over the
 * male and female landmarks, then compare the serialized bytes of the parts and the generator's
 * count of builds. The cache tests depend on order: a first build fills the folder, the test may
 * then damage or block it, and a second builder reads it. Results are indexed by body, male at 0
 * and female at 1.
 */
using Tessaline.Content.Atlas;
using System.Numerics;
using Tessaline.Content.Build;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Skeleton;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.Tests.Build;

public sealed class ContentBuilderTest : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a folder name
    /// of its own and starts with no cache. The folder itself is not created here.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "tessaline-cache-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(directory)) Directory.Delete(directory, recursive: true);
        // One case puts a plain file at this path to block the folder, so both kinds have to be
        // cleared.
        if (File.Exists(directory)) File.Delete(directory);
    }

    /// <summary>
    /// A small generator placed by landmarks: a paired ball at the knee (built once, mirrored, painted vertex by vertex)
    /// and a midline tube up the spine without colours.
    /// </summary>
    private sealed class Knees(int version = 1, string name = "knees") : IContentGenerator
    {
        /// <summary>
        /// Counts meshes actually generated, not recipes listed: it rises inside the mesh delegates
        /// only. One body costs 2, since the paired ball is built once and mirrored, and both
        /// bodies cost 4.
        /// </summary>
        public int Builds;

        public string Name => name;

        public int Version => version;

        public IEnumerable<PartRecipe> Recipes(BodyLandmarks body)
        {
            yield return new PartRecipe("Knee ball", StructureKind.Bone, "Test", Colour.White, true, () =>
            {
                // Recipes may run on several threads at once, where a plain increment could lose
                // counts.
                Interlocked.Increment(ref Builds);
                // The casts wrap, so colours stay defined past vertex 255: vertex 300 gets the
                // bytes 44, 100, 90 and 211. Neighbouring vertices differ, so a colour lost or
                // moved by mirroring or caching shows up.
                return Solids.Ellipsoid(body["knee_joint_r"], new Vector3(0.3f)).SetColours(i => Colour.FromBytes((byte)i, (byte)(i / 3), 90, (byte)(255 - i)));
            });
            yield return new PartRecipe("Spine rod", StructureKind.Cartilage, "Test", Colour.Black, false, () =>
            {
                Interlocked.Increment(ref Builds);
                return new SweptTube(body.Levels.Take(10).Select(l => l.Body).ToArray(), Profiles.Constant(0.1f)).Build();
            });
        }
    }

    /// <summary>
    /// The order fixes the indices used throughout: [0] is the male body and [1] the female.
    /// </summary>
    private static readonly BodyLandmarks[] bodies = { BodyLandmarks.Male, BodyLandmarks.Female };

    /// <summary>
    /// Reduces parts to bytes so that one equality covers all that the cache format stores. Both
    /// sides of a comparison pass the same first argument, so a difference can come only from the
    /// parts.
    /// </summary>
    private static byte[] Bytes(IReadOnlyList<GeneratedPart> parts) => MeshCacheFile.Serialize("", parts);

    [Fact]
    public void TestPairedRecipesGiveRightThenMirroredLeftInOrder()
    {
        var parts = new ContentBuilder(new[] { new Knees() }).Build(bodies)[1];
        Assert.Equal(new[] { "Knee ball (right)", "Knee ball (left)", "Spine rod" }, parts.Select(p => p.Name));
        // The body's right side lies at negative X, so the recipe's own mesh comes first and its
        // mirror image second.
        Assert.True(parts[0].Mesh.Bounds.Center.X < 0 && parts[1].Mesh.Bounds.Center.X > 0);
        Assert.Equal(BodyLandmarks.Female["knee_joint_l"].X, parts[1].Mesh.Bounds.Center.X, 3);
    }

    [Fact]
    public void TestWarmLoadEqualsColdBuildAndSkipsTheGenerators()
    {
        var generator = new Knees();
        var cold = new ContentBuilder(new[] { generator }, directory).Build(bodies);
        // Two recipes for each of two bodies; the mirrored left ball adds no build.
        Assert.Equal(4, generator.Builds);

        var warmBuilder = new ContentBuilder(new[] { generator }, directory);
        var warm = warmBuilder.Build(bodies);
        Assert.Equal(2, warmBuilder.LastCacheHits);
        // Still 4 from the cold build: the warm load ran no mesh delegate.
        Assert.Equal(4, generator.Builds);
        for (int b = 0; b < bodies.Length; b++) Assert.Equal(Bytes(cold[b]), Bytes(warm[b]));
        Assert.NotNull(warm[0][0].Mesh.Coarse);
        // Index 1 is the mirrored left ball, so this covers colours that went through both
        // mirroring and the file. The rod at index 2 was never coloured and must come back with
        // null, not an empty or default array.
        Assert.Equal(cold[0][1].Mesh.Colours, warm[0][1].Mesh.Colours);
        Assert.Equal(cold[0][1].Mesh.Coarse!.Colours, warm[0][1].Mesh.Coarse!.Colours);
        Assert.Null(warm[0][2].Mesh.Colours);
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "truncated", "is damaged (its checksum does not match)" },
        { "flipped byte", "is damaged (its checksum does not match)" },
        { "zeroed", "is damaged (its checksum does not match)" },
        { "empty", "is too short (0 bytes)" },
        { "garbage", "is damaged (its checksum does not match)" },
        { "other format", $"has format {MeshCacheFile.FORMAT_VERSION + 1}, not {MeshCacheFile.FORMAT_VERSION}" },
        { "foreign checked file", "is not a content cache" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void TestDamagedCacheIsRebuiltNotTrustedWithOneLineSayingWhy(string damage, string reason)
    {
        var cold = new ContentBuilder(new[] { new Knees() }, directory).Build(bodies);
        // Only the male file is damaged. The female one stays good, hence one cache hit and two
        // builds below.
        string file = Directory.GetFiles(directory, "knees-male.bin").Single();
        var bytes = File.ReadAllBytes(file);
        byte[] damaged = damage switch
        {
            "truncated" => bytes[..(bytes.Length * 2 / 3)],
            "flipped byte" => bytes.Select((v, i) => i == bytes.Length / 2 ? (byte)(v ^ 0x10) : v).ToArray(),
            "zeroed" => new byte[bytes.Length],
            "empty" => Array.Empty<byte>(),
            // A well-checked file with another version in its header, or another program's bytes under a good checksum.
            "other format" => Checked(bytes[..^32], b => BitConverter.GetBytes(MeshCacheFile.FORMAT_VERSION + 1).CopyTo(b, 4)),
            "foreign checked file" => Checked(bytes[..^32], b => b[0] = (byte)'X'),
            _ => Enumerable.Range(0, 5000).Select(i => (byte)(i * 37)).ToArray(),
        };
        File.WriteAllBytes(file, damaged);
        var lines = new List<string>();

        var generator = new Knees();
        // Damage has to be reported as an ordinary line; a warning fails the test at once.
        var builder = new ContentBuilder(new[] { generator }, directory, new CacheReport(lines.Add, message => Assert.Fail("unexpected warning: " + message)));
        var rebuilt = builder.Build(bodies);

        Assert.Equal(1, builder.LastCacheHits);
        Assert.Equal(2, generator.Builds);
        Assert.Equal(Bytes(cold[0]), Bytes(rebuilt[0]));
        // The rebuild must also replace the damaged file, byte for byte as it was first written,
        // so the next load is warm again.
        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Equal($"the content cache {file} {reason}: building it again", Assert.Single(lines));
    }

    /// <summary>
    /// Changes the array it is given in place, so callers pass a range of the file's bytes, which
    /// is a copy; the original is still needed to check the rewritten file. The change comes before
    /// the hash, so the 32-byte checksum matches and the reader has to reject the header itself.
    /// </summary>
    private static byte[] Checked(byte[] body, Action<byte[]> change)
    {
        change(body);
        return [.. body, .. System.Security.Cryptography.SHA256.HashData(body)];
    }

    [Theory]
    [InlineData(file_for_folder)]
    [InlineData("a folder where a file should be")]
    public void TestACacheThatCannotBeWrittenBuildsInMemoryAndWarnsOnce(string block)
    {
        var expected = new ContentBuilder(new[] { new Knees() }).Build(bodies);
        // A file at the folder's path blocks the whole cache, while folders bearing the cache
        // files' names block each file inside a usable one.
        if (block == file_for_folder) File.WriteAllText(directory, "");
        else foreach (var body in new[] { "male", "female" }) Directory.CreateDirectory(Path.Combine(directory, $"knees-{body}.bin"));
        var (lines, warnings) = (new List<string>(), new List<string>());

        var builder = new ContentBuilder(new[] { new Knees() }, directory, new CacheReport(lines.Add, warnings.Add));
        var built = builder.Build(bodies);

        for (int b = 0; b < bodies.Length; b++) Assert.Equal(Bytes(expected[b]), Bytes(built[b]));
        Assert.StartsWith("cannot write the content cache ", Assert.Single(warnings));
        // The second body's failed save is logged, not warned about again.
        Assert.Contains(lines, line => line.StartsWith("cannot write the content cache ", StringComparison.Ordinal));
    }

    private const string file_for_folder = "a file where the folder should be";

    [Fact]
    public void TestNewGeneratorVersionMakesTheCacheStale()
    {
        new ContentBuilder(new[] { new Knees(version: 1) }, directory).Build(bodies);
        var newer = new Knees(version: 2);
        var builder = new ContentBuilder(new[] { newer }, directory);
        builder.Build(bodies);
        Assert.Equal(0, builder.LastCacheHits);
        Assert.Equal(4, newer.Builds);
        // The key itself must differ by version, which needs no cache folder to check.
        Assert.NotEqual(new ContentBuilder(new[] { new Knees(1) }).CacheKey(BodyLandmarks.Male), new ContentBuilder(new[] { new Knees(2) }).CacheKey(BodyLandmarks.Male));
    }

    [Fact]
    public void TestProgressRisesWithFinishedWorkToOne()
    {
        var seen = new List<float>();
        // The recorder is called during the build, so the list is complete when Build returns.
        // Equal neighbouring reports are allowed, falling ones are not.
        new ContentBuilder(new[] { new Knees() }).Build(bodies, new Recorder(seen));
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count >= 6, string.Join(", ", seen));
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], string.Join(", ", seen));
        Assert.Contains(seen, v => v is > 0f and < 1f);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("Skull")]
    [InlineData("")]
    public void TestGeneratorNamesMustBeSafeFileNameParts(string name)
    {
        // The name becomes the start of a file name, as in knees-male.bin, so it is refused in the
        // constructor, before anything is built or written.
        Assert.Throws<ArgumentException>(() => new ContentBuilder(new[] { new Knees(name: name) }, directory));
    }

    [Fact]
    public void TestTwoStructuresWithOneNameAreRejected()
    {
        // The generators' own names differ, so the clash can come only from the structures they
        // both yield.
        var error = Assert.Throws<InvalidOperationException>(() => new ContentBuilder(new IContentGenerator[] { new Knees(), new Knees(name: "again") }).Build(bodies));
        Assert.Contains("Knee ball (right)", error.Message);
    }

    [Fact]
    public void TestGenerationIsByteIdenticalSerialOrParallel()
    {
        var generators = new IContentGenerator[] { new ThoraxGenerator(), new UpperLimbGenerator() };
        var parallel = new ContentBuilder(generators).Build(bodies);
        // Neither builder has a cache folder, so both really generate and the second cannot simply
        // read back the first.
        var serial = new ContentBuilder(generators) { Parallel = false }.Build(bodies);
        for (int b = 0; b < bodies.Length; b++) Assert.Equal(Bytes(parallel[b]), Bytes(serial[b]));
    }

    [Fact]
    public void TestSkeletonLoadsWarmExactlyAsBuiltCold()
    {
        var cold = new AtlasSource(SkeletonGenerators.All, directory).BuildBodies();
        var warmSource = new AtlasSource(SkeletonGenerators.All, directory);
        var warm = warmSource.BuildBodies();
        Assert.Equal(2, warmSource.LastCacheHits);
        for (int b = 0; b < 2; b++)
        {
            Assert.Equal(cold[b].Groups, warm[b].Groups);
            Assert.Equal(Bytes(ToParts(cold[b])), Bytes(ToParts(warm[b])));
        }
    }

    [Fact]
    public void TestTheBoxesReadFromACacheFileAreThoseOfItsMeshesAndADamagedFileGivesNoneAndNoLine()
    {
        var built = new ContentBuilder(new[] { new Knees() }, directory).Build(bodies);
        var lines = new List<string>();
        // Lines and warnings go into one list, so its being empty at the end rules out both.
        var builder = new ContentBuilder(new[] { new Knees() }, directory, new CacheReport(lines.Add, lines.Add));

        var boxes = builder.TryLoadBoxes(BodyLandmarks.Female)!;

        Assert.Equal(built[1].Select(p => (p.Name, p.Mesh.Bounds)), boxes.Select(b => (b.Name, b.Box)));
        string file = Directory.GetFiles(directory, "knees-female.bin").Single();
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes.Select((v, i) => i == bytes.Length / 2 ? (byte)(v ^ 0x10) : v).ToArray());
        Assert.Null(builder.TryLoadBoxes(BodyLandmarks.Female));
        Assert.Null(new ContentBuilder(new[] { new Knees() }).TryLoadBoxes(BodyLandmarks.Female));
        Assert.Empty(lines);
    }

    [Fact]
    public void TestTheFemaleBodyIsLaidOutFromTheCacheAndReadInFullOnlyWhenAskedEqualToABuildOfBoth()
    {
        // The order matters: this first run finds no cache and fills it, so the two sources after
        // it read from files.
        var cold = new AtlasSource(SkeletonGenerators.All, directory).BuildWithFemaleDeferred();
        var both = new AtlasSource(SkeletonGenerators.All, directory).BuildBodies();

        var (male, female) = new AtlasSource(SkeletonGenerators.All, directory).BuildWithFemaleDeferred();
        var outline = female.Outline;
        var whole = female.Load();

        // Generated cold, the female body is kept as it was made; from the cache, it is read again when asked for.
        Assert.Same(cold.Female.Outline, cold.Female.Load());
        Assert.Equal(Bytes(ToParts(both[0])), Bytes(ToParts(male)));
        Assert.Equal(Bytes(ToParts(both[1])), Bytes(ToParts(whole)));
        Assert.Equal(both[1].Groups, outline.Groups);
        // Meshes are blanked because the outline's hold no triangles and would make the records
        // unequal. Their boxes are compared separately, and must match the full meshes even so.
        Assert.Equal(both[1].Structures.Select(s => s with { Mesh = null! }), outline.Structures.Select(s => s with { Mesh = null! }));
        Assert.Equal(both[1].Structures.Select(s => s.Mesh.Bounds), outline.Structures.Select(s => s.Mesh.Bounds));
        Assert.All(outline.Structures, s => Assert.Equal(0, s.Mesh.TriangleCount));
    }

    /// <summary>
    /// Lets whole bodies be compared through Bytes. The body's list of groups is not carried over,
    /// so tests compare it on its own.
    /// </summary>
    private static GeneratedPart[] ToParts(BodyModel body) =>
        body.Structures.Select(s => new GeneratedPart(s.Name, s.Kind, s.Group, s.Colour, s.Mesh)).ToArray();

    /// <summary>Records reports synchronously (Progress&lt;T&gt; would post them later and out of order).</summary>
    private sealed class Recorder(List<float> seen) : IProgress<float>
    {
        public void Report(float value)
        {
            // Parallel work may report from several threads, and List is not built for concurrent
            // adds.
            lock (seen) seen.Add(value);
        }
    }
}
