namespace Fenwick.Journeys.Gallery;

/// <summary>The party window as a public party and as a private room, its three choices, and the party's two questions.</summary>
internal sealed class LobbyGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/lobby/public", () => Open(LobbyGroupType.Public)),
            Entry("menu/lobby/private", () => Open(LobbyGroupType.PrivateRoom)),
            Entry("menu/lobby/modes", () => Open(LobbyGroupType.PrivateRoom).Get<LobbyWindow>()!.OpenModeWindow()),
            Entry(
                "menu/lobby/mode-rules",
                () =>
                {
                    Open(LobbyGroupType.Public).Get<LobbyWindow>()!.OpenModeWindow();
                    WindowSettings.Instance.GetWindow<ModeWindow>().OnInfoButtonClick();
                }
            ),
            Entry("menu/lobby/kind", () => Open(LobbyGroupType.Public).Get<LobbyWindow>()!._OpenLobbyType()),
            Entry(
                "menu/lobby/mode",
                () => Open(LobbyGroupType.Public).Get<LobbyWindow>()!._OpenGameModeSelectionPanel()
            ),
            Entry(
                "menu/lobby/map",
                () => Open(LobbyGroupType.PrivateRoom).Get<LobbyWindow>()!._OpenMapSelectionPanel()
            ),
            Entry(
                "menu/lobby/invitation",
                () =>
                    PopupWindow.Show(
                        new PopupData
                        {
                            PopupName = "LobbyInvitation",
                            Prefab = LobbyQuestionPopup.BuildInvitation,
                            TextsToFill =
                            [
                                Loc.Text("FW_LobbyWindow/HaveLobbyInvitation")
                                    .Replace("[playerName]", "Marta Quill", StringComparison.Ordinal),
                            ],
                        }
                    )
            ),
            Entry("menu/lobby/leave", () => PlayfabSocializeSettings.Instance.OpenAreYouSureToLeaveLobbyPop(() => { })),
        ];

    private static SceneObject Open(LobbyGroupType type)
    {
        // The mode window shows the maps' pictures, which the game registers as it starts.
        if (!AssetLibrary.Has(MapCatalog.PreviewOf(MapScene.Names[0])))
            MapPictures.Register();
        var social = PlayfabSocializeSettings.Instance;
        if (social.CurrentNetworkLobbyGroup == null)
            social.CreateLobby();
        var lobby = social.CurrentNetworkLobbyGroup!;
        (lobby.LobbyGroupType, lobby.Region) = (type, "eu");
        lobby.MaxPlayerCount = type == LobbyGroupType.PrivateRoom ? 8 : 4;
        string[] names = ["Marta Quill", "Okonkwo", "Sunniva"];
        foreach (var (index, name) in names.Index())
        {
            var member = PlayerFriendData.Find($"A1B2C3D4E5F6072{index}");
            member.PlayerReferance.DisplayName = name;
            (member.RequestStatu, member.Statu.Value) = (
                FriendRequestStatus.Approve,
                index == 2 ? FriendStatu.Offline : FriendStatu.InLobby
            );
            member.RoomInvitationStatus = index == 2 ? RoomInvitationStatus.Invited : RoomInvitationStatus.InLobby;
            if (index < 2 && !social.Friends.Contains(member))
                social.Friends.Add(member);
            lobby.AddPlayerToGroup(member, true);
        }
        var friend = PlayerFriendData.Find("A1B2C3D4E5F60730");
        friend.PlayerReferance.DisplayName = "Hideo K";
        (friend.RequestStatu, friend.Statu.Value) = (FriendRequestStatus.Approve, FriendStatu.Online);
        if (!social.Friends.Contains(friend))
            social.Friends.Add(friend);
        var window = WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
        MessageBroker.Publish(lobby);
        EventManager.Send(EventFriendsDataUpdate.Create(false));
        return window.Object;
    }

    private static GalleryEntry Entry(string name, Action show) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                show();
                MenuStage.Wait(0.6f);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
