namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Holds while a countdown runs. The offers give each copy the countdown of their own offer.</summary>
public sealed class OnBoardTimerCheck : OnBoardCheckBase, IOfferOnBoard
{
    private TimerHandler? _timerHandler;

    public bool _autoInitialize = true;

    /// <summary>The answer while the countdown has not been attached yet.</summary>
    public bool _notInitializedValue;

    /// <summary>Kept with the rule's settings; the answer does not depend on it.</summary>
    public bool IsLockedBool;

    public TimerHandler? TimerHandlerSetter
    {
        set => _timerHandler = value;
    }

    public override bool Show
    {
        get
        {
            if (!_timerHandler.Exists())
                return false;
            if (_timerHandler.IsInitialized)
                return !_timerHandler.IsOver;
            if (_autoInitialize)
                _timerHandler.Initialize(createNewOne: true);
            return _notInitializedValue;
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}
