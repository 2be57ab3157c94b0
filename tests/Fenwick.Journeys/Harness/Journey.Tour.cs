using System.Runtime;

namespace Fenwick.Journeys.Harness;

internal abstract partial class Journey
{
    /// <summary>What leads from home to a window or a popup, as a player reads it: the left column in its order, then the rest.</summary>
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
        "Lucky board button",
        "Starter pack button",
        "Quit",
    ];

    /// <summary>Home, with no window or popup over it.</summary>
    protected static bool HomeOnTop =>
        IsAtHome && WindowSettings.Instance.GetCurrentWindow() is MainMenuWindow && PopupWindow.Current is null;

    /// <summary>
    /// Goes through each door of home that is there, and back home after each. <paramref name="opened"/> is told each
    /// door, and how it opened.
    /// </summary>
    protected async Task VisitEveryWindow(Action<string, DoorOpening>? opened = null)
    {
        foreach (var door in HomeDoors)
        {
            // Offers come over home after a match, and now and then in between.
            await CloseOffersUntil(() => HomeOnTop, within: 30);
            // Some doors stand only while what they lead to runs, or until the player has used them; some are scrolled away.
            if (!Named(door).Any())
                continue;
            if (await Opening(door) is { } opening)
                opened?.Invoke(door, opening);
            else
                Note($"{door} opened nothing");
            await GoHome();
        }
    }

    /// <summary>
    /// Presses a door of home and waits until what it opens has come in and settled; answers the slowest frame meanwhile,
    /// or nothing if the door opened nothing.
    /// </summary>
    protected async Task<DoorOpening?> Opening(string door)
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
            await Click(door);
            var deadline = Clock.UnscaledTime + Patience;
            await Until(() => !HomeOnTop || Clock.UnscaledTime > deadline, what: $"what {door} opens");
            if (HomeOnTop)
                return null;
            await Frames(SettleFrames);
        }
        return new DoorOpening(slowest, compiledInSlowest.TotalMilliseconds, steppedInSlowest);
    }
}

/// <summary>
/// The slowest frame from a door's press until what it opened settled, what of that frame went on compiling, and on
/// the game's own step; the rest of it is drawing.
/// </summary>
internal readonly record struct DoorOpening(double SlowestMs, double CompilingMs, double StepMs);
