namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>A barrier that stands in front of its owner and turns with him. When he dies it stays where it is.</summary>
public sealed class ThrowPlayerInGameShieldInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveWithHealthInventoryWeaponView
{
    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameShieldInventoryWeaponView>(
        "shield",
        item => item.Assemble()
    );

    protected override bool FollowsOwner => true;

    public override float GetVFXDuration() => LevelDuration;

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        PutToGround();
        base.OnInitialized(item, controller);
        // Its owner has the bar below his line of fire.
        InfoTransform.LocalPosition = new(0, ThrowerStats.IsLocal ? 1.05f : 0.5f, GadgetLooks.ShieldRadius);
    }

    protected override void PutToGround()
    {
        if (OwnerBody is { } owner)
            Transform.SetPose(owner.Position, Quaternion.Euler(0, owner.EulerAngles.Y, 0));
    }

    // Late, or it would trail a frame behind the owner's view.
    protected override void OnAfterLayout()
    {
        if (IsLive && !ThrowerStats.IsDead)
            PutToGround();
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
        InfoTransform = Object.Child("Info").Transform;
        foreach (var pane in GadgetLooks.ShieldPanes)
        {
            AddHitBox(
                new(0, GadgetLooks.ShieldHeight / 2, GadgetLooks.ShieldRadius),
                new(GadgetLooks.ShieldPaneWidth, GadgetLooks.ShieldHeight, 0.05f)
            );
            Triggers[^1].Transform.LocalEulerAngles = new(0, pane * GadgetLooks.ShieldPaneDegrees, 0);
        }
    }
}
