namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a character.</summary>
public sealed class CharacterData : UpgradableItemData, IUpgradableScrollableData<PlayerCharacterItem>
{
    public ItemTiers _itemTier;
    public override ItemTiers ItemTier => _itemTier;

    public const string CHARACTER_PARAMETER_ID = "CharacterName";

    public CharacterTypes CharacterType;

    /// <summary>The value of <see cref="CHARACTER_PARAMETER_ID"/> for this character's voice.</summary>
    public float CharacterVoiceParameterId;

    // What the character holds and wears in menu previews.
    public WeaponSkinData DefaultWeaponSkin => InventorySettings.Instance.GetSkin(Keys.ItemId.Vortex, 0);
    public GloveSkinData DefaultGloveSkin => InventorySettings.Instance.GetGloveSkin(Keys.ItemId.GloveId, 0);
    public HelmetData? DefaultHelmet;
    public AssetRef<AnimatorGraph>? CharacterMenuAnimator;
    public string? CardGameSuperzoneBackground;
    public string CardGameSuperzoneInfoImage => AdressableRender;
    public string AdressablesSpecialCharacterRender => AdressableRender;

    public PlayerCharacterItem PlayerItem => PlayfabLocalLayer.Instance.Characters[ID];
    public override bool SetActiveTrueWhennInstantiated => false;
    public override bool IsUnlocked => PlayerItem.Level != 0;
    public override ItemRaritySettings RaritySettings =>
        PlayfabDataManager.Instance.GetSkinRarity(CatalogCharacterData.GetCatalogCharacterData(ID).Rarity);
    public override string GetPreviousItemDisplayName =>
        NameOfPreviousTier(InventorySettings.Instance.AllCharacterData);
    protected override string TermGroup => "Characters";
}

/// <summary>The objects of a character's model that make up one kind of hair.</summary>
public readonly record struct HeadHairAndMesh(HeadHairTypes HeadHairTypes, SceneObject[] Target, Renderer[] Renderer);

/// <summary>The places on a character's model where weapons of one holster type hang, and which is next.</summary>
public record struct HolsterAndParent(HolsterTypes HolsterType, Transform[] ParentArray, int ParentIndex = 0);
