/*
 * Activates a slowing ability on the local player in a running room, then reads the effect back
 * from the ability's static dictionary, keyed by player id, to check it renders for a third-person
 * view.
 */
using Fenwick.Game.Match.Gadgets.Abilities;
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Gadgets;

public sealed class AbilityEffectTests : RoomTest
{
    public AbilityEffectTests() => EnterKiln();

    [Fact]
    public void An_ability_shows_its_effect_on_the_local_players_body_as_others_see_it()
    {
        var me = RunningMatch.LocalPlayer;
        new SlowingshotWeaponAbility(10, 9, 3).ActivateAbility(me, me, null);
        Step(10);
        var shown = SlowingshotWeaponAbility.PlayerEffectDic.GetValueOrDefault(me.PlayerId);
        Assert.NotNull(shown);
        Assert.Equal(RenderParentType.ThirdPerson, shown.RenderParentType);
    }
}
