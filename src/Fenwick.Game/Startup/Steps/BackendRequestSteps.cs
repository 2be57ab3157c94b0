namespace Fenwick.Game.Startup.Steps;

/// <summary>Sets the game's clock by the server's.</summary>
public sealed class InitializerRequestServerTime : InitializerPlayfabRequestBase
{
    protected override void StartInitialization()
    {
        PlayfabDataManager.UtcNowLatestServerTimeGain();
        Ask(Routes.Time, new(), PlayfabDataManager.OnResultTime);
    }
}

/// <summary>Loads the catalog on its own.</summary>
public sealed class InitializerRequestCatalogData : InitializerPlayfabRequestBase
{
    protected override void StartInitialization() =>
        Ask(
            Routes.Catalog,
            new(CloudScript.ExecutionSettings.CatalogVersion),
            PlayfabDataManager.Instance.OnResultCatalogItems
        );
}

/// <summary>Loads the player on its own, and gives the record a few seconds to be built.</summary>
public sealed class InitializerRequestLocalData : InitializerPlayfabRequestBase
{
    private const float Patience = 6;

    protected override void StartInitialization() =>
        BackendClient.Current.Send(Routes.PlayerInfo, new(), OnResult, OnPlayfabError);

    private void OnResult(PlayerInfoResult result)
    {
        if (IsDestroyed)
            return;
        PlayfabDataManager.Instance.OnResultLocalPlayerData(result);
        var deadline = Clock.Time + Patience;
        When(() => PlayfabDataManager.Instance.IsLocalDataReady || Clock.Time >= deadline, OnInializationCompleted);
    }
}
