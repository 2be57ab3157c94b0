namespace Fenwick.Game.Match.Player.Views;

/// <summary>The local player's own view: his movement, his camera and the weapon in front of it.</summary>
public sealed class FirstPersonViewHolderMono : AbstractViewHolderMono<FirstPersonPlayerInGameInventoryViewController>
{
    public FPSControllerVadedu FPSController { get; private set; } = null!;
    public FPSTriggerDetector FPSTriggerDetector => FPSController.FPSTriggerDetector;

    public static FirstPersonViewHolderMono Build(Transform character) =>
        Template.Build(() =>
        {
            var rig = FPSControllerVadedu.Build(character);
            return rig.Object.Add<FirstPersonViewHolderMono>(holder =>
            {
                holder.FPSController = rig;
                holder.InGameInventoryController = FirstPersonPlayerInGameInventoryViewController.AddTo(rig);
            });
        });

    public void InitializeFirstPersonView(PlayerStats stats)
    {
        InitializeViewHolder(stats, FPSController);
        FPSController.InitializeStats(stats);
        FPSTriggerDetector.InitializeStats(stats);
    }
}
