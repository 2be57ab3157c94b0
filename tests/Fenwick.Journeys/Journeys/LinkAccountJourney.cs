using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>One player gives his account a name and a password; a second profile signs in with them and becomes him.</summary>
internal sealed class LinkAccountJourney : Journey
{
    private const string SignInName = "traveller";
    private const string Password = "open sesame";
    private const int Savings = 777;

    public override string Name => "link-account";
    public override int Players => 2;

    private static int HardCurrency => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency];

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("Settings");
        await See("Sign in");
        await (Me == 0 ? Link() : TakeOver());
    }

    private async Task Link()
    {
        await SignIn(Password);
        await See("Your sign-in is linked");
        Shot("linked");
        await Click("OK");
        await See("Sign out");
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        await OnServer(id, (server, account) => server.Edit(account, edited => edited.Wallet.Add("HC", Savings)));
        Share("account", id);
        await Leave();
    }

    private async Task TakeOver()
    {
        var (id, starterGold) = (await Shared<string>("account"), HardCurrency);
        ExpectError(":: The password is wrong.");
        await SignIn("a wrong guess");
        await See("this is not its password");
        await Click("OK");

        // A warning in passing, with the device back on its own account and nothing to dismiss.
        await SignIn(Password);
        await See("cannot be switched");
        Shot("cooldown");

        await SkipTime(TimeSpan.FromHours(25));
        await SignIn(Password);
        await Click(id);
        await See("This device will play the signed-in account");
        await Seconds(0.5f);
        CheckLayout();
        Shot("choice");
        await Click("Confirm");
        await See("will now restart");
        await Click("OK");
        await FinishLoading();
        // A day has passed since the account was last played, so its daily rewards may come on top of what it saved.
        await Until(() => PlayfabDataManager.LocalPlayerPlayfabID == id && HardCurrency >= starterGold + Savings);
    }

    private async Task SignIn(string password)
    {
        await Until(() => PopupWindow.Current == null);
        if (!Shows(SignInName))
        {
            await Click<TextField>(field => field.Content != TextContent.Password && field.Name != LinkBox.FieldName);
            await Type(SignInName);
        }
        await Click<TextField>(field => field.Content == TextContent.Password);
        await Type(password);
        Shot("form");
        await Click("Sign in");
    }
}
