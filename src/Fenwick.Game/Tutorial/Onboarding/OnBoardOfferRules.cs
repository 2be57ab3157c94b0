/*
 * Supplies the rule templates that offers refer to by name. Templates creates the checks one at a
 * time, and Named puts the full name on each before it is handed out. The settings chosen here are
 * comparisons and flags, while a check's Initialize takes targets such as a count or a league from
 * the offer's own data. The comparison given here therefore decides what an offer's number means,
 * and changing it changes the offers that use that name.
 */
namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>The rules that offers may name, as the templates "onboard_" + name, with the values that offers do not set.</summary>
public static class OnBoardOfferRules
{
    /// <summary>
    /// Runs as an iterator: no rule exists until the result is enumerated, and a second enumeration
    /// builds new objects. Changes made to a yielded rule do not show up in a later pass.
    /// </summary>
    public static IEnumerable<OnBoardCheckBase> Templates()
    {
        // Initialize takes the target from the offer but not the comparison. With Smaller and a
        // target of 3, the rule holds at 0, 1 and 2 openings today and stops at 3.
        yield return Named(
            "daily_show_count",
            new OnBoardDailyShowCountCheck { _checkType = PlayerPrefsCheckTypes.Smaller }
        );
        // An offer with the number 3 holds from the third counted start onwards; its text picks
        // which count of starts is read.
        yield return Named("session_check", new OnBoardSessionCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual });
        // Initialize overwrites both the chance and the draw-once flag from the offer, so values
        // set here would be lost.
        yield return Named("randomize", new OnBoardRandomize());
        yield return Named("login_check", new OnBoardLoginCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual });
        yield return Named("campaign_check", new OnboardAdjustCampaingCheck());
        yield return Named("country_check", new OnBoardCountryCheck());
        yield return Named("remote_bool", new OnBoardFirebaseBool());
        yield return Named("subscription_agressive", new OnBoardSubscriptionAgressiveCheck { _showAgressive = true });
        yield return Named(
            "currency_check",
            new OnBoardCurrencyCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual }
        );
        yield return Named("is_payer", new OnBoardPurchaserCheck { _purchaserHide = true });
        yield return Named("subscriber_check", new OnBoardSubscriberCheck());
        yield return Named(
            "remaining_uses",
            new PlayfabUserInventoryRemainingUsesCheckOnBoard { _checkType = PlayerPrefsCheckTypes.BiggerEqual }
        );
        yield return Named("item_level", new OnboardItemLevelCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual });
        yield return Named("container_check", new OnBoardContainerCheck());
        yield return Named("rent_available", new OnBoardRentAvailabilityCheck());
        yield return Named("rented_lately", new OnBoardRentSystemCheck());
        yield return Named("last_unlocked_class", new OnBoardLastUnlockedItemTypeCheck());
        yield return Named("selected_item_class", new OnBoardSelectedItemClass());
        yield return Named("selected_item_id", new OnBoardSelectedItemId());
        yield return Named(
            "selected_item_rarity",
            new OnBoardSelectedItemRarity { _checkType = PlayerPrefsCheckTypes.BiggerEqual }
        );
        // The name comes from a constant on MonetizationSettings, so a rename there carries over
        // to this template.
        yield return Named(MonetizationSettings.ActivationRule, new OnBoardLiveOfferActivation());
        yield return Named("placement_check", new OnBoardPlacementCheck());
        yield return Named("not_in_placement", new OnBoardPlacementCheck { _showIfNotInPlacement = true });
        // With no comparison set, the enum's zero value, Smaller, applies. The text "Kill" with
        // the number 10 holds up to 9 kills, while "Kill,Bigger" replaces the comparison and holds
        // from 11.
        yield return Named("player_statistic", new OnBoardPlayerStatisticCheck());
        // The offer names only the league. BiggerEqual makes the rule hold in that league and in
        // those with a higher enum value.
        yield return Named("league_check", new OnBoardLeagueCheck { CheckType = PlayerPrefsCheckTypes.BiggerEqual });
        // This check's Initialize reads nothing from the offer, so the flag alone separates
        // has_pass from no_pass, which leaves it false.
        yield return Named("has_pass", new OnBoardPassCheck { ReturnTrueIfHasPass = true });
        yield return Named("no_pass", new OnBoardPassCheck());
        yield return Named(
            "last_seen",
            new OnBoardLastSeenCheck { _playerPrefsCheckType = PlayerPrefsCheckTypes.SmallerEqual }
        );
        yield return Named("game_mode", new OnBoardGameModeCheck());
        yield return Named("match_result", new OnBoardMatchResultCheck { _targetMatchResult = MatchResult.Victory });
        yield return Named(
            "match_count",
            new OnBoardMatchResultCountCheck
            {
                _useTotalRoundCount = true,
                _checkType = PlayerPrefsCheckTypes.BiggerEqual,
            }
        );
        yield return Named("red_dot", new OnBoardRedDotCheck { CheckType = PlayerPrefsCheckTypes.Bigger });
        yield return Named(
            "screen_count",
            new OnBoardScreenCountCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual }
        );
        yield return Named(
            "screen_session_count",
            new OnBoardScreenSessionBaseCountCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual }
        );
    }

    /// <summary>
    /// Changes the rule it is given and returns that same object, so that creating, naming and
    /// yielding fit in one expression.
    /// </summary>
    private static OnBoardCheckBase Named(string name, OnBoardCheckBase rule)
    {
        rule.Name = MonetizationSettings.OnboardPrefix + name;
        return rule;
    }
}
