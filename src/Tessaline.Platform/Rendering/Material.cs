using Tessaline.Platform.Mathematics;

namespace Tessaline.Platform.Rendering;

public enum MaterialKind
{
    /// <summary>Lit by the key light and the ambient term, written to depth.</summary>
    OpaqueLit,

    /// <summary>Drawn after the opaque ones, back to front, without depth writes, with an outline rim.</summary>
    SeeThrough,

    /// <summary>Flat colour, no lighting.</summary>
    Unlit,
}

/// <summary>
/// What a surface looks like: a colour, an optional main texture and a kind. A renderer shares a material with
/// others until something asks for its own instance (<see cref="Renderer.Material"/>).
/// </summary>
public sealed class Material
{
    public Material(string name, Colour colour, MaterialKind kind = MaterialKind.OpaqueLit, Texture? mainTexture = null)
    {
        Name = name;
        Colour = colour;
        Kind = kind;
        MainTexture = mainTexture;
    }

    public string Name { get; set; }
    public Colour Colour { get; set; }
    public MaterialKind Kind { get; set; }
    public Texture? MainTexture { get; set; }

    /// <summary>Strength of the outline rim of a see-through material, 0 to 1.</summary>
    public float Rim { get; set; } = 0.6f;

    /// <summary>Strength of the fibre lines drawn along the mesh's v direction (a muscle's line of pull), 0 to 1.</summary>
    public float Striation { get; set; }

    /// <summary>
    /// Whether the mesh's paint (<see cref="Mesh.Colours"/>) shows over <see cref="Colour"/>; a highlight turns it off so
    /// the whole structure, tendons too, takes the highlight's colour.
    /// </summary>
    public bool ShowsMeshColours { get; set; } = true;

    /// <summary>For immediate-mode drawing: the colour comes from the vertices and both faces are drawn.</summary>
    public bool VertexColours { get; set; }

    /// <summary>For immediate-mode drawing: whether the colour's alpha blends it with what lies under it; when not, it is drawn opaque.</summary>
    public bool Blends { get; set; } = true;

    /// <summary>The name of the shader the material was built from, when it was built from shader text.</summary>
    public string? ShaderName { get; init; }

    /// <summary>True for a copy made for one renderer.</summary>
    public bool IsInstance { get; private init; }

    /// <summary>A copy owned by one renderer; it keeps the name, so the look still reads by name.</summary>
    public Material CreateInstance() => new(Name, Colour, Kind, MainTexture)
    {
        Rim = Rim,
        Striation = Striation,
        ShowsMeshColours = ShowsMeshColours,
        VertexColours = VertexColours,
        Blends = Blends,
        ShaderName = ShaderName,
        IsInstance = true,
    };

    /// <summary>Sets this material's colour and rim between <paramref name="a"/> and <paramref name="b"/>; kind, texture and paint switch at the midpoint.</summary>
    public void Lerp(Material a, Material b, float t)
    {
        t = Scalar.Clamp01(t);
        Colour = Colour.Lerp(a.Colour, b.Colour, t);
        Rim = Scalar.Lerp(a.Rim, b.Rim, t);
        var nearer = t < 0.5f ? a : b;
        Kind = nearer.Kind;
        MainTexture = nearer.MainTexture;
        ShowsMeshColours = nearer.ShowsMeshColours;
    }

    /// <summary>Builds a material from shader text, as immediate-mode drawing does at run time.</summary>
    /// <remarks>Only the shader's name (the quoted text after <c>Shader</c>) and whether it takes vertex colours and whether it blends are read.</remarks>
    public static Material FromShaderText(string shaderText)
    {
        var name = ShaderText.Name(shaderText) ?? "Unnamed shader";
        return new Material(name, Colour.White, MaterialKind.Unlit)
        {
            ShaderName = name,
            VertexColours = ShaderText.UsesVertexColours(shaderText),
            Blends = ShaderText.Blends(shaderText),
        };
    }

    public override string ToString() => Name;
}
