namespace Fenwick.Game.Presentation.Rendering;

/// <summary>How a soldier on show moves.</summary>
public enum ThirdPersonUIAnimationTypes
{
    None = 0,
    Enter = 1,
    Idle = 2,
    Battlepas = 3,
}

/// <summary>Plays a soldier's menu animations with their sounds. The clips put both hands on the weapon themselves.</summary>
public sealed class ThirdPersonUIAnimation : Component
{
    private const float EnterAnimationTime = 2.4f;
    private const float IdleAnimationTime = 1;
    private const float BattlepassAnimationTime = 2;

    private PoolableAudioSource? _sound;

    public Animator MasterAnimator { get; set; } = null!;

    public static float GetAnimationTime(ThirdPersonUIAnimationTypes type) =>
        type switch
        {
            ThirdPersonUIAnimationTypes.Enter => EnterAnimationTime,
            ThirdPersonUIAnimationTypes.Battlepas => BattlepassAnimationTime,
            _ => IdleAnimationTime,
        };

    public void PlayAnimation(ThirdPersonUIAnimationTypes type, WeaponIKType weaponIKType, Action? onAnimationEnd)
    {
        if (DebugSettings.LogsActive)
            Log.Info($"{Name} play animation {type} /{weaponIKType}");
        if (type == ThirdPersonUIAnimationTypes.None)
            return;
        var salutes = type == ThirdPersonUIAnimationTypes.Battlepas;
        var enters = salutes || type == ThirdPersonUIAnimationTypes.Enter;
        MasterAnimator.SetFloat("weapon_type", (int)weaponIKType);
        MasterAnimator.SetFloat("battlepass", salutes ? 1 : 0);
        MasterAnimator.SetTrigger(enters ? "enter" : "idle");
        if (enters)
            _sound = SoundSettings.Instance.PlaySound(AudioComponent.Of(salutes ? "ui/reward" : "weapon/pickup"));
        // Callers hold input back until the end, so it is reported even if the soldier has left by then.
        if (onAnimationEnd is not null)
            Utility.InvokeAction(GetAnimationTime(type), onAnimationEnd);
    }

    protected override void OnDisable()
    {
        if (_sound is { IsAvailableToReplay: false })
            SoundSettings.Instance?.StopSound(_sound);
        _sound = null;
    }
}
