/*
 * Builds the item tile in the variant asked for and stores the parts in the fields that the other
 * half of the class fills. The leaderboard variant is a bare row made by Prize; the others share
 * one card and differ only in what stands under the name. Parts that a variant lacks stay null,
 * and the Initialize methods skip them.
 */
namespace Fenwick.Game.Economy.Store.Cells;

public sealed partial class PlayfabCatalogItemDataUI
{
    private const float TileWidth = 168;
    private const float TileHeight = 196;

    public static PlayfabCatalogItemDataUI Build(ItemDataUIPrefabType type = ItemDataUIPrefabType.Default) =>
        Ui.Build<PlayfabCatalogItemDataUI>(tile =>
        {
            // Returns before the card is made, so a prize has no name, rarity wash, lock veil or
            // buttons, and a callback given to it is not kept.
            if (type == ItemDataUIPrefabType.Leaderboard)
                return Prize(tile);
            // Under the name, armour and equipped items get stars, attachments get nothing, and
            // the remaining variants get the count.
            var card = Ui.Card(
                Palette.Rarity(0),
                Ui.Column(
                        tile._render = Ui.Picture(null, 120, 96),
                        tile._displayNameText = Ui.Name("", TextSize.Small).Centred(),
                        // What a profile shows is worn, not counted: its level shows in its stars instead.
                        type switch
                        {
                            ItemDataUIPrefabType.ProfileWindowEquippedItem or ItemDataUIPrefabType.ProfileWindowArmor =>
                                (
                                    tile._upgradableItemStarUIMono = UpgradableItemStarUIMono.Build(
                                        prefix: null,
                                        size: 16
                                    )
                                ).Rect,
                            ItemDataUIPrefabType.ProfileWindowAttachment => default(Node),
                            _ => tile._countText = Ui.Number("", TextSize.Body).Centred(),
                        }
                    )
                    .Gap(4)
                    .Align(Anchor.Centre)
                    .Fill(new(8, 8))
            );
            tile._rarityBackground = UIRarityBackground.On(card);
            // The whole card is the button, and its presence is what lets KeepCallback store a
            // callback.
            tile._itemButton = card.Clickable();
            tile.UIPrefabType = type;
            // Later children lie over earlier ones: the lock veil covers the card, the selection
            // tint covers both, and the info button comes last to stay on top.
            return Ui.Stack(
                    card.Size(TileWidth, TileHeight),
                    Ui.Stack(Ui.Box(Palette.Dim).Fill(), Ui.Icon(Icons.Lock, 40, Palette.Quiet))
                        .Fill()
                        .Hidden()
                        .AsObject(out var locked),
                    Ui.Box(Palette.Text.WithAlpha(0.2f)).Fill().Hidden().AsObject(out tile._selectedPanel),
                    tile._infoButton = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 40).At(Anchor.TopRight, 4, 4)
                )
                .With(_ => tile._lockedPanel = locked)
                .Size(TileWidth, TileHeight);
        });

    /// <summary>A board's prize beside a row: the picture and the count, in the row's own height.</summary>
    private static UiRect Prize(PlayfabCatalogItemDataUI tile)
    {
        // Set here as well, because the early return in Build skips the line that sets it for the
        // cards.
        tile.UIPrefabType = ItemDataUIPrefabType.Leaderboard;
        // Replaces the default xCount format, so it must be in place before Initialize writes the
        // count.
        tile._countFormat = StringCountFormat.Count;
        return Ui.Row(
                tile._render = Ui.Picture(null, 40, 40),
                tile._countText = Ui.Number("", TextSize.Small),
                Ui.Box(Palette.Text.WithAlpha(0.2f)).Fill().Hidden().AsObject(out tile._selectedPanel)
            )
            .Gap(6)
            .Height(48);
    }
}
