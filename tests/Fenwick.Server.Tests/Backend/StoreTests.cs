/*
 * Checks that money stays right in the store: purchases sent at once, test purchases repeated with
 * the same receipt, and subscriptions that extend each other. The tests live in the abstract class
 * and run once for each nested class, which supplies the backend and thereby the database. The
 * constructor adds two products priced in dollars and makes a fresh player, who starts with 50 HC,
 * a sum that the expected balances build on. Redeem sends a test purchase and parses the answer,
 * while the purchase test posts to the servers directly in order to overlap its requests.
 */
using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Tests.Backend;

/// <summary>Runs over both kinds of database.</summary>
public abstract class StoreTests
{
    /// <summary>
    /// xUnit runs the inherited tests here with a fixture of this class's own, so the two databases
    /// share no state.
    /// </summary>
    public sealed class OverSqlite(TestBackend server) : StoreTests(server), IClassFixture<TestBackend>;

    public sealed class OverPostgres(PostgresBackend server) : StoreTests(server), IClassFixture<PostgresBackend>;

    private const int Price = 20;
    private readonly TestBackend _server;
    private readonly TestPlayer _player;

    /// <summary>
    /// The products go into the first instance's catalog only. Redeem still finds them over
    /// PostgreSQL, because NewPlayer there connects to that same instance.
    /// </summary>
    protected StoreTests(TestBackend server)
    {
        _server = server;
        _player = server.NewPlayer();
        foreach (
            var product in new CatalogItem[]
            {
                new()
                {
                    ItemId = "offer_currency_hc_test",
                    ItemClass = "CurrencyPack",
                    CustomData = """{ "PriceUSD": 0.99 }""",
                    Bundle = new() { BundledVirtualCurrencies = { ["HC"] = 100 } },
                },
                new()
                {
                    ItemId = "premium_test",
                    ItemClass = "Subscription",
                    CustomData = """{ "PriceUSD": 2.99, "SubscriptionDays": 7 }""",
                },
            }
        )
            server.Host.Content.Catalog(null).Put(product);
    }

    /// <summary>
    /// Without a requestId each call is a new request; passing one again imitates a resend. The
    /// answer must be a JSON object or the parse throws, so the test of refusals calls the function
    /// itself.
    /// </summary>
    private JObject Redeem(string productId, string receipt, Guid? requestId = null) =>
        JObject.Parse(
            _player.Call(
                new CloudRequest
                {
                    FunctionName = "RedeemTestPurchase",
                    FunctionParameter = new { ProductId = productId, Receipt = receipt },
                    RequestId = requestId ?? Guid.NewGuid(),
                }
            )
        );

    [Fact]
    public async Task Purchases_sent_at_once_never_overdraw_and_grant_what_was_paid_for()
    {
        await _server.Host.Edit(_player.Id, account => account.Wallet.Add("HC", 300));
        // Where there are several instances, the requests go to each in turn.
        var instances = _server
            .Addresses.Select(address =>
            {
                var http = new HttpClient { BaseAddress = address };
                // All the clients act as the same player with one session token, so the requests
                // compete for one balance even across instances.
                http.DefaultRequestHeaders.Authorization = new("Bearer", _player.Client.SessionToken);
                return http;
            })
            .ToList();
        var repeated = new PurchaseRequest("Crate", Price, "HC", null);
        var sent = 0;

        // Gives null when the purchase went through, else the error code from the body. The
        // counter needs no lock: the part before the first await runs while WhenAll steps through
        // the sequence, one request after another.
        async Task<BackendErrorCode?> Send(PurchaseRequest purchase)
        {
            using var response = await instances[sent++ % instances.Count]
                .PostAsync(Routes.Purchase.Path, new StringContent(WireJson.Write(purchase)));
            var body = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode ? null : WireJson.Read<BackendError>(body).Error;
        }

        // Sixty-four purchases cost 1,280 against a balance of 350; eight more repeat one request.
        var answers = await Task.WhenAll(
            Enumerable
                .Range(0, 64)
                .Select(_ => Send(new PurchaseRequest("Crate", Price, "HC", null)))
                .Concat(Enumerable.Range(0, 8).Select(_ => Send(repeated)))
        );
        instances.ForEach(http => http.Dispose());

        // The balance is 50 + 300 = 350, so 350 / 20 = 17 crates can be paid for and 350 - 340 =
        // 10 HC must be left.
        var bought = _player.Uses("Crate");
        Assert.Equal(350 / Price, bought);
        Assert.Equal(350 - bought * Price, _player.Balance("HC"));
        Assert.All(answers, answer => Assert.True(answer is null or BackendErrorCode.InsufficientFunds));
        // A repeated request has one outcome, and buys at most one crate.
        Assert.Single(answers[64..].Distinct());
        // The repeated request counts as one purchase at most, though eight answers may report
        // success. The 17 crates are thus 17 single successes, or 16 and the repeated one.
        Assert.Equal(bought, answers[..64].Count(answer => answer is null) + (answers[64] is null ? 1 : 0));
        // The ledger must explain the balance in full, with the starting and added money in it: 50
        // + 300 - 340 = 10.
        Assert.Equal(
            _player.Balance("HC"),
            _server.Host.Backend.Database.Read(db =>
                db.Ledger.Where(row => row.AccountId == _player.Id && row.Currency == "HC").Sum(row => row.Change)
            )
        );
    }

