namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>A barrier that stands in front of its owner and turns with him. When he dies it stays where it is.</summary>
public sealed class ThrowPlayerInGameShieldInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
{
    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameShieldInventoryWeaponView>(
        "shield",
        item => item.Assemble()
    );

    private Transform? _ownerTransform;

    protected override bool FollowsOwner => true;

    public override float GetVFXDuration() => LevelDuration;

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        _ownerTransform = OwnerBody;
        Follow();
        base.OnInitialized(item, controller);
        // Its owner has the bar below his line of fire.
        _infoTransform.LocalPosition = new(0, ThrowerStats.IsLocal ? 1.05f : 0.5f, GadgetLooks.ShieldRadius);
    }

    protected override void PutToGround()
    {
        base.PutToGround();
        if (_ownerTransform is not { } owner)
            return;
        Transform.Rotation = _explosionRotation = Quaternion.Euler(0, owner.EulerAngles.Y, 0);
        FreezeMovement();
    }

    // Late, or it would trail a frame behind the owner's view.
    protected override void OnAfterLayout()
    {
        if (IsLive && !ThrowerStats.IsDead)
            Follow();
    }

    /// <summary>Stands where its owner stands, turned only as far as he has turned about the vertical.</summary>
    private void Follow()
    {
        // One who joined late may meet the shield before its owner's body.
        if (!_ownerTransform.Exists() && (_ownerTransform = OwnerBody) is null)
            return;
        Transform.SetPose(
            _ownerTransform.Position,
            _explosionRotation = Quaternion.Euler(0, _ownerTransform.EulerAngles.Y, 0)
        );
    }

    private void Assemble()
    {
        AddModel("gadget/shield", Vector3.Forward * GadgetLooks.ShieldRadius);
        LiveThrough("device/shield");
        var (own, enemy) = (
            MeshRenderer.Create(GadgetLooks.OwnShield, GadgetLooks.Beam, Transform),
            MeshRenderer.Create(GadgetLooks.EnemyShield, GadgetLooks.Beam, Transform)
        );
        (_friendOnlyArray, _enemyOnlyArray, _disableOnExplode, _healthMaterialMeshArray) = (
            [own.Object],
            [enemy.Object],
            [own.Object, enemy.Object],
            [own, enemy]
        );
        _infoTransform = Object.Child("Info").Transform;
        foreach (var pane in GadgetLooks.ShieldPanes)
        {
            AddHitBox(
                new(0, GadgetLooks.ShieldHeight / 2, GadgetLooks.ShieldRadius),
                new(GadgetLooks.ShieldPaneWidth, GadgetLooks.ShieldHeight, 0.05f)
            );
            _triggers[^1].Transform.LocalEulerAngles = new(0, pane * GadgetLooks.ShieldPaneDegrees, 0);
        }
    }
}
