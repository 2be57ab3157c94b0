/*
 * Shows one chat message at a time and is used again for later ones. ShowMessage takes the line,
 * writes and sizes the text and starts its time; OnUpdate then lets that time run out, fades the
 * line and hands it back to the feed as free. ShowMessage resets the whole state, so the feed may
 * also give it a new message while an old one is still showing.
 */
namespace Fenwick.Game.Match.Hud.Talk;

/// <summary>One line of the chat feed: who wrote, and what.</summary>
public sealed class ChatInfo : Element
{
    private const string Ellipsis = "...";

    /// <summary>A line longer than this is cut short.</summary>
    private const float MessageWidthLimit = 600;

    private const float _backgorundSizeDeltaMultiplier = 1.2f;

    private ChatFeedCanvas? _chatFeedCanvas;
    private UiRect _background = null!,
        _message = null!;
    private Image _backgroundImage = null!;
    private Label _messageText = null!;
    private UiGroup _canvasGroup = null!;
    /// <summary>
    /// The first runs down from LifeSpan to zero; only then does the second count up through the
    /// fade.
    /// </summary>
    private float _lifeSpan,
        _currentFadeOutTime;

    public UiRect MyRectTransform => Rect;
    public bool IsAvailable { get; private set; } = true;

    /// <summary>
    /// The fallbacks here and below serve a line built without a feed and equal the feed's own
    /// starting values.
    /// </summary>
    private float InfoHeight => _chatFeedCanvas?.ChatInfoHeight ?? 40;
    private float LifeSpan => _chatFeedCanvas?.LifeSpan ?? 7;
    private float FadeOutTime => _chatFeedCanvas?.FadeOutTime ?? 1;
    private int MaxChar => _chatFeedCanvas?.MaxChar ?? 80;

    /// <summary>Free and see-through until its first message.</summary>
    public static ChatInfo Build(ChatFeedCanvas? feed) =>
        Ui.Build<ChatInfo>(line =>
        {
            line._chatFeedCanvas = feed;
            // Only a starting size: UpdateSize replaces it with each message.
            var root = Ui.Stack(
                    line._backgroundImage = Ui.Box(Palette.HudGlass, Shapes.Chip).At(Anchor.Left),
                    line._messageText = Ui.Name("", TextSize.Small)
                        .With(text => text.MayTruncate = true)
                        .At(Anchor.Left, 12, 0)
                )
                .Size(2 * 12, 36);
            (line._background, line._message) = (line._backgroundImage.Rect, line._messageText.Rect);
            line._canvasGroup = root.Object.Group;
            line._canvasGroup.Alpha = 0;
            return root;
        });

    public void ShowMessage(EventChatMessageSend chat)
    {
        (IsAvailable, _currentFadeOutTime, _canvasGroup.Alpha, _lifeSpan) = (false, 0, 1, LifeSpan);
        var message = chat.MessageInfo;
        var nameColor = ChatCanvas.ColorOf(message);
        var messageColor = chat.MessageType == MessageTypes.Team ? nameColor : VFXSettings.Instance.NoTeamColor;
        // The cut comes before the escaping, so it cannot split an escaped character. With a
        // MaxChar of 80, a message of 80 characters stays whole, and one of 81 becomes its first
        // 79 and the dots.
        var text = message.Message.Length > MaxChar ? message.Message[..(MaxChar - 1)] + Ellipsis : message.Message;
        _messageText.Text =
            $"<#{nameColor.ToHex(alpha: true)}>{message.Name.AsPlayerName()}:</color> <#{messageColor.ToHex(alpha: true)}>{RichText.Escape(text)}</color>";
        // Must follow the new text, whose preferred width it measures.
        UpdateSize(chat);
    }

    /// <summary>The text as wide as it reads, and its backing a little wider.</summary>
    public void UpdateSize(EventChatMessageSend chat)
    {
        // With a row height of 40, text that would read 500 wide gets 500, its backing 600, and
        // the line itself 600 by 36.
        var width = MathF.Min(_messageText.PreferredWidth, MessageWidthLimit);
        _message.SizeDelta = new(width, InfoHeight);
        _background.SizeDelta = new(width * _backgorundSizeDeltaMultiplier, InfoHeight);
        MyRectTransform.SizeDelta = new(_background.SizeDelta.X, InfoHeight - 4);
    }

    protected override void OnUpdate()
    {
        if (IsAvailable)
            return;
        if (_lifeSpan > 0)
        {
            _lifeSpan -= Clock.Delta;
            return;
        }
        // With a fade of 1 second, the alpha is 0.75 after a quarter of a second. The clamp holds
        // it at 0 when a long frame overshoots the end.
        _canvasGroup.Alpha = Num.Clamp01(1 - _currentFadeOutTime / FadeOutTime);
        _currentFadeOutTime += Clock.Delta;
        if (_canvasGroup.Alpha > 0)
            return;
        IsAvailable = true;
        // The feed moves its first line to the end without asking which one called. That is this
        // line as long as lines are filled in order and live equally long.
        _chatFeedCanvas?.OnLineFreed();
    }
}
