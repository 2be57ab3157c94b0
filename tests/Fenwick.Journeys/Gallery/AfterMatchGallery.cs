/*
 * Poses two menu windows with made-up data and photographs them for the gallery. Each entry pairs
 * a name with a callback that opens the menu stage, fills the game's shared settings objects,
 * opens the window, waits and shoots. That order matters, since the window is to find the finished
 * match or the loaded missions when it opens. The reward window's entries all start from
 * FinishMatch, while the missions page reads its content from disk.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>The window of a match's rewards, once its sequence has played, on each of its tabs.</summary>
internal sealed class AfterMatchGallery : IGallery
{
    /// <summary>
    /// The first row is the local player, so it must stay on the winning side: blue has 23 kills to
    /// red's 16, which agrees with the victory that FinishMatch sets by hand.
    /// </summary>
    private static readonly (string Name, PlayerTeam Team, int Kills, int Deaths, CountryCode Flag)[] Players =
    [
        ("Marshal", PlayerTeam.BlueTeam, 12, 3, CountryCode.GB),
        ("Pickle", PlayerTeam.BlueTeam, 7, 5, CountryCode.NL),
        ("Zapfen", PlayerTeam.BlueTeam, 4, 6, CountryCode.DE),
        ("Centella", PlayerTeam.RedTeam, 9, 8, CountryCode.FR),
        ("Grauwolf", PlayerTeam.RedTeam, 5, 9, CountryCode.PL),
        ("Kaminari", PlayerTeam.RedTeam, 2, 11, CountryCode.JP),
    ];

    /// <summary>
    /// Reading this only builds the list; no stage is opened until an entry's callback is called.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/after-match/rewards", MatchRewardWindow.Tabs.Rewards),
            Entry("menu/after-match/scoreboard", MatchRewardWindow.Tabs.ScoreBoard),
            Entry("menu/after-match/mvps", MatchRewardWindow.Tabs.MVPs),
            new(
                "menu/after-match/replay",
                studio =>
                {
                    MenuStage.Open(studio);
                    FinishMatch();
                    WindowSettings.Instance.InitializeMainMenu(WindowTypes.MatchRewardWindow);
                    MenuStage.Wait(20);
                    // The developer's replay plays the sequence again with the next result: a draw after a win.
                    WindowSettings.Instance.GetWindow<MatchRewardWindow>().ReplayRewardSequence();
                    // The first wait lets the win's sequence run out, and this one does the same
                    // for the replayed sequence, so the shot shows the end of the second.
                    MenuStage.Wait(20);
                    studio.ShootScreen(allSizes: false, settle: 0.1f);
                }
            ),
        ];

    private static GalleryEntry Entry(string name, MatchRewardWindow.Tabs tab) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                FinishMatch();
                WindowSettings.Instance.InitializeMainMenu(WindowTypes.MatchRewardWindow);
                MenuStage.Wait(20);
                // The tab is changed only after the sequence has had its time, then given half a
                // second to settle.
                WindowSettings.Instance.GetWindow<MatchRewardWindow>()._ChangeMenu((int)tab);
                MenuStage.Wait(0.5f);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );

    /// <summary>A won team match, as the end of one leaves the player's standing.</summary>
    private static void FinishMatch()
    {
        var stats = PlayerStatManager.Build();
        for (var index = 0; index < Players.Length; index++)
        {
            var (name, team, kills, deaths, flag) = Players[index];
            // Every player of a match brings his record, and with it the flag that the lines show.
            var record = new PlayerPlayfabData($"A1B2C3D4E5F6080{index}", null)
            {
                DisplayName = name,
                CustomFlagCode = flag,
            };
            // Row 0 gets NoPlayer for its number and false for the fourth argument; rows 1 to 5
            // get their index and true.
            var player = new PlayerStats(index == 0 ? PlayerStats.NoPlayer : index, record, name, index > 0, false)
            {
                KillCount = kills,
                DeathCount = deaths,
            };
            // The kills and deaths are already set, so the change of team must not reset them.
            player.ChangeTeam(team, resetData: false);
            stats.Add(player);
            if (index == 0)
                stats.SetLocalPlayerStats(player);
        }
        stats.LocalMatchResult = MatchResult.Victory;
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        MonetizationSettings.Instance.IncreaseLeagueProgress(MatchResult.Victory);
        var rewards = MatchRewardSettings.Instance;
        // Both totals are fixed figures, not worked out from the kills above.
        rewards.TotalSoftCurrencyRewardFromLastGame = 590;
        rewards.TotalExperienceRewardFromLastGame = 196;
    }
}

/// <summary>The missions page, with the day's, the main and the season's missions.</summary>
internal sealed class MissionGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "menu/missions/list",
                studio =>
                {
                    MenuStage.Open(studio);
                    var content = new Fenwick.Server.Content.GameContent(
                        Path.Combine(AppContext.BaseDirectory, "content"),
                        embedded: false
                    );
                    // The stage has no server to ask for the season's missions.
                    PlayfabFunctionHandler.STOP_FUNCTONS = true;
                    // A missing title entry would reach Initialize as null, as the exclamation
                    // mark checks nothing at run time.
                    MissionSettings.Instance.Initialize(
                        content.Title<MissionRewardSettings>(Keys.TitleData.MissionRewards)!
                    );
                    // Filling the first daily mission to its target puts a completed one on the
                    // page; the day's list must not be empty here.
                    var kills = MissionSettings.Instance.ActiveDay.DailyMissionList[0];
                    kills.SetCurrentProgress(kills.TargetValue, 0);
                    WindowButton._OpenWindow(WindowTypes.MissionWindow);
                    MenuStage.Wait(1);
                    studio.ShootScreen(allSizes: true, settle: 0.1f);
                    // The switch is static and would outlast this entry, so it is released once
                    // the picture is taken.
                    PlayfabFunctionHandler.STOP_FUNCTONS = false;
                }
            ),
        ];
}
