namespace Fenwick.Game.Economy.Offers.Countdown;

/// <summary>
/// Beside the starter pack's element and its rule: starts the pack's shared countdown while the rule allows the pack,
/// and takes the element away, ending the countdown, once it no longer does.
/// </summary>
public sealed class StarterPackOffer : Component
{
    private OnBoardItem? _ruleset;
    private IDisposable? _listening;

    private static TimerHandler Countdown => TimerHandlerSettings.Instance.Offer;

    protected override void OnStart() => Routine.Start(Begin(), owner: this);

    protected override void OnEnable() =>
        _listening = EventManager.Subscribe<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);

    protected override void OnDisable() => _listening?.Dispose();

    private IEnumerable<Wait> Begin()
    {
        yield return Wait.EndOfFrame;
        _ruleset = Object.Get<OnBoardItem>();
        if (_ruleset is null)
            yield break;
        if (!_ruleset.CanShow)
            Object.Destroy();
        else if (!Countdown.IsInitialized)
            Countdown.Initialize(createNewOne: true);
    }

    private void OnLocalLayerDataUpdate(EventLocalLayerDataUpdate update)
    {
        if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Campaign || _ruleset is not { CanShow: false })
            return;
        Countdown.Terminate();
        Object.Destroy();
    }
}
