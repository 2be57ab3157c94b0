/*
 * Shows the latest text lines of one chat channel and sends what the player types. Init binds the
 * panel to a channel, and from then on each message command on it makes Refresh rebuild the whole
 * list. Send passes a line through ChatModeration before publishing it and adding it to the
 * channel's own data.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>What the party says on its channel, and who came and went; only what players wrote is shown, never read as markup.</summary>
public sealed class LobbyChatPanel : Component
{
    private const int MessageLimit = 120;
    private const int LinesShown = 30;

    private UiRect _lines = null!;
    private ScrollView _scroll = null!;
    private TextField _input = null!;
    private NetworkChatChannelData? _channel;
    private IDisposable? _listening;

    public static LobbyChatPanel Build() =>
        Ui.Build<LobbyChatPanel>(panel =>
            Ui.Panel(
                    Ui.Heading("FW_LobbyWindow/Chat"),
                    (panel._scroll = Ui.Scroll(panel._lines = Ui.Column().Gap(4))).Height(230),
                    Ui.Row(
                            (panel._input = Ui.Field("FW_LobbyWindow/Say", MessageLimit, _ => panel.Send())).Grow(),
                            Ui.IconButton(Icons.Send, panel.Send, ButtonStyle.Action).Named("Send to party")
                        )
                        .Gap(12)
                )
                .Gap(12)
        );

    public void Init(NetworkChatChannelData channel)
    {
        _channel = channel;
        // Drops the previous subscription first, so a second Init neither refreshes twice nor
        // keeps listening to the old channel.
        _listening?.Dispose();
        _listening = channel.OnMessageCommand.Subscribe(_ => Refresh());
        Refresh();
    }

    /// <summary>
    /// Ends the live updates but keeps _channel; only Init subscribes again.
    /// </summary>
    protected override void OnDisable()
    {
        _listening?.Dispose();
        _listening = null;
    }

    public void Refresh()
    {
        _lines.Emptied();
        UiRect? last = null;
        // Filtering comes before the cut, so other kinds of entries do not use up the 30 lines.
        // Without a channel the list is simply empty.
        foreach (var line in (_channel?.NetworkChatDataList ?? []).Where(line => line.IsText).TakeLast(LinesShown))
        {
            var own = line.SenderId == PlayfabDataManager.LocalPlayerPlayfabID;
            var sender = own ? PlayfabLocalLayer.Instance.DisplayName : PlayerFriendData.Find(line.SenderId).Name;
            _lines.Holding(
                last = Ui.Row(
                        Ui.Name(sender, TextSize.Small, own ? Palette.Action : Palette.Info),
                        Ui.PlayerText(line.StringMessages.ElementAtOrDefault(1) ?? "", TextSize.Small).Grow()
                    )
                    .Gap(10)
            );
        }
        // Scrolls to the newest line; with no lines there is nothing to scroll to.
        if (last != null)
            _scroll.ScrollTo(last);
    }

    public void Send()
    {
        var text = _input.Text.Trim();
        // Text of only spaces is empty after trimming, so nothing is sent and the field is left
        // alone.
        if (text == "" || _channel == null)
            return;
        var line = new NetworkChatData(
            _channel.ChannelName,
            MessageCommandTypes.DefaultMessage,
            false,
            PlayfabLocalLayer.Instance.DisplayName,
            text
        );
        // Cleared before the moderation check, so a refused message also leaves the field; its
        // reason goes only to the log.
        _input.Text = "";
        if (ChatModeration.ReasonNotToSend(line) is { } reason)
        {
            Log.Info(reason);
            return;
        }
        NetworkChatHandler.PublishMessage(line);
        _channel.AddChatData(line);
    }
}
