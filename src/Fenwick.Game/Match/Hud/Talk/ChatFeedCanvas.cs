namespace Fenwick.Game.Match.Hud.Talk;

/// <summary>Shows each line of chat on the HUD for a few seconds, oldest on top.</summary>
public sealed class ChatFeedCanvas : InGameCanvasBase
{
    private const int Lines = 5;
    private const float LineHeight = 40,
        FeedWidth = 700;

    public int MaxChar = 80;
    public float LifeSpan = 7;
    public float FadeOutTime = 1;

    private UiRect _charInfoParentTransform = null!;
    private ChatInfo[] _chatInfo = [];
    private int _numOfChatInfo;

    public float ChatInfoHeight { get; private set; } = LineHeight;

    public static ChatFeedCanvas Build() =>
        Ui.Build<ChatFeedCanvas>(feed =>
        {
            feed._chatInfo = Ui.Repeat(Lines, _ => ChatInfo.Build(feed));
            feed._charInfoParentTransform = Ui.Stack(Ui.Each(feed._chatInfo, line => line))
                .Size(FeedWidth, Lines * LineHeight)
                .At(Anchor.BottomLeft, 32, 420);
            foreach (var line in feed._chatInfo)
                line.At(Anchor.TopLeft);
            return Ui.Screen(HudOrder.Readouts, feed._charInfoParentTransform);
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Subscribe<EventChatMessageSend>(OnChatMessage).AddTo(this);
        _numOfChatInfo = _chatInfo.Length;
        ChatInfoHeight = _charInfoParentTransform.Height / _numOfChatInfo;
        Reorder();
    }

    /// <summary>The first free line, or else the oldest, which the shift has just put last.</summary>
    public ChatInfo GetNextChatInfo()
    {
        if (Array.Find(_chatInfo, line => line.IsAvailable) is { } free)
            return free;
        ShiftChatInfo();
        return _chatInfo[^1];
    }

    public void ShiftChatInfo()
    {
        var first = _chatInfo[0];
        Array.Copy(_chatInfo, 1, _chatInfo, 0, _chatInfo.Length - 1);
        _chatInfo[^1] = first;
    }

    public void Reorder()
    {
        for (var i = 0; i < _chatInfo.Length; i++)
            _chatInfo[i].MyRectTransform.AnchoredPosition = new(0, -ChatInfoHeight * i);
    }

    /// <summary>A line has faded out: the ones below it move up a place.</summary>
    internal void OnLineFreed()
    {
        ShiftChatInfo();
        Reorder();
    }

    /// <summary>The feed makes way while the chat panel, which lists the same lines, is open.</summary>
    protected override void OnUpdate() =>
        _charInfoParentTransform.Group.Alpha = ChatCanvas.Instance is { IsActive: true } ? 0 : 1;

    private void OnChatMessage(EventChatMessageSend chat)
    {
        if (!ChatCanvas.IsForLocalPlayer(chat.MessageInfo, chat.MessageType))
            return;
        GetNextChatInfo().ShowMessage(chat);
    }
}
