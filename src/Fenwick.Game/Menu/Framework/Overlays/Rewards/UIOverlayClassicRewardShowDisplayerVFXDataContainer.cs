namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>What a displayer's reveal is timed by. Every other duration of it is a fraction of the sequence duration.</summary>
public abstract class UIOverlayClassicRewardShowDisplayerVFXDataContainer : Asset
{
    private float _sequenceDuration;

    public float SequenceDuration
    {
        get => _sequenceDuration;
        init => _sequenceDuration = value;
    }
}
