namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>Keeps one scripted bot on its spot of the range: it may walk a loop and fire at a steady pace, and comes back when killed.</summary>
public sealed class AISpawnHelper : Component
{
    public const string RoutineTag = "AITrialModeCoroutineTag";

    private const string AIName = "BOT-";
    private const short HighestId = 30;
    private const float RespawnSeconds = 1;
    private const float MeshSearchDistance = 100;
    private const float ArrivalDistance = 1;

    private short _id;
    private AIMind? _ai;
    private bool _isInitialized;
    private RoutineHandle _fireRoutine,
        _movementRoutine;

    /// <summary>Makes an ordinary bot of the player's strength, in place of the outfit.</summary>
    public bool CalculcateAIBasedOnElo { get; set; }
    public TrialOutfit Outfit { get; set; } = new();
    public bool FireEnabled { get; set; }
    public float FiringDelay { get; set; } = 1;
    public bool MovementEnabled { get; set; }

    /// <summary>The loop, in the world. It ends on the bot's own spot.</summary>
    public List<Vector3> AIMovementVectors { get; } = [];

    public void ResetAI()
    {
        if (!_ai.Exists())
            return;
        StopScripts();
        TrialOutfit.Post(_ai, AIName, Transform);
        if (FireEnabled)
            _fireRoutine = Run(Fire(_ai));
        if (MovementEnabled && AIMovementVectors.Count > 0)
            _movementRoutine = Run(Walk(_ai));
    }

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        EventManager.Subscribe<EventPlayerKilled>(OnPlayerKilled).AddTo(this);
    }

    protected override void OnDestroy() => Routine.Stop(RoutineTag);

    private RoutineHandle Run(IEnumerable<Wait> steps) => Routine.Start(steps, RoutineTag, owner: this);

    private void StopScripts()
    {
        _fireRoutine.Stop();
        _movementRoutine.Stop();
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (
            _isInitialized
            || PlayerStatManager.Instance.TryFind(spawn.PlayerSpawnData.PlayerID) is not { IsLocal: true }
        )
            return;
        _isInitialized = true;
        Run(CreateAI());
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        if (killed.PlayerKillData.VictimID != _id)
            return;
        StopScripts();
        Routine.After(RespawnSeconds, Respawn, RoutineTag, owner: this);
    }

    private void Respawn()
    {
        if (!_ai.Exists())
            return;
        FenwickNetworkManager.Instance?.Serialize_Spawn(_ai.Stats, 0);
        Arm(_ai);
        ResetAI();
    }

    private IEnumerable<Wait> CreateAI()
    {
        for (_id = HighestId; PlayerStatManager.Instance.IsExist(_id); )
            _id--;
        if (CalculcateAIBasedOnElo)
        {
            var local = PlayfabLocalLayer.Instance;
            AIInstantiateManager.Instance.CreateAIInManager(
                _id,
                TrialOutfit.EnemyTeam,
                EloSettings.CalculateInventoryElo(RunningMatch.LocalPlayer),
                local.TotalLeaguePoint,
                isCompetitive: false,
                local.InventoryElo
            );
        }
        else
            Outfit.CreateBot(_id, AIName, isCompetitive: false);

        while ((_ai = AIManager.Instance?.FindAI(_id)) is null)
            yield return Wait.Frame;
        Arm(_ai);
        ResetAI();
    }

    private void Arm(AIMind bot)
    {
        if (CalculcateAIBasedOnElo || Outfit.WeaponData is not { } weapon)
            return;
        bot.Stats.Inventory.AddWeaponItem(new(weapon.ID, _id, Outfit.WeaponLevel, 0, null, new OwnerProfile(_id)));
        bot.Stats.Inventory.EquipWeapon((int)weapon.ID);
    }

    private IEnumerable<Wait> Fire(AIMind bot)
    {
        while (bot.Exists())
        {
            if (bot.AbsoluteTarget is not null)
                bot.ShootProcedureLocal();
            yield return Wait.Seconds(FiringDelay);
        }
    }

    private IEnumerable<Wait> Walk(AIMind bot)
    {
        var agent = bot.AIMovement.Agent;
        for (var index = 0; bot.Exists(); index = (index + 1) % (AIMovementVectors.Count + 1))
        {
            var point = index < AIMovementVectors.Count ? AIMovementVectors[index] : Transform.Position;
            if (NavMesh.Current!.TryGetNearest(point, MeshSearchDistance, out var destination))
            {
                agent.SetDestination(destination);
                while (bot.Exists() && Vector3.Distance(bot.Transform.Position, destination) > ArrivalDistance)
                {
                    if (!agent.HasPath && !agent.PathPending)
                        agent.SetDestination(destination);
                    yield return Wait.Frame;
                }
            }
            yield return Wait.Frame;
        }
    }
}
