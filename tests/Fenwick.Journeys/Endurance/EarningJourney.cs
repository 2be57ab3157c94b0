using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Endurance;

/// <summary>
/// The game that <see cref="CrashRecoveryJourney"/> kills. It runs in the executable itself, keeps the database and the preferences
/// busy, and prints at once what it finds, asks for and is promised.
/// </summary>
internal sealed class EarningJourney : Journey
{
    public const string AndFight = "fight";
    public const string AndQuit = "quit";

    private const string FramesKey = "FramesPlayed";
    private const byte StarterRifle = 9;

    /// <summary>Every so many frames the count is saved at once rather than beside the frames.</summary>
    private const int SaveEvery = 20;

    /// <summary>It ends by itself if nobody is left to kill it.</summary>
    private const float LifeSeconds = 300;

    public override string Name => "earning";
    public override bool IsListed => false;
    public override bool RealTime => true;

    protected internal override async Task Play()
    {
        Log.Written += entry =>
        {
            if (entry.Kind == LogKind.Error)
                Console.WriteLine($"error {entry}");
        };
        await FinishLoading();
        var player = PlayfabDataManager.Instance.LocalPlayerData;
        var frames = Prefs.Plain.GetInt(FramesKey);
        Assert.True(player.Weapons.ContainsKey(StarterRifle));
        Console.WriteLine($"account {PlayfabDataManager.LocalPlayerPlayfabID}");
        Console.WriteLine(
            $"has referrals {player.TotalReferralCount}\nhas rounds {player.TotalRoundCount}\nhas frames {frames}\nhome"
        );
        if (Argument == AndQuit)
            return;

        CountReferral();
        CountRound();
        EveryFrame(() =>
        {
            // A frame's change leaves for the disk beside the frames that follow, so a kill may take the last few
            // with it; one saved at once is on the disk when the save returns, and nothing before it may be lost.
            Prefs.Plain.SetInt(FramesKey, ++frames);
            Console.WriteLine("asked frames");
            if (frames % SaveEvery == 0)
            {
                Prefs.Plain.Save();
                Console.WriteLine($"holds frames {frames}");
            }
        });
        if (Argument == AndFight)
        {
            await EnterMatch();
            Console.WriteLine(AndFight);
        }
        await Until(() => Clock.UnscaledTime > LifeSeconds, LifeSeconds);
    }

    /// <summary>Past the queue and its pauses, so that a transaction is nearly always open.</summary>
    private static void CountReferral()
    {
        Console.WriteLine("asked referrals");
        BackendClient.Current.Send(
            Routes.Function,
            new CloudRequest
            {
                FunctionName = "UpdatePlayerStatistics",
                FunctionParameter = new { Statistics = new[] { new StatisticUpdate("ReferralCount", 1) } },
            },
            _ =>
            {
                Console.WriteLine("paid referrals");
                CountReferral();
            }
        );
    }

    /// <summary>Through the queue, which sends again after a crash what had no answer.</summary>
    private static void CountRound()
    {
        Console.WriteLine("asked rounds");
        PlayfabFunctionHandler.ExecuteCloudScript(
            CloudScript.Request(
                CloudScript.FunctionNames.UpdatePlayerStatistics,
                new { Statistics = new[] { new StatisticUpdate("Round", 1) } }
            ),
            _ =>
            {
                Console.WriteLine("paid rounds");
                CountRound();
            }
        );
    }
}
