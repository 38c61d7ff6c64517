using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Content.Build;

/// <summary>
/// One body's generated meshes in a binary file: a header with the cache key, the parts, then a SHA-256 of all that
/// precedes it. A file that is short, fails its checksum, or carries another key is never trusted: loading returns
/// null and the caller rebuilds. Saving writes a temporary file and moves it into place, so a crash leaves no half file.
/// </summary>
public sealed class MeshCacheFile
{
    /// <summary>Bump when the layout below changes, or the way the stored coarse levels are made.</summary>
    public const int FORMAT_VERSION = 3;

    private static readonly byte[] magic = "TSLC"u8.ToArray();
    private const int checksum_length = 32;
    private const string damaged = "is damaged (its checksum does not match)";

    private readonly CacheReport report;

    /// <param name="report">Hears of a file that is there but unusable, and of a failed save; silent when null.</param>
    public MeshCacheFile(string path, string key, CacheReport? report = null)
    {
        Path = path;
        Key = key;
        this.report = report ?? CacheReport.Silent;
    }

    public string Path { get; }

    public string Key { get; }

    /// <summary>The stored parts, or null if the file is missing, damaged or stale (reported, unless missing).</summary>
    /// <remarks>
    /// The file is read as a stream, hashed as it goes, rather than into one buffer first: a body's file is some
    /// 20 MiB, which would otherwise be held twice, as bytes and as meshes. The parts are returned only once the
    /// checksum at the end has matched.
    /// </remarks>
    public IReadOnlyList<GeneratedPart>? TryLoad() =>
        TryRead((reader, length) => ReadParts(reader, length, ReadMesh, (name, kind, group, colour, mesh) => new GeneratedPart(name, kind, group, colour, mesh)));

    /// <summary>
    /// The stored parts' names and boxes, read without building their meshes: what a scene needs to lay out a body
    /// whose meshes it reads later. Null as for <see cref="TryLoad"/>, but nothing is reported: the load that
    /// follows a miss reports it.
    /// </summary>
    public IReadOnlyList<PartBox>? TryLoadBoxes()
    {
        var silent = new MeshCacheFile(Path, Key);
        var scratch = new byte[1 << 16];
        return silent.TryRead((reader, length) => ReadParts(reader, length, (r, l) => ReadBox(r, l, scratch), (name, _, _, _, box) => new PartBox(name, box)));
    }

