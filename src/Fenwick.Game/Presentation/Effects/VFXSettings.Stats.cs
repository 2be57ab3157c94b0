/*
 * Gives item stats their colours and icons. Two tables pair the name of a stat class with an icon:
 * one for the arsenal, one for the passive skills of characters. For builds the rows from class
 * names with AbstractStats.TypePrefix in front, and IconOf looks a stat up by its StatType, so
 * both sides must spell the name alike. A stat without a row gets the first row of its table.
 */
namespace Fenwick.Game.Presentation.Effects;

// How item stats are shown.
public sealed partial class VFXSettings
{
    public Color Neutral = Palette.Text;
    public Color PositiveAmountColor = Palette.Good;
    public Color NegativeAmountColor = Palette.Bad;
    public Color StatRuntimeTextNeutralColor = Palette.Text;
    public Color StatRuntimeTextPositiveColor = Palette.Good;
    public Color StatRuntimeTextNegativeColor = Palette.Bad;
    public Color StatRuntimeFGNeutralColor = Palette.Bright;
    /// <summary>
    /// Mixed from a surface towards the stat colour: 55% of the way for the foreground here, 20%
    /// for the background and 15% for the popup background, so the foreground carries the strongest
    /// tint.
    /// </summary>
    public Color StatRuntimeFGPositiveColor = Color.Lerp(Palette.Raised, Palette.Good, 0.55f);
    public Color StatRuntimeFGNegativeColor = Color.Lerp(Palette.Raised, Palette.Bad, 0.55f);
    public Color StatRuntimeBGNeutralColor = Palette.Raised;
    public Color StatRuntimeBGPositiveColor = Color.Lerp(Palette.Panel, Palette.Good, 0.2f);
    public Color StatRuntimeBGNegativeColor = Color.Lerp(Palette.Panel, Palette.Bad, 0.2f);
    public Color StatRuntimeBGNeutralColorPopup = Palette.Well;
    public Color StatRuntimeBGPositiveColorPopup = Color.Lerp(Palette.Ground, Palette.Good, 0.15f);
    public Color StatRuntimeBGNegativeColorPopup = Color.Lerp(Palette.Ground, Palette.Bad, 0.15f);

    /// <summary>
    /// The first row doubles as the fallback of IconOf, so moving PowerStats from the top changes
    /// what unknown stats show. The order of the others decides the order of ArsenalStatIcons and,
    /// as no name occurs twice, has no effect on lookups.
    /// </summary>
    private readonly List<StatIcon> _arsenalStatIconList =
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

    // The passive skills of the characters; the first stands for a skill that has none of its own.
    private readonly List<StatIcon> _passiveSkillIconList =
    [
        .. For(Icons.Health, nameof(CharacterHealthRegenStats)),
        .. For(Icons.Heart, nameof(CharacterHealthStats)),
        .. For(Icons.Run, nameof(CharacterMovementSpeedStats), nameof(MovementSpeedStats)),
        .. For(Icons.Reload, nameof(CharacterReloadSpeedStats)),
        .. For(Icons.FireRate, nameof(CharacterFireRateStats)),
        .. For(Icons.Crosshair, nameof(CharacterAimSpeedStats), nameof(CharacterBulletSpreadReduceStats)),
        .. For(Icons.Magazine, nameof(CharacterClipCapacityStats)),
        .. For(Icons.Burst, nameof(CharacterExplosiveDamageReduceStats)),
        .. For(Icons.Shield, nameof(CharacterBulletDamageReduceStats)),
        .. For(Icons.Knife, nameof(CharacterMeleeDamageReduceStats)),
    ];

    public IReadOnlyList<StatIcon> ArsenalStatIcons => _arsenalStatIconList;

    public StatIcon GetArsenalStatIcon<T>(T stat)
        where T : AbstractStats => IconOf(_arsenalStatIconList, stat);

    /// <summary>
    /// The same class can resolve differently here: DamageStats has the Damage icon in the arsenal
    /// table but no row in this one, so it gets the first, Health.
    /// </summary>
    public StatIcon GetPassiveSkillIcon<T>(T stat)
        where T : AbstractStats => IconOf(_passiveSkillIconList, stat);

    /// <summary>Lists the stats that have an arsenal icon, for whoever draws a new one.</summary>
    public void DebugIcons()
    {
        foreach (var icon in _arsenalStatIconList)
            Log.Info(icon.Name);
    }

    private static StatIcon IconOf(List<StatIcon> table, AbstractStats stat)
    {
        var name = stat.StatType;
        // Find returns the first match, or null when there is none. The test relies on StatIcon
        // being a class; as a struct, a missing name would give a default value that passes as
        // found.
        if (table.Find(icon => icon.Name == name) is { } found)
            return found;
        if (DebugSettings.LogsActive)
            Log.Error($"couldnt find icon for the : {name}");
        // Both tables have rows, so the index holds; an emptied table would throw here.
        return table[0];
    }

    /// <summary>
    /// Select is lazy, but the spread in the list runs it while the settings object is being made.
    /// The rows of one call share one sprite, and the colour is Palette.Text throughout.
    /// </summary>
    private static IEnumerable<StatIcon> For(Sprite icon, params string[] classes) =>
        classes.Select(name => new StatIcon(AbstractStats.TypePrefix + name, icon, Palette.Text));
}

/// <summary>The icon of one class of stat.</summary>
public sealed record StatIcon(string Name, Sprite Icon, Color Color);
