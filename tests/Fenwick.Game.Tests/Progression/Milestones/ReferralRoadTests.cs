/*
 * Checks the referral popup against a road of three steps that need 1, 3 and 5 friends. The
 * constructor writes that road into the shared settings before each test; Open then sets the
 * friend count and shows the popup, and States reads the state of each created row. Steps are
 * collected either by a row's button or through MilestoneSettings, and the tests look at both the
 * rows and the recorded indices.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.Milestones;

public sealed class ReferralRoadTests : MenuTest
{
    private static MilestoneSettings Milestones => MilestoneSettings.Instance;

    public ReferralRoadTests()
    {
        Milestones.SetMilestoneData(
            new()
            {
                [Keys.MilestoneKeys.ReferralRewards] = new()
                {
                    ItemArray = [.. new[] { 1, 3, 5 }.Select(need => new MilestoneItem(0, "Currency_HC", 10, need))],
                },
            }
        );
        Milestones.CompleteItems([]);
    }

    /// <summary>
    /// The count is set before Show, so the popup opens with it, and the frames stepped let it
    /// become current. IsType also fails when no popup is open.
    /// </summary>
    private static PopupRenderViewMonoReferralRewards Open(int friends)
    {
        PlayfabLocalLayer.Instance.TotalReferralCount = friends;
        PopupRenderViewMonoReferralRewards.Show();
        Step(5);
        return Assert.IsType<PopupRenderViewMonoReferralRewards>(PopupWindow.Current?.CurrentPopupPanel);
    }

    private static List<MilestoneItemState> States(PopupRenderViewMonoReferralRewards popup) =>
        [.. popup._referralUIController._milestoneUIController.CreatedUIItems.Select(cell => cell.ShownState)];

    [Fact]
    public void The_friends_brought_reach_their_steps_and_a_step_is_taken_once()
    {
        var popup = Open(friends: 3);
        Assert.Equal("Friends: 3", popup._friendsCount.Text);
        Assert.Equal(
            [MilestoneItemState.Finished, MilestoneItemState.Finished, MilestoneItemState.InProgress],
            States(popup)
        );
        var first = (MilestoneReferralUIItem)popup._referralUIController._milestoneUIController.CreatedUIItems[0];
        // Both clicks come before any frame passes, so the second meets a row that has had no step
        // to refresh; index 0 must still be recorded just once.
        first.CollectButton!.Click();
        first.CollectButton.Click();
        Step(2);
        Assert.Equal([0], Milestones.GetUserMilestoneData(Keys.MilestoneKeys.ReferralRewards).Index);
        Assert.Equal(MilestoneItemState.Collected, States(popup)[0]);
    }

    [Fact]
    public void A_panel_shown_again_lays_out_one_row_with_what_was_taken()
    {
        var popup = Open(friends: 1);
        var panel = popup._referralUIController;
        Milestones.CollectMilestoneItem(
            Keys.MilestoneKeys.ReferralRewards,
            panel._milestoneUIController.MilestoneItemContentArray[0],
            isPremium: false
        );
        panel.Object.SetActive(false);
        panel.Object.SetActive(true);
        Step(2);
        Assert.Equal(
            [MilestoneItemState.Collected, MilestoneItemState.InProgress, MilestoneItemState.InProgress],
            States(popup)
        );
        // Three steps must leave three children: rows added again on reactivation without removing
        // the old ones would make six.
        Assert.Equal(3, panel._milestoneUIController._itemParent!.Transform.ChildCount);
    }
}
