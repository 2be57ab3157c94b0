namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>Something that a shot can hit: a body part, a piece of scenery or a gadget. Bullets pass through colliders without one.</summary>
public sealed class RaycastTriggerMono : TriggerMono
{
    public const int NoPlayer = -1;

    private static readonly Dictionary<int, RaycastTriggerMono> AllRaycastTriggerDic = [];

    public PlayerTeam OwnerTeam;

    /// <summary>The player who owns an environment target, such as a turret.</summary>
    public int OwnerPlayerID = NoPlayer;

    /// <summary>Shots and damage of the owner's team pass over it.</summary>
    public bool IgnoreOwnerTeam;
    private Transform? _transform;
    public ObjectCategories ObjectCategory;
    public BodyProfile BodyProfile = new();
    public EnvironmentProfile Environment = new();

    /// <summary>A target can be placed while it is still being built, before it wakes.</summary>
    public new Transform Transform => _transform ??= base.Transform;

    public override AimAssistTarget? AimAssistTarget =>
        ObjectCategory switch
        {
            ObjectCategories.BodyProfile => BodyProfile.AimAssistTarget,
            ObjectCategories.Environment => Environment.AimAssistTarget,
            _ => null,
        };

    public BodyParts BodyPart => GetBodyProfile()?.BodyPart ?? BodyParts.None;

    public static RaycastTriggerMono? GetRaycastTrigger(int transformId) =>
        AllRaycastTriggerDic.GetValueOrDefault(transformId);

    /// <summary>
    /// What bullets pass and has no surface, such as the fence round the playing area, is no scenery: a shot crosses it
    /// and shows nothing in the air.
    /// </summary>
    public static bool IsScenery(Collider collider) => collider is not { BulletsPass: true, Surface: "" };

    /// <summary>Makes scenery of a collider, with the material that its surface names.</summary>
    public static RaycastTriggerMono AddScenery(Collider collider) =>
        collider.Object.Add<RaycastTriggerMono>(target =>
        {
            target.AllColliders = [collider];
            target.ObjectCategory = ObjectCategories.Environment;
            target.Environment.MaterialType = Enum.TryParse<MaterialTypes>(
                collider.Surface,
                ignoreCase: true,
                out var material
            )
                ? material
                : MaterialTypes.Concrete;
            target.Environment.CanBePenetrated = collider.BulletsPass;
        });

    /// <summary>Makes a player's body part of a collider, with the ragdoll body on its object if there is one.</summary>
    public static RaycastTriggerMono AddBodyPart(Collider collider, BodyParts part, AimAssistTarget player) =>
        collider.Object.Add<RaycastTriggerMono>(target =>
        {
            target.AllColliders = [collider];
            target.ObjectCategory = ObjectCategories.BodyProfile;
            target.BodyProfile = new()
            {
                AimAssistTarget = player,
                BodyPart = part,
                Colliders = [collider],
                Rigidbody = collider.Get<PhysicsBody>(),
            };
        });

    public override RaycastTriggerMono GetRaycastTriggerMono() => this;

    public BodyProfile? GetBodyProfile() => ObjectCategory == ObjectCategories.BodyProfile ? BodyProfile : null;

    /// <summary>Whether a player's casts pass through it: because it is his, or his team's.</summary>
    public bool IgnoreDamageOrRaycast(int playerId)
    {
        if (playerId == NoPlayer || ObjectCategory == ObjectCategories.Other)
            return false;
        var owner =
            ObjectCategory == ObjectCategories.BodyProfile ? BodyProfile.AimAssistTarget.PlayerID : OwnerPlayerID;
        return playerId == owner
            || IgnoreOwnerTeam && OwnerTeam == PlayerStatManager.Instance.Find(playerId)?.PlayerTeamValue;
    }

    protected override void OnCreate()
    {
        _transform = base.Transform;
        base.OnCreate();
        AllRaycastTriggerDic.TryAdd(CustomInstanceId, this);
        TriggerType = TriggerTypes.RaycastTrigger;
        // The tag of a tutorial dummy is what makes the crosshair take it for an enemy.
        if (Object.Tag != Marrow_Library.TAG_TutorialBody)
            Object.Tag = Marrow_Library.TAG_Triggers;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GetRaycastTrigger(CustomInstanceId) == this)
            AllRaycastTriggerDic.Remove(CustomInstanceId);
    }
}
