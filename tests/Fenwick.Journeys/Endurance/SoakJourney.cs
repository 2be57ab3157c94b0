using System.Globalization;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Endurance;

/// <summary>
/// Match after match in one process, through every mode and map, with a full restart halfway; between them a visit to
/// every window and popup of home, a purchase, an upgrade and a collection. Its argument is the number of matches.
/// </summary>
internal sealed class SoakJourney : Journey
{
    public const string CensusKey = "census";

    /// <summary>The match after which the game counts as warm.</summary>
    public const int WarmMatch = 3;

    private const int MatchSeconds = 40;

    /// <summary>Longer than a turn of home's carousels.</summary>
    private const float QuietSeconds = 6;
    private const int GrowthsShown = 25;
    private const int Rifle = 9;
    private const int SeasonedLevel = 5;

    /// <summary>The start of the first league above the lowest.</summary>
    private const int SeasonedLeaguePoints = 100;

    /// <summary>What a weapon of each class takes, besides credits, to be bought or upgraded.</summary>
    private static readonly string[] WeaponCards =
    [
        "RiflePoint",
        "ShotgunPoint",
        "SMGPoint",
        "SniperPoint",
        "PistolPoint",
        "MeleePoint",
    ];

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;

    public override string Name => "soak";
    public override bool IsListed => false;
    public override TimeSpan WallClockLimit => TimeSpan.FromHours(2);

