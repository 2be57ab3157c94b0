namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>One player's row on the match's scoreboard.</summary>
public sealed class ScoreBoardUIItem : PopulatedObjectBase<PlayerStats>
{
    private const int HighestShownPing = 120,
        LowestBotPing = 80,
        HighestBotPing = 149,
        BotIdLength = 3;
    private const string ProcessingText = "FW_UI/LoadingWindow/Processing",
        AddFriendTitle = "FW_SocializeWindow/AddFriend",
        FriendRequestSentText = "FW_SocializeWindow/FriendRequestSent";
    private const float CellWidth = 76;
    private const float StripeAlpha = 0.05f;

    private Button _button = null!;
    internal Button _addFriendButton = null!;
    internal Image _backGroundImage = null!;
    private Image _deathImage = null!;

    private Image _countryFlag = null!;
    private Color _localColor,
        _remoteColor;
    private string _playfabID = "";
    private Label _playerName = null!,
        _playerKill = null!,
        _playerDeaths = null!,
        _playerAsist = null!,
        _playerPing = null!;
    private Label? _playerWeaponLevel;

    public int PlayerID { get; private set; } = PlayerStats.NoPlayer;
    public bool IsVisible => _backGroundImage.Enabled;

    public static ScoreBoardUIItem Build(bool withWeaponLevel = false) =>
        Ui.Build<ScoreBoardUIItem>(row =>
            row._button = Ui.Row(
                    Ui.Box(Palette.Text.WithAlpha(StripeAlpha), Shapes.Chip).Fill().AsObject(out var stripe),
                    row._backGroundImage = Ui.Box(Palette.Bright, Shapes.Chip).Fill(),
                    row._deathImage = Ui.Icon(Icons.Skull, 24),
                    row._countryFlag = Ui.Picture(null, 36, 24).Hidden(),
                    row._playerName = Ui.Name().Width(0).Grow(),
                    row._addFriendButton = Ui.IconButton(Icons.AddFriend, row._SendFriendRequest, ButtonStyle.Quiet, 36)
                        .Hidden(),
                    row._playerWeaponLevel = withWeaponLevel ? Cell().Tint(Palette.Gold) : null,
                    row._playerKill = Cell(),
                    row._playerDeaths = Cell(),
                    row._playerAsist = Cell(),
                    row._playerPing = Cell().Tint(Palette.Quiet)
                )
                .Gap(8)
                .Pad(16, 0)
                .Height(52)
                .Back(Palette.Well)
                .Clickable(row.OpenProfileWindow)
                .With(button => button.ShowsState = false)
                // Every other row is lit a little, so that a player's line is easy to follow across; the headings come first.
                .With(button =>
                    button.Object.Add(
                        new EnableBySiblingIndex
                        {
                            _target = stripe,
                            _childIndexMod = 2,
                            _childIndexOffset = 1,
                        }
                    )
                )
                .Hidden()
        );

    /// <summary>The names of the columns, to stand above the rows; a board of a match that is over has no pings.</summary>
    public static UiRect BuildHeadings(string title, Color color, bool withWeaponLevel = false, bool withPing = true) =>
        Ui.Row(
                Ui.Box(color).Height(3).Along(Anchor.Bottom),
                Ui.Heading(title, TextSize.Body, color).Grow(),
                withWeaponLevel ? Heading("FW_Hud/LevelShort") : null,
                Heading("FW_Hud/KillsShort"),
                Heading("FW_Hud/DeathsShort"),
                Heading("FW_Hud/AssistsShort"),
                withPing ? Heading("FW_Hud/Ping") : null
            )
            .Gap(8)
            .Pad(16, 0)
            .Height(48)
            .Back(color.WithAlpha(0.16f), Shapes.Solid);

    /// <summary>A high ping is shown smaller than it is, and a bot, which has none, gets a likely one.</summary>
    public static int ShownPing(int ping)
    {
        while (ping > HighestShownPing && DebugSettings.Instance is not { ShowInGameInfos: true })
            ping /= 2;
        return ping < 1 ? Rng.Range(LowestBotPing, HighestBotPing + 1) : ping;
    }

