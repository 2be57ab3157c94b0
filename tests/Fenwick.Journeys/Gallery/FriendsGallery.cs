namespace Fenwick.Journeys.Gallery;

/// <summary>The friends window with friends in each state, the popups about one player, and the global chat.</summary>
internal sealed class FriendsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/friends/list", () => Open(0)),
            Entry("menu/friends/requests", () => Open(1)),
            Entry("menu/friends/met-lately", () => Open(2)),
            Entry("menu/friends/remove", () => FriendRemovePopup.Show(Seed()[0])),
            Entry("menu/friends/empty", () => WindowButton._OpenWindow(WindowTypes.SocializeWindow), seed: false),
            Entry("menu/friends/player", () => FriendDataPopupUI.Show(Seed()[0])),
            Entry("menu/friends/report", () => PopupRenderViewMonoReportPlayer.Show("A1B2C3D4E5F60718", "Marta Quill")),
            Entry("menu/chat/empty", () => WindowButton._OpenWindow(WindowTypes.GlobalChatWindow), seed: false),
        ];

    private static void Open(int tab)
    {
        WindowButton._OpenWindow(WindowTypes.SocializeWindow);
        WindowSettings.Instance.GetWindow<SocializeWindow>().UpdateMembers(tab);
    }

    private static List<PlayerFriendData> Seed()
    {
        var friends = PlayfabSocializeSettings.Instance.Friends;
        if (friends.Count > 0)
            return friends;
        (string Name, FriendRequestStatus Request, FriendStatu Status)[] players =
        [
            ("Marta Quill", FriendRequestStatus.Approve, FriendStatu.Online),
            ("Okonkwo", FriendRequestStatus.Approve, FriendStatu.InGame),
            ("Sunniva", FriendRequestStatus.Approve, FriendStatu.Offline),
            ("Ravel_22", FriendRequestStatus.SendedRequest, FriendStatu.Offline),
            ("Hideo K", FriendRequestStatus.Request, FriendStatu.Online),
        ];
        foreach (var (name, index) in players.Select((player, index) => (player, index)))
        {
            var friend = PlayerFriendData.Find($"A1B2C3D4E5F6071{index}");
            friend.PlayerReferance.DisplayName = name.Name;
            (friend.RequestStatu, friend.Statu.Value) = (name.Request, name.Status);
            friends.Add(friend);
        }
        return friends;
    }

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
