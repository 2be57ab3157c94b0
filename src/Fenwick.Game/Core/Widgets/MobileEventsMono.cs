/*
 * Polls the safe area about once a second and sends an event when it differs from the one last
 * announced.
 */
namespace Fenwick.Game.Core.Widgets;

/// <summary>Announces changes of the usable screen area, while anyone listens.</summary>
public sealed class MobileEventsMono : Component
{
    private readonly float _safeAreaChangeCheckInterval = 1;
    private float _nextSafeAreaChangeCheckTime;
    private Rect _previousSafeArea;

    protected override void OnUpdate()
    {
        // Unscaled time keeps the checks running while the game's time is slowed or stopped.
        if (Clock.UnscaledTime < _nextSafeAreaChangeCheckTime)
            return;
        _nextSafeAreaChangeCheckTime = Clock.UnscaledTime + _safeAreaChangeCheckInterval;
        // Returning before the area is stored means that a change nobody listened for is still
        // announced at a later check, once there is a listener.
        if (EventManager.GetHandlerCount<EventScreenSafeAreaChange>() == 0 || GameConfig.SafeArea == _previousSafeArea)
            return;

        _previousSafeArea = GameConfig.SafeArea;
        EventManager.Send(EventScreenSafeAreaChange.Create(_previousSafeArea));
    }
}
