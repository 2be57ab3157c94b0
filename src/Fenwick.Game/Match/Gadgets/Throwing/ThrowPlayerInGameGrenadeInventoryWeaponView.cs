/*
 * Describes each throwable as a network template, built once when Prefabs is initialised, and adds
 * the sounds of bouncing, sticking and arming to the shared behaviour of the base class. Grenade
 * and Mine set what their kind has in common, then run an optional or required fill action for
 * what differs. A new throwable is thus a new entry in Prefabs, and its key is also passed on to
 * the template.
 */
namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>A grenade or a mine. All that it does follows from its weapon's definition.</summary>
public sealed class ThrowPlayerInGameGrenadeInventoryWeaponView : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    private const float BeamLength = 4;
    private const float BeamHeight = 0.12f;
    private const float AudibleBounceSpeed = 1.5f;

    /// <summary>By the key of the weapon's art.</summary>
    public static readonly Dictionary<string, NetTemplate> Prefabs = new()
    {
        ["frag"] = Grenade("frag"),
        ["sticky"] = Grenade("sticky"),
        ["impact"] = Grenade("impact", item => item._useHitNormalForExplosion = true),
        ["flash"] = Grenade("flash"),
        ["smoke"] = Grenade("smoke", item => item._updateVFXRotation = false),
        ["fire-bottle"] = Grenade(
            "fire-bottle",
            item => (item._updateVFXRotation, item._onHitVFXData) = (false, EffectCatalog.Of("impact/water"))
        ),
        ["laser-mine"] = Mine(
            "laser-mine",
            item =>
            {
                item.AddModel("weapon/laser-mine", Vector3.Up * BeamHeight / 2);
                // The centre uses half of BeamLength and the size all of it, so the volume keeps
                // in step with the drawn beam when that constant changes.
                item._triggerVolume = new(new(0, 1, BeamLength / 2), new(1, 2, BeamLength));
                item._enemyOnlyArray = [item.AddBeam(Palette.EnemyTeam)];
                item._friendOnlyArray = [item.AddBeam(Palette.OwnTeam)];
                // Collects both beams, so it must come after the two arrays are filled.
                item._disableOnExplode = [.. item._enemyOnlyArray, .. item._friendOnlyArray];
            }
        ),
        ["gas-mine"] = Mine(
            "gas-mine",
            item =>
            {
                item.AddModel("gadget/gas-mine");
                item._triggerVolume = new(Vector3.Up, new(4.5f, 2, 4.5f));
            }
        ),
    };

    public override void OnCollisionDetection(Collision collision)
    {
        // The check reads IsLive before the base class handles the hit, so the sound depends on
        // the state at impact. A speed of exactly 1.5 is silent.
        if (IsLive && collision.RelativeVelocity.Length() > AudibleBounceSpeed)
            PlayHere("gadget/bounce");
        base.OnCollisionDetection(collision);
    }

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        base.OnInitialized(item, controller);
        // Definition is read only after the base class has been initialised with the item.
        if (Definition.RigidbodyType == RigidbodyTypes.JustBelow)
            PlayHere("gadget/beep");
    }

    protected override void OnStick() => PlayHere("gadget/stick");

    private static NetTemplate Grenade(string key, Action<ThrowPlayerInGameGrenadeInventoryWeaponView>? fill = null) =>
        TemplateOf<ThrowPlayerInGameGrenadeInventoryWeaponView>(
            key,
            item =>
            {
                // The key also names the model, so "frag" needs a model at "weapon/frag". Mines
                // name their own in fill, since the gas mine's lies under "gadget/".
                item.AddModel($"weapon/{key}").Transform.LocalScale = new(1.5f);
                item.AddFlight(0.07f, "trail/grenade");
                item._triggerVolume = new(Vector3.Zero, new(0.9f));
                // Runs last, so an entry can override the defaults set above.
                fill?.Invoke(item);
            }
        );

    private static NetTemplate Mine(string key, Action<ThrowPlayerInGameGrenadeInventoryWeaponView> fill) =>
        TemplateOf<ThrowPlayerInGameGrenadeInventoryWeaponView>(
            key,
            item =>
            {
                item._updateVFXRotation = false;
                fill(item);
            }
        );

    private SceneObject AddBeam(Color color) =>
        Object
            .Child("Beam")
            .Add<LineRenderer>(beam =>
            {
                (beam.WorldSpace, beam.Material) = (false, GadgetLooks.Beam);
                (beam.StartWidth, beam.EndWidth, beam.StartColor, beam.EndColor) = (
                    0.025f,
                    0.025f,
                    color,
                    color.WithAlpha(0.2f)
                );
                // The points are local, so the beam moves and turns with the mine. It climbs from
                // 0.12 at the mine to 0.6 at its far end, 4 units ahead.
                beam.SetPoints(new(0, BeamHeight, 0), new(0, 0.6f, BeamLength));
            })
            .Object;
}
