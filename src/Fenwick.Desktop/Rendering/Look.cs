/*
 * Turns one draw item into the shader steps and uniform values that ModelProgram takes. The
 * constructor notes the renderer's override block and the material's block, which later lookups
 * read in that order, then lets one helper after another add to Steps and Uniforms. An outline
 * leaves early, and so does a renderer other than a MeshRenderer, once its colour and textures are
 * set. Some helpers overwrite what earlier ones wrote, so their order matters.
 */
namespace Fenwick.Desktop.Rendering;

/// <summary>A material as one renderer wears it, worked out into shader steps and values.</summary>
internal struct Look
{
    private const float ReferenceHeight = 1080;

    private readonly PropertyBlock _own;
    private readonly PropertyBlock _shared;

    public ShaderSteps Steps;
    /// <summary>
    /// What a path through the constructor does not set stays zero.
    /// </summary>
    public SurfaceUniforms Uniforms;

    public Look(in DrawItem item, float sunShare)
    {
        var material = item.Material;
        (_own, _shared) = (item.Renderer.Overrides, material.Properties);
        Uniforms.HazeShare = material.Hazy ? 1 : 0;
        Uniforms.Coverage = material.Blending == Blending.Additive ? 0 : 1;
        Steps =
            material.IsTransparent ? ShaderSteps.Blended
            : material.Blending == Blending.Cutout ? ShaderSteps.Cutout
            : ShaderSteps.None;
        if (material.Shading == Shading.Outline)
        {
            Steps |= ShaderSteps.Outline;
            Uniforms.OutlineShare = 1;
            Uniforms.BaseColor = material.Color;
            // Clip space is 2 high, so the default 3 gives 3 * 2 / 1080, about 0.0056: three
            // pixels of a picture 1080 high.
            Uniforms.OutlineWidth = Number(ShaderKeys.OutlineWidth, 3) * 2 / ReferenceHeight;
            return;
        }

        // Tint is looked up both as a number and as a colour; the kind that is missing counts as 1
        // or white. The number leaves alpha as it is.
        var brightness = Number(ShaderKeys.Tint, 1);
        Uniforms.BaseColor =
            Colour(ShaderKeys.BaseColor, Color.White)
            * Colour(ShaderKeys.Tint, Color.White)
            * new Color(brightness, brightness, brightness, 1);
        AddTextures(material);
        if (item.Renderer is not MeshRenderer)
            return;
        Uniforms.EmissionAndGloss = Pack(Colour(ShaderKeys.Emission), Number(ShaderKeys.Gloss));
        var rim = Colour(ShaderKeys.RimColor);
        Uniforms.Rim = Pack(rim, rim.A);
        if (material.Shading == Shading.Lit)
            AddLight(item.Bounds.Centre, sunShare);
        AddShimmer();
        AddSweep(item.Bounds);
        // Asked after AddSweep, which may replace the rim. Gloss alone does not bring in the step.
        if (Uniforms.Rim.W > 0 || Uniforms.EmissionAndGloss.AsVector3() != Vector3.Zero)
            Steps |= ShaderSteps.Rim;
    }

    public Texture? BaseMap { get; private set; }
    public Texture? Lightmap { get; private set; }

    private static Vector4 Pack(Color color, float fourth) => new(color.R, color.G, color.B, fourth);

    /// <summary>
    /// An override of 0 still wins over the material, since only a missing value falls through.
    /// </summary>
    private readonly float Number(string name, float otherwise = 0) =>
        _own.FindFloat(name) ?? _shared.FindFloat(name) ?? otherwise;

    private readonly Color Colour(string name, Color otherwise = default) =>
        _own.FindColor(name) ?? _shared.FindColor(name) ?? otherwise;

    private void AddTextures(Material material)
    {
        BaseMap = _own.FindTexture(ShaderKeys.BaseMap) ?? material.Texture;
        Lightmap = _own.FindTexture(ShaderKeys.Lightmap) ?? material.Lightmap;
        Steps |= (BaseMap is null ? 0 : ShaderSteps.Textured) | (Lightmap is null ? 0 : ShaderSteps.Lightmapped);
        var scrolled = material.UvScroll * Clock.Time;
        // Whole units of scroll are dropped, so the offset stays small as the clock runs: 3.15
        // adds 0.15.
        var offset = material.UvOffset + scrolled - Vector2.Truncate(scrolled);
        var tile = material.Tile(_own);
        var placed = tile.Offset + offset * tile.Scale;
        Uniforms.UvTransform = new Vector4(material.UvScale * tile.Scale, placed.X, placed.Y);
        Uniforms.TextureIsStraight = BaseMap is { Premultiplied: true } ? 0 : 1;
    }

    private void AddLight(Vector3 centre, float sunShare)
    {
        Steps |= ShaderSteps.Lit;
        Uniforms.LightShare = 1;
        Uniforms.SunShare = sunShare;
        Uniforms.TeamColorAndHealth = Pack(
            Colour(ShaderKeys.TeamColor, Color.White),
            Num.Clamp01(Number(ShaderKeys.Health, 1))
        );
        // Where no lamp is found the range stays 1, and LampColor stays zero.
        Uniforms.LampPositionAndRange = Vector4.One;
        if (Light.StrongestAt(centre) is not { } lamp)
            return;
        Uniforms.LampPositionAndRange = new Vector4(lamp.Transform.Position, lamp.Range);
        Uniforms.LampColor = Pack(lamp.Color, 0) * lamp.Intensity;
    }

    private void AddShimmer()
    {
        Uniforms.Shimmer = Pack(
            Colour(ShaderKeys.InvulColor, Color.White),
            Num.Clamp01(Number(ShaderKeys.InvulEnable))
        );
        // AddSweep must run after this, or its shape would be lost.
        Uniforms.SweepShape = Vector4.One;
        if (Uniforms.Shimmer.W > 0)
            Steps |= ShaderSteps.Glowing;
    }

    private void AddSweep(Bounds bounds)
    {
        var color = Colour(ShaderKeys.GlowColor);
        // Alpha only switches the sweep on; its strength comes from Intensity.
        if (color.A <= 0)
            return;
        Steps |= ShaderSteps.Glowing;
        var size = bounds.Size;
        var axis =
            size.Y >= size.X && size.Y >= size.Z ? Vector3.UnitY
            : size.X >= size.Z ? Vector3.UnitX
            : Vector3.UnitZ;
        var length = Math.Max(0.001f, Vector3.Dot(size, axis));
        var along = axis / length * (Number(ShaderKeys.FlipDirection) > 0.5f ? -1 : 1);
        Uniforms.SweepColor = Pack(color, 0) * Number(ShaderKeys.Intensity, 1);
        // The plane gives 0 at one end of the box, 0.5 at its centre and 1 at the other end. For a
        // box 4 high centred at Y 10, along is 0.25 and the last term -2, so Y 8 gives 0 and Y 12
        // gives 1; flipped, they change places.
        Uniforms.SweepPlane = new Vector4(along, 0.5f - Vector3.Dot(along, bounds.Centre));
        Uniforms.SweepShape = new Vector4(
            Number(ShaderKeys.Position),
            Math.Max(0.001f, Number(ShaderKeys.GradientScale, 1) / 4),
            Number(ShaderKeys.GridTiling) / length,
            Number(ShaderKeys.Glow)
        );
        // A positive edge glow replaces the rim's colour and strength together; otherwise the rim
        // set before stays.
        if (Number(ShaderKeys.EdgeGlow) is var edge and > 0)
            Uniforms.Rim = Pack(color, edge);
    }
}