    [Fact]
    public void A_test_purchase_is_granted_once_for_each_receipt_however_often_it_is_sent()
    {
        var request = Guid.NewGuid();
        var first = Redeem("offer_currency_hc_test", "receipt-1", request);
        var resent = Redeem("offer_currency_hc_test", "receipt-1", request);
        var shownAgain = Redeem("offer_currency_hc_test", "receipt-1");
        Redeem("offer_currency_hc_test", "receipt-2");

        // A resend under the same request id gets the first answer again, Granted included. The
        // same receipt under a new id is answered with false, as it has already been paid out.
        Assert.Equal(
            (true, true, false),
            (first.Value<bool>("Granted"), resent.Value<bool>("Granted"), shownAgain.Value<bool>("Granted"))
        );
        // Two receipts were granted, so 2 × 100 HC come on top of the first 50. The total spent is
        // in cents: 2 × 99 = 198.
        Assert.Equal(50 + 200, _player.Balance("HC"));
        Assert.Equal(198u, _player.Info.PlayerProfile!.TotalValueToDateInUSD);
    }

    [Fact]
    public void A_subscription_runs_on_from_its_end_and_restore_tells_the_end_the_server_keeps()
    {
        // The test's clock stands still between the calls, so the second week can end on day 14
        // only by starting from the first one's end, not from now.
        var now = _server.Clock.Now.UtcDateTime;
        var first = Redeem("premium_test", "week-1").Value<DateTime>("SubscriptionEnd");
        var second = Redeem("premium_test", "week-2").Value<DateTime>("SubscriptionEnd");
        var restored = JObject.Parse(_player.Call("RestoreTestPurchases", new { }));

        Assert.Equal(now.AddDays(7), first, TimeSpan.FromSeconds(1));
        Assert.Equal(now.AddDays(14), second, TimeSpan.FromSeconds(1));
        Assert.Equal(second, restored.Value<DateTime>("SubscriptionEnd"), TimeSpan.FromSeconds(1));
        Assert.Contains(
            _player.Info.PlayerProfile!.Tags,
            tag => tag.TagValue.EndsWith(ProfileTags.Subscriber, StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData("Crate", "receipt")]
    [InlineData("offer_currency_hc_test", "")]
    public void A_product_not_sold_for_money_or_without_a_receipt_is_refused(string productId, string receipt)
    {
        // The crate has a price in HC but none in dollars; the other row has a product but an
        // empty receipt. Either refusal will do, and the answer is passed along so that a failure
        // shows it.
        var answer = _player.Call("RedeemTestPurchase", new { ProductId = productId, Receipt = receipt });
        Assert.True(answer is CloudAnswers.NotAllowed or CloudAnswers.InvalidArgument, answer);
        Assert.Equal(50, _player.Balance("HC"));
    }
}
