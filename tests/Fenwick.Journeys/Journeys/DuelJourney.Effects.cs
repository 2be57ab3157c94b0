/*
 * Three scenes of the duel check that a spray, a bullet and a rocket show up on both clients, not
 * just on the one that caused them. WatchEffects runs once a frame, started by Watch, and gathers
 * the names of sounds, effects and decals into three sets, so a scene can ask afterwards for
 * something that lasted a moment. A scene that needs fresh evidence empties a set before the two
 * players meet, and only then does the hunter shoot. SurfacesInView picks his targets from where
 * he stands, so ShootScenery relies on FaceEachOther having placed both players.
 */
namespace Fenwick.Journeys.Journeys;

// What both players see and hear of a shot, a rocket and a spray.
internal partial class DuelJourney
{
    private const int Launcher = 16;

    private readonly HashSet<string> _heard = [];
    private readonly HashSet<string> _effects = [];
    /// <summary>
    /// Names of effects seen with an active decal. The set only grows, and ShootScenery tells its
    /// shots apart by their distinct surfaces.
    /// </summary>
    private readonly HashSet<string> _marks = [];

    /// <summary>
    /// Casts in 72 directions downwards, then 72 slightly upwards, so ground comes first. It is
    /// lazy: a caller that stops after three surfaces also stops the casting.
    /// </summary>
    private static IEnumerable<(MaterialTypes Surface, Vector3 Point)> SurfacesInView()
    {
        foreach (var pitch in (int[])[50, -10])
            for (var yaw = 0; yaw < 360; yaw += 5)
            {
                // Wide enough for the spread, and clear of the other player.
                var patch = new[] { (0, 0), (6, 0), (-6, 0), (0, 6), (0, -6) }
                    .Select(off => Cast(pitch + off.Item1, yaw + off.Item2))
                    .ToList();
                var isClear =
                    MathF.Abs(
                        Num.DeltaAngle(yaw, Quaternion.LookRotation(Other.Transform.Position - Feet).EulerAngles.Y)
                    ) > 15;
                // A ray that hit nothing is null and equals no surface, so a patch that runs over
                // an edge is dropped along with one of mixed materials.
                if (
                    isClear
                    && patch[0] is { } middle
                    && Vector3.Distance(middle.Point, Eye) > (pitch > 0 ? 2 : 4)
                    && patch.TrueForAll(hit => hit?.Surface == middle.Surface)
                )
                    yield return middle;
            }

        // Gives null both for a miss within 15 units and for a hit on something without an object
        // profile.
        static (MaterialTypes Surface, Vector3 Point)? Cast(float pitch, float yaw) =>
            Physics.Raycast(
                Eye,
                Quaternion.Euler(pitch, yaw, 0) * Vector3.Forward,
                out var hit,
                15,
                RaycastSettings.Instance.LaunchArchMask
            ) && hit.GetObjectProfile() is { } target
                ? (target.Environment.MaterialType, hit.Point)
                : null;
    }

    private void WatchEffects()
    {
        _heard.UnionWith(Sounds.Playing.Select(sound => sound.Event.Path));
        foreach (var view in Stage.FindAll<AbstractVFXRenderViewMonoBase>())
        {
            _effects.Add(view.RenderViewData!.Name);
            if (view.GetInChildren<Decal>() is { IsActiveAndEnabled: true })
                _marks.Add(view.RenderViewData!.Name);
        }
    }

    private async Task Spray()
    {
        // The players stand on opposite sides of the ladder, 2.6 apart, so that their sprays do
        // not land on one spot.
        var side = Me == 0 ? 1.3f : -1.3f;
        await RunTo(Ladder.Position + Ladder.Rotation * new Vector3(side, 0, -2));
        await LookAt(Ladder.Position + Ladder.Rotation * new Vector3(side, 1.7f, 0));
        await Press(Key.X);
        await Until(() => Stage.FindAll<SprayProfile>().Count == 2, within: 10);
        // Sorted as text, because the two clients may find the sprays in a different order.
        await Agree(
            "the sprays",
            Stage.FindAll<SprayProfile>().Select(spray => spray.Transform.Position.ToString()).Order().ToArray()
        );
        await Seconds(1);
        Shot("03-sprayed");
    }

    private async Task ShootScenery()
    {
        // Only the hunter searches. The other sends an empty array, and both then take entry 1,
        // which is the hunter's, so they loop over the same surfaces.
        var found = IsHunter ? SurfacesInView().DistinctBy(hit => hit.Surface).Take(3).ToArray() : [];
        var surfaces = (await Exchange("surfaces", found.Select(hit => hit.Surface).ToArray()))[1];
        Assert.True(surfaces.Length >= 2);
        foreach (var (index, surface) in surfaces.Index())
        {
            var impact = $"impact/{surface}".ToLowerInvariant();
            // The last tracer must be gone before the set is emptied, or the next frame would note
            // it again and it would pass for this shot's. Emptying comes before the meeting, so
            // that a quick shot cannot be wiped out.
            await Until(() => Stage.Find<BulletTraceVFXRenderViewMono>() is null);
            _effects.Clear();
            await Meet($"shoot the {surface}");
            if (IsHunter)
                await ShootOnceAt(found[index].Point);
            await Until(
                () =>
                    _marks.Contains(impact)
                    && _heard.Contains($"event:/{impact}")
                    && _effects.Any(name => name.StartsWith("tracer", StringComparison.Ordinal)),
                within: 8,
                what: $"a tracer and {impact}"
            );
            Shot($"05-{surface}");
        }
    }

    /// <summary>It bursts near the other, whose client knows the launcher only by its id.</summary>
    private async Task FireRocket()
    {
        if (IsHunter)
        {
            // No new account owns one.
            Own.Inventory.BuyWeapon(Launcher);
            Own.Inventory.EquipWeapon(Launcher);
        }
        await FaceEachOther();
        // Both clients wait until they see the launcher in the hunter's hands and the prey's
        // shield gone, since the burst has to wound.
        await Until(() =>
            Hunter.Stats.Inventory is { EquippedWeapon.WeaponId: Launcher, IsBusy: false } && !Prey.Stats.IlvulOn
        );
        var before = _wounds.Count;
        await Meet("rocket");
        // Not awaited yet: aiming and firing take over half a second, and the search for the
        // rocket has to run meanwhile. The target lies about 1.9 from the prey's place along the
        // ground.
        var firing = IsHunter
            ? ShootOnceAt(Ladder.Position + Ladder.Rotation * new Vector3(1.2f, 1.5f, 0))
            : Task.CompletedTask;
        var rocket = await Find<PhysicBasedBulletTraceVFXRenderViewMono>(within: 8);
        await Until(() => rocket.CurrentVFXType == VFXTypes.End, within: 5);
        // Read as soon as the rocket reports its end, so that the two clients compare the same
        // moment. They may differ by 0.05.
        var burst = rocket.Transform.Position;
        await firing;
        await Seconds(0.15f);
        Shot("11-rocket");
        Assert.Single(Stage.FindAll<PhysicBasedBulletTraceVFXRenderViewMono>());
        var bursts = await Exchange("burst", new[] { burst.X, burst.Y, burst.Z });
        Assert.InRange(Vector3.Distance(new(bursts[0]), new(bursts[1])), 0, 0.05f);
        await Until(() => _wounds.Count > before, within: 3);
        if (IsHunter)
            await Press(Key.Digit1);
    }
}
