namespace Fenwick.Game.Matchmaking;

/// <summary>The catalogue of game modes, and the mode and map that are selected.</summary>
public sealed partial class GameModeSettings : AbstractScriptableManager<GameModeSettings>
{
    private GameModeData _defaultGameMode = null!;
    private List<GameModeData> _allGameModeDetails = [];
    private List<GameModeData> _avaibleGameModesInModeWindow = [];

    public GameModeSettingsRemoteData GameModeSettingsRemoteData = new();

    /// <summary>The notice to a thrower whose grenade a field of the enemy's has neutralised.</summary>
    public GameModeDataInformationData YourGrenadeNeutralizedByInfo = null!;

    public event GameModeEvent? OnGameModeChange;

    /// <summary>The mode button that the player pressed last.</summary>
    public ModeButton? SelectedGameModeButton { get; set; }

    private GameModeIdConverting _selectedGameModeIdConverting;

    /// <summary>The room of a custom game.</summary>
    public string SelectedRoomName = "";

    private GameModeData _selectedGameMode = null!;
    private bool _createRoomWithSelectedPropertiesIsPrivate;

    public delegate void GameModeEvent(int id);

    /// <summary>What a player must have reached to play a mode.</summary>
    public sealed class GameModeUnlockDetail
    {
        public bool ComingSoon;
        public LeagueTypes LeagueLimit;
        public int LeaguePointLimit;
    }

    public GameModeData DefaultGameMode => _defaultGameMode;

    public List<GameModeData> AllGameModeDetails => _allGameModeDetails;

    /// <summary>The modes that a player may choose, and that the play button draws from.</summary>
    public List<GameModeData> AvaibleGameModeDetailsInModeWindow
    {
        get => _avaibleGameModesInModeWindow;
        set => _avaibleGameModesInModeWindow = value;
    }

    public GameModeData SelectedGameMode
    {
        get => _selectedGameMode;
        set => _selectedGameMode = value;
    }

    public MapSettings SelectedMapSettings { get; set; } = null!;

    /// <summary>The selected mode's id, or <see cref="GameModeIdConverting.RANDOM"/> until matchmaking has drawn one.</summary>
    public GameModeIdConverting SelectedGameModeType
    {
        get => _selectedGameModeIdConverting;
        set => _selectedGameModeIdConverting = value;
    }
    public int id => SelectedGameMode.ConvertedId;

    public List<GameModeData> AvaibleGameModeDetailsInPublicMode =>
        AvaibleGameModeDetailsInModeWindow.FindAll(mode => !mode.IsLocked);

    public static GameModeSettings CreateAsset()
    {
        var modes = GameModeCatalog.CreateAll();
        var standard = modes.First(mode => mode.Id == GameModeIdConverting.TeamDeathMatch);
        return new()
        {
            _allGameModeDetails = modes,
            _avaibleGameModesInModeWindow = modes.FindAll(mode => mode.ProcessELO),
            _defaultGameMode = standard,
            _selectedGameMode = standard,
            SelectedMapSettings = standard.Maps[0],
            YourGrenadeNeutralizedByInfo = new()
            {
                _localizedString = "FW_InGame/Info/Neutralized",
                _localizeKeys = ["[PLAYERNAME]", "[ITEMNAME]"],
                _lifeSpan = 3,
            },
        };
    }

    public static List<GameModeData> SortGameModeDatas(IEnumerable<GameModeData> modes) =>
        [
            .. modes
                .Where(mode => !mode.Hidden)
                .OrderBy(mode => mode.UnlockDetail.LeagueLimit)
                .ThenBy(mode => mode.UnlockDetail.LeaguePointLimit)
                .ThenBy(mode => mode.Id),
        ];

    /// <summary>Applies the operator's document. Without one, the modes stay as they are.</summary>
    public void Initialize(GameModeSettingsRemoteData? data)
    {
        GameModeSettingsRemoteData = data ?? GameModeSettingsRemoteData;
        ApplyGameModeData();
        if (_selectedGameMode is null)
        {
            _selectedGameMode = _allGameModeDetails.First(mode => mode.Id == GameModeIdConverting.TeamDeathMatch);
            SelectedMapSettings = _selectedGameMode.Maps[0];
        }
    }

