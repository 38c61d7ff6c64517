using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using EngineMesh = Tessaline.Platform.Rendering.Mesh;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// A gathered group on the GPU: every member's full and coarse mesh placed in the anchor's space in a few shared
/// buffers, each vertex carrying its structure's colour and fibre strength. A frame marks the members it draws and
/// at which level; the marked ones that lie side by side in a buffer go out in one call.
/// </summary>
internal sealed unsafe class MergedGroup : IDisposable
{
    private readonly Level fine;
    private readonly Level coarse;

    private MergedGroup(StaticMerge.Group group)
    {
        Group = group;
        fine = new Level(group.Members.Select(m => m.Mesh).ToList(), group.Members);
        coarse = new Level(group.Members.Select(m => m.Mesh.Coarse ?? m.Mesh).ToList(), group.Members);
    }

    public StaticMerge.Group Group { get; }

    public static MergedGroup Upload(StaticMerge.Group group) => new(group);

    /// <summary>Marks member <paramref name="index"/> to be drawn this frame, coarse or full.</summary>
    public void Mark(int index, bool atCoarseLevel) => (atCoarseLevel ? coarse : fine).Mark(index);

    /// <summary>Draws what was marked, with the shader already set for the group; then forgets the marks.</summary>
    public int DrawMarked() => fine.DrawMarked() + coarse.DrawMarked();

    public void Dispose()
    {
        fine.Dispose();
        coarse.Dispose();
    }

    /// <summary>A place in a buffer: its piece and its run of indices.</summary>
    private readonly record struct Span(int Piece, int Offset, int Count);

    private sealed class Level : IDisposable
    {
        private readonly List<Raylib_cs.Mesh> pieces = new();
        private readonly List<Span>[] spans;
        private readonly List<int> marked = new();

        public Level(IReadOnlyList<EngineMesh> meshes, IReadOnlyList<StaticMerge.Member> members)
        {
            spans = new List<Span>[members.Count];
            var builder = new PieceBuilder();
            for (int m = 0; m < members.Count; m++)
            {
                spans[m] = new List<Span>();
                var mesh = meshes[m];
                foreach (var chunk in MeshChunking.Split(mesh.Indices, mesh.Positions.Length))
                {
                    int count = chunk.VertexCount(mesh.Positions.Length);
                    if (!builder.Fits(count)) pieces.Add(builder.Upload());
                    spans[m].Add(new Span(pieces.Count, builder.IndexCount, chunk.Indices.Length));
                    builder.Add(mesh, chunk, members[m]);
                }
            }
            if (!builder.IsEmpty) pieces.Add(builder.Upload());
        }

        public void Mark(int member) => marked.Add(member);

        public int DrawMarked()
        {
            if (marked.Count == 0) return 0;
            marked.Sort();
            int calls = 0;
            Span run = default;
            bool open = false;
            foreach (int member in marked)
            {
                foreach (var span in spans[member])
                {
                    if (open && span.Piece == run.Piece && span.Offset == run.Offset + run.Count)
                    {
                        run = run with { Count = run.Count + span.Count };
                        continue;
                    }
                    if (open) calls += Draw(run);
                    run = span;
                    open = true;
                }
            }
            if (open) calls += Draw(run);
            marked.Clear();
            return calls;
        }

        private int Draw(Span run)
        {
            Rlgl.EnableVertexArray(pieces[run.Piece].VaoId);
            Rlgl.DrawVertexArrayElements(run.Offset, run.Count, null);
            return 1;
        }

        public void Dispose()
        {
            foreach (var piece in pieces) Raylib.UnloadMesh(piece);
            pieces.Clear();
        }
    }

    /// <summary>Collects placed vertices until a piece is as large as 16-bit indices allow, then uploads it.</summary>
    private sealed class PieceBuilder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> texCoords = new();
        private readonly List<Color> paint = new();
        private readonly List<Vector4> looks = new();
        private readonly List<Vector2> fibres = new();
        private readonly List<ushort> indices = new();

        public int IndexCount => indices.Count;
        public bool IsEmpty => indices.Count == 0;
        public bool Fits(int vertices) => positions.Count + vertices <= ushort.MaxValue;

        public void Add(EngineMesh mesh, MeshChunk chunk, StaticMerge.Member member)
        {
            int first = positions.Count;
            int count = chunk.VertexCount(mesh.Positions.Length);
            var place = member.Placement;
            var normalPlace = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            var look = new Vector4(member.Colour.R, member.Colour.G, member.Colour.B, member.Colour.A);
            for (int i = 0; i < count; i++)
            {
                int source = chunk.SourceVertices?[i] ?? i;
                positions.Add(Vector3.Transform(mesh.Positions[source], place));
                normals.Add(SafeNormal(Vector3.TransformNormal(mesh.Normals[source], normalPlace)));
                // Texture rows are stored from the top while texture coordinates count v from the bottom.
                texCoords.Add(new Vector2(mesh.TexCoords[source].X, 1f - mesh.TexCoords[source].Y));
                // The paint's alpha is its share of the material; a look that hides the paint shows the material throughout.
                var colour = mesh.Colours?[source] ?? Colour.White;
                if (!member.ShowsPaint) colour = colour with { A = 1f };
                paint.Add(colour.ToRaylib());
                looks.Add(look);
                fibres.Add(new Vector2(member.Striation, 0));
            }
            foreach (var index in chunk.Indices) indices.Add((ushort)(first + index));
        }

        public Raylib_cs.Mesh Upload()
        {
            var piece = new Raylib_cs.Mesh(positions.Count, indices.Count / 3);
            piece.AllocVertices();
            piece.AllocNormals();
            piece.AllocTexCoords();
            piece.AllocTexCoords2();
            piece.AllocColors();
            piece.AllocTangents();
            piece.AllocIndices();
            CollectionsMarshal.AsSpan(positions).CopyTo(piece.VerticesAs<Vector3>());
            CollectionsMarshal.AsSpan(normals).CopyTo(piece.NormalsAs<Vector3>());
            CollectionsMarshal.AsSpan(texCoords).CopyTo(piece.TexCoordsAs<Vector2>());
            CollectionsMarshal.AsSpan(fibres).CopyTo(piece.TexCoords2As<Vector2>());
            CollectionsMarshal.AsSpan(paint).CopyTo(piece.ColorsAs<Color>());
            CollectionsMarshal.AsSpan(looks).CopyTo(piece.TangentsAs<Vector4>());
            CollectionsMarshal.AsSpan(indices).CopyTo(piece.IndicesAs<ushort>());
            Raylib.UploadMesh(ref piece, false);
            GpuMesh.FreeVertexArrays(ref piece);
            // The draws go through the vertex array, so the index array can go too.
            Raylib.MemFree(piece.Indices);
            piece.Indices = null;
            positions.Clear();
            normals.Clear();
            texCoords.Clear();
            paint.Clear();
            looks.Clear();
            fibres.Clear();
            indices.Clear();
            return piece;
        }

        private static Vector3 SafeNormal(Vector3 normal) => normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : normal;
    }
}
