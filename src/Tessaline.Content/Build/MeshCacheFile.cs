using System.Numerics;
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
    public IReadOnlyList<GeneratedPart>? TryLoad()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unused($"cannot be read ({e.Message})");
        }
        if (bytes.Length < magic.Length + checksum_length) return Unused($"is too short ({bytes.Length} bytes)");
        var body = bytes.AsSpan(0, bytes.Length - checksum_length);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - checksum_length))) return Unused("is damaged (its checksum does not match)");
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, body.Length), Encoding.UTF8);
            if (!reader.ReadBytes(magic.Length).AsSpan().SequenceEqual(magic)) return Unused("is not a content cache");
            if (reader.ReadInt32() is var version && version != FORMAT_VERSION) return Unused($"has format {version}, not {FORMAT_VERSION}");
            if (reader.ReadString() != Key) return Unused("was made by other generators or landmarks");
            int count = reader.ReadInt32();
            var parts = new GeneratedPart[count];
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                var kind = (StructureKind)reader.ReadInt32();
                string group = reader.ReadString();
                var colour = new Colour(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                parts[i] = new GeneratedPart(name, kind, group, colour, ReadMesh(reader));
            }
            return reader.BaseStream.Position == body.Length ? parts : Unused("has bytes after its last part");
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or IOException or FormatException or OverflowException)
        {
            return Unused($"cannot be read ({e.Message})");
        }
    }

    private IReadOnlyList<GeneratedPart>? Unused(string reason)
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

    private static Mesh ReadMesh(BinaryReader reader)
    {
        string name = reader.ReadString();
        int vertices = reader.ReadInt32();
        if (vertices < 0 || vertices > reader.BaseStream.Length / 32) throw new FormatException("Vertex count out of range.");
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var texCoords = new Vector2[vertices];
        for (int i = 0; i < vertices; i++) positions[i] = ReadVector(reader);
        for (int i = 0; i < vertices; i++) normals[i] = ReadVector(reader);
        for (int i = 0; i < vertices; i++) texCoords[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var colours = reader.ReadBoolean() ? ReadColours(reader, vertices) : null;
        int count = reader.ReadInt32();
        if (count < 0 || count > reader.BaseStream.Length / 4) throw new FormatException("Index count out of range.");
        var indices = new int[count];
        for (int i = 0; i < count; i++) indices[i] = reader.ReadInt32();
        var coarse = reader.ReadBoolean() ? ReadMesh(reader) : null;
        return new Mesh(name, positions, normals, texCoords, indices, colours) { Coarse = coarse };
    }

    private static Colour[] ReadColours(BinaryReader reader, int count)
    {
        var colours = new Colour[count];
        for (int i = 0; i < count; i++) colours[i] = Colour.FromBytes(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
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
