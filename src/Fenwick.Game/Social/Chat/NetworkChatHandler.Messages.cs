/*
 * Sends chat records and routes those that arrive. PublishMessage moderates text, then sends the
 * record or queues it until OnConnected passes it through again. An arriving record is decoded in
 * Receive and handed at once to ReceivePublic or ReceivePrivate, which store it in its channel and
 * raise events. Decoding leaves the shared packer at the party state, so that state has to be read
 * before another record is built or decoded.
 */
namespace Fenwick.Game.Social.Chat;

public sealed partial class NetworkChatHandler
{
    /// <summary>A command sent longer than this before the connection was made is about something that is over.</summary>
    private static readonly TimeSpan StaleAfter = TimeSpan.FromSeconds(1);

    private readonly Queue<NetworkChatData> _unsent = [];

    /// <summary>What waits for the connection to be sent, oldest first.</summary>
    internal IReadOnlyCollection<NetworkChatData> Unsent => _unsent;

    /// <summary>Text that moderation refuses is dropped without a word.</summary>
    public static void PublishMessage(NetworkChatData data)
    {
        if (data.IsText && ChatModeration.ReasonNotToSend(data) is { } reason)
        {
            Trace(reason);
            return;
        }
        if (!IsConnected)
        {
            // Instance makes the handler if there is none, so a record can wait here even before
            // the chat is started; Connect does nothing until then.
            Instance._unsent.Enqueue(data);
            Connect();
            Trace("cant PublishMessage while not connected");
            return;
        }
        if (data.IsPrivate)
        {
            Instance.ChatClient!.SendPrivateMessage(data.NetworkChatChannel, data.SerializedMessage);
            return;
        }
        // Receive drops the player's own records, so his announcement would not reach local
        // listeners unless it were raised here.
        if (data.MessageCommandType == MessageCommandTypes.Annoucement)
            MessageBroker.Publish(new EventAnnoucementNetworkChatData(data));
        Instance.ChatClient!.Publish(data.NetworkChatChannel, data.SerializedMessage);
    }

    public void OnGetMessages(string channel, string[] senders, byte[][] payloads)
    {
        // Senders and payloads pair up by position. Receive guards each pair by itself, so one bad
        // record does not cost the rest of the delivery.
        foreach (var (sender, payload) in senders.Zip(payloads))
            Receive(sender, channel, payload, isPrivate: false, ReceivePublic);
    }

    public void OnPrivateMessage(string sender, byte[] payload, string channel)
    {
        GetPrivateChannel(channel);
        Receive(sender, channel, payload, isPrivate: true, ReceivePrivate);
    }

    private static void Receive(
        string sender,
        string channel,
        byte[] payload,
        bool isPrivate,
        Action<NetworkChatData> handle
    ) =>
        Guard(() =>
        {
            try
            {
                // The record is decoded inside the try, so a malformed payload ends as a warning;
                // other exceptions go on to Guard, which logs them as errors.
                if (sender != LocalId)
                    handle(new(sender, channel, payload, isPrivate));
            }
            catch (InvalidDataException error)
            {
                Log.Warning($"Dropped a chat record from {sender}: {error.Message}");
            }
        });

    private void ReceivePublic(NetworkChatData data)
    {
        // Comes before AddChatData, whose listeners may build a record and so clear the shared
        // packer.
        InsideDeserialization(data);
        var channel = GetGlobalChatChannel(data.NetworkChatChannel);
        // Checked before the line is stored, so it does not count itself, and lines held back do
        // not count towards a later flood.
        if (data.IsText && ChatModeration.ReasonNotToShow(data, channel.NetworkChatDataList) is { } reason)
        {
            Trace(reason);
            return;
        }
        channel.AddChatData(data);
        // AddChatData skips a blocked sender without telling its caller, so the block is checked
        // again for the event.
        if (data.MessageCommandType == MessageCommandTypes.Annoucement && !IsUserBlocked(data.SenderId))
            MessageBroker.Publish(new EventAnnoucementNetworkChatData(data));
    }

    private void ReceivePrivate(NetworkChatData data)
    {
        var isCommand = data.MessageCommandType != MessageCommandTypes.DefaultMessage;
        // With a connection made at 12:00:05, a command sent at 12:00:03 is dropped and one sent
        // at 12:00:04.5 is kept.
        if (isCommand && _connectedTime - data.SentTime > StaleAfter)
        {
            Trace("CANCELLED MESSAGE " + data.MessageCommandType);
            return;
        }
        if (data.HasLobbyState)
            InsideDeserialization(data);
        else
            GetPrivateChannel(data.NetworkChatChannel).AddChatData(data);
        if (isCommand)
            MessageBroker.Publish(new EventPrivateNetworkChatDataCommand(data));
    }

    /// <summary>Reads on from where decoding left the shared packer, so nothing may use it in between.</summary>
    private void InsideDeserialization(NetworkChatData data)
    {
        if (data.MessageCommandType == MessageCommandTypes.DefaultMessage)
        {
            Trace("Do not serialize default messages", warning: true);
            return;
        }
        if (!data.HasLobbyState)
            return;
        // The decoder has already made sure that both commands with lobby state carry at least one
        // text.
        var name = data.StringMessages[0];
        if (CurrentLobby is { } own && own.ChannelName != name)
        {
            Log.Warning(
                $"SHOULDNT SERIALIZE THIS BECAUSE ITS NOT SAME ROOM my room: {own.ChannelName}...{name} debug: {data}"
            );
            return;
        }
        var isUpdate = data.MessageCommandType == MessageCommandTypes.MasterLobbyUpdate;
        // A block replaces the party, so it is read only from a member of our copy, or from the one whose answer we await.
        if (!PlayfabSocializeSettings.IsLoaded || !PlayfabSocializeSettings.Instance.MayReadLobbyBlock(data))
        {
            Trace($"Ignored a lobby block from {data.SenderId}");
            return;
        }
        // An existing party object is filled in place, so those who hold it see the new state.
        var lobby = GetGlobalChannel<NetworkChatLobbyGroupChannelData>(name);
        lobby.Deserialize(BitPacker.Instance);
        if (isUpdate)
            MessageBroker.Publish(lobby);
    }
}
