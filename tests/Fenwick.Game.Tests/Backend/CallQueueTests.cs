/*
 * Drives the static call queue of PlayfabFunctionHandler against a test server and checks order,
 * pacing, retries, kept calls and closing. Tests queue work through the manager or as custom
 * actions, move time on with Play or Settle, and then compare the sent calls in Wire.Calls with
 * what the server's account holds. Wire.Answer can replace or drop a response, and Wire.IsCut
 * breaks the connection. The queue and GameConfig.NoInternet are static, so a test that causes an
 * outage has to clear the flag before ordinary traffic resumes. Logged errors are collected with
 * TakeErrors.
 */
namespace Fenwick.Game.Tests.Backend;

public sealed class CallQueueTests : BackendGameTest
{
    /// <summary>
    /// Every write goes to the same key, so the value left on the server tells which write was
    /// applied last.
    /// </summary>
    private static void Write(string value, Action? done = null) =>
        PlayfabDataManager.RequestUpdatePlayerCustomData(
            new Dictionary<string, string?> { ["Note"] = value },
            _ => done?.Invoke()
        );

    private void Spend(int amount) => Manager.RequestSpendCurrency(CurrencyTypes.SoftCurrency, amount);

    /// <summary>
    /// Expects exactly one logged connection error, so it fits only after a single outage. Both the
    /// wire and the flag are restored before the queue is started again, since either one would
    /// stop it.
    /// </summary>
    private void Reconnect()
    {
        Assert.StartsWith("No Connection from", Assert.Single(TakeErrors()));
        Wire.IsCut = GameConfig.NoInternet = false;
        PlayfabFunctionHandler.TryExecutingCustomActions();
        Settle();
    }

    [Fact]
    public void One_item_is_in_flight_at_a_time_and_results_are_paced()
    {
        // Four items are queued. After 1.9 seconds one call is out, no callback has run and three
        // items wait. By 2.4 seconds the first result has been delivered and the next two items
        // have followed at once. The custom action then holds the queue until its completion is
        // called, which is why ten more seconds change nothing.
        List<string> order = [];
        Action? completion = null;
        Manager.RequestUpdateSeasonalMissions(_ => order.Add("paced"));
        Manager.RequestResetDailyProgress(_ => order.Add("prompt"));
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(() => order.Add("action"), out completion);
        Write("last", () => order.Add("last"));

        Play(1.9f);
        Assert.Equal((0, 1, 3), (order.Count, Wire.Calls.Count, PlayfabFunctionHandler.ExecutionQueueCount));
        Play(0.5f);
        Assert.Equal(["paced", "prompt", "action"], order);
        Play(10);
        Assert.Equal(3, order.Count);
        completion!();
        Settle();
        Assert.Equal("last", order[^1]);
    }

    [Fact]
    public void A_call_whose_answer_is_lost_is_sent_again_ahead_of_newer_ones_and_counts_once()
    {
        // The server handles a request before its answer is dropped, so a resend must not be
        // applied twice. Answers 1 and 3 are lost: the spend takes calls 1 and 2, "old" takes 3
        // and 4, and "new" takes 5. The wallet falls once, from 5000 to 4900, and "new" is stored
        // last because "old" was repeated ahead of it.
        var answers = 0;
        Wire.Answer = (_, response) => ++answers is 1 or 3 ? null : response;
        Spend(100);
        Write("old");
        Write("new");
        for (var outage = 0; outage < 2; outage++)
        {
            Play(8);
            Assert.True(GameConfig.NoInternet);
            Assert.Single(TakeErrors());
            GameConfig.NoInternet = false;
        }
        Settle();

        Assert.Equal(5, Wire.Calls.Count);
        Assert.Equal((4900, "new"), OnServer(account => (account.Wallet["SC"], account.Data["Note"])));
    }

    [Fact]
    public void Custom_actions_still_start_after_an_outage_in_which_only_they_waited()
    {
        var ran = 0;
        void QueueAction()
        {
            // The action uses the variable that the out parameter fills, so it must not run inside
            // the add call itself. It is started by the explicit call that follows, when
            // completion has its value.
            Action? completion = null;
            PlayfabFunctionHandler.AddCustomActionToExecutionQueue(
                () =>
                {
                    ran++;
                    completion!();
                },
                out completion
            );
            PlayfabFunctionHandler.TryExecutingCustomActions();
        }

        GameConfig.NoInternet = true;
        QueueAction();
        Play(3);
        Assert.Equal(0, ran);
        // Restarting runs the action that waited through the outage. The second one then has to
        // run within its own queueing call, with no time passing, which shows that the queue was
        // not left marked as busy.
        Reconnect();
        QueueAction();
        Assert.Equal(2, ran);
    }

