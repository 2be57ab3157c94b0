namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>Says that the chat is connecting, while it is not and for a moment after it is.</summary>
public sealed class NetworkChatConnectionWaitingUI : Component
{
    private const float LingerSeconds = 0.5f;

    // Low enough to stand on the line that names the channel without reaching the tabs above it.
    private const float SpinnerSize = 28;

    private UiRect _waiting = null!;
    private float _lastDisconnectedTime = float.NegativeInfinity;

    public bool Showing => _waiting.Object.ActiveSelf;

    public static NetworkChatConnectionWaitingUI Build() =>
        Ui.Build<NetworkChatConnectionWaitingUI>(view =>
            view._waiting = Ui.Row(Ui.Spinner(SpinnerSize), Ui.Caption("FW_GlobalChat/Connecting"))
                .Gap(12)
                .Pad(20, 6)
                .Back(Palette.Glass, Shapes.Pill)
        );

    protected override void OnUpdate()
    {
        if (!NetworkChatHandler.IsConnected)
            _lastDisconnectedTime = Clock.Time;
        _waiting.Object.SetActive(Clock.Time - _lastDisconnectedTime < LingerSeconds);
    }
}
