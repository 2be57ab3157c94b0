/*
 * Tests the panel through which a player links a named sign-in to the account or moves to another
 * one. Most tests hand the panel a finished login result, let a few frames pass and read the texts
 * of the popup it opens. The others press its button or carry a whole login through the queue, the
 * test server and the account choice. The panel and the login settings are reached through static
 * instances, so each test starts by building a new panel for a loaded player.
 */
using Fenwick.Game.Tests.Social;
using static Fenwick.Game.Backend.Login.FacebookLoginResultTypes;

namespace Fenwick.Game.Tests.Backend;

public sealed class FacebookLoginPanelTests : SocialMenuTest
{
    private const string Password = "open sesame";

    /// <summary>
    /// A new name for each test keeps an identity linked in one from being found as already taken
    /// in another.
    /// </summary>
    private readonly string _name = $"name{Guid.NewGuid():N}";
    private readonly FacebookLoginPanel _panel;

    /// <summary>
    /// Runs before each test. The player is loaded first, so that the panel is built with an
    /// account present, and the final step gives it a frame before the test uses it.
    /// </summary>
    public FacebookLoginPanelTests()
    {
        LoadPlayer();
        _panel = FacebookLoginPanel.Build();
        FacebookLoginSettings.CurrentLoginServerType = LoginServerType.Facebook;
        Step();
    }

    private static FacebookLoginSettings Settings => FacebookLoginSettings.Instance;

    /// <summary>Whether the next close of a popup restarts the game.</summary>
    private bool WillRestart =>
        (bool)
            typeof(FacebookLoginPanel)
                .GetField(
                    "_shouldGoLoading",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .GetValue(_panel)!;

    /// <summary>
    /// Joins the visible, non-empty labels with "|", so one string can prove both that a text is
    /// shown and that another is not. It needs an open popup and fails on null without one.
    /// </summary>
    private static string Shown() =>
        string.Join(
            "|",
            Stage
                .Find<PopupRenderViewMono>()!
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInHierarchy && label.Text != "")
                .Select(label => label.Text)
        );

    /// <summary>
    /// What follows from closing, such as the reward, is not due at once, so ten frames are run
    /// before the caller checks it.
    /// </summary>
    private void CloseThePopup()
    {
        PopupWindow.Current!.GetInChildren<PopupRenderViewMono>()!.ClosePopup();
        Step(10);
    }

    [Theory]
    [InlineData(
        FacebookError,
        "wrong password",
        "That name is in use, and this is not its password.",
        "wrong password"
    )]
    [InlineData(PlayfabError, "The server is busy", "The server is busy", null)]
    [InlineData((FacebookLoginResultTypes)9, "Odd answer", "Could not sign in|Odd answer", null)]
    public void A_failed_sign_in_shows_its_own_text_and_only_a_server_error_its_detail(
        FacebookLoginResultTypes type,
        string detail,
        string shown,
        string? hidden
    )
    {
        // A FacebookError is replaced by the panel's own text, and its detail must stay hidden. A
        // PlayfabError shows the detail as it came. The value 9 takes the general case, with a
        // title and the detail as two labels.
        _panel.OnResultLoginFacebook(new(type, detail));
        Step(5);

        Assert.Contains(shown, Shown(), StringComparison.Ordinal);
        if (hidden != null)
            Assert.DoesNotContain(hidden, Shown(), StringComparison.Ordinal);
        Assert.False(WillRestart);
    }

    [Fact]
    public void A_panel_once_destroyed_is_no_longer_the_one_that_a_login_answers()
    {
        Assert.Same(_panel, FacebookLoginPanel.Instance);
        // Login answers are delivered through the static Instance, so destroying the panel has to
        // clear it: an answer that arrives late would otherwise reach a destroyed object.
        _panel.Object.DestroyNow();
        Assert.Null(FacebookLoginPanel.Instance);
    }

