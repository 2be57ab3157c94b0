/*
 * One script runs on two clients, and Me decides which part each plays: player 1 hunts, player 0
 * is the prey. Play goes through the scenes in order, and Meet, Exchange and Agree keep the
 * clients in step and compare what they saw. Watch subscribes to the events before the match
 * begins and fills the shared lists and sets, which later scenes read, count or clear. Places are
 * given relative to the map's ladder, so both clients work out the same positions without sending
 * them.
 */
using Fenwick.Art.Maps;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Two players see each other move, and the second hunts the first to the kill limit.</summary>
internal partial class DuelJourney : Journey
{
    /// <summary>
    /// Two, so that the kill in FallAndReturn leaves the match running and the last Hunt can end
    /// it.
    /// </summary>
    private const int KillLimit = 2;
    private const string Map = "Kiln";

    private readonly List<Type> _states = [];
    /// <summary>
    /// Ids of players seen with IlvulOn. An id stays after the shield has ended, until
    /// FallAndReturn clears the set.
    /// </summary>
    private readonly HashSet<int> _shielded = [];
    /// <summary>
    /// One line for each damage event, in order of arrival. HitOnce and FireRocket compare counts
    /// to notice a new one, and both clients must end with the same list.
    /// </summary>
    private readonly List<string> _wounds = [];
    private readonly Dictionary<int, int> _shots = [];

    public override string Name => "duel";
    public override int Players => 2;
    public override bool Embedded => false;

    private static MapMarker Ladder => GameMap.Load(Map).All(MarkerKind.Ladder).First();
    private static PlayerStats Own => RunningMatch.LocalPlayer;
    /// <summary>
    /// Single throws unless exactly one player in the list is not local, so this is usable only
    /// while both are in the match.
    /// </summary>
    private static CharacterNetwork Other =>
        FenwickNetworkManager.Instance.AllPlayerList.Single(body => !body.Stats.IsLocal);
    private bool IsHunter => Me == 1;
    /// <summary>
    /// Prey and Hunter name the same person on both clients, whereas Own and Other swap.
    /// </summary>
    private CharacterNetwork Prey => IsHunter ? Other : FenwickNetworkManager.Instance.LocalPlayer!;
    private CharacterNetwork Hunter => IsHunter ? FenwickNetworkManager.Instance.LocalPlayer! : Other;

    protected internal override async Task Play()
    {
        await ReachHome();
        // Must come before the match is entered, or the first states and the spawn shields would
        // be missed.
        Watch();
        var race = RigDraw(GameModeIdConverting.TeamDeathMatch).GetState<GameModeTimedKillBaseState>()!;
        race.KillLimit = KillLimit;
        await EnterMatch(map: Map, seats: 2);
        // Waits for both shields to have been seen, which shows that both players have spawned on
        // this client.
        await Until(() => race.IsStateActive && _shielded.Count == 2);
        Assert.Equal(
            [typeof(GameModeInitializationState), typeof(GameModeSpawnInitializationState), race.GetType()],
            _states
        );
        Assert.NotEqual(Own.PlayerTeamValue, Other.Stats.PlayerTeamValue);
        Shot("01-spawned");
        await ShowsOwnViewAndOthersModel();

        await ShowMoves();
        await Climb();
        await Spray();
        await FaceEachOther();
        await ShootScenery();
        await Wound();
        await FallAndReturn();
        await FireRocket();

        await Hunt(() => IsMatchOver);
        await See(IsHunter ? "Victory" : "Defeat");
        await Seconds(1);
        Shot("12-result");
        await Agree("every wound", _wounds);
        Assert.Equal(IsHunter ? MatchResult.Victory : MatchResult.Defeat, PlayerStatManager.Instance.LocalMatchResult);
        await ReturnFromMatch();
        var local = PlayfabLocalLayer.Instance;
        // The hunter must have exactly two kills and no death, the prey the reverse, so the prey
        // never fires back in any scene.
        Assert.Equal(IsHunter ? (KillLimit, 0) : (0, KillLimit), (local.TotalKillCount, local.TotalDeathCount));
        Assert.Equal(IsHunter, local.TotalLeaguePoint > 0);
        await Meet("home");
    }

    /// <summary>The owner sees through his own view and the other's model; a spawn shows them so again.</summary>
    private async Task ShowsOwnViewAndOthersModel()
    {
        var own = FenwickNetworkManager.Instance.LocalPlayer!;
        bool Shown() =>
            own.FirstPersonViewHolderMono is { Object.ActiveSelf: true }
            && Other.FirstPersonViewHolderMono is null
            && own.PlayerInGameCharacterItemRenderView is { RenderersActive: false }
            && Other.PlayerInGameCharacterItemRenderView is { RenderersActive: true };

        // Over a lossy link the other's model may still be on its way.
        await Until(Shown);
        // Both models are set the wrong way round on purpose. The check after the spawn calls does
        // not wait, so OnPlayerSpawn has to put them right at once.
        own.PlayerInGameCharacterItemRenderView!.ChangeRenderActivation(true);
        Other.PlayerInGameCharacterItemRenderView!.ChangeRenderActivation(false);
        own.OnPlayerSpawn();
        Other.OnPlayerSpawn();
        Assert.True(Shown(), "A spawn shows the owner his own view and the other's model.");
    }

