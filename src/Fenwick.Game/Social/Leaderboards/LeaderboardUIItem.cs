using System.Globalization;

namespace Fenwick.Game.Social.Leaderboards;

/// <summary>A row of a board: the position, the player's clan tag and name, the prize of his band, and his score.</summary>
public class LeaderboardUIItem : Component
{
    private const int PodiumPlaces = 3;
    private const int RankAnimatorCap = 4;
    private const int BackgroundRankCap = 3;
    private const string RankParameter = "rank";
    private const string SubscriberParameter = "is_subscribe";
    private const string CurrencyItemPrefix = "Currency_";
    private const float PulseSeconds = 1.6f;
    private const float Pulse = 0.06f;
    private const float PositionWidth = 72,
        CompactPositionWidth = 56,
        ScoreWidth = 160,
        CompactGap = 10,
        CompactRowHeight = 68;

    /// <summary>The podium's places breathe; the others stand still.</summary>
    private static readonly AnimatorGraph RankGraph = new AnimatorGraph("LeaderboardRank").Layer(layer =>
        layer
            .State(new AnimationClip("Place", PulseSeconds).Scale("", _ => 1))
            .State(
                new AnimationClip("Podium", PulseSeconds, loop: true).Scale(
                    "",
                    time => 1 + Pulse * 0.5f * (1 + MathF.Sin(time / PulseSeconds * MathF.PI * 2))
                )
            )
            .Any("Podium", 0, When.Below(RankParameter, RankAnimatorCap))
            .Any("Place", 0, When.Above(RankParameter, RankAnimatorCap - 0.5f))
    );

    /// <summary>A subscriber's row carries a slow glint of the Premium colour.</summary>
    private static readonly AnimatorGraph SubscriberGraph = new AnimatorGraph("LeaderboardSubscriber").Layer(layer =>
        layer
            .State(new AnimationClip("Plain", PulseSeconds).Active("Glint", _ => false))
            .State(new AnimationClip("Subscriber", PulseSeconds, loop: true).Active("Glint", _ => true))
            .Any("Subscriber", 0, When.True(SubscriberParameter))
            .Any("Plain", 0, When.False(SubscriberParameter))
    );

    private readonly List<PlayfabCatalogItemDataUI> _instantiatedPrizeUIElements = [];
    private readonly List<Image> _instantiatedPrizeSplitImgList = [];
    private Func<Image> _prizeSplitImgTemplate = PrizeSplit;
    private bool _localPlayerOnly;
    private Label _displayName = null!,
        _score = null!,
        _position = null!;
    private Image _positionBack = null!,
        _background = null!,
        _scoreIcon = null!,
        _flag = null!;
    private UiRect _prizeBackgroundImg = null!;
    private Animator _rankAnimator = null!,
        _backgroundAnimator = null!,
        _subscriberAnimator = null!;
    private string _playfabID = "";
    private ClanDataBasic? _clanDataBasic;
    private ClanData? _clanData;
    private bool _isSubscriber;

    public PlayerLeaderboardEntryNew? Content;

    /// <summary>The clan of the row: the clan itself on the clans' board, else the player's, when he has one.</summary>
    public ClanDataBasic? ClanDataBasic => _clanDataBasic;
    public string NameText => _displayName.Text;
    public string ScoreText => _score.Text;
    public Sprite? FlagSprite => _flag.Sprite;
    public IReadOnlyList<PlayfabCatalogItemDataUI> PrizeIcons => _instantiatedPrizeUIElements;
    public IReadOnlyList<Image> PrizeSeparators => _instantiatedPrizeSplitImgList;

    protected bool LocalPlayerOnly => _localPlayerOnly;
    protected Image PositionBack => _positionBack;
    protected Image ScoreIcon => _scoreIcon;
    protected Image Background => _background;
    protected ClanData? ClanData => _clanData;

    public static LeaderboardUIItem Build(bool localPlayerOnly) =>
        Ui.Build<LeaderboardUIItem>(item => Layout(item, localPlayerOnly, [], []));

    /// <summary>A row of the day's best beside the search for a match.</summary>
    public static LeaderboardUIItem BuildCompact() =>
        Ui.Build<LeaderboardUIItem>(item => Layout(item, localPlayerOnly: false, [], [], compact: true));

