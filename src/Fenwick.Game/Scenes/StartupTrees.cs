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

    public static InitializerBase App() => Parallel(nameof(App), new InitializerQualitySystem(), new InitializerGDPR());

    /// <param name="splash">
    /// The step that the splash ends when it has played. It comes last, so that the answer is applied while the splash
    /// plays rather than after it: the player waits for the splash in any case.
    /// </param>
    public static InitializerBase RuntimeData(InitializerAnimationWait splash) =>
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
            new InitializerTutorial(),
            splash
        );

    /// <summary>What a map does for a mode before its players are waited for.</summary>
    public static InitializerBase Match(GameModeIdConverting mode) =>
        Sequence(mode.ToString(), new InitializerInGameSettings());
}
