namespace Fenwick.Journeys.Gallery;

/// <summary>The card game as it deals, after a win, at a death, at a grand prize, and its winnings on the chest screen.</summary>
internal sealed class CardGameGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/card-game/dealt", _ => { }),
            Entry("menu/card-game/won", view => view.CardSelected(view.Cards.First(IsPrize))),
            Entry("menu/card-game/death", Die, Keys.ItemId.ExpressTicketCardGame),
            Entry("menu/card-game/leave", view => view.TryToExitGame()),
            // A player who holds the prize already gets gold for it, which the stage can show without a server.
            Entry("menu/card-game/prize", view => view.GrantSkinsToUser(30), owned: [("199", 1), ("199_6", 1)]),
            new(
                "menu/card-game/winnings",
                studio =>
                {
                    MenuStage.Open(studio);
                    ChestControllerSettings.Instance.OpenChest(
                        new UnlockChestResult
                        {
                            ChestId = ChestTypes.CustomRewardChest,
                            ChestContent = [new("Currency_SC", 420), new("RiflePoint", 12), new("Currency_HC", 3)],
                        },
                        _ => { }
                    );
                    MenuStage.Wait(3.4f);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                }
            ),
        ];

    private static bool IsPrize(CardGameViewItem card) => card.ChestContent.ItemId != CardGameSystem.DEATH_CARD;

    /// <summary>The level after the express ticket's first, where the death card picked ends the game unless the player comes back.</summary>
    private static void Die(CardGameView view)
    {
        var card = view.Cards.First(IsPrize);
        view.CardSelected(card);
        view.SelectionCompleted(card);
        view.MoveToNewGame();
        view.OnCardsHided();
        MenuStage.Wait(1.6f);
        view.CardSelected(view.Cards.First(card => !IsPrize(card)));
        MenuStage.Wait(0.6f);
        view.DeathPanelAnimatorRun();
    }

    private static GalleryEntry Entry(
        string name,
        Action<CardGameView> then,
        string ticket = Keys.ItemId.FreeCardGame,
        (string, int)[]? owned = null
    ) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio, owned ?? []);
                PlayfabLocalLayer.Instance.GetItem(ticket).RemainingUses = 1;
                var view = ChestControllerSettings.Instance.OpenCardGame(ticket);
                MenuStage.Wait(2f);
                then(view);
                MenuStage.Wait(1.2f);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
