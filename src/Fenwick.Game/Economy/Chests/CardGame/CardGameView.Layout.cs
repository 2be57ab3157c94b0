/*
 * Builds the whole screen of the card game in one pass and keeps in fields the parts that change
 * during play. Build makes the four cards, then nests the strip of levels, the banners, the card
 * row, the winnings and the hidden dialogs, while each helper returns one piece and fills its
 * fields on the way. The rules and prize code later show, hide and fill these stored objects, and
 * the dialogs' buttons call back into it. The fields set to null! are empty until Build has run,
 * so nothing may use them earlier.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

public sealed partial class CardGameView
{
    private const float StripWidth = 1280;
    /// <summary>
    /// A column is counted as one slot plus a gap of 8, so five slots and the four gaps between
    /// them fit, with 8 to spare.
    /// </summary>
    private const int WinningsColumns = 5;
    private const float DeathDialogWidth = 960;

    /// <summary>The name of each question's button that ends the game, whether it gives up or collects.</summary>
    public const string LeaveButtonName = "Leave the card game";

    /// <summary>The name of the prize panel's button, the only way on once a grand prize stands won.</summary>
    public const string ClaimButtonName = "Claim the card game's prize";

    /// <summary>The name of what the winnings show before the first win.</summary>
    public const string NothingWonName = "Nothing won yet";

    /// <summary>
    /// Built hidden: SelectionCompleted shows it once something is won, CardSelected hides it on a
    /// death, and CompleteRevive brings it back.
    /// </summary>
    private Button _collectButton = null!;
    private Button _reviveAdButton = null!;
    private Button _reviveButton = null!;
    private Button _claimButton = null!;
    private Label _revivePrice = null!;
    private SceneObject _deathPanel = null!;
    /// <summary>
    /// Sits on the same object as _deathPanel, so the panel has to be active before a trigger is
    /// set on it.
    /// </summary>
    private Animator _deathAnimator = null!;
    private SceneObject _gameEndPanel = null!;
    private SceneObject _cardsParent = null!;
    private UiRect _winningsParent = null!;
    private SceneObject _nothingWon = null!;
    private CardGameZoneScrollViewUIController[] _cardGameZoneScrollViewUIControllerArray = [];
    private SceneObject _super30Banner = null!;
    private SceneObject _super60Banner = null!;
    /// <summary>
    /// Stands for the death card's name inside the localized sentence, and serves DeathText as the
    /// point at which to cut the coloured text.
    /// </summary>
    private const string DeathKey = "[DEATH]";
    private SceneObject _safeBanner = null!;
    private CustomProgressBar _safeProgress = null!;
    private Label _nextSafeText = null!;
    private Label _levelText = null!;
    private Label _zoneText = null!;
    private SceneObject _areYouSureWantToExit = null!;
    private SceneObject _areYouSureCollectRewards = null!;
    /// <summary>
    /// GrantSkinsToUser hides this line and the two below before a prize is given, and the grant
    /// then shows at most one of them. A new prize on level 30 shows none.
    /// </summary>
    private SceneObject _youAlreadyHaveTextObject = null!;
    private SceneObject _rarityUpgradeObject = null!;
    private SceneObject _grandPrizeIsWonObject = null!;
    private SceneObject _prizePanel = null!;
    private Label _prizeName = null!;
    private Image _prizePicture = null!;
    private Label _compensationText = null!;

    /// <summary>
    /// The lambda receives the new view and returns the root of its tree. The fields are filled as
    /// a side effect while the arguments are evaluated from top to bottom, so a field can be read
    /// only after the expression that sets it.
    /// </summary>
    public static CardGameView Build() =>
        Ui.Build<CardGameView>(view =>
        {
            // The cards have to exist before the tree does, because the row named Cards takes this
            // array as its children.
            view._cards = [.. Enumerable.Range(0, CardGameSystem.CARD_COUNT).Select(_ => CardGameViewItem.Build())];
            return Ui.Screen(
                (int)CanvasTypes.Popup,
                Ui.Box(Palette.Ground).Fill().Solid(),
                Ui.Box(Palette.Action.WithAlpha(0.06f), Shapes.Rays).Size(1600).At(Anchor.Centre, 0, 20).Spins(4),
                Ui.Column(
                        Ui.Row(
                                Ui.Icon(Icons.Cards, 48, Palette.Action),
                                // Longer words in some languages take a smaller size, so that the level still fits.
                                LocalizationFontSizeChanger.On(
                                    Ui.Title("FW_CardGame/Title"),
                                    new("de", (int)TextSize.Heading),
                                    new("ru", (int)TextSize.Heading)
                                ),
                                // The level stands by the title: the balances, brought in front for a revive,
                                // take the top right corner.
                                Ui.Row(view._levelText = Ui.Heading(color: Palette.Action))
                                    .Pad(20, 4)
                                    .Back(Palette.Glass)
                                    .Edge()
                            )
                            .Gap(24)
                            .Align(Anchor.Left)
                            .Width(StripWidth),
                        view.Strip(),
                        view.Banners()
                    )
                    .Gap(12)
                    .At(Anchor.Top, 0, 32),
                Ui.Column(
                        view._zoneText = Ui.Heading(size: TextSize.Body, color: Palette.Quiet).Centred(),
                        Ui.Row(view._cards).Gap(32).Named("Cards")
                    )
                    .Gap(16)
                    .Align(Anchor.Centre)
                    .At(Anchor.Centre, 0, 40)
                    .AsObject(out view._cardsParent),
                Ui.Row(
                        Ui.Column(
                                Ui.Caption("FW_CardGame/Winnings"),
                                view._winningsParent = Ui.Grid(
                                        new Vector2(CardGameWinningView.Width, CardGameWinningView.Height)
                                    )
                                    .Gap(8)
                                    .Width(WinningsColumns * (CardGameWinningView.Width + 8))
                                    .Named("Winnings"),
                                // Until the first win, a slot of the winnings' own size says where they will come.
                                Ui.Row(Ui.Icon(Icons.Gift, 36, Palette.Faint), Ui.Caption("FW_CardGame/NothingWon"))
                                    .Gap(12)
                                    .Pad(16, 8)
                                    .Height(CardGameWinningView.Height)
                                    .Back(Palette.Glass)
                                    .Edge()
                                    .Named(NothingWonName)
                                    .AsObject(out view._nothingWon)
                            )
                            .Gap(8)
                            .Stretch(false),
                        Ui.Spacer(),
                        // Escape asks to leave as Collect does: the way out of the game.
                        view._collectButton = BackButton
                            .On(Ui.Button("FW_CardGame/Collect", null, ButtonStyle.Action, Icons.Gift))
                            .Width(360)
                            .Hidden()
                    )
                    .Width(1800)
                    .Align(Anchor.Bottom)
                    .At(Anchor.Bottom, 0, 36),
                view.DeathPanel(),
                Confirm(
                        "FW_CardGame/LeaveTitle",
                        "FW_CardGame/LeaveText",
                        "FW_CardGame/Leave",
                        view._GiveUp,
                        ButtonStyle.Danger
                    )
                    .AsObject(out view._areYouSureWantToExit),
                Confirm(
                        "FW_CardGame/CollectTitle",
                        "FW_CardGame/CollectText",
                        "FW_CardGame/CollectNow",
                        view._CollectRewards,
                        ButtonStyle.Action
                    )
                    .AsObject(out view._areYouSureCollectRewards),
                view.PrizePanel(),
                Ui.Modal(
                        Ui.Dialog(
                            "FW_CardGame/TopTitle",
                            null,
                            Ui.Paragraph("FW_CardGame/TopText"),
                            Ui.Actions(
                                Ui.Button("FW_CardGame/CollectNow", view._CollectRewards, ButtonStyle.Action)
                                    .Named(LeaveButtonName)
                            )
                        )
                    )
                    .Hidden()
                    .AsObject(out view._gameEndPanel)
            );
        });

    /// <summary>
    /// The strip is a controller of its own, which keeps its scroller and the parent of its cells
    /// in its own fields. Only its Rect is placed in this screen.
    /// </summary>
    private UiRect Strip() =>
        Ui.Build<CardGameZoneScrollViewUIController>(strip =>
        {
            // Makes a new array with the strip at its end, so a further call would add a second
            // strip instead of replacing the first.
            _cardGameZoneScrollViewUIControllerArray = [.. _cardGameZoneScrollViewUIControllerArray, strip];
            return strip._scroller = Ui.ScrollRow(strip._cellsParent = Ui.Row().Gap(8).Pad(8)).Size(StripWidth, 96);
        }).Rect;

    /// <summary>
    /// Also creates super30 and super60 through the out arguments, so it has to run before
    /// SetSuperZoneImages writes to them.
    /// </summary>
    private UiRect Banners() =>
        Ui.Row(
                Banner(Icons.Shield, Palette.Good, _nextSafeText = Ui.Caption(color: Palette.Good))
                    // The levels behind the player in this stretch of the ladder, and the one he plays.
                    .Holding(_safeProgress = CustomProgressBar.Build(CardGameSystem.SAFE_ZONE_MOD))
                    .AsObject(out _safeBanner),
                SuperBanner(Palette.Action, out super30).AsObject(out _super30Banner),
                SuperBanner(Palette.Rarity(5), out super60).AsObject(out _super60Banner),
                Ui.IconButton(Icons.Info, ShowGrandPrizes, size: 48).Named("Grand prizes")
            )
            .Gap(16)
            .Align(Anchor.Centre);

    private static UiRect Banner(Sprite icon, Color color, Label text) =>
        Ui.Row(Ui.Icon(icon, 28, color), text).Gap(10).Pad(16, 8).Back(Palette.Glass).Edge();

    /// <summary>A grand prize's banner: its picture over the prize's background, and what it is at which level.</summary>
    private static UiRect SuperBanner(Color color, out SuperZoneBanner banner)
    {
        // Created ahead of the row because the row's arguments assign its members. Until SetBanner
        // loads the prize's own pictures, the banner shows a tinted box and a gift.
        banner = new SuperZoneBanner();
        return Ui.Row(
                Ui.Icon(Icons.Crown, 28, color),
                Ui.Stack(
                        banner.Background = Ui.Box(color.WithAlpha(0.25f), Shapes.Cut).Fill(),
                        banner.InfoImage = Ui.Icon(Icons.Gift, 40)
                    )
                    .Size(64, 40),
                banner.InfoText = Ui.Caption(color: color)
            )
            .Gap(10)
            .Pad(16, 6)
            .Back(Palette.Glass)
            .Edge();
    }

    /// <summary>What the death card does, with the card's own name in the colour of danger.</summary>
    private static Label DeathText()
    {
        // Colouring the key and then splitting at that same key leaves what Colorize puts before
        // it in around[0] and what it puts after it in around[1]. The localizer gets both halves,
        // so the translated name stands between them in place of the key and takes the colour.
        var around = DeathKey.Colorize(Palette.Bad).Split(DeathKey);
        return ContentLocalizer.On(
            Ui.Paragraph(),
            "FW_CardGame/DeathText",
            new ContentLocalizer.ParameterLocalize(DeathKey, "FW_CardGame/Death", around[0], around[1])
        );
    }

    /// <summary>
    /// Giving up here ends the game at once, without the question that TryToExitGame asks. The
    /// revive button is put together from a word, a gem and a number, so that CardSelected can
    /// change the price alone. Both revive buttons are kept in fields because Revive switches them
    /// off and DeathPanelAnimatorRun switches them on again.
    /// </summary>
    private UiRect DeathPanel()
    {
        var dialog = Ui.Modal(
                Ui.Dialog(
                        "FW_CardGame/DeathTitle",
                        null,
                        Ui.Row(Ui.Icon(Icons.Skull, 96, Palette.Bad), DeathText().Grow()).Gap(24),
                        Ui.Actions(
                            Ui.Button("FW_CardGame/GiveUp", _GiveUp, ButtonStyle.Quiet),
                            _reviveAdButton = Ui.Button("FW_CardGame/ReviveAd", null, ButtonStyle.Info, Icons.Video),
                            _reviveButton = Ui.Button(
                                    ButtonStyle.Action,
                                    null,
                                    Ui.Heading("FW_CardGame/Revive", TextSize.Body, Palette.Ground),
                                    Ui.Icon(Icons.Gem, 32),
                                    _revivePrice = Ui.Number("", TextSize.Body, Palette.Ground)
                                )
                                .Gap(10)
                        )
                    )
                    .Width(DeathDialogWidth)
            )
            .Hidden();
        // The panel's object and its animator are stored as a pair: showing the dialog takes
        // SetActive on the one and the Open trigger on the other.
        _deathPanel = dialog.Object;
        _deathAnimator = dialog.Object.Add<Animator>(animator => animator.Controller = DeathGraph);
        return dialog;
    }

    /// <summary>
    /// Each read builds a new graph. The Open trigger leads from any state to a clip that scales
    /// the panel for a quarter of a second: at 0.125 seconds the ease is read at 0.5, and the clamp
    /// keeps it at its end value if the time runs over. Shown then follows without a trigger.
    /// Closed has no clip, and CompleteRevive hides the panel right after it sets Close.
    /// </summary>
    private static AnimatorGraph DeathGraph =>
        new AnimatorGraph("CardGameDeath").Layer(layer =>
            layer
                .State("Closed")
                .State(
                    new AnimationClip("Open", 0.25f).Scale("", time => Ease.OutBack.Evaluate(Num.Clamp01(time / 0.25f)))
                )
                .State("Shown")
                .Any("Open", 0, When.Trigger("Open"))
                .Any("Closed", 0, When.Trigger("Close"))
                .Then("Open", "Shown")
        );

    /// <summary>
    /// One panel serves both grand prizes. The grant methods choose the line to show, write the
    /// name, load a picture if they have one, and only then make the panel active. It offers no way
    /// to close it without claiming, because ClaimPrize is what deals the level that waits behind
    /// it.
    /// </summary>
    private UiRect PrizePanel() =>
        Ui.Modal(
                Ui.Dialog(
                    "FW_CardGame/GrandPrize",
                    null,
                    Ui.Stack(
                            Ui.Box(Palette.Action.WithAlpha(0.15f), Shapes.Rays).Size(420).Spins(10),
                            _prizePicture = Ui.Icon(Icons.Gift, 280)
                        )
                        .Height(300),
                    _prizeName = Ui.Heading().Centred(),
                    Ui.Paragraph("FW_CardGame/PrizeWon").Centred().AsObject(out _grandPrizeIsWonObject),
                    Ui.Paragraph("FW_CardGame/PrizeUpgraded").Centred().AsObject(out _rarityUpgradeObject),
                    Ui.Row(
                            Ui.Caption("FW_CardGame/PrizeOwned"),
                            Ui.Icon(Icons.Gem, 28),
                            _compensationText = Ui.Number("", TextSize.Body)
                        )
                        .Gap(10)
                        .Align(Anchor.Centre)
                        .AsObject(out _youAlreadyHaveTextObject),
                    Ui.Actions(
                        _claimButton = Ui.Button("FW_CardGame/Claim", null, ButtonStyle.Action).Named(ClaimButtonName)
                    )
                )
            )
            .Hidden()
            .AsObject(out _prizePanel);

    /// <summary>
    /// Both questions made here, and the dialog at the top of the ladder, give their ending button
    /// the same LeaveButtonName. A search by that name therefore has to start from the panel that
    /// is showing.
    /// </summary>
    private static UiRect Confirm(string title, string text, string confirm, Action onConfirm, ButtonStyle style)
    {
        // Declared before it is built because the actions inside the dialog refer to the dialog
        // itself. They capture the variable and not its value at that moment, and they run only on
        // a tap or Escape, when the panel has long been assigned.
        UiRect? panel = null;
        panel = Ui.Modal(
                Ui.Dialog(
                    title,
                    () => panel!.Object.SetActive(false),
                    Ui.Paragraph(text),
                    Ui.Actions(
                        // Escape keeps playing, as the player who opened the question by mistake means.
                        BackButton.On(
                            Ui.Button(
                                "FW_CardGame/KeepPlaying",
                                () => panel!.Object.SetActive(false),
                                ButtonStyle.Quiet
                            )
                        ),
                        Ui.Button(
                                confirm,
                                () =>
                                {
                                    // The question closes before the action runs, so it is gone
                                    // even when the action returns early, as _CollectRewards does
                                    // while no winnings are shown.
                                    panel!.Object.SetActive(false);
                                    onConfirm();
                                },
                                style
                            )
                            .Named(LeaveButtonName)
                    )
                )
            )
            .Hidden();
        return panel;
    }
}