    /// <summary>
    /// The centre of the part's first collider, used both as an aiming point and to measure how
    /// high a head is. It follows the animated or fallen model, not the player's transform.
    /// </summary>
    private static Vector3 PartOf(CharacterNetwork body, BodyParts part) =>
        PartsOf(body).First(profile => profile.BodyPart == part).Colliders[0].Bounds.Centre;

    private static IEnumerable<BodyProfile> PartsOf(CharacterNetwork body) =>
        body.PlayerInGameCharacterItemRenderView!.ThirdPersonViewHolderMono.RaycastTriggerHolder.RaycastTriggerArray.Select(
            target => target.BodyProfile
        );

    private void Watch()
    {
        MessageBroker.Subscribe<EventGameModeStateStarted>(started => _states.Add(started.GameModeState.GetType()));
        EventManager.Subscribe<EventPlayerDamaged>(hit =>
        {
            var victim = PlayerStatManager.Instance.Find(hit.VictimPlayerId);
            // A torso hit of 30 that leaves 70 health and 50 armor reads "Torso 30: 70+50".
            // HitOnce depends on the part's name coming first.
            _wounds.Add($"{hit.BodyPart} {hit.Damage}: {victim.Health}+{victim.Armor}");
        });
        EventManager.Subscribe<EventPlayerShoot>(fired =>
        {
            if (!fired.ShootData.ByPassPhsyicalBullet)
                _shots[fired.ShootData.ShooterID] = _shots.GetValueOrDefault(fired.ShootData.ShooterID) + 1;
        });
        // Polled each frame, because shields, sounds and effects are states that come and go, not
        // events that are subscribed to here.
        EveryFrame(() =>
        {
            _shielded.UnionWith(
                PlayerStatManager
                    .Instance.PlayerStatList.Where(player => player.IlvulOn)
                    .Select(player => player.PlayerId)
            );
            WatchEffects();
        });
    }

    private Task Hunt(Func<bool> until) => IsHunter ? Fight(until) : Until(until, within: 180);

    /// <summary>Both do the same at the same time, and each looks for it in the other.</summary>
    private async Task ShowMoves()
    {
        await Seconds(1);
        // Taken before the meeting, while neither has been told to move, so its height can serve
        // as the floor for the jump.
        var start = Other.Transform.Position;
        await Meet("spawned");
        await JumpUntilSeen(start.Y);
        await Press(Key.W, 1);
        await Until(() => (Other.Transform.Position - start).WithY(0).Length() > 1);

        // A runner leans, so his height is taken once he is seen to have stopped.
        await Meet("stopped");
        await Seconds(1.5f);
        var standing = PartOf(Other, BodyParts.Head).Y - Other.Transform.Position.Y;
        await Meet("moved");
        await Press(Key.C);
        await Until(
            () =>
                Other.MovementState == PlayerMovementState.Crouch
                && PartOf(Other, BodyParts.Head).Y - Other.Transform.Position.Y < standing - 0.2f,
            within: 3
        );
        // Neither may stand up again before the other has seen him crouch.
        await Meet("crouched");
        await Press(Key.C);
    }

    /// <summary>On a bad line, one stall can swallow a whole jump.</summary>
    private async Task JumpUntilSeen(float floor)
    {
        const int MostJumps = 5;
        var seen = false;
        // Once true, it stays true. It is checked each frame because the height and the state must
        // be seen together, at some point of a short jump.
        using var watch = EveryFrame(() =>
            seen |= Other.Transform.Position.Y > floor + 0.3f && Other.MovementState == PlayerMovementState.InAir
        );
        for (var jump = 0; jump < MostJumps; jump++)
        {
            await Press(Key.Space);
            await Seconds(1.5f);
            // Both answers are needed: one who has already seen a jump goes on jumping until the
            // other has seen one too.
            if (!(await Exchange($"jump {jump}", seen)).Contains(false))
                return;
        }
        Assert.Fail("A jump was never seen.");
    }

