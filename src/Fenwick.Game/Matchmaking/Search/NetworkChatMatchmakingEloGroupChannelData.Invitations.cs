/*
 * Fills the local player's room with invitations, keeping the parties that other leaders have
 * announced together. Registrations arrive through RecordRegistration, which notes each leader's
 * map and members. SendCreateRoom reads both tables to choose whom to invite, and runs again as
 * players come and go and with each second of the search. The answers are counted in
 * CountApproval, and EndRoomFinding empties both tables.
 */
namespace Fenwick.Game.Matchmaking.Search;

public partial class NetworkChatMatchmakingEloGroupChannelData
{
    /// <summary>What a proposal says when it has made room for the invitee's party.</summary>
    private const string KnowsParty = "true";
    /// <summary>
    /// A party leader who gets this does not approve; he answers with his party's description and
    /// waits for a proposal that knows it.
    /// </summary>
    private const string KnowsNoParty = "false";

    private readonly Dictionary<string, string[]> _leadersAndPlayers = [];
    /// <summary>
    /// A leader found here but not yet in _leadersAndPlayers is one whose member list is still on
    /// its way; SendCreateRoom passes him over until it comes.
    /// </summary>
    private readonly Dictionary<string, string> _leadersAndMaps = [];

    /// <summary>The members of parties that do not fit, who are not invited again.</summary>
    private readonly List<string> _notAvaibleList = [];

    /// <summary>
    /// A leader's list must hold his own id, or the other clients ignore the registration.
    /// </summary>
    private string[] _friendsToPlay = [];
    private string? _leaderId;
    private string _mapName = "";

    private bool IsPartyLeader => _leaderId == _localPlayerId;

    /// <summary>
    /// Written straight into the tables, because RecordRegistration skips the local player's own
    /// messages.
    /// </summary>
    private void RegisterOwnParty()
    {
        (_leadersAndMaps[_localPlayerId], _leadersAndPlayers[_localPlayerId]) = (_mapName, _friendsToPlay);
        DescribeParty(ChannelName, isPrivate: false);
    }

    private void DescribeParty(string receiver, bool isPrivate)
    {
        Publish(new(receiver, MessageCommandTypes.MM_RegisterLobbyMatchmakingMap, isPrivate, [_mapName]));
        Publish(new(receiver, MessageCommandTypes.MM_RegisterLobbyMatchmaking, isPrivate, _friendsToPlay));
    }

    /// <summary>A leader who was invited as a single player is taken out, to be invited again with his party.</summary>
    private void RecordRegistration(NetworkChatData data)
    {
        var leader = data.SenderId;
        if (leader == _localPlayerId)
            return;
        switch (data.MessageCommandType)
        {
            // The map comes first, and the party just after it; the next proposal takes the party in.
            case MessageCommandTypes.MM_RegisterLobbyMatchmakingMap when data.StringMessages is [var map, ..]:
                _leadersAndMaps.TryAdd(leader, map);
                LocalPlayerRoom.Remove(_leadersAndPlayers.GetValueOrDefault(leader) ?? []);
                SendCreateRoom();
                break;
            case MessageCommandTypes.MM_RegisterLobbyMatchmaking
                when data.StringMessages.Contains(leader) && !_leadersAndPlayers.ContainsKey(leader):
                LocalPlayerRoom.Remove(_leadersAndPlayers[leader] = data.StringMessages);
                break;
        }
    }

    private void SendCreateRoom()
    {
        if (!IsNegotiating)
            return;
        var room = LocalPlayerRoom;
        var invited = _friendsToPlay.Where(friend => !room.IsPlayerExistInRoom(friend)).ToList();
        foreach (var subscriber in GetSubscribers())
        {
            // Counted anew for each subscriber, since AgreeOnMap may change the capacity. With 4
            // places and only the local player seated there are 3 seats; a party of two leaves 1,
            // and a second party of two is then refused.
            var seats = _roomMaxCapacity - room.PlayerList.Count - invited.Count;
            if (seats <= 0)
                break;
            if (
                room.IsPlayerExistInRoom(subscriber)
                || invited.Contains(subscriber)
                || _notAvaibleList.Contains(subscriber)
            )
                continue;
            if (!_leadersAndMaps.TryGetValue(subscriber, out var map))
                invited.Add(subscriber);
            else if (_leadersAndPlayers.TryGetValue(subscriber, out var party))
            {
                // The order matters: AgreeOnMap may change the room's map and capacity, so it is
                // asked only for a party that has seats, and FitsTwoTeams then reads the new
                // capacity.
                if (
                    party.Length <= seats
                    && AgreeOnMap(map)
                    && FitsTwoTeams([.. room.PlayerList.Select(player => player.Id), .. invited], party)
                )
                    invited.AddRange(party);
                else
                    _notAvaibleList.AddRange([.. party.Except(_friendsToPlay).Except(_notAvaibleList)]);
            }
        }

        room.Remove(_notAvaibleList);
        foreach (var player in invited.Except(_notAvaibleList))
        {
            room.AddPlayerToRoom(player);
            // Friends count as approved without having to answer.
            if (_friendsToPlay.Contains(player))
                room.GetPlayer(player).IsApproved = true;
            Publish(
                new(
                    player,
                    MessageCommandTypes.MM_TryToCreateRoom,
                    true,
                    room.Time,
                    [_leadersAndMaps.ContainsKey(player) ? KnowsParty : KnowsNoParty]
                )
            );
        }
    }

    /// <summary>A room that would take any map adopts the one that a party asks for.</summary>
    private bool AgreeOnMap(string wanted)
    {
        if (wanted == RANDOM_MAP || wanted == _mapName)
            return true;
        // Once adopted, the map's name replaces RANDOM_MAP, so a later party that wants another
        // map is refused.
        if (_mapName != RANDOM_MAP || Array.Find(RunningMatch.Mode.Maps, map => map.Name == wanted) is not { } adopted)
            return false;
        (SelectedMap, _roomMaxCapacity, _mapName) = (adopted, adopted.DefaultLimit, wanted);
        return true;
    }

    /// <summary>Two parties always get a side each; more are packed in the order in which they came.</summary>
    private bool FitsTwoTeams(string[] seated, string[] newcomers)
    {
        int[] sizes =
        [
            .. seated.Where(_leadersAndPlayers.ContainsKey).Select(leader => _leadersAndPlayers[leader].Length),
            newcomers.Length,
        ];
        var (teams, filled) = (1, 0);
        // With 10 places a side holds 5. Parties of 3, 3 and 2 fill two sides as 3 and 3 + 2; with
        // 3, 3 and 3 the last would open a third side, and is refused.
        foreach (var size in sizes)
            (teams, filled) = filled + size > _roomMaxCapacity / 2 ? (teams + 1, size) : (teams, filled + size);
        return sizes.Length <= 2 || teams <= 2;
    }
}
