namespace Fenwick.Game.Social.Leaderboards;

/// <summary>Finds the prize band of a row, and holds the colours of the rows and their positions.</summary>
public sealed class LeaderboardSettings : AbstractScriptableManager<LeaderboardSettings>
{
    private List<CatalogLeaderboardPrizeBundleData>? _leaderboardPrizeBundleDataList;

    public Sprite KillIconSprite = Icons.Skull;
    public Sprite TrophyIconSprite = Icons.Trophy;
    public Color LocalPlayerNotPremiumColor = Palette.Action;
    public Color LocalPlayerPremiumColor = Palette.Premium;
    public Color DefaultPlayerColor = Palette.Text;
    public Color DefaultPosBgColor = Palette.Bright;
    public Color LocalPlayerBgColor = Palette.Action.WithAlpha(0.18f);
    public Color LocalPlayerPosBgColor = Palette.Action;

    /// <summary>The first range that holds a position colours it.</summary>
    public LeaderboardPosition[] LeaderboardPositionsProperties =
    [
        new(1, 1, Palette.Gold),
        new(2, 2, Palette.Silver),
        new(3, 3, Palette.Bronze),
        new(4, 20, Palette.Info),
    ];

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
public sealed class LeaderboardPosition(int rangeMin, int rangeMax, Color color)
{
    public int RangeMin = rangeMin;
    public int RangeMax = rangeMax;
    public Color Color = color;
}

/// <summary>A page of a board has been shown.</summary>
public readonly record struct EventLeaderBoardUpdate(Statistics Statistics);
