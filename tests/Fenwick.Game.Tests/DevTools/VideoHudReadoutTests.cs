/*
 * Checks two parts of the video overlay, the ammo panel and the key cues. The constructor makes Me
 * the local player, buys both weapons and equips the Harrier, so the panel has an equipped weapon
 * to read. The cue tests build a bare cue with a key and an animator, send a shot through the
 * event manager and read the animator's run flag.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.DevTools;

public sealed class VideoHudReadoutTests : RosterTest
{
    private const int Harrier = 9,
        Frag = 22;

    public VideoHudReadoutTests()
    {
        Players.SetLocalPlayerStats(Me);
        foreach (var id in (int[])[Harrier, Frag])
            Me.Inventory.BuyWeapon(id);
        Me.Inventory.EquipWeapon(Harrier);
    }

    [Theory]
    [InlineData(false, "/ 90")]
    [InlineData(true, "/ ∞")]
    public void The_weapon_panel_counts_the_clip_and_the_reserve_or_shows_it_endless(bool unlimited, string reserve)
    {
        var panel = VideoMode_CurrentWeapon.Build();
        var ammo = Me.Inventory.EquippedWeapon!.AmmoData;
        // Unlimited ammo changes the reserve text alone: the clip still reads 17 in both rows.
        ammo.ChangeAmmoSettings(17, 90);
        ammo.ChangeUnlimited(unlimited);
        Step();
        Assert.Equal(("17", reserve), (panel._ownWeaponAmmoText.Text, panel._currentWeaponAmmoText.Text));
    }

    [Theory]
    [InlineData(VideoMode_InputAnimation.FireKey, Harrier, true)]
    [InlineData(VideoMode_InputAnimation.FireKey, Frag, false)]
    [InlineData(Key.R, Harrier, false)]
    public void Only_the_fire_keys_cue_flashes_at_a_shot_and_only_at_a_gun_of_the_local_player(
        Key key,
        int weaponId,
        bool flashes
    )
    {
        var cue = new SceneObject("Cue").Add<VideoMode_InputAnimation>(made =>
            (made.Key, made.Animator) = (key, made.Object.Add<Animator>())
        );
        var weapon = new PlayerWeaponItem(weaponId, Me.PlayerId, 1, null, new OwnerProfile(Me.PlayerId));
        EventManager.Send(EventPlayerShoot.Create(new ShootData(Me.PlayerId, Me.PlayerTeamValue, weapon)));
        Assert.Equal(flashes, cue.Animator.GetBool(VideoMode_InputAnimation.RunTrigger));

        // Pressing the key must raise the flag in the rows where the shot did not, which shows
        // that the cue works and that the shot itself was ignored.
        Input.FeedKey(key, down: true);
        Step();
        Assert.True(cue.Animator.GetBool(VideoMode_InputAnimation.RunTrigger));
    }

    [Fact]
    public void A_bots_shot_does_not_cue_the_fire_key()
    {
        var bot = Join(2, PlayerTeam.RedTeam);
        var cue = new SceneObject("Cue").Add<VideoMode_InputAnimation>(made =>
            (made.Key, made.Animator) = (VideoMode_InputAnimation.FireKey, made.Object.Add<Animator>())
        );
        // The same weapon flashes the cue when Me fires it, so here it is the shooter that keeps
        // the flag down.
        var weapon = new PlayerWeaponItem(Harrier, bot.PlayerId, 1, null, new OwnerProfile(bot.PlayerId));
        EventManager.Send(EventPlayerShoot.Create(new ShootData(bot.PlayerId, bot.PlayerTeamValue, weapon)));
        Assert.False(cue.Animator.GetBool(VideoMode_InputAnimation.RunTrigger));
    }
}
