namespace Fenwick.Game.Social.Lobby;

/// <summary>The leader's choice of map among the party's mode's, or a random one; the party must fit the map.</summary>
public sealed class MapSelectionPanel : Component
{
    private readonly List<MapItem> maps = [];
    private LobbyWindow _window = null!;
    private UiRect _mapsParent = null!;
    private GameModeData? _gameModeData;
    private int _mapIndex = NetworkChatLobbyGroupChannelData.RandomMap;

    public static MapSelectionPanel Build(LobbyWindow window) =>
        Ui.Build<MapSelectionPanel>(panel =>
        {
            panel._window = window;
            return Ui.Modal(
                    Ui.Dialog(
                            "FW_LobbyWindow/ChooseMap",
                            () => panel.Object.SetActive(false),
                            panel._mapsParent = Ui.Row().Gap(16),
                            Ui.Actions(
                                Ui.Button("FW_General/Random", panel._UseRandom, ButtonStyle.Plain, Icons.Dice)
                                    .Named("Random map"),
                                Ui.Button("FW_LobbyWindow/Select", panel._SelectButtonClick, ButtonStyle.Action)
                                    .Named("Select map")
                            )
                        )
                        .Width(1300),
                    () => panel.Object.SetActive(false)
                )
                .Fill()
                .Hidden();
        });

    protected override void OnEnable()
    {
        DestroyAndClearOldMaps();
        SetMapUIs();
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
    }

    protected override void OnDisable() => MainMenuCanvasView.BackButtonObject?.SetActive(true);

    public void DestroyAndClearOldMaps()
    {
        foreach (var item in maps)
            item.Object.DestroyNow();
        maps.Clear();
    }

    public void SetMapUIs()
    {
        if (PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is not { } group)
            return;
        _gameModeData =
            GameModeSettings.Instance.GetGameMode(group.GameMode) ?? GameModeSettings.Instance.SelectedGameMode;
        foreach (var (index, map) in _gameModeData.Maps.Index())
        {
            var item = MapItem.Build(
                map.Name,
                map.AdressablePreviews.FirstOrDefault(),
                map.Flag,
                index,
                this,
                index == group.MapIndex
            );
            _mapsParent.Holding(item);
            maps.Add(item);
        }
        var random = MapItem.Build(
            Loc.Text("FW_General/Random"),
            null,
            null,
            NetworkChatLobbyGroupChannelData.RandomMap,
            this,
            group.MapIndex == NetworkChatLobbyGroupChannelData.RandomMap
        );
        _mapsParent.Holding(random);
        maps.Add(random);
        _mapIndex = group.MapIndex;
    }

    public void DisactivateAllSelections() => maps.ForEach(item => item.SelectUI(false));

    /// <summary>A random map is weighed against the mode's smallest map.</summary>
    public void SetMapIndex(int index)
    {
        if (
            _gameModeData is not { Maps.Length: > 0 } mode
            || PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is not { } group
        )
            return;
        var candidate =
            index == NetworkChatLobbyGroupChannelData.RandomMap
                ? mode.Maps.MinBy(map => map.DefaultLimit)!
                : mode.Maps[index % mode.Maps.Length];
        var limit = group.LobbyGroupType == LobbyGroupType.Public ? candidate.DefaultLimit / 2 : candidate.DefaultLimit;
        if (limit < group.PlayersInGroup.Count)
        {
            SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_LobbyWindow/PlayerMaxLimit"));
            return;
        }
        _mapIndex = index;
    }

    public void _UseRandom()
    {
        SetMapIndex(NetworkChatLobbyGroupChannelData.RandomMap);
        if (_mapIndex == NetworkChatLobbyGroupChannelData.RandomMap)
            FinalizeSelection();
    }

    public void _SelectButtonClick() => FinalizeSelection();

    public void FinalizeSelection()
    {
        var social = PlayfabSocializeSettings.Instance;
        if (social.CurrentNetworkLobbyGroup is not { } group || _gameModeData is not { Maps.Length: > 0 } mode)
            return;
        var isPrivate = group.LobbyGroupType == LobbyGroupType.PrivateRoom;
        group.MapIndex = _mapIndex & 0xFF;
        if (group.MapIndex == NetworkChatLobbyGroupChannelData.RandomMap)
            group.MaxPlayerCount = isPrivate ? mode.Maps[0].DefaultLimit : mode.Maps[0].DefaultLimit / 2;
        else
        {
            _mapIndex %= mode.Maps.Length;
            group.MapIndex = _mapIndex & 0xFF;
            var map = mode.Maps[_mapIndex];
            group.MaxPlayerCount = isPrivate ? map.DefaultLimit : map.DefaultLimit / 2;
        }
        social.UpdateCurrentLobbyToOtherPlayers();
        _window.SetMapNameToButton();
        Object.SetActive(false);
    }
}

/// <summary>One map in the leader's choice, with its picture; 255 stands for a random map.</summary>
public sealed class MapItem : PopulatedObjectBase<int>
{
    private Image[] _selectionGOArray = [];
    private MapSelectionPanel _mapSelectionPanel = null!;
    private int _mapIndex;

    public static MapItem Build(
        string name,
        string? preview,
        Sprite? flag,
        int index,
        MapSelectionPanel panel,
        bool selected
    ) =>
        Ui.Build<MapItem>(item =>
            {
                (item._mapIndex, item._mapSelectionPanel) = (index, panel);
                var picture = Ui.Picture(null, 220, 130);
                if (preview != null)
                    picture.LoadSpriteInto(preview);
                else
                    picture.Sprite = Icons.Dice;
                var mark = Ui.Box(Palette.Action).Height(6);
                item._selectionGOArray = [mark];
                var button = Ui.Column(
                        picture,
                        Ui.Row(Ui.Icon(flag ?? Icons.Map, 24), Ui.Heading(name, TextSize.Body)).Gap(8),
                        mark.Width(220)
                    )
                    .Gap(8)
                    .Pad(12)
                    .Back(Palette.Raised)
                    .Clickable();
                item.SelectUI(selected);
                return button;
            })
            .With(item => item.Object.Name = "Map " + name);

    public void SelectUI(bool selected)
    {
        foreach (var mark in _selectionGOArray)
            mark.Object.SetActive(selected);
    }

    public override void OnClick()
    {
        _mapSelectionPanel.DisactivateAllSelections();
        _mapSelectionPanel.SetMapIndex(_mapIndex);
        SelectUI(true);
    }
}
