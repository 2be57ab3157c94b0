/*
 * Builds a card's object tree and, in the same expression, stores each piece that changes later in
 * a field of the card, so RefreshUI can fill them in without searching the tree. The tree starts
 * blank: texts are empty and the item picture has no sprite until an item is given. The slider,
 * purchasable and requirement groups each fill the same stack of height 44, so they are
 * alternatives, and RefreshUI switches all three off before it shows one. The UiGroup that dims a
 * locked card is added to the button at the root, so its alpha covers the whole card.
 */
namespace Fenwick.Game.Menu.Arsenal.Cards;

public abstract partial class AbstractArsenalCard<T>
{
    /// <summary>
    /// Also the cell width of the list's grid, which reads this constant, so a change here resizes
    /// card and cell together. With the padding of 16 taken from both sides, 300 - 32 leaves 268
    /// for the content, so the item picture of 250 has 18 to spare; a narrower card needs a smaller
    /// picture too.
    /// </summary>
    public const float Width = 300;
    /// <summary>
    /// The rows of the column share this height. The fixed ones take 32 + 160 + 44 = 236, the three
    /// gaps of 8 take 24 and the padding at top and bottom 32, which makes 292 and leaves 80 for
    /// the display name. Making a fixed row taller takes that space from the name, unless this
    /// constant grows by as much; the grid cell then follows by itself.
    /// </summary>
    public const float Height = 372;

    /// <summary>A card of its own kind, for a list to copy.</summary>
    public static TCard Build<TCard>()
        where TCard : AbstractArsenalCard<T>, new() =>
        Ui.Build<TCard>(card =>
            card._button = Ui.Stack(
                    card._rarityBackground = UIRarityBackground.Build().Fill(),
                    card._redDot = RedDot.Build(RedDotSettings.ItemCategories),
                    card._panelBottomChestVariant = Ui.Box(Palette.Well)
                        .Height(60)
                        .Along(Anchor.Bottom)
                        .Hidden()
                        .Object,
                    card._earnedCardAmountText = Ui.Number("", TextSize.Heading, Palette.Good).At(Anchor.Bottom, 0, 6),
                    Ui.Column(
                            Ui.Row(
                                    card._itemStarUIMono = UpgradableItemStarUIMono.Build(stars: 5, size: 18),
                                    Ui.Spacer(),
                                    Ui.Row(
                                            Ui.Icon(Icons.Power, 24, Palette.Quiet),
                                            card._powerText = Ui.Number("", TextSize.Small)
                                        )
                                        .Gap(4)
                                )
                                .Gap(8)
                                .Height(32),
                            Ui.Stack(
                                    card._itemIcon = Ui.Picture(null, 250, 150),
                                    card._equipped = Ui.Badge("FW_Arsenal/Equipped", Palette.Good)
                                        .At(Anchor.TopLeft)
                                        .Object,
                                    card._newItem = Ui.Badge("FW_General/New").At(Anchor.TopRight).Hidden().Object,
                                    card._lock = Ui.Icon(Icons.Lock, 56, Palette.Text).At(Anchor.Centre).Hidden().Object
                                )
                                .Height(160),
                            card._displayNameText = Ui.Heading("", TextSize.Body).With(name => name.ShrinkLimit = 0.7f),
                            Ui.Stack(
                                    card._sliderParent = Ui.Stack(
                                            card._cardAmountSlider = Ui.Slider()
                                                .With(slider =>
                                                {
                                                    // The slider is a gauge, not a control: its value
                                                    // comes from RefreshUI and the reward tweens, and a
                                                    // player who could drag it would make it disagree
                                                    // with the counts.
                                                    slider.Interactable = false;
                                                    // A gauge needs no handle. The null-forgiving mark
                                                    // relies on Ui.Slider making one; without it this
                                                    // line would throw while the card is being built.
                                                    slider.Handle!.Object.SetActive(false);
                                                    // Kept apart from the slider because
                                                    // UpdateSliderColor recolours just this image.
                                                    // RefreshUI ends in that method for any card with an
                                                    // item, so the field has to be set here, before the
                                                    // first Init.
                                                    card._cardAmountSliderFill = slider.Fill!;
                                                })
                                                .Fill(),
                                            Ui.Row(
                                                    card._cardAmountIcon = Ui.Icon(null, 30),
                                                    card._progressionAmountText = Ui.Number("", TextSize.Small)
                                                        .Outlined(),
                                                    Ui.Spacer(),
                                                    card._additionParent = Ui.Stack(
                                                            card._additionText = Ui.Number(
                                                                "",
                                                                TextSize.Small,
                                                                Palette.Good
                                                            )
                                                        )
                                                        .Object.Add<UiGroup>()
                                                )
                                                .Gap(6)
                                                .Fill(new(6, 0, 6, 0)),
                                            card._upgradeReady = Ui.Icon(Icons.ArrowUp, 28, Palette.Good)
                                                .At(Anchor.Right, -8)
                                                .Named("Upgrade ready")
                                                .Hidden()
                                                .Object
                                        )
                                        .Fill()
                                        .Object,
                                    card._purchasableParent = Ui.Row(
                                            Ui.Icon(Icons.Store, 26, Palette.Action),
                                            Ui.Heading("FW_Arsenal/Purchasable", TextSize.Small, Palette.Action)
                                        )
                                        .Gap(8)
                                        .Align(Anchor.Centre)
                                        .Fill()
                                        .Hidden()
                                        .Object,
                                    card._requirementParent = Ui.Stack(
                                            card._requirementBackFill = Ui.Box(Palette.Well).Fill(),
                                            card._requirementText = Ui.Text("", TextSize.Small, Palette.Quiet)
                                                .Centred()
                                                .With(text => text.ShrinkLimit = 0.6f)
                                                .Fill(new(8, 0, 8, 0))
                                        )
                                        .Fill()
                                        .Hidden()
                                        .Object
                                )
                                .Height(44)
                        )
                        .Gap(8)
                        .Pad(16)
                        .Fill()
                )
                .Size(Width, Height)
                .Named("Arsenal card")
                .Clickable()
                .With(button => card._canvasGroup = button.Object.Add<UiGroup>())
        );
}
