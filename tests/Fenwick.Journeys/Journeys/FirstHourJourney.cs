using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A new player's first three matches against bots, played with keys and mouse: each pays experience, the level rises
/// and is celebrated at home, a win moves the league bar, and all of it is there again after a restart.
/// </summary>
internal sealed class FirstHourJourney : Journey
{
    private const int Matches = 3;
    private const int MatchSeconds = 75;
    private const string ProgressKey = "progress";

    public override string Name => "first-hour";

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;

    private static (int Level, int Experience, int LeaguePoints) Progress =>
        (Local.Level, Local.Experience, Local.TotalLeaguePoint);

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 1)
        {
            var kept = await Shared<(int, int, int)>(ProgressKey);
            Assert.Equal(kept, Progress);
            await SeeCard();
            return;
        }

        Assert.Equal((1, 0, 0), Progress);
        await CardAndLeagueAnswerThePointer();
        var won = false;
        string[] maps = ["Kiln", "Harbour", "Frostline"];
        foreach (var map in maps.Take(Matches))
        {
            var (level, _, points) = Progress;
            Shorten(GameModeSettings.Instance.GetGameMode(GameModeIdConverting.TeamDeathMatch)!, MatchSeconds);
            await EnterMatch(map: map, seats: 2);
            await Fight(() => IsMatchOver, within: MatchSeconds + 30);
            var result = PlayerStatManager.Instance.LocalMatchResult;
            Note($"{result} on {map}, with {RunningMatch.LocalPlayer.KillCount} kills");
            await ReturnFromMatch(stopAtLevelUp: true);

            Assert.True(Local.GetLastMatchEXP() > 0, "The match paid no experience.");
            if (Local.Level > level)
            {
                await See("Level up");
                await Seconds(0.5f);
                CheckLayout();
                Shot($"level-{Local.Level}");
                await PassLevelUp();
            }
            if (result == MatchResult.Victory)
            {
                won = true;
                Assert.True(Local.TotalLeaguePoint > points, "A win did not move the league.");
            }
            await SeeCard();
        }
        Assert.True(Local.Level > 1, "Three matches raised no level.");
        Assert.True(won, "None of the three matches was won.");
        foreach (var (width, height) in new[] { (2560, 1080), (1280, 720) })
        {
            Screen.Resize(width, height);
            await Seconds(0.3f);
            CheckLayout();
        }
        Shot("home");
        Share(ProgressKey, Progress);
        await Relaunch();
    }

    /// <summary>The player's card is a control that opens the profile, and the league bar below it is another that opens the leagues.</summary>
    private async Task CardAndLeagueAnswerThePointer()
    {
        var places = LayoutCheck
            .VisibleLabels()
            .Where(label => label.PlainText.Equals(Local.DisplayName, StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.Single(places);
        await PointAt(places[0].Rect.WorldPoint(Anchor.Centre));
        var card = Pointer.Over?.GetInParent<Control>();
        Assert.NotNull(card);
        var league = LayoutCheck.VisibleLabels().First(label => label.PlainText == "League");
        await PointAt(league.Rect.WorldPoint(Anchor.Centre));
        var bar = Pointer.Over?.GetInParent<Control>();
        Assert.NotNull(bar);
        Assert.NotSame(card, bar);
    }

    /// <summary>The card at home shows the level, the experience towards the next, and the league's points.</summary>
    private async Task SeeCard()
    {
        await See(PlayerInfoBar.LevelLine(Local.Level));
        await See($"{Local.Experience} / {LevelSystem.ExperienceToNextLevel}");
        var band = MonetizationSettings.Instance.CurrentLeagueData!;
        await See(
            Local.TotalLeaguePoint < band.leagueEndPoint
                ? $"{Local.TotalLeaguePoint} / {band.leagueEndPoint}"
                : $"{Local.TotalLeaguePoint}"
        );
    }
}
