using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A player alone chooses what he plays: his party of one becomes a private room, he picks its mode in the mode window
/// from the party's own button and its map in the party window, and starts; bots fill the other seats.
/// </summary>
internal sealed class OwnRoomJourney : Journey
{
    public override string Name => "own-room";

    protected internal override async Task Play()
    {
        await ReachHome();
        await Until(() => NetworkChatHandler.IsConnected);
        await Click("Friends");
        await Click("Party");
        await Until(() => PartyLobby is { PlayersInGroup.Count: 1 });
        await Click("Kind");
        await Click("Private room");
        await Click("Select kind");
        await Until(() => PartyLobby!.LobbyGroupType == LobbyGroupType.PrivateRoom);

        // The leader's way to the modes opens the mode window, whose choice becomes the party's.
        await Click("Choose a mode");
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.ModeWindow));
        await Click("Mode info DeathMatch");
        CheckLayout();
        Shot("mode-window");
        await Click("Choose this mode");
        await Until(() => PartyLobby!.GameMode == GameModeIdConverting.DeathMatch);
        await Press(Key.Escape);
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow));
        await Click("Map");
        await Click("Map Frostline");
        await Click("Select map");
        await See("Frostline");
        CheckLayout();
        Shot("own-room");

        await Click("Start");
        await Until(() => IsPlaying, within: 60);
        Assert.True(NetworkLobbySettings.Instance.IsPrivateRoom);
        Assert.Equal(GameModeIdConverting.DeathMatch, GameModeSettings.Instance.SelectedGameMode.Id);
        Assert.Equal("Frostline", GameModeSettings.Instance.SelectedMapSettings.Scene);
        Shot("playing");
        await LeaveMatch();
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow), within: 60);
        await Press(Key.Escape);
        await Until(() => PartyLobby == null && IsAtHome);
    }
}
