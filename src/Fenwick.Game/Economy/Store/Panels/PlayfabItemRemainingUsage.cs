/*
 * Offers the player's stock of one chest kind as a button that is hidden while the stock is zero.
 * Build fixes the kind and makes the controls, and Refresh reads the count from the local player
 * data on each enable and after each closed chest. A click only starts the opening; the number
 * changes when EventChestClosed arrives.
 */
namespace Fenwick.Game.Economy.Store.Panels;

/// <summary>A button that shows how many chests of a kind the player holds, and opens one.</summary>
public sealed class PlayfabItemRemainingUsage : Component
{
    private ChestTypes _chestType;
    private Button _remainingUsageButton = null!;
    private Label _remainingUsageText = null!;

    public const float Width = 340;

    public static PlayfabItemRemainingUsage Build(ChestTypes chest) =>
        Ui.Build<PlayfabItemRemainingUsage>(usage =>
        {
            usage._chestType = chest;
            var ink = Palette.On(Palette.Good);
            usage._remainingUsageButton = Ui.Button(
                    ButtonStyle.Good,
                    null,
                    Ui.Icon(Icons.Chest, 30, ink),
                    Ui.Caption($"FW_StoreWindow/Chest/{chest}", ink).Grow(),
                    usage._remainingUsageText = Ui.Number("", TextSize.Body, ink)
                )
                .Width(Width)
                .Named($"Open owned {chest}");
            // The button gets a stack around it so that Refresh can hide the button without
            // switching off the object returned here.
            return Ui.Stack(usage._remainingUsageButton);
        });

    public ChestTypes ChestType => _chestType;

    public void OnOpenButtonClick()
    {
        MainMenuFlowSettings.Instance.IsChestOpenningFlowFromPopups = true;
        StoreChestSettings.Instance.OpenChest(_chestType, StoreChestSettings.TutorialChestOverrideTypes.None, null);
    }

    protected override void OnEnable()
    {
        // Handlers are off while this is disabled, so a chest closed meanwhile is only counted by
        // this read.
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
        // Data that is not ready and a null RemainingUses both count as 0, which hides the button;
        // 3 uses show it.
        var uses = PlayfabDataManager.Instance is { IsLocalDataReady: true }
            ? PlayfabLocalLayer.Instance.GetItem(_chestType.ToString()).RemainingUses ?? 0
            : 0;
        _remainingUsageButton.Object.SetActive(uses > 0);
        _remainingUsageText.Text = uses.ToCountFormat(StringCountFormat.xCount);
    }
}
