namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>
/// One channel's talk, with a field to add to it. Lines that the game itself writes into the channel, such as a clan's
/// log, stand apart from what players say and are coloured by whether they are good news.
/// </summary>
public sealed class NetworkChatUIController : Component
{
    public const string LOG_KEY = "LOG";
    private const string GoodNews = "1";
    private const int MessageLimit = 120;

    private TextField _input = null!;
    private UiRect _lines = null!;
    private ScrollView _scroll = null!;
    private SceneObject _empty = null!;
    private NetworkChatChannelData? _channel;
    private IDisposable? _listening;

    public NetworkChatChannelData? Channel => _channel;

    public static NetworkChatUIController Build() =>
        Ui.Build<NetworkChatUIController>(chat =>
            Ui.Column(
                    Ui.Stack(
                            chat._scroll = Ui.Scroll(chat._lines = Ui.Column().Gap(6)).Fill(),
                            Ui.Caption("FW_Clan/Chat/Empty").At(Anchor.Centre).AsObject(out chat._empty)
                        )
                        .Grow(),
                    Ui.Row(
                            chat._input = Ui.Field("FW_Clan/Chat/Placeholder", MessageLimit, _ => chat.Send()).Grow(),
                            Ui.IconButton(Icons.Send, chat.Send, ButtonStyle.Info).Named("Send")
                        )
                        .Gap(12)
                )
                .Gap(12)
        );

    /// <summary>Shows the channel's lines and follows those that come.</summary>
    public void Init(NetworkChatChannelData channel)
    {
        if (ReferenceEquals(channel, _channel))
            return;
        _channel = channel;
        _listening?.Dispose();
        _listening = channel.OnMessageCommand.Subscribe(_ => Refresh());
        Refresh();
    }

    /// <summary>What is said, and the log lines, oldest first.</summary>
    public IEnumerable<NetworkChatData> Shown =>
        _channel?.NetworkChatDataList.Where(line =>
            IsLog(line) || line.MessageCommandType == MessageCommandTypes.DefaultMessage
        )
        ?? [];

    public static bool IsLog(NetworkChatData line) => line.StringMessages.ElementAtOrDefault(1) == LOG_KEY;

    public void Refresh()
    {
        _lines.Emptied();
        UiRect? last = null;
        foreach (var line in Shown)
            _lines.Holding(last = Line(line));
        _empty.SetActive(last is null);
        if (last is not null)
            _scroll.ScrollTo(last);
    }

    public void Send()
    {
        var text = _input.Text.Trim();
        if (text == "" || _channel is null)
            return;
        var line = new NetworkChatData(
            _channel.ChannelName,
            MessageCommandTypes.DefaultMessage,
            false,
            PlayfabLocalLayer.Instance.DisplayName,
            text
        );
        _input.Text = "";
        if (ChatModeration.ReasonNotToSend(line) is { } reason)
        {
            SystemMessagePopUp.Show(Loc.Text("FW_Clan/Chat/Title"), Loc.Text("FW_GlobalChat/NotSent"));
            Log.Info(reason);
            return;
        }
        NetworkChatHandler.PublishMessage(line);
        // The service does not hand a player his own lines back.
        _channel.AddChatData(line);
    }

    protected override void OnDestroy() => _listening?.Dispose();

    private static UiRect Line(NetworkChatData line)
    {
        if (IsLog(line))
            return Ui.Row(
                    Ui.Icon(
                        Icons.Info,
                        22,
                        line.StringMessages.ElementAtOrDefault(2) == GoodNews ? Palette.Good : Palette.Bad
                    ),
                    Ui.Paragraph(line.StringMessages[0], TextSize.Small).Grow()
                )
                .Gap(10)
                .Pad(16, 6);
        var sender = line.SenderId;
        var own = sender == PlayfabDataManager.LocalPlayerPlayfabID || sender == "";
        var name = own ? PlayfabLocalLayer.Instance.DisplayName : PlayerFriendData.Find(sender).Name;
        return Ui.Column(
                Ui.Heading(RichText.Escape(name), TextSize.Small, own ? Palette.Action : Palette.Info),
                Ui.PlayerText(line.StringMessages.ElementAtOrDefault(1) ?? "", TextSize.Body)
            )
            .Gap(4)
            .Pad(16, 10)
            .Back(own ? Palette.Raised.WithAlpha(0.8f) : Palette.Well);
    }
}
