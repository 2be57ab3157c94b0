/*
 * Runs a level from the tap on a card to the next deal, with CardGameState deciding which calls
 * count. CardSelected turns Playing into CardSelected or Death. After a win, SelectionCompleted
 * books the reward, MoveToNewGame sets HidingCards, and OnCardsHided sets Start and has the next
 * cards dealt. After a death, DeathPanelAnimatorRun opens the panel, and a revive leads through
 * Revived back to Playing. These steps return at once in any state but their own. _allContents
 * holds the amounts to be paid out, and _instantiatedGainedItems the views that show them.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

public sealed partial class CardGameView
{
    /// <summary>A tap on a card place, which counts only while the player may pick.</summary>
    public void CardSelected(CardGameViewItem card)
    {
        if (CardGameState != CardGameState.Playing)
            return;
        var death = Array.Find(_cards, place => place.ChestContent.ItemId == CardGameSystem.DEATH_CARD);
        var picksDeath = card.ChestContent.ItemId == CardGameSystem.DEATH_CARD;
        var level = CardGameLevel;
        // A winning pick can become a losing one only above level 5, off the safe levels, and not
        // on the level last lost: level 7 qualifies, levels 4 and 10 do not. The last condition
        // keeps a revived player from being swapped again on the level he has just come back to.
        if (
            death is not null
            && !picksDeath
            && level > CardGameSystem.SAFE_ZONE_MOD
            && level % CardGameSystem.SAFE_ZONE_MOD != 0
            && level != CardGameLevelLosed
        )
        {
            // The level just before a safe one is the hard one, and the player is not told.
            var chance =
                level % CardGameSystem.SAFE_ZONE_MOD == CardGameSystem.SAFE_ZONE_MOD - 1
                    ? Settings.SafeAreaBeforeLoseChance
                    : Settings.OtherAreasLoseChance;
            // The draw runs from 0 to 99, so a chance of 50 swaps half of the picks on average. On
            // level 9, 9 % 5 is 4, which selects the chance for the level before a safe one.
            if (chance > Rng.Range(0, 100))
                Exchange(card, death);
        }
        else if (picksDeath && level <= CardGameSystem.SAFE_ZONE_MOD)
        {
            // The first levels never end a game.
            if (Array.Find(_cards, place => place.ChestContent.ItemId != CardGameSystem.DEATH_CARD) is { } other)
                Exchange(card, other);
        }

        // The card's content is read again instead of using picksDeath, since an exchange may just
        // have changed it.
        if (card.ChestContent.ItemId == CardGameSystem.DEATH_CARD)
        {
            CardGameState = CardGameState.Death;
            _collectButton.Object.SetActive(false);
            DeathCount += 1;
            Ui.Play("ui/error");
            var prices = Settings.HardCurrencyAmounts;
            // DeathCount has already gone up here, so with the prices 10, 20, 40 a count of 1
            // costs 20 and a count of 2 or more costs 40. An empty list makes the revive cost
            // nothing.
            _reviveAmount = prices.Count == 0 ? 0 : prices[Math.Min(DeathCount, prices.Count - 1)];
            _revivePrice.Text = _reviveAmount.ToCurrencyFormatString();
            (_deathCard, CardGameLevelLosed) = (card, level);
        }
        else
            CardGameState = CardGameState.CardSelected;

        card.SetSelected(true);
        // On a death all four places open, the unpicked ones marked with SetDeath. On a win the
        // place in _deathCard stays shut, because a revive has already taken that card off the
        // table.
        foreach (var place in _cards)
        {
            if (place == card)
                place.OpenCardAnimation();
            else if (CardGameState == CardGameState.Death)
            {
                place.SetDeath(true);
                place.OpenCardAnimation();
            }
            else if (place != _deathCard)
                place.OpenCardAnimation();
            place.ChangeActivity(false);
        }
    }

    /// <summary>
    /// Trades the contents and not the places, so the tapped card stays the one that opens. It has
    /// to run before the opening animations, while both cards are still face down.
    /// </summary>
    private void Exchange(CardGameViewItem one, CardGameViewItem other)
    {
        var zone = CardGameSystem.GetZoneType(CardGameLevel);
        var content = one.ChestContent;
        one.InitializeItem(other.ChestContent, zone);
        other.InitializeItem(content, zone);
    }

    /// <summary>What a card gives once what is held at its most has turned into gold.</summary>
    public static PlayfabItemContent ConvertedReward(PlayfabItemContent content)
    {
        var settings = Settings;
        var layer = PlayfabLocalLayer.Instance;
        // Stays null for whatever is not at its most, and the content is then returned unchanged.
        // A skin counts as soon as it is held, a weapon or a character only at its highest level:
        // 4 parts of a finished weapon at the default 5 each become 20 gold.
        int? perPart = content.CatalogItem?.ItemClass switch
        {
            Keys.ItemClass.WeaponSkin
                when PlayerInventoryHelper.SplitPair(content.ItemId) is var (weapon, skin)
                    && layer.GetPlayerWeaponSkinData(weapon, skin) is not null => settings.HCForPerSkinPart,
            Keys.ItemClass.Weapon
                when byte.TryParse(content.ItemId, out var id)
                    && layer.GetPlayerWeaponData(id) is { } owned
                    && owned.Level >= owned.MaxLevel => settings.HCForPerWeaponPart,
            Keys.ItemClass.Character
                when byte.TryParse(content.ItemId, out var id)
                    && layer.GetPlayerCharacterData(id) is { } owned
                    && owned.Level >= owned.MaxLevel => settings.HCForPerCharacterPart,
            _ => null,
        };
        return perPart is { } each ? new(Keys.Currency.ItemId_HardCurrency, content.Count * each) : content;
    }

    /// <summary>The picked card's turn is over: what it showed joins the winnings, and the game moves on.</summary>
    public void SelectionCompleted(CardGameViewItem card)
    {
        if (CardGameState != CardGameState.CardSelected)
            return;
        var content = _instantiatedGainedItems.Count > 0 ? ConvertedReward(card.ChestContent) : card.ChestContent;
        // All weapon skins share one slot in the winnings, whichever skin was won; other items are
        // matched by their id.
        var view =
            content.CatalogItem?.ItemClass == Keys.ItemClass.WeaponSkin
                ? _instantiatedGainedItems.Find(shown => shown.ItemClass == Keys.ItemClass.WeaponSkin)
                : _instantiatedGainedItems.Find(shown => shown.ChestContent.ItemId == content.ItemId);
        // Wins of the same item are added up: 120 money and then 80 become one line of 200, and
        // the view shows that total instead of the last win.
        var line = _allContents.FindIndex(won => won.ItemId == content.ItemId);
        if (line >= 0)
            _allContents[line] = new(content.ItemId, _allContents[line].Count + content.Count);
        else
            _allContents.Add(content);
        var total = _allContents.Find(won => won.ItemId == content.ItemId)!;
        if (view is null)
        {
            view = GetItemPrefabFromAll(content, _winningsParent);
            _instantiatedGainedItems.Add(view);
        }
        view.Init(new PlayfabItemContent(total.ItemId, total.Count), null);
        view.Object.SetActive(true);
        _nothingWon.SetActive(false);
        _collectButton.Object.SetActive(true);
        _collectButton.Interactable = true;
        // Each flight ends by moving to the next level, so one still under way is stopped before
        // another starts.
        _moving.Stop();
        var target = card.CurrentEffectTarget;
        _moving = Routine.Start(
            MoveToNewGameAfterTime(_autoMovementTime, target.Sprite, target.Rect, view.Rect),
            owner: this
        );
    }

    /// <summary>
    /// The won amount flies into the winnings, and the next level follows. The flight's canvas stands at the screen's
    /// distance while it flies, and goes back close to the eye once the cards have begun to go.
    /// </summary>
    private IEnumerable<Wait> MoveToNewGameAfterTime(float time, Sprite? sprite, UiRect from, UiRect to)
    {
        var effects = UITranscationSettings.Instance.Canvas;
        effects.PlaneDistance = Get<Canvas>()!.PlaneDistance;
        _gameDelays = FlightWait;
        while (_gameDelays > 0)
        {
            yield return Wait.Frame;
            _gameDelays -= Clock.Delta;
        }
        // Without a picture nothing flies, but the wait and the move below still happen, so the
        // game goes on.
        if (sprite is not null)
        {
            SpriteParticleUtility.ClearAllEffects();
            // The form with an action, which leaves the picture where it stands among the card's own lines.
            SpriteParticleUtility.MoveFromTo(sprite, from, to, effects, punchAction: null, count: 0);
        }
        // The cards begin to hide after half of the given time, whether or not the flight has
        // ended.
        yield return Wait.Seconds(time * 0.5f);
        MoveToNewGame();
        yield return Wait.Frame;
        effects.PlaneDistance = EffectPlaneDistance;
    }

    public void MoveToNewGame()
    {
        if (CardGameState != CardGameState.CardSelected)
            return;
        CardGameState = CardGameState.HidingCards;
        // The card that ended an earlier try on this level was hidden by CompleteRevive, so only
        // the others are left to hide.
        foreach (var card in _cards)
            if (card != _deathCard)
                card.Hide();
    }

    public void OnCardsHided()
    {
        if (CardGameState != CardGameState.HidingCards)
            return;
        // The state changes before the routine starts, so only the first call counts. When further
        // cards report that they are hidden, they find Start and return, and the level is dealt
        // once.
        CardGameState = CardGameState.Start;
        Routine.Start(NextLevelAfterAFrame(), owner: this);
    }

    private IEnumerable<Wait> NextLevelAfterAFrame()
    {
        yield return Wait.Frame;
        GetNewCards();
    }

    public void DeathPanelAnimatorRun()
    {
        if (CardGameState != CardGameState.Death)
            return;
        WindowSettings.Instance?.ChangeMenuActivityForChestsAndPopups(true);
        // An earlier revive left both buttons switched off, so they are made ready again for this
        // death.
        _reviveButton.Interactable = true;
        _reviveAdButton.Object.SetActive(true);
        _deathPanel.SetActive(true);
        _deathAnimator.SetTrigger("Open");
        // The balances come in front of the game, so that the price of a revive can be weighed against them.
        TopBar.Instance?.ChangeMarketPanelActivity(false);
    }

    public void Revive()
    {
        if (CardGameState != CardGameState.Death)
            return;
        var layer = PlayfabLocalLayer.Instance;
        // A balance equal to the price is enough. If it falls short, the state stays Death and the
        // panel stays open, so the player can try again after buying gold.
        if (layer.PlayerCurrencies[CurrencyTypes.HardCurrency] < _reviveAmount)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new PriceAndCurrency(CurrencyTypes.HardCurrency, _reviveAmount),
                new AnalyticParameter("ItemName", "CardGameRevive")
            );
            return;
        }
        // Both ways to revive are closed before anything is paid, so a second tap cannot pay
        // again.
        _reviveButton.Interactable = false;
        _reviveAdButton.Object.SetActive(false);
        // The signs differ: the local balance and the event take the amount as a loss, while the
        // request to spend takes it as a positive number.
        layer.ModifyCurrency(CurrencyTypes.HardCurrency, -_reviveAmount, true);
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, _reviveAmount);
        EventManager.Send(
            EventSourceChange.Create(
                Source,
                nameof(CurrencyTypes.HardCurrency),
                -_reviveAmount,
                ResourceEventItemTypes.CardGame
            )
        );
        CompleteRevive();
    }

    public void ReviveWithReward() =>
        AdSettings.Instance.ShowPlacement(
            Placements.CardGame,
            result =>
            {
                // The result comes later, when the player may already have revived with gold, so
                // the state is checked again before the ad counts.
                if (result != AdResultTypes.Finished || CardGameState != CardGameState.Death)
                    return;
                _reviveAdButton.Object.SetActive(false);
                CompleteRevive();
            }
        );

    private IEnumerable<Wait> RetryRevive()
    {
        yield return Wait.Seconds(0.5f);
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
        Revive();
    }

    /// <summary>The death card leaves the table, the others turn face down, and the player picks again on this level.</summary>
    private void CompleteRevive()
    {
        _deathAnimator.SetTrigger("Close");
        _deathPanel.SetActive(false);
        _collectButton.Object.SetActive(true);
        _collectButton.Interactable = true;
        // The field keeps its card after this, because the loops below and in PlayAgain,
        // CardSelected and MoveToNewGame use it to leave that place out.
        if (_deathCard is { } death)
        {
            death.Hide();
            death.SetDeath(false);
            death.SetSelected(false);
        }
        foreach (var card in _cards)
            if (card != _deathCard)
            {
                card.SetDeath(false);
                card.SetSelected(false);
                card.RepoenAnimation();
            }
        CardGameState = CardGameState.Revived;
        WindowSettings.Instance?.ChangeMenuActivityForChestsAndPopups(false);
        TopBar.Instance?.ChangeMarketPanelActivity(true);
    }

    public void ReopenCompleted()
    {
        if (CardGameState != CardGameState.Revived)
            return;
        Routine.Start(PlayAgain(), owner: this);
    }

    private IEnumerable<Wait> PlayAgain()
    {
        yield return Wait.Seconds(ReviveWait);
        // More than one card may report its reopening and start this routine. The first to finish
        // its wait sets Playing, and the rest stop here instead of making cards active again after
        // a new pick.
        if (CardGameState != CardGameState.Revived)
            yield break;
        foreach (var card in _cards)
            card.ChangeActivity(card != _deathCard);
        CardGameState = CardGameState.Playing;
    }

    public void TryToExitGame()
    {
        // The level number alone decides which question is shown, and the other one is hidden, so
        // the two never stand open together.
        var atStart = CardGameLevel == StartLevel;
        _areYouSureWantToExit.SetActive(atStart);
        _areYouSureCollectRewards.SetActive(!atStart);
    }

    public void _GiveUp() => ChestControllerSettings.Instance.EndChest();

    public void _CollectRewards()
    {
        _collectButton.Interactable = false;
        if (_instantiatedGainedItems.Count == 0)
            return;
        // A currency is reported under its own name and any other item under its id. The counts
        // are positive here, as gains, where a revive reports a negative one.
        foreach (var line in _allContents)
            EventManager.Send(
                EventSourceChange.Create(
                    Source,
                    line.Currency != CurrencyTypes.None ? line.Currency.ToString() : line.ItemId,
                    line.Count,
                    ResourceEventItemTypes.CardGame
                )
            );
        // The game's chest is ended before the winnings are handed over as a reward chest of their
        // own. That chest gets a copy sorted by OrderInChest, and _allContents keeps its own
        // order.
        ChestControllerSettings.Instance.EndChest();
        StoreChestSettings.Instance.CollectRewardsWithChest(
            new UnlockChestResult
            {
                ChestId = ChestTypes.CustomRewardChest,
                ChestContent = [.. _allContents.OrderBy(line => line.OrderInChest)],
            },
            Source
        );
    }
}
