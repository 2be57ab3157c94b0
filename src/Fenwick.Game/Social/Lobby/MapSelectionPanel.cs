/*
 * Lets the leader choose the lobby group's map from a row of cards. Enabling the panel rebuilds
 * the cards from the group's game mode, and a click on a card reaches SetMapIndex, which keeps the
 * index in _mapIndex only if the party fits. FinalizeSelection then writes the map and player
 * limit to the group and sends them to the other players. Until that step the group is unchanged,
 * and reopening the panel reads the group's own map again.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>The leader's choice of map among the party's mode's, or a random one; the party must fit the map.</summary>
public sealed class MapSelectionPanel : Component
{
    private readonly List<MapItem> maps = [];
    private UiRect _mapsParent = null!;
    private Label _mapSelectionPanelButtonText = null!;
    private readonly Func<MapItem> mapItemPrefab = MapItem.Build;
    private readonly Func<RandomMapItem> _randomMapItemPrefab = RandomMapItem.Build;
    /// <summary>
    /// Null until SetMapUIs has run with a lobby group; without it SetMapIndex and
    /// FinalizeSelection do nothing.
    /// </summary>
    private GameModeData? _gameModeData;
    /// <summary>
    /// The choice not yet confirmed: an index into the mode's maps, or RandomMap.
    /// </summary>
    private int _mapIndex = NetworkChatLobbyGroupChannelData.RandomMap;

    public static MapSelectionPanel Build(Label mapCaption) =>
        Ui.Build<MapSelectionPanel>(panel =>
        {
            panel._mapSelectionPanelButtonText = mapCaption;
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
        // Emptied along with the cards, since DisactivateAllSelections would otherwise reach into
        // destroyed ones.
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
            var item = mapItemPrefab();
            _mapsParent.Holding(item);
            item.Init(
                map.Name,
                map.AdressablePreviews.FirstOrDefault(),
                map.Flag,
                index,
                this,
                index == group.MapIndex
            );
            maps.Add(item);
        }
        var random = _randomMapItemPrefab();
        _mapsParent.Holding(random);
        random.Init(
            NetworkChatLobbyGroupChannelData.RandomMap,
            group.MapIndex == NetworkChatLobbyGroupChannelData.RandomMap,
            this
        );
        // The random card joins the same list so that clicking another card clears its mark too.
        maps.Add(random);
        // Taken from the group without the size check in SetMapIndex, so Select pressed with
        // nothing changed confirms the group's present map.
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
        // An index past the end wraps around: with 3 maps, index 4 is checked against map 1.
        var candidate =
            index == NetworkChatLobbyGroupChannelData.RandomMap
                ? mode.Maps.MinBy(map => map.DefaultLimit)!
                : mode.Maps[index % mode.Maps.Length];
        // A public lobby may fill only half the map. With a DefaultLimit of 10 a public party of 5
        // passes and one of 6 is refused, while a private room takes up to 10.
        var limit = group.LobbyGroupType == LobbyGroupType.Public ? candidate.DefaultLimit / 2 : candidate.DefaultLimit;
        if (limit < group.PlayersInGroup.Count)
        {
            SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_LobbyWindow/PlayerMaxLimit"));
            // The earlier _mapIndex stays, and that is what Select would then confirm.
            return;
        }
        _mapIndex = index;
    }

    /// <summary>A random map is taken at once, but only when the party fits the mode's smallest map.</summary>
    public void _UseRandom()
    {
        var chosen = _mapIndex;
        // SetMapIndex returns nothing, so its verdict is read from the field. Clearing the field
        // first keeps an earlier random choice from passing for a new acceptance; after a refusal
        // the old choice is put back.
        _mapIndex = -1;
        SetMapIndex(NetworkChatLobbyGroupChannelData.RandomMap);
        if (_mapIndex == NetworkChatLobbyGroupChannelData.RandomMap)
            FinalizeSelection();
        else
            _mapIndex = chosen;
    }

    public void _SelectButtonClick() => FinalizeSelection();

    public void FinalizeSelection()
    {
        var social = PlayfabSocializeSettings.Instance;
        if (social.CurrentNetworkLobbyGroup is not { } group || _gameModeData is not { Maps.Length: > 0 } mode)
            return;
        var isPrivate = group.LobbyGroupType == LobbyGroupType.PrivateRoom;
        // Only the low eight bits are kept, so the group's index lies between 0 and 255, and the
        // comparison with RandomMap is made on that masked value.
        group.MapIndex = _mapIndex & 0xFF;
        if (group.MapIndex == NetworkChatLobbyGroupChannelData.RandomMap)
        {
            group.MaxPlayerCount = isPrivate ? mode.Maps[0].DefaultLimit : mode.Maps[0].DefaultLimit / 2;
            _mapSelectionPanelButtonText.Text = Loc.Text("FW_General/Random");
        }
        else
        {
            // Wrapped before it is used as an array index, and the group's index is then written
            // again from the result: with 5 maps, 7 becomes 2 in both places.
            _mapIndex %= mode.Maps.Length;
            group.MapIndex = _mapIndex & 0xFF;
            var map = mode.Maps[_mapIndex];
            _mapSelectionPanelButtonText.Text = map.Name;
            group.MaxPlayerCount = isPrivate ? map.DefaultLimit : map.DefaultLimit / 2;
        }
        // Sent only after both the map and the player limit are set, so the others get a matching
        // pair. Hiding the panel then brings the back button back through OnDisable.
        social.UpdateCurrentLobbyToOtherPlayers();
        Object.SetActive(false);
    }
}
