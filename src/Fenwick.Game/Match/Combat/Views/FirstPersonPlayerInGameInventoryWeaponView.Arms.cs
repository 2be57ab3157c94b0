/*
 * Fetches the character's arms, keeps them in step with the weapon and gives them back.
 * RequestArms asks for the render and OnArmsInstantiated receives it, possibly when the weapon is
 * already in use, so it copies the weapon animator's state before adding the arms to _animators.
 * From then on triggers, floats and speeds reach both, until ReleaseArms undoes it.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.AnimatorKeys;

namespace Fenwick.Game.Match.Combat.Views;

// The arms that hold the weapon, and share its clips and its look.
public partial class FirstPersonPlayerInGameInventoryWeaponView
{
    /// <summary>
    /// Blocks a second request while the first is still under way.
    /// </summary>
    private bool _armsRequested;

    /// <summary>
    /// Null until the arms arrive and again after their release, so callers use it conditionally.
    /// </summary>
    private PlayerCharacterArmRenderViewMono? _characterArmRenderView;

    public PlayerCharacterArmRenderViewMono? CharacterArmRenderView => _characterArmRenderView;

    public override void ChangeRendererActivity(bool activity, bool hideGameObject = false)
    {
        base.ChangeRendererActivity(activity, hideGameObject);
        CharacterArmRenderView?.ChangeRendererActivity(activity, hideGameObject);
    }

    public override void OverrideAndClearMaterial(Material material)
    {
        base.OverrideAndClearMaterial(material);
        CharacterArmRenderView?.OverrideAndClearMaterial(material);
    }

    public override void RevertOverrideAndClearMaterial()
    {
        base.RevertOverrideAndClearMaterial();
        CharacterArmRenderView?.RevertOverrideAndClearMaterial();
    }

    private void RequestArms()
    {
        if (
            CharacterArmRenderView is not null
            || _armsRequested
            || Owner is not { EquippedCharacterItem: { } character } owner
        )
            return;
        // Set before the call, so that a callback arriving at once can clear it and have that
        // last.
        _armsRequested = true;
        GlobalRenderViewController<PlayerCharacterArmRenderViewMono>.GetRenderIntoParent(
            character.RenderViewDataScriptableObject,
            RenderParentType.FirstPerson,
            RenderTypes.NONE,
            Transform,
            OnArmsInstantiated,
            owner.PlayerTeamValue
        );
    }

    private void OnArmsInstantiated(PlayerCharacterArmRenderViewMono arms)
    {
        _armsRequested = false;
        // The view may be gone or have lost its owner while the arms were loading; they then go
        // back to the pool unused.
        if (!this.Exists() || Owner?.EquippedCharacterItem is not { } character)
        {
            Utility.MoveToPool(arms);
            return;
        }

        _characterArmRenderView = arms;
        arms.Initialize(character, _ownerController);
        arms.Transform.ResetLocal();
        arms.Object.SetActive(true);
        // Their last weapon may have been put away from behind its scope.
        arms.ChangeRendererActivity(true, true);

        // The weapon may be well into its draw, or its first blow.
        var (lead, follower) = (_animators[0], arms.Animator);
        follower.Controller = lead.Controller;
        // Each layer joins at the same point of the same clip: if the weapon is 0.4 through its
        // draw, the arms start at 0.4.
        for (var layer = 0; layer < lead.LayerCount; layer++)
            if (lead.StateName(layer) is { } state)
                follower.Play(state, layer, lead.NormalizedTime(layer));
        // A shot trigger the weapon hasn't consumed yet is copied too, so the arms don't miss that
        // shot.
        follower.SetBool(Trigger.ShootTrigger, lead.GetBool(Trigger.ShootTrigger));
        _animators.Add(follower);
        AdjustAnimationSpeeds();
        SetADSOnOff();
    }

    private void ReleaseArms()
    {
        if (CharacterArmRenderView is not { } arms)
            return;
        _characterArmRenderView = null;
        // Removed before pooling, or this weapon would go on driving arms that may by then belong
        // to another.
        _animators.Remove(arms.Animator);
        arms.Animator.Controller = null;
        Utility.MoveToPool(arms);
    }
}
