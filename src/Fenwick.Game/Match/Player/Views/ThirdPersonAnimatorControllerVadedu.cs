using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Player.Views;

/// <summary>Turns what a player does into his model's animator parameters, and sounds his steps.</summary>
public sealed partial class ThirdPersonAnimatorControllerVadedu : Component
{
    public const float FOOT_SYSTEM_CALCULATION_MAX_DISTANCE = 30;
    public const float MAX_PITCH_ADDITION = 30;
    public const float ANIMATION_LERPING_DAMP_TIME = 0.25f;
    public const float PERPENDICULAR = 90;

    /// <summary>From metres a second to the animator's speed: four times the way made in a sixtieth of a second.</summary>
    private const float VelocityScale = 4 / 60f;
    private const float SpeedSharpness = 5;
    private const float NearestAimedTarget = 3;
    private const float RegripSeconds = 0.5f;
    private const float WalkSoundDistance = 2;
    private const float LadderSoundDistance = 1;
    private const int ActionLayer = 3;
    private const int DeathLayer = 5;

    private ThirdPersonAnimatorIKController _animatorIKController = null!;
    private PlayerStats? _stats;
    private PlayerMovementState _currentMovementState = PlayerMovementState.Standing;
    private Vector3 _smoothedVelocity;
    private Vector3 _latestCalculatedVelocity;
    private long _latestCalculatedVelocityFrame;
    private Vector3 _lastPosition;
    private Transform? _aimTarget;
    private float _aimTargetAddition;
    private bool _autoAnglePitch;
    private ThreadSettings.ThreadQuery? _footSystemQuery;
    private Vector3 _lastSoundPlace;

    public Animator Animator { get; private set; } = null!;
    public Transform AimObject { get; private set; } = null!;
    public Transform AimObjectForAI => _aimTarget.Exists() ? _aimTarget : AimObject;

    /// <summary>90 is level, and more looks up.</summary>
    public float AnglePitch { get; private set; } = PERPENDICULAR;

    /// <summary>Set until the first shell of a reload has been called out.</summary>
    public bool ThirdPersonShotgunReloadEnable { get; set; } = true;

    public Vector3 LocalVelocity
    {
        get
        {
            if (_stats is { IsDead: true })
                ForgetMotion();
            else if (_latestCalculatedVelocityFrame < Clock.Frame && Clock.Delta > 0)
            {
                _latestCalculatedVelocity =
                    Transform.InverseTransformDirection(Transform.Position - _lastPosition)
                    * (VelocityScale / Clock.Delta);
                _latestCalculatedVelocityFrame = Clock.Frame;
            }
            else if (_latestCalculatedVelocityFrame == Clock.Frame)
                return _latestCalculatedVelocity;
            _lastPosition = Transform.Position;
            return _latestCalculatedVelocity;
        }
    }

    public void Initialize(bool alwaysAnimate, bool enableFootSounds, bool autoAnglePitch, PlayerStats stats)
    {
        (_stats, _autoAnglePitch, Animator.AlwaysAnimate) = (stats, autoAnglePitch, alwaysAnimate);
        ForgetMotion();
        if (enableFootSounds && _footSystemQuery is null)
            ThreadSettings.Instance?.RunThread(
                _footSystemQuery = new(ThreadProcessorTypes.SoldierAnimatorFootSound, FootStepSystemRemote)
            );
    }

    public void ChangeRuntimeAnimator(AnimatorGraph? controller)
    {
        if (!Object.ActiveInHierarchy || controller is null)
            return;
        Animator.Controller = controller;
        Animator.Play("Deploy", ActionLayer, normalizedTime: 0.1f);
    }

    public void ChangeAnglePitch(float pitch) => AnglePitch = pitch;

    public void ChangeAimTarget(Transform? target) => _aimTarget = target;

    public void ChangeAimTargetAddition(float y) => _aimTargetAddition = y;

    public void Shoot()
    {
        _animatorIKController.ChangeIKEnabled(true);
        Animator.SetTrigger("Shoot");
    }

    public void Reload()
    {
        _animatorIKController.ChangeIKEnabled(false);
        Animator.SetTrigger("Reload");
    }

    public void ReloadStart()
    {
        _animatorIKController.ChangeIKEnabled(false);
        Animator.SetTrigger("Reload_Start");
    }

    public void ReloadLoop()
    {
        _animatorIKController.ChangeIKEnabled(false);
        Animator.Play("Shotgun Reload Insert", ActionLayer);
    }

    public void ReloadCompleted()
    {
        Animator.SetTrigger("Reload_Completed");
        Routine.After(RegripSeconds, () => _animatorIKController.ChangeIKEnabled(true), owner: this);
        ThirdPersonShotgunReloadEnable = true;
    }

    public void Hit() => Animator.SetTrigger("Hit");

    public void Death()
    {
        Animator.SetBool("IsDead", true);
        LeaveBomb();
        _animatorIKController.ChangeIKEnabled(false);
    }

    public void Respawn()
    {
        Animator.Enabled = true;
        Animator.SetBool("IsDead", false);
        Animator.Play("Default", DeathLayer);
        LeaveBomb();
        Animator.Step(Clock.Delta);
    }

    public void ChangeBombPlant(bool planting) => Animator.SetBool("BombPlant", planting);

