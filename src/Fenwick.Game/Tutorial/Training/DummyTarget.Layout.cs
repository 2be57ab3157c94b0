/*
 * Assembles a training dummy from its model and gives it the parts it needs to be hit and aimed
 * at. AddTo creates the figure, turns its hit zones into body-part triggers, and links them to one
 * aim target and one trigger holder shared with the dummy. Dress then adds the hit flash and the
 * outline tint. The caller's fill runs last, so its values win over those set here.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Tutorial.Training;

public sealed partial class DummyTarget
{
    /// <summary>A dummy on its spot: the figure, its hit volumes on the enemy's layer, and its aim target.</summary>
    public static DummyTarget AddTo(SceneObject place, Action<DummyTarget>? fill = null)
    {
        var figure = AssetLibrary.Instantiate("dummy", place.Transform);
        var model = figure.Get<DummyModel>()!;
        return place.Add<DummyTarget>(dummy =>
        {
            // Created before the body parts, because each part and each router is handed this
            // target.
            var target = dummy._aimAssistTarget = place.Add<AimAssistTarget>();
            // The spread into an array runs the Select exactly once. That matters because the
            // lambda has side effects: it tags and layers the colliders and adds the body parts.
            RaycastTriggerMono[] parts =
            [
                .. model.HitZones.Select(zone =>
                {
                    zone.Collider.Object.Tag = Marrow_Library.TAG_TutorialBody;
                    zone.Collider.Object.Layer = Marrow_Library.Layers.HitBox_EnemyTeam;
                    return RaycastTriggerMono.AddBodyPart(zone.Collider, PartOf(zone.Zone), target);
                }),
            ];
            // The dummy and its aim target hold the same trigger holder, so when the dummy
            // switches its triggers on death or spawn, the target's holder changes with it.
            dummy._raycastTriggerHolder = target._raycastTriggerHolder = place.Add<RaycastTriggerHolderMono>(all =>
                all.RaycastTriggerArray = parts
            );
            foreach (var part in parts)
                part.Object.Add<AimAssistRouter>(router => (router.BodyPart, router.Target) = (part.BodyPart, target));
            // First throws when no zone matches, so a model needs at least one Torso and one Head
            // zone.
            var torso = model.HitZones.First(zone => zone.Zone == BodyZone.Torso).Collider.Transform;
            var head = model.HitZones.First(zone => zone.Zone == BodyZone.Head).Collider.Transform;
            target._raycastTargets = [torso, torso, head];
            (target.BottomTransform, target.TopTransform) = (figure.Transform, head);
            (target._tutorialMeshRenderer, target._isTutorialTarget) = (model.Figure, true);
            (dummy._animator, dummy.Model) = (model.Animator, model);
            dummy._thirdPersonViewHighlighController = ThirdPersonViewHighlightControllerMono.AddTo(
                place,
                model.Outline,
                target
            );
            Dress(place, model);
            fill?.Invoke(dummy);
        });
    }

    private const float NewPlayerOutline = 1.6f;
    private const int NewPlayerLevels = 2;

    /// <summary>A hit lights the figure up at once and lets it fade back while it rocks.</summary>
    private static readonly (int Frame, float Brightness)[] HitFlash = [(1, 1.9f), (4, 1.4f), (9, 1)];

    /// <summary>
    /// The figure flashes when hit. A player still on his first course sees the outline brighter, so that the dummy he
    /// is sent to stands out.
    /// </summary>
    private static void Dress(SceneObject place, DummyModel model)
    {
        // Tied to the clip that Deserialize_Damage plays, so the flash follows the hit animation:
        // 1.9 at frame 1, 1.4 at frame 4 and back to 1 at frame 9.
        model.Object.Add(
            new AnimatorMaterialPlayer(
                model.Figure,
                ShaderKeys.Tint,
                new CustomAnimatorEventMaterial(
                    model.Animator.Controller!.Clip(h_damageAnimation),
                    [.. HitFlash.Select(step => new CustomAnimatorEventMaterialData(step.Brightness, step.Frame))]
                )
            )
        );
        // Copied before the value changer receives it, so the tint is written to this dummy's own
        // material and not to one that other objects may share.
        model.Outline.Material = model.Outline.Material.Copy();
        place.Add(
            new MaterialValueChanger(
                new OnBoardLevelCheck { _limit = NewPlayerLevels, _returnTrueIfSmallerThanLimit = true },
                ShaderKeys.Tint,
                NewPlayerOutline,
                model.Outline.Material
            )
        );
    }

    /// <summary>
    /// Zones other than Head and Legs count as the torso, so a zone added to the enum lands there
    /// unless it gets its own case.
    /// </summary>
    private static BodyParts PartOf(BodyZone zone) =>
        zone switch
        {
            BodyZone.Head => BodyParts.Head,
            BodyZone.Legs => BodyParts.Legs,
            _ => BodyParts.Torso,
        };
}
