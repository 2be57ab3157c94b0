namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Asset addresses by place, then by team, then by graphics quality.</summary>
public sealed record RenderViewData(params RenderViewDataByParent[] Entries)
{
    public string? GetAssetReference(
        RenderParentType renderParentType,
        PlayerTeam playerTeam,
        Qualities maxQuality = Qualities.Ultra
    ) => Holder(renderParentType, playerTeam)?.GetAssetReference(maxQuality);

    public Func<SceneObject>? GetPrefab(RenderParentType renderParentType, PlayerTeam playerTeam) =>
        Holder(renderParentType, playerTeam)?.Prefab;

    private QualityHolderByTeam? Holder(RenderParentType place, PlayerTeam team)
    {
        foreach (var entry in Entries)
            if (entry.RenderParentTypeArray.Contains(place))
                return entry.For(team);
        return null;
    }
}

/// <summary>What some places show. The first holder also serves every team that none names.</summary>
public sealed record RenderViewDataByParent(
    RenderParentType[] RenderParentTypeArray,
    params QualityHolderByTeam[] Holders
)
{
    public static RenderViewDataByParent Everywhere(params QualityHolderByTeam[] holders) =>
        new(Enum.GetValues<RenderParentType>(), holders);

    public QualityHolderByTeam For(PlayerTeam team)
    {
        foreach (var holder in Holders)
            if (holder.PlayerTeamArray.Contains(team))
                return holder;
        return Holders[0];
    }
}

/// <summary>What some teams show: a template that is built on the spot, or addresses that are loaded.</summary>
public sealed record QualityHolderByTeam(
    PlayerTeam[] PlayerTeamArray,
    Func<SceneObject>? Prefab,
    params AssetReferenceByQuality[] ByQuality
)
{
    public static QualityHolderByTeam Of(string address, params PlayerTeam[] teams) =>
        new(teams, null, new AssetReferenceByQuality([Qualities.VeryLow], address));

    public string? GetAssetReference(Qualities maxQuality) =>
        (
            ByQuality.LastOrDefault(entry => entry.IsQualityAvaible(maxQuality)) ?? ByQuality.FirstOrDefault()
        )?.AssetReference;
}

/// <summary>An address that is used from the lowest of its qualities up.</summary>
public sealed record AssetReferenceByQuality(Qualities[] QualityArray, string AssetReference)
{
    public bool IsQualityAvaible(Qualities maxQuality) =>
        QualityArray.Any(quality => quality <= maxQuality && quality <= GameConfig.CurrentQuality);
}
