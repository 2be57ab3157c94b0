/*
 * Photographs the party window and the popups that belong to it. Each entry opens the home screen,
 * runs its own action, lets the result play and takes the picture. Most actions go through Open,
 * which fills the lobby group and friends held by the shared social settings and returns the
 * window's object, on which the entry then calls a further step. The invitation and the leave
 * question skip Open, as they need no party to be laid out.
 */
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
                    // The mode window has to be open first, as the next line fetches it to press
                    // its info button.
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

    /// <summary>
    /// Sets up a party of the given type, with three members and one friend outside it, and returns
    /// the window's scene object so that callers can get the LobbyWindow from it.
    /// </summary>
    private static SceneObject Open(LobbyGroupType type)
    {
        // The mode window shows the maps' pictures, which the game registers as it starts.
        if (!AssetLibrary.Has(MapCatalog.PreviewOf(MapScene.Names[0])))
            MapPictures.Register();
        // A signed-in player has a name and a country, as each friend's record brings his own.
        var layer = PlayfabLocalLayer.Instance;
        (layer.DisplayName, layer.FlagCode, layer.Country) = ("Wanderer", CountryCode.DE, CountryCode.DE);
        var social = PlayfabSocializeSettings.Instance;
        // A lobby is made only when there is none, so one that is already there is reused and
        // takes the new type, region and size.
        if (social.CurrentNetworkLobbyGroup == null)
            social.CreateLobby();
        var lobby = social.CurrentNetworkLobbyGroup!;
        (lobby.LobbyGroupType, lobby.Region) = (type, "eu");
        lobby.MaxPlayerCount = type == LobbyGroupType.PrivateRoom ? 8 : 4;
        (string Name, CountryCode Country)[] members =
        [
            ("Marta Quill", CountryCode.PT),
            ("Okonkwo", CountryCode.NG),
            ("Sunniva", CountryCode.NO),
        ];
        // The index builds the id, so the three members end in 20, 21 and 22, apart from the
        // friend below, who ends in 30.
        foreach (var (index, (name, country)) in members.Index())
        {
            var member = PlayerFriendData.Find($"A1B2C3D4E5F6072{index}");
            (member.PlayerReferance.DisplayName, member.CountryCode) = (name, country);
            (member.RequestStatu, member.Statu.Value) = (
                FriendRequestStatus.Approve,
                index == 2 ? FriendStatu.Offline : FriendStatu.InLobby
            );
            // Index 2, Sunniva, is offline and only invited, while the two before her are in the
            // lobby, so one party shows both states.
            member.RoomInvitationStatus = index == 2 ? RoomInvitationStatus.Invited : RoomInvitationStatus.InLobby;
            // Only the first two members become friends. The Contains check keeps a second call
            // from listing the same record twice.
            if (index < 2 && !social.Friends.Contains(member))
                social.Friends.Add(member);
            lobby.AddPlayerToGroup(member, true);
        }
        // This friend is online but never joins the group, so the friends list holds someone who
        // could still be invited.
        var friend = PlayerFriendData.Find("A1B2C3D4E5F60730");
        (friend.PlayerReferance.DisplayName, friend.CountryCode) = ("Hideo K", CountryCode.JP);
        (friend.RequestStatu, friend.Statu.Value) = (FriendRequestStatus.Approve, FriendStatu.Online);
        if (!social.Friends.Contains(friend))
            social.Friends.Add(friend);
        var window = WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
        // Both notices go out after the group and the friends are complete and the window has been
        // fetched, so whatever answers them reads the finished data.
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
