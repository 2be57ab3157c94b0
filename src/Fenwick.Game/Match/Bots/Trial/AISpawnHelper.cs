/*
 * Runs the life of one practice bot, from the local player's first spawn until this component is
 * destroyed. That spawn starts CreateAI, which picks an id, has the bot made, waits for it to
 * appear in AIManager, arms it and calls ResetAI. ResetAI posts the bot at this object's transform
 * and starts the fire and walk routines that are enabled. A kill stops both routines, and a second
 * later Respawn arms the bot and resets it again. Set the loadout and options before the local
 * player spawns, because creation reads them then.
 */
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

    /// <summary>Where the search for a free player id stands; every search starts again from the top.</summary>
    private static short _nextID;

    /// <summary>Makes an ordinary bot of the player's strength, in place of the designed loadout.</summary>
    private bool _calculcateAIBasedOnElo;

    /// <summary>
    /// Null means that the caller chose no such item in SetDesignedLoadout.
    /// </summary>
    private CharacterData? _characterData;
    private int _characterLevel = 1;
    private WeaponData? _weaponData;
    private int _weaponLevel = 1;
    private ArmorData? _bodyArmorData;
    private int _bodyArmorLevel = 1;
    private ArmorData? _headArmorData;
    private int _headArmorLevel = 1;
    private ArmorData? _legArmorData;
    private int _legArmorLevel = 1;
    private HelmetData? _helmetData;

    /// <summary>
    /// Read when ResetAI starts the routines, so a later change shows at the next reset or respawn.
    /// The same goes for _movementEnabled.
    /// </summary>
    private bool _fireEnabled;
    /// <summary>
    /// In seconds, and read again before each wait, so a new value applies while the bot is firing.
    /// </summary>
    private float _firingDelay = 1;
    private bool _movementEnabled;

    /// <summary>The loop, in the world. It ends on the bot's own spot.</summary>
    private readonly List<Vector3> _aiMovementVectors = [];

    /// <summary>
    /// Stays 0 until CreateAI picks an id; kills are matched against it.
    /// </summary>
    private short _id;
    private AIMind? _ai;
    private bool _isInitialized;
    private RoutineHandle _fireRoutine,
        _movementRoutine;

    public bool CalculcateAIBasedOnElo
    {
        get => _calculcateAIBasedOnElo;
        set => _calculcateAIBasedOnElo = value;
    }

    public bool FireEnabled
    {
        get => _fireEnabled;
        set => _fireEnabled = value;
    }

    public float FiringDelay
    {
        get => _firingDelay;
        set => _firingDelay = value;
    }

    public bool MovementEnabled
    {
        get => _movementEnabled;
        set => _movementEnabled = value;
    }

    /// <summary>
    /// Filled by the caller. The bot's own spot need not be added, since Walk visits it after the
    /// last point.
    /// </summary>
    public List<Vector3> AIMovementVectors => _aiMovementVectors;

    /// <summary>Sets the designed loadout; what is left out is the standard issue.</summary>
    public void SetDesignedLoadout(
        WeaponData? weapon = null,
        int weaponLevel = 1,
        CharacterData? character = null,
        int characterLevel = 1,
        ArmorData? bodyArmor = null,
        int bodyArmorLevel = 1,
        ArmorData? headArmor = null,
        int headArmorLevel = 1,
        ArmorData? legArmor = null,
        int legArmorLevel = 1,
        HelmetData? helmet = null
    )
    {
        (_weaponData, _weaponLevel, _characterData, _characterLevel) = (weapon, weaponLevel, character, characterLevel);
        (_bodyArmorData, _bodyArmorLevel, _headArmorData, _headArmorLevel) = (
            bodyArmor,
            bodyArmorLevel,
            headArmor,
            headArmorLevel
        );
        (_legArmorData, _legArmorLevel, _helmetData) = (legArmor, legArmorLevel, helmet);
    }

    public void ResetAI()
    {
        if (!_ai.Exists())
            return;
        // Must come before the new starts, or an old routine would go on beside the new one and
        // the bot would fire at twice its pace.
        StopScripts();
        TrialOutfit.Post(_ai, AIName, Transform);
        if (_fireEnabled)
            _fireRoutine = Run(Fire(_ai));
        if (_movementEnabled && _aiMovementVectors.Count > 0)
            _movementRoutine = Run(Walk(_ai));
    }

    /// <summary>The first id from the top that no player holds.</summary>
    internal static short NextFreeId()
    {
        // Counts down from 30: if 30 and 29 are held, the result is 28. The id is not reserved, so
        // a second search returns the same one until a player holds it.
        for (_nextID = HighestId; PlayerStatManager.Instance.IsExist(_nextID); )
            _nextID--;
        return _nextID;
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
        // Reacts to the local player's first spawn alone; his later respawns must not create a
        // second bot.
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
        // Stopped at once, so the bot neither fires nor walks during the second before it
        // respawns.
        StopScripts();
        Routine.After(RespawnSeconds, Respawn, RoutineTag, owner: this);
    }

    private void Respawn()
    {
        // The bot may have been removed while the delay ran.
        if (!_ai.Exists())
            return;
        FenwickNetworkManager.Instance?.Serialize_Spawn(_ai.Stats, 0);
        // The designed gun is handed over afresh, with full ammunition: the bot keeps its record and
        // loadout, but a target that fires at its pace for the whole session would otherwise run dry for good.
        Arm(_ai);
        ResetAI();
    }

    private IEnumerable<Wait> CreateAI()
    {
        // Chosen before either branch, because the bot, its weapon and the kill check all use this
        // id.
        _id = NextFreeId();
        // An ordinary bot is rated by the local player's inventory and league points, and the
        // designed items are ignored.
        if (_calculcateAIBasedOnElo)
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
            DesignedLoadout().CreateBot(_id, AIName, isCompetitive: false);

        // Polls once per frame until the manager lists the bot; a missing manager also counts as
        // not yet there. Arming and posting need the bot itself.
        while ((_ai = AIManager.Instance?.FindAI(_id)) is null)
            yield return Wait.Frame;
        Arm(_ai);
        ResetAI();
    }

    /// <summary>
    /// Levels are kept as int and narrowed to byte here, so they have to lie between 0 and 255.
    /// </summary>
    private TrialOutfit DesignedLoadout() =>
        new()
        {
            CharacterData = _characterData,
            CharacterLevel = (byte)_characterLevel,
            WeaponData = _weaponData,
            WeaponLevel = (byte)_weaponLevel,
            BodyArmorData = _bodyArmorData,
            BodyArmorLevel = (byte)_bodyArmorLevel,
            HeadArmorData = _headArmorData,
            HeadArmorLevel = (byte)_headArmorLevel,
            LegArmorData = _legArmorData,
            LegArmorLevel = (byte)_legArmorLevel,
            HelmetData = _helmetData,
        };

    private void Arm(AIMind bot)
    {
        // Without a designed weapon, or for a bot rated by Elo, the weapons it was created with
        // are left alone.
        if (_calculcateAIBasedOnElo || _weaponData is not { } weapon)
            return;
        // The item must be in the inventory before EquipWeapon can select it by the same id.
        bot.Stats.Inventory.AddWeaponItem(new(weapon.ID, _id, (byte)_weaponLevel, 0, null, new OwnerProfile(_id)));
        bot.Stats.Inventory.EquipWeapon((int)weapon.ID);
    }

    private IEnumerable<Wait> Fire(AIMind bot)
    {
        while (bot.Exists())
        {
            // A pass without a target fires nothing but still waits the full delay.
            if (bot.AbsoluteTarget is not null)
                bot.ShootProcedureLocal();
            yield return Wait.Seconds(_firingDelay);
        }
    }

    private IEnumerable<Wait> Walk(AIMind bot)
    {
        var agent = bot.AIMovement.Agent;
        // The index runs one past the list, and that extra step stands for the bot's own spot.
        // With two points the order is 0, 1, own spot, then 0 again.
        for (var index = 0; bot.Exists(); index = (index + 1) % (_aiMovementVectors.Count + 1))
        {
            var point = index < _aiMovementVectors.Count ? _aiMovementVectors[index] : Transform.Position;
            // A point with no mesh within 100 units is skipped, and the walk goes on to the next.
            if (NavMesh.Current!.TryGetNearest(point, MeshSearchDistance, out var destination))
            {
                agent.SetDestination(destination);
                // A point already within reach gives no path to start on, so it counts as reached at once.
                while (bot.Exists() && !(agent.HasPath && agent.Velocity != Vector3.Zero) && !Near(bot, destination))
                    yield return Wait.Frame;
                // Waits for arrival. If the path is lost on the way the destination is set again,
                // but not while a path is still pending, which would restart the search each
                // frame.
                while (bot.Exists() && !Near(bot, destination))
                {
                    if (!agent.HasPath && !agent.PathPending)
                        agent.SetDestination(destination);
                    yield return Wait.Frame;
                }
            }
            // Gives up at least one frame per pass. Without it, a loop whose points are all
            // skipped or already within reach would spin without ever yielding.
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Measured in all three dimensions, so a difference in height counts too. Exactly 1 unit away
    /// is near.
    /// </summary>
    private static bool Near(AIMind bot, Vector3 destination) =>
        Vector3.Distance(bot.Transform.Position, destination) <= ArrivalDistance;
}