    public override void Init(PlayerStats details) => Init(details, ally: null);

    /// <param name="ally">Whether he is on the local player's side; without it their teams are compared.</param>
    public void Init(PlayerStats player, bool? ally)
    {
        base.Init(player);
        // In a match the row only shows; in the menu it opens the player's profile.
        _button.Interactable = WindowSettings.IsReadyStatic;
        var staticMode = IsAfterTheMatch;
        SetText(player, staticMode);
        SetTeamColor(player.PlayerTeamValue, !staticMode && player.HealthAndArmor <= 0, ally);
        Object.SetActive(true);
        UpdateFriendIcon();
    }

    /// <param name="staticMode">After the match, when nobody is dead any more.</param>
    public void SetText(PlayerStats player, bool staticMode)
    {
        _playerName.Text = DebugSettings.Instance is { ShowInGameInfos: true }
            ? Diagnosis(player)
            : player.Name.AsPlayerName();
        _backGroundImage.Enabled = true;
        (_playerKill.Text, _playerDeaths.Text) = ($"{player.KillCount}", $"{player.DeathCount}");
        _playerPing.Text = $"{ShownPing(player.LastPing)}";
        _deathImage.Enabled = !staticMode && player.HealthAndArmor <= 0;
        (_playfabID, PlayerID) = (player.PlayfabData?.PlayFabId ?? "", player.PlayerId);
        _countryFlag.Hidden(false);
        _countryFlag.Sprite = FlagSettings.Instance.GetCountryFlag(player.PlayfabData?.CustomFlagCode);
        SetPlayerAsist($"{player.AssistCount}");
        SetPlayerWeaponLevel(player.PlayerWeaponLevel);
        // Only the local player's own row shows a background.
        _backGroundImage.Object.SetActive(player.IsLocal);
    }

    public void SetPlayerAsist(string text) => _playerAsist.Text = text;

    /// <summary>Levels count from 0, and the column from 1.</summary>
    public void SetPlayerWeaponLevel(int level) => _playerWeaponLevel?.Text = $"{level + 1}";

    public void ChangeBackgroundImage(bool isLocal) => _backGroundImage.Color = isLocal ? _localColor : _remoteColor;

    public void ChangeSprites(Color localColor, Color remoteColor) =>
        (_localColor, _remoteColor) = (localColor, remoteColor);

    /// <summary>Nobody is asked twice: not the local player, not a friend, and not a bot already asked.</summary>
    public void UpdateFriendIcon()
    {
        if (Details is not { } player)
            return;
        _addFriendButton.Object.SetActive(CanBeAsked(player));
    }

    public void Hide()
    {
        _button.Interactable = WindowSettings.IsReadyStatic;
        _backGroundImage.Enabled = false;
        _playerName.Text = _playerKill.Text = _playerDeaths.Text = _playerPing.Text = "";
        SetPlayerAsist("");
        _deathImage.Enabled = false;
        _countryFlag.Hidden();
        SetPlayerWeaponLevel(0);
        Object.SetActive(false);
    }

    /// <summary>A bot of our own only seems to be asked; one that plays under a borrowed account is asked for real.</summary>
    public void _SendFriendRequest()
    {
        _addFriendButton.Object.SetActive(false);
        var friends = PlayfabSocializeSettings.Instance;
        if (Details is not { } player)
            return;
        if (player.IsAIDefault && _playfabID.Length <= BotIdLength)
        {
            if (!friends.FriendRequestSentAINames.Contains(player.Name))
                friends.FriendRequestSentAINames.Add(player.Name);
            ShowFakeSuccessMessage();
        }
        else if (_playfabID.Length > 0)
            friends.SendFriendRequest(_playfabID, OnSendFriendRequestResult, OnSendFriendRequestError, player.Name);
    }

    public void OnSendFriendRequestResult() => ShowFriendRequestSent(Details?.Name);

