namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The clan's daily gift of its currency to each member, which waits for the player only while he is in a clan.</summary>
public sealed partial class TimedUIItem_FreeClanCurrency : AbstractTimedUIItem<TimedItemData>
{
    private Button _collectButton = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private RoutineHandle _remainingTime;

    public bool IsAvaible => HoldsOrCanCollect;

    public static bool IsInClan => PlayfabLocalLayer.Instance.LocalPlayerClan is { LocalPlayerAsMember: not null };

    public override void _Collect()
    {
        base._Collect();
        RefresUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _collectButton.Clicked.Add(_Collect);
    }

    protected override void OnEnable()
    {
        // Outside a clan there is nobody to give it.
        Object.Rect.Object.SetActive(IsInClan);
        RefresUI();
    }

    protected override void OnDisable() => _remainingTime.Stop();

    private void RefresUI()
    {
        var available = IsAvaible;
        _collectButton.Interactable = available;
        _collectButton.Object.SetActive(available);
        _timerParent.SetActive(!available);
        if (available)
            return;
        _remainingTime.Stop();
        _remainingTime = Routine.Start(RemainingTime(() => IsAvaible, _timerText, RefresUI), owner: this);
    }
}
