namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>The rules that offers may name, as the templates "onboard_" + name, with the values that offers do not set.</summary>
public static class OnBoardOfferRules
{
    public static IEnumerable<OnBoardCheckBase> Templates()
    {
        yield return Named(
            "daily_show_count",
            new OnBoardDailyShowCountCheck { _checkType = PlayerPrefsCheckTypes.Smaller }
        );
        yield return Named("session_check", new OnBoardSessionCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual });
        yield return Named("randomize", new OnBoardRandomize());
        yield return Named("login_check", new OnBoardLoginCheck { _checkType = PlayerPrefsCheckTypes.BiggerEqual });
        yield return Named("campaign_check", new OnboardAdjustCampaingCheck());
        yield return Named("country_check", new OnBoardCountryCheck());
        yield return Named("remote_bool", new OnBoardFirebaseBool());
        yield return Named("subscription_agressive", new OnBoardSubscriptionAgressiveCheck { _showAgressive = true });
    }

    private static OnBoardCheckBase Named(string name, OnBoardCheckBase rule)
    {
        rule.Name = MonetizationSettings.OnboardPrefix + name;
        return rule;
    }
}
