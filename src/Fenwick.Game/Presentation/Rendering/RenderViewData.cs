namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Asset addresses by place, then by team, then by graphics quality.</summary>
public sealed class RenderViewData(params RenderViewDataByParent[] entries)
{
    public RenderViewDataByParent[] _renderParentAndAssetReferences = entries;

    public string? GetAssetReference(
        RenderParentType renderParentType,
        PlayerTeam playerTeam,
        Qualities maxQuality = Qualities.Ultra
    ) => Holder(renderParentType, playerTeam)?.AssetReferenceByQualityHolder.GetAssetReference(maxQuality);

    public Func<SceneObject>? GetPrefab(RenderParentType renderParentType, PlayerTeam playerTeam) =>
        Holder(renderParentType, playerTeam)?.Prefab;

    private QualityHolderByTeam? Holder(RenderParentType place, PlayerTeam team)
    {
        foreach (var entry in _renderParentAndAssetReferences)
            if (entry.RenderParentTypeArray.Contains(place))
                return entry.RenderViewData.For(team);
        return null;
    }
}

/// <summary>What some places show.</summary>
public sealed class RenderViewDataByParent(
    RenderParentType[] renderParentTypeArray,
    RenderParentViewData renderViewData
)
{
    public RenderParentType[] RenderParentTypeArray = renderParentTypeArray;
    public RenderParentViewData RenderViewData = renderViewData;

    public RenderViewDataByParent(RenderParentType[] renderParentTypeArray, params QualityHolderByTeam[] holders)
        : this(renderParentTypeArray, new RenderParentViewData(holders)) { }

    public static RenderViewDataByParent Everywhere(params QualityHolderByTeam[] holders) =>
        new(Enum.GetValues<RenderParentType>(), holders);
}

/// <summary>What each team sees in a place. The first holder also serves every team that none names.</summary>
public sealed class RenderParentViewData(params QualityHolderByTeam[] holders)
{
    public QualityHolderByTeam[] _renderParentAndAssetReferences = holders;

    public QualityHolderByTeam For(PlayerTeam team)
    {
        foreach (var holder in _renderParentAndAssetReferences)
            if (holder.PlayerTeamArray.Contains(team))
                return holder;
        return _renderParentAndAssetReferences[0];
    }
}

/// <summary>What some teams show: a template that is built on the spot, or addresses that are loaded.</summary>
public sealed class QualityHolderByTeam(
    PlayerTeam[] playerTeamArray,
    Func<SceneObject>? prefab,
    params AssetReferenceByQuality[] byQuality
)
{
    public PlayerTeam[] _playerTeamArray = playerTeamArray;
    public Func<SceneObject>? Prefab = prefab;
    public AssetReferenceByQualityHolder AssetReferenceByQualityHolder = new(byQuality);

    public PlayerTeam[] PlayerTeamArray => _playerTeamArray;

    public static QualityHolderByTeam Of(string address, params PlayerTeam[] teams) =>
        new(teams, null, new AssetReferenceByQuality([Qualities.VeryLow], address));
}

/// <summary>One asset in several versions, each used from the lowest of its qualities up.</summary>
public sealed class AssetReferenceByQualityHolder(params AssetReferenceByQuality[] byQuality)
{
    public AssetReferenceByQuality[] _adressablessByQualities = byQuality;

    /// <summary>The best version that the machine may show, or the first one when none is allowed.</summary>
    public string? GetAssetReference(Qualities maxQuality)
    {
        for (var i = _adressablessByQualities.Length - 1; i >= 0; i--)
            if (_adressablessByQualities[i].IsQualityAvaible(maxQuality))
                return _adressablessByQualities[i].AssetReference;
        return _adressablessByQualities.Length > 0 ? _adressablessByQualities[0].AssetReference : null;
    }
}

/// <summary>An address that is used from the lowest of its qualities up.</summary>
public sealed class AssetReferenceByQuality(Qualities[] qualities, string assetReference)
{
    public Qualities[] _qualities = qualities;
    public string _assetReference = assetReference;

    public string AssetReference => _assetReference;

    public bool IsQualityAvaible(Qualities maxQuality)
    {
        var allowed = GameConfig.CurrentQuality < maxQuality ? GameConfig.CurrentQuality : maxQuality;
        foreach (var quality in _qualities)
            if (quality <= allowed)
                return true;
        return false;
    }
}
