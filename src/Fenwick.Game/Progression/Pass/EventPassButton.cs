/*
 * Decides which state the pass's card shows and writes its points. The season id is taken once in
 * OnCreate and has to be there before OnEnable, which picks the view anew each time. The track's
 * steps and the player's progress both come from MilestoneSettings under that id.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// The pass as the event window shows it: a first look until the pass window has been seen in this event, a reward to
/// collect, or the points towards the next level. A click opens the pass.
/// </summary>
public sealed partial class EventPassButton : Component
{
    private string _seasonId = "";

    public SceneObject _firstTimeViewObject = null!;
    public SceneObject _inProgressViewObject = null!;
    public SceneObject _claimableViewObject = null!;
    public ProgressBar _progressBarSlider = null!;
    public Label _currentProgress = null!;
    public Label _neededProgress = null!;
    public List<SceneObject> _progressEndObjects = [];
    public OnBoardCheckBase _onBoardEventPassShowCountCheck = new OnBoardEventPassShowCount
    {
        _checkType = PlayerPrefsCheckTypes.Smaller,
        _showCount = 1,
    };

    private static MilestoneSettings Milestones => MilestoneSettings.Instance;

    public void HideAndShowObjects()
    {
        // The order is a priority: a first look hides a waiting reward, and the points are worked
        // out only when neither is shown.
        var first = _onBoardEventPassShowCountCheck.Show;
        var claimable = !first && HasClaimableItem();
        _firstTimeViewObject.SetActive(first);
        _claimableViewObject.SetActive(claimable);
        _inProgressViewObject.SetActive(!first && !claimable);
        if (!first && !claimable)
            SetProgressSliderValues();
    }

    /// <summary>A reached step whose free reward, or pass reward with the pass, is not collected.</summary>
    public bool HasClaimableItem()
    {
        if (!Milestones.MilestoneData.TryGetValue(_seasonId, out var track))
            return false;
        var state = Milestones.GetUserMilestoneData(_seasonId);
        // A step with its free reward collected still counts if the pass is owned and its id is
        // missing from IndexPass.
        return track.ItemArray.Any(step =>
            state.CurrentProgress >= step.NeededProgress
            && (!state.Index.Contains(step.MilestoneId) || state.Pass && !state.IndexPass.Contains(step.MilestoneId))
        );
    }

    public void SetProgressSliderValues()
    {
        if (!Milestones.MilestoneData.TryGetValue(_seasonId, out var track) || track.ItemArray.Length == 0)
            return;
        var steps = track.ItemArray;
        var progress = Milestones.GetUserMilestoneData(_seasonId).CurrentProgress;
        if (progress >= steps[^1].NeededProgress)
        {
            // Both labels show the last step's need, so points earned beyond it do not appear.
            _currentProgress.Text = _neededProgress.Text = Number(steps[^1].NeededProgress);
            MilestoneUIItem.ShowObjectArray(_progressEndObjects, true);
            _progressBarSlider.Object.SetActive(false);
            return;
        }
        MilestoneUIItem.ShowObjectArray(_progressEndObjects, false);
        _progressBarSlider.Object.SetActive(true);
        // Always finds a step, since the last one needs more than the progress here. With needs of
        // 100, 250 and 400 and a progress of 300, the index is 2, the labels read 300 and 400, and
        // the bar stands at 50 of 150, a third.
        var at = Array.FindIndex(steps, step => step.NeededProgress > progress);
        var previous = at == 0 ? 0 : steps[at - 1].NeededProgress;
        var need = steps[at].NeededProgress;
        (_currentProgress.Text, _neededProgress.Text) = (Number(progress), Number(need));
        _progressBarSlider.Value = (progress - previous) / (float)(need - previous);
    }

    protected override void OnCreate() => _seasonId = MilestoneSettings.CurrentEventId;

    protected override void OnEnable() => HideAndShowObjects();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
