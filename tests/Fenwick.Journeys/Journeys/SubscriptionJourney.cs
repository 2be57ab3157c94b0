/*
 * Drives two launches through one Play method, with Launch choosing the half. The first launch
 * notes the rifle's upgrade price, buys the weekly subscription in the store and checks the
 * discount and the unlocked weapons. It then relaunches eight days on, so the second finds the
 * term over and checks that both benefits have gone.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Premium from the test store: cheaper upgrades and the subscriber weapons while it lasts, and not a day longer.</summary>
internal sealed class SubscriptionJourney : Journey
{
    private const int Rifle = 9;
    private static readonly int[] SubscriberWeapons = [18, 5];

    public override string Name => "subscription";

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;

    /// <summary>Open to unlock: the subscription is what they ask for.</summary>
    private static bool WeaponsOpen =>
        SubscriberWeapons.All(id => Player.GetPlayerWeaponData(id)!.AllRequirementsCompletedNextLevel);

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch > 0)
        {
            Assert.False(Player.IsSubscriber, "The subscription outlived its end.");
            Assert.False(WeaponsOpen);
            return;
        }
        // Read before the purchase, because the same property later gives the reduced price. The
        // check after it rounds up: a price of 255 becomes 229.5 and must show as 230.
        var price = Player.GetPlayerWeaponData(Rifle)!.UpgradeCurrencyPrice;
        Assert.False(Player.IsSubscriber);
        Assert.False(WeaponsOpen);

        await Click("Store");
        await Click("Premium");
        await Seconds(1.5f);
        await Click("Buy subscription_weekly_2");
        await See("Test purchase: no money is taken");
        await Click("Buy");
        await Until(() => Player.IsSubscriber && PlayfabFunctionHandler.IsIdle);

        Assert.Equal((int)MathF.Ceiling(price * 0.9f), Player.GetPlayerWeaponData(Rifle)!.UpgradeCurrencyPrice);
        Assert.True(WeaponsOpen);
        await See("Premium until");
        foreach (var (width, height, suffix) in new[] { (2560, 1080, "-wide"), (1280, 720, "") })
        {
            Screen.Resize(width, height);
            await Seconds(0.4f);
            CheckLayout();
            Shot("premium" + suffix);
        }
        // Eight days outlast the weekly term by one.
        await Relaunch(after: TimeSpan.FromDays(8));
    }
}
