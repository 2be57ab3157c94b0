using System.Runtime;

namespace Fenwick.Journeys.Harness;

internal abstract partial class Journey
{
    /// <summary>
    /// What leads from home to a window or a popup, as a player reads it: the left column in its order, then the card,
    /// the league and the top bar, and the right side from the top.
    /// </summary>
    protected static readonly string[] HomeDoors =
    [
        "Arsenal",
        "Loadout",
        "Store",
        "Season pass",
        "Daily deals",
        "Missions",
        "Daily spin",
        "Inbox",
        "Friends",
        "Clan",
        "Leaderboards",
        "Chat",
        "Settings",
        "Player card",
        "League",
        "Gold chip",
        "Card game collect",
        "Card game play",
        "Lucky board button",
        "Weapon offer button",
        "Starter pack button",
        "See the offer",
        "Upgrade ready button",
        "Chest info",
        "Daily login",
        "Quit",
    ];

    /// <summary>
    /// The tiles of the chest strip whose button leads somewhere while their reward waits: an opening, a panel or a
    /// collection. The strip scrolls to a tile that is out of sight.
    /// </summary>
    private static readonly (string Name, Func<Button?> Button)[] StripDoors =
    [
        ("Free chest", () => Stage.Find<TimedUIItem_StoreFreeChest>()?.OpenButton),
        ("Gold mine", () => Stage.Find<TimedUIItem_FreeCurrency>()?.CollectButton),
        ("Mission chest", () => Stage.Find<TimedUIItem_MissionChest>()?.CollectButton),
        ("Daily reward", () => Stage.Find<DailyRewardTile>()?.OpenButton),
        ("Supply crate", () => Stage.Find<TimedUIItem_DailySupplyPack>()?.CollectButton),
    ];

    /// <summary>Home, with no window or popup over it.</summary>
    protected static bool HomeOnTop =>
        IsAtHome && WindowSettings.Instance.GetCurrentWindow() is MainMenuWindow && PopupWindow.Current is null;

    /// <summary>
    /// Goes through each door of home that is there, and back home after each. <paramref name="opened"/> is told each
    /// door, and how it opened; <paramref name="before"/>, if given, runs at home just before each door is pressed.
    /// </summary>
    protected async Task VisitEveryWindow(Action<string, DoorOpening>? opened = null, Func<Task>? before = null)
    {
        foreach (var door in HomeDoors)
        {
            // Offers come over home after a match, and now and then in between.
            await CloseOffersUntil(() => HomeOnTop, within: 30);
            // Some doors stand only while what they lead to runs, or until the player has used them; some are scrolled away.
            if (!Named(door).Any())
            {
                Note($"{door} is not there");
                continue;
            }
            if (before is not null)
                await before();
            if (await Opening(door) is { } opening)
            {
                Note($"{door} opened {opening.Front}");
                opened?.Invoke(door, opening);
            }
            else
                Note($"{door} opened nothing");
            await GoHome();
        }
        foreach (var (door, find) in StripDoors)
        {
            await CloseOffersUntil(() => HomeOnTop, within: 30);
            if (find() is not { Interactable: true } button || !button.Object.ActiveInHierarchy)
            {
                Note($"{door} waits");
                continue;
            }
            if (before is not null)
                await before();
            if (await Opening(door, () => Click(button, what: door)) is { } opening)
            {
                Note($"{door} opened {opening.Front}");
                opened?.Invoke(door, opening);
            }
            else
                Note($"{door} opened nothing");
            await GoHome();
        }
    }

    /// <summary>
    /// Presses a door of home and waits until what it opens has come in and settled; answers the slowest frame meanwhile,
    /// or nothing if the door opened nothing.
    /// </summary>
    protected Task<DoorOpening?> Opening(string door) =>
        // An offer may still come over home as the pointer goes to the door.
        Opening(door, () => ClickPastOffers(door, ClickPatience));

    private async Task<DoorOpening?> Opening(string door, Func<Task> press)
    {
        const int SettleFrames = 30;
        const float Patience = 5;
        var (slowest, compiling) = (0.0, JitInfo.GetCompilationTime(currentThread: true));
        var (compiledInSlowest, steppedInSlowest) = (TimeSpan.Zero, 0.0);
        using (
            EveryFrame(() =>
            {
                var compiled = JitInfo.GetCompilationTime(currentThread: true);
                if (Host.LastFrame.Milliseconds > slowest)
                    (slowest, compiledInSlowest, steppedInSlowest) = (
                        Host.LastFrame.Milliseconds,
                        compiled - compiling,
                        Host.LastFrame.StepMilliseconds
                    );
                compiling = compiled;
            })
        )
        {
            await press();
            var deadline = Clock.UnscaledTime + Patience;
            await Until(() => !HomeOnTop || Clock.UnscaledTime > deadline, what: $"what {door} opens");
            if (HomeOnTop)
                return null;
            await Frames(SettleFrames);
        }
        return new DoorOpening(slowest, compiledInSlowest.TotalMilliseconds, steppedInSlowest, InFront());
    }

    /// <summary>
    /// What stands in front of home: the window on top and the popup over it, or else what covers home without either.
    /// </summary>
    protected static string InFront()
    {
        var window = WindowSettings
            .Instance.WindowList.LastOrDefault(window =>
                window
                    is {
                        WindowState: WindowStates.Opened,
                        WindowType: not (
                            WindowTypes.MainMenuWindow
                            or WindowTypes.PopupWindow
                            or WindowTypes.LoadingWindow
                        )
                    }
            )
            ?.GetType()
            .Name;
        var popup = PopupWindow.Current?.CurrentPopupPanel?.GetType().Name;
        return (window, popup) switch
        {
            ({ }, { }) => $"{popup} over {window}",
            ({ }, null) => window,
            (null, { }) => popup,
            _ when Stage.Find<ChestRenderViewMono>() is not null => nameof(ChestRenderViewMono),
            _ when Stage.Find<CardGameView>() is not null => nameof(CardGameView),
            _ when DailyRewardPanel.Current is not null => nameof(DailyRewardPanel),
            _ => "something over home",
        };
    }
}

/// <summary>
/// The slowest frame from a door's press until what it opened settled, what of that frame went on compiling, and on
/// the game's own step; the rest of it is drawing. <paramref name="Front"/> names what it opened.
/// </summary>
internal readonly record struct DoorOpening(double SlowestMs, double CompilingMs, double StepMs, string Front);
