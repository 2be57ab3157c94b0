/*
 * Builds the parts of a thrown item's template: its network entry, its visible model and its
 * physics ball. AddModel and AddBall fill _weaponView, _colliderArray and _rigidbody, which the
 * set-up and the throw rely on later.
 */
namespace Fenwick.Game.Match.Gadgets.Throwing;

public abstract partial class AbstractThrowPlayerInGameInventoryWeaponView
{
    /// <summary>With the network's throw impulse, a weapon's force of 1 is about 17 m/s.</summary>
    protected const float ThrownMass = 12;

    protected static NetTemplate TemplateOf<T>(string key, Action<T> fill)
        where T : AbstractThrowPlayerInGameInventoryWeaponView, new() =>
        new($"thrown/{key}", () => Template.Of(fill), Ownership.Spawner);

    /// <param name="address">Null for an item that is not seen itself.</param>
    protected SceneObject AddModel(string? address, Vector3 at = default)
    {
        var model = address is null ? new SceneObject("Model") : AssetLibrary.Instantiate(address);
        model.Transform.SetParent(Transform, keepWorldPose: false);
        model.Transform.LocalPosition = at;
        _weaponView = model.Add<ThrownModel>(view =>
        {
            view.RenderParentType = view.MaterialRenderParentType = RenderParentType.Throwable;
            // Takes in inactive renderers as well, so that parts hidden at first still belong to
            // the view.
            view.Renderers = [.. model.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        });
        return model;
    }

    protected void AddBall(float radius)
    {
        // The collider starts off and the body kinematic, so the item stays put until Launch frees
        // both. Other clients switch on the collider and keep the body pinned.
        _colliderArray = [Object.Add<SphereCollider>(ball => (ball.Radius, ball.Enabled) = (radius, false))];
        _rigidbody = Object.Add<PhysicsBody>(body =>
            (body.Mass, body.IsKinematic, body.Bounciness, body.AngularDrag) = (ThrownMass, true, 0.3f, 8)
        );
    }

    /// <summary>Painted as friend or foe.</summary>
    private sealed class ThrownModel : PlayerWeaponItemRenderViewMono
    {
        protected override PlayerTeam OwnerTeam => _ownerController.PaintTeam();
    }
}
