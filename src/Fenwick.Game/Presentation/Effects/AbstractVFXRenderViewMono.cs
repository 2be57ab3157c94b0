using System.Globalization;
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
public abstract class AbstractVFXRenderViewMono<EffectDataType> : AbstractVFXRenderViewMonoBase
    where EffectDataType : AbstractRuntimeVFXData
{
    /// <summary>The tag of the routines that end with a match.</summary>
    private const string InGameTag = "InGame";
    private const float MarkSeconds = 8;
    private static readonly string StartTrigger = "start",
        LoopTrigger = "loop",
        EndTrigger = "end",
        KillTrigger = "kill";

    private bool _ignoreQualityAndPlayVFX;
    private Animator? _vfxAnimator;
    private bool _vfxAnimatorExist;
    private readonly List<AbstractVFXMonoAddition> _vfxMonoAdditionArray = [];
    private VFXData _startVFXData = new(),
        _loopVFXData = new(),
        _endVFXData = new(),
        _killVFXData = new();
    private VFXData? _activeVFXData;

    /// <summary>Stays set after the effect has ended.</summary>
    protected EffectDataType? _currentEffectData;
    private bool _isInitialized;
    private RoutineHandle _particleCoroutine,
        _terminateCoroutine;

    /// <summary>For routines that must end with the effect; nothing here runs under it.</summary>
    protected internal string _vfxCoroutineTag = "";

    /// <summary>True from the start until the first phase is left.</summary>
    public bool IsPlaying;
    public VFXTypes CurrentVFXType;

    public bool IgnoreQualityAndPlayVFX
    {
        get => _ignoreQualityAndPlayVFX;
        set => _ignoreQualityAndPlayVFX = value;
    }

    public Animator? VfxAnimator
    {
        get => _vfxAnimator;
        set => _vfxAnimator = value;
    }

    public List<AbstractVFXMonoAddition> Additions => _vfxMonoAdditionArray;

    public VFXData StartVFXData
    {
        get => _startVFXData;
        set => _startVFXData = value;
    }

    public VFXData LoopVFXData
    {
        get => _loopVFXData;
        set => _loopVFXData = value;
    }

    public VFXData EndVFXData
    {
        get => _endVFXData;
        set => _endVFXData = value;
    }

    public VFXData KillVFXData
    {
        get => _killVFXData;
        set => _killVFXData = value;
    }

    /// <summary>Once per view, before it is first started.</summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _vfxCoroutineTag = "vfx_coroutine_tag_" + InstanceId.ToString(CultureInfo.InvariantCulture);
        OnInitialized();
    }

    /// <param name="onCompleted">Called when the first phase has run its time, even if the effect has ended by then.</param>
    public virtual void StartVFX(EffectDataType data, Action? onCompleted = null)
    {
        if (DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#StartVFX:{Name} vfxType:{data.VFXPlayType} |{data.VFXTerminateType} |{data.Duration}");
        Initialize();
        _currentEffectData = data;
        if (data.VFXPlayType.HasFlag(VFXTypes.Start))
            PlayVFX(VFXTypes.Start, onCompleted);
        else if (data.VFXPlayType.HasFlag(VFXTypes.Loop))
            PlayVFX(VFXTypes.Loop, onCompleted);
        // An effect that ended within its own start is back in the pool, and playing nothing.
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

    protected virtual void OnInitialized()
    {
        _vfxAnimatorExist = _vfxAnimator.Exists();
        foreach (var block in (ReadOnlySpan<VFXData>)[_startVFXData, _loopVFXData, _endVFXData, _killVFXData])
            block.OnValidate();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        if (Get<EffectModel>() is not { } model)
            return;
        (_startVFXData, _loopVFXData, _endVFXData, _killVFXData) = (
            VFXData.From(model.Start),
            VFXData.From(model.Loop, lasting: true),
            VFXData.From(model.End),
            VFXData.From(model.Kill)
        );
        if (model.Mark is not null)
            _startVFXData.Duration = MarkSeconds;
    }

    protected virtual void OnTerminateVFX()
    {
        if (DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#OnTerminateVFX:{Name}");
        Halt();
        OnReadyPooling();
        _currentEffectData?.OnTerminated?.Invoke(this);
    }

    /// <summary>What the view does with itself once it has ended; most kinds go back to their pool.</summary>
    protected abstract void OnReadyPooling();

    /// <summary>Stops all that the effect has running but its completion callbacks. It may be called more than once.</summary>
    protected virtual void Halt()
    {
        _terminateCoroutine.Stop();
        if (_vfxCoroutineTag.Length > 0)
            Routine.Stop(_vfxCoroutineTag);
        _particleCoroutine.Stop();
        StopActiveVFX();
    }

    protected override void OnDestroy() => Halt();

    protected virtual void PlayCurrentVFXAnimation()
    {
        if (!_vfxAnimatorExist || _activeVFXData is not { IsAnimationActive: true })
            return;
        _vfxAnimator!.SetTrigger(
            CurrentVFXType switch
            {
                VFXTypes.Start => StartTrigger,
                VFXTypes.Loop => LoopTrigger,
                VFXTypes.End => EndTrigger,
                VFXTypes.Kill => KillTrigger,
                _ => throw new ArgumentOutOfRangeException(nameof(CurrentVFXType)),
            }
        );
    }

    private void PlayVFX(VFXTypes vfxType, Action? onCompleted)
    {
        // A holder may outlive its effect, and a phase played in the pool would end the next user's.
        if (_currentEffectData is not { } data || Pooled || IsDestroyed)
            return;
        if (DebugSettings.VFXLogsActive)
            Log.Info($"#VFX#PlayVFX:{Name} vfxType:{vfxType}");
        foreach (var addition in _vfxMonoAdditionArray)
            addition.PlayVFX(vfxType);
        if (vfxType == VFXTypes.Start && CurrentVFXType == VFXTypes.Loop)
        {
            if (DebugSettings.VFXLogsActive)
                Log.Error($"#VFX#PlayVFX_ERROR:{Name} vfxType:{vfxType}");
            return;
        }
        _particleCoroutine.Stop();
        var (block, next, ending) = vfxType switch
        {
            VFXTypes.Start => (_startVFXData, VFXTypes.Loop, VFXTerminateTypes.AfterStartParticle),
            VFXTypes.Loop => (_loopVFXData, VFXTypes.End, VFXTerminateTypes.AfterLoopParticle),
            VFXTypes.End => (_endVFXData, VFXTypes.None, VFXTerminateTypes.AfterEndParticle),
            VFXTypes.Kill => (_killVFXData, VFXTypes.None, VFXTerminateTypes.AfterKillParticle),
            _ => throw new ArgumentOutOfRangeException(nameof(vfxType)),
        };
        var seconds = vfxType == VFXTypes.Loop ? data.Duration - _startVFXData.Duration : block.Duration;

        PlayBlock(block);
        // The phase is set before an end that comes at once, which leaves the view at rest in its pool.
        CurrentVFXType = vfxType;
        PlayCurrentVFXAnimation();
        if ((data.VFXPlayType & next) != 0)
            _particleCoroutine = Routine.Start(PlayLater(next, seconds), InGameTag, this);
        if (onCompleted is not null)
            Routine.After(seconds, onCompleted, InGameTag, this);
        if ((data.VFXTerminateType & ending) != 0)
            TerminateVFX(seconds);
    }

    private void PlayBlock(VFXData block)
    {
        if (block != _activeVFXData || CurrentVFXType != VFXTypes.Loop)
            StopActiveVFX();
        if (_ignoreQualityAndPlayVFX || GameConfig.NotLowEndDevice)
            block.Show();
        if (block.SoundReference)
            block.PlaySound(Transform);
        _activeVFXData = block;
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
        if (_activeVFXData is not null && !IsDestroyed)
        {
            if (DebugSettings.VFXLogsActive)
                Log.Info($"#VFX#StopActiveVFX:{Name} vfxType:{CurrentVFXType}");
            _activeVFXData.Stop();
            _activeVFXData = null;
        }
        (IsPlaying, CurrentVFXType) = (false, VFXTypes.None);
    }
}
