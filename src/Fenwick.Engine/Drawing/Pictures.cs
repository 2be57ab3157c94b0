/*
 * Moves pixels between Texture and Skia, which does the decoding, drawing and encoding. Describe
 * tells Skia how a texture's bytes are laid out, and each path relies on it. Decode and Draw make
 * premultiplied textures, while Sheet is a Draw that places sprites in a grid.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Fenwick.Engine.Drawing;

/// <summary>Textures to and from picture files.</summary>
public static class Pictures
{
    public static byte[] ToPng(this Texture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] ToJpeg(this Texture texture, int quality = 85) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        // Premultiplied is set before Describe reads it, so that Skia writes the alpha form that
        // the texture claims.
        var texture = new Texture(codec.Info.Width, codec.Info.Height) { Premultiplied = true };
        // Anything short of full success, such as a file cut off midway, gives null too.
        return codec.GetPixels(Describe(texture), texture.Pixels) == SKCodecResult.Success ? texture : null;
    }

    /// <summary>Makes a texture by drawing on a transparent canvas.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        var texture = new Texture(width, height) { Premultiplied = true };
        using var bitmap = new SKBitmap(Describe(texture));
        // The canvas is disposed before the bitmap's pixels are copied out, so the drawing is
        // finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }
        Marshal.Copy(bitmap.GetPixels(), texture.Pixels, 0, texture.Pixels.Length);
        return texture;
    }

    /// <summary>A sheet of pictures of one size, <paramref name="columns"/> across, filled along the rows from the top left.</summary>
    public static Texture Sheet(IReadOnlyList<Sprite> pictures, int columns, int width, int height)
    {
        // Rounds up: 5 pictures in 4 columns need (5 + 3) / 4 = 2 rows. An empty list still gives
        // one blank row.
        var rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        return Draw(
            columns * width,
            rows * height,
            canvas =>
            {
                for (int i = 0; i < pictures.Count; i++)
                {
                    canvas.Save();
                    // Moving comes before scaling, so the offset is in sheet pixels: picture 5 of
                    // 4 columns starts one cell across and one down. Scaling then stretches the
                    // sprite to fill its cell, whatever its proportions.
                    canvas.Translate(i % columns * width, i / columns * height);
                    canvas.Scale(width / pictures[i].Size.X, height / pictures[i].Size.Y);
                    pictures[i].Draw(canvas);
                    canvas.Restore();
                }
            }
        );
    }

    public static SKImage ToImage(this Texture texture) => SKImage.FromPixelCopy(Describe(texture), texture.Pixels);

    private static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var image = texture.ToImage();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>
    /// Four bytes a pixel, in the order red, green, blue, alpha.
    /// </summary>
    private static SKImageInfo Describe(Texture texture) =>
        new(
            texture.Width,
            texture.Height,
            SKColorType.Rgba8888,
            texture.Premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul
        );
}
