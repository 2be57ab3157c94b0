/*
 * Chooses what the two edge buttons offer and performs the jump when one is clicked. Cells report
 * to UpdateNavigationButtonsCheckIDs as they cross an edge, and the middle, last and reached
 * levels each have their own crossing rules; a jump, a finished separator slide and a pass update
 * set the buttons through two further handlers. All of them end in UpdateTarget, where -1 hides a
 * button. Milestone ids double as zero-based positions in Steps, so targets are stored and looked
 * up by the same number.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// Two buttons at the road's edges that jump along it: to the middle's and the last level's big pass rewards, shown by
/// their picture, or back to the player's own level, shown by its number. Which each offers follows the cells that
/// cross the edges of the view.
/// </summary>
public sealed partial class BattlepassNavigationUIController : Component
{
    private IDisposable? _passEvents;
    /// <summary>
    /// Keeps its last value while the button is hidden, which is why LeftTarget and RightTarget
    /// check that the button is active first.
    /// </summary>
    private int _leftNavigationTargetIndex;
    private int _rightNavigationTargetIndex;
    /// <summary>
    /// Both flags are written only when the cell in question crosses an edge, and let the other
    /// handlers avoid offering a level already in view.
    /// </summary>
    private bool _midItemOnScreen;
    private bool _lastItemOnScreen;

    public MilestoneEventPassUIController _milestoneUIController = null!;
    public Button _leftNavigationButton = null!;
    public Image _leftNavigationImg = null!;
    public Label _leftNavigationText = null!;
    public SceneObject _leftNavigationTextPanelObj = null!;
    public Button _rightNavigationButton = null!;
    public Image _rightNavigationImg = null!;
    public Label _rightNavigationText = null!;
    public SceneObject _rightNavigationTextPanelObj = null!;

    public int LeftTarget => _leftNavigationButton.Object.ActiveSelf ? _leftNavigationTargetIndex : -1;
    public int RightTarget => _rightNavigationButton.Object.ActiveSelf ? _rightNavigationTargetIndex : -1;

    private static MilestoneSettings Milestones => MilestoneSettings.Instance;
    /// <summary>
    /// Read afresh on each use, so it follows the current event; an event without milestone data
    /// gives an empty road. Mid is then 0 and Last is -1, the value that hides a button.
    /// </summary>
    private static MilestoneItem[] Steps =>
        Milestones.MilestoneData.GetValueOrDefault(MilestoneSettings.CurrentEventId)?.ItemArray ?? [];

    /// <summary>The reached level's id.</summary>
    private static int Cur => Milestones.GetLastMilestoneItemID(MilestoneSettings.CurrentEventId)?.MilestoneId ?? 0;

    /// <summary>The pass reward's id of the middle level.</summary>
    private static int Mid => PassId(Steps.Length / 2);

    /// <summary>The pass reward's id of the last level.</summary>
    private static int Last => PassId(Steps.Length - 1);

    /// <summary>
    /// An empty road is never finished, as the pattern needs at least one step.
    /// </summary>
    private static bool Finished =>
        Steps is [.., var last] && PlayfabLocalLayer.Instance.TotalBattlePassPoint >= last.NeededProgress;

    /// <summary>What the middle level's pass reward needs, which the season's first free pass rewards put below its level's.</summary>
    private static int MidPassNeed =>
        Steps.ElementAtOrDefault(Steps.Length / 2) is { } middle ? (middle.PassItem ?? middle).NeededProgress : 0;

    /// <summary>
    /// True while the window reports its last finished level in view; the handlers then offer a
    /// reward rather than the way back to that level. Without a window it is false.
    /// </summary>
    private static bool HasTarget => EventPassWindow.Instance?.IsLastFinishedItemOnTheScreen == true;

    public void UpdateLeftNavigationTarget(int index, bool showSprite) =>
        UpdateTarget(
            index,
            showSprite,
            _leftNavigationButton,
            _leftNavigationImg,
            _leftNavigationText,
            _leftNavigationTextPanelObj,
            left: true
        );

    public void UpdateRightNavigationTarget(int index, bool showSprite) =>
        UpdateTarget(
            index,
            showSprite,
            _rightNavigationButton,
            _rightNavigationImg,
            _rightNavigationText,
            _rightNavigationTextPanelObj,
            left: false
        );

    public void OnClickNavigationLeft() => Jump(_leftNavigationTargetIndex, onTheRight: false);

    public void OnClickNavigationRight() => Jump(_rightNavigationTargetIndex, onTheRight: true);

    /// <summary>After a jump, or when a cell parks the separator at an edge.</summary>
    public void HandleNavigationButtonsForSingleItem(int index, bool onTheRight)
    {
        // A jump to the right hides the left button and offers the own level on the right. A jump
        // to the left offers on the left whichever is further along, the middle or the own level:
        // with the middle at 15, level id 9 gives the middle's picture and id 20 gives the number
        // 21.
        var (cur, mid, last) = (Cur, Mid, Last);
        if (onTheRight)
        {
            L(-1);
            Rn(cur);
        }
        else
        {
            if (cur < mid)
                L(mid);
            else
                Ln(cur);
            R(last);
        }
        // Comes after both branches because it overrides what they put on the right: nothing lies
        // beyond the last level.
        if (index == last)
            R(-1);
    }

    /// <summary>Once the separator has slid to the level just bought.</summary>
    public void HandleNavButtonsForLastFinishedItem(MilestoneEventUIItem? cell)
    {
        if (cell?.MilestoneItem is not { } step)
            return;
        var (mid, last) = (Mid, Last);
        // The last level is tested before the middle because a road of one step has the same id
        // for both.
        if (step.MilestoneId == last)
        {
            R(-1);
            L(mid);
        }
        else if (step.MilestoneId == mid)
        {
            R(last);
            // From here the step is neither middle nor last, and its needed points, not its id,
            // decide on which side of the middle it counts.
            L(-1);
        }
        else if (step.NeededProgress >= MidPassNeed)
        {
            // Past the middle, the left leads back to it unless it is in view, and the right leads
            // to the last level or back to the own one.
            L(_midItemOnScreen ? -1 : mid);
            if (HasTarget)
                R(last);
            else
                Rn(Cur);
        }
        else
        {
            // Before the middle, the next big reward ahead is the middle, or the last level once
            // the middle is already in view.
            R(_midItemOnScreen ? last : mid);
            L(-1);
        }
    }

    /// <summary>A cell crosses an edge of the view: its old side is still in its flag.</summary>
    public void UpdateNavigationButtonsCheckIDs(MilestoneEventUIItem cell)
    {
        if (cell.MilestoneItem is not { } step || Steps.Length == 0)
            return;
        var (cur, mid, last) = (Cur, Mid, Last);
        var id = step.MilestoneId;
        // The flag must still hold the old state when this is called; a caller that updated it
        // first would turn every entry into an exit.
        var entering = !cell.IsOnScreen;
        // The side is judged by the cell's centre against the left boundary's. Without a window it
        // counts as the right side.
        var leftSide =
            EventPassWindow.Instance is { } window
            && cell.Object.Rect.WorldPoint(Anchor.Centre).X
                < window.CanvasLeftBoundaryTransform.WorldPoint(Anchor.Centre).X;
        var aimed = HasTarget;
        // The flags are set before the handlers run. A cell that is both the own level and the
        // middle or last one takes the branch for middle or last, so CurCrossing only sees an own
        // level that is neither.
        if (id == last)
            _lastItemOnScreen = entering;
        else if (id == mid)
            _midItemOnScreen = entering;

        if (id == last)
            LastCrossing(entering, leftSide, aimed, mid, cur);
        else if (id == mid)
            MidCrossing(entering, leftSide, aimed, mid, cur, last);
        else if (id == cur)
            CurCrossing(entering, leftSide, mid, cur, last);
    }

    protected override void OnCreate()
    {
        _passEvents = EventManager.Subscribe<EventMilestonePassUpdate>(_ => UpdateAfterPassChange());
        _leftNavigationButton.Clicked.Add(OnClickNavigationLeft);
        _rightNavigationButton.Clicked.Add(OnClickNavigationRight);
        // Both buttons start hidden, until a crossing, a jump or a pass update gives them a
        // target.
        L(-1);
        R(-1);
    }

    protected override void OnDestroy() => _passEvents?.Dispose();

    private void LastCrossing(bool entering, bool leftSide, bool aimed, int mid, int cur)
    {
        // With all points earned, the only jump left is back to the middle, whichever way the last
        // cell moves.
        if (Finished)
        {
            R(-1);
            L(mid);
        }
        else if (leftSide) { }
        else if (!entering)
            R(Last);
        else
        {
            R(-1);
            if (aimed)
                L(mid);
            else
                Ln(cur);
        }
    }

    private void MidCrossing(bool entering, bool leftSide, bool aimed, int mid, int cur, int last)
    {
        if (entering)
        {
            // With the middle in view, the own level decides: if it is in view or is the middle
            // itself, only the last reward is left to offer; if it lies further on, its number
            // goes to the right; if it lies behind, its number goes to the left and the last
            // reward to the right.
            if (aimed || cur == mid)
            {
                R(last);
                L(-1);
            }
            else if (mid < cur)
            {
                Rn(cur);
                L(-1);
            }
            else
            {
                Ln(cur);
                R(last);
            }
        }
        else if (!leftSide)
        {
            // The middle left over the right edge, so the view is before it. An own level before
            // the middle leaves the right button free for the middle's picture; one at or past it
            // takes the right button with its number.
            if (cur < mid)
            {
                if (aimed)
                    L(-1);
                else
                    Ln(cur);
                R(mid);
            }
            else
            {
                L(-1);
                Rn(cur);
            }
        }
        else if (cur <= mid)
        {
            R(last);
            Ln(cur);
        }
        else
        {
            // The middle left over the left edge and the own level is past it. With the middle at
            // 15 and the own id 20, the left shows the middle's picture and the right shows 21, or
            // the last reward if the own level is in view.
            if (aimed)
                R(last);
            else
                Rn(cur);
            L(mid);
        }
    }

    private void CurCrossing(bool entering, bool leftSide, int mid, int cur, int last)
    {
        // The four pairs of direction and side cover every case. Where the own level's place
        // relative to the middle matters, the guarded case has to stand before the plain one.
        switch (entering, leftSide)
        {
            case (false, true):
                Ln(cur);
                // The right offers the nearest big reward ahead that is not in view. With the
                // middle at 15 and the own id 10, that is 15, or the last level while 15 is
                // visible; with the own id 20 it is the last level, or nothing once that is
                // visible.
                R(cur < mid ? (_midItemOnScreen ? last : mid) : (_lastItemOnScreen ? -1 : last));
                break;
            case (false, false):
                Rn(cur);
                // The view is now before the own level, so the middle is worth a jump back only if
                // it lies before that level and out of view.
                L(cur < mid || _midItemOnScreen ? -1 : mid);
                break;
            case (true, true) when cur < mid:
                L(-1);
                R(_midItemOnScreen ? last : mid);
                break;
            case (true, true):
                R(last);
                L(mid);
                break;
            case (true, false) when cur < mid:
                L(-1);
                R(mid);
                break;
            case (true, false):
                R(last);
                L(_midItemOnScreen ? -1 : mid);
                break;
        }
    }

    private void UpdateAfterPassChange()
    {
        // Passed over while the separator is sliding, when its target is not yet reached, and when
        // no window is open.
        if (EventPassWindow.Instance is { SeperatorLerpActive: false } window)
            HandleNavButtonsForLastFinishedItem(window.SeperatorPanelTargetMilestoneUIItem);
    }

    private void Jump(int index, bool onTheRight)
    {
        _milestoneUIController.MilestoneScrollViewUIController?.SelectCellDirect(index);
        Routine.Start(AfterJump(index, onTheRight), owner: this);
    }

    private IEnumerable<Wait> AfterJump(int index, bool onTheRight)
    {
        // Setting the buttons a frame later lets this choice replace whatever edge crossings
        // reported in the meantime.
        yield return Wait.Frame;
        HandleNavigationButtonsForSingleItem(index, onTheRight);
    }

    /// <summary>
    /// L and R offer a reward by its picture, Ln and Rn a level by its number. With -1 either kind
    /// hides the button.
    /// </summary>
    private void L(int index) => UpdateLeftNavigationTarget(index, showSprite: true);

    private void R(int index) => UpdateRightNavigationTarget(index, showSprite: true);

    private void Ln(int index) => UpdateLeftNavigationTarget(index, showSprite: false);

    private void Rn(int index) => UpdateRightNavigationTarget(index, showSprite: false);

    private void UpdateTarget(
        int index,
        bool showSprite,
        Button button,
        Image image,
        Label number,
        SceneObject numberPanel,
        bool left
    )
    {
        // The stored target is left as it was; only the button's active state says that there is
        // none.
        if (index == -1)
        {
            button.Object.SetActive(false);
            return;
        }
        button.Object.SetActive(true);
        if (left)
            _leftNavigationTargetIndex = index;
        else
            _rightNavigationTargetIndex = index;
        if (!showSprite)
        {
            numberPanel.SetActive(true);
            // Ids count from zero and the player's levels from one, so id 9 reads 10.
            number.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
            image.Object.SetActive(false);
            return;
        }
        numberPanel.SetActive(false);
        // An index beyond the road, or a step without a pass reward, gives null here, and the
        // button then stays on but without a picture.
        var pass = Steps.ElementAtOrDefault(index)?.PassItem;
        var item = pass is null
            ? null
            : InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(pass.ItemId);
        // A reward that is no item of the arsenal shows its own picture, as the road's cells do, where the button would
        // otherwise stand blank.
        image.Object.SetActive(pass is { IsEmpty: false });
        if (item is not null)
        {
            image.Color = Color.White;
            image.LoadSpriteInto(item.AdressableRender);
        }
        else if (pass is { IsEmpty: false })
            ContentIcons.Show(image, new PlayfabItemContent(pass.ItemId, pass.ItemCount), pass.ItemCount);
    }

    /// <summary>
    /// Falls back to the position itself when the step has no pass reward. On a road of 30 steps
    /// the middle is position 15, so Mid is that step's pass reward id, or 15 without one.
    /// </summary>
    private static int PassId(int step) => Steps.ElementAtOrDefault(step)?.PassItem?.MilestoneId ?? step;
}
