namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>
/// The test ad: a labelled panel that plays for five seconds. Watching it to the end earns its reward; Skip closes it
/// without one.
/// </summary>
public sealed partial class TestAdPanel : Component
{
    public const float Duration = 5;

    private Label _placement = null!;
    private Action<bool>? _onClosed;

    /// <summary>The panel on screen, if any.</summary>
    public static TestAdPanel? Current { get; private set; }

    /// <param name="onClosed">Hears true when the ad was watched to its end.</param>
    public static void Show(string placement, Action<bool> onClosed)
    {
        Current?.Close(false);
        var panel = Build();
        panel._placement.Text = placement;
        panel._onClosed = onClosed;
        Current = panel;
    }

    public void Skip() => Close(false);

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    private void Close(bool finished)
    {
        if (_onClosed is not { } closed)
            return;
        _onClosed = null;
        Object.Destroy();
        closed(finished);
    }
}
