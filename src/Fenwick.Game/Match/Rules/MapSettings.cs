namespace Fenwick.Game.Match.Rules;

/// <summary>One map of a mode: its scene, how the menus show it, and how many may play on it.</summary>
public sealed class MapSettings : Asset
{
    /// <summary>When set, the map is offered only while this check shows it.</summary>
    public OnBoardCheckBase? IsAvaible;
    public AudioComponent? LocalMapSpawnMusic;
    public AudioComponent? MapLoadingSfx;
    public string AdressableMinimapSprite = "";

    /// <summary>The numbers of the first and the last loading tip.</summary>
    public (int First, int Last) Tips;
    public string Scene = "";

    /// <summary>The bundle that holds the map, or none for a map that comes with the game.</summary>
    public BRAssetBundleData? MapBundle;
    public int AnimatorMapTypeId;
    public LocalizedStringMarrow Description;
    public bool HasWater;
    public int DefaultLimit;
    public int MaxLimit;
    public int MinLimit;
    public string AdressableMatchRewardBackgroundImage = "";
    private Sprite? _flag;
    private bool _overrideFlag;
    private OverrideFlagData[] _overrideFlagDatas = [];
    private int _selectedLimit;
    public string[] AdressablePreviews = [];
    private int _previewIndex;

    public float MapMinXPosition { get; set; }
    public float MapMaxXPosition { get; set; }
    public float MapMinZPosition { get; set; }
    public float MapMaxZPosition { get; set; }

    /// <summary>Whether the flag depends on the player's country.</summary>
    public bool OverrideFlag
    {
        get => _overrideFlag;
        set => _overrideFlag = value;
    }

    public OverrideFlagData[] OverrideFlagDatas
    {
        get => _overrideFlagDatas;
        set => _overrideFlagDatas = value;
    }

    /// <summary>The map's emblem, or the one meant for the player's country. The map catalogue gives the emblem.</summary>
    public Sprite? Flag
    {
        get =>
            _overrideFlag && PlayfabLocalLayer.Instance is { } player
                ? Array.Find(_overrideFlagDatas, flag => IsFor(flag, player))?.Flag ?? _flag
                : _flag;
        set => _flag = value;
    }

    /// <summary>The number of players chosen for a custom game; even in a team game, if the limits allow.</summary>
    public int SelectedLimit
    {
        get
        {
            var limit = Clamped(_selectedLimit == 0 ? DefaultLimit : _selectedLimit);
            return _selectedLimit = Clamped(limit + limit % Step);
        }
    }

    public string RandomPreview => AdressablePreviews[Rng.Range(0, AdressablePreviews.Length)];
    public string OrderedPreview => AdressablePreviews[_previewIndex = (_previewIndex + 1) % AdressablePreviews.Length];

    /// <summary>A map may be loaded on its own, outside a match, only while testing maps.</summary>
    public bool IsValidScene => DebugSettings.Instance?.LocalMapTesting == true;

    private static int Step => RunningMatch.Mode.IsTeamGame ? 2 : 1;

    public void IncreaseSelectedLimit() => _selectedLimit = Clamped(SelectedLimit + Step);

    public void DecreaseSelectedLimit() => _selectedLimit = Clamped(SelectedLimit - Step);

    public void ResetSelectedLimit() => _selectedLimit = DefaultLimit;

    private static bool IsFor(OverrideFlagData flag, PlayfabLocalLayer player) =>
        flag.Countries.Contains(player.Country) || flag.Countries.Contains(player.FlagCode);

    private int Clamped(int limit) => Math.Clamp(limit, MinLimit, MaxLimit);
}

/// <summary>The flag that a map shows to players of certain countries.</summary>
public sealed record OverrideFlagData(Sprite Flag, CountryCode[] Countries);
