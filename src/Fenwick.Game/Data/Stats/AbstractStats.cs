namespace Fenwick.Game.Data.Stats;

/// <summary>One number of an item, with its name and the extremes that its kind has had so far.</summary>
public abstract class AbstractStats
{
    public const float STATS_ROUND_AMOUNT = 0.1f;

    /// <summary>Stat icons are listed under this prefix and the class name.</summary>
    public const string TypePrefix = "PlayerService.Data.Stats.";

    /// <summary>The key under which the effects settings list the stat's icons.</summary>
    public string StatType = "";

    public abstract string DisplayName { get; }
    public abstract float Value { get; }
    public abstract float MaxValue { get; }
    public abstract float MinValue { get; }
    public abstract bool IsBigAmountBetter { get; }
    public float RoundedValue => RoundToStep(Value);

    public void RegisterType<T>(T stats)
        where T : AbstractStats => StatType = KeyOf<T>.Name;

    /// <summary>Each kind's key, made once and shared: the catalogue's items hold tens of thousands of stats.</summary>
    private static class KeyOf<T>
        where T : AbstractStats
    {
        public static readonly string Name = TypePrefix + typeof(T).Name;
    }

    public static float RoundToStep(float value) => MathF.Round(value / STATS_ROUND_AMOUNT) * STATS_ROUND_AMOUNT;

    protected static float FloorFromTen(float value) => value >= 10 ? MathF.Floor(value) : value;

    protected static string Named(string term, bool percent = false) =>
        ItemText.Translate(term) + (percent ? " (%)" : "");

    /// <summary>The extremes of a class whose stats are all measured against each other; they last for the run.</summary>
    protected static void NoteExtremes(ref float max, ref float min, float value)
    {
        if (value > max)
            max = value;
        if (min > value)
            min = value;
    }

    /// <summary>The extremes of a class whose stats are measured by key, one pair for each key met so far.</summary>
    protected static void NoteExtremes(Dictionary<int, float> max, Dictionary<int, float> min, int key, float value)
    {
        max.TryAdd(key, 0);
        min.TryAdd(key, float.PositiveInfinity);
        if (value > max[key])
            max[key] = value;
        if (min[key] > value)
            min[key] = value;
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
