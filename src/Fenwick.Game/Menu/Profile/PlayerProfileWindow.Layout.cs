namespace Fenwick.Game.Menu.Profile;

public sealed partial class PlayerProfileWindow
{
    private const float FigureWidth = 380;
    private const float CareerWidth = 620;
    private const float ActionSize = 64;
    private const float FlagWidth = 60;
    private const float PieceRowHeight = 212;

    private UiGroup _canvasGroupToFadeIn = null!;
    private PopupData _selectFlagPopup = FlagPickerPopup.Data;
    private float _fadeDuration = 0.25f;
    private SceneObject[] _hideOnAwake = [];
    private SceneObject[] _localOnlyArray = [];
    private LeagueCardUIItem _leagueCardUIItem = null!;
    private Button _leagueWindowButton = null!,
        _flagButton = null!,
        _addFriendButton = null!,
        _sendFriendRequestButton = null!,
        _removeFriendButton = null!,
        _unblockButton = null!,
        _shareButton = null!,
        _referralButton = null!,
        _referralRewardsButton = null!;
    private Image _countryFlag = null!;
    private SceneObject _flagEditButton = null!,
        _editIcon = null!,
        _nameEditButton = null!,
        _alreadyYourFriendPanel = null!,
        _friendRequestSentPanel = null!,
        _noAttachments = null!,
        _noWeapons = null!;
    private Label _nameField = null!,
        _idField = null!,
        _killText = null!,
        _victoryText = null!,
        _killDeathText = null!,
        _victoryDefeatText = null!,
        _headShotPercentage = null!,
        _playedTimeText = null!,
        _playerMatchesText = null!,
        _selectedItemName = null!;
    private UiRect _equippedItemsParent = null!,
        _armorParent = null!,
        _attachmentParent = null!,
        _armorPanel = null!,
        _attachmentPanel = null!;
    private UIRarityBackground _selectedItemUIRarity = null!;
    private UpgradableItemStarUIMono _selectedItemStarUI = null!;
    private SceneObject _3DParent = null!;
    private UI3DRenderRawImage _renderRawImage = null!;
    private PlayerProfileWindowWeaponItem[] _weaponRows = [];

    public static PlayerProfileWindow Build() =>
        Ui.Build<PlayerProfileWindow>(window =>
        {
            window.WindowType = WindowTypes.PlayerProfileWindow;
            window.MenuHeader = "FW_Profile/Title";
            window._weaponRows = Ui.Repeat(
                PlayerProfileSettings.Instance.WeaponCountToShow,
                _ => PlayerProfileWindowWeaponItem.Build()
            );
            var page = Page(
                Ui.Row(
                        window.Figure(),
                        Ui.Column(window.Identity(), window.Statistics(), window.Weapons()).Gap(12).Width(CareerWidth),
                        window.Loadout().Grow()
                    )
                    .Gap(16)
                    .Stretch()
                    .Grow()
                    .With(row => window._canvasGroupToFadeIn = row.Object.Add<UiGroup>())
            );
            window._hideOnAwake = [window._canvasGroupToFadeIn.Object];
            window._localOnlyArray =
            [
                window._shareButton.Object,
                window._referralButton.Object,
                window._referralRewardsButton.Object,
            ];
            return page;
        });

    /// <summary>The chosen item, live on its own stage; a drag turns it and the wheel brings it closer.</summary>
    private UiRect Figure() =>
        Ui.Panel(
                Ui.Stack(
                        Ui.Box(Palette.Raised.WithAlpha(0.5f), Shapes.Stripes).Fill(),
                        (_renderRawImage = UI3DRenderRawImage.Build()).Fill().AsObject(out _3DParent)
                    )
                    .Grow()
                    .Clipped()
            )
            .Width(FigureWidth)
            .Stretch()
            .Named("Figure");

