using System.Globalization;

namespace Fenwick.Game.Social.Leaderboards;

/// <summary>A row of a board: the position, the player's clan tag and name, the prize of his band, and his score.</summary>
public class LeaderboardUIItem : Component
{
    private const int PodiumPlaces = 3;

    private readonly List<PriceTag> _instantiatedPrizeUIElements = [];
    private readonly List<PriceTag> _instantiatedPrizeItemElements = [];
    private bool _localPlayerOnly;
    private Label _displayName = null!,
        _score = null!,
        _position = null!;
    private Image _positionBack = null!,
        _background = null!,
        _scoreIcon = null!,
        _flag = null!;
    private UiRect _prizeBackgroundImg = null!;
    private string _playfabID = "";
    private bool _isSubscriber;

    public PlayerLeaderboardEntryNew? Content { get; private set; }

    protected bool LocalPlayerOnly => _localPlayerOnly;
    protected Image PositionBack => _positionBack;
    protected Image ScoreIcon => _scoreIcon;
    protected Image Background => _background;

    public static LeaderboardUIItem Build(bool localPlayerOnly) =>
        Ui.Build<LeaderboardUIItem>(item => Layout(item, localPlayerOnly, [], []));

    /// <summary>A row's look; a kind of row adds pictures behind it and a line under the name.</summary>
    protected static Button Layout(LeaderboardUIItem item, bool localPlayerOnly, Node[] backs, Node[] details)
    {
        item._localPlayerOnly = localPlayerOnly;
        return Ui.Stack(
                item._background = Ui.Box(Palette.Raised).Fill(),
                Ui.Stack(backs).Fill(),
                Ui.Row(
                        Ui.Stack(
                                item._positionBack = Ui.Box(Palette.Bright, Shapes.Pill).Fill(),
                                item._position = Ui.Number("", TextSize.Body, Palette.Ground).At(Anchor.Centre)
                            )
                            .Size(72, 52),
                        item._flag = Ui.Picture(null, 42, 28),
                        Ui.Column(item._displayName = Ui.Text()).Holding(details).Gap(2).Grow(),
                        item._prizeBackgroundImg = Ui.Row().Gap(12),
                        Ui.Row(item._scoreIcon = Ui.Icon(Icons.Skull, 28), item._score = Ui.Number("", TextSize.Body))
                            .Gap(8)
                            .Width(160)
                    )
                    .Gap(16)
                    .Pad(16, 8)
                    .Fill()
            )
            .Height(LeaderboardUIScrollView.DefaultCellSize)
            .Clickable(item._OnClick);
    }

    protected override void OnCreate()
    {
        if (_localPlayerOnly)
            SetLocalPlayer();
    }

    public virtual void UpdateContent(PlayerLeaderboardEntryNew row)
    {
        HandlePrizeBundleData(row);
        _playfabID = row.PlayFabId;
        // A row of the clans' board is a clan account, whose tag carries the clan's own short form.
        var clanRow = row.TargetStatistics == Statistics.ClanPoint ? ClanOf(row) : null;
        var isLocal =
            clanRow != null
                ? clanRow.Id == PlayfabLocalLayer.Instance.LocalPlayerClan?.Id
                : _playfabID == PlayfabDataManager.LocalPlayerPlayfabID;
        var name =
            clanRow != null ? clanRow.Name
            : isLocal ? PlayfabLocalLayer.Instance.DisplayName
            : row.DisplayName;
        var clan =
            clanRow
            ?? (
                isLocal
                    ? null
                    : ClanUtility.GetClanDataBasicFromPlayer(
                        row.Profile.Tags.Select(tag => tag.TagValue),
                        row.PlayFabId
                    )
            );
        if (isLocal)
        {
            _isSubscriber = PlayfabLocalLayer.Instance.IsSubscriber;
            SetLocalPlayer();
        }
        else
        {
            _isSubscriber = row.Profile.Tags.Exists(tag => ProfileTags.Short(tag.TagValue) == ProfileTags.Subscriber);
            SetDefaultPlayer(row.Position);
        }
        // A row without a location takes the flag of the first country of the list.
        var country = row.Profile.Locations.FirstOrDefault()?.CountryCode ?? CountryCode.AD;
        _flag.Sprite = FlagSettings.Instance.GetCountryFlag(country);
        var shown = RichText.Escape(clan == null ? name : $"[{clan.Tag}]{name}");
        _displayName.ConvertToSubscriberTagForAnimation(shown, _isSubscriber);
        _score.Text = row.StatValue.ToString("N0", CultureInfo.InvariantCulture);
        _position.Text = (row.Position + 1).ToString(CultureInfo.InvariantCulture);
        Content = row;
        Object.Name =
            isLocal && !_localPlayerOnly ? "Own row"
            : _localPlayerOnly ? "Pinned row"
            : $"Row {row.Position + 1}";
        if (!_localPlayerOnly)
            LeaderboardUIController.Instance?.UpdateScrolll(row);
    }

