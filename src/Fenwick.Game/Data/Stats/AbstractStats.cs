namespace Fenwick.Game.Data.Stats;

/// <summary>One number of an item, with its name and the extremes that its kind has had so far.</summary>
public abstract class AbstractStats : IStats
{
    public const float STATS_ROUND_AMOUNT = 0.1f;

    /// <summary>Stat icons are listed under this prefix and the class name.</summary>
    public const string TypePrefix = "PlayerService.Data.Stats.";

    private static readonly Dictionary<(Type, int), Extremes> Registry = [];
    private readonly Extremes _extremes;

    /// <summary>Separates stats of one class that are not measured against each other.</summary>
    protected readonly int _id;

    /// <param name="typeId">Separates stats of one class that are not measured against each other.</param>
    protected AbstractStats(float value, int typeId = 0)
    {
        Value = value;
        _id = typeId;
        if (!Registry.TryGetValue((GetType(), typeId), out var extremes))
            Registry[(GetType(), typeId)] = extremes = new Extremes();
        if (value > extremes.Max)
            extremes.Max = value;
        if (value < extremes.Min)
            extremes.Min = value;
        _extremes = extremes;
    }

    public abstract string DisplayName { get; }
    public virtual bool IsBigAmountBetter => true;
    public float Value { get; }
    public float MaxValue => _extremes.Max;
    public float MinValue => _extremes.Min;
    public float RoundedValue => RoundToStep(Value);
    public string StatType => TypePrefix + GetType().Name;

    public static float RoundToStep(float value) => MathF.Round(value / STATS_ROUND_AMOUNT) * STATS_ROUND_AMOUNT;

    protected static float FloorFromTen(float value) => value >= 10 ? MathF.Floor(value) : value;

    protected static string Named(string term, bool percent = false) =>
        ItemText.Translate(term) + (percent ? " (%)" : "");

    private sealed class Extremes
    {
        public float Max;
        public float Min = float.PositiveInfinity;
    }
}

/// <summary>Marks a stat.</summary>
public interface IStats;

/// <summary>The type ids of stats that do not go by weapon type or slot.</summary>
public static class StatKeys
{
    public const int Attachment = 97;
    public const int Boots = 98;
    public const int GloveSkin = 101;
    public const int WeaponSkin = 102;
    public const int Helmet = 105;
    public const int Armor = 106;
    public const int AnyWeapon = 108;
}
