namespace Fenwick.Game.DevTools.Tools;

/// <summary>Logs when its object is switched on and off, for finding what hides a piece of the interface.</summary>
public sealed class MonoEventsDebugger : Component
{
    protected override void OnEnable() => Log.Info("on enable:" + Object.Name);

    protected override void OnDisable() => Log.Info("on disable:" + Object.Name);
}
