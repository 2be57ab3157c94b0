namespace Fenwick.Game.Menu.Profile.Bars;

/// <summary>The player's name as subscribers wear it; for anyone else it stays empty unless told to show it anyway.</summary>
public sealed class PlayerDisplayNameText : Component
{
    private Label _displayName = null!;
    private bool _forceSubscriptionvisuals;

    public static PlayerDisplayNameText Build(bool forceSubscriptionVisuals = false) =>
        Ui.Build<PlayerDisplayNameText>(text =>
        {
            text._forceSubscriptionvisuals = forceSubscriptionVisuals;
            return text._displayName = Ui.Heading("", TextSize.Body).Bold();
        });

    public void UpdateSubscriptionVisuals()
    {
        var local = PlayfabLocalLayer.Instance;
        _displayName.Text =
            _forceSubscriptionvisuals || local.IsSubscriber
                ? RichText.Escape(local.DisplayName).AddSubscriberTagToString()
                : "";
    }

    // The subscription may be answered in the same frame that shows the text.
    protected override void OnEnable() => Routine.Start(RefreshNextFrame(), owner: this);

    private IEnumerable<Wait> RefreshNextFrame()
    {
        yield return Wait.Frame;
        UpdateSubscriptionVisuals();
    }
}
