namespace Fenwick.Journeys.Harness;

// What a party does, in the words of its windows.
internal abstract partial class Journey
{
    protected static NetworkChatLobbyGroupChannelData? PartyLobby =>
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup;

    /// <summary>The party's leader makes it a private room of team deathmatch on Kiln.</summary>
    protected async Task ChoosePrivateRoom()
    {
        await Click("Kind");
        await Click("Private room");
        await Click("Select kind");
        await Until(() => PartyLobby!.LobbyGroupType == LobbyGroupType.PrivateRoom);
        await Click("Mode");
        await Click("Mode TeamDeathMatch");
        await Click("Select mode");
        await Until(() => PartyLobby!.GameMode == GameModeIdConverting.TeamDeathMatch);
        await Click("Map");
        await Click("Map Kiln");
        await Click("Select map");
    }

    protected async Task LeaveMatch()
    {
        await Press(Key.Escape);
        await Click("Leave match");
        await Click("Leave");
    }
}
