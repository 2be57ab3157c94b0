/*
 * Runs the form that founds a clan or edits the player's own, with OnEnable choosing the mode by
 * whether he has a clan. Founding goes from the button's checks through a question and the shared
 * action queue to CreateNewClan, which answers in OnResultCreateClan or OnErrorCreateCLan. Saving
 * goes from its own time check through a question to FinalizeSaving, which compares the form with
 * the clan and sends the fields that differ. Both paths read the controls at the moment of
 * sending, so the form itself is the state, together with the chosen icon and the requirement's
 * index.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Create;

/// <summary>
/// Founds a clan for hard currency, or, for a player in a clan, edits its entry requirement, description and
/// visibility. A clan is founded only after the calls already queued; its price is taken once it exists.
/// </summary>
public sealed partial class ClanCreateWindowPanel : AbstractWindowPanelBase
{
    public const int MinimumTagLength = 1;
    public const int MinimumNameLength = 4;

    private SceneObject[] _createObjectArray = [];
    private SceneObject[] _editObjectArray = [];
    internal TextField _clanNameInput = null!,
        _clanTagInput = null!;
    private TextField _clanDescription = null!;
    private Label _clanName = null!,
        _clanTag = null!;
    internal Label _requiredTrophyText = null!;
    private SelectionPanelUIItem _clanVisibilityType = null!;
    /// <summary>
    /// A position in the RequiredLeaguePoint table, not a number of points; the position is what is
    /// sent and compared. The arrow handlers may push it one past either end, and
    /// UpdateRequiredTrophy brings it back.
    /// </summary>
    private int _requiredTropyIndex;
    private Image _clanIcon = null!;
    /// <summary>
    /// Set by ChangeClanIcon together with the picture, so the icon sent at founding is the one on
    /// screen.
    /// </summary>
    private int _currentSelectedIcon;
    private BuyWithCurrencyButton _createClanButton = null!;
    private SceneObject _iconPicker = null!;
    internal ClanIconToggleUIController _clanIconToggleUIController = null!;
    internal Button _nextRequiredTrophy = null!,
        _previousRequiredTrophy = null!;
    internal Button _browseIconButton = null!;
    private Button _saveButton = null!;
    /// <summary>
    /// Holds the listeners added in OnPooled, so that OnDestroy can drop them together.
    /// </summary>
    private readonly CompositeDisposable _buttonListeners = [];

    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;
    /// <summary>
    /// Read from the settings at each use, so the button, the balance check and the deduction share
    /// one source.
    /// </summary>
    private static int Price => Clans.ClanSettingsData.ClanCreateHCPrice;

    /// <summary>
    /// What is wrong with a name and a tag, as a term, or null. The tag's parts and the cut of a tag before it is removed
    /// are made at "_" and ".", so a tag may hold neither, and a name no ".".
    /// </summary>
    public static string? CheckInput(string name, string tag)
    {
        // Lengths count text elements, not chars: a letter followed by a combining accent is two
        // chars but counts as one. Four such letters therefore just make a valid name, though the
        // string is eight chars long.
        if (
            new StringInfo(tag).LengthInTextElements < MinimumTagLength
            || new StringInfo(name).LengthInTextElements < MinimumNameLength
        )
            return "FW_Clan/Create/InvalidInput";
        // The tag is tested before the name, so if both hold a "." the tag is reported. Tag "F.W"
        // gives BadTag; tag "FW" with the name "Fen.wick" gives BadName.
        if (tag.Contains(ClanData.SPLIT_CHAR, StringComparison.Ordinal) || tag.Contains('.', StringComparison.Ordinal))
            return "FW_Clan/Create/BadTag";
        return name.Contains('.', StringComparison.Ordinal) ? "FW_Clan/Create/BadName" : null;
    }

    /// <summary>The countdown to the end of a block on founding, shown while one runs.</summary>
    private SceneObject _createBlock = null!;

    /// <summary>
    /// The price set here is refreshed in OnEnable. The picker needs no listener here, since it
    /// reaches ChangeClanIcon through the window.
    /// </summary>
    public override void OnPooled()
    {
        _createClanButton.Init(new(CurrencyTypes.HardCurrency, Price), OnCreateClanButtonClick);
        _saveButton.Clicked.Add(OnSaveButtonClick).AddTo(_buttonListeners);
        _nextRequiredTrophy.Clicked.Add(OnClickNextRequiredTrophy).AddTo(_buttonListeners);
        _previousRequiredTrophy.Clicked.Add(OnClickPreviousRequiredTrophy).AddTo(_buttonListeners);
        _browseIconButton.Clicked.Add(ToggleIconPicker).AddTo(_buttonListeners);
        _clanNameInput.Changed.Add(_ => OnInputChanged()).AddTo(_buttonListeners);
        _clanTagInput.Changed.Add(_ => OnInputChanged()).AddTo(_buttonListeners);
    }

    /// <summary>The warning about the name or the tag that is still on screen, if any.</summary>
    private string? _inputWarning;

    /// <summary>A name and a tag put right take back the warning about them, which would otherwise linger a while.</summary>
    private void OnInputChanged()
    {
        // Nothing happens unless a warning is recorded and the input now passes every check. Input
        // that is still wrong, even for another reason, leaves the first warning in place.
        if (_inputWarning is not { } warning || CheckInput(_clanNameInput.Text, _clanTagInput.Text) is not null)
            return;
        // Forgotten before it is withdrawn, so later keystrokes return early.
        _inputWarning = null;
        if (UITranscationSettings.IsLoaded)
            UITranscationSettings.Instance.WithdrawMessage(warning);
    }

    protected override void OnDestroy()
    {
        _buttonListeners.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Reads the clan afresh each time the panel is enabled, since the player may have joined,
    /// founded or left one in between.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        var clan = Clans.LocalPlayerClan;
        foreach (var shown in _createObjectArray)
            shown.SetActive(clan is null);
        _createBlock.SetActive(clan is null && Clans.RemainingTimeTillCreateClan > 0);
        foreach (var shown in _editObjectArray)
            shown.SetActive(clan is not null);
        _iconPicker.SetActive(false);
        if (clan is null)
        {
            // The icon goes back to the first one. The typed texts, the requirement and the
            // visibility are not touched in this branch and keep what they held.
            ChangeClanIcon(0);
            _createClanButton.Init(new(CurrencyTypes.HardCurrency, Price), OnCreateClanButtonClick);
        }
        else
        {
            ChangeClanIcon(clan.IconIndex);
            // Escaped because a clan's name is typed by players, and markup in it would otherwise
            // be rendered by the label.
            _clanName.Text = RichText.Escape(clan.Name);
            _clanTag.Text = clan.GetTagDisplayName;
            _requiredTropyIndex = clan.RequiredLeaguePointIndex;
            _clanVisibilityType.ChangeIndex(clan.ClanVisibilityType);
            _clanDescription.Text = clan.Description;
        }
        // Runs in both modes, after the index is taken from the clan, so that an index outside the
        // table is corrected before it is shown.
        UpdateRequiredTrophy();
    }

    public void UpdateRequiredTrophy()
    {
        var table = Clans.RequiredLeaguePoint;
        // Wraps round at both ends. With five entries, next from 4 gives 5, which becomes 0;
        // previous from 0 gives -1, which becomes 4.
        if (_requiredTropyIndex >= table.Count)
            _requiredTropyIndex = 0;
        else if (_requiredTropyIndex < 0)
            _requiredTropyIndex = table.Count - 1;
        // An empty table has no entry to read at any index, so the text falls back to "0".
        _requiredTrophyText.Text =
            table.Count == 0 ? "0" : table[_requiredTropyIndex].ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickNextRequiredTrophy()
    {
        _requiredTropyIndex++;
        UpdateRequiredTrophy();
    }

    public void OnClickPreviousRequiredTrophy()
    {
        _requiredTropyIndex--;
        UpdateRequiredTrophy();
    }

    /// <summary>
    /// Called by OnEnable and by the picker on a pick. Mark changes the picker's selection under a
    /// flag that stops it from reporting back; without that flag the two would call each other.
    /// </summary>
    public void ChangeClanIcon(int index)
    {
        _clanIcon.Sprite = Clans.GetClanIcon(index);
        _currentSelectedIcon = index;
        _clanIconToggleUIController.Mark(index);
        _iconPicker.SetActive(false);
    }

    /// <summary>
    /// The checks run in order: time block, input, balance. Each one that fails tells the player
    /// and returns, so the question comes up, and anything is sent, only when all three pass.
    /// </summary>
    public void OnCreateClanButtonClick()
    {
        var waiting = Clans.RemainingTimeTillCreateClan;
        if (waiting > 0)
        {
            Warn(
                Clans
                    .YouCantCreateClan.ToString()
                    .Replace(
                        PlayfabClanSettings.KEY_REMAINING_TIME,
                        ((float)waiting).GetHHMMSSTimeFormat(),
                        StringComparison.Ordinal
                    )
            );
            return;
        }
        if (CheckInput(_clanNameInput.Text, _clanTagInput.Text) is { } wrong)
        {
            // Keeps the translated text and not the key, because OnInputChanged withdraws the
            // message by the very text that was shown.
            _inputWarning =
                wrong == "FW_Clan/Create/InvalidInput" ? Clans.InvalidInputParameters.ToString() : Loc.Text(wrong);
            Warn(_inputWarning);
            return;
        }
        // A currency missing from the balances counts as zero. A balance equal to the price is
        // enough: at a price of 100, 99 opens the popup and 100 goes on.
        if (PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < Price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, Price),
                new AnalyticParameter("ItemName", "create_clan")
            );
            return;
        }
        // Tag "FW" and name "Fenwick" read "[FW]Fenwick" in the question. This is raw input, so it
        // is escaped when put into the text.
        var shown = "[" + _clanTagInput.Text + "]" + _clanNameInput.Text;
        ClanQuestion.Ask(
            Clans
                .AreYouSureToCreateClan.ToString()
                .Replace(PlayfabClanSettings.KEY_CLAN_NAME, RichText.Escape(shown), StringComparison.Ordinal),
            () => AreYouSurePopUpResulCallback(null)
        );
    }

    public void AreYouSurePopUpResulCallback(object? _)
    {
        ClanWindow.ShowLoading();
        // The completion is known only after the action has been queued, so the queue gets an
        // array whose slot is filled afterwards. The slot must be filled before the queue is told
        // to run: the callback skips a null completion without a word.
        var order = new object?[1];
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(
            order,
            OnResultNewActionAvailableForFinalizingClan,
            out var done
        );
        order[0] = done;
        PlayfabFunctionHandler.TryExecutingCustomActions();
    }

    /// <summary>The queue has reached the founding, with its completion: it goes on at once, and the clan is founded.</summary>
    public void OnResultNewActionAvailableForFinalizingClan(object?[] order)
    {
        (order[0] as Action)?.Invoke();
        FinalizeCreatingClan();
    }

    public void FinalizeCreatingClan()
    {
        // The texts go as they were typed: the text system lays right-to-left writing out by itself.
        PlayfabClanSettings.CreateNewClan(
            _clanNameInput.Text,
            _clanTagInput.Text,
            _clanDescription.Text,
            _currentSelectedIcon,
            _requiredTropyIndex,
            (ClanVisiblityTypes)_clanVisibilityType.Value,
            OnResultCreateClan,
            OnErrorCreateCLan
        );
    }

    public void OnResultCreateClan(ClanData clan)
    {
        // The server took the price with the registration.
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.HardCurrency, -Price, sendEvent: true);
        SystemMessagePopUp.Show(Loc.Text("FW_General/Success"), Clans.ClanCreated.ToString(), isPositive: true);
        // The clan is stored before the tag is sent and before the window picks its start panel,
        // as that choice depends on membership.
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
        PlayfabClanSettings.SendLocalPlayerClanTag();
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        WindowSettings.Instance.GetWindow<ClanWindow>().ActiveStartPanel();
        Clans.RemainingTimeTillCreateClan = 0;
    }

    public void OnErrorCreateCLan(string text)
    {
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        // Owned by this panel, as the wait may outlast the call by several seconds.
        Routine.Start(WaitPopupToCloseThenShowPopup(text), owner: this);
    }

    /// <summary>Waits for the popups to go, so that the warning is not lost under a question still open.</summary>
    public IEnumerable<Wait> WaitPopupToCloseThenShowPopup(string text)
    {
        // Looks first, then waits a second, then acts on what it saw, so the warning comes a
        // second after the look that found no popup. If a popup closes after 2.5 seconds, the
        // looks at 0, 1 and 2 find it, the one at 3 does not, and the warning shows at 4.
        while (true)
        {
            var none = !WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow);
            yield return Wait.Seconds(1);
            if (none)
                break;
        }
        Warn(text);
    }

    public void OnSaveButtonClick()
    {
        var waiting = Clans.RemainingTimeTillEditClan;
        if (waiting > 0)
        {
            Warn(
                Clans
                    .YouCantEditClan.ToString()
                    .Replace(
                        PlayfabClanSettings.KEY_REMAINING_TIME,
                        ((float)waiting).GetHHMMSSTimeFormat(),
                        StringComparison.Ordinal
                    )
            );
            return;
        }
        // The name comes from the label, where OnEnable has already escaped it; escaping it here
        // again would show the escape marks.
        ClanQuestion.Ask(
            Clans
                .AreYouSureToEditClan.ToString()
                .Replace(PlayfabClanSettings.KEY_CLAN_NAME, _clanName.Text, StringComparison.Ordinal),
            () => AreYouSurePopUpResulCallbackForSaving(null)
        );
    }

    public void AreYouSurePopUpResulCallbackForSaving(object? _) => FinalizeSaving();

    public void FinalizeSaving()
    {
        // The clan is read again, because the player may have lost it while the question was open.
        if (Clans.LocalPlayerClan is not { } clan)
            return;
        ClanWindow.ShowLoading();
        if (clan.LocalPlayerAsMember is not { } member || !ClanUtility.CanEditData(member.RoleInClan))
            return;
        var data = PlayfabDataManager.Instance;
        // Each field is compared with the clan, and only a difference is written to the local
        // clan, sent to the server and announced on the clan's channel. The local value is set
        // first, so a second save with the same form finds nothing to send.
        if (_requiredTropyIndex != clan.RequiredLeaguePointIndex)
        {
            clan.RequiredLeaguePointIndex = _requiredTropyIndex;
            data.UpdateClanStatisticsSimple(nameof(Statistics.ClanLeagueIndex), _requiredTropyIndex, clan.Id);
            Publish(clan, MessageCommandTypes.Clan_EditRequiredLeaguePointIndexChange, _requiredTropyIndex);
        }
        if (_clanDescription.Text != clan.Description)
        {
            // Unlike the two statistics, the description travels with the clan's shared data,
            // which is sent whole. WriteClanPublicSettings has to come between the new text and
            // the copy of that data.
            clan.Description = _clanDescription.Text;
            clan.WriteClanPublicSettings();
            data.UpdatePlayerData(
                clan.SharedGroupData.ToDictionary(pair => pair.Key, pair => (string?)pair.Value),
                clan.Id
            );
            PublishText(clan, MessageCommandTypes.Clan_EditDescriptionChange, clan.Description);
        }
        if (_clanVisibilityType.Value != clan.ClanVisibilityType)
        {
            clan.ClanVisibilityType = _clanVisibilityType.Value;
            data.UpdateClanStatisticsSimple(nameof(Statistics.ClanVisibility), clan.ClanVisibilityType, clan.Id);
            Publish(clan, MessageCommandTypes.Clan_EditVisibilityChange, clan.ClanVisibilityType);
        }
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        _parent?.GetPanel<ClanInfoWindowPanel>()?.ActivateWindowPanel();
        Clans.RemainingTimeTillEditClan = 0;
        PlayfabClanSettings.WriteClanDataToFirebase();
        SystemMessagePopUp.Show(Loc.Text("FW_General/Success"), Clans.ClanEdited.ToString(), isPositive: true);
        clan.UpdateData();
    }

    /// <summary>
    /// Formats the number without regard to the player's culture, so that all members receive the
    /// same digits.
    /// </summary>
    private static void Publish(ClanData clan, MessageCommandTypes command, int value) =>
        PublishText(clan, command, value.ToString(CultureInfo.InvariantCulture));

    private static void PublishText(ClanData clan, MessageCommandTypes command, string text) =>
        NetworkChatHandler.PublishMessage(new NetworkChatData(clan.UpdateChannel.ChannelName, command, false, text));

    private static void Warn(string text) => SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), text);

    /// <summary>
    /// Flips the picker's own active state, so no separate flag can drift from what ChangeClanIcon
    /// and OnEnable set.
    /// </summary>
    private void ToggleIconPicker() => _iconPicker.SetActive(!_iconPicker.ActiveSelf);
}
