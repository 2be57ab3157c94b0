namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>
/// The chat of everyone who plays in the player's language. Each line carries the name that the server gives its
/// sender's account, whatever name the line itself claims; a click on another player's line opens his popup.
/// </summary>
public sealed class GlobalChatWindow : WindowBase
{
    public const string RoomTypeId = "General";
    private const int MessageLimit = 120;

    private static readonly Dictionary<string, string> VouchedNames = [];

    private TextField _input = null!;
    private UiRect _lines = null!;
    private ScrollView _scroll = null!;
    private Label _empty = null!;
    private NetworkChatChannelData? _channel;
    private IDisposable? _listening;

    static GlobalChatWindow() => Runtime.Resetting += VouchedNames.Clear;

    /// <summary>The channel of the chosen language and room.</summary>
    public static string ChannelName =>
        NetworkChatHandler.GlobalChatChannel
        + Prefs.Plain.GetString(Marrow_Library.PlayerPrefs.GlobalChatCurrentLanguage, Loc.Language)
        + RoomTypeId;

    public static GlobalChatWindow Build() =>
        Ui.Build<GlobalChatWindow>(window =>
        {
            window.MenuHeader = "FW_GlobalChat/Title";
            return Page(
                Ui.Column(
                        Ui.Stack(
                                window._scroll = Ui.Scroll(window._lines = Ui.Column().Gap(6)).Fill(),
                                window._empty = Ui.Caption("FW_GlobalChat/Empty").At(Anchor.Centre)
                            )
                            .Grow(),
                        Ui.Row(
                                window._input = Ui.Field("FW_GlobalChat/Placeholder", MessageLimit, _ => window.Send())
                                    .Grow(),
                                Ui.Button("FW_GlobalChat/Send", window.Send, ButtonStyle.Action)
                            )
                            .Gap(12)
                    )
                    .Gap(16)
                    .Width(1100)
                    .Grow()
            );
        });

    protected override void OnEnable()
    {
        base.OnEnable();
        _channel = NetworkChatHandler.Instance.GetGlobalChatChannel(ChannelName);
        NetworkChatHandler.SubscribeToChannel(_channel);
        _listening?.Dispose();
        _listening = _channel.OnMessageCommand.Subscribe(_ => Refresh());
        Refresh();
    }

    protected override void OnDisable()
    {
        _listening?.Dispose();
        _listening = null;
        base.OnDisable();
    }

    public IEnumerable<NetworkChatData> Shown =>
        _channel?.NetworkChatDataList.Where(line =>
            line.MessageCommandType is MessageCommandTypes.DefaultMessage or MessageCommandTypes.Annoucement
        ) ?? [];

    public void Refresh()
    {
        _lines.Emptied();
        UiRect? last = null;
        foreach (var line in Shown)
            _lines.Holding(last = Line(line));
        _empty.Object.SetActive(last == null);
        if (last != null)
            _scroll.ScrollTo(last);
    }

    public void Send()
    {
        var text = _input.Text.Trim();
        if (text == "" || _channel == null)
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
            SystemMessagePopUp.Show(Loc.Text("FW_GlobalChat/Title"), Loc.Text("FW_GlobalChat/NotSent"));
            Log.Info(reason);
            return;
        }
        NetworkChatHandler.PublishMessage(line);
        // The service does not hand a player his own lines back.
        _channel.AddChatData(line);
    }

    private static UiRect Line(NetworkChatData line)
    {
        var sender = line.SenderId;
        var own = sender == PlayfabDataManager.LocalPlayerPlayfabID || string.IsNullOrEmpty(sender);
        var name = Ui.Heading(
            own ? PlayfabLocalLayer.Instance.DisplayName : VouchedNames.GetValueOrDefault(sender, "…"),
            TextSize.Small,
            line.MessageCommandType == MessageCommandTypes.Annoucement ? Palette.Premium
                : own ? Palette.Action
                : Palette.Info
        );
        if (!own && !VouchedNames.ContainsKey(sender))
            PlayfabDataManager.Instance.RequestDisplayName(
                sender,
                shown =>
                {
                    VouchedNames[sender] = shown;
                    if (
                        WindowSettings.Instance?.GetWindow<GlobalChatWindow>() is
                        { Object.ActiveInHierarchy: true } window
                    )
                        window.Refresh();
                }
            );
        var row = Ui.Column(name, Ui.PlayerText(line.StringMessages.ElementAtOrDefault(1) ?? "", TextSize.Body))
            .Gap(4)
            .Pad(16, 10)
            .Back(own ? Palette.Raised.WithAlpha(0.8f) : Palette.Well);
        if (!own)
            row.Clickable(() => FriendDataPopupUI.Show(PlayerFriendData.Find(sender)));
        return row;
    }
}
