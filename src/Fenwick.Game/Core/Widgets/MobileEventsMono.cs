namespace Fenwick.Game.Core.Widgets;

/// <summary>Announces changes of the usable screen area, while anyone listens.</summary>
public sealed class MobileEventsMono : Component
{
    private const float CheckInterval = 1;

    private float _nextCheck;
    private Rect _previous;

    protected override void OnUpdate()
    {
        if (Clock.UnscaledTime < _nextCheck)
            return;
        _nextCheck = Clock.UnscaledTime + CheckInterval;
        if (EventManager.GetHandlerCount<EventScreenSafeAreaChange>() == 0 || GameConfig.SafeArea == _previous)
            return;

        _previous = GameConfig.SafeArea;
        EventManager.Send(EventScreenSafeAreaChange.Create(_previous));
    }
}
