namespace Fenwick.Game.Matchmaking.Rating;

/// <summary>The rating document of the title data.</summary>
public sealed class EloSettingsForJson
{
    /// <summary>Where a new player starts, and the least that anyone can fall to.</summary>
    public int StarterElo { get; set; }
    public int IAPEloChange { get; set; }
    public int MaxELO { get; set; }
    public int LastEloChangesCountLimit { get; set; }

    /// <summary>With <see cref="InventoryEloMax"/>, how far above the rating of his gear a player's rating counts.</summary>
    public int InventoryEloMin { get; set; }
    public int InventoryEloMax { get; set; }
    public RoundAndEloMultiplier[] RoundAndEloMultipliers { get; set; } = [];
    public EloBracket[] EloBrackets { get; set; } = [];
    public NewWeaponTierEloChangeBracket NewWeaponEloChangeBracket { get; set; } = new();
    public NewWeaponTierEloChangeBracket NewSpecialWeaponEloChangeBracket { get; set; } = new();
    public NewWeaponTierEloChangeBracket NewSpecialWeaponRarityEloChangeBracket { get; set; } = new();
    public NewWeaponTierEloChangeBracket NewArmorEloChangeBracket { get; set; } = new();
    public NewWeaponTierEloChangeBracket NewHelmetEloChangeBracket { get; set; } = new();
    public NewWeaponTierEloChangeBracket NewBootEloChangeBracket { get; set; } = new();
    public NewWeaponTierEloChangeBracket NewCharacterEloChangeBracket { get; set; } = new();
    public NewWeaponTierEloChangeBracket NewCharacterRarityEloChangeBracket { get; set; } = new();
}

/// <summary>How far one match can move a rating, from a number of matches played on.</summary>
public sealed record RoundAndEloMultiplier(int RoundCount, int Multiplier, int MultiplierWith2400Elo);

/// <summary>The rating changes that apply from a rating on.</summary>
public sealed class EloBracket
{
    public int MinEloToApplyValues { get; set; }

    /// <summary>By how many per cent a player must beat or miss his team's kill ratio for a win or a loss.</summary>
    public float WinLosePercentageForKDA { get; set; } = 10;
    public float DoubleWinLosePercentageForKDA { get; set; } = 20;
    public float DoubleWinLoseEloMultiplier { get; set; } = 2;
    public int LevelUpEloChange { get; set; } = 20;
    public int EveryMatchEloChange { get; set; } = 5;
    public int WeaponUpgradeEloChange { get; set; } = 20;
    public int SpecialWeaponUpgradeEloChange { get; set; } = 20;
    public int ArmorUpgradeEloChange { get; set; } = 20;
    public int BootUpgradeEloChange { get; set; } = 20;
    public int HelmetUpgradeEloChange { get; set; } = 20;
    public int CharacterUpgradeEloChange { get; set; } = 20;
}

/// <summary>What new gear adds to the rating: a part at once, and the rest after a few matches in which to enjoy it.</summary>
public sealed record NewWeaponTierEloChangeBracket
{
    public int EloChangeBeforeMatches { get; init; } = 200;

    /// <summary>The matches until the second part; in a pending change, the total of matches at which it is due.</summary>
    public int MatchCountForEloChange { get; init; } = 3;
    public int EloChangeAfterMatches { get; init; } = 300;
    public EloChangeTypes EloChangeTypeAfterMatch { get; init; }
}
