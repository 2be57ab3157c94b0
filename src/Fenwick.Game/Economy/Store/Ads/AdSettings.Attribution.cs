/*
 * Sends named events to the tracking channels and keeps the campaign that the player's install is
 * credited to. StartAttribution runs once per stored flag and hands an attribution to
 * OnAttributionChanged, which sets it in memory and starts a coroutine that logs and saves it when
 * the player's data is ready. ReadCampaign goes the other way and restores the saved values. These
 * methods share CurrentCampaign and CurrentAttribution, which ApplyTestingCampaign can replace
 * with debug values.
 */
using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;

namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>Where a player came from, as the attribution service tells it.</summary>
public sealed class AttributionData
{
    public string TrackerToken { get; set; } = "";
    public string TrackerName { get; set; } = "";
    public string Network { get; set; } = "";
    public string Campaign { get; set; } = "";
    public string Adgroup { get; set; } = "";
    public string Creative { get; set; } = "";
    public string ClickLabel { get; set; } = "";
    public string Adid { get; set; } = "";
    public string CostType { get; set; } = "";
    /// <summary>
    /// Null means that no amount was given, which is different from a cost of zero.
    /// </summary>
    public double? CostAmount { get; set; }
    public string CostCurrency { get; set; } = "";
    public string FbInstallReferrer { get; set; } = "";
}

// The attribution service, and the player's install campaign.
public sealed partial class AdSettings
{
    /// <summary>The events that the attribution service counts. Each name is also its token on this desktop build.</summary>
    public static class AttributionEvents
    {
        /// <summary>
        /// Since nameof yields the constant's own name, renaming a constant also changes the string
        /// that is sent. Case counts too: RoundCompleted_3 and roundcompleted_3_in_d0 are separate
        /// events.
        /// </summary>
        public const string PurchaseCompleted = nameof(PurchaseCompleted);
        public const string TutorialCompleted = nameof(TutorialCompleted);
        public const string RoundCompleted_3 = nameof(RoundCompleted_3);
        public const string RoundCompleted_5 = nameof(RoundCompleted_5);
        public const string RoundCompleted_10 = nameof(RoundCompleted_10);
        public const string rewarded_3_in_d0 = nameof(rewarded_3_in_d0);
        public const string rewarded_5_in_d0 = nameof(rewarded_5_in_d0);
        public const string rewarded_7_in_d0 = nameof(rewarded_7_in_d0);
        public const string ad_imp_3_in_d0 = nameof(ad_imp_3_in_d0);
        public const string ad_imp_5_in_d0 = nameof(ad_imp_5_in_d0);
        public const string roundcompleted_3_in_d0 = nameof(roundcompleted_3_in_d0);
        public const string roundcompleted_5_in_d0 = nameof(roundcompleted_5_in_d0);
        public const string roundcompleted_10_in_d0 = nameof(roundcompleted_10_in_d0);
        public const string upgradecompleted_10_in_d0 = nameof(upgradecompleted_10_in_d0);
        public const string upgradecompleted_20_in_d0 = nameof(upgradecompleted_20_in_d0);
        public const string consumable_10_in_d0 = nameof(consumable_10_in_d0);
        public const string consumable_20_in_d0 = nameof(consumable_20_in_d0);
        public const string sessionscompleted_3_d0 = nameof(sessionscompleted_3_d0);
        public const string ads_sessionscompleted_3_d0 = nameof(ads_sessionscompleted_3_d0);
        public const string firstpurchase = nameof(firstpurchase);
        public const string purchase_d0 = nameof(purchase_d0);
        public const string purchase_d7 = nameof(purchase_d7);
        public const string purchase_1dollar = nameof(purchase_1dollar);
    }

    /// <summary>
    /// Key of the flag that marks the attribution as done. With another key, installs that already
    /// have the flag would go through StartAttribution again.
    /// </summary>
    private const string AttributionReceivedKey = "AttributionReceived";

    /// <summary>Tracks the event with the attribution service, and logs its name for analytics and the social network.</summary>
    public static void SendAttributionEvent(string name)
    {
        // One call makes three records that differ only in their channel, the first argument.
        DeviceServices.Analytics.Track("attribution", name);
        DeviceServices.Analytics.Track("social", name);
        DeviceServices.Analytics.Track("analytics", name);
    }

