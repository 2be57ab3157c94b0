namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>
/// One announcement on the strip at the top of the menu: who paid for it and what it says. The name is the one that the
/// server gives the sender's account, whatever name the announcement itself claims; it shows once the server has said it.
/// </summary>
public sealed class NetworkChatUIItem_Announcement : NetworkChatUIItem
{
    private Label _sender = null!;
    private int _shown;

    /// <summary>The sender's name, as the strip shows it; empty until the server has given it.</summary>
    public string Sender => _sender.Text;

    public static new NetworkChatUIItem_Announcement Build() =>
        Ui.Build<NetworkChatUIItem_Announcement>(item =>
            Ui.Row(
                    Ui.Icon(Icons.Bell, 32, Palette.Action),
                    item._sender = Ui.Name(color: Palette.Action).AtMost(240),
                    item._text = Ui.PlayerText().Grow()
                )
                .Pad(24, 14)
                .Width(820)
                .Back(Palette.Glass)
                .Edge()
                .At(Anchor.Top, 0, 24)
                .Appears()
        );

    public override void UpdateContent(NetworkChatData line)
    {
        CurrentNetworkChatData = line;
        var shown = ++_shown;
        _text.Text = line.StringMessages.ElementAtOrDefault(1) ?? "";
        // A line made on this device, with no account behind it, names whom it was made for.
        if (string.IsNullOrEmpty(line.SenderId))
        {
            ShowSender(RichText.Escape(line.StringMessages.ElementAtOrDefault(0) ?? ""));
            return;
        }
        if (NetworkChatUIItem_GlobalChat.VouchedName(line.SenderId) is { } vouched)
        {
            ShowSender(RichText.Escape(vouched));
            return;
        }
        ShowSender("");
        PlayfabDataManager.Instance.RequestDisplayName(
            line.SenderId,
            name =>
            {
                // A later announcement may have taken the strip meanwhile.
                if (shown == _shown && this.Exists())
                    ShowSender(RichText.Escape(name));
            }
        );
    }

    private void ShowSender(string name)
    {
        _sender.Text = name;
        _sender.Object.SetActive(name.Length > 0);
    }
}