    public void ChangeBombDiffuse(bool defusing) => Animator.SetBool("BombDiffuse", defusing);

    internal static ThirdPersonAnimatorControllerVadedu AddTo(
        CharacterRig rig,
        ThirdPersonAnimatorIKController hands
    ) =>
        rig.Object.Add<ThirdPersonAnimatorControllerVadedu>(driver =>
            (driver.Animator, driver.AimObject, driver._animatorIKController) = (rig.Animator, rig.AimPoint, hands)
        );

    protected override void OnCreate()
    {
        On<EventBombPlantStart>(() => ChangeBombPlant(true), plant => plant.PlayerId);
        On<EventBombPlantCancel>(() => ChangeBombPlant(false), plant => plant.PlayerId);
        On<EventBombPlanted>(() => ChangeBombPlant(false));
        On<EventBombDefuseStart>(() => ChangeBombDiffuse(true), defuse => defuse.BombDefuseStartData.PlayerId);
        On<EventDefuseCancel>(() => ChangeBombDiffuse(false));
        On<EventBombDefused>(() => ChangeBombDiffuse(false));

        void On<T>(Action react, Func<T, int>? actor = null)
            where T : CustomEvent =>
            EventManager
                .Subscribe<T>(notice =>
                {
                    if (actor is null || actor(notice) == _stats?.PlayerId)
                        react();
                })
                .AddTo(this);
    }

    protected override void OnDestroy() => ThreadSettings.Instance?.StopThread(_footSystemQuery);

    protected override void OnUpdate()
    {
        if (_stats is null)
            return;
        _smoothedVelocity = Vector3.Lerp(_smoothedVelocity, LocalVelocity, Num.Clamp01(SpeedSharpness * Clock.Delta));
        if (MoveWithKeyBoard)
            FollowKeyboard();
        else
            _currentMovementState = _stats.MovementState;
        if (_autoAnglePitch)
            AnglePitch = PitchTowardsTarget();
        if (!Animator.Enabled)
            return;

        var isInAir = _currentMovementState == PlayerMovementState.InAir;
        var isSprinting = _currentMovementState == PlayerMovementState.Sprinting;
        if (!isSprinting)
            Animator.SetFloat(
                "Stance",
                (int)_currentMovementState,
                isInAir ? 0 : ANIMATION_LERPING_DAMP_TIME,
                Clock.Delta
            );
        Animator.SetFloat("Vertical", _smoothedVelocity.Z);
        Animator.SetFloat("Horizontal", _smoothedVelocity.X);
        Animator.SetBool("IsInAir", isInAir);
        Animator.SetBool(
            "IsSprinting",
            isSprinting
                && !_stats.IsDead
                && _stats.Inventory is { IsBusy: false, EquippedWeapon: { } weapon }
                && Utility.IsSlotPrimaryWeapon(weapon.WeaponData.SlotType)
        );
        Animator.SetFloat("VerAimAngle", AnglePitch, ANIMATION_LERPING_DAMP_TIME, Clock.Delta);
    }

    /// <summary>For two frames more, so that the jump to a spawn point is not taken for a run.</summary>
    private void ForgetMotion() =>
        (_lastPosition, _latestCalculatedVelocity, _latestCalculatedVelocityFrame) = (
            Transform.Position,
            Vector3.Zero,
            Clock.Frame + 2
        );

    private void LeaveBomb()
    {
        ChangeBombPlant(false);
        ChangeBombDiffuse(false);
    }

    private float PitchTowardsTarget()
    {
        if (!_aimTarget.Exists() || Vector3.Distance(AimObject.Position, _aimTarget.Position) <= NearestAimedTarget)
            return PERPENDICULAR;
        var exact = Utility.LookAtAngleTop(AimObject.Position, _aimTarget.Position, PERPENDICULAR);
        var shifted = Utility.LookAtAngleTop(
            AimObject.Position,
            _aimTarget.Position + Vector3.Up * _aimTargetAddition,
            PERPENDICULAR
        );
        return Num.Clamp(MathF.Abs(exact) - MathF.Abs(shifted), -MAX_PITCH_ADDITION, MAX_PITCH_ADDITION) - exact;
    }

    private void FootStepSystemRemote()
    {
        // The job outlives a pooled model's player, and the next one may be the local player.
        if (
            !IsActiveAndEnabled
            || _stats is not { IsClone: false, IsLocal: false }
            || !GameConfig.ActiveCameraTransform.Exists()
        )
            return;
        var place = Transform.Position;
        var onLadder = _currentMovementState == PlayerMovementState.OnLadder;
        if (
            Vector3.Distance(place, GameConfig.ActiveCameraTransform.Position) > FOOT_SYSTEM_CALCULATION_MAX_DISTANCE
            || Vector3.Distance(place, _lastSoundPlace) <= (onLadder ? LadderSoundDistance : WalkSoundDistance)
        )
            return;

        _lastSoundPlace = place;
        if (SoundSettings.Instance is not { } sounds)
            return;
        if (onLadder)
            ViewSounds.Voice(ViewSounds.LadderNearby, place, _stats);
        else
        {
            sounds.PlaySound(sounds.TpWalkSound, place);
            if (_stats.EquippedHelmetItem is { } helmet)
                sounds.PlayHelmetSound(sounds.TPSprintSounds, helmet.CatalogItemData.HelmetData, place);
        }
    }
}
