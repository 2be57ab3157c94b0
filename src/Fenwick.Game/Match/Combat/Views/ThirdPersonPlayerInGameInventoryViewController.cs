/*
 * Adds to the shared inventory logic what other players see and hear of a body's weapon. Shots and
 * reloads go to the base class and to the body's animator, and some reloads also to the voice.
 * When a weapon is chosen, InstantiateWeapon fetches and initializes its view, and
 * OnWeaponEquipEnded then fits the equipped view to the body: left-hand grip, visibility and
 * second gun. The shoot direction is read from the equipped view's breech. Both animator
 * properties must be set before the first shot, reload or equip, since they are used without a
 * null check.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The weapon in a body's hands, as others see it. Shots that are only replayed here leave from its barrel.</summary>
public sealed class ThirdPersonPlayerInGameInventoryViewController
    : AbstractPlayerInGameInventoryController,
        IShootDirectionCalculator
{
    public const float RELOAD_SOUND_MAX_DISTANCE = 15;

    private readonly CompositeDisposable _compositeDisposable = [];
    private readonly AudioComponent _thirdPersonReloadSound = AudioComponent.Of("voice/character");
    private Transform _leftHandParent = null!;

    public ThirdPersonAnimatorIKController AnimatorIKController { get; set; } = null!;
    public ThirdPersonAnimatorControllerVadedu AnimatorControllerVadedu { get; set; } = null!;
    public Vector3 GetCalculatedShootDirection => Barrel.Forward;
    public Vector3 GetCalculatedShootDirectionUp => Barrel.Up;
    public Vector3 GetCalculatedShootDirectionRight => Barrel.Right;
    public Vector3 GetCalculatedShootStartPosition => Barrel.Position;

    /// <summary>
    /// Falls back to this object's own transform while no weapon is equipped, so that the shot
    /// start and directions have a source.
    /// </summary>
    private Transform Barrel => EquippedWeaponView?.RaycastStartTransform ?? Transform;

    public override void InitializeInGameInventoryController(PlayerStats owner, IShootDirectionCalculator direction)
    {
        base.InitializeInGameInventoryController(owner, direction);
        // Ends the subscription to the previous owner, so that a second call does not listen to
        // two. Clear leaves the collection usable, which Dispose would not.
        _compositeDisposable.Clear();
        owner.IsDeadCompleted.Subscribe(OnIsDeadCompletedChange).AddTo(_compositeDisposable);
    }

    public override ShootResult Shoot()
    {
        var result = base.Shoot();
        if (result == ShootResult.Success)
            AnimatorControllerVadedu.Shoot();
        return result;
    }

    public override bool ReloadStart()
    {
        // The base result is not looked at: the animation plays and the answer is true in either
        // case.
        base.ReloadStart();
        PlayReloadVoiceOverSound();
        AnimatorControllerVadedu.ReloadStart();
        return true;
    }

    public override bool Reload()
    {
        base.Reload();
        if (ShownWeapon is not { } weapon)
            return true;
        if (weapon.WeaponData.ReloadType == ReloadTypes.Full)
            AnimatorControllerVadedu.Reload();
        else
        {
            AnimatorControllerVadedu.ReloadLoop();
            // Rounds loaded one by one each play the loop, but only the first one speaks, since it
            // lowers the flag. With five rounds the loop plays five times and the voice once,
            // unless the flag is raised again in between.
            if (!AnimatorControllerVadedu.ThirdPersonShotgunReloadEnable)
                return true;
            AnimatorControllerVadedu.ThirdPersonShotgunReloadEnable = false;
        }
        PlayReloadVoiceOverSound();
        return true;
    }

    public override void ReloadCompleted()
    {
        AnimatorControllerVadedu.ReloadCompleted();
        base.ReloadCompleted();
    }

    internal static ThirdPersonPlayerInGameInventoryViewController AddTo(CharacterRig rig) =>
        rig.AimPoint.Object.Add<ThirdPersonPlayerInGameInventoryViewController>(hands =>
            (hands._parent, hands._leftHandParent) = (rig.WeaponSocket, rig.LeftWeaponSocket)
        );

    protected override void OnCreate()
    {
        _compositeDisposable.AddTo(this);
        // Kept out of the collection that a new owner clears, so it lasts as long as this
        // component.
        EventManager.Subscribe<EventGameEndEventStarted>(OnGameModeEndEventStarted).AddTo(this);
    }

    protected override IEnumerable<Wait> InstantiateWeapon(PlayerWeaponItem weapon)
    {
        yield return Wait.For(
            InstantiateRender(
                weapon.RenderViewDataScriptableObject,
                RenderParentType.ThirdPerson,
                RenderTypes.NONE,
                Stats.PlayerTeamValue,
                Parent,
                true,
                RenderParentType.ThirdPerson
            )
        );
        if (_latestInstantiatedItem is not { } view)
            yield break;
        // The body may have gone, or the request failed, during the wait. A view that came anyway
        // is returned to the pool, unless it is there already.
        if (_latestResultIsSuccess && view.Exists() && Transform.Exists())
            view.Initialize(weapon, this);
        else if (view.Exists() && !view.Pooled)
            view.MoveToPool();
    }

    protected override void OnWeaponEquipEnded(PlayerWeaponItem weapon)
    {
        base.OnWeaponEquipEnded(weapon);
        if (EquippedWeaponView is not ThirdPersonPlayerInGameInventoryWeaponView view)
            return;
        view.ApplyRenderDetails(RenderTypes.ThirdPersonWeapon);
        var grip = view.ThirdPersonIKHolder.SocketIkGoal;
        // A weapon held in one hand has no grip, and the null switches the left-hand IK off.
        AnimatorIKController.ChangeLeftHandIKTarget(grip, grip is not null);
        // Other players' weapons are shown. The local player's own is shown only in third-person
        // play, or when ability settings exist and LocalPlayerActivated is false; with no settings
        // instance that last test fails.
        view.ChangeRendererActivity(
            !Stats.IsLocal
                || ThirdPersonViewHolderMono.IsThirdPersonPlay
                || AbilitySettings.Instance is { LocalPlayerActivated: false },
            false
        );
        // The holder gives the gun back by itself a frame after it is disabled, and ChangeParent
        // cancels a return that is still pending.
        if (weapon.WeaponData.WeaponHoldStyle == WeaponHoldStyles.DualMode)
            view.ThirdPersonDualWeaponHolder?.ChangeParent(_leftHandParent);
    }

    private void OnIsDeadCompletedChange(bool isDead)
    {
        // Acts on a change in either direction, as isDead is not read. Clones are left out, and so
        // is a time when controls are inactive.
        if (!Stats.IsClone && GameConfig.ControlsActive.Value)
            ShowEnemyWeaponPlainly();
    }

    private void OnGameModeEndEventStarted(EventGameEndEventStarted ending) => ShowEnemyWeaponPlainly();

    private void ShowEnemyWeaponPlainly()
    {
        if (Stats is { IsEnemyToLocalPlayer: true })
            EquippedWeaponView?.ChangeLayer(Marrow_Library.Layers.Default);
    }

    private void PlayReloadVoiceOverSound()
    {
        // Heard only for the local player's own team in a team mode, within 15 units of the active
        // camera. The camera is checked for existence before its position is read, so the order of
        // the conditions matters.
        var place = AnimatorControllerVadedu.Transform.Position;
        if (
            SoundSettings.Instance is { TpReloadVoiceIsEnable: true }
            && RunningMatch.Mode.IsTeamGame
            && Stats.PlayerTeamValue == RunningMatch.LocalPlayer?.PlayerTeamValue
            && GameConfig.ActiveCameraTransform.Exists()
            && Vector3.Distance(place, GameConfig.ActiveCameraTransform.Position) <= RELOAD_SOUND_MAX_DISTANCE
        )
            ViewSounds.Voice(_thirdPersonReloadSound, place, Stats);
    }
}
