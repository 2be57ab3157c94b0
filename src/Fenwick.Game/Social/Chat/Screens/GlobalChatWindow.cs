namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>
/// The chat of everyone who plays in the player's language. Each line carries the name that the server gives its
/// sender's account, whatever name the line itself claims; a click on another player's line opens his popup.
/// </summary>
public sealed class GlobalChatWindow : WindowBase
{
    private const int MessageLimit = 120;
    private const int DefaultAnnoucementPrice = 10;
    private const int DefaultAnnoucementDelay = 5;
    private const string RulesAcceptedKey = Marrow_Library.PlayerPrefs.GlobalChatRulesAccepted;
    private const string LanguageKey = Marrow_Library.PlayerPrefs.GlobalChatCurrentLanguage;

    private static readonly Dictionary<string, string> VouchedNames = [];

    private TextField _input = null!;
    private UiRect _lines = null!;
    private ScrollView _scroll = null!;
    private Label _empty = null!;
    private NetworkChatChannelData? _channel;
    private IDisposable? _listening;
    private IDisposable? _announcements;
    private UiRect _rulesPanel = null!;
    private Button _annoucementButton = null!;
    private Label _annoucementDelayText = null!;
    private NetworkChatRoomTypeScriptableObject _currentRoomType = NetworkChatRoomTypeScriptableObject.All[0];
    private int _anoucementPrice = DefaultAnnoucementPrice;
    private int _anoucementDelay = DefaultAnnoucementDelay;
    private int _remainingAnnoucementTime;
    private RoutineHandle _annoucementRoutine;

    static GlobalChatWindow() => Runtime.Resetting += VouchedNames.Clear;

    /// <summary>The channel of the chosen language and room.</summary>
    public string ChannelName => NetworkChatHandler.GlobalChatChannel + CurrentLanguage + _currentRoomType.Id;

    private static string CurrentLanguage => Prefs.Plain.GetString(LanguageKey, Loc.Language);

    public static GlobalChatWindow Build() =>
        Ui.Build<GlobalChatWindow>(window =>
        {
            window.MenuHeader = "FW_GlobalChat/Title";
            var languages = Loc.Languages.ToList();
            return Page(
                    Ui.Stack(
                            Ui.Column(
                                    Ui.Row(
                                            Ui.Dropdown(
                                                    languages.Select(Loc.NameOf),
                                                    Math.Max(0, languages.IndexOf(CurrentLanguage)),
                                                    index => window.OnLanguageChanged(languages[index])
                                                )
                                                .Width(320),
                                            Ui.Tabs(
                                                    NetworkChatRoomTypeScriptableObject.All.Select(room =>
                                                        room.Localization.mTerm ?? ""
                                                    ),
                                                    index =>
                                                        window.OnRoomTypeChanged(
                                                            NetworkChatRoomTypeScriptableObject.All[index]
                                                        )
                                                )
                                                .Grow()
                                        )
                                        .Gap(16),
                                    Ui.Stack(
                                            window._scroll = Ui.Scroll(window._lines = Ui.Column().Gap(6)).Fill(),
                                            window._empty = Ui.Caption("FW_GlobalChat/Empty").At(Anchor.Centre)
                                        )
                                        .Grow(),
                                    Ui.Row(
                                            // Opening the chat is for writing in it.
                                            window._input = SelectInputOnEnable
                                                .On(
                                                    Ui.Field(
                                                        "FW_GlobalChat/Placeholder",
                                                        MessageLimit,
                                                        _ => window.Send()
                                                    )
                                                )
                                                .Grow(),
                                            Ui.Button("FW_GlobalChat/Send", window.Send, ButtonStyle.Action),
                                            window._annoucementButton = Ui.Button(
                                                    ButtonStyle.Premium,
                                                    window.SendAnnoucement,
                                                    Ui.Icon(Icons.Bell, 28, Palette.Ground),
                                                    Ui.Price(Icons.Gem, 0, TextSize.Body, Palette.Ground)
                                                        .As(out var price),
                                                    window._annoucementDelayText = Ui.Caption("", Palette.Ground)
                                                )
                                                .Named("Announce")
                                        )
                                        .Gap(12)
                                )
                                .Gap(16)
                                .Width(1100)
                                .Grow(),
                            window._rulesPanel = Ui.Modal(
                                    Ui.Dialog(
                                            "FW_GlobalChat/RulesTitle",
                                            null,
                                            Ui.Paragraph("FW_GlobalChat/Rules"),
                                            Ui.Actions(
                                                Ui.Button(
                                                    "FW_GlobalChat/AcceptRules",
                                                    window._AcceptRules,
                                                    ButtonStyle.Action
                                                )
                                            )
                                        )
                                        .Width(900)
                                )
                                .Fill()
                                .Hidden()
                        )
                        .Grow()
                )
                .With(_ => window._price = price);
        });

