using System.Numerics;
using Raylib_cs;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using EngineMesh = Tessaline.Platform.Rendering.Mesh;

namespace Tessaline.Desktop.Rendering;

/// <summary>A place in a level's pieces: the piece and its run of indices.</summary>
internal readonly record struct MergedSpan(int Piece, int Offset, int Count);

/// <summary>
/// A gathered group's buffers as the processor builds them: every member's full and coarse mesh placed in the
/// anchor's space, each vertex carrying its structure's colour and fibre strength. It reads only what the group
/// took from the scene, so a worker can build it while the frames go on.
/// </summary>
internal sealed class MergedLayout
{
    private MergedLayout(StaticMerge.Group group, PieceBuilder builder)
    {
        Group = group;
        Fine = new Level(group.Members.Select(m => m.Mesh).ToList(), group.Members, builder);
        Coarse = new Level(group.Members.Select(m => m.Mesh.Coarse ?? m.Mesh).ToList(), group.Members, builder);
    }

    public StaticMerge.Group Group { get; }
    public Level Fine { get; }
    public Level Coarse { get; }

    /// <summary>
    /// The layouts of <paramref name="groups"/>, in order, collected through one builder: its lists grow once to a
    /// piece's size instead of once for every level of every group (as much garbage again as the pieces themselves).
    /// </summary>
    public static IReadOnlyList<MergedLayout> BuildAll(IReadOnlyList<StaticMerge.Group> groups)
    {
        var builder = new PieceBuilder();
        return groups.Select(group => new MergedLayout(group, builder)).ToList();
    }

    /// <summary>One level's pieces, and where each member's triangles lie in them.</summary>
    internal sealed class Level
    {
        public Level(IReadOnlyList<EngineMesh> meshes, IReadOnlyList<StaticMerge.Member> members, PieceBuilder builder)
        {
            var pieces = new List<MergedPiece>();
            var spans = new IReadOnlyList<MergedSpan>[members.Count];
            for (int m = 0; m < members.Count; m++)
            {
                var memberSpans = new List<MergedSpan>();
                var mesh = meshes[m];
                foreach (var chunk in MeshChunking.Split(mesh.Indices, mesh.Positions.Length))
                {
                    int count = chunk.VertexCount(mesh.Positions.Length);
                    if (!builder.Fits(count)) pieces.Add(builder.Take());
                    memberSpans.Add(new MergedSpan(pieces.Count, builder.IndexCount, chunk.Indices.Length));
                    builder.Add(mesh, chunk, members[m]);
                }
                spans[m] = memberSpans;
            }
            if (!builder.IsEmpty) pieces.Add(builder.Take());
            Pieces = pieces;
            Spans = spans;
        }

        public IReadOnlyList<MergedPiece> Pieces { get; }

        /// <summary>Each member's runs of indices, by member.</summary>
        public IReadOnlyList<IReadOnlyList<MergedSpan>> Spans { get; }
    }

    /// <summary>Collects placed vertices until a piece is as large as 16-bit indices allow.</summary>
    internal sealed class PieceBuilder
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

        public MergedPiece Take()
        {
            var piece = new MergedPiece(positions.ToArray(), normals.ToArray(), texCoords.ToArray(), fibres.ToArray(), paint.ToArray(), looks.ToArray(), indices.ToArray());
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
