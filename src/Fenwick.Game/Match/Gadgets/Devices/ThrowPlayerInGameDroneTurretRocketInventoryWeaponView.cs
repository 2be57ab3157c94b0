/*
 * Splits a rocket into a rigidbody that keeps to a straight line, because both throw paths turn
 * its gravity off, and a child model that swings about that line. The prefab's setup builds the
 * two layers, and OnInitialized starts the swing between the rocket's position and EndPosition.
 * The curves in Weaves begin and end their sideways and upward offsets at zero, so the model is
 * back on the body's line at the end.
 */
namespace Fenwick.Game.Match.Gadgets.Devices;

/// <summary>One rocket of a drone's volley. It flies straight, and only its model weaves.</summary>
public sealed class ThrowPlayerInGameDroneTurretRocketInventoryWeaponView
    : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameDroneTurretRocketInventoryWeaponView>(
        "rocket",
        item =>
        {
            var model = item.AddModel("gadget/rocket").Transform;
            // With Bow(-0.7f, 0.2f) the model is 0.7 to the left and 0.2 up at 0.4 of the curve,
            // and back on the line at 1.
            item._animatedTransform = AnimatedTransform.AddTo(item.Object, model, Weaves);
            item.AddFlight(0.08f, "tracer/rocket");
            // Hung under the model, this object follows the weave; under the body it would keep to
            // the straight path.
            item._enableOnThrow[0].Transform.SetParent(model, keepWorldPose: false);
            (item._triggerVolume, item._useHitNormalForExplosion, item._defaultVFXData) = (
                new Bounds(Vector3.Zero, Vector3.One),
                true,
                EffectCatalog.Of("explosion/small")
            );
        }
    );

    /// <summary>Up and over, or out to either side.</summary>
    private static AnimatedTransformDataScriptable Weaves =>
        field ??= new() { AnimatedTransformDataArray = [Bow(0, 0.7f), Bow(-0.7f, 0.2f), Bow(0.7f, 0.2f)] };

    private AnimatedTransform _animatedTransform = null!;

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        _animatedTransform.StartAnimation(Transform.Position, EndPosition);
        SoundSettings.Instance?.PlaySound(SoundSettings.Instance.DroneTurretShoot, Transform.Position);
    }

    protected override void ThrowLocal(Vector3 force)
    {
        base.ThrowLocal(force);
        // Set after the base throw, so that this value is the one that stands.
        Rigidbody!.UseGravity = false;
    }

    protected override void ThrowAI(Vector3 force, Vector3 endPosition)
    {
        base.ThrowAI(force, endPosition);
        Rigidbody!.UseGravity = false;
    }

    /// <summary>Swings out by some metres and back, rolling once.</summary>
    private static AnimatedTransformData Bow(float right, float up) =>
        new(
            Curve.Smooth((0, 0), (0.4f, right), (1, 0)),
            Curve.Smooth((0, 0), (0.4f, up), (1, 0)),
            Curve.Constant(0),
            Curve.Linear(-20 * up, 15 * up),
            Curve.Linear(20 * right, -15 * right),
            Curve.Linear(0, 360)
        );
}