    private PriceTag _price = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        var values = PlayfabDataManager.Instance.TitleCustomValues;
        _anoucementPrice =
            values.GetValueOrDefault(Keys.CustomValues.AnnoucementPrice)?.Value ?? DefaultAnnoucementPrice;
        _anoucementDelay =
            values.GetValueOrDefault(Keys.CustomValues.AnnoucementDelay)?.Value ?? DefaultAnnoucementDelay;
        _rulesPanel.Object.SetActive(!Prefs.Plain.HasKey(RulesAcceptedKey));
        _price.Show(Icons.Gem, _anoucementPrice);
        _remainingAnnoucementTime = _anoucementDelay;
        _announcements = MessageBroker.Subscribe<EventAnnoucementNetworkChatData>(OnAnnoucementNetworkChatData);
    }

    protected override void OnDestroy()
    {
        _announcements?.Dispose();
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateChannelData();
        StartAnnoucementRoutine();
    }

    protected override void OnDisable()
    {
        _listening?.Dispose();
        _listening = null;
        _annoucementRoutine.Stop();
        base.OnDisable();
    }

    /// <summary>The channel chosen before stays subscribed, so that going back to it shows what was said meanwhile.</summary>
    public void UpdateChannelData()
    {
        _channel = NetworkChatHandler.Instance.GetGlobalChatChannel(ChannelName, publishSubscribers: false);
        NetworkChatHandler.SubscribeToChannel(_channel);
        _listening?.Dispose();
        _listening = _channel.OnMessageCommand.Subscribe(_ => Refresh());
        Refresh();
    }

    public void OnRoomTypeChanged(NetworkChatRoomTypeScriptableObject room)
    {
        _currentRoomType = room;
        UpdateChannelData();
    }

    public void OnLanguageChanged(string language)
    {
        if (language == "")
            return;
        Prefs.Plain.SetString(LanguageKey, language);
        UpdateChannelData();
    }

    public void _AcceptRules()
    {
        _rulesPanel.Object.SetActive(false);
        Prefs.Plain.SetInt(RulesAcceptedKey, 1);
        // Agreed, the player writes: the cursor goes back to the box that the click took it from.
        _input.Activate();
    }

    /// <summary>
    /// A paid line, marked for everyone. It is charged only when the chat's rules let it go: a line that would be
    /// dropped costs nothing.
    /// </summary>
    public void SendAnnoucement()
    {
        if (PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] < _anoucementPrice)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new PriceAndCurrency(CurrencyTypes.HardCurrency, _anoucementPrice),
                new AnalyticParameter("ItemName", ChannelName)
            );
            return;
        }
        if (!SendText(MessageCommandTypes.Annoucement))
            return;
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.HardCurrency, -_anoucementPrice, sendEvent: true);
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, _anoucementPrice);
    }

    private void OnAnnoucementNetworkChatData(EventAnnoucementNetworkChatData announced)
    {
        var sender = announced.NetworkChatData.SenderId;
        if (NetworkChatHandler.Instance.IsUserBlocked(sender))
            return;
        _remainingAnnoucementTime += _anoucementDelay + (sender == PlayfabDataManager.LocalPlayerPlayfabID ? 1 : 0);
        StartAnnoucementRoutine();
    }

    private void StartAnnoucementRoutine()
    {
        _annoucementRoutine.Stop();
        _annoucementRoutine = Routine.Start(AnnoucementCountdown(), owner: this);
    }

    /// <summary>Announcements take turns: after each, the button waits before it takes the next.</summary>
    private IEnumerable<Wait> AnnoucementCountdown()
    {
        _annoucementButton.Interactable = false;
        while (_remainingAnnoucementTime >= 1)
        {
            _annoucementDelayText.Text = $"{_remainingAnnoucementTime}s";
            yield return Wait.Seconds(1);
            _remainingAnnoucementTime--;
        }
        _annoucementButton.Interactable = true;
        _annoucementDelayText.Text = "";
    }

    public IEnumerable<NetworkChatData> Shown =>
        _channel?.NetworkChatDataList.Where(line =>
            line.MessageCommandType is MessageCommandTypes.DefaultMessage or MessageCommandTypes.Annoucement
        ) ?? [];

    public void Refresh()
    {
        _lines.Emptied();
        UiRect? last = null;
        foreach (var line in Shown)
            _lines.Holding(last = Line(line));
        _empty.Object.SetActive(last == null);
        if (last != null)
            _scroll.ScrollTo(last);
    }

    public void Send() => SendText(MessageCommandTypes.DefaultMessage);

    /// <summary>False when nothing was sent: an empty field, or a line that the chat's rules refuse.</summary>
    public bool SendText(MessageCommandTypes command)
    {
        var text = _input.Text.Trim();
        if (text == "" || _channel == null)
            return false;
        var line = new NetworkChatData(
            _channel.ChannelName,
            command,
            false,
            PlayfabLocalLayer.Instance.DisplayName,
            text
        );
        _input.Text = "";
        if (ChatModeration.ReasonNotToSend(line) is { } reason)
        {
            SystemMessagePopUp.Show(Loc.Text("FW_GlobalChat/Title"), Loc.Text("FW_GlobalChat/NotSent"));
            Log.Info(reason);
            return false;
        }
        NetworkChatHandler.PublishMessage(line);
        // The service does not hand a player his own lines back.
        _channel.AddChatData(line);
        return true;
    }

    private static UiRect Line(NetworkChatData line)
    {
        var sender = line.SenderId;
        var own = sender == PlayfabDataManager.LocalPlayerPlayfabID || string.IsNullOrEmpty(sender);
        var name = Ui.Heading(
            own ? PlayfabLocalLayer.Instance.DisplayName : VouchedNames.GetValueOrDefault(sender, "…"),
            TextSize.Small,
            line.MessageCommandType == MessageCommandTypes.Annoucement ? Palette.Premium
                : own ? Palette.Action
                : Palette.Info
        );
        if (!own && !VouchedNames.ContainsKey(sender))
            PlayfabDataManager.Instance.RequestDisplayName(
                sender,
                shown =>
                {
                    VouchedNames[sender] = shown;
                    if (
                        WindowSettings.Instance?.GetWindow<GlobalChatWindow>() is
                        { Object.ActiveInHierarchy: true } window
                    )
                        window.Refresh();
                }
            );
        var row = Ui.Column(name, Ui.PlayerText(line.StringMessages.ElementAtOrDefault(1) ?? "", TextSize.Body))
            .Gap(4)
            .Pad(16, 10)
            .Back(own ? Palette.Raised.WithAlpha(0.8f) : Palette.Well);
        if (!own)
            row.Clickable(() => FriendDataPopupUI.Show(PlayerFriendData.Find(sender)));
        return row;
    }
}
