/*
 * Previews one channel of the global chat: the prefix from NetworkChatHandler, the language stored
 * by the full chat window and the id of the first room make its name. Creating and enabling both
 * go through UpdateChannelData, which goes to Init only when that name has changed and otherwise
 * just redraws. Init moves the message subscription to the new channel, and each message then
 * makes UpdateChat fill the cells again from the channel's own list.
 */
namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>The last few lines of the global chat in the player's language, read only; a click opens the chat.</summary>
public sealed class GlobalChatSmallUIController : Component
{
    public const int CellCount = 3;

    private readonly NetworkChatUIItem_GlobalChat[] _cells = new NetworkChatUIItem_GlobalChat[CellCount];
    private readonly UiRect[] _places = new UiRect[CellCount];
    private readonly NetworkChatRoomTypeScriptableObject _roomType = NetworkChatRoomTypeScriptableObject.All[0];
    private NetworkChatChannelData? _channel;
    private IDisposable? _subscription;
    private Label _empty = null!;

    public IEnumerable<NetworkChatUIItem_GlobalChat> ShownCells =>
        _cells.Where((_, index) => _places[index].Object.ActiveSelf);

    /// <summary>
    /// Fills _cells, _places and _empty, which UpdateChat uses without a null check, so the layout
    /// has to exist before OnCreate runs.
    /// </summary>
    public static GlobalChatSmallUIController Build() =>
        Ui.Build<GlobalChatSmallUIController>(view =>
            Ui.Panel([
                    Ui.Row(
                            Ui.Icon(Icons.Chat, 28, Palette.Info),
                            Ui.Heading("FW_GlobalChat/Title", TextSize.Small),
                            Ui.Spacer(),
                            Ui.Icon(Icons.ChevronRight, 24, Palette.Quiet)
                        )
                        .Gap(10),
                    view._empty = Ui.Caption("FW_GlobalChat/Empty"),
                    .. Enumerable
                        .Range(0, CellCount)
                        .Select(index =>
                            view._places[index] = Ui.Stack(view._cells[index] = NetworkChatUIItem_GlobalChat.Build())
                                .Height(96)
                        ),
                ])
                .Gap(8)
                .Clickable(() => WindowButton._OpenWindow(WindowTypes.GlobalChatWindow))
                .Named("Global chat preview")
        );

    protected override void OnCreate() => UpdateChannelData();

    protected override void OnEnable() => UpdateChannelData();

    protected override void OnDestroy() => _subscription?.Dispose();

    public void UpdateChannelData()
    {
        // The language is read from the preferences on each call, so a language picked in the chat
        // window is taken up when the preview is next enabled.
        var name = NetworkChatHandler.GlobalChatChannel + GlobalChatUIController.ChosenLanguage + _roomType.Id;
        if (_channel?.ChannelName == name)
        {
            UpdateChat();
            return;
        }
        Init(NetworkChatHandler.Instance.GetChannel(name, publishSubscribers: false));
    }

    public void Init(NetworkChatChannelData channel)
    {
        _channel = channel;
        // The old channel is let go first; otherwise its messages would go on redrawing the cells.
        _subscription?.Dispose();
        _subscription = channel.OnMessageCommand.Subscribe(_ => UpdateChat());
        NetworkChatHandler.SubscribeToChannel(channel);
        UpdateChat();
    }

    /// <summary>The newest lines of every kind, oldest first, one to a cell; cells left over are hidden.</summary>
    public void UpdateChat()
    {
        // With five lines in the list, cells 0 to 2 show the third, fourth and fifth; with two,
        // the last cell is hidden; with none, or no channel yet, only the empty caption stays.
        var lines = _channel?.NetworkChatDataList.TakeLast(_cells.Length).ToList() ?? [];
        for (var i = 0; i < _cells.Length; i++)
        {
            _places[i].Object.SetActive(i < lines.Count);
            if (i < lines.Count)
                _cells[i].UpdateContent(lines[i]);
        }
        _empty.Object.SetActive(lines.Count == 0);
    }
}
