/*
 * Passes progress to the loading bar and closes the room's loading canvas; a null text leaves the
 * line shown there as it is.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>The opening states' line to the loading screen.</summary>
internal static class MatchLoading
{
    public static void Show(float amount, string? text = null)
    {
        InitializingLoadingBar.EditLoadingAmount(amount);
        if (text != null)
            InitializingLoadingBar.Instance?.UpdateLoadingInfoText(text);
    }

    public static void Close()
    {
        RoomLoadingCanvas.DeactivateStatic();
    }
}
