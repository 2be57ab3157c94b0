/*
 * Signs a player in with a name and password through FacebookLoginSettings and follows what
 * happens when the name is new, has a wrong password, or already belongs to another account. Tests
 * load the player first, since the base class has only logged in. For a clash, MakeOtherAccount
 * registers the name on a second account, SignIn then reports DoubleAccount, and ReplaceAccounts
 * carries out the choice. A fresh device login at the end shows which account the device really
 * belongs to.
 */
namespace Fenwick.Game.Tests.Backend;

public sealed class AccountLinkTests : BackendGameTest
{
    private const string Password = "open sesame";

    /// <summary>
    /// All tests share one server, so a fixed name would already be linked by the time a second
    /// test used it.
    /// </summary>
    private readonly string _name = $"name{Guid.NewGuid():N}";
    private string? _lastData;
    /// <summary>
    /// Kept outside SignIn because ReplaceAccounts reports its outcome later through the callback
    /// given at sign-in.
    /// </summary>
    private FacebookLoginResultTypes? _lastType;

    private static FacebookLoginSettings Settings => FacebookLoginSettings.Instance;

    [Fact]
    public void A_new_name_is_linked_and_then_needs_its_password()
    {
        LoadPlayer();
        Assert.Equal(FacebookLoginResultTypes.AccountLinked, SignIn(Password));
        // Null means the callback never ran, which a plain 0 could not show. No time is played
        // before the check, so the answer has to come at once.
        int? told = null;
        Settings.LogoutFacebook(result => told = result, error => Assert.Fail(error));
        Assert.Equal(((int?)0, false), (told, Settings.LinkedFacebook));
        // The name now exists, so a different password must be refused instead of linking anew.
        Assert.Equal(FacebookLoginResultTypes.FacebookError, SignIn("something else"));
        Assert.Equal(Loc.Text("FW_Facebook/LoginError"), _lastData);
        Assert.StartsWith(":: ", Assert.Single(TakeErrors()), StringComparison.Ordinal);
        Assert.False(Settings.IsLoggedIn);
        Assert.Equal(FacebookLoginResultTypes.AccountLinked, SignIn(Password));
        Assert.True(Settings.IsLoggedIn);
    }

    [Fact]
    public void An_account_linked_today_cannot_be_entered_and_the_session_returns_with_a_warning_and_no_answer()
    {
        LoadPlayer();
        var other = MakeOtherAccount();
        MarkLinkedNow(other);

        // Null means that no answer came in all the time SignIn plays.
        Assert.Null(SignIn(Password));
        Assert.Equal(PlayerId, BackendClient.Current.AccountId);
        Assert.False(PlayfabFunctionHandler.STOP_FUNCTONS);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_device_ends_on_the_chosen_account_and_is_wiped_only_then(bool takeOther, bool isOnline)
    {
        LoadPlayer();
        var other = MakeOtherAccount();
        // Stands for data kept on the device. It must vanish once ReplaceAccounts has gone
        // through, whichever account was chosen, and survive when the wire was cut.
        Prefs.Plain.SetInt("mine", 1);
        Assert.Equal(FacebookLoginResultTypes.DoubleAccount, SignIn(Password));

        (Settings.TargetAccountUsageIsServer, Wire.IsCut) = (takeOther, !isOnline);
        Settings.ReplaceAccounts();
        Play(2);
        // The wire is mended before the new login, so that the login can ask the server where the
        // device belongs.
        Wire.IsCut = false;
        Manager.LoginRequest(null, null);
        Play(1);

        // Only the first case ends on the other account: the second chooses the player's own, and
        // in the third the move never reaches the server.
        Assert.Equal(takeOther && isOnline ? other : PlayerId, BackendClient.Current.AccountId);
        Assert.Equal(!isOnline, Prefs.Plain.HasKey("mine"));
        // An unlink that could not reach the server has marked the connection as lost.
        TakeErrors();
        // A move locks neither account: only a sign-in new to the backend starts the wait, on the account it joins.
        Assert.All(
            [other, PlayerId],
            id => Assert.Null(Server.Inspect(id, account => account.Data[Keys.PlayerCustomData.FacebookLinkedTime]))
        );
    }

    [Fact]
    public void An_unlink_that_the_server_fails_marks_the_connection_lost_and_leaves_the_device_where_it_was()
    {
        LoadPlayer();
        MakeOtherAccount();
        Assert.Equal(FacebookLoginResultTypes.DoubleAccount, SignIn(Password));
        // Cleared first, so that a true value later can only come from what follows.
        GameConfig.NoInternet = false;
        // Only the answer to the device unlink is swapped for a server error; other answers pass
        // unchanged.
        Wire.Answer = (path, response) =>
            path.Contains("/unlink/device", StringComparison.Ordinal)
                ? new(System.Net.HttpStatusCode.InternalServerError)
                {
                    Content = new StringContent(
                        WireJson.Write(new BackendError { Error = BackendErrorCode.InternalServerError })
                    ),
                }
                : response;

        Settings.TargetAccountUsageIsServer = true;
        Settings.ReplaceAccounts();
        Play(2);

        Assert.Equal((FacebookLoginResultTypes.PlayfabError, true), (_lastType, GameConfig.NoInternet));
        Assert.StartsWith("No Connection", Assert.Single(TakeErrors()), StringComparison.Ordinal);
        GameConfig.NoInternet = false;
        Manager.LoginRequest(null, null);
        Play(1);
        Assert.Equal(PlayerId, BackendClient.Current.AccountId);
    }

    /// <summary>
    /// Starts the sign-in, plays 12 seconds and returns what the callback reported by then, or null
    /// if it stayed silent. The local outcome starts empty on each call, unlike the two fields,
    /// which keep the last answer.
    /// </summary>
    private FacebookLoginResultTypes? SignIn(string password)
    {
        FacebookLoginResultTypes? outcome = null;
        Settings.LoginFacebook(
            _name,
            password,
            result => (outcome, _lastType, _lastData) = (result.ResultType, result.ResultType, result.Data)
        );
        Play(12);
        return outcome;
    }

    /// <summary>
    /// Writes the current time as the link time into the account on the server, and blocks until
    /// the edit is done so that the next sign-in meets it.
    /// </summary>
    private static void MarkLinkedNow(string id) =>
        Server
            .Edit(
                id,
                account =>
                    account.Data.Set(
                        Keys.PlayerCustomData.FacebookLinkedTime,
                        JsonHelper.Serialize(Clock.UtcNow),
                        DataPermission.Public,
                        false
                    )
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// Creates the second account with its own client and device secret, then links the test's name
    /// and password to it. The client does not go through Wire, so a cut or altered answer cannot
    /// touch it.
    /// </summary>
    private string MakeOtherAccount()
    {
        using var client = new BackendClient(Server.Address, DeviceSecret.New());
        client.LoginWithDevice(
            "other device",
            _ => client.Send(Routes.LinkIdentity, new(new(IdentityProvider.Social, _name, Password), false)),
            null
        );
        // Two rounds are needed: servicing the login answer sends the link request, and only the
        // second round brings the answer to that.
        for (var call = 0; call < 2; call++)
        {
            Assert.True(client.WaitForAnswers(Wires.Patience));
            client.Service();
        }
        return client.AccountId!;
    }
}
