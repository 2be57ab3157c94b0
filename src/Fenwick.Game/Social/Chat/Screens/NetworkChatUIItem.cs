namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>One line of a chat, as plain text.</summary>
public class NetworkChatUIItem : Component
{
    protected Label _text = null!;

    /// <summary>The line shown, kept as it was when it came.</summary>
    public NetworkChatData CurrentNetworkChatData { get; protected set; }

    public string Text => _text.Text;

    public static NetworkChatUIItem Build() =>
        Ui.Build<NetworkChatUIItem>(cell =>
            Ui.Row((cell._text = Ui.PlayerText("", TextSize.Small)).Grow()).Pad(16, 8).Back(Palette.Well)
        );

    public virtual void UpdateContent(NetworkChatData line)
    {
        CurrentNetworkChatData = line;
        _text.Text = string.Join(" : ", line.StringMessages);
    }
}
