/*
 * Photographs the social windows of the game's menu with made-up friends and chat lines. Entry
 * wraps each scene the same way: it opens the menu stage, seeds the friends unless told not to,
 * runs the scene's action, waits, and shoots the screen at all sizes. The actions open windows and
 * press their buttons through the game's own handlers. Seed and SeedChat fill lists that the game
 * itself holds, and both leave a list alone that already has something in it.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>The friends window with friends in each state, the popups about one player, and the global chat.</summary>
internal sealed class FriendsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry(
                "menu/friends/list",
                () =>
                {
                    // The chat is seeded before the window opens, so its lines are there from the
                    // start.
                    SeedChat();
                    Open(0);
                }
            ),
            Entry("menu/friends/requests", () => Open(1)),
            Entry("menu/friends/met-lately", () => Open(2)),
            Entry("menu/friends/remove", () => FriendRemovePopup.Show(Seed()[0])),
            Entry("menu/friends/empty", OpenFriends, seed: false),
            Entry(
                "menu/friends/player",
                () =>
                {
                    Open(0);
                    // The list needs some time to make its cells; without it First could find none
                    // to press.
                    MenuStage.Wait(0.3f);
                    var list = WindowSettings.Instance.GetWindow<SocializeWindow>().FriendList;
                    ((SocializeWindowFriendItem)list.VisibleCells.First())._OpenPlayerProfilePanel();
                }
            ),
            Entry("menu/friends/report", () => PopupRenderViewMonoReportPlayer.Show("A1B2C3D4E5F60718", "Marta Quill")),
            Entry("menu/chat/empty", () => WindowButton._OpenWindow(WindowTypes.GlobalChatWindow), seed: false),
            Entry(
                "menu/chat/lines",
                () =>
                {
                    SeedChat();
                    WindowButton._OpenWindow(WindowTypes.GlobalChatWindow);
                    WindowSettings.Instance.GetWindow<GlobalChatWindow>().Chat._AcceptRules();
                }
            ),
            Entry(
                "menu/chat/player",
                () =>
                {
                    SeedChat();
                    WindowButton._OpenWindow(WindowTypes.GlobalChatWindow);
                    var chat = WindowSettings.Instance.GetWindow<GlobalChatWindow>().Chat;
                    // The rules have to be accepted before the lines can be used, and the wait
                    // after it gives the scroller time to fill its cells.
                    chat._AcceptRules();
                    MenuStage.Wait(0.6f);
                    // Picks a line by somebody else, since the popup is about another player. The
                    // lines from SeedChat include the local player's own, so the sender has to be
                    // checked.
                    var line = chat
                        .Scroller.VisibleCells.Select(entry => (NetworkChatUIItem_GlobalChat)entry.Cell)
                        .First(cell => cell.CurrentNetworkChatData.SenderId != PlayfabDataManager.LocalPlayerPlayfabID);
                    chat.OnOnClickGlobalChatItem(line);
                }
            ),
        ];

    /// <summary>The friends' window on a tab, pressed as a player does, so that the tabs mark the page that shows.</summary>
    private static void Open(int tab)
    {
        OpenFriends();
        WindowSettings.Instance.GetWindow<SocializeWindow>()._OpenTab(tab);
    }

    private static void OpenFriends()
    {
        WindowButton._OpenWindow(WindowTypes.SocializeWindow);
        // The stage has no chat, which the window waits for under the loading window.
        WindowSettings.Instance.GetWindow<SocializeWindow>().StopRoutines();
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
    }

    /// <summary>
    /// Returns the game's own list, not a copy. The remove entry calls this a second time after
    /// Entry has seeded, gets the same list back, and takes Marta Quill from its head.
    /// </summary>
    private static List<PlayerFriendData> Seed()
    {
        var friends = PlayfabSocializeSettings.Instance.Friends;
        if (friends.Count > 0)
            return friends;
        // Every profile has a country, and friends who are away were last seen a while ago.
        (
            string Name,
            FriendRequestStatus Request,
            FriendStatu Status,
            CountryCode Country,
            int LeaguePoints,
            double HoursAway
        )[] players =
        [
            ("Marta Quill", FriendRequestStatus.Approve, FriendStatu.Online, CountryCode.DE, 4200, 0),
            ("Okonkwo", FriendRequestStatus.Approve, FriendStatu.InGame, CountryCode.NG, 3100, 0),
            ("Sunniva", FriendRequestStatus.Approve, FriendStatu.Offline, CountryCode.NO, 2650, 5),
            ("Ravel_22", FriendRequestStatus.SendedRequest, FriendStatu.Offline, CountryCode.FR, 0, 30),
            ("Hideo K", FriendRequestStatus.Request, FriendStatu.Online, CountryCode.JP, 1200, 0),
        ];
        // The index becomes the last digit of the id, so the first friend is A1B2C3D4E5F60710.
        // SeedChat uses the same ids for its first three senders, which makes them friends of the
        // player; keep the two in step. Here name is the whole row, not only the name.
        foreach (var (name, index) in players.Select((player, index) => (player, index)))
        {
            var friend = PlayerFriendData.Find($"A1B2C3D4E5F6071{index}");
            friend.PlayerReferance.DisplayName = name.Name;
            (friend.RequestStatu, friend.Statu.Value) = (name.Request, name.Status);
            (friend.CountryCode, friend.LeaguePoint, friend.LastSeen) = (
                name.Country,
                name.LeaguePoints,
                Clock.UtcNow.AddHours(-name.HoursAway)
            );
            friends.Add(friend);
        }
        return friends;
    }

    /// <summary>A few lines in the room where a player comes in: others', an announcement and the player's own.</summary>
    private static void SeedChat()
    {
        // The channel's name is put together from the prefix, the chosen language and the id of
        // the first room. It has to match the room that the chat window opens, or the lines would
        // land where nobody looks.
        var channel = NetworkChatHandler.Instance.GetChannel(
            NetworkChatHandler.GlobalChatChannel
                + GlobalChatUIController.ChosenLanguage
                + NetworkChatRoomTypeScriptableObject.All[0].Id,
            publishSubscribers: false
        );
        // Keeps a second call from adding the same lines again.
        if (channel.NetworkChatDataList.Count > 0)
            return;
        // Said over the last quarter of an hour, the player's own line just now.
        (string Id, string Name, MessageCommandTypes Code, string Text, int MinutesAgo)[] lines =
        [
            ("A1B2C3D4E5F60710", "Marta Quill", MessageCommandTypes.DefaultMessage, "anyone up for bomb on Kiln?", 14),
            ("A1B2C3D4E5F60711", "Okonkwo", MessageCommandTypes.DefaultMessage, "me! add me, same name", 6),
            (
                "A1B2C3D4E5F60712",
                "Sunniva",
                MessageCommandTypes.Annoucement,
                "Clan Northwind is recruiting, level 10+",
                1
            ),
            (
                PlayfabDataManager.LocalPlayerPlayfabID,
                PlayfabLocalLayer.Instance.DisplayName,
                MessageCommandTypes.DefaultMessage,
                "count me in",
                0
            ),
        ];
        foreach (var (id, name, code, text, minutesAgo) in lines)
        {
            NetworkChatUIItem_GlobalChat.Vouch(id, name);
            var line = new NetworkChatData(channel.ChannelName, id, code, false, name, text);
            // A new line carries its own time of sending, which is moved back before the channel
            // gets it: 14 minutes for the first, 0 for the last. The rows run from oldest to
            // newest, the order in which they are added.
            line.SentTime = line.SentTime.AddMinutes(-minutesAgo);
            channel.AddChatData(line);
        }
    }

    /// <summary>
    /// Friends are seeded before the action runs, so a window finds them as it opens. The stage
    /// comes before both, as they use the game's singletons.
    /// </summary>
    private static GalleryEntry Entry(string name, Action show, bool seed = true) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                if (seed)
                    Seed();
                show();
                MenuStage.Wait(0.6f);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
