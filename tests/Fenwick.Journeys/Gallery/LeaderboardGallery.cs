namespace Fenwick.Journeys.Gallery;

/// <summary>
/// The leaderboards window, with prizes beside the first rows and the player's row pinned; the day's best beside the
/// search for a match; and the inbox with a prize.
/// </summary>
internal sealed class LeaderboardGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/leaderboards/daily", () => ShowBoard(Statistics.KillDaily)),
            Entry("menu/leaderboards/league", () => ShowBoard(Statistics.LeaguePoint)),
            Entry("menu/leaderboards/clans", () => ShowBoard(Statistics.ClanPoint)),
            Entry(
                "menu/lobby/searching",
                () =>
                {
                    // The day's best beside the search, as they come in a moment after it starts.
                    GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
                    WindowButton._OpenWindow(WindowTypes.NetworkLobbyWindow);
                    var board = LeaderboardUIController.Instance!;
                    board.Init(Statistics.KillDaily, 0);
                    board.OnResultLeaderboard(
                        new(nameof(Statistics.KillDaily), Rows(Statistics.KillDaily), NextReset(Statistics.KillDaily))
                    );
                }
            ),
            Entry("menu/inbox/empty", () => WindowButton._OpenWindow(WindowTypes.InboxWindow)),
            Entry(
                "menu/inbox/prize",
                () =>
                {
                    var inbox = InboxSettings.Instance;
                    if (inbox.AllInboxMessages.Count == 0)
                        inbox.AllInboxMessages.Add(
                            new()
                            {
                                TitleNewsItem = new()
                                {
                                    NewsId = "0A1B2C3D4E5F6071",
                                    Timestamp = DaysAgo(1).ToFileTimeUtc(),
                                    Body = new()
                                    {
                                        InboxMessageType = InboxMessageType.LeaderboardPrize,
                                        Content = MessageContent.Reward,
                                        LeaderboardType = LeaderboardType.Kill,
                                        LeaderboardFrequency = LeaderboardFrequency.Daily,
                                        RewardId = "KillDailyPrizeTop3",
                                    },
                                },
                            }
                        );
                    WindowButton._OpenWindow(WindowTypes.InboxWindow);
                }
            ),
            Entry(
                "menu/inbox/link",
                () =>
                {
                    InboxSettings.Instance.AllInboxMessages.Add(
                        new()
                        {
                            TitleNewsItem = new()
                            {
                                NewsId = "0A1B2C3D4E5F6072",
                                Timestamp = DaysAgo(0).ToFileTimeUtc(),
                                Body = new()
                                {
                                    InboxMessageType = InboxMessageType.Link,
                                    Content = MessageContent.System,
                                    TitleText = [new() { Language = "English", Text = "Bring a friend" }],
                                    BodyText =
                                    [
                                        new()
                                        {
                                            Language = "English",
                                            Text = "Send your friend link: when he joins, you both get a reward.",
                                        },
                                    ],
                                    Link = "fenwick://link?UniqueId=invite",
                                    SpriteName = "friends",
                                },
                            },
                        }
                    );
                    WindowButton._OpenWindow(WindowTypes.InboxWindow);
                }
            ),
        ];

    /// <summary>
    /// A page of rivals, and the player below them on the pinned row: on the league board with his own points, early in
    /// the second league.
    /// </summary>
    private static void ShowBoard(Statistics statistic)
    {
        var local = PlayfabLocalLayer.Instance;
        if (statistic == Statistics.LeaguePoint)
        {
            local.TotalLeaguePoint = 125;
            MonetizationSettings.Instance.UpdateCurrentLeague(sendEvent: false);
        }
        WindowButton._OpenWindow(WindowTypes.LeaderboardWindow);
        var board = LeaderboardUIController.Instance!;
        board.Init(statistic, maxPlayerShownLimit: 100);
        board.OnResultLeaderboard(new(statistic.ToString(), Rows(statistic), NextReset(statistic)));
        // The clans' board pins the player's clan, an account of its own.
        var clans = statistic == Statistics.ClanPoint;
        board.OnResultLeaderboardAroundUser([
            new()
            {
                PlayFabId = clans ? "C0A1B2C3D4E5F6A7" : PlayfabDataManager.LocalPlayerPlayfabID,
                DisplayName = clans ? "Moss Guard" : "You",
                Position = 57,
                StatValue = statistic == Statistics.LeaguePoint ? local.TotalLeaguePoint : 31,
                Profile = clans ? ClanProfile(9) : new(),
            },
        ]);
    }

    /// <summary>
    /// When the server would next reset the board: a day's board at the next midnight, in UTC, a week's on the next
    /// Monday; the others never.
    /// </summary>
    private static DateTime? NextReset(Statistics statistic)
    {
        var today = PlayfabDataManager.Instance.CurrentPlayfabServerTime.Date;
        var name = statistic.ToString();
        return name.EndsWith("Daily", StringComparison.Ordinal) ? today.AddDays(1)
            : name.EndsWith("Weekly", StringComparison.Ordinal) ? today.AddDays(7 - ((int)today.DayOfWeek + 6) % 7)
            : null;
    }

    /// <summary>A message's time as the news carries it: yesterday's prize came at midnight, today's news this morning.</summary>
    private static DateTime DaysAgo(int days) =>
        PlayfabDataManager.Instance.CurrentPlayfabServerTime.Date.AddDays(-days).AddHours(days == 0 ? 9 : 0);

    /// <summary>Where the rivals play from, as their profiles carry it; one of them flies a flag the game lacks.</summary>
    private static readonly CountryCode[] Countries =
    [
        CountryCode.DE,
        CountryCode.NG,
        CountryCode.NO,
        CountryCode.FR,
        CountryCode.JP,
        CountryCode.NL,
        CountryCode.PL,
        CountryCode.GB,
        CountryCode.SE,
        CountryCode.AD,
    ];

    /// <summary>A page of rivals of a board.</summary>
    private static List<LeaderboardEntry> Rows(Statistics statistic)
    {
        string[] names =
        [
            "Marta Quill",
            "Okonkwo",
            "Sunniva",
            "Ravel_22",
            "Hideo K",
            "Ilse",
            "Tomasz",
            "Priya",
            "Bo",
            "Castellan",
        ];
        // A clan's account carries the clan's name, to go with the tag that its profile holds.
        string[] clans =
        [
            "Wolfpack",
            "Ashen Few",
            "Kiln Keepers",
            "Night Owls",
            "Ravens",
            "Bolt Crew",
            "Fernwood",
            "Iron Wake",
            "Galeforce",
            "Mosswood",
        ];
        if (statistic == Statistics.ClanPoint)
            names = clans;
        List<LeaderboardEntry> rows =
        [
            .. names.Select(
                (name, index) =>
                    new LeaderboardEntry
                    {
                        PlayFabId = $"A1B2C3D4E5F607{index:D2}",
                        DisplayName = name,
                        Position = index,
                        StatValue = statistic == Statistics.LeaguePoint ? 2400 - index * 130 : 240 - index * 13,
                        Profile =
                            statistic == Statistics.ClanPoint
                                ? ClanProfile(index)
                                : new() { Locations = [new(Countries[index])] },
                    }
            ),
        ];
        return rows;
    }

    /// <summary>A clan account as the board reads it: its tag and icon, how full it is and who may join.</summary>
    private static PlayerProfile ClanProfile(int index) =>
        new()
        {
            Tags =
            [
                new(
                    $"{ProfileTags.Prefix}C_{"WOLF,ASH,KILN,OWL,RAVN,BOLT,FERN,IRON,GALE,MOSS".Split(',')[index]}_{index % 6}"
                ),
            ],
            Statistics =
            [
                new("ClanMemberCount", 20 - index),
                new("ClanMemberLimit", 20),
                new("ClanVisibility", index % 3),
            ],
        };

    private static GalleryEntry Entry(string name, Action show) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                show();
                MenuStage.Wait(1);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