    /// <summary>
    /// A row's look; a kind of row adds pictures behind it and a line under the name. A compact row, in a small panel
    /// with no column of scores to line up with, packs its pieces closer, so that the name keeps room beside the prizes,
    /// and is lower, so that three of them stay below the mode's name in the corner beside the search.
    /// </summary>
    protected static Button Layout(
        LeaderboardUIItem item,
        bool localPlayerOnly,
        Node[] backs,
        Node[] details,
        Node? beforeScore = null,
        bool compact = false
    )
    {
        item._localPlayerOnly = localPlayerOnly;
        var position = Ui.Stack(
                item._positionBack = Ui.Box(Palette.Bright, Shapes.Pill).Fill(),
                item._position = Ui.Number("", TextSize.Body, Palette.Ground).At(Anchor.Centre)
            )
            .Size(compact ? CompactPositionWidth : PositionWidth, 52);
        item._rankAnimator = position.Object.Add<Animator>(animator => animator.Controller = RankGraph);
        var score = Ui.Row(item._scoreIcon = Ui.Icon(Icons.Skull, 28), item._score = Ui.Number("", TextSize.Body))
            .Gap(8);
        var row = Ui.Stack(
                item._background = Ui.Box(Palette.Raised).Fill(),
                Ui.Box(Palette.Premium.WithAlpha(0.12f), Shapes.Band).Fill().Named("Glint").Hidden(),
                Ui.Stack(backs).Fill(),
                Ui.Row([
                        position,
                        item._flag = Ui.Picture(null, 42, 28),
                        Ui.Column(item._displayName = Ui.Text()).Holding(details).Gap(2).Grow(),
                        item._prizeBackgroundImg = Ui.Row().Gap(8),
                        .. (beforeScore is { } extra ? new[] { extra } : Array.Empty<Node>()),
                        compact ? score : score.Width(ScoreWidth),
                    ])
                    .Gap(compact ? CompactGap : 16)
                    .Pad(compact ? CompactGap : 16, 8)
                    .Fill()
            )
            .Height(compact ? CompactRowHeight : LeaderboardUIScrollView.RowHeight)
            .Clickable(item._OnClick);
        item._subscriberAnimator = row.Object.Add<Animator>(animator => animator.Controller = SubscriberGraph);
        item._backgroundAnimator = item._background.Object.Add<Animator>();
        return row;
    }

    private static Image PrizeSplit() => Ui.Box(Palette.Hairline).Size(2, 40);

    /// <summary>The pinned row shows no prizes; every other row is one the board keeps track of.</summary>
    protected override void OnCreate()
    {
        if (_localPlayerOnly)
        {
            _prizeBackgroundImg.Object.SetActive(false);
            SetLocalPlayer();
        }
        else
            LeaderboardUIController.Instance?.InstantiatedLeaderBoardUIItemList.Add(this);
    }

    protected override void OnEnable()
    {
        _subscriberAnimator.SetBool(SubscriberParameter, _isSubscriber);
        if (Content != null)
            _rankAnimator.SetFloat(RankParameter, Math.Min(Content.Position + 1, RankAnimatorCap));
    }

