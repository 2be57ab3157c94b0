/*
 * Turns the trigger volumes that a player enters and leaves into movement state and on-screen
 * buttons. OnTriggerDetection and OnTriggerDetectionEnd update the ladder and smoke state, then
 * hand the volume to Report, which sets the plant or defuse button by team and sends the change as
 * an event. InitializeStats has to run before the first volume arrives, because Report reads Stats
 * without a null check.
 */
namespace Fenwick.Game.Match.Player.Movement;

/// <summary>Knows which ladders, smoke clouds and bomb areas the local player is in, and offers the buttons that go with them.</summary>
public sealed class FPSTriggerDetector : Component, IPlayerStatsObject, ITriggerDetector
{
    public TriggerMono? Ladder;
    public readonly List<TriggerMono> SmokeList = [];

    /// <summary>The ladder that the player let go of without leaving its volume.</summary>
    public TriggerMono? CachedLadder;
    public PlayerStats Stats = null!;
    /// <summary>
    /// Records the place and team, not whether the button shows: a red player in the plant area
    /// without the bomb has true here and a hidden button, and picking up the C4 there then shows
    /// it.
    /// </summary>
    public bool PlantOrDefuseButtonWillBeActivated;

    /// <summary>Cleared at every spawn of the player.</summary>
    public bool IsTriggered;
    private CompositeDisposable _compositeDisposable = new();

    public void InitializeStats(PlayerStats stats)
    {
        Stats = stats;
        // Ends the subscription to the previous inventory, so that a second call does not leave
        // two handlers running.
        _compositeDisposable.Dispose();
        _compositeDisposable = new(
            stats.Inventory.OnWeaponAddedToInventory.Subscribe(weapon =>
            {
                if (weapon.WeaponId == Marrow_Library.IND_C4 && PlantOrDefuseButtonWillBeActivated)
                    ControllerCanvas.Instance?.PlantButton.SetActive(true);
            })
        );
    }

    public void OnTriggerDetection(TriggerMono volume)
    {
        if (volume.TriggerType == TriggerTypes.Ladder)
            Ladder = volume;
        else if (volume.TriggerType == TriggerTypes.SmokeArea && !SmokeList.Contains(volume))
            SmokeList.Add(volume);
        Report(volume, inside: true);
    }

    public void OnTriggerDetectionEnd(TriggerMono volume)
    {
        if (volume.TriggerType == TriggerTypes.Ladder)
            Ladder = CachedLadder = null;
        else if (volume.TriggerType == TriggerTypes.BuyArea)
            ControllerCanvas.Instance?.ChangeBuyButtonActivation(false);
        // Needs no type check, since removing a volume that is not in the list does nothing.
        SmokeList.Remove(volume);
        Report(volume, inside: false);
    }

    protected override void OnCreate() =>
        EventManager
            .Subscribe<EventPlayerSpawn>(spawn =>
            {
                // While Stats is still null the comparison with null counts as unequal, so the
                // spawn is ignored.
                if (spawn.PlayerSpawnData.PlayerID != Stats?.PlayerId)
                    return;
                Ladder = CachedLadder = null;
                (PlantOrDefuseButtonWillBeActivated, IsTriggered) = (false, false);
            })
            .AddTo(this);

    protected override void OnDestroy() => _compositeDisposable.Dispose();

    private void Report(TriggerMono volume, bool inside)
    {
        switch (volume.TriggerType, Stats.PlayerTeamValue)
        {
            case (TriggerTypes.BombPlantArea, PlayerTeam.RedTeam):
                ControllerCanvas.Instance?.PlantButton.SetActive(
                    inside && Stats.Inventory.HasSlot(SlotTypes.Objective)
                );
                PlantOrDefuseButtonWillBeActivated = inside;
                break;
            case (TriggerTypes.C4, PlayerTeam.BlueTeam):
                ControllerCanvas.Instance?.DefuseButton.SetActive(inside);
                PlantOrDefuseButtonWillBeActivated = inside;
                break;
        }
        // Sent for all volume types and both teams, including those the switch passes over.
        EventManager.Send(EventTriggerMonoTriggered.Create(volume, inside));
    }
}
