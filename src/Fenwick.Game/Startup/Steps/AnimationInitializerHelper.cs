namespace Fenwick.Game.Startup.Steps;

/// <summary>What an animation calls at its start and its end, so that a start-up step can wait for it to have played.</summary>
public sealed class AnimationInitializerHelper : Component
{
    public void _Start(InitializerAnimationWait step) =>
        InitializerAnimationWait._isStarted = InitializerAnimationWait._isCompleted = false;

    public void _Complete(InitializerAnimationWait step)
    {
        (step.RunningCopy as InitializerAnimationWait)?.AnimationCompleted();
        step.AnimationCompleted();
    }
}
