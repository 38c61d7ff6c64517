using Raylib_cs;
using EngineMesh = Tessaline.Platform.Rendering.Mesh;
using EngineTexture = Tessaline.Platform.Rendering.Texture;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// What the host has uploaded, keyed by the engine's objects (meshes and textures are immutable once built), so
/// each is uploaded once and freed at shutdown; a picture left undrawn for a while is freed sooner.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    /// <summary>
    /// How many frames a picture may go undrawn before it is freed: each share makes a new window-sized picture,
    /// which would otherwise stay on the GPU for good. One shown again is simply uploaded again.
    /// </summary>
    internal const int IDLE_TEXTURE_FRAMES = 600;

    private sealed class UploadedTexture(Texture2D? gpu)
    {
        public Texture2D? Gpu { get; } = gpu;
        public long LastDrawn { get; set; }
    }

    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, UploadedTexture> textures = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int MeshCount => meshes.Count;

    public GpuMesh MeshOf(EngineMesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var uploaded))
        {
            uploaded = GpuMesh.Upload(mesh);
            meshes[mesh] = uploaded;
        }
        else if (uploaded.Version != mesh.Version)
        {
            // A dynamic mesh rewrote its vertices: refresh the buffers in place rather than allocate new ones.
            uploaded.Update(mesh);
        }
        return uploaded;
    }

    /// <summary>Frees the meshes outside <paramref name="inUse"/>: a reloaded scene brings new mesh objects, and the old ones would stay on the GPU.</summary>
    public void KeepOnly(IReadOnlySet<EngineMesh> inUse)
    {
        foreach (var (mesh, uploaded) in meshes.Where(pair => !inUse.Contains(pair.Key)).ToList())
        {
            uploaded.Dispose();
            meshes.Remove(mesh);
        }
    }

    /// <summary>The uploaded picture, or null for a texture known by name only.</summary>
    public Texture2D? TextureOf(EngineTexture texture)
    {
        if (!textures.TryGetValue(texture, out var uploaded))
        {
            uploaded = new UploadedTexture(texture.Pixels is { } pixels && texture.Width > 0 && texture.Height > 0 ? Upload(pixels, texture.Width, texture.Height) : null);
            textures[texture] = uploaded;
        }
        uploaded.LastDrawn = frame;
        return uploaded.Gpu;
    }

    /// <summary>Ends a drawn frame, and now and then frees the pictures not drawn for <see cref="IDLE_TEXTURE_FRAMES"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IDLE_TEXTURE_FRAMES != 0) return;
        foreach (var (texture, uploaded) in textures.Where(pair => frame - pair.Value.LastDrawn > IDLE_TEXTURE_FRAMES).ToList())
        {
            Free(uploaded);
            textures.Remove(texture);
        }
    }

    /// <summary>How many pictures are on the GPU, for tests.</summary>
    internal int TextureCount => textures.Values.Count(uploaded => uploaded.Gpu is not null);

    public void Dispose()
    {
        foreach (var mesh in meshes.Values) mesh.Dispose();
        foreach (var texture in textures.Values) Free(texture);
        meshes.Clear();
        textures.Clear();
    }

    private static void Free(UploadedTexture texture)
    {
        if (texture.Gpu is { } uploaded) Raylib.UnloadTexture(uploaded);
    }

    private static Texture2D Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
