namespace Fenwick.Journeys.Harness;

// The way from a cold start to the home screen.
internal abstract partial class Journey
{
    /// <summary>Starts the game, accepts the consent if asked, and returns when the splash has left the home screen free.</summary>
    protected Task ReachHome()
    {
        StartGame();
        return FinishLoading();
    }

    /// <summary>From anywhere, with nothing but Escape and the buttons that lead out, until the play button stays free.</summary>
    protected async Task GoHome(float within = 90)
    {
        const int CalmLooks = 3;
        string[] exits = ["Leave", "Leave match", "Continue", "Tap to continue", "Try again", "Cancel"];
        var deadline = Clock.UnscaledTime + within;
        for (var calm = 0; calm < CalmLooks; await Seconds(0.5f))
        {
            calm = IsAtHome && CanClick("Play") && !Input.PointerCaptured ? calm + 1 : 0;
            if (calm > 0)
                continue;
            if (Clock.UnscaledTime > deadline)
                Assert.Fail($"There is no way home. {DescribeScreen()}");
            var exit = Input.PointerCaptured ? null : exits.SelectMany(Named).FirstOrDefault(IsClickable);
            await (exit is null ? Press(Key.Escape) : ClickAt(exit.WorldPoint(Anchor.Centre)));
        }
    }

    /// <summary>The same for a game that is already starting, or restarting.</summary>
    protected async Task FinishLoading()
    {
        await Find<InitialLoadingVisuals>();
        if (!GDPRCanvas.IsAccepted)
            await Click("Accept");
        await Until(() => WindowSettings.IsReadyStatic && Stage.Find<InitialLoadingVisuals>() is null);
        // The first start of a day opens on the arsenal; its back button leads home.
        if (WindowSettings.Instance.GetCurrentWindow() is ArsenalWindow)
        {
            await Press(Key.Escape);
            await Until(() => IsAtHome);
        }
    }
}
