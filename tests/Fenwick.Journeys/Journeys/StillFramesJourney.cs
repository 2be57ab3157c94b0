using Fenwick.Desktop.Rendering;
using Fenwick.Journeys.Harness;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// With a window: the menu's frames, drawn again only where something changed over the hangar that the window keeps, and
/// shown only where they changed, are the frames that drawing them whole gives, with every model's picture drawn anew:
/// at rest, while the soldier turns, in the arsenal, back home from it, as a popup and a window move in over home,
/// under the daily spin's turning rays, in a chest's opening over its own plain backdrop, in the store and on the
/// player card. A window on screen is read back from the screen, as a player sees it. A frame is kept in the layout of
/// the window's own pixels.
/// </summary>
internal sealed class StillFramesJourney : Journey
{
    /// <summary>Frames drawn as the game draws them before one is compared, so that what stays the same is kept.</summary>
    private const int FramesBefore = 4;

    /// <summary>How far a channel may stray, for the order in which things at one depth are drawn.</summary>
    private const int Tolerance = 24;

    /// <summary>The share of pixels that may stray.</summary>
    private const double StrayShare = 0.003;

    public override string Name => "still-frames";

    /// <summary>It needs a window, and runs with one from <c>WindowTests</c>.</summary>
    public override bool IsListed => false;

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Host.Screen.Window is null)
        {
            Note("Without a window nothing is kept.");
            return;
        }
        await Seconds(2);
        await Compare("home", mustKeep: true);

        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        await PointAt(middle);
        Hold(Key.MouseLeft);
        for (var step = 1; step <= 6; step++)
        {
            await PointAt(middle - new Vector2(step * 25, 0));
            await Compare($"turning {step}", mustKeep: step > 1);
        }
        Release(Key.MouseLeft);
        await Seconds(1);
        await Compare("turned", mustKeep: true);

        await Opening("Arsenal");
        await Find<ArsenalCardController_Weapon>();
        await Seconds(1);
        await Compare("arsenal", mustKeep: false);
        await GoHome();
        // The window's leaving changed most of the screen, but not the hangar under it: home is kept again at once.
        await Compare("back home", mustKeep: true);

        // A popup that moves in over home is drawn over a picture of the hangar and of home under its shade, as they
        // stood when it came; and a window that moves in over the hangar, over a picture of the hangar.
        await Click("Quit");
        await Until(() => PopupWindow.Current?.CurrentPopupPanel is not null, what: "the quit popup");
        await Compare("quit moving in", mustKeep: true);
        await Seconds(1);
        await Compare("quit", mustKeep: true);
        await GoHome();
        await Compare("back home from quit", mustKeep: true);
        await Click("Loadout");
        await Until(() => WindowSettings.Instance.GetCurrentWindow() is not MainMenuWindow, what: "the loadout");
        await Compare("loadout moving in", mustKeep: true);
        await GoHome();

        // The rays that turn behind the wheels change most of the screen, but none of the hangar under them.
        await Click("Daily spin");
        await Get(() => WindowSettings.Instance.GetCurrentWindow() as SpinWindow);
        await Seconds(1);
        await Compare("daily spin", mustKeep: true);
        await GoHome();

        var tile = await Find<TimedUIItem_StoreFreeChest>();
        await Until(() => tile.IsAvaible, what: "a free chest to open");
        await Click(tile.OpenButton);
        var chest = await Find<ChestRenderViewMono>();
        // Its plain backdrop hides the hangar: only the frame is kept, and drawn again where the chest and the rays move.
        await Seconds(0.5f);
        await Compare("chest opening", mustKeep: true);
        await Until(() => chest.ChestState == ChestStates.EndResult);
        await Compare("chest opened", mustKeep: true);
        await GoHome();

        await Opening("Store");
        await Seconds(1);
        await Compare("store", mustKeep: false);
        await GoHome();

        // The soldier on the card stands in a picture of his own, drawn again only when he moves.
        await Opening("Player card");
        await Seconds(1);
        await Compare("player card", mustKeep: false);
        await GoHome();
        await KeepsNothingOfTheMenuInAMatch();
    }

    /// <summary>
    /// A match keeps nothing of the menu: under the cover of its load only the cover's picture, without depth, and in
    /// the fight, whose camera moves in nearly every frame, nothing once it has moved for a while, where the pictures of
    /// the welcome view lay beside all that the match holds for its first several seconds. A view that stands for a
    /// moment, as the welcome view does, keeps the world and the frame, with their depths, and no picture of what lies
    /// beneath the interface, which nothing moves in over.
    /// </summary>
    private async Task KeepsNothingOfTheMenuInAMatch()
    {
        var window = Host.Screen.Window!;
        await Seconds(1);
        var cover = (long)Screen.Width * Screen.Height * Texture.BytesPerPixel;
        Assert.True(window.StillFrameBytes > cover, "Home kept no more than a frame's picture.");
        var announced = -1;
        var (underCover, sharedUnderCover) = (-1L, -1L);
        using var loading = EventManager.Subscribe<EventPreLoadSceneChange>(_ => announced = Clock.Frame);
        // Read a frame after the one that announced the load, in which the scene gave way, so that it was sent since.
        var mostInMatch = 0L;
        void ReadUnderCover()
        {
            if (announced >= 0 && underCover < 0 && Clock.Frame > announced + 1)
                (underCover, sharedUnderCover) = (window.StillFrameBytes, window.SharedFrameBytes);
            if (underCover >= 0)
                mostInMatch = Math.Max(mostInMatch, window.StillFrameBytes);
        }
        using var reading = EveryFrame(ReadUnderCover);
        await EnterMatch(GameModeIdConverting.TeamDeathMatch, "Kiln");
        Assert.InRange(underCover, 0, cover);
        Assert.True(
            sharedUnderCover == 0,
            $"The load's cover is shown through {sharedUnderCover >> 20} MB of shared picture."
        );
        var moving = 0;
        await Fight(
            () => window.StillFrameBytes == 0 || ++moving > 2 * KeptBackdrop.MovingFramesBeforeLettingGo,
            within: 30
        );
        Assert.True(
            window.StillFrameBytes == 0,
            $"The fight still keeps {window.StillFrameBytes >> 20} MB of pictures."
        );
        Assert.True(
            mostInMatch <= 4 * cover,
            $"A view of the match that stood kept {mostInMatch >> 20} MB of pictures, what lies beneath too."
        );
    }

    /// <summary>Draws a few frames as the game does, then the next both ways, and fails where the two differ.</summary>
    private async Task Compare(string where, bool mustKeep)
    {
        var window = Host.Screen.Window!;
        for (var frame = 0; frame < FramesBefore; frame++)
        {
            window.Submit();
            window.Show();
            await Frames();
        }
        if (window.SubmitBesideWhole() is not var (shown, whole, kept, fromScreen))
        {
            Assert.False(mustKeep, $"{where}: the frame was drawn whole, with nothing kept");
            Note($"{where}: drawn whole");
            return;
        }
        Assert.True(kept || !mustKeep, $"{where}: the frame was drawn whole, with nothing kept");
        Assert.True(
            window.KeepsInWindowLayout,
            $"{where}: the frame is kept in another layout than the window's, so that each pixel shown is reordered"
        );
        var strays = 0;
        for (var pixel = 0; pixel < shown.Length; pixel += Texture.BytesPerPixel)
        for (var channel = 0; channel < 3; channel++)
            if (Math.Abs(shown[pixel + channel] - whole[pixel + channel]) > Tolerance)
            {
                strays++;
                break;
            }
        var share = (double)strays / (shown.Length / Texture.BytesPerPixel);
        var how = fromScreen ? "shown" : "kept";
        Note($"{where}: {share:P2} of the {how} frame's pixels differ ({(kept ? "kept" : "drawn whole")})");
        Save(where, how, shown);
        if (share <= StrayShare)
            return;
        Save(where, "whole", whole);
        Assert.Fail($"{where}: {share:P2} of the pixels of the {how} frame differ from the frame drawn whole");
    }

    private void Save(string where, string how, byte[] bottomUp)
    {
        if (Host.Setup.Options.Shots is not { } folder)
            return;
        var (width, height) = (Screen.Width, Screen.Height);
        var picture = new Texture(width, height);
        var stride = width * Texture.BytesPerPixel;
        for (var row = 0; row < height; row++)
            Array.Copy(bottomUp, (height - 1 - row) * stride, picture.Pixels, row * stride, stride);
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += Texture.BytesPerPixel)
            picture.Pixels[alpha] = byte.MaxValue;
        File.WriteAllBytes(Path.Combine(folder, $"{Name}-{where.Replace(' ', '-')}-{how}.png"), picture.ToPng());
    }
}
