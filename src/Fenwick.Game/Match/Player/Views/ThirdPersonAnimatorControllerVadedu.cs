/*
 * Feeds a body's animator from the way it moves, the state in its player's stats and the actions
 * it is told of. AddTo wires in the animator, aim point and hand controller; until Initialize
 * supplies the stats, OnUpdate does nothing. After that each frame turns LocalVelocity, the
 * movement state and the pitch into parameters, while shots, reloads, hits, deaths and bomb events
 * set theirs as they come. A job registered with ThreadSettings sounds the steps of remote players
 * apart from that update, sharing the movement state with it.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Player.Views;

/// <summary>Turns what a player does into his model's animator parameters, and sounds his steps.</summary>
public sealed partial class ThirdPersonAnimatorControllerVadedu : Component
{
    public const float FOOT_SYSTEM_CALCULATION_MAX_DISTANCE = 30;
    public const float MAX_PITCH_ADDITION = 30;
    public const float ANIMATION_LERPING_DAMP_TIME = 0.25f;
    public const float PERPENDICULAR = 90;

    private const float TunedFrameRate = 60;
    private const float SpeedSharpness = 5;
    private const float NearestAimedTarget = 3;
    private const float RegripSeconds = 0.5f;
    private const int ActionLayer = 3;
    private const int DeathLayer = 5;

    private const string h_horizontal = "Horizontal",
        h_vertical = "Vertical",
        h_verticalAimAngle = "VerAimAngle",
        h_stance = "Stance",
        h_reload = "Reload",
        h_reloadLoop = "Shotgun Reload Insert",
        h_default = "Default",
        h_deploy = "Deploy",
        h_shoot = "Shoot",
        h_hit = "Hit",
        h_reload_start = "Reload_Start",
        h_reload_completed = "Reload_Completed",
        h_death = "IsDead",
        h_sprint = "IsSprinting",
        h_air = "IsInAir",
        h_bomb_diffuse = "BombDiffuse",
        h_bomb_plant = "BombPlant";

    /// <summary>The animator's speed is this many times the way made in one frame at the tuned rate.</summary>
    private readonly float VELOCITY_MULTIPLIER = 4;
    private ThirdPersonAnimatorIKController _animatorIKController = null!;
    private Animator _animator = null!;

    /// <summary>A model whose speeds and stance come from how it moves rather than from its own input.</summary>
    private readonly bool _autoMovementSystem = true;

    /// <summary>Set until the first shell of a reload has been called out.</summary>
    private bool _thirdPersonShotgunReloadEnable = true;
    private float _vertical;
    private float _horizontal;
    private PlayerMovementState _currentMovementState = PlayerMovementState.Standing;
    private bool _aimTargetReference;
    private Transform _aimObject = null!;
    private Transform? _aimTarget;
    private Vector3 _aiAimObjectAddition;
    private bool _autoAnglePitch;

    /// <summary>90 is level, and more looks up.</summary>
    private float _anglePitch = PERPENDICULAR;
    private PlayerStats? _stats;
    private Vector3 _latestCalculatedVelocity;
    private long _latestCalculatedVelocityFrame;
    private Vector3 _lastPosition;
    private ThreadSettings.ThreadQuery? _footSystemQuery;
    private readonly AudioComponent _tpLadderSounds = AudioComponent.Of("player/ladder/tp");
    private readonly float _walkSoundDistance = 2;
    private readonly float _ladderSoundDistance = 1;
    private Vector3 _lastSoundPlace;

    public Animator Animator => _animator;
    public Transform AimObject => _aimObject;
    public Transform AimObjectForAI => _aimTargetReference && _aimTarget.Exists() ? _aimTarget : AimObject;

    public float AnglePitch => _anglePitch;

    public bool ThirdPersonShotgunReloadEnable
    {
        get => _thirdPersonShotgunReloadEnable;
        set => _thirdPersonShotgunReloadEnable = value;
    }

    /// <summary>
    /// Reading this changes state, since it also moves _lastPosition on. The first read in a frame
    /// measures and later ones get the kept value, so OnUpdate can read Z and X apart. While the
    /// player is dead every read forgets the motion again, so the jump to the spawn point does not
    /// show. After ForgetMotion in frame 100, frames 100 to 102 give zero and 103 is the first that
    /// is measured.
    /// </summary>
    public Vector3 LocalVelocity
    {
        get
        {
            if (_stats is { IsDead: true })
                ForgetMotion();
            else if (_latestCalculatedVelocityFrame < Clock.Frame && Clock.Delta > 0)
            {
                // Dividing by the frame time makes the result independent of the frame rate. At 3
                // units a second, 60 frames give 0.05 a frame times 4, and 30 frames give 0.1
                // times 2: 0.2 both times.
                _latestCalculatedVelocity =
                    Transform.InverseTransformDirection(Transform.Position - _lastPosition)
                    * (VELOCITY_MULTIPLIER / TunedFrameRate / Clock.Delta);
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
        // A pooled model is initialized again for its next player, and the kept query stops a
        // second job from starting. With no ThreadSettings instance the argument is not evaluated
        // either, so the query stays null and a later call tries again.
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
        // Begins a tenth of the way into the deploy clip.
        Animator.Play(h_deploy, ActionLayer, normalizedTime: 0.1f);
    }

    public void ChangeAnglePitch(float pitch) => _anglePitch = pitch;

    /// <summary>
    /// Whether there was a target is settled here, but the target may be destroyed later, so its
    /// readers check Exists again.
    /// </summary>
    public void ChangeAimTarget(Transform? target) => (_aimTarget, _aimTargetReference) = (target, target.Exists());

    public void ChangeAimTargetAddition(float y) => _aiAimObjectAddition.Y = y;

    public void Shoot()
    {
        // A shot puts the left hand back on the weapon, though only if the hand has a target; the
        // reload steps take it off.
        _animatorIKController.ChangeIKEnabled(true);
        Animator.SetTrigger(h_shoot);
    }

    public void Reload()
    {
        _animatorIKController.ChangeIKEnabled(false);
        Animator.SetTrigger(h_reload);
    }

    public void ReloadStart()
    {
        _animatorIKController.ChangeIKEnabled(false);
        Animator.SetTrigger(h_reload_start);
    }

    public void ReloadLoop()
    {
        _animatorIKController.ChangeIKEnabled(false);
        Animator.Play(h_reloadLoop, ActionLayer);
    }

    public void ReloadCompleted()
    {
        Animator.SetTrigger(h_reload_completed);
        // The hand returns half a second after the trigger, which leaves the closing clip time to
        // bring it back to the weapon.
        Routine.After(RegripSeconds, () => _animatorIKController.ChangeIKEnabled(true), owner: this);
        _thirdPersonShotgunReloadEnable = true;
    }

    public void Hit() => Animator.SetTrigger(h_hit);

    public void Death()
    {
        Animator.SetBool(h_death, true);
        LeaveBomb();
        _animatorIKController.ChangeIKEnabled(false);
    }

    public void Respawn()
    {
        // A ragdoll death leaves the animator disabled, so it is turned on before the parameters
        // and states are reset.
        Animator.Enabled = true;
        Animator.Step(Clock.Delta);
        Animator.SetBool(h_death, false);
        // Jumps straight out of the death pose instead of waiting for a transition.
        Animator.Play(h_default, DeathLayer);
        LeaveBomb();
    }

    public void ChangeBombPlant(bool planting) => Animator.SetBool(h_bomb_plant, planting);

    public void ChangeBombDiffuse(bool defusing) => Animator.SetBool(h_bomb_diffuse, defusing);

    internal static ThirdPersonAnimatorControllerVadedu AddTo(
        CharacterRig rig,
        ThirdPersonAnimatorIKController hands
    ) =>
        rig.Object.Add<ThirdPersonAnimatorControllerVadedu>(driver =>
            (driver._animator, driver._aimObject, driver._animatorIKController) = (rig.Animator, rig.AimPoint, hands)
        );

    protected override void OnCreate()
    {
        On<EventBombPlantStart>(() => ChangeBombPlant(true), plant => plant.PlayerId);
        On<EventBombPlantCancel>(() => ChangeBombPlant(false), plant => plant.PlayerId);
        // Taken from anyone, with no player compared: where the flag is already off, clearing it
        // changes nothing. The same holds for the two defuse endings below.
        On<EventBombPlanted>(() => ChangeBombPlant(false));
        On<EventBombDefuseStart>(() => ChangeBombDiffuse(true), defuse => defuse.BombDefuseStartData.PlayerId);
        On<EventDefuseCancel>(() => ChangeBombDiffuse(false));
        On<EventBombDefused>(() => ChangeBombDiffuse(false));

        void On<T>(Action react, Func<T, int>? actor = null)
            where T : CustomEvent =>
            EventManager
                .Subscribe<T>(notice =>
                {
                    // The stats are read when the event comes, not when it is subscribed to, so a
                    // reused model answers for its present player. Before Initialize there is no
                    // number to match, and events that name a player are passed over.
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
        if (_autoMovementSystem)
        {
            // Closes a share of the gap each frame, about a twelfth at 60 frames a second, so the
            // legs do not snap between speeds.
            _vertical = Num.Lerp(_vertical, LocalVelocity.Z, SpeedSharpness * Clock.Delta);
            _horizontal = Num.Lerp(_horizontal, LocalVelocity.X, SpeedSharpness * Clock.Delta);
            if (_moveWithKeyBoard)
                FollowKeyboard();
            else
                _currentMovementState = _stats.MovementState;
        }
        if (_autoAnglePitch)
            _anglePitch = PitchTowardsTarget();
        // The speeds above are still followed while a ragdoll has the animator off; only the
        // writing of parameters stops.
        if (!Animator.Enabled)
            return;

        var isInAir = _currentMovementState == PlayerMovementState.InAir;
        var isSprinting = _currentMovementState == PlayerMovementState.Sprinting;
        // Sprinting has a flag of its own, so the stance keeps its last value meanwhile. Going
        // into the air is written without damping, as a jump must show at once.
        if (!isSprinting)
            Animator.SetFloat(
                h_stance,
                (int)_currentMovementState,
                isInAir ? 0 : ANIMATION_LERPING_DAMP_TIME,
                Clock.Delta
            );
        Animator.SetFloat(h_vertical, _vertical);
        Animator.SetFloat(h_horizontal, _horizontal);
        Animator.SetBool(h_air, isInAir);
        // The sprint pose needs a living player with a primary weapon in hand and an inventory
        // that is not busy. Otherwise a sprinter is shown by his speeds and last stance alone.
        Animator.SetBool(
            h_sprint,
            isSprinting
                && !_stats.IsDead
                && _stats.Inventory is { IsBusy: false, EquippedWeapon: { } weapon }
                && Utility.IsSlotPrimaryWeapon(weapon.WeaponData.SlotType)
        );
        Animator.SetFloat(h_verticalAimAngle, _anglePitch, ANIMATION_LERPING_DAMP_TIME, Clock.Delta);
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
        // Without a living target transform, or with one no more than 3 units away, the model
        // looks level, as the angle would swing wildly at close range.
        if (
            !_aimTargetReference
            || !_aimTarget.Exists()
            || Vector3.Distance(AimObject.Position, _aimTarget.Position) <= NearestAimedTarget
        )
            return PERPENDICULAR;
        var exact = Utility.LookAtAngleTop(AimObject.Position, _aimTarget.Position, PERPENDICULAR);
        var shifted = Utility.LookAtAngleTop(
            AimObject.Position,
            _aimTarget.Position + _aiAimObjectAddition,
            PERPENDICULAR
        );
        // The base is the exact angle with its sign turned; the aim offset then moves it by the
        // difference in size of the two angles, at most 30 either way. An exact -95 and a shifted
        // -140 differ by -45, held to -30, which gives 65. With no offset the angles are equal and
        // the result is 95.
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
        // Steps are paced by distance, not by time: at 5 units a second, walking sounds every 0.4
        // seconds. Beyond 30 units from the camera nothing sounds, and the last place is not moved
        // on.
        if (
            Vector3.Distance(place, GameConfig.ActiveCameraTransform.Position) > FOOT_SYSTEM_CALCULATION_MAX_DISTANCE
            || Vector3.Distance(place, _lastSoundPlace) <= (onLadder ? _ladderSoundDistance : _walkSoundDistance)
        )
            return;

        // Noted before the sound settings are looked up, so a step that cannot be played still
        // counts as made.
        _lastSoundPlace = place;
        if (SoundSettings.Instance is not { } sounds)
            return;
        if (onLadder)
            ViewSounds.Voice(_tpLadderSounds, place, _stats);
        else
        {
            sounds.PlaySound(sounds.TpWalkSound, place);
            // The helmet's rattle comes on top of the footstep, and only off a ladder.
            if (_stats.EquippedHelmetItem is { } helmet)
                sounds.PlayHelmetSound(sounds.TPSprintSounds, helmet.CatalogItemData.HelmetData, place);
        }
    }
}
