namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// The clan's daily gift, which a member sends to his clan's bank. Its button belongs to the bank's donation, which
/// collects it; this only says when the next one is ready.
/// </summary>
public sealed partial class TimedUIItem_FreeClanCurrency : AbstractTimedUIItem<TimedItemData>
{
    private Button _collectButton = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private RoutineHandle _remainingTime;

    public bool IsAvaible => HoldsOrCanCollect;

    public override void _Collect()
    {
        base._Collect();
        RefresUI();
    }

    protected override void OnEnable() => RefresUI();

    protected override void OnDisable() => _remainingTime.Stop();

    public void RefresUI()
    {
        var available = IsAvaible;
        _collectButton.Interactable = available;
        _timerParent.SetActive(!available);
        _remainingTime.Stop();
        if (!available)
            _remainingTime = Routine.Start(RemainingTime(() => IsAvaible, _timerText, RefresUI), owner: this);
    }
}
