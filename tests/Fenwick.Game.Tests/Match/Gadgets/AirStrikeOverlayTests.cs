/*
 * Checks the overlay that marks players for the pilot of an air strike: who gets a marker, how the
 * overlay follows the strike's callbacks, when a marker counts as blocked, and how it shows
 * health. The constructor builds one scene shared in shape by the tests: a camera, the pilot, an
 * enemy, an ally and an enemy clone, then a strike with the overlay beneath it. Each test changes
 * the players, the strike or the scene, lets the game step, and reads the markers' internal fields
 * through Marker.
 */
using Fenwick.Game.Match.Gadgets.Steered;
using Fenwick.Game.Tests.Match.Views;

namespace Fenwick.Game.Tests.Match.Gadgets;

/// <summary>The markers that an air strike's pilot sees, with real bodies before the strike's camera.</summary>
public sealed class AirStrikeOverlayTests : ViewTest
{
    private readonly ThrowPlayerInGameAirStrikeInventoryWeaponView _strike;
    private readonly AirstrikeAbilityEnemyDetectorUIItemsController _overlay;
    private readonly PlayerStats _enemy;

    /// <summary>
    /// The camera and the bodies have to exist before the overlay is built, because markers are
    /// made for the players found when it becomes active. Ids 1 and 2 should get markers, while 3
    /// (an ally) and 4 (a clone on the enemy's side) are there to be left out.
    /// </summary>
    public AirStrikeOverlayTests()
    {
        var eye = new SceneObject("Eye") { Transform = { Position = new(4, 1.5f, 0) } }.Add<Camera>();
        (GameConfig.ActiveCamera, GameConfig.ActiveCameraTransform) = (eye, eye.Transform);
        Embody(Me);
        _enemy = Join(2, PlayerTeam.BlueTeam);
        Embody(_enemy);
        Embody(Join(3, PlayerTeam.RedTeam));
        Embody(Clone(4, PlayerTeam.BlueTeam));
        _strike = new SceneObject("Strike").Add<ThrowPlayerInGameAirStrikeInventoryWeaponView>();
        _overlay = Template.Under(
            _strike.Transform,
            () => AirstrikeAbilityEnemyDetectorUIItemsController.Build(_strike)
        );
        Step(2);
    }

    /// <summary>
    /// Looks the marker up by player id, so it throws if that player has none.
    /// </summary>
    private AirstrikeAbilityDetectorUIItem Marker(int player) => _overlay._enemyDetectorUIItemList[player];

    [Fact]
    public void The_pilot_and_each_enemy_get_one_marker_in_their_colours_and_allies_and_clones_get_none()
    {
        Assert.Equal([1, 2], _overlay._enemyDetectorUIItemList.Keys.Order());
        var (mine, theirs) = (Marker(1), Marker(2));
        Assert.Equal(
            (PlayerTeamStatus.LocalPlayer, Palette.Good, PlayerTeamStatus.Enemy, Palette.EnemyTeam),
            (mine._playerTeamStatus, mine._targetImage.Color, theirs._playerTeamStatus, theirs._healthBar.Color)
        );
        Assert.All([mine, theirs], marker => Assert.Equal(Color.White.WithAlpha(0.5f), marker._frameImage.Color));

        var late = Join(5, PlayerTeam.BlueTeam);
        Embody(late);
        // A player who joins while the overlay is active gets no marker until the overlay is
        // switched off and on. That pass adds the newcomer but keeps the existing markers, hence
        // the check for the same instance below.
        Assert.False(_overlay._enemyDetectorUIItemList.ContainsKey(5));
        _overlay.Object.SetActive(false);
        _overlay.Object.SetActive(true);
        Assert.Equal([1, 2, 5], _overlay._enemyDetectorUIItemList.Keys.Order());
        Assert.Same(theirs, Marker(2));
    }

