/*
 * Pins the shape of the catalog, inventory and weapon data types through reflection, so that
 * renaming, reordering or converting a member fails a test. The theory compares the fields a type
 * declares with an expected list, and the facts after it look at constructors, at requirements
 * being value types and at which weapon properties can be written. Only the last test makes an
 * object, which it passes through the JSON writer and reader. The class has no fields, so the
 * tests hand nothing to one another and may run in any order.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Data;

public sealed class CatalogFieldTests
{
    /// <summary>
    /// Each row pairs a type with fields it must declare itself, so a name belongs in the row of
    /// the declaring type and not in that of a derived one. The names are split on the comma
    /// without trimming, so a space after a comma would become part of the next name and fail.
    /// Spelling has to match the code exactly, unusual spellings such as IsUnlokable included;
    /// changing one means changing the type and its row together.
    /// </summary>
    [Theory]
    [InlineData(typeof(AbstractCatalogItemData), "ItemId,Tags,CatalogDisplayName")]
    [InlineData(
        typeof(AbstractCatalogUpgradableItemData<ArmorData>),
        "StartLevel,Rarity,ItemData,GlobalId,RequiredLeague,TagsData,MaxLevel"
    )]
    [InlineData(typeof(ItemLevelData), "Level,PriceList,UpgradeCardPrice")]
    [InlineData(
        typeof(AbstractUpgradableItemLevelData<CatalogArmorData, ArmorData>),
        "CatalogItemData,PowerStat,IsNewStarLevel"
    )]
    [InlineData(typeof(CatalogArmorData), "Levels")]
    [InlineData(typeof(CatalogWeaponData), "Levels")]
    [InlineData(
        typeof(CatalogWeaponData.LevelData),
        "RestoreStat,RestorePercentageStat,BoostDurationStat,DurationStat,SpeedIncreaseStat,DamageReductionStat,"
            + "DamageBoostStat,RadiousStat,DamageStat,_hpIncrease,HealthStat,CooldownStat,ExplosionDamageStat,"
            + "MaximumNeutralizeAmountStats,AutoFireExtraDelayStats,ScopedAutoFireExtraDelayStats,DeployTime,"
            + "ReloadTime,AmmoPerClip,MagazineStats,MaxAmmo,FireRateStats,FireRateDelayInSeconds,Range,RangeStats,"
            + "RangeModifier,AccuracyStats,ControlStats,PenetrationStats,Spread,MovementSpeedStats,MovementSpeed,"
            + "AutoFireExtraDelay,ScopedAutoFireExtraDelay,AimAssistMultiplier,ExplosionTime"
    )]
    [InlineData(typeof(CatalogArmorData.LevelData), "_hpIncrease,ArmorStat,MovementSpeedStats,DamageStats")]
    [InlineData(typeof(CatalogBootData), "Levels,BootData,MaxLevel,RequiredLeague")]
    [InlineData(
        typeof(CatalogBootData.LevelData),
        "Data,CatalogBootData,BootId,ArmorStat,MovementSpeedStats,WeaponPointPrice"
    )]
    [InlineData(
        typeof(UpgradablePlayerItem<CatalogArmorData, CatalogArmorData.LevelData>),
        "Level,LevelView,LevelData,HasAbility,HasActiveAbility"
    )]
    [InlineData(typeof(PlayerArmorItem), "ID")]
    [InlineData(typeof(PlayerAttachmentItem), "ID,Level,LevelView")]
    [InlineData(typeof(PlayerBootItem), "ID")]
    [InlineData(
        typeof(SpecialItemUpgradePointCatalogProps),
        "StaticRarity,IsSpecialWeapon,DisableChestDrop,IsUnlokable"
    )]
    [InlineData(typeof(AttachmentPlayerWeaoponLevelRequirementOfferLock), "RequiredLevel,TargetAttachment")]
    [InlineData(typeof(PlayerCustomRequirement), "CustomRequirementType,OfferableItem,ItemId")]
    [InlineData(typeof(PlayerLeaguePointRequirement), "RequiredLeague,UseUpgradeLocalizationKey")]
    [InlineData(typeof(PlayerOfferableItemCategoryLockRequirement), "OfferableItem")]
    [InlineData(typeof(PlayerPreviousTierWeaponKillCountRequirement), "OfferableItem,ItemId")]
    [InlineData(typeof(PlayerPreviousTierWeaponLevelRequirement), "OfferableItem,ItemId")]
    [InlineData(typeof(PlayerPreviousTierWeaponMatchCountRequirement), "OfferableItem,ItemId")]
    [InlineData(
        typeof(CatalogAttachmentData),
        "WeaponLevelRequirement,RaritySettings,AttachmentData,HCPrice,SCPrice,MovementSpeedStats,DamageStats,"
            + "FireRateStats,MagazineStats,MaxAmmoStats,AccuracyStats,ReloadSpeedStats,RangeStats,RangeModStats,"
            + "AutoFireExtraDelayStats,ScopedAutoFireExtraDelayStats,ControlStats,StatsArray,RequirementsList"
    )]
    [InlineData(
        typeof(OfferableItemCategory),
        "CanBuy,ClickActionType,LinkType,WindowType,_panel,OfferForBuy,ActionButtonText,LockedText,"
            + "LockedDescription,ArsenalCardLockBackgroundColor,ArsenalCardLockTextColor,ActionButtonColor,"
            + "ActionButtonTextColor"
    )]
    [InlineData(typeof(CatalogCharacterData), "CharacterWeaponPoint,Levels")]
    [InlineData(
        typeof(CatalogCharacterData.LevelData),
        "_hpIncrease,CharacterHealthStat,CharacterMovementSpeedStat,CharacterAimSpeedStat,CharacterClipCapacityStat,"
            + "CharacterBulletDamageReduceStat,CharacterMeleeDamageReduceStat,CharacterExplosiveDamageReduceStat,"
            + "CharacterBulletSpreadReduceStat,CharacterFireRateStat,CharacterReloadSpeedStat,CharacterHealthRegenStat"
    )]
    [InlineData(typeof(PlayerCharacterItem), "ID,CharacterData,SkinIndex")]
    [InlineData(
        typeof(CatalogHelmetData),
        "DisableChestDrop,DisableChestDropWhenNotOwned,StartLevel,Levels,HelmetData,MaxLevel,RequiredLeague"
    )]
    [InlineData(
        typeof(CatalogHelmetData.LevelData),
        "Data,CatalogHelmetData,HelmetId,ArmorStat,HSDamageReducerStat,MovementSpeedStat,WeaponPointPrice"
    )]
    [InlineData(typeof(CatalogWeaponSkinData), "SkinIndex,WeaponId,DisableChestDrop,Currencies,WeaponSkinData,Levels")]
    [InlineData(typeof(CatalogSkinData), "DamageStats,FireRateStats,AccuracyStats,RangeStats")]
    [InlineData(typeof(CatalogGloveData), "GloveData")]
    [InlineData(typeof(CatalogGloveSkinData), "DisplayName,GloveId,SkinId,GloveSkinData")]
    [InlineData(
        typeof(CatalogPerkData),
        "PerkData,HealthModifier,DamageModifier,AccuracyModifier,FireRateModifier,SpeedModifier,"
            + "TakenDamageModifier,ReloadTimeModifier,SpreadModifier,Heal"
    )]
    [InlineData(typeof(CatalogSprayData), "SprayData")]
    [InlineData(
        typeof(PlayerWeaponSkinItem),
        "ItemInstance,_customData,CatalogSkin,LevelData,_level,ConsumingForDismantleList,RequirementsList"
    )]
    [InlineData(typeof(ScrollableContext), "SelectedIndex,OnCellClicked")]
    [InlineData(typeof(CatalogBundleData), "BundleId,CurrencyValues,ItemDictionary,ItemIdList")]
    [InlineData(typeof(CatalogLeaderboardPrizeBundleData), "TargetStatistics,RankFrom,RankTo")]
    [InlineData(typeof(ChestData), "ItemId,RemainingUses")]
    [InlineData(typeof(PlayfabItemContentPure), "ItemId,ObscuredCount")]
    [InlineData(typeof(PlayfabItemContent), "OrderInChest,CatalogItem,InstanceId,Currency")]
    [InlineData(typeof(PlayerGloveItem), "CatalogGloveSkinData,CatalogGloveData,GloveId,SkinId")]
    [InlineData(typeof(PlayerGloveSkinItem), "CatalogSkin")]
    [InlineData(typeof(StoreItemData), "Id,DisplayName,Description,Tags,_currencies,StoreItemType,Sprite")]
    [InlineData(typeof(TitleCustomData), "ID,Value")]
    [InlineData(typeof(PlayerPlayfabDataBase), "PlayFabId,TitlePlayerID,_displayName,IsSusbscriber")]
    [InlineData(
        typeof(PlayerPlayfabData),
        "CustomFlagCode,CountryCode,IsAI,CreatedTime,UserName,DisplayNameWithoutCut,AvatarUrl,FakeProfileData,Tags,"
            + "HardCurrency,SoftCurrency,SpinTicket,GenericToken,DismantleToken,LuckyDrawNew,LuckyLoonsOld,Level,"
            + "Experience,TotalKillCount,TotalLeaguePoint,TotalReferralCount,TotalBattlePassPoint,TotalDeathCount,"
            + "TotalRoundCount,Elo,InventoryElo,Had2400Elo,ProfileData,SubscriptionExpirationDate,"
            + "SubscriptionExpirationDatePurchaseOnly,HasLoginStreakBuff,PlayerCustomData,TotalValueToDateInUSD,"
            + "MeleePoint,PistolPoint,ShotgunPoint,SMGPoint,RiflePoint,SniperPoint,ArmorPoint,CharacterPoint,ClanInfo,"
            + "PlayerWeaponDataList,PlayerGloveItemList,VirtualCurrencyRechargeTime,_weapons,ConsumableItems,_gloves,"
            + "_gloveSkins,_weaponSkins,_armors,ClanActiveSkillListInGame,_characters,_helmets,_boots,_attachments,"
            + "EquippedArmorDic,EquippedHelmet,EquippedBoot,EquippedCharacter,_sprays,_perks,_boosters,CurrentSpray,"
            + "_chests,_inboxItems"
    )]
    [InlineData(typeof(InventorySettings), "_weaponSkins,_gloveSkins")]
    [InlineData(
        typeof(PlayfabCatalogItemData),
        "ItemId,ItemClass,Icon,AdressablesIcon,BigIcon,Icon3DRenderData,AdressablesBigIcon,DisplayName,CollectSound,"
            + "IncreaseAmountSfx,Rarity,_itemIconByCount,CreateUIItemInOffers"
    )]
    [InlineData(typeof(PriceAndCurrency), "ObscuredCurrencyType,Value")]
    [InlineData(
        typeof(ItemRaritySettings),
        "ItemRarity,Color,HighlightColor,ShadowColor,PopupColor,PopupFrameColor,PopupShadowColor,DefaultTextColor,"
            + "RarityIcon,LocalizedName"
    )]
    [InlineData(
        typeof(WeaponRaycastData),
        "RaycastType,RaycastCount,RaycastDelay,RaycastThickness,SpreadMaxLength,AimingSpreadMultiplier,RotationAngle,"
            + "ExtraSpread,SpreadModififer,DontPenetrateEnvironment,PenetrationCap,DamageSamePlayerWithEachRaycast,"
            + "DivideDamageByRaycastCount"
    )]
    [InlineData(
        typeof(WeaponAutoFireSettings),
        "ActiveInAimAssist,ShootActivationYaw,ShootActivationPitch,ShootingAimAssistDecrease,ShooingAimAssistDelayTime"
    )]
    public void Catalog_records_keep_their_values_in_fields_in_their_order(Type type, string names)
    {
        // DeclaredOnly leaves out what a base class contributes, and NonPublic lets a row name a
        // field whatever its access. Since only Instance is asked for, static fields and constants
        // are not found and cannot be listed in a row.
        const BindingFlags All =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The order check below leans on reflection handing the fields back in the order they are
        // declared. An auto-property does not pass for a field of the same name, because its
        // backing field carries a different name.
        var declared = type.GetFields(All).Select(field => field.Name).ToList();
        var wanted = names.Split(',');
        // Runs before the order check so that a missing field is reported by its name, not as a
        // difference between two sequences.
        Assert.All(wanted, name => Assert.Contains(name, declared));
        // Filtering keeps the declared order and drops fields the row does not name, so a type may
        // gain unlisted fields anywhere. A row "A,B" passes for the fields A, X, B and fails for
        // B, A. A name written twice in a row fails as well, because a type declares it once.
        Assert.Equal(wanted, declared.Where(wanted.Contains));
    }

    /// <summary>
    /// With a parameterless base constructor, a derived definition can be created without handing
    /// anything to its base, which leaves it to the derived kind to set the inherited fields.
    /// </summary>
    [Fact]
    public void The_base_of_every_catalog_definition_takes_no_arguments_and_is_filled_by_its_kind()
    {
        // Constructors are not inherited, so these belong to the base type itself. NonPublic is
        // needed because a protected constructor would not be found with Public alone.
        var made = typeof(AbstractCatalogItemData).GetConstructors(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        );
        // Single fails on a second overload as well as on none, so adding a constructor breaks the
        // test even if the parameterless one stays.
        Assert.Empty(Assert.Single(made).GetParameters());
    }

    /// <summary>
    /// Being structs, requirements are copied on assignment and compare by their contents unless
    /// they define otherwise. CatalogTests relies on that comparison when it checks freshly made
    /// requirements against the ones a list returns.
    /// </summary>
    [Fact]
    public void Requirements_are_values_that_a_list_copies()
    {
        // Searches only the assembly that declares IRequirement, so an implementation living
        // elsewhere is not seen. Interfaces are dropped because IsAssignableFrom is also true for
        // IRequirement itself, which is not a value type.
        var kinds = typeof(IRequirement)
            .Assembly.GetTypes()
            .Where(type => typeof(IRequirement).IsAssignableFrom(type) && !type.IsInterface)
            .ToList();
        // Assert.All passes on an empty list, so the exact count proves that the search found
        // something. Adding or removing a requirement type means changing this number.
        Assert.Equal(8, kinds.Count);
        Assert.All(kinds, kind => Assert.True(kind.IsValueType, kind.Name));
    }

    /// <summary>
    /// Ties each backing field of WeaponData to the property that exposes it, then checks a second
    /// group of fields by name alone. Renaming either side of a pair breaks the test.
    /// </summary>
    [Fact]
    public void A_weapon_definition_keeps_its_values_in_fields_read_through_properties_that_only_three_may_write()
    {
        // Without DeclaredOnly, fields inherited from a base class count too, except the private
        // ones, which reflection does not return through a derived type.
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var fields = typeof(WeaponData).GetFields(All).Select(field => field.Name).ToHashSet();
        // Maps a field name to its property name. The pairs are written out because the property
        // cannot be derived by dropping the underscore: _displayName is read through NameKey,
        // _weaponTier through ItemTier and _unlimitedAmmo through Unlimited, while weaponCardType
        // has no underscore at all.
        var underscored = new Dictionary<string, string>
        {
            ["_id"] = "ID",
            ["_displayName"] = "NameKey",
            ["_scopeFireRateDecreaseModifier"] = "ScopeFireRateDecreaseModifier",
            ["_showInWeaponsWindow"] = "ShowInWeaponsWindow",
            ["_unlimitedAmmo"] = "Unlimited",
            ["_canAffordFire"] = "CanAffordFire",
            ["_weaponType"] = "WeaponType",
            ["_subWeaponTypeForSpecialWeapons"] = "SubWeaponType",
            ["_slotType"] = "SlotType",
            ["_scopeType"] = "ScopeType",
            ["_reloadType"] = "ReloadType",
            ["weaponCardType"] = "WeaponCardType",
            ["_weaponTier"] = "ItemTier",
            ["_muzzleFlashEffect"] = "MuzzleFlashEffect",
            ["_bulletEffect"] = "BulletEffect",
            ["_decalEffect"] = "Decalffect",
            ["_weaponRaycastData"] = "WeaponRaycastData",
            ["_weaponViewSettings"] = "WeaponViewSettings",
            ["_weaponFireSettings"] = "WeaponFireSettings",
            ["_cameraAnimator"] = "CameraAnimator",
            ["_thirdPersonAnimator"] = "ThirdPersonAnimator",
            ["_victoryPoseAnimator"] = "VictoryPoseAnimator",
            ["_menuAnimator"] = "MenuAnimator",
            ["_shootCameraSettings"] = "ShootCameraSettings",
            ["_hitCameraShakeSettings"] = "HitCameraShakeSettings",
            ["_damageCameraShake"] = "DamageCameraShake",
            ["_sprintShakeLeft"] = "SprintShakeLeft",
            ["_sprintShakeRight"] = "SprintShakeRight",
            ["_killShake"] = "KillShake",
            ["_offerableItemCategory"] = "OfferableItemCategory",
            ["_offerForBuy"] = "OfferForBuy",
            ["_lockFreeOfferForBuy"] = "LockFreeOfferForBuy",
            ["_ragdollForceMultiplier"] = "RagdollForceMultiplier",
            ["_delayForRaycastShoot"] = "DelayForRaycastShoot",
            ["_crosshairAnimator"] = "CrosshairAnimator",
            ["_crossHairType"] = "CrosshairType",
            ["_hasCrosshair"] = "HasCrosshair",
            ["_crosshairMovementSizeMultiplier"] = "CrosshairMovementSizeMultiplier",
            ["_crosshairFireSize"] = "CrosshairFireSize",
            ["_weaponHitSound"] = "WeaponHitSound",
            ["_price"] = "Price",
        };
        // Names from the map's values, not its keys, whose properties must have a setter. Every
        // other property in the map must have none.
        string[] written = ["SlotType", "OfferableItemCategory"];
        Assert.All(
            underscored,
            pair =>
            {
                Assert.Contains(pair.Key, fields);
                // GetProperty(string) finds public properties only. A missing or non-public one
                // gives null, and the test then stops with a null reference on the next line
                // instead of a failed assertion.
                var property = typeof(WeaponData).GetProperty(pair.Value)!;
                // Checked in both directions: losing the setter of SlotType fails just as gaining
                // one on Price does. CanWrite is true for a setter of any access, so even a
                // private setter on a property outside the list fails.
                Assert.Equal(written.Contains(pair.Value), property.CanWrite);
            }
        );
        // These fields are looked up under the exact name given, with no property paired to them.
        // Neither their access nor their type is checked, so making one private would still pass
        // here.
        Assert.All(
            [
                "CreateNetworkPrefab",
                "IsAimAssistActive",
                "CanBeRented",
                "InitialItem",
                "DamageType",
                "HasAlternativeDamageType",
                "RigidbodyType",
                "ExplosionType",
                "VFXDuration",
                "Detenator",
                "WeaponIKType",
                "HolsterType",
                "IsConsumable",
                "LockAmmoClip",
                "FirsPersonShootAnimationSpeed",
            ],
            name => Assert.Contains(name, fields)
        );
    }

    /// <summary>
    /// The count is set through Count but held in the field ObscuredCount, as the theory's row for
    /// this type requires. The JSON must carry the public name and must not show the field as an
    /// extra entry.
    /// </summary>
    [Fact]
    public void A_reward_line_is_written_as_its_item_id_and_count_only()
    {
        var line = new PlayfabItemContentPure { ItemId = "1", Count = 3 };
        // The whole string is compared, so property order, the quoted id, the unquoted number and
        // the absence of other members are all fixed.
        Assert.Equal("""[{"ItemId":"1","Count":3}]""", WireJson.Write(new[] { line }));
        // Reads the same text back and looks at the field rather than the property, which proves
        // that Count in the JSON reaches the stored value.
        Assert.Equal(3, WireJson.Read<PlayfabItemContentPure[]>("""[{"ItemId":"1","Count":3}]""")[0].ObscuredCount);
    }
}
