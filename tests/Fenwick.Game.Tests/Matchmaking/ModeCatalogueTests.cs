/*
 * Tests how GameModeSettings answers a mode number, a mode value and a document of mode settings.
 * Each test starts from a new asset that the constructor loads, since selecting a mode or calling
 * Initialize changes the settings in place, and reaches it through GameModeSettings.Instance.
 */
namespace Fenwick.Game.Tests.Matchmaking;

public sealed class ModeCatalogueTests : GameTest
{
    public ModeCatalogueTests() => Load(GameModeSettings.CreateAsset());

    private static GameModeSettings Modes => GameModeSettings.Instance;

    /// <summary>A number that names no mode selects team deathmatch; a value that names none keeps the mode and map.</summary>
    [Fact]
    public void An_unknown_mode_number_selects_team_deathmatch_and_an_unknown_value_keeps_the_selection()
    {
        List<int> told = [];
        Modes.OnGameModeChange += told.Add;
        Modes.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        var map = Modes.SelectedMapSettings;

        // The enum argument picks another overload than the plain 99 further down: it records 99
        // in SelectedGameModeType, yet leaves the mode and map alone and raises no event, so told
        // gains nothing from this call.
        Modes.ChangeSelectedGameMode((GameModeIdConverting)99);
        Assert.Equal(
            (GameModeIdConverting.Defuse, (GameModeIdConverting)99, map),
            (Modes.SelectedGameMode.Id, Modes.SelectedGameModeType, Modes.SelectedMapSettings)
        );

        Modes.ChangeSelectedGameMode(99);
        Assert.Equal(GameModeIdConverting.TeamDeathMatch, Modes.SelectedGameMode.Id);
        Assert.Equal([(int)GameModeIdConverting.Defuse, (int)GameModeIdConverting.TeamDeathMatch], told);
    }

    [Fact]
    public void Only_the_first_entry_for_a_mode_applies_and_one_for_no_mode_changes_nothing()
    {
        var race = Modes.GetGameMode(GameModeIdConverting.TeamDeathMatch)!.GetState<GameModeTimedKillBaseState>()!;
        // Copied into a list now, because Hidden() is a lazy query: left unread, it would run
        // after Initialize and compare the new state with itself.
        List<GameModeIdConverting> hidden = [.. Hidden()];
        Modes.Initialize(
            new()
            {
                ModeSettingsArray =
                [
                    new()
                    {
                        GameMode = GameModeIdConverting.TeamDeathMatch,
                        KillLimit = 25,
                        Time = 240,
                    },
                    new()
                    {
                        GameMode = GameModeIdConverting.TeamDeathMatch,
                        KillLimit = 99,
                        Time = 1,
                    },
                    new() { GameMode = (GameModeIdConverting)77, Hidden = true },
                ],
            }
        );
        Assert.Equal((25, 240f), (race.KillLimit, race.Duration));
        Assert.Equal(hidden, Hidden());

        static IEnumerable<GameModeIdConverting> Hidden() =>
            Modes.AllGameModeDetails.Where(mode => mode.Hidden).Select(mode => mode.Id);
    }
}
