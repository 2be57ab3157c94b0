/*
 * Turns a number passed to CallAction into a call on the card game screen. CallAction casts it and
 * starts Act, which waits one frame and then tells CardGameView which stage has ended. The wait
 * lets the caller return before the screen reacts. OnDestroy stops the routine held in _routine.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>Passes what a card's animation reaches on to its card and to the game, a frame later.</summary>
public sealed class CardGameViewItemAnimator : Component
{
    public CardGameViewItem _cardGameViewItem = null!;
    public AnimationSoundFrame[] _animatiaonSoundFrameArray = [];
    public bool _dontAdd;

    private RoutineHandle _routine;

    /// <summary>
    /// The cast is unchecked: a number that matches no case in Act waits its frame and then does
    /// nothing.
    /// </summary>
    public void CallAction(int actionId)
    {
        _routine = Routine.Start(Act((CardGameActions)actionId), owner: this);
    }

    protected override void OnCreate()
    {
        // This skips only the sound events; CallAction works either way.
        if (_dontAdd)
            return;
        foreach (var frame in _animatiaonSoundFrameArray)
            frame.AddAnimationEvent();
    }

    protected override void OnDestroy() => _routine.Stop();

    private IEnumerable<Wait> Act(CardGameActions action)
    {
        yield return Wait.Frame;
        var card = _cardGameViewItem;
        var screen = CardGameView.Instance;
        // The screen is looked up after the wait, so one that is gone by then ends the routine
        // quietly.
        if (screen is null)
            yield break;
        switch (action)
        {
            case CardGameActions.OutEnd:
                screen.OnCardsHided();
                break;
            case CardGameActions.SelectionCompleted:
                card.PlayRewardChangeAnimation();
                if (card.ChestContent.ItemId == CardGameSystem.DEATH_CARD)
                    screen.DeathPanelAnimatorRun();
                else
                    screen.SelectionCompleted(card);
                break;
            case CardGameActions.InCompleted:
                screen.InCompleted();
                break;
            case CardGameActions.ReopenCompleted:
                screen.ReopenCompleted();
                break;
        }
    }
}
