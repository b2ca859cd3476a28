namespace Ringfall.Engine.Rendering.Materials;

/// <summary>How a mesh is drawn. Renderers that share a material and a mesh share a draw call, so copy one only to change it.</summary>
public sealed class Material(string name)
{
    /// <summary>Below 1, the surface dissolves in a screen-door pattern.</summary>
    public const string DitherAlpha = "_DitherAlpha";

    Dictionary<string, float> floats = [];

    /// <summary>Plain toon-lit vertex colours.</summary>
    public static Material Default { get; } = new("Default");

    /// <summary>Named floats for every shader; a material's own value goes first.</summary>
    public static Dictionary<string, float> GlobalFloats { get; } = [];

    public string Name { get; } = name;

    /// <summary>Names a .vert and a .frag file in data/shaders; where one is missing, the toon shader's stands in.</summary>
    public string Shader { get; set; } = "toon";

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Replaces the colour of vertices that ask for it, as far as its alpha says.</summary>
    public Color Paint { get; set; }

    /// <summary>Covers the whole surface, unlit, as far as its alpha says.</summary>
    public Color Flash { get; set; }

    public Texture? MainTexture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Blend Blend { get; set; }
    public Occlusion Occlusion { get; set; }
    public bool IsDoubleSided { get; set; }

    /// <summary>The outline's width in world units; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.133f, 0.106f, 0.271f);

    /// <summary>Among opaque and among blended surfaces, lower orders are drawn first.</summary>
    public sbyte Order { get; set; }

    internal int Id { get; private set; } = SortIds.Next();

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name, float fallback = 0) =>
        floats.TryGetValue(name, out var value) || GlobalFloats.TryGetValue(name, out value) ? value : fallback;

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = new(floats);
        copy.Id = SortIds.Next();
        return copy;
    }
}
