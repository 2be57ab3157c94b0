namespace Fenwick.Game.Economy.Chests.Spin;

/// <summary>
/// The wheel of the day over the home screen. Its prize is drawn as it opens, by the store's roll over the prizes'
/// thresholds; the wheel then spins to it, and Collect grants it.
/// </summary>
public sealed partial class DailySpinPanel : Component
{
    public const string Source = "DailySpin";
    public const SpinVariant Variant = SpinVariant.daily_spin_bronze1;

    private static DailySpinPanel? _open;

    private SpinViewMono _wheel = null!;
    private Button _claim = null!;
    private Button _skip = null!;
    private SpinContent? _prize;

    public static DailySpinPanel? Current => _open.Exists() ? _open : null;
    public SpinViewMono Wheel => _wheel;
    public SpinContent? Prize => _prize;

    public static void Open()
    {
        if (_open.Exists())
            return;
        var table = ChestContentSettings.Instance.Data.SpinContent.GetValueOrDefault(Variant) ?? [];
        if (table.Length == 0)
        {
            Log.Error("The container content document has no prizes for " + Variant);
            return;
        }
        _open = Build();
        _open.Show(table);
    }

    public void Close() => Object.Destroy();

    private void Show(SpinContent[] table)
    {
        _wheel.SetPrizes(table);
        _prize = PlayfabStoreSettings.Instance.GetSpinContent(Variant) ?? table[0];
        _wheel.OnSpinResult(new UnlockChestResult { ChestId = _wheel._spinId, ChestContent = [_prize] });
    }

    /// <summary>Skip is there while the ring turns.</summary>
    protected override void OnUpdate() =>
        _skip.Object.SetActive(_wheel.SpinStartedActivated && !_claim.Object.ActiveSelf);

    private void OnStopped()
    {
        _skip.Object.SetActive(false);
        _claim.Object.SetActive(true);
    }

    /// <summary>The server is told of the prize, which is the player's at once, with its overlay.</summary>
    private void Claim()
    {
        if (_prize is not { } prize)
            return;
        _claim.Interactable = false;
        PlayfabDataManager.Instance.RequestCollectRewards(Source, [new PlayfabItemContent(prize.ItemId, prize.Count)]);
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [new PlayfabItemContent(prize.ItemId, prize.Count)],
            addReddot: true,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        _prize = null;
        Close();
    }
}