    private UiRect Identity() =>
        Ui.Panel(
                Ui.Row(
                        _flagButton = Ui.Button(
                                ButtonStyle.Quiet,
                                null,
                                Ui.Stack(
                                    _countryFlag = Ui.Picture(FlagArt.None, FlagWidth, FlagWidth * 2 / 3)
                                        .Named("Profile flag"),
                                    Ui.Icon(Icons.Edit, 20, Palette.Action)
                                        .At(Anchor.BottomRight, -10, -10)
                                        .AsObject(out _editIcon)
                                )
                            )
                            .Named("Flag button")
                            .With(_ => _flagEditButton = _editIcon),
                        Ui.Column(_nameField = Ui.Name("", TextSize.Heading), _idField = Ui.Caption("", Palette.Quiet))
                            .Gap(2)
                            .Grow(),
                        Ui.IconButton(Icons.Edit, null, ButtonStyle.Quiet, 48)
                            .Named("Name edit button")
                            .With(edit => PopupOpenButton.On(edit, PlayerNameChange.Popup))
                            .AsObject(out _nameEditButton),
                        // Another player's name plate asks him at once, as a row of the scoreboard does.
                        _sendFriendRequestButton = Ui.IconButton(
                                Icons.AddFriend,
                                _SendFriendRequest,
                                ButtonStyle.Quiet,
                                48
                            )
                            .Named("Send friend request")
                    )
                    .Gap(20),
                Ui.Row(
                        (_leagueCardUIItem = LeagueCardUIItem.Build(withName: true, compact: true)).Grow(),
                        _leagueWindowButton = WindowButton.On(
                            Ui.IconButton(Icons.League, null, ButtonStyle.Plain, ActionSize).Named("Leagues"),
                            WindowTypes.LeagueWindow,
                            ButtonActions.CloseOtherWindowsAndOpenWindow
                        ),
                        _shareButton = Ui.IconButton(Icons.Share, null, ButtonStyle.Plain, ActionSize)
                            .Named("Share")
                            .With(share =>
                                ShareButtonMono.On(share, BrambleDynamicLinkManager.LinkOf<DynamicLinkSeeMyProfile>)
                            ),
                        _referralButton = Ui.IconButton(Icons.Friends, null, ButtonStyle.Plain, ActionSize)
                            .Named("Invite a friend")
                            .With(invite =>
                                ShareButtonMono.On(
                                    invite,
                                    BrambleDynamicLinkManager.LinkOf<DynamicLinkReferralScriptableObject>
                                )
                            ),
                        _referralRewardsButton = Ui.IconButton(
                                Icons.Gift,
                                PopupRenderViewMonoReferralRewards.Show,
                                ButtonStyle.Plain,
                                ActionSize
                            )
                            .Named("Friends' rewards"),
                        _addFriendButton = Ui.Button(
                            "FW_SocializeWindow/AddFriend",
                            null,
                            ButtonStyle.Good,
                            Icons.AddFriend
                        ),
                        _removeFriendButton = Ui.Button("FW_SocializeWindow/RemoveFriend", null, ButtonStyle.Danger),
                        _unblockButton = Ui.Button("FW_SocializeWindow/Unblock", null),
                        Ui.Row(
                                Ui.Icon(Icons.Check, 28, Palette.Good),
                                Ui.Caption("FW_Profile/AlreadyFriends", Palette.Good)
                            )
                            .Gap(8)
                            .AsObject(out _alreadyYourFriendPanel),
                        Ui.Row(Ui.Icon(Icons.Clock, 28, Palette.Quiet), Ui.Caption("FW_Profile/RequestSent"))
                            .Gap(8)
                            .AsObject(out _friendRequestSentPanel)
                    )
                    .Gap(12)
            )
            .Gap(16);

    private UiRect Statistics() =>
        Ui.Panel(
            Ui.Section("FW_Profile/Career"),
            Ui.Row(Stat(out _killText), Stat(out _victoryText)).Gap(StatGap),
            Ui.Grid(
                3,
                Stat(out _killDeathText, "FW_Profile/KillDeath"),
                Stat(out _victoryDefeatText, "FW_Profile/WinRate"),
                Stat(out _headShotPercentage, "FW_Profile/Headshots"),
                Stat(out _playedTimeText, "FW_Profile/TimePlayed"),
                Stat(out _playerMatchesText, "FW_Profile/Matches")
            )
        );

    private const float StatGap = 16;

    /// <summary>A total whose text says what it is, or a figure under its caption.</summary>
    private static UiRect Stat(out Label value, string? caption = null)
    {
        value = caption is null ? Ui.Heading("", TextSize.Body) : Ui.Number("", TextSize.Heading);
        var across = caption is null ? 2 : 3;
        return Ui.Tile(caption is null ? value : Ui.Column(Ui.Caption(caption), value).Gap(0))
            .Height(caption is null ? 52 : 88)
            .Width((CareerWidth - 48 - StatGap * (across - 1)) / across);
    }

    private UiRect Weapons() =>
        Ui.Panel(
                Ui.Section("FW_Profile/BestWeapons"),
                Ui.Column(_weaponRows).Gap(4),
                Ui.Caption("FW_Profile/NoWeapons", Palette.Quiet).AsObject(out _noWeapons)
            )
            .Grow();

    private UiRect Loadout() =>
        Ui.Panel(
                Ui.Section("FW_Profile/Loadout"),
                _equippedItemsParent = Ui.Grid(new Vector2(168, 196)).Gap(12),
                Ui.Card(
                        Palette.Rarity(0),
                        Ui.Row(
                                _selectedItemName = Ui.Heading("", TextSize.Body).Grow(),
                                _selectedItemStarUI = UpgradableItemStarUIMono.Build()
                            )
                            .Gap(12)
                    )
                    .With(card => _selectedItemUIRarity = UIRarityBackground.On(card)),
                // A weapon may carry more pieces than the panel is wide: the row scrolls.
                _armorPanel = Ui.Column(Ui.ScrollRow(_armorParent = Ui.Row().Gap(12)).Height(PieceRowHeight)),
                _attachmentPanel = Ui.Column(
                    Ui.ScrollRow(_attachmentParent = Ui.Row().Gap(12)).Height(PieceRowHeight),
                    Ui.Caption("FW_Profile/NoAttachments", Palette.Quiet).AsObject(out _noAttachments)
                )
            )
            .Gap(12)
            .Stretch();
}
