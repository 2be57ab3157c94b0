namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>An item's card inside a reward: it flips in, takes the reward's count and says whether it can now be upgraded.</summary>
public abstract class AbstractOverlayRewardItemView : Component
{
    private PlayfabItemContent _overlayRewardItemContent = null!;

    public PlayfabItemContent OverlayRewardItemContent => _overlayRewardItemContent;

    /// <summary>The catalog class that the view shows.</summary>
    public abstract string ItemClass { get; }
    public virtual bool IsUpgradable => false;

    public virtual void Init(PlayfabItemContent content) => _overlayRewardItemContent = content;

    public abstract void Reveal(float duration, Action? OnComplete);

    public abstract void PlayUpgradableAnimation(float duration);

    public abstract void AddRemainingAmounts(float duration);

    protected override void OnDestroy() => Routine.StopOwnedBy(Object);
}
