/*
 * Joins the channel named by the chosen language and room, and sells announcements in it. OnCreate
 * reads the title's price and delay and the stored language, then OnStart wires the two pickers
 * and selects the default room. A change in either picker updates its field and goes through
 * UpdateChannelData, which swaps the channel under the list and renames the captions. Apart from
 * that, each announcement event adds seconds to _remainingAnnoucementTime, and one routine counts
 * them down while the announce button is locked.
 */
namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>
/// The chat of everyone who plays in a language, one channel for each language and room. Before a first line the
/// player accepts its rules; a paid announcement stands out for everyone, and announcements take turns.
/// </summary>
public sealed class GlobalChatUIController : NetworkChatUIController
{
    private const int DefaultAnnoucementPrice = 10;
    private const int DefaultAnnoucementDelay = 5;
    /// <summary>
    /// Only the presence of this key counts: OnCreate shows the rules while it is missing, and the
    /// number stored under it is not read here.
    /// </summary>
    private const string RulesAcceptedKey = Marrow_Library.PlayerPrefs.GlobalChatRulesAccepted;
    private const string LanguageKey = Marrow_Library.PlayerPrefs.GlobalChatCurrentLanguage;

    private UiRect _rulesPanel = null!;
    private Dropdown _languagePicker = null!;
    /// <summary>
    /// Language codes in the same order as the picker's entries, so that the index the picker
    /// reports leads back to its code.
    /// </summary>
    private List<string> _languages = [];
    private NetworkChatRoomTypeUIController _roomTypePicker = null!;
    private Button? _annoucementButton;
    private UiRect _annoucementDelayParent = null!;
    private Label _annoucementDelayText = null!;
    private PriceTag _price = null!;
    private Label _languageText = null!;
    private Label _roomText = null!;
    /// <summary>
    /// In hard currency. The title's custom value replaces the default in OnCreate.
    /// </summary>
    private int _anoucementPrice = DefaultAnnoucementPrice;
    private int _anoucementDelay = DefaultAnnoucementDelay;
    /// <summary>
    /// Seconds until the button may be used again. Announcements add to it and only the countdown
    /// routine takes from it, so waits pile up instead of replacing one another.
    /// </summary>
    private int _remainingAnnoucementTime;
    private string _currentLanguage = "";
    /// <summary>
    /// Null until a room has been selected; until then UpdateChannelData does nothing, since the
    /// channel name would lack its room.
    /// </summary>
    private NetworkChatRoomTypeScriptableObject? _currentRoomType;
    private RoutineHandle _annoucementButtonRoutine;
    private readonly List<IDisposable> _listening = [];

    /// <summary>The channel of the chosen language and room.</summary>
    public string ChannelName => NetworkChatHandler.GlobalChatChannel + _currentLanguage + _currentRoomType?.Id;

    public bool RulesShown => _rulesPanel.Object.ActiveSelf;
    public bool CanAnnounce => _annoucementButton?.Interactable == true;
    public int RemainingAnnoucementTime => _remainingAnnoucementTime;

    /// <summary>The language that the global chat speaks: the one chosen in it, or the game's own.</summary>
    public static string ChosenLanguage => Prefs.Plain.GetString(LanguageKey, Loc.Language);

