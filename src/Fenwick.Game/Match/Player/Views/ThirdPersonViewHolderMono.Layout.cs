/*
 * Assembles a complete player model from a bare rig, adding the components in the order in which
 * they depend on each other. Hit parts come first, then the aim target and the lookups that refer
 * to them, then animation, outline, inventory and gloves. The result has no player yet:
 * InitializeThirdPersonView binds one later and can do so again for a reused model.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Player.Views;

public sealed partial class ThirdPersonViewHolderMono
{
    /// <summary>
    /// The sphere's centre is one unit above the root, so it reaches from 0.1 to 1.9 above the
    /// ground point of an unscaled figure.
    /// </summary>
    private const float PresenceRadius = 0.9f;

    /// <summary>The volume by which detectors notice a living player.</summary>
    private TriggerMono _presence = null!;

    /// <summary>Makes a player of a bare figure: hit targets, aim target, animation, effects and hands.</summary>
    internal static ThirdPersonViewHolderMono AddTo(SceneObject root, CharacterRig rig) =>
        root.Add<ThirdPersonViewHolderMono>(holder =>
        {
            var target = holder._aimAssistTarget = root.Add<AimAssistTarget>();
            // Built as an array because the same parts are used three times: by the shared trigger
            // holder, by the routers and in the search for the head.
            RaycastTriggerMono[] parts =
            [
                .. rig.AddRagdoll()
                    .Select(zone => RaycastTriggerMono.AddBodyPart(zone.Collider, PartOf(zone.Zone), target)),
            ];
            holder._raycastTriggerHolder = target._raycastTriggerHolder = root.Add<RaycastTriggerHolderMono>(all =>
                all.RaycastTriggerArray = parts
            );
            foreach (var part in parts)
                part.Object.Add<AimAssistRouter>(router => (router.BodyPart, router.Target) = (part.BodyPart, target));
            // Throws when the ragdoll has no head zone, so each rig must supply one.
            holder._headTriggerMono = parts.First(part => part.BodyPart == BodyParts.Head);

            var chest = rig[Bone.Spine].Object.Child("Breast", new(0, 0.25f, 0)).Transform;
            target._visiblityMesh = rig.Body;
            target._raycastTargets = [chest, rig.AimPoint, rig.HelmetSocket];
            (target.BottomTransform, target.TopTransform) = (rig[Bone.Hips], rig.HelmetSocket);

            // One entry carries both flags, so the same hair mesh answers to either type.
            holder._headHairMeshArray = [new(HeadHairTypes.Default | HeadHairTypes.Hair, [rig.Hair.Object], [])];
            holder._holsterParentArray =
            [
                new(HolsterTypes.Back, [.. rig.BackHolsters]),
                new(HolsterTypes.BeltRight, [.. rig.BeltHolsters]),
            ];
            holder._c4Backpack = rig.BombPack;
            holder._triggerDetector = TriggerDetectorMono.AddAround(root);
            holder._presence = TriggerMono.AddTo(
                root.Child("Presence", Vector3.Up).Add<SphereCollider>(sphere => sphere.Radius = PresenceRadius),
                TriggerTypes.AimAssistTarget
            );
            // Lets a detector that touches the presence sphere get from it to the aim target.
            // OnIsDeadCompletedChange switches the sphere off for the dead.
            holder._presence.AimAssistTarget = target;
            // Created before the animator controller, which takes it as an argument.
            holder._animatorIKController = rig.Object.Add<ThirdPersonAnimatorIKController>(ik =>
                ik._animator = rig.Animator
            );
            holder._animatorControllerVadedu = ThirdPersonAnimatorControllerVadedu.AddTo(
                rig,
                holder._animatorIKController
            );
            // The outline controller learns its holder only in InitializeThirdPersonView.
            holder._personViewHighlighController = ThirdPersonViewHighlightControllerMono.AddTo(root, rig);
            holder._inGameInventoryController = ThirdPersonPlayerInGameInventoryViewController.AddTo(rig);
            holder._gloveRender = target._gloveRenderer = root.Child("Gloves")
                .Add<PlayerGloveItemRenderViewMono>(gloves => gloves.Renderers = [rig.Gloves]);
            (holder._helmetParent, holder._eyePosition) = (rig.HelmetSocket, rig.Eye);
        });

    /// <summary>
    /// Zones not named here count as legs, so a new BodyZone would become a leg hit without any
    /// error.
    /// </summary>
    private static BodyParts PartOf(BodyZone zone) =>
        zone switch
        {
            BodyZone.Head => BodyParts.Head,
            BodyZone.Torso => BodyParts.Torso,
            BodyZone.Arms => BodyParts.Limbs,
            _ => BodyParts.Legs,
        };
}
