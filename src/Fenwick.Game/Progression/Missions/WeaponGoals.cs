namespace Fenwick.Game.Progression.Missions;

// Goals met in the arsenal: weapons bought and upgraded, skins put on, armour and characters raised. Those that
// count what is left to do start where the player already is.

/// <summary>Weapons bought, whatever they are. There are as many to buy as the player has not got.</summary>
public sealed class BuyWeaponMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        StartFromRemainingLevels(PlayerWeapons().Count(owned => owned.Level == 0));
        Listen<EventWeaponUpgradeComplete>(upgrade =>
        {
            if (upgrade.Level == 1)
                Increase();
            CompleteMission(this);
        });
    }

    public override void MissionAction() { }
}

/// <summary>Weapons of one type bought.</summary>
public sealed class BuySpecificTypeWeapon : MissionDataBase
{
    public WeaponTypes TargetWeaponType;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        StartFromRemainingLevels(
            PlayerWeapons().Count(owned => owned.Weapon.WeaponType == TargetWeaponType && owned.Level == 0)
        );
        Listen<EventWeaponUpgradeComplete>(upgrade =>
        {
            if (upgrade.Level == 1 && InventorySettings.Instance.GetWeapon(upgrade.WeaponId) is { } weapon)
                if (weapon.SubWeaponType == TargetWeaponType)
                    Increase();
            CompleteMission(this);
        });
    }

    public override void MissionAction() =>
        OpenOnLowestTier(owned => owned.Weapon.WeaponType == TargetWeaponType && owned.Level == 0);
}

/// <summary>One weapon bought.</summary>
public sealed class BuySpecificWeaponMission : MissionDataBase
{
    public int TargetWeapon;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventWeaponUpgradeComplete>(upgrade =>
        {
            if (upgrade.WeaponId == TargetWeapon && upgrade.Level == 1)
                Increase();
            CompleteMission(this);
        });
    }

    public override void MissionAction() =>
        OpenOnLowestTier(owned => owned.Weapon.ID == TargetWeapon && owned.Level == 0);
}

/// <summary>Weapons owned, the objective and the throwables aside.</summary>
public sealed class CollectXWeapon : MissionDataBase
{
    /// <summary>Ids from here on are the bomb, throwables and gadgets, which nobody collects.</summary>
    private const int FirstNonCollectableId = 21;

    public override void RegisterHandlers()
    {
        CurrentProgress = Owned();
        base.RegisterHandlers();
        Listen<EventWeaponUpgradeComplete>(upgrade =>
        {
            if (upgrade.Level == 1)
                CurrentProgress = Owned();
            CompleteMission(this);
        });
    }

    private static int Owned() =>
        PlayfabLocalLayer.Instance.Weapons.Values.Count(weapon =>
            weapon.Level > 0 && weapon.WeaponId < FirstNonCollectableId
        );
}

/// <summary>Levels bought for weapons of one type, up to the fifteenth.</summary>
public sealed class UpgradeSpecificTypeWeapon : MissionDataBase
{
    /// <summary>The level this goal counts up to, whatever a weapon's own limit.</summary>
    private const int CountedMaxLevel = 15;
    private const int Bomb = 21;
    private const int Frag = 22;

    public WeaponTypes TargetWeaponType;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        StartFromRemainingLevels(RemainingLevels());
        Listen<EventWeaponUpgradeComplete>(upgrade =>
        {
            if (
                upgrade.Level != 1
                && InventorySettings.Instance.GetWeapon(upgrade.WeaponId)?.WeaponType == TargetWeaponType
            )
                Increase();
            CompleteMission(this);
        });
    }

    public override void MissionAction() =>
        OpenOnLowestTier(owned =>
            owned.Weapon.WeaponType == TargetWeaponType && owned.Level is > 0 and < CountedMaxLevel
        );

    private int RemainingLevels() =>
        PlayerWeapons()
            .Where(owned =>
                owned.Weapon.ID is not (Bomb or Frag)
                && (!IsSubscriberWeapon(owned.Weapon.ID) || PlayfabLocalLayer.Instance.IsSubscriber)
                && (owned.Weapon.WeaponType == TargetWeaponType || owned.Weapon.SubWeaponType == TargetWeaponType)
                // A weapon past the fifteenth level has nothing left to count here; it must not take away what the
                // others still have to go.
                && owned.Level < CountedMaxLevel
            )
            .Sum(owned => CountedMaxLevel - owned.Level);
}

/// <summary>Levels bought for one weapon.</summary>
public sealed class UpgradeSpecificWeapon : MissionDataBase
{
    public int TargetWeapon;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventWeaponUpgradeComplete>(upgrade =>
        {
            if (upgrade.WeaponId == TargetWeapon && upgrade.Level != 1)
                Increase();
            CompleteMission(this);
        });
    }
}

/// <summary>A bought skin other than the first put on an owned weapon.</summary>
public sealed class EquipANewSkin : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventSkinProcess>(process =>
        {
            var local = PlayfabLocalLayer.Instance;
            if (local.GetPlayerWeaponData(process.WeaponData.ID) is not { Level: > 0 } || !local.HasSkin(process.Skin))
                return;
            if (process.Skin.Index != 0 && process.SkinProcessType == SkinProcessType.Apply)
                Increase();
            CompleteMission(this);
        });
    }
}

/// <summary>Levels bought for armour; an unlock is no upgrade.</summary>
public sealed class UpgradeArmor : MissionDataBase
{
    /// <summary>Carried for the description; any armour counts.</summary>
    public int TargetArmor;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventArmorUpgradeComplete>(upgrade => CountUpgrade(upgrade.Level));
    }
}

/// <summary>Levels bought for characters; an unlock is no upgrade.</summary>
public sealed class UpgradeCharacter : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventCharacterUpgradeComplete>(upgrade => CountUpgrade(upgrade.Level));
    }
}