    /// <summary>A bot takes the request as a player would, and nothing is sent.</summary>
    public void ShowFakeSuccessMessage()
    {
        var (name, sent) = (Details.Name.AsPlayerName(), Loc.Text(FriendRequestSentText));
        SystemMessagePopUp.Show(
            Loc.Text(AddFriendTitle),
            Loc.IsRightToLeft ? $"{name} {sent}" : $"{sent}{name}",
            isPositive: true
        );
    }

    /// <summary>Tells that a request went to the named player; the after-match rows tell it the same way.</summary>
    public static void ShowFriendRequestSent(string? name)
    {
        if (WindowSettings.IsReadyStatic && WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow))
            WindowSettings.Instance.GetWindow<LoadingWindow>().UpdateLoadingWindowData(Loc.Text(ProcessingText));
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        SystemMessagePopUp.Show(Loc.Text(FriendRequestSentText), name?.AsPlayerName() ?? "", isPositive: true);
    }

    public static void OnSendFriendRequestError()
    {
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        SystemMessagePopUp.Show(
            Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"),
            Loc.Text("FW_Info/ErrorOccured")
        );
    }

    private static bool CanBeAsked(PlayerStats player)
    {
        if (player.IsLocal || !PlayfabSocializeSettings.IsLoaded || !PlayfabSocializeSettings.Instance.IsEnabled)
            return false;
        var friends = PlayfabSocializeSettings.Instance;
        // A bot goes by the name of a player met earlier, so a friend of that name is asked no more.
        var fullName = player.PlayfabData is { } record
            ? record.DisplayNameWithoutCut ?? record.DisplayName
            : player.Name;
        if (PlayerFriendData.FindWithDisplayName(fullName) is not null)
            return false;
        return player.IsAI
            ? !friends.FriendRequestSentAINames.Contains(player.Name)
            : player.PlayfabData is { } account && friends.FindFriend(account.PlayFabId) == null;
    }

    private static Label Cell() => Ui.Number("", TextSize.Body).Centred().Width(CellWidth);

    private static Label Heading(string term) => Ui.Caption(term).Centred().Width(CellWidth);

    private static string Diagnosis(PlayerStats player)
    {
        var prefix = (RunningMatch.IsMaster, player.IsAI) switch
        {
            (true, true) => "MB:",
            (true, false) => "M:",
            (false, true) => "B:",
            _ => "R:",
        };
        var record = player.PlayfabData;
        return $"{prefix}{player.PlayerId}-{player.Name.AsPlayerName()} e:{record?.Elo} i:{record?.InventoryElo} h:{player.HealthAndArmor} l:{record?.TotalLeaguePoint}";
    }

    /// <summary>Only in the menu, where the window can open: in a match the row only shows.</summary>
    private void OpenProfileWindow()
    {
        if (WindowSettings.IsReadyStatic && Details is { } player)
            PlayerProfileWindow.Show(player);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Details is null)
            Hide();
    }

    protected override void OnEnable() => UpdateFriendIcon();

    /// <summary>While the reward window is up the match is over: the rows stand still and nobody shows as dead.</summary>
    private static bool IsAfterTheMatch =>
        WindowSettings.IsReadyStatic
        && WindowSettings.Instance.GetCreatedWindow(WindowTypes.MatchRewardWindow)
            is { Object.ActiveInHierarchy: true };

    public void SetTeamColor(PlayerTeam team, bool dead, bool? ally = null)
    {
        var colors = VFXSettings.Instance;
        var color = dead ? colors.GrayScoreBoardTextColor : colors.DefaultScoreBoardPlayerTextColor;
        if (team != PlayerTeam.None)
        {
            var isAlly =
                ally
                ?? (team == PlayerTeam.BlueTeam) == (RunningMatch.LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam);
            _deathImage.Color = isAlly ? colors.BlueTeamDeathColor : colors.RedTeamDeathColor;
            color =
                dead && !Details!.IsLocal ? _deathImage.Color
                : isAlly ? colors.BlueTeamTextColor
                : colors.RedTeamTextColor;
        }
        _playerName.Color = _playerKill.Color = _playerDeaths.Color = _playerAsist.Color = color;
    }
}