    public virtual void UpdateContent(PlayerLeaderboardEntryNew row)
    {
        HandlePrizeBundleData(row);
        _playfabID = row.PlayFabId;
        // A row of the clans' board is a clan account, whose tag carries the clan's own short form.
        _clanData = row.TargetStatistics.ToString().Contains("Clan", StringComparison.Ordinal) ? ClanOf(row) : null;
        _clanDataBasic =
            _clanData
            ?? ClanUtility.GetClanDataBasicFromPlayer(row.Profile.Tags.Select(tag => tag.TagValue), row.PlayFabId);
        var isLocal = _playfabID == PlayfabDataManager.LocalPlayerPlayfabID;
        // The player's own row shows his name as he has it now; a player still without one keeps the board's.
        var local = PlayfabLocalLayer.Instance;
        var name = isLocal && local.DisplayNameWithoutClan.Length > 0 ? local.DisplayName : row.DisplayName;
        _rankAnimator.SetFloat(RankParameter, Math.Min(row.Position + 1, RankAnimatorCap));
        if (isLocal)
        {
            _isSubscriber = PlayfabLocalLayer.Instance.IsSubscriber;
            _flag.Sprite = FlagSettings.Instance.GetCountryFlag(PlayfabLocalLayer.Instance.FlagCode);
            SetLocalPlayer();
        }
        else
        {
            SetDefaultPlayer(row.Position);
            _isSubscriber = row.Profile.Tags.Exists(tag => ProfileTags.Short(tag.TagValue) == ProfileTags.Subscriber);
            // A row without a location takes the flag of the first country of the list.
            _flag.Sprite =
                _clanData?.Icon
                ?? FlagSettings.Instance.GetCountryFlag(
                    row.Profile.Locations.FirstOrDefault()?.CountryCode ?? CountryCode.AD
                );
        }
        if (Object.ActiveInHierarchy)
            _subscriberAnimator.SetBool(SubscriberParameter, _isSubscriber);
        var shown = RichText.Escape(_clanDataBasic == null || isLocal ? name : _clanDataBasic.GetTagDisplayName + name);
        _displayName.ConvertToSubscriberTagForAnimation(shown, _isSubscriber);
        _score.Text = row.StatValue.ToString(CultureInfo.InvariantCulture);
        _position.Text = (row.Position + 1).ToString(CultureInfo.InvariantCulture);
        if (LeaderboardUIController.Instance is { RankSpriteArray: { Length: > 0 } sprites })
            _background.Sprite = sprites[Math.Min(row.Position, sprites.Length - 1)];
        _backgroundAnimator.SetFloat(RankParameter, Math.Min(row.Position, BackgroundRankCap));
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
        Colour(settings.LocalPlayerColor);
        _background.Color = settings.LocalPlayerBgColor;
        _positionBack.Color = settings.LocalPlayerPosBgColor;
    }

    public virtual void SetDefaultPlayer(int position)
    {
        var settings = LeaderboardSettings.Instance;
        Colour(settings.DefaultPlayerColor);
        _background.Color = position < PodiumPlaces ? Palette.Raised.WithAlpha(1) : Palette.Panel;
        _positionBack.Color = settings.GetPositionColor(position + 1);
    }

    private void Colour(Color color)
    {
        foreach (var label in new[] { _displayName, _score })
            label.Color = color;
        _scoreIcon.Color = color;
        foreach (var icon in _instantiatedPrizeUIElements)
            icon.ChangeCountTextColor(color);
        foreach (var separator in _instantiatedPrizeSplitImgList)
            separator.Color = color.WithAlpha(0.35f);
    }

    /// <summary>
    /// One icon for each currency of the band, then one for each item, with a line between two icons. Icons are made
    /// once and reused; those that a band does not need are hidden.
    /// </summary>
    private void HandlePrizeBundleData(PlayerLeaderboardEntryNew row)
    {
        var band = LeaderboardSettings.Instance.GetPrizeBundleData(row);
        var currencies = band?.CurrencyValues.ToList() ?? [];
        var items = band?.ItemDictionary.Values.ToList() ?? [];
        var count = band == null ? 0 : currencies.Count + items.Count;
        while (_instantiatedPrizeUIElements.Count < count)
        {
            var icon = StoreSettings.Instance.InstantiateCatalogItemDataUI(
                _prizeBackgroundImg.Transform,
                ItemDataUIPrefabType.Leaderboard
            )!;
            _instantiatedPrizeUIElements.Add(icon);
            var separator = _prizeSplitImgTemplate();
            _prizeBackgroundImg.Holding(separator);
            _instantiatedPrizeSplitImgList.Add(separator);
        }
        foreach (var (index, icon) in _instantiatedPrizeUIElements.Index())
        {
            var shown = index < count;
            icon.Object.SetActive(shown);
            _instantiatedPrizeSplitImgList[index].Object.SetActive(shown && index < count - 1);
            if (!shown)
                continue;
            if (index < currencies.Count)
            {
                var (currency, amount) = currencies[index];
                if (
                    StoreSettings.Instance.GetCatalogItemDataById(
                        CurrencyItemPrefix + PlayerInventoryHelper.ToKey(currency)
                    ) is
                    { } data
                )
                    icon.Initialize(data, amount, false);
            }
            else
            {
                var line = items[index - currencies.Count];
                if (InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(line.ItemId) is { } item)
                    icon.Initialize(item, line.Count, false);
            }
        }
    }

    public virtual void _OnClick()
    {
        if (Content is { } row)
            LeaderboardUIController.Instance?.OnClickPlayerLeaderboardEntry(row);
    }
}
