/*
 * Runs a rename from typing to payment. Init decides once whether the change is free and prefills
 * the field; OnValueChanged then checks each edit, and OnNameChangeButton checks again before it
 * sends the name and opens the loading window. The answer arrives in SetNewNameResult, which
 * finishes the change, marks the name as taken and leaves the popup open, or closes it with a
 * message through Refuse. Currency is touched only in FinalizeNameChange, after success.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Profile;

/// <summary>
/// Where the player picks a new name. It is checked as he types and then by the server; the first change from the
/// profile is free, and each later one there costs hard currency, paid only once the server has taken the name.
/// </summary>
public sealed partial class PlayerNameChange : PopupRenderViewMono
{
    /// <summary>
    /// The member names are part of the text keys: UpdatePanels looks up
    /// "FW_Info/NameCharacterSame" and the like, so renaming one also needs its term renamed.
    /// </summary>
    public enum NameInputValidation
    {
        Correct = 0,
        /// <summary>
        /// Stands for any length out of range, including empty and too short.
        /// </summary>
        NameCharacterLong = 1,
        NameCharacterSame = 2,
        NameAlreadyUsed = 3,
        NameCharacterInvalid = 4,
    }

    /// <summary>
    /// The balance check, the label, the local deduction and the spend request all use this one
    /// figure.
    /// </summary>
    public const int _nameChangePrice = 100;
    private const string minLimitKey = "[MIN_LIMIT]";
    private const string maxLimitKey = "[MAX_LIMIT]";
    private const string validCharacters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";
    private const float ActivationDelay = 1;

    /// <summary>Names are upper-cased as English has it, whatever the language shown; the game runs without other cultures.</summary>
    private static readonly CultureInfo NameCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Settled in Init and read again when the name is sent and when it is accepted, so the terms
    /// shown at opening hold even if the profile window closes meanwhile.
    /// </summary>
    private bool _freeNameChange;
    /// <summary>
    /// The name last sent, kept because the server's answer brings only a result.
    /// </summary>
    private string _newName = "";
    /// <summary>
    /// Names the server refused as taken while this popup lived; typing one again is refused
    /// without another request.
    /// </summary>
    private readonly List<string> _existingUsernames = [];

    /// <summary>The popup that the profile's name button opens.</summary>
    public static PopupDataHandler Popup { get; } =
        new()
        {
            Name = "NameChange",
            PopupData = new()
            {
                PopupName = "NameChange",
                AnalyticName = "NameChange",
                Prefab = Build,
            },
        };

    /// <summary>Whether this change costs: it is free away from the profile, and free there once.</summary>
    public bool IsFree => _freeNameChange;

    /// <summary>
    /// The first failing check decides, in the order length, unchanged, taken, characters. If the
    /// limits were 3 and 12, "AB" would give NameCharacterLong, and "BO B" would pass the length
    /// check and fail on its space as NameCharacterInvalid.
    /// </summary>
    public static NameInputValidation ValidateNameInput(
        string? text,
        string currentName,
        IReadOnlyCollection<string> taken
    )
    {
        var profiles = PlayerProfileSettings.Instance;
        if (
            string.IsNullOrEmpty(text)
            || text.Length < profiles.MinimumPlayerNameLength
            || text.Length > profiles.MaximumPlayerNameLength
        )
            return NameInputValidation.NameCharacterLong;
        if (text == currentName)
            return NameInputValidation.NameCharacterSame;
        if (taken.Contains(text))
            return NameInputValidation.NameAlreadyUsed;
        // All is true for an empty string, but the length check has already turned that away.
        return text.All(validCharacters.Contains)
            ? NameInputValidation.Correct
            : NameInputValidation.NameCharacterInvalid;
    }

    /// <summary>A term with the length limits written in.</summary>
    public static string WithLimits(string term)
    {
        var profiles = PlayerProfileSettings.Instance;
        return Loc.Text(term)
            .Replace(maxLimitKey, profiles.MaximumPlayerNameLength.ToString(NameCulture), StringComparison.Ordinal)
            .Replace(minLimitKey, profiles.MinimumPlayerNameLength.ToString(NameCulture), StringComparison.Ordinal);
    }

    public NameInputValidation ValidateNameInput(string? text) =>
        ValidateNameInput(text, PlayfabLocalLayer.Instance.DisplayName, _existingUsernames);

    /// <summary>
    /// Sets the message, highlight and button cover from one result, so Correct also clears an
    /// earlier error.
    /// </summary>
    public void UpdatePanels(NameInputValidation validation)
    {
        var refused = validation != NameInputValidation.Correct;
        _errorMessageText.Text = refused ? WithLimits("FW_Info/" + validation) : "";
        _buttonDisabledPanel.SetActive(refused);
        _errorHighlight.SetActive(refused);
    }

    public void OnValueChanged(string text)
    {
        var upper = text.ToUpper(NameCulture);
        // Written back silently so that the correction does not raise Changed and re-enter this
        // method; typing "Bob7" leaves "BOB7" in the field, and that form is the one checked.
        if (upper != text)
            _nameInputField.SetSilently(upper);
        var validation = ValidateNameInput(upper);
        UpdatePanels(validation);
        if (validation != NameInputValidation.NameAlreadyUsed)
            _buttonDisabledPanel.SetActive(validation != NameInputValidation.Correct);
    }

    public void OnNameChangeButton()
    {
        var local = PlayfabLocalLayer.Instance;
        // Exactly the price is enough: with 99 the store popup opens and nothing is sent, with 100
        // the rename goes on.
        if (!_freeNameChange && local.PlayerCurrencies[CurrencyTypes.HardCurrency] < _nameChangePrice)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, _nameChangePrice),
                new AnalyticParameter("ItemName", "NameChange")
            );
            return;
        }
        var name = _nameInputField.Text;
        // A name that the check refuses is never sent; the panel already says why as the player types.
        if (ValidateNameInput(name) is not NameInputValidation.Correct)
            return;
        PlayfabDataManager.Instance.RequestUpdateLocalPlayerDisplayName(name, SetNewNameResult);
        _newName = name;
        // Covers the wait for the answer; SetNewNameResult closes it.
        WindowSettings.Instance.OpenWindow(WindowTypes.LoadingWindow);
    }

    public void SetNewNameResult(DisplayNameResultType result)
    {
        switch (result)
        {
            case DisplayNameResultType.Success:
                FinalizeNameChange();
                break;
            case DisplayNameResultType.UsernameNotAvailable or DisplayNameResultType.NameNotAvailable:
                // The popup stays open here so that the player can try another name.
                _existingUsernames.Add(_newName);
                UpdatePanels(NameInputValidation.NameAlreadyUsed);
                break;
            case DisplayNameResultType.InvalidPartnerResponse or DisplayNameResultType.UndefiniedError:
                Refuse("FW_MainCanvas/NameChangePopupMessages/UndefinedError");
                break;
            case DisplayNameResultType.ProfaneDisplayName:
                Refuse("FW_MainCanvas/NameChangePopupMessages/ProfaneDisplayName");
                break;
        }
        // Reached after every case, so a result not listed above changes nothing but still closes
        // the loading window. Readiness is asked statically, before Instance is used.
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>();
    }

    public void FinalizeNameChange()
    {
        var windows = WindowSettings.Instance;
        // Null when the profile window does not exist; the profile calls below are then skipped,
        // and a free change is not counted as claimed.
        var profile = windows.IsWindowExist(WindowTypes.PlayerProfileWindow)
            ? windows.GetWindow<PlayerProfileWindow>()
            : null;
        profile?.UpdatePlayerNameField(_newName);
        var local = PlayfabLocalLayer.Instance;
        local.DisplayName = _nameInputField.Text;
        local.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Name);
        if (!_freeNameChange)
        {
            // The local balance drops at once, say from 250 to 150, and the server is then asked
            // to spend the same amount.
            local.ModifyCurrency(CurrencyTypes.HardCurrency, -_nameChangePrice, sendEvent: true);
            PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, _nameChangePrice);
        }
        else if (profile is not null)
        {
            // Uses up the one free change of the profile. Init looks only for the key, not its
            // value. A free rename made without the profile window skips this and leaves that
            // change available.
            local.UpdatePlayerCustomData(Keys.PlayerCustomData.FreeNameChangeClaimed, "1");
        }
        ClosePopup();
        if (_freeNameChange)
            SystemMessagePopUp.Show(
                Loc.Text("FW_MainCanvas/NameChangePopupMessages/TitleNameChange"),
                Loc.Text("FW_MainCanvas/NameChangePopupMessages/Success"),
                isPositive: true
            );
        else
            SystemMessagePopUp.Show(
                Loc.Text("FW_MainCanvas/NameChangePopupMessages/Success"),
                Loc.Text("FW_StoreWindow/PopupMessage/PurchaseCompleted"),
                isPositive: true
            );
        profile?.UpdateName();
    }

    public override void Init(PopupData data)
    {
        base.Init(data);
        _errorMessageText.Text = "";
        _infoMessageText.Text = WithLimits("FW_Info/NameChangeInfo");
        // Only an empty field is prefilled, so text already there survives. Setting it silently
        // skips OnValueChanged, which could otherwise greet the player with an error for an
        // unchanged name.
        if (_nameInputField.Text.Length == 0)
            _nameInputField.SetSilently(PlayfabLocalLayer.Instance.DisplayNameWithoutClan);
        Routine.Start(Activate(), owner: this);
        // Not yet claimed is free; claimed is free only without a profile window; claimed with one
        // costs the price.
        _freeNameChange =
            !PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(Keys.PlayerCustomData.FreeNameChangeClaimed)
            || !WindowSettings.Instance.IsWindowExist(WindowTypes.PlayerProfileWindow);
        _priceParent.SetActive(!_freeNameChange);
        _freeLabel.SetActive(_freeNameChange);
        _nameChangePriceText.Text = _freeNameChange ? Loc.Text("FW_General/Free") : $"{_nameChangePrice}";
        // Clears the error parts without checking the prefilled name; the button's handler does
        // that before sending.
        UpdatePanels(NameInputValidation.Correct);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Kept so that OnDisable can detach them; otherwise, each time the popup was enabled
        // again, a click would be handled once more.
        _listeners =
        [
            _nameChangeConfirmButton.Clicked.Add(OnNameChangeButton),
            _nameInputField.Changed.Add(OnValueChanged),
        ];
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var listener in _listeners)
            listener.Dispose();
        _listeners = [];
    }

    /// <summary>
    /// Starts empty, and is emptied again on disable, so OnDisable has nothing to dispose when no
    /// handlers are attached.
    /// </summary>
    private IDisposable[] _listeners = [];

    private IEnumerable<Wait> Activate()
    {
        yield return Wait.Seconds(ActivationDelay);
        _nameInputField.Activate();
    }

    /// <summary>
    /// Ends the attempt: the popup closes, if one is current, before the message appears, so
    /// another try means opening it again.
    /// </summary>
    private void Refuse(string text)
    {
        if (PopupWindow.Current is not null)
            ClosePopup();
        SystemMessagePopUp.Show(Loc.Text("FW_MainCanvas/NameChangePopupMessages/TitleNameChange"), Loc.Text(text));
    }
}
