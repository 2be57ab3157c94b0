namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>Which clips of a card tell the game an action, and at which of their frames.</summary>
public sealed class AnimationSoundFrame
{
    public AnimationClip[] _animationClipArray = [];
    public int _frame;
    public CardGameActions _actionType;

    /// <summary>Makes this action the one event of each of the clips; a clip named twice keeps the later.</summary>
    public void AddAnimationEvent()
    {
        var action = (int)_actionType;
        foreach (var clip in _animationClipArray)
        {
            clip.ClearEvents();
            clip.Event<CardGameViewItemAnimator>(
                nameof(CardGameViewItemAnimator.CallAction),
                _frame / clip.FrameRate,
                animator => animator.CallAction(action)
            );
        }
    }
}
