namespace Fenwick.Engine.Drawing;

/// <summary>A texture that a <see cref="Camera"/> draws into. Without a window it stays blank.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(Math.Max(1, width), Math.Max(1, height)) => Premultiplied = true;

    public bool AntiAliased { get; init; } = true;

    /// <summary>What <see cref="MostSamples"/> is unless a picture asks for another.</summary>
    public const int UsualSamples = 4;

    /// <summary>
    /// The most samples a pixel that an anti-aliased picture is drawn with. Each sample costs the picture as much again in
    /// colour and in depth: a still picture as large as the screen, taken while a match loads, does with fewer.
    /// </summary>
    public int MostSamples { get; init; } = UsualSamples;

    /// <summary>
    /// Whether every pixel drawn into it is opaque, as in a camera's picture of a world under its sky. Such a picture,
    /// shown unfaded over the whole screen, hides the world, which is then not drawn behind it.
    /// </summary>
    public bool Opaque { get; init; }

    /// <summary>Copies what has been drawn into a plain texture.</summary>
    public Texture Read()
    {
        var copy = new Texture(Width, Height) { Premultiplied = true };
        Display.Device?.Read(this, copy.Pixels);
        return copy;
    }

    /// <summary>Frees its video memory now instead of when it is collected.</summary>
    public override void Free() => Display.Device?.Release(this);
}
