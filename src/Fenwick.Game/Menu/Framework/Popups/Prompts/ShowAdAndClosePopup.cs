namespace Fenwick.Game.Menu.Framework.Popups.Prompts;

/// <summary>Names the ad of a popup that closes after one; it does nothing by itself.</summary>
public sealed class ShowAdAndClosePopup : Component
{
    public Placements _placement;
}
