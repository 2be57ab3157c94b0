namespace Fenwick.Engine.Animation;

/// <summary>
/// Plays a controller on the objects below it. Disabling the component pauses it; deactivating its object rewinds it and
/// clears its parameters, so that a pooled object starts afresh.
/// </summary>
public sealed class Animator : Component
{
    public const int AnyLayer = -1;

    private const int OffScreenPoseInterval = 4;

    private static readonly List<Animator> Running = [];
    private static readonly List<Animator> Stepping = [];

    private readonly Dictionary<string, float> _parameters = [];
    private readonly List<string> _usedTriggers = [];
    private readonly List<AnimationEvent> _passed = [];
    private LayerPlayback[] _layers = [];
    private Pose? _pose;
    private int _steps;

    static Animator()
    {
        Runtime.Always(FramePhase.Animation, StepAll);
        Runtime.Resetting += Running.Clear;
    }

    /// <summary>Raised after each pose has been written: the moment for inverse kinematics.</summary>
    public event Action? Posed;

    /// <summary>Another controller starts from its entry states; the parameters keep their values.</summary>
    public AnimatorGraph? Controller
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _layers = [.. (value?.Layers ?? []).Select(layer => new LayerPlayback(this, layer))];
            _pose?.ForgetBindings();
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>
    /// In metres: a pose that moves nothing further than this from the one written last is not written, and
    /// <see cref="Posed"/> is not raised, so that a slow motion, such as a soldier breathing at rest, changes the model
    /// only as often as it would show. Zero writes every pose.
    /// </summary>
    public float PoseTolerance { get; set; }
    public bool FireEvents { get; set; } = true;

    /// <summary>When false, a model that <see cref="IsOnScreen"/> denies is posed less often. States and events never wait.</summary>
    public bool AlwaysAnimate { get; set; } = true;
    public Func<bool>? IsOnScreen { get; set; }
    public int LayerCount => _layers.Length;

    public float GetFloat(string name) =>
        _parameters.TryGetValue(name, out float value) || (Controller?.Defaults.TryGetValue(name, out value) ?? false)
            ? value
            : 0;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value) => _parameters[name] = float.IsNaN(value) ? 0 : value;

    /// <summary>Moves the parameter towards the value; most of the way is covered in <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        SetFloat(
            name,
            dampTime <= 0 ? value : float.Lerp(GetFloat(name), value, 1 - MathF.Exp(-2 * deltaTime / dampTime))
        );

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _parameters[name] = 1;

    public void ResetTrigger(string name) => _parameters[name] = 0;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = weight;

    public string? StateName(int layer = 0) => LayerAt(layer)?.StateName;

    /// <summary>How far the current state has played; it counts on beyond 1.</summary>
    public float NormalizedTime(int layer = 0) => LayerAt(layer)?.NormalizedTime ?? 0;

    /// <summary>Jumps to a state, and tells whether there is one of that name.</summary>
    public bool Play(string state, int layer = AnyLayer, float normalizedTime = 0) =>
        CrossFade(state, 0, layer, normalizedTime);

    public bool CrossFade(string state, float seconds, int layer = AnyLayer, float normalizedTime = 0)
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            if ((layer != AnyLayer && layer != i) || _layers[i].Layer.Find(state) is not { } found)
                continue;
            _layers[i].Enter(found, seconds, normalizedTime);
            return true;
        }
        return false;
    }

    /// <summary>Returns to the entry states and default parameters, and looks the animated objects up again.</summary>
    public void Rebind()
    {
        Rewind();
        _pose?.ForgetBindings();
    }

    /// <summary>Advances by hand, and poses at once.</summary>
    public void Step(float seconds) => Step(seconds, pose: true);

    internal T? FindReceiver<T>()
        where T : Component
    {
        for (var at = Transform; at is not null; at = at.Parent)
            if (at.Object.Get<T>() is { } receiver)
                return receiver;
        return Object.GetInChildren<T>();
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        // Still enabled means that the object went inactive.
        if (Enabled)
            Rewind();
    }

    private static void StepAll()
    {
        Stepping.AddRange(Running);
        foreach (var animator in Stepping)
        {
            try
            {
                if (animator.IsActiveAndEnabled)
                    animator.Step(Clock.Delta, animator.PoseIsDue());
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        Stepping.Clear();
    }

    private bool PoseIsDue() =>
        AlwaysAnimate || (IsOnScreen?.Invoke() ?? true) || ++_steps % OffScreenPoseInterval == 0;

    private LayerPlayback? LayerAt(int index) => index >= 0 && index < _layers.Length ? _layers[index] : null;

    private void Rewind()
    {
        _parameters.Clear();
        foreach (var layer in _layers)
            layer.Restart();
    }

    private void Step(float seconds, bool pose)
    {
        // Every layer sees a trigger before it is used up.
        foreach (var layer in _layers)
            layer.TakeTransition(_usedTriggers);
        foreach (string trigger in _usedTriggers)
            ResetTrigger(trigger);
        _usedTriggers.Clear();
        foreach (var layer in _layers)
            layer.Advance(seconds * Speed, _passed);

        if (pose)
        {
            _pose ??= new Pose(Transform);
            foreach (var layer in _layers)
                layer.Sample(_pose);
            if (_pose.Write(PoseTolerance))
                Posed?.Invoke();
        }

        while (_passed.Count > 0)
        {
            var next = _passed[0];
            _passed.RemoveAt(0);
            if (FireEvents)
                next.Fire(this);
        }
    }
}
