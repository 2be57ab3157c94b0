namespace Fenwick.Game.Startup.Steps;

/// <summary>Reads back the red dots that outlive a restart.</summary>
public sealed class InitializerRedDot : InitializerBase
{
    protected override void StartInitialization()
    {
        if (!RedDotSettings.IsLoaded)
        {
            OnError();
            return;
        }
        RedDotSettings.Instance.InitRedDotSystem();
        OnInializationCompleted();
    }
}