    /// <param name="status">Pinned to the right end of the line that names the channel, between the tabs and the lines.</param>
    public static GlobalChatUIController Build(UiRect? status = null) =>
        Ui.Build<GlobalChatUIController>(view =>
        {
            view._cellTemplate = NetworkChatUIItem_GlobalChat.Build;
            view._sendWhenTextCompleted = true;
            view._languages = [.. Loc.Languages];
            // The layout is built into a variable first because the input field must exist before
            // it is handed to SelectInputOnEnable below.
            var layout = Ui.Stack(
                    Ui.Column(
                            Ui.Row(
                                    view._languagePicker = Ui.Dropdown(view._languages.Select(Loc.NameOf)).Width(320),
                                    (view._roomTypePicker = NetworkChatRoomTypeUIController.Build()).Object.Rect.Grow()
                                )
                                .Gap(16),
                            Ui.Row(
                                    Ui.Icon(Icons.Globe, 24, Palette.Quiet),
                                    view._languageText = Ui.Caption(),
                                    Ui.Caption("·", Palette.Faint),
                                    view._roomText = Ui.Caption(),
                                    status?.At(Anchor.Right)
                                )
                                .Gap(8),
                            ListLayout(view, "FW_GlobalChat/Empty").Grow(),
                            InputLayout(
                                view,
                                "FW_GlobalChat/Placeholder",
                                view._annoucementButton = Ui.Button(
                                        ButtonStyle.Premium,
                                        null,
                                        Ui.Icon(Icons.Bell, 28, Palette.Ground),
                                        view._price = Ui.Price(Icons.Gem, 0, TextSize.Body, Palette.Ground),
                                        view._annoucementDelayParent = Ui.Row(
                                            view._annoucementDelayText = Ui.Caption("", Palette.Ground)
                                        )
                                    )
                                    .Named("Announce")
                            )
                        )
                        .Gap(16)
                        .Fill(),
                    view._rulesPanel = Ui.Modal(
                            Ui.Dialog(
                                    "FW_GlobalChat/RulesTitle",
                                    null,
                                    Ui.Paragraph("FW_GlobalChat/Rules"),
                                    Ui.Actions(
                                        Ui.Button("FW_GlobalChat/AcceptRules", view._AcceptRules, ButtonStyle.Action)
                                    )
                                )
                                .Width(900)
                        )
                        .Fill()
                        .Hidden()
                )
                .Fill();
            // Opening the chat is for writing in it.
            SelectInputOnEnable.On(view._inputField!);
            return layout;
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        var values = PlayfabDataManager.Instance.TitleCustomValues;
        // A title without these values falls back to a price of 10 and a delay of 5 seconds.
        _anoucementPrice =
            values.GetValueOrDefault(Keys.CustomValues.AnnoucementPrice)?.Value ?? DefaultAnnoucementPrice;
        _anoucementDelay =
            values.GetValueOrDefault(Keys.CustomValues.AnnoucementDelay)?.Value ?? DefaultAnnoucementDelay;
        _rulesPanel.Object.SetActive(!Prefs.Plain.HasKey(RulesAcceptedKey));
        // Read here so that OnStart can set the picker to it and the first channel name already
        // carries the language.
        _currentLanguage = ChosenLanguage;
        _listening.Add(MessageBroker.Subscribe<EventAnnoucementNetworkChatData>(OnAnnoucementNetworkChatData));
        if (_annoucementButton != null)
        {
            _annoucementButton.Clicked.Add(SendAnnoucement);
            // The button starts out locked for one full delay: with 5 seconds it opens after five
            // waits of a second each.
            _remainingAnnoucementTime = _anoucementDelay;
            _price.Show(Icons.Gem, _anoucementPrice);
            StartAnnoucementButtonRoutine();
        }
        _listening.Add(NetworkChatUIItem_GlobalChat.OnClick.Subscribe(OnOnClickGlobalChatItem));
        _inputField?.Changed.Add(_ => OnValueChangeInputField());
    }

    protected override void OnStart()
    {
        _languagePicker.Changed.Add(index => OnLanguageChanged(_languages[index]));
        // IndexOf gives -1 for a stored language that is not in the list; Max turns that into 0,
        // which is a valid entry.
        _languagePicker.SetSilently(Math.Max(0, _languages.IndexOf(_currentLanguage)));
        _listening.Add(
            _roomTypePicker.SelectedValue.Subscribe(room =>
            {
                if (room != null)
                    OnRoomTypeChanged(room);
            })
        );
        // Selected after the subscription above, so that the choice reaches OnRoomTypeChanged and
        // opens the first channel.
        _roomTypePicker.Select(_roomTypePicker.DefaultRoomType);
    }

    protected override void OnEnable() => StartRoutine(EnableNextFrame());

    /// <summary>
    /// After one frame the channel is brought up to date before the base class is enabled, so that
    /// the base works with the current channel and not the one shown earlier.
    /// </summary>
    private IEnumerable<Wait> EnableNextFrame()
    {
        yield return Wait.Frame;
        UpdateChannelData();
        base.OnEnable();
    }

    protected override void OnDisable() => _annoucementButtonRoutine.Stop();

    protected override void OnDestroy()
    {
        foreach (var listening in _listening)
            listening.Dispose();
        base.OnDestroy();
    }

    /// <summary>The channel chosen before stays subscribed, so that going back to it shows what was said meanwhile.</summary>
    public void UpdateChannelData()
    {
        if (_currentRoomType == null)
            return;
        // The name is built from _currentLanguage and _currentRoomType, so callers must set those
        // fields before they call this method.
        var channel = NetworkChatHandler.Instance.GetChannel(ChannelName, publishSubscribers: false);
        Init(channel);
        NetworkChatHandler.SubscribeToChannel(channel);
        _languageText.Text = Loc.NameOf(_currentLanguage);
        // A room without a localization term shows its id.
        _roomText.Text = Loc.Text(_currentRoomType.Localization.mTerm ?? _currentRoomType.Id);
    }

    public void OnRoomTypeChanged(NetworkChatRoomTypeScriptableObject room)
    {
        _currentRoomType = room;
        UpdateChannelData();
    }

    public void OnLanguageChanged(string language)
    {
        // An empty code would make a channel name without a language, so it is neither used nor
        // stored.
        if (string.IsNullOrEmpty(language))
            return;
        _currentLanguage = language;
        // Stored as well as kept in the field, because ChosenLanguage reads it from the
        // preferences for the chat preview and for the next time this window is created.
        Prefs.Plain.SetString(LanguageKey, language);
        UpdateChannelData();
    }

    /// <summary>What the global chat cannot carry is taken out as it is typed.</summary>
    public void OnValueChangeInputField()
    {
        // Also ends the second pass if clearing the box below raises Changed again.
        if (_inputField is not { Text: not "" } field)
            return;
        // Text that does not match empties the whole box, not just the wrong character: with the
        // pattern ^[a-z]+$, typing the 1 of "ab1" clears all three. A match anywhere is enough
        // unless the pattern has anchors. With no pattern set, the empty one matches everything
        // and nothing is removed.
        if (
            !System.Text.RegularExpressions.Regex.IsMatch(
                field.Text,
                DebugSettings.Instance.DebugSettingsData.GlobalChatRegex ?? ""
            )
        )
            field.Text = "";
    }

    public void _AcceptRules()
    {
        _rulesPanel.Object.SetActive(false);
        Prefs.Plain.SetInt(RulesAcceptedKey, 1);
        // Agreed, the player writes: the cursor goes back to the box that the click took it from.
        _inputField?.Activate();
    }

    /// <summary>
    /// A paid line, marked for everyone. It is charged only when the chat's rules let it go: a line that would be
    /// dropped costs nothing.
    /// </summary>
    public void SendAnnoucement()
    {
        // A balance equal to the price is enough: with a price of 10, 10 passes and 9 opens the
        // store's popup without sending anything.
        if (PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] < _anoucementPrice)
        {
            BusinessAnalytics.SetCardTypeAndItemType(CardTypes.Others, ItemType.GlobalChat);
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new PriceAndCurrency(CurrencyTypes.HardCurrency, _anoucementPrice),
                new AnalyticParameter("ItemName", ChannelName)
            );
            return;
        }
        if (!SendText(MessageCommandTypes.Annoucement))
            return;
        // The local balance drops at once, and the same amount is then requested from the account
        // service; the two amounts must stay equal or the balances drift apart.
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.HardCurrency, -_anoucementPrice, sendEvent: true);
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, _anoucementPrice);
    }

    private void OnAnnoucementNetworkChatData(EventAnnoucementNetworkChatData announced)
    {
        var sender = announced.NetworkChatData.SenderId;
        // An announcement from a blocked player does not lengthen the wait.
        if (NetworkChatHandler.Instance.IsUserBlocked(sender))
            return;
        _annoucementButtonRoutine.Stop();
        // With 3 seconds left and a delay of 5, another player's announcement makes 8 and the
        // local player's own makes 9.
        _remainingAnnoucementTime += _anoucementDelay + (sender == PlayfabDataManager.LocalPlayerPlayfabID ? 1 : 0);
        StartAnnoucementButtonRoutine();
    }

    private void StartAnnoucementButtonRoutine()
    {
        // Two routines at once would each take a second off the same field and halve the wait, so
        // the running one is stopped first.
        _annoucementButtonRoutine.Stop();
        // While the window is inactive no countdown starts; the seconds stay in the field until a
        // later call counts them.
        if (Object.ActiveInHierarchy)
            _annoucementButtonRoutine = StartRoutine(AnnoucementButtonRoutine());
    }

    /// <summary>Announcements take turns: after each, the button waits before it takes the next.</summary>
    private IEnumerable<Wait> AnnoucementButtonRoutine()
    {
        if (_annoucementButton == null)
            yield break;
        _annoucementDelayParent.Object.SetActive(true);
        _annoucementButton.Interactable = false;
        while (true)
        {
            // Checked before the first wait, so a remainder of 0 opens the button at once; a
            // remainder of 2 shows "2s", then "1s", then opens it.
            if (_remainingAnnoucementTime < 1)
            {
                _annoucementButton.Interactable = true;
                _annoucementDelayText.Text = "";
                _annoucementDelayParent.Object.SetActive(false);
                yield break;
            }
            _annoucementDelayText.Text = $"{_remainingAnnoucementTime}s";
            yield return Wait.Seconds(1);
            _remainingAnnoucementTime--;
        }
    }

    /// <summary>A click on another player's line opens what can be done about him.</summary>
    public void OnOnClickGlobalChatItem(NetworkChatUIItem_GlobalChat cell)
    {
        var line = cell.CurrentNetworkChatData;
        // The first string of a line is the name its sender claims. A line with no strings has no
        // name to show, and the player's own line offers no actions.
        if (line.StringMessages is not [var claimed, ..] || line.SenderId == PlayfabDataManager.LocalPlayerPlayfabID)
            return;
        // A vouched name for the sender's id wins over the one written in the line, which serves
        // only when there is none.
        var name = NetworkChatUIItem_GlobalChat.VouchedName(line.SenderId) ?? claimed;
        // Find looks for the id first; the name matters only for a record that has no id yet,
        // which then receives this one.
        var friend = PlayerFriendData.Find(line.SenderId, name);
        // This is the account's shared record, so the name also changes for its other holders.
        friend.PlayerReferance.DisplayName = name;
        FriendDataPopupUI.Show(
            friend,
            cell.PopupPlace,
            [
                FriendFunctionTypes.ShowProfile,
                FriendFunctionTypes.AddFriend,
                FriendFunctionTypes.Block,
                FriendFunctionTypes.Report,
            ]
        );
    }
}
