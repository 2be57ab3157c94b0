namespace Fenwick.Game.Presentation.Effects;

// How item stats are shown.
public sealed partial class VFXSettings
{
    public Color Neutral { get; init; } = Palette.Text;
    public Color PositiveAmountColor { get; init; } = Palette.Good;
    public Color NegativeAmountColor { get; init; } = Palette.Bad;
    public Color StatRuntimeTextNeutralColor { get; init; } = Palette.Text;
    public Color StatRuntimeTextPositiveColor { get; init; } = Palette.Good;
    public Color StatRuntimeTextNegativeColor { get; init; } = Palette.Bad;
    public Color StatRuntimeFGNeutralColor { get; init; } = Palette.Bright;
    public Color StatRuntimeFGPositiveColor { get; init; } = Color.Lerp(Palette.Raised, Palette.Good, 0.55f);
    public Color StatRuntimeFGNegativeColor { get; init; } = Color.Lerp(Palette.Raised, Palette.Bad, 0.55f);
    public Color StatRuntimeBGNeutralColor { get; init; } = Palette.Raised;
    public Color StatRuntimeBGPositiveColor { get; init; } = Color.Lerp(Palette.Panel, Palette.Good, 0.2f);
    public Color StatRuntimeBGNegativeColor { get; init; } = Color.Lerp(Palette.Panel, Palette.Bad, 0.2f);
    public Color StatRuntimeBGNeutralColorPopup { get; init; } = Palette.Well;
    public Color StatRuntimeBGPositiveColorPopup { get; init; } = Color.Lerp(Palette.Ground, Palette.Good, 0.15f);
    public Color StatRuntimeBGNegativeColorPopup { get; init; } = Color.Lerp(Palette.Ground, Palette.Bad, 0.15f);

    public List<StatIcon> ArsenalStatIconList { get; init; } =
    [
        .. For(Icons.Power, nameof(PowerStats)),
        .. For(Icons.Damage, nameof(DamageStats), nameof(DamageBoostStats), nameof(DamagePerSecondStats)),
        .. For(Icons.FireRate, nameof(FireRateStats), nameof(CharacterFireRateStats)),
        .. For(Icons.Range, nameof(RangeStats), nameof(RangeModStats)),
        .. For(
            Icons.Crosshair,
            nameof(AccuracyStats),
            nameof(AccuracyAdditionStats),
            nameof(CharacterAimSpeedStats),
            nameof(CharacterBulletSpreadReduceStats)
        ),
        .. For(Icons.Recoil, nameof(ControlStats)),
        .. For(Icons.Penetration, nameof(PenetrationStats)),
        .. For(Icons.Magazine, nameof(MagazineStats), nameof(CharacterClipCapacityStats)),
        .. For(Icons.Ammo, nameof(MaxAmmoStats)),
        .. For(Icons.Reload, nameof(ReloadSpeedStats), nameof(CharacterReloadSpeedStats)),
        .. For(Icons.Run, nameof(MovementSpeedStats), nameof(SpeedIncreaseStats), nameof(CharacterMovementSpeedStats)),
        .. For(Icons.Hourglass, nameof(CooldownStats), nameof(AutoFireExtraDelayStats)),
        .. For(Icons.Scope, nameof(ScopedAutoFireExtraDelayStats)),
        .. For(
            Icons.Timer,
            nameof(DurationStats),
            nameof(SmokeDurationStats),
            nameof(FlashDurationStats),
            nameof(FlameDurationStats),
            nameof(BoostDurationStats)
        ),
        .. For(
            Icons.Target,
            nameof(RadiousStats),
            nameof(SmokeRadiousStats),
            nameof(FlashRadiousStats),
            nameof(HealingRadiousStats)
        ),
        .. For(Icons.Burst, nameof(ExplosionDamageStats), nameof(CharacterExplosiveDamageReduceStats)),
        .. For(Icons.Armour, nameof(ArmorStats)),
        .. For(Icons.Helmet, nameof(HSDamageReducerStats)),
        .. For(Icons.Shield, nameof(DamageReductionStats), nameof(CharacterBulletDamageReduceStats)),
        .. For(Icons.Knife, nameof(CharacterMeleeDamageReduceStats)),
        .. For(Icons.Heart, nameof(CharacterHealthStats)),
        .. For(Icons.Health, nameof(RestoreStats), nameof(RestorePercentageStats), nameof(CharacterHealthRegenStats)),
        .. For(Icons.Defuse, nameof(MaximumNeutralizeAmountStats)),
    ];

    public StatIcon GetArsenalStatIcon(AbstractStats stat)
    {
        var name = stat.StatType;
        if (ArsenalStatIconList.Find(icon => icon.Name == name) is { } found)
            return found;
        if (DebugSettings.LogsActive)
            Log.Error($"couldnt find icon for the : {name}");
        return ArsenalStatIconList[0];
    }

    /// <summary>Passive skills are stats, and wear the same icons.</summary>
    public StatIcon GetPassiveSkillIcon(AbstractStats stat) => GetArsenalStatIcon(stat);

    private static IEnumerable<StatIcon> For(Sprite icon, params string[] classes) =>
        classes.Select(name => new StatIcon(AbstractStats.TypePrefix + name, icon, Palette.Text));
}

/// <summary>The icon of one class of stat.</summary>
public sealed record StatIcon(string Name, Sprite Icon, Color Color);
