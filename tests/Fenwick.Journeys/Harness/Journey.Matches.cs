using System.Runtime.CompilerServices;

namespace Fenwick.Journeys.Harness;

internal abstract partial class Journey
{
    /// <summary>The modes that <see cref="RigDraw"/> can put behind the play button.</summary>
    protected static GameModeIdConverting[] PlayableModes { get; } =
    [
        .. GameModeCatalog
            .CreateAll()
            .Select(mode => mode.Id)
            .Except([GameModeIdConverting.TutorialMap, GameModeIdConverting.TrialMap]),
    ];

    /// <summary>The local player is alive on a map, and nothing covers it.</summary>
    protected static bool IsPlaying =>
        SceneChangeHelper.IsInGame
        && !RoomLoadingCanvas.IsLoaded
        && GameConfig.ControlsActive.Value
        && PlayerStatManager.Instance is { IsLocalPlayerNull: false, LocalPlayerStats.IsDead: false };

    protected static bool IsAtHome =>
        WindowSettings.IsReadyStatic
        && WindowSettings.Instance.IsWindowExist(WindowTypes.MainMenuWindow)
        && !RoomLoadingCanvas.IsLoaded;

    /// <summary>Every soldier on the podium has his card in full: they fade in one after another once the stage shows.</summary>
    protected static bool PodiumStands =>
        Stage.Find<VictoryPoseManager>() is { ReadyToShow: true } stage
        && LayoutCheck.Visible<VictoryPoseCharacterUI>().Count(card => card.Group.Alpha >= 1)
            == Math.Min(
                stage.VictoryPoseCharacterArray.Length,
                PlayerStatManager.Instance.OrderedPlayerStatsFullList?.Count ?? 0
            );

    /// <summary>
    /// Sits through the end of a match, leaves the podium, and returns when the player is at home, past the celebration of
    /// a new level unless told to stop there.
    /// </summary>
    /// <param name="atRewards">The journey has already left the podium for the rewards.</param>
    protected async Task ReturnFromMatch(bool stopAtLevelUp = false, bool atRewards = false)
    {
        if (!atRewards)
            await ReachMatchRewards();
        await ClickPastOffers("Continue", MatchRewardWindow.ContinueSafetySeconds);
        // After an event match the event's window comes first, and back leads home from it. What the rewards still had
        // to show, such as a reward that came in late, has a Continue of its own, and then the rewards' is pressed again.
        for (var presses = 1; ; presses++)
        {
            await Until(() =>
                IsAtHome || WindowSettings.Instance.IsWindowExist(WindowTypes.EventWindow) || CanClick("Continue")
            );
            if (IsAtHome || WindowSettings.Instance.IsWindowExist(WindowTypes.EventWindow))
                break;
            Assert.True(presses < 5, $"Continue never led home. {DescribeScreen()}");
            await ClickPastOffers("Continue", ClickPatience);
        }
        for (var tries = 0; !IsAtHome; tries++)
        {
            Assert.True(tries < 20, $"The event's window never led home. {DescribeScreen()}");
            await Seconds(0.5f);
            if (PopupWindow.Current?.CurrentPopupPanel is null)
                Shot("event-window");
            await Press(Key.Escape);
            await Seconds(0.5f);
        }
        // Home opens it once the menu has settled.
        await Frames(3);
        if (!stopAtLevelUp && WindowSettings.Instance.IsWindowExist(WindowTypes.LevelUpWindow))
            await PassLevelUp();
    }

