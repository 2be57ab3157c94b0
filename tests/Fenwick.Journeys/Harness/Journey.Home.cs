namespace Fenwick.Journeys.Harness;

// The way from a cold start to the home screen.
internal abstract partial class Journey
{
    /// <summary>Starts the game, accepts the consent if asked, and returns when the splash has left the home screen free.</summary>
    protected Task ReachHome(bool closeStartOffers = true)
    {
        StartGame();
        return FinishLoading(closeStartOffers);
    }

    /// <summary>From anywhere, with nothing but Escape and the buttons that lead out, until the play button stays free.</summary>
    protected async Task GoHome(float within = 90)
    {
        const int CalmLooks = 3;
        string[] exits =
        [
            CardGameView.LeaveButtonName,
            // A grand prize won stands over the card game's way out until it is claimed.
            CardGameView.ClaimButtonName,
            "Give up",
            "Leave",
            "Leave match",
            "Continue",
            "Tap to continue",
            "Try again",
            "Cancel",
            "Close button",
        ];
        var deadline = Clock.UnscaledTime + within;
        var wheels = 0;
        for (var calm = 0; calm < CalmLooks; await Seconds(0.5f))
        {
            // Home's own Play, which no screen over home covers; the card game has a Play of its own.
            calm = IsAtHome && CanClick("Play button") && !Input.PointerCaptured ? calm + 1 : 0;
            if (calm > 0)
                continue;
            if (Clock.UnscaledTime > deadline)
                Assert.Fail($"There is no way home. {DescribeScreen()}");
            var exit = Input.PointerCaptured ? null : exits.SelectMany(Named).FirstOrDefault(IsClickable);
            // The daily reward's panel lets its player go only once he has taken the day's reward.
            if (exit is null && !Input.PointerCaptured && DailyRewardPanel.Current is { } daily)
            {
                exit = Named("Collect").FirstOrDefault(IsClickable);
                // A wheel over its track can have carried that day out of sight: the wheel brings it back, from either end.
                if (exit is null && daily.Track._milestoneScrollViewUIController is { } track)
                {
                    await PointAt(track.scroller.Rect.WorldPoint(Anchor.Centre));
                    await Wheel(++wheels % 2 == 1 ? 10 : -10);
                    await Seconds(0.5f);
                    exit = Named("Collect").FirstOrDefault(IsClickable);
                }
            }
            // A card game that has just begun has no way out but a card: its first levels are safe.
            exit ??= Stage
                .FindAll<CardGameView>()
                .Where(view => view.Object.ActiveInHierarchy)
                .SelectMany(view => view.Cards)
                .Select(card => card.Button.Rect)
                .FirstOrDefault(IsClickable);
            await (exit is null ? Press(Key.Escape) : ClickAt(exit.WorldPoint(Anchor.Centre)));
        }
    }

    /// <summary>The same for a game that is already starting, or restarting.</summary>
    protected async Task FinishLoading(bool closeStartOffers = true)
    {
        await Find<InitialLoadingVisuals>();
        if (!GDPRCanvas.IsAccepted)
            await Click("Accept");
        await Until(
            () => InTutorial(TutorialSettings.CourseIndex) || WindowSettings.IsReadyStatic && !SplashCovers,
            what: "home, or the new player's course"
        );
        // A new player plays his tutorials first, as anyone starting afresh does.
        if (InTutorial(TutorialSettings.CourseIndex))
            await PlayCourse();
        if (InTutorial(TutorialSettings.ArsenalIndex))
            await FollowHighlight();
        // The first start of a day opens on the arsenal, and the arsenal's tutorial ends on one of its screens; their
        // back buttons lead home.
        for (var back = 0; back < 3 && AwayFromHome; back++)
        {
            await Press(Key.Escape);
            await Seconds(0.5f);
        }
        if (AwayFromHome)
            await GoHome();
        if (closeStartOffers)
            await CloseStartOffers();
    }

    /// <summary>The splash, or the overlay that takes it away, still stands over the screen; its music may fade on after.</summary>
    private static bool SplashCovers =>
        Stage.Find<InitialSceneMono>() is { } splash && splash.SplashContent.Object.Exists();

    /// <summary>In a window over home; the start's popups stand over home too, and are the caller's to close.</summary>
    private static bool AwayFromHome =>
        WindowSettings.Instance.GetCurrentWindow() is not (MainMenuWindow or PopupWindow);

    /// <summary>The offers that a start greets the player with, a moment after home opens; none when it is not the flow.</summary>
    protected static PopupData? StartOffer =>
        IsAtHome && MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.GameStart
            ? PopupWindow.Current?.CurrentPopupData
                is { IsOffer: true }
                    or { PopupName: PopupRenderViewMonoDailyOffer.OnceADayName }
                ? PopupWindow.Current.CurrentPopupData
                : null
            : null;

    /// <summary>Closes each offer of the start as soon as it lets the player, until the start's flow is over.</summary>
    protected async Task CloseStartOffers()
    {
        const int PatienceFrames = 600;
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            if (!IsAtHome || MainMenuFlowSettings.Instance.CurrentFlow != FlowTypes.GameStart)
                return;
            if (StartOffer is { } offer && CanClick("Close button"))
                await CloseOffer(offer, () => StartOffer);
            else
                await Frames();
        }
    }
}