    /// <summary>The first entry for each mode overrides it; a mode without one keeps its own values.</summary>
    public void ApplyGameModeData()
    {
        foreach (var mode in AllGameModeDetails)
            Array.Find(GameModeSettingsRemoteData.ModeSettingsArray, entry => entry.GameMode == mode.Id)?.ApplyTo(mode);
    }

    public void ChangeSelectedGameMode(GameModeData mode)
    {
        SelectedGameMode = mode;
        SelectedMapSettings = mode.RandomMapOrSelectedLobbyMap;
        SelectedGameModeType = mode.Id;
        OnGameModeChange?.Invoke(id);
    }

    /// <summary>An unknown number selects team deathmatch.</summary>
    public void ChangeSelectedGameMode(int modeId)
    {
        if (Find((GameModeIdConverting)modeId) is { } mode)
            ChangeSelectedGameMode(mode);
        else
            ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
    }

    /// <summary>A value that names no mode leaves the last mode and map selected.</summary>
    public void ChangeSelectedGameMode(GameModeIdConverting type)
    {
        foreach (var mode in AllGameModeDetails.Where(mode => mode.Id == type))
            ChangeSelectedGameMode(mode);
        SelectedGameModeType = type;
    }

    public GameModeData? GetGameMode(GameModeIdConverting type)
    {
        var mode = Find(type);
        if (mode is null)
            Log.Error($"game mode couldnt found : {type}");
        return mode;
    }

    public void SelectRandomGameMode() =>
        ChangeSelectedGameMode(
            AvaibleGameModeDetailsInPublicMode is { Count: > 0 } open ? Rng.Pick(open) : DefaultGameMode
        );

    public void ChangeSelectedMapDetails(string scene) =>
        SelectedMapSettings = Array.FindLast(SelectedGameMode.Maps, map => map.Scene == scene) ?? SelectedMapSettings;

    /// <summary>Whether a room that another player has announced is one that this game can play.</summary>
    public bool IsPlayable(RoomCreationProperties room) =>
        room is { RoomName.Length: > 0, MaxPlayers: > 0 and <= RelayLimits.MaxPlayers }
        && Find(room.GameMode)?.Maps.Any(map => map.Scene == room.MapName) == true;

    /// <summary>Opens a room of the selected mode and map, without looking for other players.</summary>
    public void CreateGameWithSelectedProperties(bool isPrivate)
    {
        _createRoomWithSelectedPropertiesIsPrivate = isPrivate;
        var matchmaking = MatchMakingSettings.Instance;
        var connection = NetworkConnectionHandler.Instance;
        MatchMakingSettings.ShowDeveloper(nameof(CreateGameWithSelectedProperties));
        matchmaking.BeginAttempt();
        SelectedRoomName = PlayfabDataManager.LocalPlayerPlayfabID + MatchMakingSettings.DrawRoomNumber();
        if (SelectedGameMode.IsOfflineGame || DebugSettings.Instance.RecordModeActive)
        {
            MatchMakingSettings.ShowDeveloper("SetOfflineMode");
            connection.SetOfflineMode(JoinCustomGame);
        }
        else
        {
            MatchMakingSettings.ShowDeveloper("Connect");
            connection.Connect(JoinCustomGame);
        }
    }

    private GameModeData? Find(GameModeIdConverting type) => AllGameModeDetails.Find(mode => mode.Id == type);

    /// <summary>A room of the custom game: a failed join stops matchmaking with the notice.</summary>
    private void JoinCustomGame() =>
        NetworkConnectionHandler.Instance.JoinOrCreateRoom(
            new()
            {
                RoomName = SelectedRoomName,
                MapName = SelectedMapSettings.Scene,
                MaxPlayers = SelectedMapSettings.SelectedLimit,
                GameMode = SelectedGameMode.Id,
                IsPrivate = _createRoomWithSelectedPropertiesIsPrivate,
            },
            errorCallback: MatchMakingSettings.Instance.OnErrorJoinRoom
        );
}