    /// <summary>Sits through the end of a match and leaves the podium for the window of the match's rewards.</summary>
    protected async Task<MatchRewardWindow> ReachMatchRewards()
    {
        await Click("Continue", within: 60);
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.MatchRewardWindow), within: 20);
        return WindowSettings.Instance.GetWindow<MatchRewardWindow>();
    }

    /// <summary>
    /// Clicks home's Play and passes by the offers that come before a match, one after another, until the search or the
    /// match begins, or a moment passes with no offer. A reward that the server grants late can come in front of the
    /// offers meanwhile; its Continue leads back to them.
    /// </summary>
    protected async Task ClickPlay()
    {
        const int OfferPatienceFrames = 120;
        const float Patience = 60;
        // An item used while a round is frozen or the match is ending is refused with this error line, which a
        // player's late press can cause in any match.
        ExpectError("controls are not active");
        // A reward or a chest's contents may stand over home before the button, as when the server opens a chest
        // late: its Continue leads back, as the offers' Close buttons do.
        var cleared = Clock.UnscaledTime + ClickPatience;
        while (!(!OfferInFront && CanClick("Play button")) && Clock.UnscaledTime < cleared)
        {
            if (PopupWindow.Current?.CurrentPopupData is { IsOffer: true } offer && CanClick("Close button"))
                await CloseOffer(offer, () => PopupWindow.Current?.CurrentPopupData);
            else if (!OfferInFront && CanClick("Continue"))
                await Click("Continue");
            else
                await Frames();
        }
        // Home may greet the player with an offer of its own before he reaches the button.
        await ClickPastOffers("Play button", ClickPatience);
        var deadline = Clock.UnscaledTime + Patience;
        for (var frame = 0; frame < OfferPatienceFrames; frame++)
        {
            if (MatchMakingSettings.Instance.MatchMakingEnabled || IsPlaying || !IsAtHome)
                return;
            if (Clock.UnscaledTime > deadline)
                Assert.Fail($"Waited {Patience} s past the offers before the match. {DescribeScreen()}");
            if (PopupWindow.Current?.CurrentPopupData is { IsOffer: true } offer && CanClick("Close button"))
                await CloseOffer(offer, () => PopupWindow.Current?.CurrentPopupData);
            else if (CanClick("Continue"))
                await Click("Continue");
            else
            {
                // An offer whose Close button waits to show holds the search back until it shows.
                if (OfferInFront)
                    frame = 0;
                await Frames();
                continue;
            }
            frame = 0;
        }
    }

    /// <summary>
    /// Presses the Close button of the offer in front, unless the offer leaves the front first: it may end, or a reward
    /// that the server has granted meanwhile may come over it and take its Close button from the screen.
    /// </summary>
    /// <param name="inFront">The popup in front, which the offer is while it stands.</param>
    protected async Task CloseOffer(PopupData offer, Func<PopupData?> inFront)
    {
        var shown = false;
        bool Left()
        {
            var there = Named("Close button").Any();
            shown |= there;
            return inFront() != offer || (shown && !there);
        }
        if (await ClickUnless("Close button", Left))
            await Until(() => inFront() != offer);
    }

    /// <summary>Closes each offer that comes up, as soon as it lets the player, until the condition holds.</summary>
    protected async Task CloseOffersUntil(Func<bool> condition, float within)
    {
        var deadline = Clock.UnscaledTime + within;
        while (!condition())
        {
            if (Clock.UnscaledTime > deadline)
                Assert.Fail(
                    $"Waited {within} s past the offers, under {WindowSettings.Instance.GetCurrentWindow()?.WindowType} "
                        + $"and the popup {PopupWindow.Current?.CurrentPopupData?.PopupName ?? "none"}. {DescribeScreen()}"
                );
            if (PopupWindow.Current?.CurrentPopupData is { IsOffer: true } offer && CanClick("Close button"))
                await CloseOffer(offer, () => PopupWindow.Current?.CurrentPopupData);
            else
                await Frames();
        }
    }

    /// <summary>
    /// Clicks the control with that text once no offer covers it, closing each offer that comes over it first, also one
    /// that comes while the pointer is on its way to it.
    /// </summary>
    protected async Task ClickPastOffers(string text, float within)
    {
        var deadline = Clock.UnscaledTime + within;
        // An offer is in front from the frame it is queued, before it covers the control.
        do await CloseOffersUntil(() => !OfferInFront && CanClick(text), Math.Max(0, deadline - Clock.UnscaledTime));
        while (!await ClickUnless(text, () => OfferInFront));
    }

    /// <summary>
    /// The same for a piece of the interface, which may lie scrolled out of sight: the offers in front are closed
    /// first, and the click starts again after any that comes on the way.
    /// </summary>
    protected async Task ClickPastOffers(
        Component target,
        float within = ClickPatience,
        [CallerArgumentExpression(nameof(target))] string what = ""
    )
    {
        var deadline = Clock.UnscaledTime + within;
        do await CloseOffersUntil(() => !OfferInFront, Math.Max(0, deadline - Clock.UnscaledTime));
        while (!await ClickUnless(target, what, () => OfferInFront));
    }

    /// <summary>An offer stands in front of everything.</summary>
    protected static bool OfferInFront => PopupWindow.Current?.CurrentPopupData is { IsOffer: true };

    protected async Task PassLevelUp()
    {
        await ClickPastOffers("Continue", ClickPatience);
        await Until(() => !WindowSettings.Instance.IsWindowExist(WindowTypes.LevelUpWindow));
    }

    /// <summary>Leaves the play button nothing else to draw. The mode that this returns may be tuned before the match.</summary>
    /// <param name="seats">The size of the room. Bots take the seats that players leave free.</param>
    protected static GameModeData RigDraw(GameModeIdConverting modeId, string? map = null, int? seats = null)
    {
        var mode = GameModeSettings.Instance.GetGameMode(modeId)!;
        mode.UnlockDetail = new();
        if (map is not null)
            mode.Maps =
            [
                GameModeCatalog
                    .CreateAll()
                    .Single(fresh => fresh.Id == modeId)
                    .Maps.Single(offered => offered.Scene == map),
            ];
        foreach (var offered in mode.Maps)
            offered.DefaultLimit = seats ?? offered.DefaultLimit;
        GameModeSettings.Instance.AvaibleGameModeDetailsInModeWindow = [mode];
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        return mode;
    }

    /// <summary>Lets none of the mode's clocks run longer than that.</summary>
    protected static void Shorten(GameModeData mode, int seconds)
    {
        foreach (var timed in mode.States.OfType<GameModeTimedState>())
            timed.Duration = Math.Min(timed.Duration, seconds);
    }

    /// <summary>From home, clicks Play and returns when the player has spawned. Several players who all call it meet in one room.</summary>
    protected async Task EnterMatch(
        GameModeIdConverting modeId = GameModeIdConverting.TeamDeathMatch,
        string? map = null,
        int? seats = null
    )
    {
        RigDraw(modeId, map, seats);
        await Until(() => NetworkChatHandler.IsConnected);
        if (Players > 1)
            await Meet("Play");
        await ClickPlay();
        await Until(() => IsPlaying, within: 40);
    }
}