    [Fact]
    public void The_third_fault_of_a_function_stops_all_traffic()
    {
        // Each response is a well-formed result that carries an error, not a lost connection, so
        // this exercises the retry count of a function and not the outage path.
        Wire.Answer = (_, _) =>
            new()
            {
                Content = new StringContent(
                    WireJson.Write(new CloudResult { FunctionName = "Broken", Error = new("Fault", "") })
                ),
            };
        Write("lost", () => Assert.Fail("A fault is not a result."));
        Play(20);
        Spend(1);
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(() => { }, out var completion);
        Play(5);

        // The write is sent three times and then given up, and the later spend does not reach the
        // wire. A custom action added in this state gets a null completion. Only the spend is
        // still kept, because the faulted write was dropped from the kept calls.
        Assert.Equal((3, true), (Wire.Calls.Count, GameConfig.NoInternet));
        Assert.NotNull(Stage.Find<PopupRenderViewMonoInternetConnection>());
        Assert.Null(completion);
        Assert.Equal(["RequestSpendCurrency"], KeptCalls.Read().Select(call => call.FunctionName));
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_kept_call_goes_out_only_once_it_is_on_the_disk_and_a_kill_before_then_loses_only_it()
    {
        // Reads the file itself, because Prefs answers from memory and would show values that are
        // not yet written. A missing file counts as empty text.
        string OnDisk() => File.Exists(Prefs.Plain.FilePath) ? File.ReadAllText(Prefs.Plain.FilePath) : "";
        Spend(100);
        Play(2.5f);
        Assert.Single(Wire.Calls);
        Prefs.Plain.SetString("Volume", "confirmed");
        Prefs.Plain.Save();

        // The disk is slow to confirm the next keeping: the frames go on, and the call waits for it.
        using (Prefs.Plain.HoldWrites())
        {
            // While writes are held, the call must stay off the wire: if it went out first, a kill
            // could leave the server with a call that the device has no record of. Reading a
            // preference already gives the new value, while the file still has the confirmed one.
            Write("unconfirmed");
            Prefs.Plain.SetString("Volume", "asked");
            for (var frame = 0; frame < 5; frame++)
                Runtime.Step(0.1f);
            Assert.Single(Wire.Calls);
            Assert.Equal("asked", Prefs.Plain.GetString("Volume"));
            // A kill now loses the call, which the server never saw, and what was asked after it; never what a save
            // confirmed.
            Assert.Contains("\"confirmed\"", OnDisk());
            Assert.DoesNotContain("unconfirmed", OnDisk());
        }
        Settle();
        Assert.Equal("unconfirmed", OnServer(account => account.Data["Note"]));
        Assert.Contains("asked", OnDisk());
        Assert.Empty(KeptCalls.Read());
    }

    [Fact]
    public void What_a_run_leaves_unanswered_is_sent_by_the_next_once_and_in_order()
    {
        // Every answer is lost, so only the first call reaches the server before closing: the
        // wallet already shows 4900 and the note is still missing.
        Wire.Answer = (_, _) => null;
        Spend(100);
        Write("old");
        Manager.RequestLocalPlayerData();
        Write("new");
        Manager.RequestUpdateStatistic(new StatisticUpdate("Kill", 7));
        Runtime.NotifyQuitting();
        Assert.Equal((4900, null), OnServer(account => (account.Wallet["SC"], account.Data["Note"])));

        // Emptying the queue and opening the same data folder again stands in for a new start, so
        // what is sent next can come only from the kept calls. The wallet stays at 4900 because
        // the repeated spend counts once, and "new" wins because the order is kept. The read
        // queued between the two writes is not sent.
        PlayfabFunctionHandler.ClearOrderedExecutionQueue();
        DataFolder.Use(DataFolder.Root, DataFolder.Private);
        (Wire.Answer, GameConfig.NoInternet) = ((_, response) => response, false);
        Manager.LoginRequest(_ => PlayfabFunctionHandler.SendKeptCalls(), null);
        Play(1.5f);

        Assert.Equal(
            (4900, "new", 7),
            OnServer(account => (account.Wallet["SC"], account.Data["Note"], account.Statistics["Kill"]))
        );
        Assert.DoesNotContain(Wire.Calls, call => call.FunctionName == "GetAllPlayerData");
        Assert.Empty(KeptCalls.Read());
        TakeErrors();
    }

    [Theory]
    [InlineData(BackendErrorCode.ServiceUnavailable, true)]
    [InlineData(BackendErrorCode.NotAuthenticated, true)]
    [InlineData(BackendErrorCode.InvalidParams, false)]
    [InlineData(BackendErrorCode.CloudScriptNotFound, false)]
    [InlineData(BackendErrorCode.InternalServerError, false)]
    public void A_kept_call_that_can_never_succeed_does_not_hold_up_every_start(BackendErrorCode error, bool isKept)
    {
        // The call is put straight into the kept ones, as if an earlier run had left it. After a
        // passing error it stays for the next start; after an error that a repeat would meet again
        // it is removed.
        KeptCalls.Add(CloudScript.Request(CloudScript.FunctionNames.RemoveTag, new { Tag = "none" }), () => { });
        Wire.Answer = (_, _) =>
            new(System.Net.HttpStatusCode.BadRequest)
            {
                Content = new StringContent(WireJson.Write(new BackendError { Error = error })),
            };

        PlayfabFunctionHandler.SendKeptCalls();
        Play(0.5f);

        Assert.Equal(isKept, KeptCalls.Read().Count == 1);
        TakeErrors();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5f, false)]
    [InlineData(3, true)]
    public void Closing_sends_all_that_waits(float secondsBefore, bool afterOutage)
    {
        // The rows close at once, while the first call is under way, and after three seconds of a
        // cut connection. The wire is mended just before closing but NoInternet is not cleared, so
        // closing has to send despite the flag. Both spends count once: 5000 - 100 - 10 = 4890.
        Wire.IsCut = afterOutage;
        Spend(100);
        Spend(10);
        Write("kept");
        Manager.RequestUpdateStatistic(new StatisticUpdate("Kill", 7));
        Play(secondsBefore);
        Wire.IsCut = false;
        Runtime.NotifyQuitting();

        Assert.Equal(
            (4890, "kept", 7),
            OnServer(account => (account.Wallet["SC"], account.Data["Note"], account.Statistics["Kill"]))
        );
        Assert.Equal(afterOutage, TakeErrors().Count > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_gives_up_on_a_dead_server_and_sends_nothing_after_a_switch_of_accounts(bool isDead)
    {
        // The unfinished action keeps the spend waiting until the wire is cut or the stop flag is
        // set. Only then is it completed, so the spend has no chance to leave earlier and the
        // wallet must still hold 5000.
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(() => { }, out var completion);
        Spend(100);
        (Wire.IsCut, PlayfabFunctionHandler.STOP_FUNCTONS) = (isDead, !isDead);
        completion!();
        Runtime.NotifyQuitting();

        Assert.Equal(5000, OnServer(account => account.Wallet["SC"]));
        TakeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Friend_calls_go_past_a_queue_that_waits_and_bring_back_what_the_server_said(bool isRequest)
    {
        // The started action is never completed and so blocks the queue for the whole test. An
        // answer within half a second shows that the friend call did not wait behind it, and the
        // count of 0 that it was not queued.
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(() => { }, out _);
        PlayfabFunctionHandler.TryExecutingCustomActions();
        CloudResult? answer = null;
        const string stranger = "00000000000000AB";
        if (isRequest)
            Manager.SendFriendRequestToRemote(
                stranger,
                true,
                result => answer = result,
                () => Assert.Fail("It was answered.")
            );
        else
            Manager.ReplyFriendRequest(stranger, true, result => answer = result);
        Play(0.5f);

        Assert.Equal(stranger, answer?.CustomData);
        Assert.NotEqual(CloudAnswers.Success, answer!.Text);
        Assert.Equal(0, PlayfabFunctionHandler.ExecutionQueueCount);
    }

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    [InlineData(-1, true)]
    public void A_results_breadcrumb_holds_its_text_only_when_there_is_one_of_under_200_characters(
        int length,
        bool isTooLong
    )
    {
        var crashes = new Breadcrumbs();
        // Both values are static and outlast the test, so they are saved here and put back in the
        // finally block even when an assertion fails.
        var (reporter, ready) = (DeviceServices.Crashes, InitializerFirebase.IsReadyDependency);
        (DeviceServices.Crashes, InitializerFirebase.IsReadyDependency) = (crashes, true);
        // A length of -1 stands for a result without text. It is logged as TOO LONG just like 200
        // characters, while 199 characters are written out in full.
        var text = length < 0 ? null : new string('a', length);
        Wire.Answer = (_, _) =>
            new()
            {
                Content = new StringContent(
                    WireJson.Write(
                        new CloudResult
                        {
                            FunctionName = "Echo",
                            FunctionResult = text == null ? null : new Newtonsoft.Json.Linq.JValue(text),
                        }
                    )
                ),
            };
        try
        {
            Write("any");
            Settle();
        }
        finally
        {
            (DeviceServices.Crashes, InitializerFirebase.IsReadyDependency) = (reporter, ready);
        }

        var line = Assert.Single(
            crashes.Lines,
            line => line.StartsWith("#Playfab#|Result|Echo|", StringComparison.Ordinal)
        );
        Assert.StartsWith($"#Playfab#|Result|Echo|{(isTooLong ? "TOO LONG" : text)}|Parameters:", line);
    }

    /// <summary>
    /// Records breadcrumbs in the order they arrive and ignores the other reports, so a test can
    /// search the lines.
    /// </summary>
    private sealed class Breadcrumbs : ICrashReporter
    {
        public List<string> Lines { get; } = [];

        public void Breadcrumb(string text) => Lines.Add(text);

        public void SetKey(string key, string? value) { }

        public void SetUser(string id) { }

        public void Report(Exception exception) { }
    }
}
