namespace Fenwick.Game.Match.Hud.Talk;

/// <summary>Shows each line of chat on the HUD for a few seconds.</summary>
public sealed class ChatFeedCanvas : InGameCanvasBase
{
    private const int Lines = 5,
        MaxChar = 80;
    private const string Ellipsis = "...";

    /// <summary>Oldest first.</summary>
    private List<ChatInfo> _chatInfo = [];
    private UiGroup _lines = null!;

    public static ChatFeedCanvas Build() =>
        Ui.Build<ChatFeedCanvas>(feed =>
        {
            var lines = Ui.Repeat(Lines, _ => ChatInfo.Build());
            feed._chatInfo = [.. lines];
            feed._lines = Ui.Column(lines).Gap(4).Stretch(false).At(Anchor.BottomLeft, 32, 420).Group;
            return Ui.Screen(HudOrder.Readouts, feed._lines);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Handle<EventChatMessageSend>(Show);
    }

    protected override void OnUpdate() => _lines.Alpha = ChatCanvas.Instance is { IsActive: true } ? 0 : 1;

    private void Show(EventChatMessageSend chat)
    {
        var message = chat.MessageInfo;
        if (!ChatCanvas.IsForLocalPlayer(message, chat.MessageType))
            return;
        var line = _chatInfo[0];
        _chatInfo.RemoveAt(0);
        _chatInfo.Add(line);

        var text = message.Message.Length > MaxChar ? message.Message[..(MaxChar - 1)] + Ellipsis : message.Message;
        var color = ChatCanvas.ColorOf(message);
        line.ShowMessage(
            $"{$"{message.Name.AsPlayerName()}:".Colorize(color)} {RichText.Escape(text).Colorize(chat.MessageType == MessageTypes.Team ? color : VFXSettings.Instance.NoTeamColor)}"
        );
    }
}
