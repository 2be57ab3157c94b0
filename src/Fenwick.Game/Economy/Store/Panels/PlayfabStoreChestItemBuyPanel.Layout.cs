/*
 * Lays out the chest card and fills the fields that the rest of the class works through. Build
 * stores the kind, currency and ad placement first, then makes controls with blank or provisional
 * contents. InitializeValues, run on create and on each enable, puts in the price, icon, title,
 * league and coins, and UpdateRemainingUsage shows the badge and open button while chests are
 * held.
 */
namespace Fenwick.Game.Economy.Store.Panels;

public sealed partial class PlayfabStoreChestItemBuyPanel
{
    public const float Width = 300;

    /// <summary>
    /// The placement given is a starting value: InitializeValues passes it through AdPlacementFor
    /// with the current price and keeps the answer.
    /// </summary>
    public static PlayfabStoreChestItemBuyPanel Build(
        ChestTypes chest,
        CurrencyTypes currency,
        Placements adPlacement = Placements.NONE
    ) =>
        Ui.Build<PlayfabStoreChestItemBuyPanel>(panel =>
        {
            (panel._chestType, panel._currencyType, panel._targetAdPlacement) = (chest, currency, adPlacement);
            var ink = Palette.On(Palette.Action);
            // Rarity ranks start one below the chest's enum number, so a chest numbered 3 takes
            // the colour of rank 2. Renumbering ChestTypes would shift the colours.
            var rarity = Palette.Rarity((int)chest - 1);
            // Fields are assigned inside the tree, and AsObject hands out a whole row or badge so
            // that it can be switched as one. In the buy button, _adMark takes turns with
            // _currencyIcon and _priceText: an ad offer shows the first and hides the other two.
            // The open button is separate, so a player who holds a chest can still buy another.
            return Ui.Card(
                    rarity,
                    Ui.Column(
                            Ui.Column(
                                    panel._titleText = Ui.Heading(chest.ToString(), TextSize.Body).Centred(),
                                    panel._leagueInfoText = Ui.Caption("", Palette.Quiet).Centred()
                                )
                                .Gap(2),
                            Ui.Stack(
                                    Ui.Icon(Icons.Chest, 170, rarity),
                                    (
                                        panel._infoButton = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 40)
                                            .Named($"{chest} info")
                                    ).At(Anchor.TopLeft, 0, 0),
                                    Ui.Badge("", Palette.Good)
                                        .With(badge => panel._remainingUsageCountText = badge.Label)
                                        .At(Anchor.TopRight, 0, 0)
                                        .Hidden()
                                        .AsObject(out panel._remainingUsageExistParent)
                                )
                                .Size(240, 190),
                            // The credits that it holds, as the tables give them before the league's bonus.
                            Ui.Row(Ui.Icon(Icons.Coin, 30), panel._coins = ContentAmountUpdater.Build())
                                .Gap(8)
                                .Align(Anchor.Centre)
                                .AsObject(out panel._coinsParent),
                            Ui.Spacer(),
                            panel._openButton = Ui.Button("FW_StoreWindow/Open", null, ButtonStyle.Good)
                                .Named($"Open {chest}")
                                .Hidden(),
                            panel._buyButton = Ui.Button(
                                    ButtonStyle.Action,
                                    null,
                                    Ui.Row(
                                            Ui.Icon(Icons.Play, 26, ink),
                                            Ui.Heading("FW_StoreWindow/ForAnAd", TextSize.Body, ink)
                                        )
                                        .Gap(8)
                                        .Hidden()
                                        .AsObject(out panel._adMark),
                                    panel._currencyIcon = Ui.Icon(Icons.Coin, 30),
                                    panel._priceText = Ui.Number("0", TextSize.Body, ink)
                                )
                                .Named($"Buy {chest}")
                        )
                        .Gap(16)
                        .Align(Anchor.Centre)
                        .Pad(StoreBlocks.CardPadding)
                        .Fill()
                )
                .Size(Width, StoreBlocks.CardHeight);
        });
}
