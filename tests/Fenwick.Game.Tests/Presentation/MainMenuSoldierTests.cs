/*
 * Checks the main menu's soldier: which weapons he takes up, the light that sweeps over his gear,
 * the frames on which he is posed and how he faces when enabled again. The constructor sets the
 * shared game settings, builds him and lets three seconds pass, and the test framework makes a new
 * instance for each test, so they all start from a soldier at rest. The tests then send events or
 * call his view, advance the clock with Pass or Step, and read the outcome.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Tests.Presentation;

public sealed class MainMenuSoldierTests : ItemTest
{
    private readonly MainMenuSoldier _soldier;

    public MainMenuSoldierTests()
    {
        GameConfig.CurrentQuality = Qualities.High;
        GameConfig.HighlightCanBeActivated = true;
        OwnStarterKit();
        // Before the course is over he is shown as soon as he is enabled; afterwards home's opening shows him.
        TutorialSettings.Instance.IsTutorialsFinished = false;
        _soldier = MainMenuSoldier.Build(Vector3.Zero, Quaternion.Identity);
        Pass(3);
    }

    /// <summary>
    /// Sixty steps make one second, so Pass(0.2f) runs 12 frames.
    /// </summary>
    private static void Pass(float seconds) => Step((int)MathF.Round(seconds * 60));

    private int InHand => _soldier.View!.CurrentWeapon!.TargetInventoryObject.WeaponId;

    [Fact]
    public void He_holds_only_a_large_weapon_and_takes_up_each_that_is_equipped_but_no_blade_or_pistol()
    {
        Assert.True(_soldier.CharacterReady && _soldier.CharacterReadyWithAnimation);
        Assert.Contains(InHand, (int[])[9, 10, 12, 14]);
        // Each pair is the weapon sent and the one expected in hand, and the order counts: 1 and
        // 19 leave him with 14, 12 replaces it, and 22 then leaves 12.
        foreach (var (id, held) in ((int, int)[])[(14, 14), (1, 14), (19, 14), (12, 12), (22, 12)])
        {
            EventManager.Send(EventMenuEquippedWeapon.Create(Registry.GetWeapon(id)!));
            Pass(0.2f);
            Assert.Equal(held, InHand);
        }
    }

    [Fact]
    public void A_soldier_who_comes_in_has_a_sweep_of_light_over_his_gun_and_helmet_that_then_gives_their_looks_back()
    {
        var weapon = _soldier.View!.CurrentWeapon!;
        var own = weapon.Renderers[0].Material;
        _soldier.View.PlayAnimation(ThirdPersonUIAnimationTypes.Enter);
        Pass(0.3f);
        Assert.Contains(Sounds.Playing, sound => sound.Event.Path == "event:/ui/fill");
        Pass(0.4f);
        var sweep = _soldier.View.GetAllInChildren<VFXLayerAnimation>()[0];
        Assert.NotSame(own, weapon.Renderers[0].Material);
        Assert.InRange(sweep.PositionValue, 0.3f, 0.7f);
        Assert.InRange(weapon.Renderers[0].Material.GetFloat(VFXSettings.MATERIAL_KEY_GLOW), 0.8f, 1);
        Pass(1);
        Assert.Same(own, weapon.Renderers[0].Material);
        Assert.Equal(0, VFXSettings.Instance.SweptRendererCount);
    }

    [Fact]
    public void At_rest_he_is_posed_only_on_the_frames_on_which_homes_other_slow_motions_move_on()
    {
        Pass(3);
        var (posed, beats, beat) = (new List<int>(), new HashSet<int>(), IdleBeat.Now);
        _soldier.View!.Get<CharacterRig>()!.Animator.Posed += () => posed.Add(Clock.Frame);
        for (var frame = 0; frame < 240; frame++)
        {
            Step();
            if (IdleBeat.Now != beat)
                beats.Add(Clock.Frame);
            beat = IdleBeat.Now;
        }
        // The lower bound of 10 keeps the subset check below from passing on a soldier who is
        // hardly posed. Assert.Subset takes the larger set first, so a pose on a frame without a
        // beat fails.
        Assert.InRange(posed.Count, 10, beats.Count);
        Assert.Subset(beats, posed.ToHashSet());
    }

    [Fact]
    public void Enabled_again_a_turned_soldier_faces_front_and_keeps_his_tilt()
    {
        _soldier.View!.Transform.LocalEulerAngles = new(10, 120, 5);
        _soldier.Object.SetActive(false);
        _soldier.Object.SetActive(true);
        var angles = _soldier.View.Transform.LocalEulerAngles;
        Assert.Equal((10, 0, 5), (MathF.Round(angles.X), MathF.Round(angles.Y), MathF.Round(angles.Z)));
    }
}
