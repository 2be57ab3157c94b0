/*
 * Draws the player card from PlayfabLocalLayer and keeps it current. Layout builds the controls
 * and fills the fields, so it has to run before UpdateBar, which writes to them. After that
 * OnCreate, OnEnable, a language change and local data events lead to UpdateBar, which reads the
 * whole state afresh and so may be called repeatedly. The crown is not touched directly: UpdateBar
 * sets one animator flag and SubscriberGraph moves between its two states.
 */
namespace Fenwick.Game.Menu.Profile.Bars;

/// <summary>Who the player is at a glance: rank, flag, name, level and the experience towards the next one.</summary>
public class PlayerInfoBar : Component
{
    /// <summary>The highest level shown: the last one has nothing beyond it to fill towards.</summary>
    public const int HighestShownLevel = LevelSystem.LevelCap - 1;

    private const int NameLineLength = 14;
    private const int NameSecondLineLeast = 4;
    /// <summary>
    /// The graph's conditions and UpdateBar's SetBool must use the same parameter name, or the
    /// crown would no longer follow the subscription.
    /// </summary>
    private const string h_isSubscribe = "is_subscribe";
    /// <summary>
    /// One full sine wave fits in the clip: the scale is 1 at 0 s, 1.08 at 0.4 s, 0.92 at 1.2 s and
    /// 1 again at 1.6 s, so the loop restarts without a jump.
    /// </summary>
    private const float CrownPulseSeconds = 1.6f;

    /// <summary>A subscriber's crown beside his name, which glows while he is one.</summary>
    private static readonly AnimatorGraph SubscriberGraph = new AnimatorGraph("Player bar subscriber").Layer(layer =>
        layer
            .State(new AnimationClip("Plain", CrownPulseSeconds).Active("Crown", _ => false))
            .State(
                new AnimationClip("Subscriber", CrownPulseSeconds, loop: true)
                    .Active("Crown", _ => true)
                    .Scale("Crown", time => 1 + 0.08f * MathF.Sin(time / CrownPulseSeconds * MathF.Tau))
            )
            .Any("Subscriber", 0, When.True(h_isSubscribe))
            .Any("Plain", 0, When.False(h_isSubscribe))
    );

    protected ProgressBar _levelProgressBar = null!;
    protected Image _countryImage = null!;
    protected Label _playerNameText = null!;
    protected Label _playerLevel = null!;
    protected Label _playerCurrentExperienceText = null!;
    /// <summary>
    /// Null unless Layout was asked for the experience icon; UpdateBar takes its presence as the
    /// sign of which way to show experience.
    /// </summary>
    protected Label? _playerMaxExperienceText;
    protected SceneObject _playerExperienceObject = null!;
    protected Image? _rankImage;
    protected UiRect _xpIconTransform = null!;
    private Animator? _subscriberAnimator;
    private bool _isSubscriber;

    /// <summary>
    /// The value as of the last UpdateBar, not a live reading of the local layer.
    /// </summary>
    public bool IsSubscriber => _isSubscriber;

    /// <summary>The bar of the home screen, which opens the profile when clicked.</summary>
    public static PlayerInfoBar Build(Action? onClick) =>
        Ui.Build<PlayerInfoBar>(bar => bar.Layout(onClick, withExperienceIcon: false)).Named("Player card");

    /// <summary>The level line of a level.</summary>
    public static string LevelLine(int level) => $"{Loc.Text("FW_General/Level")} {level}";

