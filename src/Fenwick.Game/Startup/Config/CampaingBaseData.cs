/*
 * Holds plain settings with no logic of its own; in a newly made object the flags are false and
 * the numbers zero.
 */
namespace Fenwick.Game.Startup.Config;

/// <summary>What changes for the players whom one advertising campaign has brought in.</summary>
public sealed class CampaingBaseData
{
    public int TutorialPrimaryWeaponId { get; set; }
    public byte TutorialPrimaryWeaponSkinIndex { get; set; }
    public bool TutorialSkipAndPlayGame { get; set; }
    public bool ShowInterstialsAfterChest { get; set; }
    public int MinRoundCountForOffers { get; set; }
    public bool FullScreenAdsShowable { get; set; }
    public bool FreeRewardsAK { get; set; }
    public bool FreeRewardsIntervention { get; set; }
    /// <summary>
    /// May be null, unlike the other values here, so check it before use.
    /// </summary>
    public string? InboxRewardId { get; set; }
    public float VTDAddition { get; set; }
    public bool VTDIgnore { get; set; }
}
