namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>Holds a list still while a tutorial runs, so that what a step points at stays where it is.</summary>
public sealed class TutorialItemDisableScrollMono : Component
{
    private IDisposable? _changes;

    public ScrollView? _targetScroll;

    protected override void OnEnable()
    {
        Apply();
        // A tutorial that ends while the list shows gives it back at once, not only once the list is shown again.
        _changes ??= MessageBroker.Subscribe<EventTutorialChanged>(_ => Apply()).AddTo(this);
    }

    protected override void OnDisable() => Apply();

    private void Apply()
    {
        var scroll = _targetScroll ?? Get<ScrollView>();
        scroll?.Enabled = !TutorialSettings.IsLoaded || TutorialSettings.Instance.CurrentTutorial is null;
    }
}
