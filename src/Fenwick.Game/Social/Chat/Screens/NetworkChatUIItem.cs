namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>One line of a chat, as plain text.</summary>
public class NetworkChatUIItem : Component
{
    protected Label _text = null!;

    /// <summary>The line shown, kept as it was when it came.</summary>
    public NetworkChatData CurrentNetworkChatData;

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

    /// <summary>A line as someone said it: his flag, his name with a mark beside it, how long ago, and the text.</summary>
    protected static UiRect SpokenLine(
        out Image flag,
        out Label name,
        Node mark,
        out Label time,
        out Label text,
        Color nameColor,
        Color background
    ) =>
        Ui.Row(
                flag = Ui.Icon(Icons.Flag, 36),
                Ui.Column(
                        Ui.Row(
                                name = Ui.Name("", TextSize.Small, nameColor),
                                mark,
                                Ui.Spacer(),
                                time = Ui.Caption("", Palette.Faint)
                            )
                            .Gap(10),
                        (text = Ui.PlayerText("", TextSize.Body)).Grow()
                    )
                    .Gap(4)
                    .Grow()
            )
            .Gap(14)
            .Pad(16, 10)
            .Back(background);

    /// <summary>How long ago a line was said, by the server's clock.</summary>
    protected static string Age(NetworkChatData line) =>
        ((float)(GameConfig.CurrentPlayfabServerTime - line.SentTime).TotalSeconds).GetMaxHourOrMinute();
}
