namespace Fenwick.Engine.Drawing;

/// <summary>The named properties that the model shader reads, from a renderer's overrides first and then from its material.</summary>
public static class ShaderKeys
{
    /// <summary>Texture, multiplied with the vertex colours.</summary>
    public const string BaseMap = "_BaseMap";

    /// <summary>Texture at the mesh's lightmap coordinates. It counts double: mid grey leaves a colour as it is.</summary>
    public const string Lightmap = "_Lightmap";
    public const string BaseColor = "_BaseColor";

    /// <summary>As a colour, a second multiplier; as a number, brightness (1 when absent).</summary>
    public const string Tint = "_Tint";

    /// <summary>Colour, added after lighting.</summary>
    public const string Emission = "_Emission";

    /// <summary>Colour of the vertices that have a <see cref="Mesh.TeamShares"/>.</summary>
    public const string TeamColor = "_TeamColor";

    /// <summary>Colour added where a surface turns away from the eye. It also makes a transparent surface more solid there.</summary>
    public const string RimColor = "_RimColor";

    /// <summary>Strength of the sun's highlight, from 0 to 1.</summary>
    public const string Gloss = "_Gloss";

    /// <summary>From 1 down to 0, the model is scorched and its glowing parts turn red.</summary>
    public const string Health = "_Health";

    /// <summary>From 0 to 1, a shimmer of <see cref="InvulColor"/> over the model.</summary>
    public const string InvulEnable = "_InvulEnable";
    public const string InvulColor = "_InvulColor";

    /// <summary>Turns on the glow sweep: a band of this colour that crosses the model.</summary>
    public const string GlowColor = "_GlowColor";

    /// <summary>Multiplies the colour of the sweep (1 when absent).</summary>
    public const string Intensity = "_Intensity";

    /// <summary>Strength of the band.</summary>
    public const string Glow = "_Glow";

    /// <summary>Where the band is along the model's longest side, from 0 to 1.</summary>
    public const string Position = "_Position";

    /// <summary>Strength of the sweep's colour on the model's rim.</summary>
    public const string EdgeGlow = "_EdgeGlow";
    public const string FlipDirection = "_FlipDirection";

    /// <summary>Width of the band; 1 is half the model.</summary>
    public const string GradientScale = "_GradientScale";

    /// <summary>Grid lines in the band, counted over the model's length.</summary>
    public const string GridTiling = "_GridTiling";

    /// <summary>In pixels of a picture 1080 high.</summary>
    public const string OutlineWidth = "_OutlineWidth";
}
