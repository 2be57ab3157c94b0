/*
 * Joins the first-person rig, its trigger detector and its weapon view on one object and binds
 * them to a player. Build creates the rig around a character and fills the holder's references.
 * InitializeFirstPersonView then passes the same PlayerStats to all three, and relies on those
 * references being set.
 */
namespace Fenwick.Game.Match.Player.Views;

/// <summary>The local player's own view: his movement, his camera and the weapon in front of it.</summary>
public sealed class FirstPersonViewHolderMono : AbstractViewHolderMono<FirstPersonPlayerInGameInventoryViewController>
{
    private FPSControllerVadedu _fpsController = null!;
    private FPSTriggerDetector _fpsTriggerDetector = null!;

    public FPSControllerVadedu FPSController => _fpsController;
    public FPSTriggerDetector FPSTriggerDetector => _fpsTriggerDetector;

    public static FirstPersonViewHolderMono Build(Transform character) =>
        Template.Build(() =>
        {
            var rig = FPSControllerVadedu.Build(character);
            return rig.Object.Add<FirstPersonViewHolderMono>(holder =>
            {
                (holder._fpsController, holder._fpsTriggerDetector) = (rig, rig.FPSTriggerDetector);
                holder._inGameInventoryController = FirstPersonPlayerInGameInventoryViewController.AddTo(rig);
            });
        });

    public void InitializeFirstPersonView(PlayerStats stats)
    {
        // The rig's controller doubles as the shoot direction calculator, so shots from the weapon
        // view take their direction from it.
        InitializeViewHolder(stats, FPSController);
        FPSController.InitializeStats(stats);
        FPSTriggerDetector.InitializeStats(stats);
    }
}
