/*
 * Counts what bots do during a match, from two sources that fill one BotTally. Events report
 * shots, hits, throws and blasts as they happen, while Look, called once a frame, reads each bot's
 * state and finds deaths, respawns, reloads, heals and places. The private collections remember
 * what was seen in earlier frames, so that a lasting state is counted once, when it begins or
 * ends. The constructor subscribes, so a watch must exist before the events it is to count.
 */
namespace Fenwick.Journeys.Bots;

/// <summary>What the bots of a match were seen to do.</summary>
internal sealed class BotTally
{
    public int Shots { get; set; }
    public int Hits { get; set; }
    public int Reloads { get; set; }
    public int Throws { get; set; }
    public int Blasts { get; set; }
    public int Gadgets { get; set; }
    public int ItemHits { get; set; }
    public int Heals { get; set; }
    public int Deaths { get; set; }
    public int Respawns { get; set; }
    /// <summary>
    /// Counted per living bot and frame: two bots upstairs during one frame add 2.
    /// </summary>
    public int FramesUpstairs { get; set; }
    public int FramesDownstairs { get; set; }
    public HashSet<int> HotSpotsVisited { get; } = [];
    public List<string> Stuck { get; } = [];
    public HashSet<string> Strayed { get; } = [];
}

/// <summary>Follows every bot on the master, frame by frame.</summary>
internal sealed class BotWatch
{
    private const float StuckSeconds = 10;
    private const float StuckRadius = 1;
    private const float UpstairsHeight = 2;
    private const float VisitDistance = 5;
    private const float Lowest = -2;

    /// <summary>
    /// Where and when a bot's present stay began, by bot id. An entry is replaced once he is more
    /// than StuckRadius away from it.
    /// </summary>
    private readonly Dictionary<int, (Vector3 Place, float Since)> _anchors = [];
    private readonly HashSet<int> _reloading = [];
    /// <summary>
    /// Bots whose death has been counted and who have not been seen alive since.
    /// </summary>
    private readonly HashSet<int> _fallen = [];
    private readonly Dictionary<int, float> _healthBeforeMedkit = [];

    public BotWatch()
    {
        EventManager.Subscribe<EventPlayerShoot>(shot =>
        {
            if (!IsBot(shot.ShootData.ShooterID))
                return;
            Tally.Shots++;
            // Standing to shoot is not being stuck.
            _anchors.Remove(shot.ShootData.ShooterID);
        });
        EventManager.Subscribe<EventPlayerDamaged>(hit =>
        {
            if (!IsBot(hit.ShooterPlayerId))
                return;
            if (hit.Weapon is { WeaponData.IsConsumable: true })
                Tally.ItemHits++;
            else
                Tally.Hits++;
        });
        EventManager.Subscribe<EventPlayerThrowGrenade>(thrown =>
        {
            if (thrown.GrenadeView is not { ThrowerStats.IsAI: true } item)
                return;
            // Gadgets are thrown like grenades, and the slot they come from tells them apart.
            if (item.TargetInventoryObject.WeaponData.SlotType == SlotTypes.ActiveAbilityCharacterSlot)
                Tally.Gadgets++;
            else
                Tally.Throws++;
        });
        EventManager.Subscribe<EventConsumableUse>(use =>
        {
            // The use itself is not yet a heal. Look counts one when health exceeds this mark:
            // used at 60 and hit down to 40, the bot must get above 60.
            if (use is { PlayerStats.IsAI: true, ConsumableType: WeaponTypes.Medkit })
                _healthBeforeMedkit[use.PlayerStats.PlayerId] = use.PlayerStats.HealthAndArmor;
        });
        EventManager.Subscribe<EventGrenadeExplode>(blast => Tally.Blasts += IsBot(blast.GrenadeView.OwnerId) ? 1 : 0);
    }

    public BotTally Tally { get; } = new();

    public void Look()
    {
        // While controls are off nobody can move, so waiting then must not count towards being
        // stuck.
        if (!GameConfig.ControlsActive.Value)
            _anchors.Clear();
        else
            AIManager.Instance.AIList.ForEach(Look);
    }

    private static bool IsBot(int playerId) => AIManager.Instance.FindAI(playerId) is not null;

    private void Look(AIMind bot)
    {
        // A dead bot is left out of all that follows, and his anchor is dropped so that the time
        // he lies there is not taken for being stuck.
        if (bot.Stats.IsDead)
        {
            Tally.Deaths += _fallen.Add(bot.Id) ? 1 : 0;
            _anchors.Remove(bot.Id);
            _healthBeforeMedkit.Remove(bot.Id);
            return;
        }

        if (_healthBeforeMedkit.TryGetValue(bot.Id, out var wounded) && bot.Stats.HealthAndArmor > wounded)
        {
            _healthBeforeMedkit.Remove(bot.Id);
            Tally.Heals++;
        }

        // Remove succeeds in the first living frame after a counted death, which makes that frame
        // the respawn.
        Tally.Respawns += _fallen.Remove(bot.Id) ? 1 : 0;
        // Add succeeds in the first frame of a reload, so one that lasts 90 frames counts once.
        if (!bot.Stats.Inventory.IsReloading)
            _reloading.Remove(bot.Id);
        else if (_reloading.Add(bot.Id))
            Tally.Reloads++;

        var place = bot.Transform.Position;
        if (place.Y > UpstairsHeight)
            Tally.FramesUpstairs++;
        else
            Tally.FramesDownstairs++;
        foreach (var (index, spot) in AIHotSpot.HotSpots.Index())
            if (Vector3.Distance(spot.Transform.Position, place) < VisitDistance)
                Tally.HotSpotsVisited.Add(index);
        var map = GameModeSettings.Instance.SelectedMapSettings;
        if (
            place.Y < Lowest
            || place.X < map.MapMinXPosition
            || place.X > map.MapMaxXPosition
            || place.Z < map.MapMinZPosition
            || place.Z > map.MapMaxZPosition
        )
            Tally.Strayed.Add(bot.Name);

        // A guard at its post does not want to move.
        var isPosted =
            bot.BehaviorController!.BehaviorState == AIBehaviorController.BehaviorStates.Objective
            && bot.AIMovement.Agent.RemainingDistance < 2 * StuckRadius;
        // Distance is measured from the anchor, not from the last frame, so a slow walk still
        // counts as moving: at 0.2 m/s a bot gets a new anchor after some 5 s.
        if (
            isPosted
            || !_anchors.TryGetValue(bot.Id, out var anchor)
            || Vector3.Distance(anchor.Place, place) > StuckRadius
        )
            _anchors[bot.Id] = (place, Clock.Time);
        else if (Clock.Time - anchor.Since > StuckSeconds)
        {
            Tally.Stuck.Add(
                $"{bot.Name} at {place:0.0}, {bot.BehaviorController.BehaviorState}, with {bot.Stats.Inventory.EquippedWeapon?.WeaponData.Name}, target {bot.AbsoluteTarget?.AimAssistTarget?.PlayerID} at {bot.AbsoluteTargetDistance:0} m"
            );
            // The next frame sets a new anchor, so a bot who stays stuck is reported again after
            // another 10 s.
            _anchors.Remove(bot.Id);
        }
    }
}
