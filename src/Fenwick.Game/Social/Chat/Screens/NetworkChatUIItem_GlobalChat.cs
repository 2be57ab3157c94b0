namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>
/// A line of the global chat: who said it, from which country, how long ago, and whether it was paid for. The player's
/// own lines are laid out apart. The name shown is the one that the server gives the sender's account, whatever name
/// the line itself claims.
/// </summary>
public sealed class NetworkChatUIItem_GlobalChat : NetworkChatUIItem
{
    private static readonly Dictionary<string, string> VouchedNames = [];

    private NetworkChatUIItem_GlobalChat? _self;
    private UiRect _parent = null!;
    private Label _time = null!;
    private Label _userName = null!;
    private Image _userFlag = null!;
    private UiRect _annoucement = null!;
    private Button _clickButton = null!;

    static NetworkChatUIItem_GlobalChat() =>
        Runtime.Resetting += () =>
        {
            VouchedNames.Clear();
            OnClick = new();
        };

    /// <summary>Fires with the cell that a player clicked.</summary>
    public static ReactiveCommand<NetworkChatUIItem_GlobalChat> OnClick = new();

    /// <summary>Where a popup about the line's sender stands.</summary>
    public UiRect PopupPlace = null!;

    public string UserName => _userName.Text;
    public bool ShowsSelfCopy => _self?.Object.ActiveSelf == true;
    public bool IsAnnoucement => _annoucement.Object.ActiveSelf;

    public static new NetworkChatUIItem_GlobalChat Build() =>
        Ui.Build<NetworkChatUIItem_GlobalChat>(cell =>
            Ui.Stack(Layout(cell, own: false), (cell._self = BuildSelf()).Object.Rect.Hidden()).Fill()
        );

    private static NetworkChatUIItem_GlobalChat BuildSelf() =>
        Ui.Build<NetworkChatUIItem_GlobalChat>(cell => Layout(cell, own: true)).Fill();

    private static UiRect Layout(NetworkChatUIItem_GlobalChat cell, bool own) =>
        cell.PopupPlace = cell._parent = (
            cell._clickButton = SpokenLine(
                    out cell._userFlag,
                    out cell._userName,
                    cell._annoucement = Ui.Row(Ui.Icon(Icons.Bell, 22, Palette.Premium)).Named("Announcement"),
                    out cell._time,
                    out cell._text,
                    own ? Palette.Action : Palette.Info,
                    own ? Palette.Raised.WithAlpha(0.8f) : Palette.Well
                )
                .Clickable()
        ).Rect.Fill();

    protected override void OnCreate()
    {
        _clickButton.Clicked.Add(() => OnClick.Execute(this));
    }

    public override void UpdateContent(NetworkChatData line)
    {
        CurrentNetworkChatData = line;
        _userFlag.Sprite = FlagSettings.Instance.GetCountryFlag(line.FlagId);
        _annoucement.Object.SetActive(line.MessageCommandType == MessageCommandTypes.Annoucement);
        SetMessageText(line);
        _time.Text = Age(line);
        if (_self == null)
            return;
        var own = line.SenderId == PlayfabDataManager.LocalPlayerPlayfabID;
        _parent.Object.SetActive(!own);
        _self.Object.SetActive(own);
        if (own)
            _self.UpdateContent(line);
    }

    /// <summary>A line of one string has no name; otherwise the first string names the sender and the last is the text.</summary>
    public void SetMessageText(NetworkChatData line)
    {
        var strings = line.StringMessages;
        if (strings.Length < 2)
        {
            _userName.Text = "";
            _text.Text = strings.FirstOrDefault() ?? "";
            return;
        }
        _userName.Text = NameOf(line.SenderId, strings[0]);
        _text.Text = strings[^1];
    }

    /// <summary>The sender's name as his account has it; until the server says, a line by another shows no name.</summary>
    private string NameOf(string sender, string claimed)
    {
        if (sender == PlayfabDataManager.LocalPlayerPlayfabID || string.IsNullOrEmpty(sender))
            return PlayfabLocalLayer.Instance.DisplayName;
        if (VouchedNames.TryGetValue(sender, out var vouched))
            return vouched;
        VouchedNames[sender] = "…";
        PlayfabDataManager.Instance.RequestDisplayName(
            sender,
            shown =>
            {
                VouchedNames[sender] = shown;
                if (Object.ActiveInHierarchy && CurrentNetworkChatData.SenderId == sender)
                    _userName.Text = shown;
            }
        );
        return "…";
    }

    /// <summary>Takes a name as the server's word for an account, as when it came with the account's own record.</summary>
    internal static void Vouch(string sender, string name) => VouchedNames[sender] = name;

    /// <summary>The name that the server gave the sender, once it has.</summary>
    public static string? VouchedName(string sender) =>
        VouchedNames.TryGetValue(sender, out var name) && name != "…" ? name : null;
}
