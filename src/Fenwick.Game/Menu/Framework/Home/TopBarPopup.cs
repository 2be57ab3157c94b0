namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>The strip at the top of the menu that shows announcements, one after another.</summary>
public sealed class TopBarPopup : SingletonMonoBehaviour<TopBarPopup>
{
    private const float AnnoucementSeconds = 5;

    private readonly Queue<(string Sender, string Text)> _annoucements = [];
    private UiRect _strip = null!;
    private Label _sender = null!;
    private Label _text = null!;

    public static TopBarPopup Build() =>
        Ui.Build<TopBarPopup>(popup =>
            Ui.Stack(
                    popup._strip = Ui.Row(
                            Ui.Icon(Icons.Bell, 32, Palette.Action),
                            popup._sender = Ui.Name(color: Palette.Action).AtMost(240),
                            popup._text = Ui.PlayerText().Grow()
                        )
                        .Pad(24, 14)
                        .Width(820)
                        .Back(Palette.Glass)
                        .Edge()
                        .At(Anchor.Top, 0, 24)
                        .Appears()
                        .Hidden()
                )
                .Fill()
        );

    public bool IsAnnouncing => _strip.Object.ActiveSelf;

    public void Announce(string sender, string text)
    {
        _annoucements.Enqueue((sender, text));
        if (!_strip.Object.ActiveSelf)
            Routine.Start(ShowAnnoucements(), owner: this);
    }

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        MessageBroker.Subscribe<EventAnnoucementNetworkChatData>(OnAnnoucementNetworkChatData).AddTo(this);
    }

    private void OnAnnoucementNetworkChatData(EventAnnoucementNetworkChatData message)
    {
        if (
            message.NetworkChatData is { StringMessages: [var sender, var text, ..] } data
            && !NetworkChatHandler.Instance.IsUserBlocked(data.SenderId)
        )
            Announce(sender, text);
    }

    private IEnumerable<Wait> ShowAnnoucements()
    {
        _strip.Hidden(false);
        while (_annoucements.TryDequeue(out var next))
        {
            (_sender.Text, _text.Text) = (RichText.Escape(next.Sender), next.Text);
            yield return Wait.Seconds(AnnoucementSeconds);
        }
        _strip.Hidden();
    }
}
