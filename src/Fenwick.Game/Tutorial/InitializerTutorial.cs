namespace Fenwick.Game.Tutorial;

/// <summary>Lets the tutorial decide how the game starts, once a match could be heard.</summary>
public sealed class InitializerTutorial : InitializerBase
{
    protected override void StartInitialization() =>
        When(
            () => InitialSceneMono.IN_GAME_SOUNDS_READY,
            () =>
            {
                TutorialSettings.Instance.InitializeTutorial();
                OnInializationCompleted();
            }
        );
}
