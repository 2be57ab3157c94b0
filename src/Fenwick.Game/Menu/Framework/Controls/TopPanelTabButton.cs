namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>
/// Lights a button of the top bar while its window is open. Its object's animation graph reads whether the window is
/// there and shows the light.
/// </summary>
public sealed class TopPanelTabButton : Component
{
    public const string ActivationParameter = "Activation";

    private readonly string _animatorHash = ActivationParameter;
    private Animator? _animator;

    public WindowTypes _targetWindow;

    public void Apply() => _animator?.SetBool(_animatorHash, WindowSettings.Instance.IsWindowExist(_targetWindow));

    protected override void OnCreate() => _animator = Get<Animator>();

    protected override void OnEnable()
    {
        EventManager.RegisterHandler<EventMainMenuWindowChange>(OnWindowChange);
        Apply();
    }

    protected override void OnDisable() => EventManager.UnregisterHandler<EventMainMenuWindowChange>(OnWindowChange);

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        if (change.WindowState == WindowStates.Opened)
            Apply();
    }
}
