/*
 * Renders one full turn of each gadget by rotating its model a step at a time in a small window
 * and keeping the captures as a video of JPEG frames.
 */
using Fenwick.Art;

namespace Fenwick.Journeys.Gallery;

/// <summary>Films each gadget on a turntable. <c>scripts/gallery content/bundles previews/</c> renews the films that the server hands out.</summary>
internal sealed class PreviewGallery : IGallery
{
    /// <summary>
    /// 24 frames at 10 a second make a turn of 2.4 seconds.
    /// </summary>
    private const int Width = 320,
        Height = 180,
        FrameCount = 24,
        FramesPerSecond = 10,
        Quality = 50;

    /// <summary>
    /// Ability names the finished film and Key finds the model.
    /// </summary>
    private static readonly (string Ability, string Key)[] Gadgets =
    [
        (nameof(AirStrikeActiveAbility), "air-strike"),
        (nameof(BombCarActiveAbility), "bomb-car"),
        (nameof(BombDroneActiveAbility), "bomb-drone"),
        (nameof(CloneActiveAbility), "clone"),
        (nameof(DroneTurretActiveAbility), "drone-turret"),
        (nameof(GasMineActiveAbility), "gas-mine"),
        (nameof(InvisibilityActiveAbility), "invisibility"),
        (nameof(RageActiveAbility), "rage"),
        (nameof(ShieldActiveAbility), "shield"),
        (nameof(TurretActiveAbility), "turret"),
        (nameof(ShiftActiveAbility), "shift"),
    ];

    public PreviewGallery() => ItemArt.Register();

    public IEnumerable<GalleryEntry> Entries =>
        Gadgets.Select(gadget => new GalleryEntry($"previews/{gadget.Ability}", studio => Film(studio, gadget.Key)));

    private static void Film(Studio studio, string key)
    {
        // A key with no address under gadget/ falls back to the weapon of the same key.
        var model = AssetLibrary.Instantiate(
            AssetLibrary.Addresses.Contains($"gadget/{key}") ? $"gadget/{key}" : $"weapon/{key}"
        );
        var (oldWidth, oldHeight) = (Screen.Width, Screen.Height);
        Screen.Resize(Width, Height);
        studio.Frame(model, 150, 18, 1.35f).Background = Palette.Raised;
        List<byte[]> frames = [];
        for (var frame = 0; frame < FrameCount; frame++)
        {
            // Steps of 15 degrees end at 345, not 360, so a repeating film does not show the first
            // pose twice.
            model.Transform.Rotation = Quaternion.Euler(0, 360f * frame / FrameCount, 0);
            frames.Add(studio.Window.Capture().ToJpeg(Quality));
        }
        // The old size comes back so that later entries are not shot at 320 by 180.
        Screen.Resize(oldWidth, oldHeight);
        studio.Keep(new Video(FramesPerSecond, frames));
    }
}
