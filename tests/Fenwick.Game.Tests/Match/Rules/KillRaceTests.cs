/*
 * Plays kill races to their end and checks which announcements sound, and checks the clock's music
 * events in a timed state. Play installs the state under test at index 0 with a result state after
 * it, so a change of CurrentStateIndex means the race is over. Kills then drive the race, and
 * Announced returns what has started since the previous call.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class KillRaceTests : RosterTest
{
    private const string Five = "match/five-left",
        Three = "match/three-left",
        One = "match/one-left";

    /// <summary>
    /// The test framework creates a new instance for each test, so these static flags are set again
    /// before every one.
    /// </summary>
    public KillRaceTests() => InitialSceneMono.MAIN_MENU_SOUNDS_READY = InitialSceneMono.IN_GAME_SOUNDS_READY = true;

    private static GameModeData Mode => RunningMatch.Mode;

    /// <summary>
    /// Static, so it outlives a test's instance; tests that call Announced clear it first.
    /// </summary>
    private static List<string> Heard { get; } = [];

    private static GameModeTimedKillBaseState Race(int killLimit) =>
        new()
        {
            KillLimit = killLimit,
            FiveKillsLeftSound = AudioComponent.Of(Five),
            ThreeKillsLeftSound = AudioComponent.Of(Three),
            OneKillsLeftSound = AudioComponent.Of(One),
        };

    private static void Play(AbstractGameModeState race)
    {
        Mode.States = [race, new GameModeTeamDeatchMatchResultCalculateState()];
        Mode.StartGameMode();
    }

    /// <summary>The announcements that began since the last look.</summary>
    private static List<string> Announced()
    {
        var now = Sounds
            .Playing.Select(instance => instance.Event.Path.Replace("event:/", "", StringComparison.Ordinal))
            .Where(path => path is Five or Three or One)
            .ToList();
        // Relies on earlier sounds staying at the front of the playing list. With Five heard and
        // Five, Three now playing, skipping one leaves Three.
        var fresh = now.Skip(Heard.Count).ToList();
        Heard.Clear();
        Heard.AddRange(now);
        return fresh;
    }

    [Fact]
    public void Either_sides_count_sounds_the_kills_to_go_once_each_and_the_limit_ends_the_race()
    {
        Heard.Clear();
        var race = Race(killLimit: 8);
        Play(race);
        var (blue, red) = (Join(2, PlayerTeam.BlueTeam), Join(3, PlayerTeam.RedTeam));
        var music = new List<bool>();
        EventManager.Subscribe<EventLast45SecondsMusicControl>(sent => music.Add(sent.Last45SecondsMusicPlaying));
        // The limit is 8, so blue's third kill leaves 8 - 3 = 5 to go. Its fifth leaves 3, its
        // seventh 1, and its eighth ends the race.
        for (var kill = 0; kill < 3; kill++)
            Kill(blue, red);
        Assert.Equal([Five], Announced());
        Assert.True(music.FirstOrDefault());

        for (var kill = 0; kill < 3; kill++)
            Kill(red, blue);
        Assert.Empty(Announced());

        Kill(blue, red);
        Kill(blue, red);
        Assert.Equal([Three], Announced());
        // Red comes to three to go as well, which has been said.
        Kill(red, blue);
        Kill(red, blue);
        Assert.Empty(Announced());
        Kill(blue, red);
        Kill(blue, red);
        Assert.Equal([One], Announced());
        Assert.Equal(0, Mode.CurrentStateIndex);

        Kill(blue, red);
        Assert.NotEqual(0, Mode.CurrentStateIndex);
    }

    [Fact]
    public void Without_teams_each_count_to_go_is_said_once_whoever_reaches_it()
    {
        Heard.Clear();
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.DeathMatch);
        Play(Race(killLimit: 6));
        // All three share a side on purpose. Were kills pooled by side, the second player's three
        // would lift the total from 3 to 6, passing one to go.
        var (first, second, victim) = (
            Join(2, PlayerTeam.BlueTeam),
            Join(3, PlayerTeam.BlueTeam),
            Join(4, PlayerTeam.BlueTeam)
        );
        Kill(first, victim);
        Assert.Equal([Five], Announced());
        Kill(first, victim);
        Kill(first, victim);
        Assert.Equal([Three], Announced());
        for (var kill = 0; kill < 3; kill++)
            Kill(second, victim);
        Assert.Empty(Announced());
    }

    [Fact]
    public void In_the_last_seconds_the_clock_says_each_second_that_the_closing_music_is_not_playing()
    {
        var music = new List<bool>();
        Play(new GameModeTimedState { Duration = 47 });
        EventManager.Subscribe<EventLast45SecondsMusicControl>(sent => music.Add(sent.Last45SecondsMusicPlaying));
        // 47 - 4.9 = 42.1 seconds remain, so the marks at 45, 44 and 43 have passed and 42 has
        // not: three events, each saying the music is off.
        Pass(4.9f);
        Assert.Equal([false, false, false], music);
    }
}