    private IReadOnlyList<T>? TryRead<T>(Func<BinaryReader, long, T[]> readParts)
    {
        FileStream file;
        try
        {
            file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1 << 16, FileOptions.SequentialScan);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unused<T>($"cannot be read ({e.Message})");
        }
        using (file)
        {
            try
            {
                return Read(file, readParts);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Unused<T>($"cannot be read ({e.Message})");
            }
        }
    }

    private IReadOnlyList<T>? Read<T>(FileStream file, Func<BinaryReader, long, T[]> readParts)
    {
        long length = file.Length;
        if (length < magic.Length + checksum_length) return Unused<T>($"is too short ({length} bytes)");
        using var hashed = new HashingStream(file, length - checksum_length);
        using var reader = new BinaryReader(hashed, Encoding.UTF8);
        T[] parts;
        try
        {
            if (!reader.ReadBytes(magic.Length).AsSpan().SequenceEqual(magic)) return Unused<T>(hashed, "is not a content cache");
            if (reader.ReadInt32() is var version && version != FORMAT_VERSION) return Unused<T>(hashed, $"has format {version}, not {FORMAT_VERSION}");
            if (reader.ReadString() != Key) return Unused<T>(hashed, "was made by other generators or landmarks");
            parts = readParts(reader, length);
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or FormatException or OverflowException)
        {
            return Unused<T>(hashed, $"cannot be read ({e.Message})");
        }
        if (hashed.Position != hashed.HashedLength) return Unused<T>(hashed, "has bytes after its last part");
        return hashed.ChecksumMatches() ? parts : Unused<T>(damaged);
    }

    private static T[] ReadParts<TMesh, T>(BinaryReader reader, long length, Func<BinaryReader, long, TMesh> readMesh,
        Func<string, StructureKind, string, Colour, TMesh, T> part)
    {
        int count = reader.ReadInt32();
        if (count < 0 || count > length) throw new FormatException("Part count out of range.");
        var parts = new T[count];
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            var kind = (StructureKind)reader.ReadInt32();
            string group = reader.ReadString();
            var colour = new Colour(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            parts[i] = part(name, kind, group, colour, readMesh(reader, length));
        }
        return parts;
    }

    /// <summary>Reported for <paramref name="reason"/>, or as damaged when the checksum fails: a damaged file is told as such whatever else it shows.</summary>
    private IReadOnlyList<T>? Unused<T>(HashingStream hashed, string reason)
    {
        hashed.SkipToEnd();
        return Unused<T>(hashed.ChecksumMatches() ? reason : damaged);
    }

    private IReadOnlyList<T>? Unused<T>(string reason)
    {
        report.Rebuilding(Path, reason);
        return null;
    }

    /// <summary>
    /// Writes <paramref name="parts"/> under this file's key, replacing any older file: a flushed temporary file
    /// renamed into place, so that a crash leaves the old file or the new one. A file that cannot be written is
    /// reported and the parts stay usable in memory.
    /// </summary>
    public void Save(IReadOnlyList<GeneratedPart> parts)
    {
        byte[] bytes = Serialize(Key, parts);
        string temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // The rename must not reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.NotSaved(Path, e.Message);
        }
    }

    /// <summary>The exact bytes a file holds for these parts; equal meshes give equal bytes.</summary>
    public static byte[] Serialize(string key, IReadOnlyList<GeneratedPart> parts)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(magic);
            writer.Write(FORMAT_VERSION);
            writer.Write(key);
            writer.Write(parts.Count);
            foreach (var part in parts)
            {
                writer.Write(part.Name);
                writer.Write((int)part.Kind);
                writer.Write(part.Group);
                writer.Write(part.Colour.R);
                writer.Write(part.Colour.G);
                writer.Write(part.Colour.B);
                writer.Write(part.Colour.A);
                WriteMesh(writer, part.Mesh);
            }
        }
        memory.Write(SHA256.HashData(memory.GetBuffer().AsSpan(0, (int)memory.Length)));
        return memory.ToArray();
    }

    private static void WriteMesh(BinaryWriter writer, Mesh mesh)
    {
        writer.Write(mesh.Name);
        writer.Write(mesh.Positions.Length);
        foreach (var p in mesh.Positions) WriteVector(writer, p);
        foreach (var n in mesh.Normals) WriteVector(writer, n);
        foreach (var t in mesh.TexCoords)
        {
            writer.Write(t.X);
            writer.Write(t.Y);
        }
        // Colours go as the display takes them, 8 bits a channel, and only for meshes that have them.
        writer.Write(mesh.Colours is not null);
        foreach (var c in mesh.Colours ?? [])
        {
            var (r, g, b, a) = c.ToBytes();
            writer.Write([r, g, b, a]);
        }
        writer.Write(mesh.Indices.Length);
        foreach (int i in mesh.Indices) writer.Write(i);
        writer.Write(mesh.Coarse is not null);
        if (mesh.Coarse is not null) WriteMesh(writer, mesh.Coarse);
    }

    private static Mesh ReadMesh(BinaryReader reader, long length)
    {
        string name = reader.ReadString();
        int vertices = reader.ReadInt32();
        if (vertices < 0 || vertices > length / 32) throw new FormatException("Vertex count out of range.");
        var positions = ReadArray<Vector3>(reader, vertices);
        var normals = ReadArray<Vector3>(reader, vertices);
        var texCoords = ReadArray<Vector2>(reader, vertices);
        var colours = reader.ReadBoolean() ? ReadColours(reader, vertices) : null;
        int count = reader.ReadInt32();
        if (count < 0 || count > length / 4) throw new FormatException("Index count out of range.");
        var indices = ReadArray<int>(reader, count);
        var coarse = reader.ReadBoolean() ? ReadMesh(reader, length) : null;
        return new Mesh(name, positions, normals, texCoords, indices, colours) { Coarse = coarse };
    }

    /// <summary>A stored mesh's box, its other arrays and its coarse level passed over (they are still hashed).</summary>
    private static Bounds ReadBox(BinaryReader reader, long length, byte[] scratch)
    {
        reader.ReadString();
        int vertices = reader.ReadInt32();
        if (vertices < 0 || vertices > length / 32) throw new FormatException("Vertex count out of range.");
        var box = Bounds.Empty;
        var positions = MemoryMarshal.Cast<byte, Vector3>(scratch);
        for (int done = 0; done < vertices;)
        {
            int count = Math.Min(positions.Length, vertices - done);
            reader.BaseStream.ReadExactly(scratch.AsSpan(0, count * 12));
            foreach (var p in positions[..count]) box = box.Encapsulate(p);
            done += count;
        }
        // Normals and texture coordinates.
        Skip(reader, vertices * 20L, scratch);
        if (reader.ReadBoolean()) Skip(reader, vertices * 4L, scratch);
        int indices = reader.ReadInt32();
        if (indices < 0 || indices > length / 4) throw new FormatException("Index count out of range.");
        Skip(reader, indices * 4L, scratch);
        if (reader.ReadBoolean()) ReadBox(reader, length, scratch);
        return box;
    }

    private static void Skip(BinaryReader reader, long bytes, byte[] scratch)
    {
        for (long left = bytes; left > 0; left -= scratch.Length)
        {
            reader.BaseStream.ReadExactly(scratch.AsSpan(0, (int)Math.Min(left, scratch.Length)));
        }
    }

    /// <summary>
    /// An array read in one go: the file holds its elements as the writer wrote them, little-endian floats and
    /// integers one after another, which is their layout in memory on the little-endian machines the atlas runs on.
    /// </summary>
    private static T[] ReadArray<T>(BinaryReader reader, int count) where T : unmanaged
    {
        if (!BitConverter.IsLittleEndian) throw new PlatformNotSupportedException("The content cache is read on little-endian machines only.");
        var array = new T[count];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(array.AsSpan()));
        return array;
    }

    private static Colour[] ReadColours(BinaryReader reader, int count)
    {
        var bytes = ReadArray<byte>(reader, count * 4);
        var colours = new Colour[count];
        for (int i = 0; i < count; i++) colours[i] = Colour.FromBytes(bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]);
        return colours;
    }

    private static void WriteVector(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
