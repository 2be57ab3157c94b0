namespace Fenwick.Game.Progression.Pass.Live;

/// <summary>
/// What friends brought in earn: a friend counts once he has reached the league at which referrals end, and each
/// step of the road pays when that many have.
/// </summary>
public sealed partial class PopupRenderViewMonoReferralRewards : PopupRenderViewMono
{
    public ReferralUIController _referralUIController = null!;
    public Label _friendsCount = null!;

    /// <summary>Made for each showing, since a popup's data is its own.</summary>
    public static void Show() =>
        PopupWindow.Show(
            new PopupData
            {
                PopupName = "ReferralRewards",
                AnalyticName = "ReferralRewards",
                Prefab = Build,
            }
        );

    public override void Init(PopupData data)
    {
        base.Init(data);
        _friendsCount.Text = Loc.Text("FW_Referral/Count", ("count", PlayfabLocalLayer.Instance.TotalReferralCount));
    }
}
