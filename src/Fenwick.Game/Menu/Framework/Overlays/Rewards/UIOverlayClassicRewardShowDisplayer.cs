namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>Shows one kind of reward line inside the classic overlay, and closes it when its reveal is over.</summary>
public abstract class UIOverlayClassicRewardShowDisplayer : Component
{
    /// <summary>Readies the texts and pictures for the line; may hide the overlay at once when it cannot show it.</summary>
    public abstract void Init(PlayfabItemContent content, Action? onPanelClose);

    public abstract void DisplayOverlay();

    public abstract void HideOverlay();
}