    [Fact]
    public void The_overlay_shows_at_the_launch_takes_the_moving_state_and_fades_at_the_blast()
    {
        var animator = _overlay._animator!;
        (bool, bool, float) Seen() =>
            (animator.GetBool("Launching"), animator.GetBool("Moving"), _overlay._canvasGroup.Alpha);

        // Starting from zero makes the 1 after the launch proof that the callback raised it. The
        // callbacks are invoked directly, and each result is read without a step in between.
        _overlay._canvasGroup.Alpha = 0;
        _strike.OnLocalPlayerAirstrikeLaunched!();
        Assert.Equal((true, false, 1f), Seen());
        _strike.OnLocalPlayerAirstrikeStartMoving!();
        Assert.Equal((false, true, 1f), Seen());
        _strike.OnLocalPlayerAirstrikeExploded!();
        // The blast hides the overlay through its alpha alone; the animator stays in the moving
        // state.
        Assert.Equal((false, true, 0f), Seen());

        // Disabling puts the animator back to its launching flags, ready for another run, and
        // takes the overlay's handler off the strike, so that the callback becomes null.
        _overlay.Enabled = false;
        Assert.Equal((true, false), (animator.GetBool("Launching"), animator.GetBool("Moving")));
        Assert.Null(_strike.OnLocalPlayerAirstrikeLaunched);
    }

    [Fact]
    public void A_wall_or_another_body_in_the_way_blocks_an_enemy_but_never_the_pilot()
    {
        var (mine, theirs) = (Marker(1), Marker(2));
        Step(2);
        Assert.Equal(
            (false, 1f, 0f),
            (theirs._isBlocked, theirs._notBlockedCanvasGroup.Alpha, theirs._blockedCanvasGroup.Alpha)
        );

        // The box is 20 wide, 4 high and half a unit deep, standing at z = 6 ahead of the camera
        // at z = 0. It cuts the line to the enemy, whose marker swaps its two canvas groups, while
        // the pilot's own marker stays unblocked.
        var wall = new SceneObject("Wall") { Transform = { Position = new(4, 1, 6) } }.Add<BoxCollider>(box =>
            box.Size = new(20, 4, 0.5f)
        );
        Step(2);
        Assert.Equal(
            (true, 0f, 1f),
            (theirs._isBlocked, theirs._notBlockedCanvasGroup.Alpha, theirs._blockedCanvasGroup.Alpha)
        );
        Assert.Equal((false, 1f), (mine._isBlocked, mine._notBlockedCanvasGroup.Alpha));

        // At x = 100 the wall spans 90 to 110, well clear of the camera at x = 4, so the enemy's
        // marker must recover without being rebuilt.
        wall.Transform.Position = new(100, 1, 6);
        Step(2);
        Assert.False(theirs._isBlocked);
        Assert.Equal(
            Vector3.Distance(new(4, 1.5f, 0), theirs._target!.TargetTransform.Position),
            theirs._cameraDistance,
            3
        );
    }

    [Fact]
    public void The_health_shown_changes_only_with_its_rounded_up_value_and_a_death_ends_the_marker_for_good()
    {
        var marker = Marker(2);
        // With no armor the number shown is health alone, rounded up: 100.5 gives 101.
        _enemy.Health = 100.5f;
        _enemy.Armor = 0;
        Step();
        var (text, fill) = (marker._healthAmountText.Text, marker._healthBar.FillAmount);
        Assert.Equal("101", text);

        // 100.1 still rounds up to 101, so neither the text nor the bar may move, although the
        // health beneath has changed. At 99.9 the rounded value drops to 100 and both are
        // refreshed, the bar from the exact amount.
        _enemy.Health = 100.1f;
        Step();
        Assert.Equal((text, fill), (marker._healthAmountText.Text, marker._healthBar.FillAmount));
        _enemy.Health = 99.9f;
        Step();
        Assert.Equal("100", marker._healthAmountText.Text);
        Assert.Equal(_enemy.HealthAndArmorAmount, marker._healthBar.FillAmount, 4);

        _enemy.Health = 0;
        Step();
        Assert.False(marker.Object.ActiveSelf);
        // Restoring health must not bring the marker back, so the object is checked again after
        // further steps.
        _enemy.ResetHealth();
        Step(3);
        Assert.False(marker.Object.ActiveSelf);
    }

    /// <summary>
    /// Creates a player flagged as a clone, with its own item record and character 65 equipped. The
    /// team is changed without resetting data, so health is set explicitly afterwards to make it a
    /// living candidate for a marker.
    /// </summary>
    private static PlayerStats Clone(int id, PlayerTeam team)
    {
        var record = Own(Held("65"), Held("49"), Held("9"), Held("19"));
        record.SetEquippedCharacter(65);
        var player = PlayerStatManager.Instance.Create(id, record, $"c{id}", isAI: false, isClone: true)!;
        player.ChangeTeam(team, resetData: false);
        player.ResetHealth();
        return player;
    }
}
