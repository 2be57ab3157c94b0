namespace Fenwick.Engine.Drawing;

public enum Shading
{
    /// <summary>Lit by sun and sky: for models.</summary>
    Lit,

    /// <summary>Vertex colours and textures as they are: for maps with baked light, and for effects.</summary>
    Unlit,

    /// <summary>Only a line round the mesh's silhouette.</summary>
    Outline,
}

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is under a half.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>How a surface is drawn. Materials are shared: to change one renderer, use its overrides or a copy.</summary>
public sealed class Material : Asset
{
    /// <summary>Lit vertex colours.</summary>
    public static Material Default { get; } = new() { Name = "Default" };

    public Shading Shading { get; set; }
    public Blending Blending { get; set; }
    public bool TwoSided { get; set; }
    public bool Hazy { get; set; } = true;

    /// <summary>Shows through whatever stands in front of it.</summary>
    public bool OnTop { get; set; }

    /// <summary>Lies on another surface, and is drawn a little nearer so that the two do not flicker.</summary>
    public bool Overlay { get; set; }
    public Vector2 UvScale { get; set; } = Vector2.One;
    public Vector2 UvOffset { get; set; }

    /// <summary>Added to the offset every second.</summary>
    public Vector2 UvScroll { get; set; }

    /// <summary>
    /// A texture that is a sheet of equal pictures, this many across and down, of which the float property
    /// <see cref="TileProperty"/> picks one, counting along the rows from the top left. Zero means a single picture.
    /// </summary>
    public int TileColumns { get; set; }
    public int TileRows { get; set; }
    public string? TileProperty { get; set; }

    /// <summary>Where the picked picture starts on the sheet, and its size, in texture coordinates; the whole texture when it is no sheet.</summary>
    public (Vector2 Offset, Vector2 Scale) Tile(PropertyBlock? overrides = null)
    {
        if (TileColumns <= 0 || TileRows <= 0 || TileProperty is null)
            return (Vector2.Zero, Vector2.One);
        var picked = overrides?.FindFloat(TileProperty) ?? Properties.FindFloat(TileProperty) ?? 0;
        var index = Math.Clamp((int)MathF.Round(picked), 0, TileColumns * TileRows - 1);
        var scale = new Vector2(1f / TileColumns, 1f / TileRows);
        return (new Vector2(index % TileColumns, index / TileColumns) * scale, scale);
    }

    [field: RunTime]
    public PropertyBlock Properties { get; } = new();
    public bool IsTransparent => Blending is Blending.Alpha or Blending.Additive;

    public Color Color
    {
        get => Properties.FindColor(ShaderKeys.BaseColor) ?? Color.White;
        set => SetColor(ShaderKeys.BaseColor, value);
    }
    public Texture? Texture
    {
        get => GetTexture(ShaderKeys.BaseMap);
        set => SetTexture(ShaderKeys.BaseMap, value);
    }
    public Texture? Lightmap
    {
        get => GetTexture(ShaderKeys.Lightmap);
        set => SetTexture(ShaderKeys.Lightmap, value);
    }

    public static Material Lit(Color color, Texture? texture = null) => new() { Color = color, Texture = texture };

    /// <summary>For geometry whose light is in its vertex colours or in a lightmap.</summary>
    public static Material Baked(Texture? pattern = null, Texture? lightmap = null) =>
        new()
        {
            Shading = Shading.Unlit,
            Texture = pattern,
            Lightmap = lightmap,
        };

    /// <summary>For particles, lines and trails.</summary>
    public static Material Effect(Texture? texture = null, Blending blending = Blending.Alpha) =>
        new()
        {
            Shading = Shading.Unlit,
            Blending = blending,
            TwoSided = true,
            Texture = texture,
        };

    /// <summary>For marks that lie on a wall or floor.</summary>
    public static Material Mark(Texture? texture) =>
        new()
        {
            Shading = Shading.Unlit,
            Blending = Blending.Alpha,
            TwoSided = true,
            Overlay = true,
            Texture = texture,
        };

    /// <summary>Use it as a renderer's extra material, or on a second renderer of the same mesh.</summary>
    public static Material Outline(Color color, float width = 3)
    {
        var material = new Material
        {
            Shading = Shading.Outline,
            Color = color,
            Hazy = false,
        };
        material.SetFloat(ShaderKeys.OutlineWidth, width);
        return material;
    }

    public void SetFloat(string name, float value) => Properties.SetFloat(name, value);

    public void SetColor(string name, Color value) => Properties.SetColor(name, value);

    public void SetTexture(string name, Texture? value) => Properties.SetTexture(name, value);

    public float GetFloat(string name) => Properties.FindFloat(name) ?? 0;

    public Color GetColor(string name) => Properties.FindColor(name) ?? default;

    public Texture? GetTexture(string name) => Properties.FindTexture(name);

    /// <summary>Draws as <paramref name="other"/> does, keeping its own properties: how it is lit, blended, faced and mapped.</summary>
    public void TakeShaderOf(Material other)
    {
        (Shading, Blending, TwoSided, Hazy, OnTop, Overlay) = (
            other.Shading,
            other.Blending,
            other.TwoSided,
            other.Hazy,
            other.OnTop,
            other.Overlay
        );
        (UvScale, UvOffset, UvScroll) = (other.UvScale, other.UvOffset, other.UvScroll);
        (TileColumns, TileRows, TileProperty) = (other.TileColumns, other.TileRows, other.TileProperty);
    }

    /// <summary>A copy with its own properties.</summary>
    public Material Copy()
    {
        var copy = AssetExtensions.Copy(this);
        copy.Properties.CopyFrom(Properties);
        return copy;
    }
}
