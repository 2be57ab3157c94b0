/*
 * Supplies what two-client throwing journeys share: who uses the items, where both stand and how a
 * thrown item is found and seen off. EnterLane comes first, since it starts the match, waits for
 * both bodies and sets the lane that every position is measured along. FaceOff then opens a round
 * with both players placed and healed. Each client moves its own body, and both work out the lane
 * for themselves from the same map.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Two enemies face each other down a lane. The one who is not the master uses the items.</summary>
internal abstract class ThrowingJourney : Journey
{
    /// <summary>
    /// Start of the lane, set together with Lane by FindLane; distances count from here.
    /// </summary>
    private Vector3 _origin;

    public override int Players => 2;
    public override bool Embedded => false;

    protected bool IsUser => !RunningMatch.IsMaster;
    protected Vector3 Lane { get; private set; }
    protected static CharacterNetwork Own => FenwickNetworkManager.Instance.LocalPlayer!;
    /// <summary>
    /// On the user's client this is the local body, on the victim's the remote one, so both clients
    /// mean the same player.
    /// </summary>
    protected CharacterNetwork UserBody =>
        FenwickNetworkManager.Instance.AllPlayerList.Single(body => body.IsMine == IsUser);
    protected CharacterNetwork VictimBody =>
        FenwickNetworkManager.Instance.AllPlayerList.Single(body => body.IsMine != IsUser);
    /// <summary>
    /// Looked up once and then kept, so the first read has to wait until both bodies exist.
    /// </summary>
    protected PlayerStats User => field ??= UserBody.Stats;
    protected PlayerStats Victim => field ??= VictimBody.Stats;
    protected bool IsVictimHurt => Victim.HealthAndArmor < Victim.MaxHealthAndArmor;

    protected static ControllerCanvasConsumableSlot Slot(SlotTypes slot) =>
        ControllerCanvasConsumableSlot._controllerCanvasConsumableSlotList.Single(button => button.SlotType == slot);

    protected async Task EnterLane()
    {
        await ReachHome();
        // An hour and a hundred kills keep the match from ending between rounds.
        var fight = RigDraw(GameModeIdConverting.TeamDeathMatch).GetState<GameModeTimedKillBaseState>()!;
        (fight.Duration, fight.KillLimit) = (3600, 100);
        await EnterMatch(map: "Harbour", seats: 2);
        await Until(() =>
            FenwickNetworkManager.Instance.AllPlayerList.Count(body => body.CharacterInstantiated && !body.Stats.IsDead)
            == 2
        );
        FindLane();
    }

    /// <summary>
    /// Tries both directions from each walkable point of a one-metre grid, x from -28 to 28 and z
    /// from -21 to 21. Cell 100, for example, is x 15, z -20.
    /// </summary>
    protected void FindLane()
    {
        (_origin, Lane) = Enumerable
            .Range(0, 57 * 43)
            .Select(cell => new Vector3(cell % 57 - 28, 0, cell / 57 - 21))
            .Where(point => NavMesh.Current!.TryGetNearest(point, 0.3f, out _))
            .SelectMany(point => new[] { (point, Vector3.Right), (point, Vector3.Forward) })
            .MaxBy(lane => Clearance(lane.Item1, lane.Item2));

        // Scores a lane by how many of eight spheres, radius 0.4 to 1.8 metres, travel 16 metres
        // without a hit. Each starts with its underside 0.2 metres above the ground point, so the
        // floor is not counted. A lane that cannot be walked straight scores -1, below a blocked
        // one's 0.
        static int Clearance(Vector3 from, Vector3 way) =>
            !NavMesh.Current!.IsStraightWalk(from, from + way * 16)
                ? -1
                : Enumerable
                    .Range(2, 8)
                    .Count(fifths =>
                        Physics.SphereCastAll(
                            from + Vector3.Up * (0.2f * fifths + 0.2f),
                            0.2f * fifths,
                            way,
                            new RaycastHit[4],
                            16,
                            RaycastSettings.Instance.LaunchArchMask
                        ) == 0
                    );
    }

    /// <summary>Both are alive, unhurt and unprotected, some metres apart.</summary>
    protected async Task FaceOff(string round, float distance)
    {
        await Until(() => !User.IsDead && !Victim.IsDead);
        // Spawn protection begins a moment after the spawn.
        await Seconds(0.5f);
        await Until(() => !User.IlvulOn && !Victim.IlvulOn);
        await Meet($"{round} alive");
        Stand(IsUser ? 0 : distance);
        await Seconds(1);
        User.ResetHealth();
        Victim.ResetHealth();
        await Meet($"{round} ready");
    }

    /// <summary>
    /// Moves this client's own body and turns it to face the other: the user looks down the lane,
    /// the victim back up it.
    /// </summary>
    protected void Stand(float metresDownTheLane)
    {
        Own.Get<FW_NetworkTransform>()!.Teleport(OnLane(metresDownTheLane) + Vector3.Up * 0.05f);
        Own.FirstPersonViewHolderMono!.FPSController.FPSRotationController.ResetAxis(
            Quaternion.LookRotation(IsUser ? Lane : -Lane)
        );
    }

    protected Vector3 OnLane(float metres) => _origin + Lane * metres;

    /// <summary>
    /// Projects the point onto the lane, so a mine 11 metres along and one aside puts the player at
    /// 11.
    /// </summary>
    protected void StandAt(Vector3 point) => Stand(Vector3.Dot(point - _origin, Lane));

    /// <summary>
    /// Takes the first match in the list, which is why AssertAllGone should empty it before another
    /// throw.
    /// </summary>
    protected Task<T> Thrown<T>()
        where T : AbstractThrowPlayerInGameInventoryWeaponView =>
        Get(
            () => User.Inventory.ThrowPlayerInGameInventoryWeaponViewList.OfType<T>().FirstOrDefault(),
            what: typeof(T).Name
        );

    protected void Picture(string name) => Shot($"{name}-{(IsUser ? "user" : "victim")}");

    protected async Task AssertAllGone(AbstractThrowPlayerInGameInventoryWeaponView item)
    {
        await Until(() => !item.IsSpawned, within: 30);
        await Until(() =>
            User.Inventory
                is { ThrowPlayerInGameInventoryWeaponViewList: [], ThrowPlayerInGameInventoryWeaponViewEffectList: [] }
        );
    }
}
