namespace Fenwick.Game.Matchmaking;

/// <summary>The catalogue of game modes, and the mode and map that are selected.</summary>
public sealed partial class GameModeSettings : AbstractScriptableManager<GameModeSettings>
{
    public List<GameModeData> AllGameModeDetails { get; set; } = [];

    /// <summary>The modes that a player may choose, and that the play button draws from.</summary>
    public List<GameModeData> AvaibleGameModeDetailsInModeWindow { get; set; } = [];
    public GameModeData DefaultGameMode { get; set; } = null!;
    public GameModeSettingsRemoteData GameModeSettingsRemoteData { get; private set; } = new();

    private GameModeData selectedGameMode = null!;
    private GameModeIdConverting selectedGameModeIdConverting;

    public GameModeData SelectedGameMode
    {
        get => selectedGameMode;
        set => selectedGameMode = value;
    }

    public MapSettings SelectedMapSettings { get; set; } = null!;

    /// <summary>The selected mode's id, or <see cref="GameModeIdConverting.RANDOM"/> until matchmaking has drawn one.</summary>
    public GameModeIdConverting SelectedGameModeType
    {
        get => selectedGameModeIdConverting;
        set => selectedGameModeIdConverting = value;
    }
    public int id => SelectedGameMode.ConvertedId;

    /// <summary>The room of a custom game.</summary>
    public string SelectedRoomName { get; set; } = "";

    public List<GameModeData> AvaibleGameModeDetailsInPublicMode =>
        AvaibleGameModeDetailsInModeWindow.FindAll(mode => !mode.IsLocked);

    public event Action<int>? OnGameModeChange;

    public static GameModeSettings CreateAsset()
    {
        var modes = GameModeCatalog.CreateAll();
        var standard = modes.First(mode => mode.Id == GameModeIdConverting.TeamDeathMatch);
        return new()
        {
            AllGameModeDetails = modes,
            AvaibleGameModeDetailsInModeWindow = modes.FindAll(mode => mode.ProcessELO),
            DefaultGameMode = standard,
            SelectedGameMode = standard,
            SelectedMapSettings = standard.Maps[0],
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

    /// <summary>An unknown number selects the default mode.</summary>
    public void ChangeSelectedGameMode(int modeId) =>
        ChangeSelectedGameMode(Find((GameModeIdConverting)modeId) ?? DefaultGameMode);

    /// <summary>A value that names no mode leaves the last mode and map selected.</summary>
    public void ChangeSelectedGameMode(GameModeIdConverting type)
    {
        if (Find(type) is { } mode)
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
        var matchmaking = MatchMakingSettings.Instance;
        var connection = NetworkConnectionHandler.Instance;
        MatchMakingSettings.ShowDeveloper(nameof(CreateGameWithSelectedProperties));
        matchmaking.BeginAttempt();
        SelectedRoomName = PlayfabDataManager.LocalPlayerPlayfabID + MatchMakingSettings.DrawRoomNumber();
        var room = new RoomCreationProperties
        {
            RoomName = SelectedRoomName,
            MapName = SelectedMapSettings.Scene,
            MaxPlayers = SelectedMapSettings.SelectedLimit,
            GameMode = SelectedGameMode.Id,
            IsPrivate = isPrivate,
        };
        if (SelectedGameMode.IsOfflineGame || DebugSettings.Instance.RecordModeActive)
            connection.SetOfflineMode(Join);
        else
            connection.Connect(Join);

        void Join() => connection.JoinOrCreateRoom(room, errorCallback: matchmaking.OnErrorJoinRoom);
    }

    private GameModeData? Find(GameModeIdConverting type) => AllGameModeDetails.Find(mode => mode.Id == type);
}