    protected internal override async Task Play()
    {
        var matches = int.Parse(Argument, CultureInfo.InvariantCulture);
        var rota = Rota();
        List<Census> counts = [];
        Dictionary<string, int> warm = [],
            holdings = [],
            warmRunning = [],
            running = [],
            warmKinds = [],
            kinds = [];
        await ReachHome();
        // Enough for a purchase and an upgrade after every match; a restart reads it.
        await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) =>
                server.Edit(
                    account,
                    player =>
                    {
                        // A player of some standing, whose league and level each have their pack on offer at home
                        // already, as they have after a few matches.
                        player.Statistics.Set("Level", SeasonedLevel);
                        player.Statistics.Set("LeaguePoint", SeasonedLeaguePoints);
                        player.Wallet.Add("SC", 100_000_000);
                        player.Wallet.Add("HC", 1_000_000);
                        foreach (var cards in WeaponCards)
                            player.Inventory.Grant(cards, 100_000);
                    }
                )
        );
        SceneChangeHelper.ResetGame();
        await FinishLoading();
        for (var match = 1; match <= matches; match++)
        {
            // A map stands on behind the menu, so only like can be compared with like.
            var (mode, map) = rota[((match == matches ? WarmMatch : match) - 1) % rota.Count];
            await PlayMatch(mode, map);
            await VisitEveryWindow();
            await BuyUpgradeAndCollect();
            await Until(() => PlayfabFunctionHandler.IsIdle);
            // Home's carousels turn every few seconds with a short tween each: the routines are counted at their
            // fewest over a turn, so that what passes by is not taken for what stays.
            var (fewest, quiet) = (int.MaxValue, running);
            using (
                EveryFrame(() =>
                {
                    if (Routine.Count + Tween.Count < fewest)
                        (fewest, quiet) = (Routine.Count + Tween.Count, Census.Running());
                })
            )
                await Seconds(QuietSeconds);
            counts.Add(Census.Take(out holdings, out kinds) with { Routines = fewest });
            running = quiet;
            Note($"{match}. {mode} on {map}: {counts[^1]}");
            if (match == WarmMatch)
                (warm, warmRunning, warmKinds) = (holdings, running, kinds);
            if (match != matches / 2)
                continue;
            SceneChangeHelper.ResetGame();
            await FinishLoading();
        }
        foreach (
            var (field, growth) in holdings
                .Select(held => (held.Key, Growth: held.Value - warm.GetValueOrDefault(held.Key)))
                .OrderByDescending(held => held.Growth)
                .Take(GrowthsShown)
        )
            Note($"{field} holds {growth} more");
        foreach (
            var (field, count) in holdings
                .Where(held => held.Key.EndsWith(" (destroyed)", StringComparison.Ordinal))
                .OrderByDescending(held => held.Value)
                .Take(GrowthsShown)
        )
        {
            Note($"{field} holds {count} after the last match");
            if (Census.Chains.TryGetValue(field, out var chain))
                Note("    " + chain);
        }
        foreach (
            var (kind, growth) in kinds
                .Select(held => (held.Key, Growth: held.Value - warmKinds.GetValueOrDefault(held.Key)))
                .Where(held => held.Growth > 0)
                .OrderByDescending(held => held.Growth)
                .Take(GrowthsShown)
        )
            Note($"{growth} more of {kind} live");
        foreach (var kind in running.Keys.Union(warmRunning.Keys).Order(StringComparer.Ordinal))
            if (running.GetValueOrDefault(kind) != warmRunning.GetValueOrDefault(kind))
                Note(
                    $"{kind}: {warmRunning.GetValueOrDefault(kind)} after match {WarmMatch}, {running.GetValueOrDefault(kind)} now"
                );
        Share(CensusKey, counts);
    }

    /// <summary>Every mode on every map that it has, ordered so that both change from one match to the next.</summary>
    private static List<(GameModeIdConverting Mode, string Map)> Rota() =>
        [
            .. GameModeCatalog
                .CreateAll()
                .Where(mode => PlayableModes.Contains(mode.Id))
                .SelectMany(
                    (mode, place) =>
                        mode.Maps.Select(
                            (_, round) => (Round: round, mode.Id, mode.Maps[(place + round) % mode.Maps.Length].Scene)
                        )
                )
                .OrderBy(turn => turn.Round)
                .Select(turn => (turn.Id, turn.Scene)),
        ];

    private async Task PlayMatch(GameModeIdConverting modeId, string map)
    {
        var mode = RigDraw(modeId, map);
        Shorten(mode, MatchSeconds);
        await EnterMatch(modeId, map);
        var start = Clock.Time;
        using (EveryFrame(UseGear))
            await Fight(() => IsMatchOver || (!mode.CoopActive && Clock.Time > start + MatchSeconds), within: 600);
        Release(Gear);
        await (IsMatchOver ? ReturnFromMatch() : GoHome());
    }

    /// <summary>
    /// Buys a weapon that the player lacks, if the arsenal still sells one, upgrades the rifle, and opens the free chest
    /// if it is ready again; the visit to every window has collected what the chest strip held. The arsenal and the
    /// item's window greet a seasoned player with offers of their own now and then, which he closes.
    /// </summary>
    private async Task BuyUpgradeAndCollect()
    {
        // The offers that follow a match come over home.
        await ClickPastOffers("Arsenal", within: 30);
        var list = await Find<ArsenalCardController_Weapon>();
        await Until(() => list.Cards.Count > 0);
        // Some of what the player lacks is sold only in a higher league; the first that is on sale is bought.
        var lacking = list.Cards.Where(card => card.Item is { Level: 0 }).Select(card => card.Item!.GlobalID).ToList();
        foreach (var id in lacking)
        {
            await OpenItemWindow(list, id);
            var onSale = CanClick("Buy button");
            if (onSale)
            {
                await ClickPastOffers("Buy button", within: 30);
                await Until(() => Player.GetPlayerWeaponData(id)!.Level > 0);
                await Until(() => UITranscationSettings.Instance.IsShowingRewardBusy);
                await ClickPastOffers("Continue", within: 30);
                await Until(() => !UITranscationSettings.Instance.IsShowingRewardBusy);
                Note($"bought weapon {id}");
            }
            list = await LeaveItemWindow();
            if (onSale)
                break;
        }
        var level = Player.GetPlayerWeaponData(Rifle)!.Level;
        await OpenItemWindow(list, Rifle);
        if (CanClick("Buy button"))
        {
            // Once a seasoned player has seen the package of his equipped weapon's levels on leaving an item's window,
            // the package waits on that weapon: his next press on its upgrade shows it again and upgrades nothing, and
            // he closes it and presses once more.
            await ClickPastOffers("Buy button", within: 30);
            await Until(() => Player.GetPlayerWeaponData(Rifle)!.Level > level || OfferInFront);
            if (OfferInFront)
            {
                Note($"the rifle's upgrade showed {PopupWindow.Current!.CurrentPopupData!.PopupName} first");
                await ClickPastOffers("Buy button", within: 30);
            }
            await Until(() => Player.GetPlayerWeaponData(Rifle)!.Level > level);
            await Until(() => !GameConfig.VFXBusy);
            Note($"upgraded the rifle to level {level + 1}");
        }
        await GoHome();

        var tile = await Find<TimedUIItem_StoreFreeChest>();
        await CloseOffersUntil(() => HomeOnTop, within: 30);
        if (tile.IsAvaible)
        {
            await Click(tile.OpenButton);
            var chest = await Find<ChestRenderViewMono>();
            await Until(() => chest.ChestState == ChestStates.EndResult);
            Note("collected the free chest");
        }
        await GoHome();
    }

    /// <summary>Opens the window of the weapon from its card, and waits until it has settled with no offer over it.</summary>
    private async Task OpenItemWindow(ArsenalCardController_Weapon list, int id)
    {
        await ClickPastOffers(list.Cards.First(card => card.Item?.GlobalID == id), within: 30, what: $"card {id}");
        await Until(() => ItemWindowIsOpen);
        await Seconds(0.5f);
        await CloseOffersUntil(() => !OfferInFront, within: 30);
    }

    /// <summary>Goes back from an item's window to the arsenal's cards, past the offers that its leaving brings.</summary>
    private async Task<ArsenalCardController_Weapon> LeaveItemWindow()
    {
        while (ItemWindowIsOpen)
        {
            // Escape would close the offer, not the window.
            await CloseOffersUntil(() => !OfferInFront, within: 30);
            await Press(Key.Escape);
            await Until(() => !ItemWindowIsOpen || OfferInFront);
        }
        var list = await Find<ArsenalCardController_Weapon>();
        await Until(() => list.Cards.Count > 0);
        await CloseOffersUntil(() => !OfferInFront, within: 30);
        return list;
    }

    private static bool ItemWindowIsOpen =>
        WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>(forceCreate: false)?.WindowState == WindowStates.Opened;

    private static Key[] Gear => [Key.Q, Key.G, Key.T, Key.H, Key.X];

    /// <summary>Every three seconds another key of the gear is held for a moment.</summary>
    private static void UseGear()
    {
        const int Turn = 180,
            Held = 20;
        Input.FeedKey(Gear[Clock.Frame / Turn % Gear.Length], Clock.Frame % Turn < Held);
    }
}
