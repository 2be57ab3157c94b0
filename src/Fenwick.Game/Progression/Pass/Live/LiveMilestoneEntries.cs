/*
 * Each time the column is enabled it destroys the buttons of the last showing and builds a new one
 * for each available live popup, so it follows the offers on hand at that moment.
 */
namespace Fenwick.Game.Progression.Pass.Live;

/// <summary>Home's side column of live tracks: one button for each track on offer, made again each time home shows.</summary>
public sealed class LiveMilestoneEntries : Component
{
    private readonly List<MainMenuPopupShowUIItem> _buttons = [];

    public IReadOnlyList<MainMenuPopupShowUIItem> Buttons => _buttons;

    public static UiRect Build() =>
        Ui.Column().Gap(8).Named("Live tracks").With(column => column.Object.Add<LiveMilestoneEntries>()).Rect;

    protected override void OnEnable()
    {
        foreach (var button in _buttons)
            button.Object.Destroy();
        _buttons.Clear();
        // The old buttons are already gone here, so without loaded settings the column stays empty
        // instead of keeping stale tracks.
        if (!MonetizationSettings.IsLoaded)
            return;
        foreach (var popup in MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataPopups)
        {
            // A popup whose track can't be found gives null, which fails the comparison below and
            // so gets the plain button.
            var track = PopupRenderViewMonoLiveMilestone.LiveMilestoneOf(popup.PopupData);
            MainMenuPopupShowUIItem button =
                track?.MilestoneName == Keys.MilestoneKeys.PlaytimeRewards
                    ? MainMenuPopupShowPlaytimeRewardsUIItem.Build()
                    : MainMenuPopupShowUIItem.Build();
            Object.Rect.Holding(button);
            button.Init(popup.PopupData);
            _buttons.Add(button);
        }
    }
}
