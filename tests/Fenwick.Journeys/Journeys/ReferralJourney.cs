using Fenwick.Journeys.Harness;
using Fenwick.Protocol.Chat;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The first player shares his invitation from his profile; the second, new to the game, pastes it into his settings'
/// link box and is given armour 75, which he wears, and the first is told once. Opening it again gives nothing more.
/// </summary>
internal sealed class ReferralJourney : LinkJourney
{
    private const int Armour = 75;
    private const string Told = "Your link worked";

    private readonly Dictionary<string, int> _toasts = [];

    public override string Name => "referral";
    public override int Players => 2;

    protected internal override async Task Play()
    {
        await ReachHome();
        CountToasts();
        await Until(() => NetworkChatHandler.IsConnected);
        var ids = await Exchange("ids", PlayfabDataManager.LocalPlayerPlayfabID);
        if (Me == 0)
        {
            await Click("Player card");
            await Click("Invite a friend");
            await Until(() => BrambleDynamicLinkManager.IsLink(LinkIn(Input.Clipboard)));
            await See("clipboard");
            // Once the toast has grown in.
            await Seconds(0.5f);
            CheckLayout();
            Shot("shared");
            await Exchange("link", LinkIn(Input.Clipboard));
        }
        else
        {
            var link = (await Exchange("link", ""))[0];
            Assert.True(
                Utility.GetLeagueData(PlayfabLocalLayer.Instance.TotalLeaguePoint).League < LeagueTypes.League_2
            );
            await OpenInSettings(link);
            await See("Welcome, recruit");
            // Once the window has grown in.
            await Seconds(0.5f);
            CheckLayout();
            Shot("welcomed");
            await Click("Ok");
            var local = PlayfabLocalLayer.Instance;
            await Until(() => local.GetPlayerArmorData(Armour)?.Level == 1);
            Assert.Contains(Armour, local.EquippedArmorIdDic.Values);
            await Until(() => PlayfabFunctionHandler.IsIdle);
            await OpenInSettings(link);
            await Seconds(3);
        }
        await Meet("opened");

        if (Me == 0)
        {
            await Until(() => _toasts.GetValueOrDefault(Told) > 0);
            await Seconds(3);
            Assert.Equal(1, _toasts[Told]);
        }
        var counts = await OnServer<string[], int[]>(
            [ids[0], ids[1]],
            static (server, pair) =>
                [
                    server.Inspect(
                        pair[0],
                        account =>
                            account
                                .Data.Read<List<PushNotice>>(PushNotice.DataKey)
                                ?.Count(notice => notice.Kind == "NotificationAcceptedYourReferral")
                            ?? 0
                    ),
                    server.Inspect(pair[1], account => account.Inventory.Count("75")),
                ]
        );
        Assert.Equal([1, 1], counts);
    }

    /// <summary>Notes each toast once, by its title, for as long as the script runs.</summary>
    private void CountToasts()
    {
        var counted = new HashSet<ToastFrame>();
        Routine.Start(Watch());

        IEnumerable<Wait> Watch()
        {
            while (true)
            {
                foreach (var toast in Stage.FindAll<ToastFrame>().Where(counted.Add))
                    _toasts[toast.Title.PlainText] = _toasts.GetValueOrDefault(toast.Title.PlainText) + 1;
                yield return Wait.Frame;
            }
        }
    }
}
