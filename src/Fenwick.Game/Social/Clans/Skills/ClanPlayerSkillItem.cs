using System.Globalization;

namespace Fenwick.Game.Social.Clans.Skills;

/// <summary>A clan's skill at its level, which counts while its time lasts.</summary>
public sealed class ClanPlayerSkillItem : AbstractPlayerItem<CatalogClanSkillData>
{
    private const string LevelKey = "Level";
    private const string ExpirationKey = "ExpirationDate";

    /// <summary>The first instant that a file time holds, long gone.</summary>
    private const long EarliestTime = 0;

    private long _expiration;

    /// <summary>A new skill has no time yet.</summary>
    public ClanPlayerSkillItem(CatalogClanSkillData skill, int level)
    {
        CatalogItemData = skill;
        SetLevel((byte)Math.Clamp(level, 0, byte.MaxValue));
        LevelView = Level.ToString(CultureInfo.InvariantCulture);
        _expiration = (ServerNow - TimeSpan.FromDays(1)).ToFileTimeUtc();
    }

    /// <summary>A skill as the clan account keeps it. Without a date it has no time; a level past the last is the last.</summary>
    /// <exception cref="FormatException">The level or the date does not read.</exception>
    public ClanPlayerSkillItem(CatalogClanSkillData skill, Dictionary<string, string>? customData)
    {
        CatalogItemData = skill;
        var level = customData?.GetValueOrDefault(LevelKey) is { } text
            ? byte.Parse(text, CultureInfo.InvariantCulture)
            : (byte)1;
        _expiration = customData?.GetValueOrDefault(ExpirationKey) is { } date
            ? DateTime
                .Parse(
                    date,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
                )
                .ToFileTimeUtc()
            : EarliestTime;
        SetLevel(Math.Min(level, (byte)skill.MaxLevel));
        LevelView = Level.ToString(CultureInfo.InvariantCulture);
    }

    public byte Level;
    public readonly Subject<byte> OnLevelChanged = new();
    public readonly Subject<Unit> OnExpirationDateChanged = new();
    public CatalogClanSkillData.LevelData LevelData = null!;

    /// <summary>The level the skill was made at; the names follow <see cref="Level"/> as it is raised.</summary>
    public readonly string LevelView;

    public ClanSkillsTypes SkillType => CatalogItemData.SkillType;
    public DateTime ExpirationDate => DateTime.FromFileTimeUtc(_expiration);
    public TimeSpan RemainingTime => ExpirationDate - ServerNow;
    public bool IsActive => RemainingTime > TimeSpan.Zero;

    /// <summary>Only below the last level.</summary>
    public CatalogClanSkillData.LevelData? NextLevelData =>
        Level < MaxLevel ? CatalogItemData.Levels.GetValueOrDefault(Level + 1) : null;
    public byte MaxLevel => (byte)CatalogItemData.MaxLevel;
    public string DisplayName => CatalogItemData.DisplayName + " #" + LevelText;
    public string FullDisplayName => DisplayName;
    public string Description => CatalogItemData.Description + " #" + LevelText;

    /// <summary>Gold where the next level has a gold price, else credits.</summary>
    public CurrencyTypes UpgradeCurrencyType =>
        NextLevelData is { HardCurrencyPrice: not UpgradePrice.NotSold }
            ? CurrencyTypes.HardCurrency
            : CurrencyTypes.SoftCurrency;
    public int UpgradeCurrencyPrice =>
        NextLevelData is not { } next ? UpgradePrice.NotSold
        : UpgradeCurrencyType == CurrencyTypes.HardCurrency ? next.HardCurrencyPrice
        : next.SoftCurrencyPrice;
    public bool AllRequirementsCompletedNextLevel => true;
    public string RequirementText => "";
    public int GlobalID => (int)SkillType;
    public Sprite? AdressableRender => CatalogItemData.AdressableSprite;
    public IStatsHolder CurrentStats => LevelData;
    public IStatsHolder? NextLevelStats => NextLevelData;
    public byte StartLevel => 0;
    public byte CurrentLevelWithStartLevelClamped => Math.Max(Level, StartLevel);
    public bool DisableChestDrop => true;
    public bool DisableChestDropWhenNotOwned => true;
    public bool IsBought => false;
    public LeagueTypes RequiredLeague => LeagueTypes.League_1;
    public int UpgradeCardPrice => 0;
    public int CardAmountOwned => 0;
    public string ItemClass => Keys.ItemClass.Armor;
    public bool HasAbility => false;
    public bool HasActiveAbility => false;

    public int GetCurrentPower() => 0;

    public void UpdateLevel(byte level)
    {
        SetLevel(level);
        OnLevelChanged.OnNext(level);
    }

    public void UpdateExpirationDate(DateTime date)
    {
        _expiration = date.ToUniversalTime().ToFileTimeUtc();
        OnExpirationDateChanged.OnNext(Unit.Default);
    }

    /// <summary>Time bought for an active skill extends it; for an expired one it starts now.</summary>
    public void AddDaysToExpirationDate(int days)
    {
        var from = IsActive ? ExpirationDate : ServerNow;
        _expiration = from.AddDays(days).ToFileTimeUtc();
        OnExpirationDateChanged.OnNext(Unit.Default);
    }

    private string LevelText => Level.ToString(CultureInfo.InvariantCulture);

    private static DateTime ServerNow => PlayfabDataManager.Instance?.CurrentPlayfabServerTime ?? Clock.UtcNow;

    private void SetLevel(byte level)
    {
        Level = level;
        LevelData = CatalogItemData.GetLevel(level);
    }
}
