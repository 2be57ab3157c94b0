/*
 * Runs both halves of a referral on the new player's side: opening the friend's link, and reaching
 * the league later. OnOpenDynamicLink stores the friend's id and a pending mark in the player's
 * custom data, and OnLeagueUp acts only if it finds both there. The link manager's calls to
 * Initialize and Destroy bound the time in which league-ups are heard.
 */
using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;
using Keys = Fenwick.Game.Core.Tables.Marrow_Library.StringReplacement.Keys;

namespace Fenwick.Game.Services.Links;

/// <summary>
/// A friend's invitation into the game: a new player who opens it below the second league is given armour 75, and
/// the friend is told, and rewarded once the new player reaches that league. The server keeps its own account of both.
/// </summary>
public sealed class DynamicLinkReferralScriptableObject : AbstractDynamicLinkScriptableObject
{
    /// <summary>
    /// Serves as both limits: a link is refused at this league or above, and the friend's reward
    /// waits for the event of exactly this league, so changing it moves both.
    /// </summary>
    public const LeagueTypes MAX_LEAGUE_FOR_REFERALLAR = LeagueTypes.League_2;
    /// <summary>
    /// OnLeagueUp tests only that the mark is not empty, and never compares its value.
    /// </summary>
    private const string GiftGiven = "1";

    public LocalizedStringMarrow _maxLegueForReferallarWarning;
    public LocalizedStringMarrow _alreadyRegisteredForReferral;

    /// <summary>Holds "[DisplayName]", the friend's name.</summary>
    public LocalizedStringMarrow _referralCompleted;

    /// <summary>
    /// A function, so that the popup is looked up each time one is shown and not when the link is
    /// built.
    /// </summary>
    public Func<PopupDataHandler?> _referredRewardPopup = () => PopupSettings.Instance?.OneButtonPopup;

    private IDisposable? _leagueUps;

    /// <summary>
    /// Call once before each Destroy: a second call would replace the held subscription, and
    /// Destroy could then end only the newer one.
    /// </summary>
    public override void Initialize() => _leagueUps = EventManager.Subscribe<EventPlayerLeagueUp>(OnLeagueUp);

    public override void Destroy() => _leagueUps?.Dispose();

    public override void OnOpenDynamicLink(IReadOnlyDictionary<string, string> parameters)
    {
        // The id comes back in upper case, so the comparison with the player's own id is made in
        // that form.
        if (ReadAccountId(parameters) is not { } referrer)
            return;
        var layer = PlayfabLocalLayer.Instance;
        if (referrer == PlayfabDataManager.LocalPlayerPlayfabID)
        {
            Log.Info("You cant refer yourself");
            return;
        }
        var warning = Loc.Text("FW_General/Warning");
        if (Utility.GetLeagueData(layer.TotalLeaguePoint).League >= MAX_LEAGUE_FOR_REFERALLAR)
        {
            SystemMessagePopUp.Show(warning, _maxLegueForReferallarWarning);
            return;
        }
        // Nothing in this class clears this key, so the first accepted link settles the friend,
        // and a later one ends here even if it comes from the same friend.
        if (layer.GetCustomData(DataKeys.TargetReferredPlayer) is { Length: > 0 })
        {
            SystemMessagePopUp.Show(warning, _alreadyRegisteredForReferral);
            return;
        }
        layer.UpdatePlayerCustomData(DataKeys.TargetReferredPlayer, referrer);
        layer.UpdatePlayerCustomData(DataKeys.WillGiveRewardToReferredPlayer, GiftGiven);
        // The friend hears of it once the server has noted whose link it was, as the server asks that of his notice.
        PlayfabDataManager.Instance.RequestGiveReferredMPFiveReward(
            referrer,
            answer =>
            {
                // Any other answer only leaves the friend without his notice; the armour and the
                // popup below do not wait for the answer.
                if (answer == CloudAnswers.Success)
                    BrambleNotificationManager.SendRemoteNotificationToPlayer(
                        referrer,
                        BrambleNotificationManager.Instance?.NotificationAcceptedYourReferral
                    );
            }
        );
        GiveArmour(layer);
        ShowReward(Read(parameters, Keys.DISPLAY_NAME) ?? "");
        layer.SendCustomDataVeryInstant();
    }

    private static void GiveArmour(PlayfabLocalLayer layer)
    {
        // A missing record counts as level 0 and gets the armour. A player who has it at level 3,
        // say, keeps that level and his present equipment.
        const int armour = Backend.Keys.ItemId.ReferredRewardArmorItem;
        if ((layer.GetPlayerArmorData(armour)?.Level ?? 0) != 0)
            return;
        layer.Armors[armour] = new(armour, 1);
        layer.AddItem(armour.ToString(System.Globalization.CultureInfo.InvariantCulture));
        layer.ChangeEquippedArmor(armour);
    }

    private void ShowReward(string friend)
    {
        // The texts are set on a copy, so the shared popup keeps its own. With no popup or no
        // window system ready, only the display is skipped.
        if (_referredRewardPopup()?.PopupData.ShallowCopy() is not { } popup || !WindowSettings.IsReadyStatic)
            return;
        popup.TextsToFill =
        [
            Loc.Text("FW_Links/ReferralTitle"),
            ((string)_referralCompleted).Replace("[DisplayName]", RichText.Escape(friend), StringComparison.Ordinal),
        ];
        PopupWindow.Show(popup);
    }

    /// <summary>The friend's reward, once, when the new player first reaches the league at which referrals end.</summary>
    private static void OnLeagueUp(EventPlayerLeagueUp leagueUp)
    {
        var layer = PlayfabLocalLayer.Instance;
        if (
            leagueUp.League != MAX_LEAGUE_FOR_REFERALLAR
            || layer.GetCustomData(DataKeys.TargetReferredPlayer) is not { Length: > 0 } referrer
            || layer.GetCustomData(DataKeys.WillGiveRewardToReferredPlayer) is not { Length: > 0 }
        )
            return;
        // A second guard beside the pending mark: once this flag is stored as 1, the reward is not
        // asked for again even if the mark is set.
        if (layer.ReadCustomData<int>(DataKeys.ReferralGiftHasGiveToInvitor) == 1)
            return;
        // Cleared before the request goes out, so a repeated event stops at the check above while
        // the answer is still pending.
        layer.UpdatePlayerCustomData(DataKeys.WillGiveRewardToReferredPlayer, null);
        PlayfabDataManager.Instance.RequestGiveRefereeReward(result =>
            Log.Info(
                result == CloudAnswers.Success
                    ? "Collected reward for the referallar"
                    : "Couldnt collect reward for referral : " + result
            )
        );
        BrambleNotificationManager.SendRemoteNotificationToPlayer(
            referrer,
            BrambleNotificationManager.Instance?.NotificationAcceptedYourReferralAndReachedLeague
        );
        // Written as JSON, so that the typed read above gets the number 1 back.
        layer.UpdatePlayerCustomData(DataKeys.ReferralGiftHasGiveToInvitor, JsonHelper.Serialize(1));
        layer.SendCustomDataInstant();
    }
}