    [Fact]
    public void The_first_link_pays_its_reward_when_its_popup_closes_and_a_later_one_only_says_it_is_linked()
    {
        _panel.OnResultLoginFacebook(new(AccountLinked));
        Step(5);
        Assert.Contains("here is a reward", Shown(), StringComparison.Ordinal);
        // The claim is recorded only when the popup closes. Here the popup is still open, so the
        // key must be absent.
        Assert.False(
            PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(FacebookLoginPanel.FACEBOOK_REWARD_CLAIMED)
        );

        CloseThePopup();
        Assert.Equal("1", PlayfabLocalLayer.Instance.GetCustomData(FacebookLoginPanel.FACEBOOK_REWARD_CLAIMED));

        // The same result now finds the claim set to "1", and that alone changes the text from a
        // reward to a plain confirmation.
        _panel.OnResultLoginFacebook(new(AccountLinked));
        Step(5);
        Assert.Contains("Use it to play this account on another device", Shown(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_that_leads_to_another_account_restarts_the_game_when_its_popup_closes(bool isAnswerOfMove)
    {
        // A restart has two causes: the answer to a move, or a link whose server account differs
        // from the local one. For the second, the two accounts are put into the settings before
        // the result is delivered.
        if (isAnswerOfMove)
            _panel.OnResultLoginFacebook(new(AccountReplacement));
        else
        {
            Settings.LocalPlayerPlayfabData = Manager.LocalPlayerData;
            Settings.ServerPlayerPlayfabData = new PlayerPlayfabData(NewAccount(), "title");
            _panel.OnResultLoginFacebook(new(AccountLinked));
        }
        Step(5);

        Assert.Contains("will now restart", Shown(), StringComparison.Ordinal);
        Assert.True(WillRestart);
        TakeErrors();
    }

    [Fact]
    public void A_panel_with_only_the_main_sign_in_set_up_shows_it_and_skips_the_other()
    {
        var own = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        // Clearing both fields by reflection imitates a panel on which the second sign-in was not
        // set up. EditPanels must get past the nulls and still update the main panel.
        foreach (var name in (string[])["_linkedApplePanel", "_unlinkedApplePanel"])
            typeof(FacebookLoginPanel).GetField(name, own)!.SetValue(_panel, null);
        var linked = (SceneObject)typeof(FacebookLoginPanel).GetField("_linkedFacebookPanel", own)!.GetValue(_panel)!;

        _panel.EditPanels();

        Assert.Equal(Settings is { LinkedFacebook: true, IsLoggedIn: true }, linked.ActiveSelf);
    }

    [Fact]
    public void A_press_while_the_queue_is_busy_waits_up_to_15_seconds_under_the_loading_window_then_signs_in()
    {
        // The first action is started and never completed, and the second waits behind it, so the
        // queue stays at a count of 1.
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(() => { }, out _);
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(() => { }, out _);
        PlayfabFunctionHandler.TryExecutingCustomActions();
        Assert.Equal(1, PlayfabFunctionHandler.ExecutionQueueCount);

        _panel.LoginOrLogout();
        Play(1.2f);
        Assert.True(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        // After 1.2 + 13.5 = 14.7 seconds the press is still waiting. One more second passes the
        // limit of 15, and the sign-in joins the queue although it is still busy, which makes the
        // count 2.
        Play(13.5f);
        Assert.Equal(1, PlayfabFunctionHandler.ExecutionQueueCount);
        Play(1);
        Assert.Equal(2, PlayfabFunctionHandler.ExecutionQueueCount);
        TakeErrors();
    }

    [Fact]
    public void Confirming_the_choice_of_an_account_records_the_link_on_both_and_moves_the_device()
    {
        // The name already belongs to another account, so signing in with it leads to a choice
        // instead of a direct link.
        var other = OtherAccountWithTheName();
        Settings.LoginFacebook(_name, Password, _panel.OnResultLoginFacebook);
        Play(12);
        var choice = Stage.Find<PopupRenderViewMonoFacebookLoginAccountChoose>()!;
        var rows = choice.Object.GetAllInChildren<PlayerAccountDetailsUIItem>();
        // The click only records which account is wanted. The device moves when the choice is
        // finalized.
        rows.Single(row => row.IsServer && row.PlayfabId == other)._OnClick();
        Assert.True(Settings.TargetAccountUsageIsServer);

        choice._FinalizeOption();
        Play(3);

        Assert.Equal(other, PlayfabDataManager.LocalPlayerPlayfabID);
        Assert.All(
            [other, PlayerIdBefore],
            id => Assert.NotNull(Server.Inspect(id, account => account.Data[Keys.PlayerCustomData.FacebookLinkedTime]))
        );
        TakeErrors();
    }

    /// <summary>
    /// Read after the move, this still gives the first account, because the settings hold the
    /// player data from before it.
    /// </summary>
    private string PlayerIdBefore => Settings.LocalPlayerPlayfabData.PlayFabId;

    /// <summary>
    /// Makes an account on a second client with a device secret of its own, links the name to it
    /// and returns its id. The manager's own session is not involved.
    /// </summary>
    private string OtherAccountWithTheName()
    {
        using var client = new BackendClient(Server.Address, DeviceSecret.New());
        client.LoginWithDevice(
            "other device",
            _ => client.Send(Routes.LinkIdentity, new(new(IdentityProvider.Social, _name, Password), false)),
            null
        );
        // Two rounds are needed, because the link request is sent only from the login's callback.
        // The first round delivers the login, the second the answer to the link.
        for (var call = 0; call < 2; call++)
        {
            Assert.True(client.WaitForAnswers(Wires.Patience));
            client.Service();
        }
        return client.AccountId!;
    }
}
