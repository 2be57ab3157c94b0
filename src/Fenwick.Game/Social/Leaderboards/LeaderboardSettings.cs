namespace Fenwick.Game.Social.Leaderboards;

/// <summary>Finds the prize band of a row, and holds the colours of the rows and their positions.</summary>
public sealed class LeaderboardSettings : AbstractScriptableManager<LeaderboardSettings>
{
    private List<CatalogLeaderboardPrizeBundleData>? _leaderboardPrizeBundleDataList;

    public Sprite KillIconSprite { get; init; } = Icons.Skull;
    public Sprite TrophyIconSprite { get; init; } = Icons.Trophy;
    public Color LocalPlayerNotPremiumColor { get; init; } = Palette.Action;
    public Color LocalPlayerPremiumColor { get; init; } = Palette.Premium;
    public Color DefaultPlayerColor { get; init; } = Palette.Text;
    public Color DefaultPosBgColor { get; init; } = Palette.Bright;
    public Color LocalPlayerBgColor { get; init; } = Palette.Action.WithAlpha(0.18f);
    public Color LocalPlayerPosBgColor { get; init; } = Palette.Action;

    /// <summary>The first range that holds a position colours it.</summary>
    public LeaderboardPosition[] LeaderboardPositionsProperties { get; init; } =
    [new(1, 1, Palette.Gold), new(2, 2, Palette.Silver), new(3, 3, Palette.Bronze), new(4, 20, Palette.Info)];

    public Color LocalPlayerColor =>
        PlayfabLocalLayer.Instance.IsSubscriber ? LocalPlayerPremiumColor : LocalPlayerNotPremiumColor;

    public static LeaderboardSettings CreateAsset() => new() { Name = nameof(LeaderboardSettings) };

    /// <summary>The first band of the row's board that holds its position, in the catalog's order.</summary>
    public CatalogLeaderboardPrizeBundleData? GetPrizeBundleData(PlayerLeaderboardEntryNew row)
    {
        _leaderboardPrizeBundleDataList ??= [.. PlayfabDataManager.Instance.LeaderboardPrizeBundleDatas.Values];
        var rank = row.Position + 1;
        return _leaderboardPrizeBundleDataList.Find(band =>
            band.TargetStatistics == row.TargetStatistics && band.RankFrom <= rank && rank <= band.RankTo
        );
    }

    public Color GetPositionColor(int position) =>
        Array
            .Find(LeaderboardPositionsProperties, range => range.RangeMin <= position && position <= range.RangeMax)
            ?.Color
        ?? DefaultPosBgColor;
}

/// <summary>The colour of the positions from one rank to another, both included.</summary>
public sealed record LeaderboardPosition(int RangeMin, int RangeMax, Color Color);

/// <summary>A page of a board has been shown.</summary>
public readonly record struct EventLeaderBoardUpdate(Statistics Statistics);
