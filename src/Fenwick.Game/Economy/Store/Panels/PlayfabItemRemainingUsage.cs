namespace Fenwick.Game.Economy.Store.Panels;

/// <summary>A button that shows how many chests of a kind the player holds, and opens one.</summary>
public sealed class PlayfabItemRemainingUsage : Component
{
    private ChestTypes _chestType;
    private Button _remainingUsageButton = null!;
    private Label _remainingUsageText = null!;

    public static PlayfabItemRemainingUsage Build(ChestTypes chest) =>
        Ui.Build<PlayfabItemRemainingUsage>(usage =>
        {
            usage._chestType = chest;
            usage._remainingUsageButton = Ui.Button(
                    ButtonStyle.Good,
                    null,
                    Ui.Icon(Icons.Chest, 30, Palette.On(Palette.Good)),
                    usage._remainingUsageText = Ui.Number("", TextSize.Body, Palette.On(Palette.Good))
                )
                .Named($"Open owned {chest}");
            return Ui.Stack(usage._remainingUsageButton);
        });

    public void OnOpenButtonClick()
    {
        MainMenuFlowSettings.Instance.IsChestOpenningFlowFromPopups = true;
        StoreChestSettings.Instance.OpenChest(_chestType, StoreChestSettings.TutorialChestOverrideTypes.None, null);
    }

    protected override void OnEnable()
    {
        Refresh();
        _remainingUsageButton.Clicked.Add(OnOpenButtonClick);
        EventManager.RegisterHandler<EventChestClosed>(OnChestClosed);
    }

    protected override void OnDisable()
    {
        _remainingUsageButton.Clicked.Remove(OnOpenButtonClick);
        EventManager.UnregisterHandler<EventChestClosed>(OnChestClosed);
    }

    private void OnChestClosed(EventChestClosed _) => Refresh();

    private void Refresh()
    {
        var uses = PlayfabDataManager.Instance is { IsLocalDataReady: true }
            ? PlayfabLocalLayer.Instance.GetItem(_chestType.ToString()).RemainingUses ?? 0
            : 0;
        _remainingUsageButton.Object.SetActive(uses > 0);
        _remainingUsageText.Text = uses.ToCountFormat(StringCountFormat.xCount);
    }
}
