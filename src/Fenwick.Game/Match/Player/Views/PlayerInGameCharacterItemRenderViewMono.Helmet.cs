/*
 * Throws the helmet off a dying player's head and seats it again for the next life. Push starts
 * KnockOffHelmet for a head shot that carried force; the routine frees the helmet, gives it a body
 * for its flight and later takes the body away. ResetHelmet undoes this on a respawn or a return
 * to the pool.
 */
namespace Fenwick.Game.Match.Player.Views;

// The helmet that a head shot knocks off.
public sealed partial class PlayerInGameCharacterItemRenderViewMono
{
    public const float HELMET_RAGDOLL_FORCE_MULTIPLIER = 1.3f;
    public const float HELMET_RAGDOLL_FORCE_MAX_MAGNITUDE = 5.75f;
    public const float HELMET_RAGDOLL_FORCE_UP = 200;
    public const float HELMET_RAGDOLL_RANDOM_TORQUE = 30;
    public const float HELMET_RAGDOLL_DYNAMIC_DURATION = 3;

    private const float HelmetRadius = 0.18f;
    private const float HelmetMass = 1.3f;

    private RoutineHandle _helmetRagdollCoroutine;

    /// <summary>The same model serves the menus, so it has a body only while it flies.</summary>
    private static void RemovePhysics(UIRenderViewMono helmet)
    {
        helmet.Get<PhysicsBody>()?.RemoveNow();
        helmet.Get<SphereCollider>()?.RemoveNow();
    }

    private IEnumerable<Wait> KnockOffHelmet(Vector3 force)
    {
        yield return Wait.Frame;
        if (ThirdPersonViewHolderMono.HelmetRender is not { } helmet)
            yield break;

        helmet.Transform.SetParent(null);
        helmet.Object.Layer = Marrow_Library.Layers.DynamicCollider;
        helmet.Object.Add<SphereCollider>(shell => shell.Radius = HelmetRadius);
        var body = helmet.Object.Add<PhysicsBody>(body => (body.Mass, body.AngularDrag) = (HelmetMass, 3));
        // The upward 200 alone exceeds the cap, so the impulse has a length of 5.75 and the push
        // only tilts it. A force of (100, 0, 0) becomes (130, 200, 0), then about (3.13, 4.82, 0).
        body.AddForce(
            Vector3.ClampLength(
                (force * HELMET_RAGDOLL_FORCE_MULTIPLIER).WithY(HELMET_RAGDOLL_FORCE_UP),
                HELMET_RAGDOLL_FORCE_MAX_MAGNITUDE
            ),
            ForceMode.Impulse
        );
        body.AddTorque(Rng.InsideUnitSphere * HELMET_RAGDOLL_RANDOM_TORQUE);
        ThirdPersonViewHolderMono.ChangeHelmetHairActivation(true);

        yield return Wait.Seconds(HELMET_RAGDOLL_DYNAMIC_DURATION);
        if (helmet.Exists())
            RemovePhysics(helmet);
    }

    private void ResetHelmet()
    {
        // Stopped first, or a routine still in its opening wait would knock the helmet off again
        // after it was seated.
        _helmetRagdollCoroutine.Stop();
        if (ThirdPersonViewHolderMono.HelmetRender is not { } helmet)
            return;
        RemovePhysics(helmet);
        helmet.Object.Layer = Marrow_Library.Layers.Default;
        ThirdPersonViewHolderMono.SeatHelmet(helmet);
        ThirdPersonViewHolderMono.ChangeHelmetHairActivation(false);
    }
}
