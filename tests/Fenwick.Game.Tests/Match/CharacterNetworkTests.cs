/*
 * Checks that a kill sent through the local player's body is held until the next exchange, and
 * that a later kill sent before then replaces it.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match;

public sealed class CharacterNetworkTests : RoomTest
{
    public CharacterNetworkTests() => EnterKiln();

    [Fact]
    public void A_death_is_told_a_frame_later_and_a_second_one_in_that_frame_takes_its_place()
    {
        var body = Hub.LocalPlayer!;
        foreach (var enemy in (int[])[31, 32])
            PlayerStatManager
                .Instance.Create(enemy, null, "Enemy", isAI: true, isClone: false)!
                .ChangeTeam(PlayerTeam.RedTeam, true);
        var killed = Record<EventPlayerKilled>();
        body.Event_PlayerKilledSend(31, PlayerTeam.RedTeam, Host, PlayerTeam.BlueTeam, null, 9, 2, AbilityTypes.None);
        // Differs from the first in killer (32, not 31) and body part (3, not 2), so the result
        // reveals which one survived.
        body.Event_PlayerKilledSend(32, PlayerTeam.RedTeam, Host, PlayerTeam.BlueTeam, null, 9, 3, AbilityTypes.None);
        Assert.Empty(killed);

        // The list is empty before this exchange, so sending alone raises no event.
        Exchange(1);
        Assert.Equal(
            [(32, PlayerTeam.RedTeam, Host, PlayerTeam.BlueTeam, 9, (byte)3)],
            killed.Select(kill =>
                (
                    kill.PlayerKillData.KillerID,
                    kill.PlayerKillData.KillerTeam,
                    kill.PlayerKillData.VictimID,
                    kill.PlayerKillData.VictimTeam,
                    kill.PlayerKillData.VictimWeaponID,
                    kill.PlayerKillData.LastBodyPart
                )
            )
        );
    }
}
