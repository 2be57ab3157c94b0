using System.Globalization;
using System.Text.RegularExpressions;

namespace Fenwick.Game.Menu.Profile;

/// <summary>
/// A player's career: who he is, seven statistics, his league, and what he takes into a match. The player's own may be
/// renamed and given another flag; another player's is fetched first and offers friendship instead.
/// </summary>
public sealed partial class PlayerProfileWindow : WindowBase
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private bool _isLocalProfile;
    private bool _initted;
    private PlayerProfileData _playerProfileData = new();
    private IUpgradableItem? _selectedItem;
    private RoutineHandle _requestedProfileCorotuine;
    private readonly List<PlayfabCatalogItemDataUI> _equippedItemList = [];
    private readonly List<PlayfabCatalogItemDataUI> _armorList = [];
    private readonly List<PlayfabCatalogItemDataUI> _attachmentList = [];

    /// <summary>Whether the shown profile is the player's own, for whoever watches the window.</summary>
    public bool IsLocalProfile => _isLocalProfile;

    /// <summary>The equipped item whose details are shown.</summary>
    public IUpgradableItem? SelectedItem => _selectedItem;

    /// <summary>The career shown.</summary>
    public PlayerProfileData ShownProfile => _playerProfileData;

    private static PlayerProfileSettings Profiles => PlayerProfileSettings.Instance;
    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;

    /// <summary>Opens another player's profile, fetching his career first; a bot that has no account shows his made-up one.</summary>
    public static void Show(PlayerStats player)
    {
        var profiles = Profiles;
        if (player.IsLocal)
        {
            profiles.IsProfileRequested = false;
        }
        else if (player.IsAI && player.PlayfabData is not { PlayFabId.Length: > BotIdLength })
        {
            profiles.CustomFlagCode = (int)(player.PlayfabData?.CustomFlagCode ?? CountryCode.TR);
            profiles.SetIdAndName("", player.Name, isAI: true);
            profiles.CreateFakeProfile(
                player.PlayfabData?.FakeProfileData ?? new() { FlagCode = profiles.CustomFlagCode }
            );
        }
        else if (player.PlayfabData is { } account)
        {
            profiles.CustomFlagCode = (int)account.CustomFlagCode;
            profiles.SetIdAndName(account.PlayFabId, player.Name, player.IsAI);
            profiles.RequestPlayerProfile(account.PlayFabId);
        }
        var windows = WindowSettings.Instance;
        if (windows.IsWindowExist(WindowTypes.PlayerProfileWindow))
            windows.GetWindow<PlayerProfileWindow>().RefreshPlayerProfile();
        OpenInPlaceOfOthers(windows);
    }

    /// <summary>Opens the profile of an account, such as a friend's or a leaderboard's, fetching his career first.</summary>
    public static void Show(string playfabId, string displayName)
    {
        var profiles = Profiles;
        if (playfabId == PlayfabDataManager.LocalPlayerPlayfabID)
        {
            profiles.IsProfileRequested = false;
        }
        else
        {
            profiles.SetIdAndName(playfabId, displayName, isAI: false);
            profiles.RequestPlayerProfile(playfabId);
        }
        var windows = WindowSettings.Instance;
        if (windows.IsWindowExist(WindowTypes.PlayerProfileWindow))
            windows.GetWindow<PlayerProfileWindow>().RefreshPlayerProfile();
        OpenInPlaceOfOthers(windows);
    }

    private const int BotIdLength = 3;

    /// <summary>
    /// The windows it is opened from are closed into the history, as a window button does, so that their pages do not
    /// show through its ground and back returns to them.
    /// </summary>
    private static void OpenInPlaceOfOthers(WindowSettings windows) =>
        windows.GetWindowWithCloseOption(WindowTypes.PlayerProfileWindow);

    public static string KillsText(PlayerProfileData record) =>
        $"{Loc.Text("FW_General/Kills")}: {record.StatisticsKill.ToString(Numbers)}";

    public static string WinsText(PlayerProfileData record) =>
        $"{Loc.Text("FW_General/Win")}: {record.Win.ToString(Numbers)}";

    public static string KillDeathText(PlayerProfileData record) =>
        ((double)record.StatisticsKill / Math.Max(record.StatisticsDeath, 1)).ToString("n2", Numbers);

    public static string WinRateText(PlayerProfileData record)
    {
        var played = record.Win + record.Lose;
        var rate = played == 0 ? 0 : Math.Round(record.Win * 100.0 / played, MidpointRounding.ToEven);
        return rate.ToString(Numbers) + "%";
    }

    public static string HeadshotText(PlayerProfileData record) =>
        (record.Headshot * 100.0 / Math.Max(record.StatisticsKill, 1)).ToString("n2", Numbers) + "%";

    /// <summary>Cut, not rounded, to hundredths of an hour.</summary>
    public static string TimePlayedText(PlayerProfileData record)
    {
        var hours = record.TimePlayed - record.TimePlayed % 0.01f;
        var unit = Loc.Text("FW_General/Hours");
        return hours.ToString("G7", Numbers) + (unit.Length > 0 ? unit[..1] : "");
    }

    public static string MatchesText(PlayerProfileData record) => record.Match.ToString(Numbers);

    /// <summary>What a name input keeps of what was typed: no controls, spaces, symbols or punctuation.</summary>
    public static string CleanName(string input) => UnwantedInName().Replace(input, "");

    public void RefreshPlayerProfile()
    {
        foreach (var hidden in _hideOnAwake)
            hidden.SetActive(false);
        _canvasGroupToFadeIn.Alpha = 0;
        Routine.Start(FillAfterAFrame(), owner: this);
    }

    public void UpdateLocalPlayerCountry() =>
        _countryFlag.Sprite = FlagSettings.Instance.GetCountryFlag(Local.FlagCode);

    public void UpdatePlayerNameField(string name) => _nameField.Text = RichText.Escape(name);

    public void UpdateName() =>
        _nameField.ConvertToSubscriberTagForAnimation(RichText.Escape(Local.DisplayName), Local.IsSubscriber);

    public void OnEnteringPlayerName(string input) => _nameField.Text = RichText.Escape(CleanName(input));

    public void ChangeSelectedEquippedItem(int index)
    {
        if (index < 0 || index >= _equippedItemList.Count || _equippedItemList[index].UpgradableItem is not { } item)
            return;
        _selectedItem = item;
        ClearCells(_armorList);
        ClearCells(_attachmentList);
        foreach (var cell in _equippedItemList)
            cell.SetSelected(index);
        if (item.ItemClass == Keys.ItemClass.Character)
        {
            _armorPanel.Object.SetActive(true);
            _attachmentPanel.Object.SetActive(false);
            foreach (var armor in ShownArmors())
                _armorList.Add(Cell(_armorParent, ItemDataUIPrefabType.ProfileWindowArmor, _armorList.Count, armor));
        }
        else
        {
            _armorPanel.Object.SetActive(false);
            _attachmentPanel.Object.SetActive(true);
            foreach (var attachment in ShownAttachments(item))
                _attachmentList.Add(Cell(_attachmentParent, _attachmentList.Count, attachment));
        }
        _noAttachments.SetActive(item.ItemClass != Keys.ItemClass.Character && _attachmentList.Count == 0);
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            item.RenderViewDataScriptableObject,
            RenderParentType.UI,
            RenderTypes.UI3DRender,
            _3DParent.Transform,
            OnInstantiatedCompleted
        );
        _selectedItemName.Text = item.DisplayName;
        _selectedItemUIRarity.Init(item.RaritySettings);
        _selectedItemStarUI.Initialize(item);
    }

    public void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        _renderRawImage.DestroyScene();
        if (IsDestroyed || !Object.ActiveInHierarchy || _selectedItem is not { } item)
        {
            view.MoveToPool();
            return;
        }
        view.Object.SetActive(true);
        if (
            item is PlayerCharacterItem { CharacterData: var character }
            && view is PlayerCharacterUIRenderViewMono figure
        )
        {
            // The soldier stands dressed, with the weapon that he comes with, as in his item window.
            figure.Initialize(character.DefaultWeaponSkin, null, null, PlayerTeam.BlueTeam);
            if (!figure.CanPlayAnimation)
            {
                figure.UpdateRuntimeAnimator(character.CharacterMenuAnimator?.Value);
                figure.DOLayerAnimation(VFXSettings.Instance.UpgradePopupLayerAnimationData, character);
            }
        }
        else if (item is PlayerWeaponItem weapon)
        {
            view.GetInChildren<AttachmentHolder>(includeInactive: true)
                ?.ChangeActiveAttachments(weapon.ActiveAttachmentIds);
            VFXSettings.Instance.DOLayerAnimation(
                view,
                VFXSettings.Instance.ItemUpgradeBuyWindowOpenningAnimationData,
                item.RaritySettings.Color,
                view.Object
            );
        }
        _renderRawImage.Initialize(view, item.ItemClass);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _addFriendButton.Clicked.Add(OnClickAddFriendButton).AddTo(this);
        _removeFriendButton.Clicked.Add(OnClickRemoveFriendButton).AddTo(this);
        _unblockButton.Clicked.Add(OnClickUnblockUserButton).AddTo(this);
        _flagButton.Clicked.Add(OnClickFlagButton).AddTo(this);
        EventManager.Subscribe<EventFriendsDataUpdate>(_ => OnFriendsDataUpdate()).AddTo(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshPlayerProfile();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _selectedItem = null;
        _initted = false;
        _requestedProfileCorotuine.Stop();
        ClearCells(_equippedItemList);
        _renderRawImage.DestroyScene();
    }

    private IEnumerable<Wait> FillAfterAFrame()
    {
        yield return Wait.Frame;
        _requestedProfileCorotuine.Stop();
        if (Profiles.IsProfileRequested && Profiles.TargetPlayerPlayfabId != PlayfabDataManager.LocalPlayerPlayfabID)
            _requestedProfileCorotuine = Routine.Start(WaitForRequestedProfile(), owner: this);
        else
            InitLocalProfile();
    }

    private void InitLocalProfile()
    {
        Profiles.IsProfileRequested = false;
        _playerProfileData = Profiles.LocalPlayerProfileData;
        _playerProfileData.Match = Local.TotalRoundCount;
        ShowOwnControls(true);
        foreach (var friendControl in FriendControls)
            friendControl.SetActive(false);
        _unblockButton.Object.SetActive(false);
        UpdateName();
        _idField.Text = PlayfabDataManager.LocalPlayerPlayfabID;
        UpdateLocalPlayerCountry();
        _isLocalProfile = true;
        WriteStatistics(_playerProfileData);
        _leagueCardUIItem.Initialize(Local.TotalLeaguePoint);
        foreach (var shown in _hideOnAwake.Concat(_localOnlyArray))
            shown.SetActive(true);
        _leagueWindowButton.Interactable = true;
        _initted = true;
        BuildEquippedCells();
        ChangeSelectedEquippedItem(0);
        FadeIn();
    }

    private IEnumerable<Wait> WaitForRequestedProfile()
    {
        Profiles.IsProfileRequested = false;
        WindowSettings.Instance.OpenWindow(WindowTypes.LoadingWindow);
        yield return Wait.Until(() => Profiles.RequestedPlayerDataReceived);
        _playerProfileData = Profiles.RequestedPlayerProfileData;
        foreach (var hidden in _localOnlyArray)
            hidden.SetActive(false);
        ShowFriendship();
        ShowOwnControls(false);
        _leagueWindowButton.Interactable = false;
        _leagueCardUIItem.Initialize(_playerProfileData.TotalLeaguePoint);
        _unblockButton.Object.SetActive(NetworkChatHandler.Instance.IsUserBlocked(Profiles.TargetPlayerPlayfabId));
        // A name from a match may carry the subscriber's mark already.
        var (plain, name) = (RichText.Escape(Profiles.DisplayName), Profiles.DisplayName.AsPlayerName());
        _nameField.Text = _playerProfileData.IsSubscriber && name == plain ? name.AddSubscriberTagToString() : name;
        _idField.Text = Profiles.TargetPlayerPlayfabId;
        _countryFlag.Sprite = FlagSettings.Instance.GetCountryFlag((CountryCode)_playerProfileData.FlagCode);
        _isLocalProfile = false;
        WriteStatistics(_playerProfileData);
        foreach (var shown in _hideOnAwake)
            shown.SetActive(true);
        BuildEquippedCells();
        ChangeSelectedEquippedItem(0);
        if (
            _playerProfileData.EquippedChar is { } character
            && InventorySettings.Instance.GetCharacter(character.ItemId) is { } data
        )
            SoundSettings.Instance.PlayCharacterSound(null, data);
        WindowSettings.Instance.CloseWindow<LoadingWindow>();
        FadeIn();
    }

    private void FadeIn() => Tween.Fade(_canvasGroupToFadeIn, 1, _fadeDuration);

    private void ShowOwnControls(bool own)
    {
        foreach (
            var control in new[]
            {
                _nameEditButton,
                _flagEditButton,
                _editIcon,
                _shareButton.Object,
                _referralButton.Object,
                _referralRewardsButton.Object,
            }
        )
            control.SetActive(own);
    }

    private IEnumerable<SceneObject> FriendControls =>
        [
            _addFriendButton.Object,
            _sendFriendRequestButton.Object,
            _removeFriendButton.Object,
            _alreadyYourFriendPanel,
            _friendRequestSentPanel,
        ];

    private void WriteStatistics(PlayerProfileData record)
    {
        _killText.Text = KillsText(record);
        _victoryText.Text = WinsText(record);
        _killDeathText.Text = KillDeathText(record);
        _victoryDefeatText.Text = WinRateText(record);
        _headShotPercentage.Text = HeadshotText(record);
        _playedTimeText.Text = TimePlayedText(record);
        _playerMatchesText.Text = MatchesText(record);
        ShowWeaponRows(record);
    }

    [GeneratedRegex(@"\p{C}|\p{Z}|\p{S}|\p{P}")]
    private static partial Regex UnwantedInName();
}
