/*
 * Builds the node tree of an upgrade screen and keeps in the controller's fields the parts that
 * UpdateStats and the boost code fill later. Layout places the carousel, the boost area and the
 * info column, and optional delegates let a concrete screen insert nodes of its own.
 * RarityAndPower, ShowPower and ShowRarity are static helpers that build and fill a rarity and
 * power row. The tree starts with empty texts, hidden stat rows and a hidden boost area, so it
 * shows an item only after a refresh.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade;

public abstract partial class AbstractUpgradableUIController<ScrollableData, ScrollablePlayerItem, ScrollViewType>
{
    /// <summary>
    /// The info column keeps this width, while the carousel beside it grows into the rest of the
    /// row.
    /// </summary>
    public const float InfoWidth = 640;
    /// <summary>
    /// UpdateStats walks these rows rather than the stats, so this is the largest number of stats a
    /// screen can show: an item with 6 stats fills rows 0 to 5 and hides rows 6 to 9.
    /// </summary>
    private const int StatRows = 10;

    /// <summary>
    /// The carousel on the left and the chosen item's name, level and stats on the right, above the room that the shared
    /// controls take at the foot of the window.
    /// </summary>
    protected static TController Layout<TController>(
        UpgradableSharedUIController shared,
        Func<UpgradeStage, ScrollViewType> carousel,
        Func<TController, Node>? headline = null,
        Func<TController, Node>? extra = null,
        Func<TController, Node>? overCarousel = null
    )
        where TController : AbstractUpgradableUIController<ScrollableData, ScrollablePlayerItem, ScrollViewType>,
            new() =>
        Ui.Build<TController>(screen =>
        {
            // Set before the tree is built, so the delegates that receive the screen can already
            // use the shared controls and the carousel.
            screen._sharedUIController = shared;
            screen._scrollView = carousel(shared.Stage);
            // Arguments are evaluated from left to right, and the fields are assigned along the
            // way. When headline runs, _itemName and the boost fields are set; when extra runs,
            // _levelText is set too, but _comparedToText and the stats fields are still null.
            // Moving a node therefore changes what a delegate may read.
            return Ui.Row(
                    Ui.Stack(
                            screen._scrollView.Fill(),
                            overCarousel is null ? default : Ui.Stack(overCarousel(screen)).At(Anchor.TopLeft),
                            screen.BoostArea().At(Anchor.TopRight)
                        )
                        .Grow(),
                    Ui.Column(
                            Ui.Row(
                                    Ui.Column(
                                            screen._itemName = Ui.Title("", TextSize.Title)
                                                .With(name => name.ShrinkLimit = 0.6f),
                                            headline is null ? default : headline(screen)
                                        )
                                        .Gap(4)
                                        .Grow(),
                                    Ui.Column(
                                            Ui.Caption("FW_Menu/LevelShort"),
                                            screen._levelText = Ui.Number("", TextSize.Title, Palette.Action)
                                        )
                                        .Align(Anchor.Centre)
                                )
                                .Gap(12),
                            extra is null ? default : extra(screen),
                            screen._comparedToText = Ui.Caption(),
                            (
                                screen._statsPanel = Ui.Column(
                                        screen._statsUIToFill = Ui.Repeat(StatRows, _ => StatsUIItem.Build().Hidden())
                                    )
                                    .Gap(4)
                            ),
                            Ui.Spacer()
                        )
                        .Gap(12)
                        .Pad(new Edges(0, 0, 0, UpgradableSharedUIController.ActionsHeight))
                        .Width(InfoWidth)
                        .Stretch()
                )
                .Gap(24)
                .Stretch()
                .Fill();
        });

    /// <summary>The time left of a live boost, with the button that turns the stats to the boosted ones.</summary>
    private UiRect BoostArea()
    {
        // The outer column and the inner info panel are hidden separately: UpdateBoostArea shows
        // the column with its button for a running boost, and ChangeBoostPanelActivity opens the
        // panel when boosted stats are chosen. The active badge sits inside the panel, so it is
        // visible only while the panel is.
        var area = Ui.Column(
                _boostButton = Ui.Button(
                        ButtonStyle.Premium,
                        null,
                        Ui.Icon(Icons.Sparkle, 28, Palette.Ground),
                        Ui.Heading("FW_Arsenal/Boost/Button", TextSize.Body, Palette.Ground),
                        _boostButtonTimeText = Ui.Number("", TextSize.Small, Palette.Ground)
                    )
                    .Named("Boost button"),
                Ui.Column(
                        _boostActivatedImage = Ui.Badge("FW_Arsenal/Boost/Active", Palette.Premium).Object,
                        _boostButtonDescriptionText = Ui.Paragraph("", TextSize.Small).Width(360)
                    )
                    .Gap(6)
                    .Hidden()
                    .AsObject(out var info)
            )
            .Gap(8)
            .Align(Anchor.TopRight)
            .Hidden();
        (_boostedArea, _boostedInfoPanel) = (area.Object, info);
        return area;
    }

    /// <summary>A rarity label and the power, coloured against the equipped item's.</summary>
    protected static Node RarityAndPower(out Label rarity, out Label power, out Image powerIcon) =>
        Ui.Row(
                rarity = Ui.Heading("", TextSize.Body),
                Ui.Spacer(),
                powerIcon = Ui.Icon(Icons.Power, 30),
                power = Ui.Number("", TextSize.Heading)
            )
            .Gap(8);

    /// <summary>Tweens the power's colour: higher than the equipped item's is good, lower bad.</summary>
    protected static void ShowPower(Label text, Image icon, int shown, int? equipped)
    {
        var looks = VFXSettings.Instance;
        text.Text = $"{shown}";
        // With 100 equipped, a shown power of 120 takes the positive colour, 80 the negative and
        // 100 the neutral one. With nothing equipped there is nothing to compare, so the colour is
        // neutral as well.
        var color =
            equipped is not { } other || other == shown ? looks.Neutral
            : shown < other ? looks.NegativeAmountColor
            : looks.PositiveAmountColor;
        // Tweens still running from the last item are dropped first, or they would go on pulling
        // the colours towards the old result.
        Tween.Kill(text);
        Tween.Kill(icon);
        Tween.Tint(text, color, COLOR_CHANGE_ANIMATION_DURATION);
        Tween.Tint(icon, color, COLOR_CHANGE_ANIMATION_DURATION);
    }

    /// <summary>
    /// In seconds, and shared by both tints of ShowPower, so the number and its icon reach their
    /// colour together.
    /// </summary>
    protected const float COLOR_CHANGE_ANIMATION_DURATION = 0.5f;

    protected static void ShowRarity(Label label, ItemRaritySettings rarity)
    {
        rarity.UpdateTextMeshProText(label, false);
        // Assigned last, so the label ends up with the localized name whatever the styling call
        // did to its text.
        label.Text = rarity.LocalizedName;
    }
}
