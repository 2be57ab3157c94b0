/*
 * Gives rule and view tests a match to work in: the constructor builds the player statistics,
 * joins player 1 to the blue team and leaves team deathmatch selected. Derived tests add players
 * through Join, report deaths as events through Kill and let time go by with Pass.
 */
namespace Fenwick.Game.Tests.Match.Rules;

/// <summary>A team match without a room, whose player 1 is the local one.</summary>
public abstract class RosterTest : ItemTest
{
    protected RosterTest()
    {
        PlayerStatManager.Build();
        // Only in the tutorial is there a local player without a room.
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TutorialMap);
        // Has to run while the tutorial is still selected, so the switch to team deathmatch comes
        // after it.
        Me = Join(1, PlayerTeam.BlueTeam, Own(Held("9"), Held("19"), Held("1"), Held("65")));
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
    }

    protected static PlayerStatManager Players => PlayerStatManager.Instance;
    protected PlayerStats Me { get; }

    /// <summary>With 100 health and 50 armour.</summary>
    protected static PlayerStats Join(int id, PlayerTeam team, PlayerPlayfabData? record = null)
    {
        var player = Players.Create(id, record, "Namesake", isAI: false, isClone: false)!;
        player.ChangeTeam(team, resetData: false);
        (player.MaxHealth, player.MaxArmor) = (100, 50);
        // Comes after the maxima, so that health fills to 100 and armour to 50.
        player.ResetHealth();
        return player;
    }

    protected static void Kill(PlayerStats killer, PlayerStats victim, int weaponId = 9) =>
        EventManager.Send(
            EventPlayerKilled.Create(
                new(
                    killer.PlayerId,
                    killer.PlayerTeamValue,
                    victim.PlayerId,
                    victim.PlayerTeamValue,
                    Weapon(weaponId),
                    0,
                    (byte)BodyParts.Torso,
                    1,
                    AbilityTypes.None
                )
            )
        );

    /// <summary>
    /// Counts 60 steps to the second, rounded to whole ones: 1.9 seconds make 114 steps.
    /// </summary>
    protected static void Pass(float seconds) => Step((int)MathF.Round(seconds * 60));
}
