/*
 * Reads the ids of both grand prizes from the card game's content and uses each twice: to put a
 * name into the text and to find the store item for its cell. This happens once, when the view is
 * created, so later changes to the content need another call of SetRewardInfoText.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

/// <summary>The two grand prizes of the card game, at its thirtieth and sixtieth levels, named and shown.</summary>
public sealed partial class PopupRenderViewMonoCardGame : PopupRenderViewMono
{
    /// <summary>
    /// Placeholders that a translation must contain exactly as written, since the replacement is
    /// ordinal; one that is missing simply leaves out that prize's name.
    /// </summary>
    public const string REWARD_30_KEY = "[KEY1]";
    public const string REWARD_60_KEY = "[KEY2]";

    private LocalizedStringMarrow _rewardInfoLocString = "FW_CardGame/GrandPrizes";
    private Label _rewardInfoText = null!;
    private PlayfabUIItem_WeaponSkin _skinCell = null!;
    private PlayfabUIItem_CustomCharacter _characterCell = null!;

    public void SetRewardInfoText()
    {
        var game = CardGameSystem.Instance.CardGameContent;
        var (reward30, reward60) = (game.SuperZone30Reward, game.SuperZone60Reward);
        var skin = CatalogWeaponSkinData.GetCatalogSkinData(reward30)?.WeaponSkinData;
        var skinName = skin is null ? "" : $"{skin.WeaponData.WeaponDisplayName} - {skin.DisplayName}";
        // The character's id is numeric in the inventory but text in the catalog: "12" is looked
        // up as 12 here and as "12" below. Text that is not a number gives no character and so an
        // empty name.
        var character = int.TryParse(reward60, out var id) ? InventorySettings.Instance.GetCharacter(id) : null;
        _rewardInfoText.Text = _rewardInfoLocString
            .ToString()
            .Replace(REWARD_30_KEY, skinName, StringComparison.Ordinal)
            .Replace(REWARD_60_KEY, character?.DisplayName ?? "", StringComparison.Ordinal);
        // An id that the store lacks passes the default value to the cell's Init.
        var catalog = StoreSettings.Instance.PlayfabStoreItems;
        _skinCell.Init(catalog.GetValueOrDefault(reward30), true);
        _characterCell.Init(catalog.GetValueOrDefault(reward60), true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetRewardInfoText();
    }
}
