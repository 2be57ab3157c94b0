using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Effects;

/// <summary>Any effect view, whatever it is started with.</summary>
public abstract class AbstractVFXRenderViewMonoBase : RenderViewMono
{
    /// <summary>Ends the effect after some seconds, or within the call when there are none.</summary>
    public abstract void TerminateVFX(float delay = 0);

    /// <summary>
    /// Sends every effect that is still out back to its pool at once, whatever it was doing and however long it had left,
    /// except those within a branch that is on its way out and takes them with it.
    /// </summary>
    public static void CallInAll(Transform? except = null)
    {
        foreach (var view in Stage.FindAll<AbstractVFXRenderViewMonoBase>(includeInactive: true))
            if (!view.Pooled && (except is null || !view.Transform.IsChildOf(except)))
                view.MoveToPool();
    }

    public override void ChangeLayer(int layer) => Object.SetLayerRecursively(layer);
}

/// <summary>A pooled effect that lives through a start, a loop, and an end or a kill.</summary>
public abstract class AbstractVFXRenderViewMono<TData> : AbstractVFXRenderViewMonoBase
    where TData : AbstractRuntimeVFXData
{
    /// <summary>The tag of the routines that end with a match.</summary>
    private const string InGameTag = "InGame";
    private const float MarkSeconds = 8;

    /// <summary>Stays set after the effect has ended.</summary>
    protected TData? _currentEffectData;
    private VFXData? _activeVFXData;
    private RoutineHandle _particleCoroutine;
    private RoutineHandle _terminateCoroutine;

    public bool IgnoreQualityAndPlayVFX { get; set; }
    public Animator? VfxAnimator { get; set; }
    public List<AbstractVFXMonoAddition> Additions { get; } = [];
    public VFXData StartVFXData { get; set; } = new();
    public VFXData LoopVFXData { get; set; } = new();
    public VFXData EndVFXData { get; set; } = new();
    public VFXData KillVFXData { get; set; } = new();

    /// <summary>True from the start until the first phase is left.</summary>
    public bool IsPlaying { get; private set; }
    public VFXTypes CurrentVFXType { get; private set; }

    /// <param name="onCompleted">Called when the first phase has run its time, even if the effect has ended by then.</param>
    public virtual void StartVFX(TData data, Action? onCompleted = null)
    {
        if (DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#StartVFX:{Name} vfxType:{data.VFXPlayType} |{data.VFXTerminateType} |{data.Duration}");
        _currentEffectData = data;
        if (data.VFXPlayType.HasFlag(VFXTypes.Start))
            PlayVFX(VFXTypes.Start, onCompleted);
        else if (data.VFXPlayType.HasFlag(VFXTypes.Loop))
            PlayVFX(VFXTypes.Loop, onCompleted);
        IsPlaying = !Pooled;
    }

    public void EndVFX(Action? onCompleted = null) => PlayVFX(VFXTypes.End, onCompleted);

    public void KillVFX(Action? onCompleted = null) => PlayVFX(VFXTypes.Kill, onCompleted);

    public override void TerminateVFX(float delay = 0)
    {
        if (DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#TerminateVFX:{Name} delay:{delay}");
        _terminateCoroutine.Stop();
        if (delay > 0)
            _terminateCoroutine = Routine.After(delay, OnTerminateVFX, owner: this);
        else
            OnTerminateVFX();
    }

    /// <summary>A view can be pooled without being terminated, as at a scene change; nothing of the effect may go on then.</summary>
    public override void OnPooled()
    {
        Halt();
        ChangeLayer(Marrow_Library.Layers.Default);
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        if (Get<EffectModel>() is not { } model)
            return;
        (StartVFXData, LoopVFXData, EndVFXData, KillVFXData) = (
            VFXData.From(model.Start),
            VFXData.From(model.Loop, lasting: true),
            VFXData.From(model.End),
            VFXData.From(model.Kill)
        );
        if (model.Mark is not null)
            StartVFXData.Duration = MarkSeconds;
    }

    protected virtual void OnTerminateVFX()
    {
        if (DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#OnTerminateVFX:{Name}");
        Halt();
        OnReadyPooling();
        _currentEffectData?.OnTerminated?.Invoke(this);
    }

    protected virtual void OnReadyPooling() => this.MoveToPool();

    /// <summary>Stops all that the effect has running. It may be called more than once.</summary>
    protected virtual void Halt()
    {
        _terminateCoroutine.Stop();
        _particleCoroutine.Stop();
        StopActiveVFX();
    }

    protected override void OnDestroy() => Halt();

    private void PlayVFX(VFXTypes phase, Action? onCompleted)
    {
        // A holder may outlive its effect, and a phase played in the pool would end the next user's.
        if (_currentEffectData is not { } data || Pooled || IsDestroyed)
            return;
        if (DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#PlayVFX:{Name} vfxType:{phase}");
        foreach (var addition in Additions)
            addition.PlayVFX(phase);
        if (phase == VFXTypes.Start && CurrentVFXType == VFXTypes.Loop)
        {
            if (DebugSettings.VFXLogsActive)
                Log.Error($"#VFX#PlayVFX_ERROR:{Name} vfxType:{phase}");
            return;
        }
        _particleCoroutine.Stop();
        var (block, trigger, next, ending) = phase switch
        {
            VFXTypes.Start => (StartVFXData, "start", VFXTypes.Loop, VFXTerminateTypes.AfterStartParticle),
            VFXTypes.Loop => (LoopVFXData, "loop", VFXTypes.End, VFXTerminateTypes.AfterLoopParticle),
            VFXTypes.End => (EndVFXData, "end", VFXTypes.None, VFXTerminateTypes.AfterEndParticle),
            _ => (KillVFXData, "kill", VFXTypes.None, VFXTerminateTypes.AfterKillParticle),
        };
        var seconds = phase == VFXTypes.Loop ? data.Duration - StartVFXData.Duration : block.Duration;

        if (block != _activeVFXData || CurrentVFXType != VFXTypes.Loop)
            StopActiveVFX();
        if (IgnoreQualityAndPlayVFX || GameConfig.NotLowEndDevice)
            block.Show();
        block.PlaySound(Transform);
        (_activeVFXData, CurrentVFXType) = (block, phase);
        if (block.IsAnimationActive)
            VfxAnimator?.SetTrigger(trigger);

        if ((data.VFXPlayType & next) != 0)
            _particleCoroutine = Routine.Start(PlayLater(next, seconds), InGameTag, this);
        if (onCompleted is not null)
            Routine.After(seconds, onCompleted, InGameTag, this);
        if ((data.VFXTerminateType & ending) != 0)
            TerminateVFX(seconds);
    }

    private IEnumerable<Wait> PlayLater(VFXTypes phase, float delay)
    {
        yield return Wait.Frame;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        PlayVFX(phase, null);
    }

    private void StopActiveVFX()
    {
        if (_activeVFXData is not null && DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#StopActiveVFX:{Name} vfxType:{CurrentVFXType}");
        _activeVFXData?.Stop();
        (_activeVFXData, IsPlaying, CurrentVFXType) = (null, false, VFXTypes.None);
    }
}
