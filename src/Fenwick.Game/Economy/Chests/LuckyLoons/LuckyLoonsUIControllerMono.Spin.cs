namespace Fenwick.Game.Economy.Chests.LuckyLoons;

public sealed partial class LuckyLoonsUIControllerMono
{
    /// <summary>
    /// The light runs round the cells not yet won until the server has answered and the shortest spin is over, then
    /// once more up to the prize, where it stops; a moment later the prize is the player's.
    /// </summary>
    private IEnumerable<Wait> SpinAnimation(int price)
    {
        var record = Layer.LuckyLoonsUserData;
        var board = Board;
        _selectionLock = true;
        var start = Clock.Time;
        var earliestEnd = start + _minAnimationTime;
        var reported = false;
        foreach (var cell in _luckyLoonUIItemArray)
            cell.SetSelected(false);

        if (record.CollectedItemIndex.Count + 1 == board.ContentArray.Length)
        {
            // The last prize needs no light to find it.
            while (_winIndex == -1 && !_refused)
                yield return Wait.Frame;
        }
        else
            while ((_winIndex == -1 || Clock.Time < earliestEnd) && !_refused)
            {
                yield return Wait.Frame;
                if (_winIndex == -1 && !reported && Clock.Time - start > TIME_FOR_SERVER_RESET)
                {
                    // Once: the answer may still come, and the board waits for it.
                    reported = true;
                    GameConfig.InstantServerError(SpinFunction, "No result from server");
                }
                foreach (var cell in _luckyLoonUIItemArray)
                {
                    if (cell.CurrentState == LuckyLoonsItemState.Claimed)
                        continue;
                    foreach (var wait in TickCell(cell, start))
                        yield return wait;
                    if (_refused)
                        break;
                }
            }

        if (_refused)
        {
            GiveBack(price);
            yield break;
        }

        var won = _luckyLoonUIItemArray[_winIndex];
        foreach (var cell in _luckyLoonUIItemArray)
        {
            if (cell.CurrentState == LuckyLoonsItemState.Claimed)
                continue;
            if (cell == won)
            {
                // The light stays on the prize.
                cell.SetState(LuckyLoonsItemState.InAnimation);
                yield return Wait.Seconds(_selectionCurve.Evaluate(Clock.Time - start));
                break;
            }
            foreach (var wait in TickCell(cell, start))
                yield return wait;
        }
        foreach (var cell in _luckyLoonUIItemArray)
            if (cell != won && cell.CurrentState == LuckyLoonsItemState.InAnimation)
                cell.SetState(LuckyLoonsItemState.Default);

        foreach (var cell in _luckyLoonUIItemArray)
            cell.SetSelected(false);
        won.WinAnimation();
        Template.Under(_effects.Transform, () => WinBurst(won.Rect));
        PlayEventMusic(1);
        yield return Wait.Seconds(_selectionCurve.Evaluate(Clock.Time - start));
        yield return Wait.Seconds(_extraRaycastBlockTime);

        won.SetState(LuckyLoonsItemState.Claimed);
        _raycastBlockerWhileAnimating.SetActive(false);
        var content = GiveRewardtoPlayer(record, board);
        ShowPrize(content);
        _selectionLock = false;
        UpdatePrice();
        UpdateLuckyLoonText();
        OnItemSelected(won);
    }

    /// <summary>An item steps forward on its own screen; money and cards fly to where they are counted.</summary>
    private static void ShowPrize(PlayfabItemContent content)
    {
        var overlays = UITranscationSettings.Instance;
        if (
            content.Currency != CurrencyTypes.None
            || content.CatalogItem?.ItemClass is Keys.ItemClass.WeaponPoint or Keys.ItemClass.Chest
        )
            overlays.EnqueueClassicReward(content, true, 0);
        else
            overlays.ShowUnlockedItem(content, true);
    }

    private IEnumerable<Wait> TickCell(LuckyLoonsUIItem cell, float start)
    {
        cell.SetState(LuckyLoonsItemState.InAnimation);
        yield return Wait.Seconds(_selectionCurve.Evaluate(Clock.Time - start));
        if (cell.CurrentState == LuckyLoonsItemState.InAnimation)
            cell.SetState(LuckyLoonsItemState.Default);
    }

    /// <summary>After a refusal the tokens come back here, since the server took none, and the board is free again.</summary>
    private void GiveBack(int price)
    {
        Layer.ModifyCurrency(CurrencyTypes.LuckyDrawNew, price, true);
        foreach (var cell in _luckyLoonUIItemArray)
            if (cell.CurrentState == LuckyLoonsItemState.InAnimation)
                cell.SetState(LuckyLoonsItemState.Default);
        _raycastBlockerWhileAnimating.SetActive(false);
        StopEventMusic();
        (_selectionLock, _refused) = (false, false);
        UpdatePrice();
        UpdateLuckyLoonText();
        if (_selected is { } selected)
            OnItemSelected(selected);
    }
}