    public void UpdateBar()
    {
        var local = PlayfabLocalLayer.Instance;
        _isSubscriber = local.IsSubscriber;
        _playerLevel.Text = LevelLine(local.Level);
        // Escaped first and tagged second, so that markup typed into a name shows as text while
        // the tag itself is not escaped.
        var name = RichText.Escape(local.DisplayName);
        _playerNameText.Text = _isSubscriber ? name.AddSubscriberTagToString() : name;
        _subscriberAnimator?.SetBool(h_isSubscribe, _isSubscriber);
        _rankImage?.Sprite = RankSettings.Instance.GetRankImageWithLevel(local.Level);
        _countryImage.Sprite = FlagSettings.Instance.GetCountryFlag(local.FlagCode);
        if (_playerMaxExperienceText is { } most)
        {
            // The cast keeps the fraction, so 150 of 600 fills 0.25, and the floor of 1 avoids a
            // division by zero when nothing is needed for the next level.
            _levelProgressBar.Value = (float)local.Experience / Math.Max(1, LevelSystem.ExperienceToNextLevel);
            _playerCurrentExperienceText.Text = local.Experience.ToCurrencyFormatString();
            most.Text = LevelSystem.ExperienceToNextLevel.ToCurrencyFormatString();
        }
        else
            _levelProgressBar.Show(local.Experience, LevelSystem.ExperienceToNextLevel);
        // A level held back while rewards are pending wins over the current one; 0 means there is
        // none.
        var shown = local.CurrentLevelBeforeGrantRewards != 0 ? local.CurrentLevelBeforeGrantRewards : local.Level;
        if (shown < HighestShownLevel)
            return;
        // Overrides the level and fill written above. Were the cap 50, a shown level of 48 would
        // return early, while 49 or 50 would read as 49 with a full bar.
        _playerLevel.Text = LevelLine(HighestShownLevel);
        _levelProgressBar.Value = 1;
    }

    protected virtual void OnLocalLayerUpdate(EventLocalLayerDataUpdate update)
    {
        // Campaign updates are passed over; every other type redraws the whole bar.
        if (update.UpdateType != PlayfabLocalLayerUpdateTypes.Campaign)
            UpdateBar();
    }

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventLocalLayerDataUpdate>(OnLocalLayerUpdate).AddTo(this);
        // Unlike the subscription above, which AddTo ties to this component, this handler has to
        // be taken off by hand in OnDestroy; otherwise a language change would still call a
        // destroyed bar.
        Loc.Changed += UpdateBar;
        UpdateBar();
    }

    protected override void OnDestroy() => Loc.Changed -= UpdateBar;

    protected override void OnEnable() => UpdateBar();

    /// <summary>Rank, then the flag beside the name above the level and its bar.</summary>
    /// <param name="withExperienceIcon">
    /// An icon at the end for experience to fly into, and the experience needed beside the bar, which then counts only
    /// what is held; otherwise the experience flies into the bar, which reads both.
    /// </param>
    protected UiRect Layout(Action? onClick, bool withExperienceIcon)
    {
        // The icon and the needed-experience caption are present together or null together.
        var icon = withExperienceIcon ? Ui.Icon(Icons.Experience, 48) : null;
        _playerMaxExperienceText = withExperienceIcon ? Ui.Caption(color: Palette.Quiet) : null;
        // The fields are assigned while the tree is built. The crown must keep its name, since the
        // clips find it by "Crown" from the animator on the row around it.
        var bar = Ui.Row(
                _rankImage = Ui.Icon(Icons.Rank, 80),
                Ui.Column(
                        Ui.Row(
                                _countryImage = Ui.Picture(FlagArt.None, 45, 30).Named("Home flag"),
                                _playerNameText = Ui.Name(size: TextSize.Heading)
                                    .With(name => TextShortener.On(name, NameLineLength, NameSecondLineLeast))
                                    .Grow(),
                                Ui.Icon(Icons.Crown, 28, Palette.Premium).Named("Crown").Hidden()
                            )
                            .Gap(12)
                            .With(line =>
                                _subscriberAnimator = line.Object.Add<Animator>(animator =>
                                    animator.Controller = SubscriberGraph
                                )
                            ),
                        Ui.Row(
                                _playerLevel = Ui.Caption(color: Palette.Action),
                                (_levelProgressBar = Ui.Bar(Palette.Action, 0, 24)).Grow(),
                                _playerMaxExperienceText
                            )
                            .Gap(12)
                    )
                    .Gap(2)
                    .Grow(),
                icon
            )
            .Gap(20);
        // Has to follow the tree, which creates the level bar used here when there is no icon.
        _xpIconTransform = icon?.Rect ?? _levelProgressBar.Rect;
        _playerCurrentExperienceText = _levelProgressBar.Label;
        _playerExperienceObject = _levelProgressBar.Object;
        if (onClick is not null)
            bar.Clickable(onClick);
        return bar;
    }
}
