namespace Fenwick.Game.Economy.Store;

public sealed partial class PlayfabStoreSettings
{
    private const int HighestRoll = 100;

    /// <summary>When set, every spin gives this, as a build for a showcase wants.</summary>
    private SpinContent? _preDefinedBronzeChestContent;

    /// <summary>
    /// The prize of one spin of a wheel: a roll from 0 to 100 takes the prize with the highest threshold not above it,
    /// the lowest prize for a roll below them all, and of equal thresholds the one listed later.
    /// </summary>
    public SpinContent? GetSpinContent(SpinVariant variant) =>
        _preDefinedBronzeChestContent ?? GetSpinContent(variant, Rng.Range(0, HighestRoll + 1));

    public static SpinContent? GetSpinContent(SpinVariant variant, int roll)
    {
        var table = ChestContentSettings.Instance.Data.SpinContent.GetValueOrDefault(variant) ?? [];
        var ordered = table.OrderBy(prize => prize.Odd).ToList();
        if (ordered.Count == 0)
            return null;
        var chosen = ordered[0];
        foreach (var prize in ordered)
            if (prize.Odd <= roll)
                chosen = prize;
        return chosen;
    }
}