    /// <summary>In turn, one climbs while the other watches from below.</summary>
    private async Task Climb()
    {
        var (ladder, back) = (Ladder, Ladder.Rotation * Vector3.Back);
        for (var climber = 0; climber < Players; climber++)
        {
            // The climber stands 1 from the ladder and the watcher 4, which leaves the way free.
            await RunTo(ladder.Position + back * (Me == climber ? 1 : 4));
            await LookAt(ladder.Position + Vector3.Up * 2.2f);
            await Meet($"at the ladder {climber}");
            if (Me == climber)
            {
                Hold(Key.W);
                await Until(() => Feet.Y > ladder.Position.Y + 1.2f, within: 5);
                Release(Key.W);
            }
            else
            {
                // The watcher asks for 1.1 where the climber stops at 1.2, so a small difference
                // in the position he receives does not matter. The climber hangs there until both
                // meet.
                await Until(() =>
                    Other.MovementState == PlayerMovementState.OnLadder
                    && Other.Transform.Position.Y > ladder.Position.Y + 1.1f
                );
                Shot("02-climbing");
            }
            await Meet($"climbed {climber}");
            if (Me != climber)
                continue;
            Hold(Key.S);
            await Until(() => Own.MovementState == PlayerMovementState.Standing, within: 5);
            Release(Key.S);
        }
    }

    private async Task FaceEachOther()
    {
        // The two end up about 3.6 apart, with the prey nearer the ladder.
        await RunTo(Ladder.Position + Ladder.Rotation * (IsHunter ? new Vector3(1, 0, -5) : new(0, 0, -1.5f)));
        await Meet("in place");
        await Seconds(0.5f);
        // Aims only after both have arrived and stood for half a second, because the other's head
        // would still move.
        await LookAt(PartOf(Other, BodyParts.Head));
        await Meet("face to face");
        Shot("04-facing");
    }

    /// <summary>
    /// The torso comes first, without the head's sound. On the head, only the hunter may hear it.
    /// </summary>
    private async Task Wound()
    {
        Assert.DoesNotContain("event:/hit/head", await HitOnce(BodyParts.Torso));
        Shot("06-hit");
        Assert.Equal(IsHunter, (await HitOnce(BodyParts.Head)).Contains("event:/hit/head"));
        Shot("07-head-hit");
    }

    /// <summary>Returns what was heard meanwhile.</summary>
    private async Task<HashSet<string>> HitOnce(BodyParts part)
    {
        var before = _wounds.Count;
        // Emptied before the meeting, so that the sounds found afterwards belong to this hit on
        // either client.
        _heard.Clear();
        await Meet($"{part} is next");
        if (IsHunter)
            await ShootOnceAt(PartOf(Prey, part));
        await Until(() => _wounds.Count > before, within: 5);
        // Gives the frame watcher time to pick up sounds that start with or just after the damage
        // event.
        await Frames(2);
        Assert.StartsWith($"{part} ", _wounds[^1]);
        Assert.Equal(IsHunter, _heard.Contains("event:/hit/body"));
        await Agree($"the hit on the {part}", new[] { Prey.Stats.Health, Prey.Stats.Armor });
        // This is the shared set itself, not a copy. Read it before the next call clears it.
        return _heard;
    }

    private async Task ShootOnceAt(Vector3 point)
    {
        await LookAt(point);
        // He holds still first, so that his aim reaches the others at rest: a sample taken on the move may be lost.
        await Seconds(0.6f);
        await Press(Key.MouseLeft);
    }

    private async Task FallAndReturn()
    {
        var (prey, hunter) = (Prey.Stats, Hunter.Stats);
        await Hunt(() => prey.IsDead);
        var grave = Prey.Transform.Position;
        // Limbs that are no longer kinematic show that physics has taken over the body. Next the
        // head has to sink below 0.7 above the grave.
        await Until(() => PartsOf(Prey).All(part => part.Rigidbody is { IsKinematic: false }), within: 1);
        await Until(() => PartOf(Prey, BodyParts.Head).Y < grave.Y + 0.7f, within: 3);
        await Seconds(0.5f);
        Shot("08-fallen");
        Assert.InRange(Vector3.Distance(PartOf(Prey, BodyParts.Torso), grave), 0, 5);
        Assert.Equal((1, 1), (hunter.KillCount, prey.DeathCount));
        await Agree("the shots fired", _shots[hunter.PlayerId]);

        // The spawn shields are still noted here. With the set emptied, the prey's id can only
        // return through a new shield, which marks his respawn.
        _shielded.Clear();
        await Until(() => _shielded.Contains(prey.PlayerId));
        Assert.True(Vector3.Distance(Prey.Transform.Position, grave) > 3, "He stood up where he fell.");
        Assert.Equal(prey.MaxHealthAndArmor, prey.HealthAndArmor);
        await Seconds(0.5f);
        Shot("09-respawned");
        // A head at standing height above the feet shows that the model is upright again and not
        // still limp.
        Assert.InRange(PartOf(Prey, BodyParts.Head).Y - Prey.Transform.Position.Y, 1.2f, 2);
    }
}

/// <summary>The duel over a slow line that loses packets.</summary>
internal sealed class LossyDuelJourney : DuelJourney
{
    /// <summary>
    /// Play is inherited whole, so a time limit changed in the duel has to hold on this slower line
    /// as well.
    /// </summary>
    public override string Name => "duel-lossy";
    public override float Delay => 0.1f;
    public override float Loss => 0.05f;
}
