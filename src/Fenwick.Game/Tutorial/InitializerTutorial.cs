namespace Fenwick.Game.Tutorial;

/// <summary>Lets the tutorial decide how the game starts, once a match could be heard.</summary>
public sealed class InitializerTutorial : InitializerBase
{
    protected override void StartInitialization()
    {
        if (InitialSceneMono.IN_GAME_SOUNDS_READY)
            Decide();
        else
            Run(TutorialInitialiationAssetWaitingCoroutine());
    }

    private IEnumerable<Wait> TutorialInitialiationAssetWaitingCoroutine()
    {
        while (!InitialSceneMono.IN_GAME_SOUNDS_READY)
            yield return Wait.Frame;
        Decide();
    }

    private void Decide()
    {
        TutorialSettings.Instance.InitializeTutorial();
        OnInializationCompleted();
    }
}
