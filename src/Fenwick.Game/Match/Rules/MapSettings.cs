namespace Fenwick.Game.Match.Rules;

/// <summary>One map of a mode: its scene, how the menus show it, and how many may play on it.</summary>
public sealed class MapSettings : Asset
{
    private int _selectedLimit;
    private int _previewIndex;

    /// <summary>When set, the map is offered only while this check shows it.</summary>
    public OnBoardCheckBase? IsAvaible { get; set; }
    public string Scene { get; set; } = "";
    public LocalizedStringMarrow Description { get; set; }
    public AudioComponent? LocalMapSpawnMusic { get; set; }
    public AudioComponent? MapLoadingSfx { get; set; }
    public string AdressableMinimapSprite { get; set; } = "";
    public string AdressableMatchRewardBackgroundImage { get; set; } = "";
    public string[] AdressablePreviews { get; set; } = [];

    /// <summary>The numbers of the first and the last loading tip.</summary>
    public (int First, int Last) Tips { get; set; }
    public int AnimatorMapTypeId { get; set; }
    public bool HasWater { get; set; }
    public int DefaultLimit { get; set; }
    public int MinLimit { get; set; }
    public int MaxLimit { get; set; }
    public float MapMinXPosition { get; set; }
    public float MapMaxXPosition { get; set; }
    public float MapMinZPosition { get; set; }
    public float MapMaxZPosition { get; set; }
    public OverrideFlagData[] OverrideFlagDatas { get; set; } = [];

    /// <summary>The map's emblem, or the one meant for the player's country.</summary>
    public Sprite? Flag
    {
        get => Array.Find(OverrideFlagDatas, IsForLocalPlayer)?.Flag ?? field;
        set;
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

    private static int Step => RunningMatch.Mode.IsTeamGame ? 2 : 1;

    public void IncreaseSelectedLimit() => _selectedLimit = Clamped(SelectedLimit + Step);

    public void DecreaseSelectedLimit() => _selectedLimit = Clamped(SelectedLimit - Step);

    public void ResetSelectedLimit() => _selectedLimit = DefaultLimit;

    private static bool IsForLocalPlayer(OverrideFlagData flag) =>
        PlayfabLocalLayer.Instance is { } player
        && (flag.Countries.Contains(player.Country) || flag.Countries.Contains(player.FlagCode));

    private int Clamped(int limit) => Math.Clamp(limit, MinLimit, MaxLimit);
}

/// <summary>The flag that a map shows to players of certain countries.</summary>
public sealed record OverrideFlagData(Sprite Flag, CountryCode[] Countries);
