/*
 * Builds the cell of one daily deal as three layers that fill the same card: the open deal, the
 * lock for a player level, and a cover for special weapons. The last two start hidden, and each
 * layer's object is kept in a field so that it can be switched later. Build fills in no deal: the
 * name, count and level labels start empty. The lock also carries a note, which a press on it
 * opens.
 */
namespace Fenwick.Game.Economy.Offers.DailyOffers;

public sealed partial class DailyOfferUIItem
{
    /// <summary>
    /// The inner parts take 32 less than this, 300 - 32 = 268, which leaves 16 on each side when
    /// they are centred.
    /// </summary>
    public const float Width = 300;
    public const float Height = 420;

    public static DailyOfferUIItem Build() =>
        Ui.Build<DailyOfferUIItem>(cell =>
        {
            cell._buyWithCurrencyButton = BuyWithCurrencyButton.Build("FW_Button/Buy");
            // The collect button, the buy button and the taken mark fill one and the same place at
            // the foot of the deal, so they are alternatives and overlap while more than one is
            // active. The flat icon and the 3D render share their place in the same way.
            var open = Ui.Column(
                    cell._typeNameText = Ui.Caption(),
                    Ui.Stack(
                            cell._itemIcon = Ui.Icon(Icons.Gift, 150),
                            (cell._renderRawImage = UI3DRenderRawImage.Build())
                                .Fill()
                                .With(image => cell._renderParent = image.Transform)
                        )
                        .Size(Width - 32, 150),
                    cell._count = Ui.Number("", TextSize.Heading, Palette.Gold).Centred(),
                    cell._nameText = Ui.Heading("", TextSize.Body).Centred(),
                    Ui.Spacer(),
                    Ui.Stack(
                            Ui.Button("FW_DailyOffers/Collect", cell.CollectFree, ButtonStyle.Action)
                                .Fill()
                                .AsObject(out cell._collectFree),
                            cell._buyWithCurrencyButton.Rect.Fill(),
                            Ui.Row(
                                    Ui.Icon(Icons.Check, 30, Palette.Good),
                                    Ui.Heading("FW_DailyOffers/Taken", TextSize.Body, Palette.Good)
                                )
                                .Gap(8)
                                .Align(Anchor.Centre)
                                .Fill()
                                .AsObject(out cell._claimed)
                        )
                        .Size(Width - 32, Ui.ControlHeight)
                )
                .Align(Anchor.Top)
                // The currency's caption and the button keep clear of the card's edges.
                .Pad(0, 14)
                .Fill()
                .AsObject(out cell._notLocked);
            // Made ahead of the note because it is used twice: as the note's visible text and as
            // the label that the lock component below is given.
            var noteText = Ui.Paragraph("", TextSize.Small).Centred().Fill(new(14, 12));
            var note = Ui.Stack(Ui.Box(Palette.Raised, Shapes.Cut).Fill(), noteText)
                .Size(Width - 32, 96)
                .At(Anchor.Bottom, 0, 16)
                .Solid()
                .Hidden();
            // Has to be assigned before the lock is built, since the lock's click handler is taken
            // from this component at that moment; in the other order there would be nothing to
            // bind to.
            cell._lockNote = note.Object.Add(
                new LockReasonPopupLevelComponent
                {
                    ContentDescriptionText = noteText,
                    ContentLocalization = "FW_LockNote/Level",
                }
            );
            // The note sits beside the clickable column, not inside it, but within the same layer,
            // so hiding the lock hides an open note too. The layer is given no backing of its own,
            // so the open deal, kept as _notLocked, would show through if both were active.
            var locked = Ui.Stack(
                    Ui.Column(
                            Ui.Icon(Icons.Lock, 96, Palette.Faint),
                            Ui.Heading("FW_DailyOffers/RequiredLevel", TextSize.Body, Palette.Quiet).Centred(),
                            cell._requiredLevel = Ui.Number("", TextSize.Title, Palette.Quiet).Centred()
                        )
                        .Gap(4)
                        .Align(Anchor.Centre)
                        .Fill()
                        // A press on the lock says what opens it, and the next press anywhere puts the note away.
                        .Clickable(cell._lockNote.OpenObject),
                    note
                )
                .Fill()
                .AsObject(out cell._locked)
                .Hidden();
            // Unlike the lock, this layer has a dim backing and takes no press.
            var special = Ui.Column(
                    Ui.Icon(Icons.Lock, 64, Palette.Premium),
                    Ui.Paragraph("FW_DailyOffers/SpecialWeaponsClosed", TextSize.Small, Palette.Quiet).Centred()
                )
                .Align(Anchor.Centre)
                .Pad(16)
                .Back(Palette.Dim)
                .Fill()
                .AsObject(out cell._requiredTier7)
                .Hidden();
            var card = Ui.Card(Palette.Rarity(1), open, locked, special).Size(Width, Height);
            cell._itemParent = card.Rect;
            return card;
        });
}
