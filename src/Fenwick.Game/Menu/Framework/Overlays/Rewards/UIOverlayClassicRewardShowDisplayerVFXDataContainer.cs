namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>What a displayer's reveal is timed by. Every other duration of it is a fraction of the sequence duration.</summary>
public abstract class UIOverlayClassicRewardShowDisplayerVFXDataContainer : Asset
{
    public float SequenceDuration { get; init; }
}
