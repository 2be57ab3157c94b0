/*
 * Builds kill records through the Kill helper and checks the values they derive from weapon, body
 * part, graphics quality and the victim's body. The visibility test needs the body and the quality
 * in place before the record is asked.
 */
using Fenwick.Game.Tests.Match.Views;

namespace Fenwick.Game.Tests.Core;

/// <summary>What a kill's record works out for itself: the head shot, and whether the local player is to see it.</summary>
public sealed class KillRecordTests : ViewTest
{
    private const int Launcher = 16;

    /// <summary>
    /// The launcher and the kill without a weapon show that a hit to the head is not enough. The
    /// body part is stored all the same, and a missing weapon reads as id 0.
    /// </summary>
    [Theory]
    [InlineData(Rifle, BodyParts.Head, true)]
    [InlineData(Rifle, BodyParts.Torso, false)]
    [InlineData(Launcher, BodyParts.Head, false)]
    [InlineData(0, BodyParts.Head, false)]
    public void Only_a_bullet_to_the_head_is_a_head_shot(int weaponId, BodyParts part, bool headShot)
    {
        var kill = Kill(2, 3, weaponId == 0 ? null : Weapon(weaponId), part);

        Assert.Equal((headShot, weaponId), (kill.IsHeadShot, kill.WeaponId));
        Assert.Equal((byte)part, kill.LastBodyPart);
    }

    /// <summary>
    /// Quality and sight must both allow it: High hides a victim on screen, and Hyper still hides
    /// one who is off it.
    /// </summary>
    [Theory]
    [InlineData(Qualities.High, 3, true, false)]
    [InlineData(Qualities.VeryHigh, 3, true, true)]
    [InlineData(Qualities.Hyper, 3, false, false)]
    [InlineData(Qualities.VeryHigh, 7, true, false)]
    public void Above_high_quality_a_kill_among_others_is_seen_when_its_victim_is_on_screen(
        Qualities quality,
        int victim,
        bool onScreen,
        bool seen
    )
    {
        var body = Embody(Join(3, PlayerTeam.BlueTeam));
        body.InitializedSkinnedMesh = onScreen;
        GameConfig.CurrentQuality = quality;

        // Player 7 has no body, so nothing can be seen of him.
        Assert.Equal(seen, Kill(2, victim, Weapon(Rifle), BodyParts.Torso).IsVisibleToPlayer);
    }

    /// <summary>
    /// Fixes what the tests do not vary. The pistol's id is passed beside the weapon and does not
    /// stand in for it when the weapon is null.
    /// </summary>
    private static PlayerKilldData Kill(int killer, int victim, PlayerWeaponItem? weapon, BodyParts part) =>
        new(
            killer,
            PlayerTeam.RedTeam,
            victim,
            PlayerTeam.BlueTeam,
            weapon,
            Pistol,
            (byte)part,
            secondsAfterSpawn: 4,
            AbilityTypes.None
        );
}
