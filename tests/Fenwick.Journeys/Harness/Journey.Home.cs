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

    /// <summary>The same for a game that is already starting, or restarting.</summary>
    protected async Task FinishLoading()
    {
        await Find<InitialLoadingVisuals>();
        if (!GDPRCanvas.IsAccepted)
            await Click("Accept");
        await Until(() => WindowSettings.IsReadyStatic && Stage.Find<InitialLoadingVisuals>() is null);
    }
}
