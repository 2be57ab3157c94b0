/*
 * Checks the home screen's soldier from entrance to return, in one pass that runs only after a
 * relaunch. Each stage waits on the state of the live objects, then compares the soldier with the
 * player's equipped data or takes a picture. The soldier, its view and the spray can are looked up
 * once and reused, so later stages depend on the earlier ones having run.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The player's soldier enters the home screen in his own gear, to music, and turns when dragged.</summary>
internal sealed class MenuSoldierJourney : Journey
{
    public override string Name => "menu-soldier";

    protected internal override async Task Play()
    {
        await ReachHome();
        // A new player's soldier has entered while the tutorial ended; the entrance is watched on a start of his own.
        if (Launch == 0)
        {
            await Relaunch();
            return;
        }
        var soldier = await Find<MainMenuSoldier>();
        await Until(() => soldier.CharacterReady);
        var (view, player) = (soldier.View!, PlayfabLocalLayer.Instance);
        var animator = view.Get<Animator>()!;
        await Until(() => animator.StateName() == "Enter");
        await Seconds(0.7f);
        Shot("entrance");

        await Until(() => soldier.CharacterReadyWithAnimation && animator.StateName() == "Idle");
        Assert.Same(player.GetEquippedCharacter(inMatch: false).CharacterData, view.RenderViewData);
        Assert.Same(player.EquippedHelmet!.CatalogItemData.HelmetData, view.CurrentHelmet!.RenderViewData);
        Assert.Contains(view.CurrentWeapon!.TargetInventoryObject.WeaponId, player.EquippedWeapons.Values);
        Assert.True(view.Renderers[0].IsOnScreen && view.CurrentWeapon.Renderers[0].IsOnScreen);
        Assert.True(Hears("event:/music/menu"));
        await Seconds(0.5f);
        Shot("idle");

        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        await Drag(middle, middle - new Vector2(150, 0));
        Assert.InRange(view.Transform.LocalEulerAngles.Y, 100, 170);
        Shot("turned");
        var flags = FlagSettings.Instance.CountryFlags;
        // FindIndex gives -1 for a country not in the list, so the next line demands flown >= 0
        // before it is used as an offset: entry 4 must show as SleeveSheetFirstCountry + 4.
        var flown = flags.FindIndex(entry => entry.Country == player.FlagCode);
        Assert.True(view.FlagPatch.Object.ActiveInHierarchy && flown >= 0);
        Assert.Equal(FlagArt.SleeveSheetFirstCountry + flown, view.FlagPatch.Material.GetFloat("_FlagIndex"));

        var can = await Find<SprayCane>();
        // Taken before the click, as the wait below only ends when the material differs from this
        // one.
        var unpainted = can.Target.Renderers[0].Material;
        var pixel = Camera.Main!.WorldToScreen(can.Get<Collider>()!.Bounds.Centre);
        await ClickAt(new(pixel.X, pixel.Y));
        await Seconds(0.3f);
        Shot("spraying");
        await Until(() => can.Target.Renderers[0].Material != unpainted, within: 3);
        Shot("sprayed");

        // Hears knows only what is playing at that instant, so a short click is polled each frame
        // while the match is entered, and |= keeps a single hit.
        var clicked = false;
        using (EveryFrame(() => clicked |= Hears("event:/ui/button")))
            await EnterMatch(map: "Kiln");
        Assert.True(clicked);
        await Seconds(0.5f);
        Shot("spawned");
        await Until(() =>
            !Hears("event:/music/menu") && !Hears("event:/music/loading") && Hears("event:/ambience/market")
        );

        FenwickNetworkManager.Instance.LeaveRoom(sendLeaveEvent: true);
        // The pattern is false while Instance is null, so the wait simply goes on until a soldier
        // exists.
        await Until(() => IsAtHome && MainMenuSoldier.Instance is { CharacterReadyWithAnimation: true });
        Assert.True(Hears("event:/music/menu") && !Hears("event:/ambience/market"));
        Assert.True(can.Target.Renderers[0].IsOnScreen);
        Shot("back");
    }

    private static bool Hears(string path) => Sounds.Playing.Any(sound => sound.Event.Path == path);
}
