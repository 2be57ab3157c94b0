namespace Fenwick.Game.Matchmaking;

/// <summary>The title data's changes to the game modes.</summary>
public sealed class GameModeSettingsRemoteData
{
    public GameModeSettingsPerGameModeDat[] ModeSettingsArray { get; set; } = [];
}

/// <summary>The limits and the unlock rule of one mode.</summary>
public sealed class GameModeSettingsPerGameModeDat
{
    public GameModeIdConverting GameMode { get; set; }
    public int KillLimit { get; set; }

    /// <summary>The length of a match in seconds.</summary>
    public int Time { get; set; }
    public LeagueTypes UnlockLeague { get; set; }
    public int UnlockLeaguePoint { get; set; }
    public bool ComingSoon { get; set; }
    public bool Hidden { get; set; }

    public void ApplyTo(GameModeData mode)
    {
        mode.Hidden = Hidden;
        mode.UnlockDetail = new()
        {
            LeagueLimit = UnlockLeague,
            LeaguePointLimit = UnlockLeaguePoint,
            ComingSoon = ComingSoon,
        };
        if (mode.GetState<GameModeTimedKillBaseState>() is { } race)
            (race.KillLimit, race.Duration) = (KillLimit, Time);
    }
}
