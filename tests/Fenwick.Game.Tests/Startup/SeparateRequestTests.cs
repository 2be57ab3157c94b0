/*
 * Runs the start-up request steps against the test server and checks how answers that arrive apart
 * are put together. InitializerRequestGetAllData keeps its answer in static members, so one
 * instance can ask and another, with _waitForData set, can apply what came. Play lets the exchange
 * with the server run its course between the two.
 */
using Fenwick.Game.Tests.Backend;
using static Fenwick.Game.Startup.Steps.InitializerMultiDataProcessor;

namespace Fenwick.Game.Tests.Startup;

public sealed class SeparateRequestTests : BackendGameTest
{
    [Fact]
    public void A_player_and_a_catalog_that_come_before_the_title_data_wait_for_it()
    {
        // The sequence has no step that asks for the title data, so it is still unfinished after
        // Play(2) and the local data is not ready.
        var isDone = false;
        Sequence(
                "tree",
                new InitializerRequestServerTime(),
                new InitializerRequestCatalogData(),
                new InitializerRequestLocalData()
            )
            .InitAndStart(() => isDone = true);
        Play(2);
        Assert.False(isDone || Manager.IsLocalDataReady);

        // Hands the title data in directly. The player and catalog that were waiting are then
        // applied and the sequence completes.
        InitializerRequestGetAllData.OnResultTitleData(new() { Data = new(Server.Content.TitleData) });
        Play(1);

        Assert.True(isDone);
        Assert.Equal(5000, Manager.LocalPlayerData.SoftCurrency);
    }

    [Fact]
    public void The_answer_to_one_request_is_applied_once_and_a_wait_that_starts_after_it_completes_at_once()
    {
        List<string> heard = [];
        new InitializerRequestGetAllData().InitAndStart(() => heard.Add("asked"));
        Play(2);
        Assert.True(InitializerRequestGetAllData.FinalizedData);

        // The answer is in already, so the step completes inside InitAndStart, with no Play before
        // the assertion. Applying it sets FinalizedData back to false.
        new InitializerRequestGetAllData { _waitForData = true }.InitAndStart(() => heard.Add("applied"));
        Assert.Equal(["asked", "applied"], heard);
        Assert.False(InitializerRequestGetAllData.FinalizedData);
        Assert.Equal(5000, Manager.LocalPlayerData.SoftCurrency);

        // The answer is used up, so this wait finds nothing to apply and "twice" is not heard; the
        // title data result stays cached all the same.
        new InitializerRequestGetAllData { _waitForData = true }.InitAndStart(() => heard.Add("twice"));
        Play(1);
        Assert.Equal(2, heard.Count);
        Assert.NotNull(InitializerRequestGetAllData.CachedGetTitleDataResult);
    }

    [Fact]
    public void The_catalog_travels_beside_the_answer_once_and_is_applied_with_it()
    {
        List<string> answered = [];
        // Passes the response on unchanged and notes its path, so that the requests for the
        // catalog can be counted.
        Wire.Answer = (path, response) =>
        {
            answered.Add(path);
            return response;
        };
        new InitializerRequestGetAllData().InitAndStart(null);
        Play(2);

        Assert.True(InitializerRequestGetAllData.FinalizedData);
        Assert.Equal(1, answered.Count(path => path == Routes.Catalog.Path));
        var applied = false;
        new InitializerRequestGetAllData { _waitForData = true }.InitAndStart(() => applied = true);
        Assert.True(applied);
        Assert.NotEmpty(Manager.WeaponCatalogItems);
    }

    [Fact]
    public void A_catalog_that_comes_before_anyone_takes_it_is_handed_on_when_taken()
    {
        var fetch = CatalogFetch.Start(CloudScript.ExecutionSettings.CatalogVersion);
        Play(2);
        CatalogResult? taken = null;
        // Attached after the catalog has come. The callback has to run within Then, as no Play
        // follows before the assertion.
        fetch.Then(catalog => taken = catalog, error => Assert.Fail(error.Report));
        Assert.NotNull(taken);
        Assert.NotEmpty(taken.Catalog);
    }

    [Fact]
    public void A_login_after_a_restart_of_the_process_that_made_the_account_counts_as_new_and_wipes_nothing()
    {
        // With this flag set the login is announced as a sign-up: the list gets the player's id
        // before "done", and no "login".
        PlayfabDataManager.NewCreatedAccountFirstSession = true;
        Prefs.Plain.SetInt("Kept", 1);
        List<string> heard = [];
        EventManager.RegisterHandler<EventPlayerSignUp>(signUp => heard.Add(signUp.PlayfabID));
        EventManager.RegisterHandler<EventPlayerLogin>(_ => heard.Add("login"));

        new InitializerPlayfabLogin().InitAndStart(() => heard.Add("done"));
        Play(2);

        Assert.Equal([PlayerId, "done"], heard);
        Assert.Equal(1, Prefs.Plain.GetInt("Kept"));
    }
}
