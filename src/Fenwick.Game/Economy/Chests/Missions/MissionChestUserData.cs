namespace Fenwick.Game.Economy.Chests.Missions;

/// <summary>A player's way along the goals of one mission chest.</summary>
public sealed class MissionChestUserData
{
    /// <summary>Towards the current goal; what lies beyond it counts for the next.</summary>
    public int CurrentProgress { get; set; }
    public int CurrentLimit { get; set; }

    /// <summary>The last goal was taken: nothing more counts until the ladder starts again.</summary>
    public bool End { get; set; }
}
