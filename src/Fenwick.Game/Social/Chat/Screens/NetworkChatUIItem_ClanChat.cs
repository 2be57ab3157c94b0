namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>
/// A line of a clan's chat: what a member said, under his name, country and role; or a line of the clan's log, such
/// as a join or a donation, on a background that says whether it was good news.
/// </summary>
public sealed class NetworkChatUIItem_ClanChat : NetworkChatUIItem
{
    private const string LogMark = "LOG";
    private const string PositiveMark = "1";

    private Label _userName = null!;
    private Label _roleText = null!;
    private Label _time = null!;
    private Image _userFlag = null!;
    private UiRect _normalLine = null!;
    private UiRect _log = null!;
    private Label _logText = null!;
    private Image _logBackgroundImage = null!;

    public bool IsLogShown => _log.Object.ActiveSelf;
    public bool IsPositiveLog => _logBackgroundImage.Color == PositiveBackground;
    public string LogText => _logText.Text;
    public string RoleText => _roleText.Text;
    public string UserName => _userName.Text;

    private static Color PositiveBackground => Palette.Good.WithAlpha(0.25f);
    private static Color NegativeBackground => Palette.Bad.WithAlpha(0.25f);

    public static new NetworkChatUIItem_ClanChat Build() =>
        Ui.Build<NetworkChatUIItem_ClanChat>(cell =>
            Ui.Stack(
                    cell._normalLine = SpokenLine(
                            out cell._userFlag,
                            out cell._userName,
                            cell._roleText = Ui.Caption(),
                            out cell._time,
                            out cell._text,
                            Palette.Info,
                            Palette.Well
                        )
                        .Fill(),
                    cell._log = Ui.Row((cell._logText = Ui.PlayerText("", TextSize.Small)).Grow())
                        .Pad(16, 10)
                        .Back(PositiveBackground)
                        .With(row => cell._logBackgroundImage = row.Get<Image>()!)
                        .Fill()
                        .Hidden()
                )
                .Fill()
        );

    /// <summary>A line with no sender, or marked as the log's, is a log line; only a log line marked so is bad news.</summary>
    public override void UpdateContent(NetworkChatData line)
    {
        CurrentNetworkChatData = line;
        var strings = line.StringMessages;
        var isLog = string.IsNullOrEmpty(line.SenderId) || strings.ElementAtOrDefault(1) == LogMark;
        var positive = true;
        if (strings.ElementAtOrDefault(1) == LogMark)
        {
            positive = strings.ElementAtOrDefault(2) == PositiveMark;
            strings = [.. strings.Take(1)];
        }
        var text = isLog ? strings.FirstOrDefault() ?? "" : strings.ElementAtOrDefault(1) ?? "";
        _text.Text = text;
        _normalLine.Object.SetActive(!isLog);
        _log.Object.SetActive(isLog);
        if (isLog)
        {
            _logBackgroundImage.Color = positive ? PositiveBackground : NegativeBackground;
            _logText.Text = text;
            return;
        }
        var sender = PlayerFriendData.Find(line.SenderId);
        _userName.Text = sender.Name;
        _userFlag.Sprite = FlagSettings.Instance.GetCountryFlag(line.FlagId);
        _time.Text = Age(line);
        _roleText.Text =
            sender.RoleInClan == (int)ClanRoles.None
                ? ClanUtility.GetLocalization((int)ClanRoles.ExMember)
                : ClanUtility.GetLocalization(sender.RoleInClan);
    }
}
