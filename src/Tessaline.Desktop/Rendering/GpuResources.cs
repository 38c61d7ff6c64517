using Raylib_cs;
using EngineMesh = Tessaline.Platform.Rendering.Mesh;
using EngineTexture = Tessaline.Platform.Rendering.Texture;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// What the host has uploaded, keyed by the engine's objects (meshes and textures are immutable once built), so
/// each is uploaded once and freed at shutdown.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Texture2D?> textures = new(ReferenceEqualityComparer.Instance);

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
        if (textures.TryGetValue(texture, out var uploaded)) return uploaded;
        uploaded = texture.Pixels is { } pixels && texture.Width > 0 && texture.Height > 0 ? Upload(pixels, texture.Width, texture.Height) : null;
        textures[texture] = uploaded;
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values) mesh.Dispose();
        foreach (var texture in textures.Values)
        {
            if (texture is { } t) Raylib.UnloadTexture(t);
        }
        meshes.Clear();
        textures.Clear();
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
