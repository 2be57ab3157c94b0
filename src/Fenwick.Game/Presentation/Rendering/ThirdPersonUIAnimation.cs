/*
 * Drives the menu animations of a soldier on show through animator triggers, together with the
 * sound, the hand target and the end callback that go with them. PlayAnimation is the full path:
 * it stores the weapon's pose, fires the triggers for the requested type, starts the sound if
 * there is one, sets the hand target and schedules the callback. PlayEnter, PlayIdle and
 * PlayBattlepass only touch the animators, and use whatever pose was stored last. Disabling the
 * component cuts its sounds short.
 */
namespace Fenwick.Game.Presentation.Rendering;

/// <summary>How a soldier on show moves.</summary>
public enum ThirdPersonUIAnimationTypes
{
    None = 0,
    Enter = 1,
    Idle = 2,
    Battlepas = 3,
}

/// <summary>Plays a soldier's menu animations with their sounds.</summary>
public sealed class ThirdPersonUIAnimation : Component
{
    private const string Enter = "enter",
        Idle = "idle",
        WeaponType = "weapon_type",
        Battlepass = "battlepass";

    /// <summary>The body; it takes the triggers, while <see cref="_animators"/> also learn the weapon's pose.</summary>
    public Animator _masterAnimator = null!;
    public Animator[] _animators = [];

    /// <summary>Our clips put both hands on the weapon themselves, so a soldier needs no solver unless his model asks for one.</summary>
    public TwoBoneIK? _twoBoneIK;
    public Transform? SocketIKGoal;
    public WeaponIKType _weaponIKType;

    /// <summary>
    /// These durations time the end callback; the animator is not asked, so a clip of another
    /// length needs its number changed here too.
    /// </summary>
    public float _enterAnimationTime = 3;
    public float _idleAnimationTime = 1;
    public float _battlepassAnimationTime = 2;
    public AudioComponent _chaseCharacterMainMenuEnterAnimSound = AudioComponent.Of("weapon/pickup");
    public AudioComponent _chaseCharacterBattlePassEnterAnimSound = AudioComponent.Of("ui/reward");

    /// <summary>
    /// With the default values Enter gives 3, Battlepas 2, and anything else the idle time of 1.
    /// </summary>
    public float GetAnimationTime(ThirdPersonUIAnimationTypes type) =>
        type switch
        {
            ThirdPersonUIAnimationTypes.Enter => _enterAnimationTime,
            ThirdPersonUIAnimationTypes.Battlepas => _battlepassAnimationTime,
            _ => _idleAnimationTime,
        };

    public void PlayAnimation(
        ThirdPersonUIAnimationTypes type,
        WeaponIKType weaponIKType,
        Transform? ikGoal,
        Action? onAnimationEnd
    )
    {
        if (DebugSettings.LogsActive)
            Log.Info($"{Name} play animation {type} /{weaponIKType} /{(ikGoal.Exists() ? ikGoal.Name : "NULL")}");
        // Stored before the switch, because Play reads it when it sends the pose to the animators.
        _weaponIKType = weaponIKType;
        switch (type)
        {
            case ThirdPersonUIAnimationTypes.None:
                // None only lets go of the hand target: it returns before any trigger or sound,
                // and onAnimationEnd is not scheduled.
                if (_twoBoneIK.Exists())
                    _twoBoneIK.target = null;
                return;
            case ThirdPersonUIAnimationTypes.Enter:
                PlayEnter();
                SoundSettings.Instance.PlaySound(_chaseCharacterMainMenuEnterAnimSound);
                break;
            case ThirdPersonUIAnimationTypes.Battlepas:
                PlayBattlepass();
                SoundSettings.Instance.PlaySound(_chaseCharacterBattlePassEnterAnimSound);
                break;
            default:
                PlayIdle();
                break;
        }
        // A null goal clears the target left by the previous animation.
        if (_twoBoneIK.Exists())
            _twoBoneIK.target = ikGoal;
        // Callers hold input back until the end, so it is reported even if the soldier has left by then.
        if (onAnimationEnd is not null)
            Utility.InvokeAction(GetAnimationTime(type), onAnimationEnd);
    }

    public void PlayEnter() => Play(Enter);

    public void PlayIdle() => Play(Idle);

    public void PlayBattlepass()
    {
        // Shares the enter trigger with PlayEnter; the battlepass value of 1 is what tells the two
        // apart.
        _masterAnimator.SetTrigger(Enter);
        _masterAnimator.SetFloat(Battlepass, 1);
        foreach (var animator in _animators)
        {
            animator.SetTrigger(Enter);
            animator.SetFloat(Battlepass, 1);
        }
    }

    protected override void OnDisable()
    {
        StopIfPlaying(_chaseCharacterMainMenuEnterAnimSound);
        StopIfPlaying(_chaseCharacterBattlePassEnterAnimSound);
    }

    private void Play(string trigger)
    {
        _masterAnimator.SetTrigger(trigger);
        // Put back to 0, or an enter after a battlepass one would still carry its 1.
        _masterAnimator.SetFloat(Battlepass, 0);
        foreach (var animator in _animators)
        {
            animator.SetTrigger(trigger);
            animator.SetFloat(WeaponType, (int)_weaponIKType);
            animator.SetFloat(Battlepass, 0);
        }
    }

    private static void StopIfPlaying(AudioComponent sound)
    {
        // A sound that is not available to play is taken to be playing still, and only then is it
        // stopped.
        if (SoundSettings.Instance is { } sounds && !sounds.IsAvailableToPlay(sound))
            sounds.StopSound(sound);
    }
}
