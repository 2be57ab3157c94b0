namespace Fenwick.Game.Kit;

/// <summary>A bar that fills from the left, whole or in segments, with room for a text.</summary>
public sealed class ProgressBar : Element
{
    public Image Track { get; internal set; } = null!;
    public Image Fill { get; internal set; } = null!;

    /// <summary>A second fill behind the first, for a loss that drains away or a gain on offer.</summary>
    public Image Trail { get; internal set; } = null!;

    /// <summary>Needs a bar of 24 units or more.</summary>
    public Label Label { get; internal set; } = null!;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }
    public int Segments
    {
        get => Fill.Segments;
        set => Track.Segments = Trail.Segments = Fill.Segments = value;
    }

    /// <summary>Shows a count out of a total, in figures too.</summary>
    public void Show(long count, long total) =>
        (Value, Label.Text) = (total > 0 ? count / (float)total : 0, $"{count:N0} / {total:N0}");
}
