/*
 * Follows the timed planting and defusing of a bomb when something else ends it: the local
 * player's death, or a defuse by another player. The constructor enters a room, readies an armed
 * and living local player, and sets up the controls and the action canvas. The tests then press a
 * button, let some exchanges pass until the ring is up, send the ending event, and compare the
 * ring with the two buttons.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Hud;

/// <summary>The timed plant and defuse, in a room, since each press and its end speak to the other players.</summary>
public sealed class BombActionTests : RoomTest
{
    private readonly ControllerCanvas _controls;
    private readonly DefuseCanvas _action;
    private readonly PlayerStats _me;

    /// <summary>
    /// The mode is selected before the canvases are built, and the spawn event is sent after both
    /// are initialised so that they can react to it. Hiding the bomb buttons last gives each test a
    /// known start, from which it shows the ones it needs.
    /// </summary>
    public BombActionTests()
    {
        Enter();
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        GameConfig.ControlsActive.Value = true;
        _me = PlayerStatManager.Instance.LocalPlayerStats;
        _me.ResetHealth();
        var rifle = new PlayerWeaponItem(9, 0, 1, [], new OwnerProfile(Host));
        _me.Inventory.AddWeaponItem(rifle);
        _me.Inventory.EquipWeapon(rifle);
        _controls = ControllerCanvas.Build();
        _controls.InitCanvas();
        _action = DefuseCanvas.Build();
        _action.InitCanvas();
        EventManager.Send(EventPlayerSpawn.Create(new(Host)));
        _controls.HideBombButtons();
        Exchange(1);
    }

    [Fact]
    public void Dying_while_planting_puts_the_ring_away_without_a_cancel_and_leaves_the_buttons_to_the_bomb_site()
    {
        // Recording starts before the press, so a cancel sent at any point of the action would be
        // caught.
        var cancels = Record<EventBombPlantCancel>();
        _controls.PlantButton.SetActive(true);
        _action.OnBombPlantButtonDown();
        Exchange(10);
        Assert.True(RingShown);

        Kill(_me);
        Exchange(1);
        // The plant button was switched on by the test and must stay on: death ends the action,
        // but showing or hiding that button is left to the bomb site.
        Assert.Equal(
            (false, true, false),
            (RingShown, _controls.PlantButton.ActiveSelf, _controls.DefuseButton.ActiveSelf)
        );
        Assert.Empty(cancels);
    }

    [Fact]
    public void A_bomb_defused_by_another_player_ends_the_local_defuse_and_takes_only_the_defuse_button_away()
    {
        _controls.PlantButton.SetActive(true);
        _controls.DefuseButton.SetActive(true);
        _action.OnBombDefuseButtonDown();
        Exchange(10);
        Assert.True(RingShown);

        // No exchange follows, so the ring and the button must change while the event is being
        // handled. The plant button, lit beforehand, shows that just one of them is taken away.
        EventManager.Send(EventBombDefused.Create(new(Guest)));
        Assert.Equal(
            (false, true, false),
            (RingShown, _controls.PlantButton.ActiveSelf, _controls.DefuseButton.ActiveSelf)
        );
    }

    /// <summary>
    /// The ring is recognised by its caption's translation term. The "or" belongs to the pattern,
    /// so the label must be active in the hierarchy whichever of the two terms it has; inactive
    /// labels are searched but do not count.
    /// </summary>
    private bool RingShown =>
        _action
            .Object.GetAllInChildren<Label>(includeInactive: true)
            .Any(label => label.Term is "FW_InGame/Planting" or "FW_InGame/Defusing" && label.Object.ActiveInHierarchy);

    /// <summary>
    /// Announces a death by event alone, with the guest as killer; the victim's health is not
    /// touched here.
    /// </summary>
    private static void Kill(PlayerStats victim) =>
        EventManager.Send(
            EventPlayerKilled.Create(
                new(
                    Guest,
                    PlayerTeam.RedTeam,
                    victim.PlayerId,
                    victim.PlayerTeamValue,
                    new PlayerWeaponItem(9, 0, 1, [], new OwnerProfile(Guest)),
                    0,
                    (byte)BodyParts.Torso,
                    1,
                    AbilityTypes.None
                )
            )
        );
}
