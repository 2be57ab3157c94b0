/*
 * Stages the local player's death in a live room and watches which shots the killcam takes
 * afterwards. The kill is not fought out: the test puts a vest on the player, sends
 * EventPlayerKilled by hand and reads the view after each exchanged frame. Both cases give the
 * vest the same ability and differ only in HasAbility, so that flag alone must decide whether the
 * Bomb shot appears.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class KillcamDeathTests : RoomTest
{
    [Theory, InlineData(true), InlineData(false)]
    public void The_death_view_turns_to_the_player_s_own_body_only_while_his_armour_carries_its_on_death_ability(
        bool carried
    )
    {
        EnterKiln();
        var me = PlayerStatManager.Instance.LocalPlayerStats;
        // First below throws if no enemy bot is listed, so the kill has to wait for one, and for
        // the canvas that is to show it.
        Until(() =>
            KillcamCanvas.Instance is not null
            && AIManager.Instance.AIList.Exists(bot =>
                bot.CharacterInstantiated && bot.Stats.PlayerTeamValue != me.PlayerTeamValue
            )
        );
        var killer = AIManager.Instance.AIList.First(bot => bot.Stats.PlayerTeamValue != me.PlayerTeamValue).Stats;
        var vest = new PlayerArmorItem(24, 1);
        // The ability is set on the vest's level data and not on the vest, so the old one is kept
        // and put back in the finally block, even when the assertion fails.
        var ofVest = vest.LevelData.Ability;
        try
        {
            vest.LevelData.Ability = new LastWordArmorAbility(0, 0, 10);
            vest.HasAbility = carried;
            me.EquippedArmorItem = new() { [vest.CatalogItemData.ItemData.ArmorType] = vest };
            var rifle = new PlayerWeaponItem(9, 0, 1, [], new OwnerProfile(OwnerProfile.NoPlayer));
            EventManager.Send(
                EventPlayerKilled.Create(
                    new(
                        killer.PlayerId,
                        killer.PlayerTeamValue,
                        me.PlayerId,
                        me.PlayerTeamValue,
                        rifle,
                        0,
                        (byte)BodyParts.Torso,
                        1,
                        AbilityTypes.None
                    )
                )
            );
            // The shot may last only part of the 120 frames, so each frame's shot is gathered;
            // looking at the last one alone could miss it.
            var shots = new HashSet<KillcamShot?>();
            for (var frame = 0; frame < 120; frame++)
            {
                Exchange(1);
                shots.Add(KillcamCanvas.Instance!.View.Current);
            }
            Assert.Equal(carried, shots.Contains(KillcamShot.Bomb));
        }
        finally
        {
            vest.LevelData.Ability = ofVest;
        }
    }
}
