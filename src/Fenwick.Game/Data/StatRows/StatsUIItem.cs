namespace Fenwick.Game.Data.StatRows;

/// <summary>A menu row that shows one stat and, beside it, how another of its kind differs.</summary>
public partial class StatsUIItem : Component
{
    protected const float FILL_ANIMATION_DURATION = 0.5f;
    protected const float COLOR_CHANGE_ANIMATION_DURATION = 0.5f;

    protected Label _displayName = null!;
    protected Label _current = null!;
    protected Label? _difference;
    protected Image _statIcon = null!;

    public AbstractStats Stats { get; private set; } = null!;
    public AbstractStats? StatsToCompare { get; private set; }
    public bool IsDifferent { get; private set; }

    // The texts around the value, by the direction of the language.
    protected string _prefix = "";
    protected string _suffix = "";
    protected string _prefixRTL = "";
    protected string _suffixRTL = "";

    protected static VFXSettings Colors => VFXSettings.Instance;

    /// <summary>Shows a stat. One of another class is not compared with it.</summary>
    public void Init<T>(T stats, AbstractStats? statsToCompare = null, float bonus = 0, float comparedBonus = 0)
        where T : AbstractStats
    {
        DoKillAll();
        Stats = stats;
        StatsToCompare = statsToCompare;
        if (statsToCompare?.GetType() != stats.GetType())
            statsToCompare = null;
        _displayName.Text = stats.DisplayName;
        _displayName.RightToLeft = Loc.IsRightToLeft;
        UpdatUI(stats, bonus);
        UpdateStatIcon(stats);
        UpdateDifferenceUI(stats, statsToCompare, bonus, comparedBonus);
    }

    public void UpdateStatIcon<T>(T stats)
        where T : AbstractStats => _statIcon.Sprite = Colors.GetArsenalStatIcon(stats).Icon;

    protected virtual void UpdatUI(AbstractStats stats, float bonus)
    {
        var value = stats.RoundedValue + bonus;
        _current.Text = Loc.IsRightToLeft
            ? _prefixRTL + MathF.Round(value).ToDecimalString() + _suffixRTL
            : _prefix + value.ToDecimalString() + _suffix;
    }

    protected virtual void UpdateDifferenceUI(
        AbstractStats stats,
        AbstractStats? statsToCompare,
        float bonus,
        float comparedBonus
    )
    {
        var comparison = new Comparison(stats, statsToCompare, bonus, comparedBonus);
        var difference = comparison.Difference;
        IsDifferent = difference != 0;
        _displayName.Color = _statIcon.Color = Colors.Neutral;
        if (_difference == null)
            return;
        _difference.Text = IsDifferent ? (difference > 0 ? "+" : "") + difference.ToDecimalString() : "";
        _difference.Color = comparison.IsImprovement
            ? Colors.StatRuntimeTextPositiveColor
            : Colors.StatRuntimeTextNegativeColor;
    }

    /// <summary>Ends what the last stat set moving.</summary>
    protected virtual void DoKillAll()
    {
        Tween.Complete(_current);
        Tween.Complete(_statIcon);
        if (_difference != null)
            Tween.Complete(_difference);
    }

    /// <summary>The shown stat against another, each with a bonus such as a skin's.</summary>
    protected readonly record struct Comparison(AbstractStats Stat, AbstractStats? Other, float Bonus, float OtherBonus)
    {
        public float Value => Stat.RoundedValue + Bonus;

        /// <summary>Above 0 when the other stat is the higher.</summary>
        public float Difference =>
            Other == null ? 0 : AbstractStats.RoundToStep(Other.RoundedValue + OtherBonus - Value);
        public bool IsImprovement => Stat.IsBigAmountBetter ? Difference > 0 : Difference < 0;
    }
}
