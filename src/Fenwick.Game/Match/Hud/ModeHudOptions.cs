namespace Fenwick.Game.Match.Hud;

/// <summary>Whom a dead player may watch in a mode.</summary>
public sealed class KillcamOptions : Asset
{
    public bool CanWatchEverybody { get; set; } = true;

    /// <summary>After showing the killer, the camera moves on to the living.</summary>
    public bool WatchAfterSnapShoot { get; set; }
}

/// <summary>Which parts of the round panel a mode shows.</summary>
public sealed class RoundInfoOptions : Asset
{
    public bool ShowScorePanel { get; set; } = true;

    /// <summary>Kept with the others, though every panel shows its clock.</summary>
    public bool ShowTimePanel { get; set; } = true;

    public bool ShowPlayerIndicatorsPanel { get; set; } = true;
}
