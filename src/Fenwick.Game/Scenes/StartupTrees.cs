using static Fenwick.Game.Startup.Steps.InitializerMultiDataProcessor;

namespace Fenwick.Game.Scenes;

/// <summary>The steps of a start. The first two trees begin at boot, the others in turn once the managers are there.</summary>
public static class StartupTrees
{
    public static InitializerBase Services() => Parallel(nameof(Services), new InitializerFirebase());

    public static InitializerBase Backend() =>
        Sequence(
            nameof(Backend),
            new InitializerPlayfabLogin(),
            new InitializerRequestGetAllData(),
            new InitializerRemoteValues()
        );

    /// <param name="splash">The step that the splash ends when it has played.</param>
    public static InitializerBase App(InitializerAnimationWait splash) =>
        Parallel(nameof(App), new InitializerQualitySystem(), new InitializerGDPR(), splash);

    public static InitializerBase RuntimeData() =>
        Sequence(
            nameof(RuntimeData),
            new InitializerRequestGetAllData
            {
                _waitForData = true,
                _safeCheck = true,
                _loadingAdditionOnEnd = 25,
            },
            new InitializerRemoteConfig(),
            new InitializerFacebook(),
            new InitializerRequestRegisterNotification(),
            new InitializerRedDot(),
            new InitializerTimedItemsSettings(),
            new InitializerTutorial()
        );

    /// <summary>What a map does for a mode before its players are waited for.</summary>
    public static InitializerBase Match(GameModeIdConverting mode) =>
        Sequence(mode.ToString(), new InitializerInGameSettings());
}