    /// <summary>The clan that a row of the clans' board stands for, known from then on.</summary>
    public static ClanData? ClanOf(PlayerLeaderboardEntryNew row) =>
        ClanUtility.GetClanDataFromClanPlayer(
            row.Profile.Tags.Select(tag => tag.TagValue),
            row.PlayFabId,
            row.DisplayName,
            row.Profile.Statistics.Select(stat => new StatisticValue(stat.Name, stat.Value))
        );

    public virtual void SetLocalPlayer()
    {
        var settings = LeaderboardSettings.Instance;
        foreach (var label in new[] { _displayName, _score })
            label.Color = settings.LocalPlayerColor;
        _background.Color = settings.LocalPlayerBgColor;
        _positionBack.Color = settings.LocalPlayerPosBgColor;
        _scoreIcon.Color = settings.LocalPlayerColor;
    }

    public virtual void SetDefaultPlayer(int position)
    {
        var settings = LeaderboardSettings.Instance;
        foreach (var label in new[] { _displayName, _score })
            label.Color = settings.DefaultPlayerColor;
        _background.Color = position < PodiumPlaces ? Palette.Raised.WithAlpha(1) : Palette.Panel;
        _positionBack.Color = settings.GetPositionColor(position + 1);
        _scoreIcon.Color = settings.DefaultPlayerColor;
    }

    /// <summary>One price tag for each currency of the band, made once and then reused.</summary>
    private void HandlePrizeBundleData(PlayerLeaderboardEntryNew row)
    {
        var band = LeaderboardSettings.Instance.GetPrizeBundleData(row);
        var prizes = band?.CurrencyValues.ToList() ?? [];
        while (_instantiatedPrizeUIElements.Count < prizes.Count)
        {
            var tag = Ui.Price(Icons.Coin, 0, TextSize.Small);
            _prizeBackgroundImg.Holding(tag);
            _instantiatedPrizeUIElements.Add(tag);
        }
        foreach (var (index, tag) in _instantiatedPrizeUIElements.Index())
        {
            tag.Object.SetActive(index < prizes.Count && !_localPlayerOnly);
            if (index < prizes.Count)
                tag.Show(StoreSettings.Instance.GetCurrencyIcon(prizes[index].Key), prizes[index].Value);
        }
        // The band's items follow, each with its item's icon and its count.
        var items = band?.ItemDictionary.Values.ToList() ?? [];
        while (_instantiatedPrizeItemElements.Count < items.Count)
        {
            var tag = Ui.Price(Icons.Chest, 0, TextSize.Small);
            _prizeBackgroundImg.Holding(tag);
            _instantiatedPrizeItemElements.Add(tag);
        }
        foreach (var (index, tag) in _instantiatedPrizeItemElements.Index())
        {
            var item = index < items.Count ? items[index] : null;
            var icon = item is null
                ? null
                : InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(item.ItemId);
            tag.Object.SetActive(item is not null && !_localPlayerOnly);
            if (item is not null)
                tag.Show(Icons.Chest, item.Count);
            if (icon is not null)
                tag.Icon.LoadSpriteInto(icon.AdressableRender);
        }
    }

    public virtual void _OnClick()
    {
        if (Content is { } row && row.PlayFabId != PlayfabDataManager.LocalPlayerPlayfabID)
            LeaderboardUIController.Instance?.OnClickPlayerLeaderboardEntry(row);
    }
}
