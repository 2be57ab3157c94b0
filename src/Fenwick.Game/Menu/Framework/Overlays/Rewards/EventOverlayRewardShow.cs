namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>A reward overlay has come onto the screen, or is going away.</summary>
public sealed class EventOverlayRewardShow : CustomEvent
{
    public bool RewardScreenisShowing { get; set; }

    /// <summary>Set by the overlays that present something new rather than one line of a reward.</summary>
    public bool NewUnlocked { get; set; }
    public PlayfabItemContent RewardItemContent { get; set; } = null!;

    public static EventOverlayRewardShow Create(bool showing, bool newUnlocked, PlayfabItemContent content)
    {
        var created = EventPool<EventOverlayRewardShow>.Create();
        created.RewardScreenisShowing = showing;
        created.NewUnlocked = newUnlocked;
        created.RewardItemContent = content;
        return created;
    }
}
