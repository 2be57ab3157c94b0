namespace Fenwick.Game.Economy.Store.Compensation;

/// <summary>
/// Looks at the items of a reward before it is applied: each is new, an upgrade of what the player owns, or, when he
/// owns it at its top level already, paid for in gold. The caller grants the gold that it returns with its reward.
/// </summary>
public sealed class CompensationSettings : AbstractScriptableManager<CompensationSettings>
{
    public const string SourceId = "Compensation";

    private Func<CompensationUIController> _compensationUIControllerPrefab = CompensationUIController.Build;
    private List<PlayfabItemContent> _compensatedRewards = [];
    private int _compensationGold = 100;
    private bool _showInScreen;
    private Action? _onObjectDestroyed;

    public static CompensationSettings CreateAsset() => new();

    /// <summary>The gold that one maxed item is paid, the title's once its data has come.</summary>
    public int CompensationGold => _compensationGold;

    protected override void OnInitilaztionComplete() => Run(WaitForTitleData());

    /// <summary>
    /// The popup tells the player the title's amount, so the grant follows it: what he is told is what he gets. The
    /// asset's amount stands until the title data has come, and where the title names none.
    /// </summary>
    private IEnumerable<Wait> WaitForTitleData()
    {
        while (!PlayfabDataManager.TitleDataReceived)
            yield return Wait.Seconds(1);
        if (
            PlayfabDataManager.Instance?.TitleCustomValues.GetValueOrDefault(Keys.CustomValues.CompensationGold) is
            { Value: > 0 and var gold }
        )
            _compensationGold = gold;
    }

    /// <summary>
    /// The gold owed for the maxed items among <paramref name="contents"/>, one line of it. Call it before the contents
    /// reach the local layer, since it reads the levels that the player has now.
    /// </summary>
    public PlayfabItemContent[] ProcessCompensation(
        PlayfabItemContent[] contents,
        bool showInScreen,
        Action? onObjectDestroyed
    )
    {
        Begin(showInScreen, onObjectDestroyed);
        foreach (var content in contents)
        {
            if (content.CatalogItem is not { } item)
                continue;
            switch (item.ItemClass)
            {
                case Keys.ItemClass.Weapon or Keys.ItemClass.Character:
                    // The reward's own overlays show an item that comes with a count; this call shows nothing more.
                    if (content.Count >= 1)
                        _showInScreen = false;
                    CheckUpgradable(item, show: true);
                    break;
                case Keys.ItemClass.WeaponSkin:
                    CheckSkin(item);
                    break;
                case Keys.ItemClass.Armor or Keys.ItemClass.Helmet or Keys.ItemClass.BootArmor:
                    CheckUpgradable(item, show: true);
                    break;
            }
        }
        return [.. _compensatedRewards];
    }

    /// <summary>The same for one catalog item, a weapon bundle included.</summary>
    public PlayfabItemContent[] ProcessCompensation(CatalogItem item, bool showInScreen, Action? onObjectDestroyed)
    {
        Begin(showInScreen, onObjectDestroyed);
        switch (item.ItemClass)
        {
            case Keys.ItemClass.WeaponSkin:
                CheckSkin(item);
                break;
            case Keys.ItemClass.WeaponBundle:
                var status = CollectedItemStatus.None;
                foreach (var line in item.Bundle.ToPlayFabItemContentArray())
                    if (line.CatalogItem is { ItemClass: Keys.ItemClass.Weapon } weapon)
                        status = CheckUpgradable(weapon, show: false);
                Show(item, status);
                break;
            case Keys.ItemClass.Weapon
            or Keys.ItemClass.Character
            or Keys.ItemClass.Armor
            or Keys.ItemClass.Helmet
            or Keys.ItemClass.BootArmor:
                CheckUpgradable(item, show: true);
                break;
        }
        return [.. _compensatedRewards];
    }

    private void Begin(bool showInScreen, Action? onObjectDestroyed)
    {
        _compensatedRewards.Clear();
        (_showInScreen, _onObjectDestroyed) = (showInScreen, onObjectDestroyed);
    }

    private CollectedItemStatus CheckUpgradable(CatalogItem item, bool show)
    {
        if (OwnedRecord(item) is not { } owned)
            return CollectedItemStatus.None;
        var status =
            owned.Level == 0 ? CollectedItemStatus.New
            : owned.Level < owned.MaxLevel ? CollectedItemStatus.Upgraded
            : CollectedItemStatus.MaxLevel;
        if (status == CollectedItemStatus.MaxLevel)
            AddReward(new PlayfabItemContent(Keys.Currency.ItemId_HardCurrency, _compensationGold, ""));
        if (show)
            Show(item, status);
        return status;
    }

    /// <summary>A skin that the player has is neither shown nor paid for.</summary>
    private void CheckSkin(CatalogItem item)
    {
        if (CatalogWeaponSkinData.GetCatalogSkinData(item.ItemId)?.WeaponSkinData is { IsBought: false })
            Show(item, CollectedItemStatus.New);
    }

    private void Show(CatalogItem item, CollectedItemStatus status)
    {
        if (!_showInScreen)
            return;
        var popup = _compensationUIControllerPrefab();
        popup.ShowCollectedItem(item, status, _onObjectDestroyed);
    }

    private void AddReward(PlayfabItemContent reward)
    {
        var index = _compensatedRewards.FindIndex(line => line.ItemId == reward.ItemId);
        if (index >= 0)
            _compensatedRewards[index] = new(reward.ItemId, _compensatedRewards[index].Count + reward.Count, "");
        else
            _compensatedRewards.Add(reward);
        if (index >= 0 || reward.CatalogItem?.ItemClass == Keys.ItemClass.Currency)
            EventManager.Send(
                EventSourceChange.Create(
                    SourceId,
                    reward.ItemId,
                    _compensationGold,
                    ResourceEventItemTypes.Compensation
                )
            );
    }

    private static IUpgradableItem? OwnedRecord(CatalogItem item)
    {
        if (!int.TryParse(item.ItemId, out var id))
            return null;
        var player = PlayfabLocalLayer.Instance;
        return item.ItemClass switch
        {
            Keys.ItemClass.Weapon => player.GetPlayerWeaponData(id),
            Keys.ItemClass.Character => player.GetPlayerCharacterData(id),
            Keys.ItemClass.Armor => player.GetPlayerArmorData(id),
            Keys.ItemClass.Helmet => player.GetPlayerHelmetData(id),
            Keys.ItemClass.BootArmor => player.GetPlayerBootData(id),
            _ => null,
        };
    }
}