    /// <summary>
    /// Starts the attribution service. A desktop install comes from no campaign, so its first attribution carries an
    /// empty one, and is written down like any other.
    /// </summary>
    public void StartAttribution()
    {
        // The service tells an install's attribution once.
        if (Prefs.Plain.GetBool(AttributionReceivedKey))
            return;
        // Set before the coroutine has saved anything, so a second call returns early even while
        // the first is still waiting for the player's data.
        Prefs.Plain.SetBool(AttributionReceivedKey, true);
        DeviceServices.Analytics.Track(
            "attribution",
            "start",
            new Dictionary<string, object?> { ["app_token"] = AttributionAppToken, ["app_instance_id"] = "" }
        );
        // Three fields are taken from the current values, so a testing campaign applied earlier is
        // carried along. The rest keep their defaults: empty strings, and null for CostAmount.
        OnAttributionChanged(
            new AttributionData
            {
                Campaign = CurrentCampaign,
                Adgroup = CurrentAttribution.Adgroup,
                Creative = CurrentAttribution.Creative,
            }
        );
    }

    /// <summary>The campaign that the player's data keeps, as written when his attribution came.</summary>
    public void ReadCampaign(string? campaign, string? attribution)
    {
        // Null leaves the current campaign alone, while an empty string replaces it. The two
        // arguments are handled independently, so one may be restored without the other.
        if (campaign != null)
            CurrentCampaign = campaign;
        // Text that deserializes to null, such as the JSON literal null, also keeps the current
        // attribution.
        if (attribution != null && JsonHelper.Deserialize<AttributionData>(attribution) is { } stored)
            CurrentAttribution = stored;
    }

    /// <summary>
    /// Does nothing unless debug settings exist and have the test campaign switched on.
    /// </summary>
    private void ApplyTestingCampaign()
    {
        if (DebugSettings.Instance is not { EnableTestCampaing: true } debug)
            return;
        CurrentCampaign = debug.CurentTestingCampaingName;
        // The name goes into both places so that they agree. The attribution object is changed in
        // place, so its other fields, such as Network, keep their values.
        CurrentAttribution.Campaign = debug.CurentTestingCampaingName;
        CurrentAttribution.Adgroup = debug.CurentTestingAdgroup;
        CurrentAttribution.Creative = debug.CurentTestingCreative;
    }

    /// <summary>
    /// Memory is updated at once, so readers need not wait for the player's data; saving follows in
    /// the coroutine.
    /// </summary>
    private void OnAttributionChanged(AttributionData attribution)
    {
        (CurrentCampaign, CurrentAttribution) = (attribution.Campaign, attribution);
        Run(WriteAttributionOnceLoaded(attribution));
    }

    private IEnumerable<Wait> WriteAttributionOnceLoaded(AttributionData attribution)
    {
        // The pattern also fails while Instance is null, so this waits both for the manager to
        // exist and for its local data.
        while (PlayfabDataManager.Instance is not { IsLocalDataReady: true })
            yield return Wait.Frame;
        yield return Wait.Frame;
        AnalyticsSettings.LogEvent(
            "adjust_attribute",
            new("campaign", attribution.Campaign),
            new("network", attribution.Network),
            new("adgroup", attribution.Adgroup),
            new("creative", attribution.Creative),
            new("adjust_id", attribution.Adid)
        );
        (CurrentCampaign, CurrentAttribution) = (attribution.Campaign, attribution);
        // The current values were set again just above, because something may have replaced them
        // during the wait; memory and saved data now match.
        var player = PlayfabLocalLayer.Instance;
        // The campaign is saved by itself and again inside the serialized attribution, the two
        // forms that ReadCampaign takes.
        player.UpdatePlayerCustomData(DataKeys.CurrentCampaign, attribution.Campaign);
        player.UpdatePlayerCustomData(DataKeys.AdjustAttribution, JsonHelper.Serialize(attribution));
        // Sent after both updates, so that a listener reading the player's data finds the new
        // values.
        player.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Campaign);
        player.SendCustomDataInstant();
    }
}
