/*
 * Keeps the channels the game knows, by name, in step with the service's subscriptions.
 * Subscribing and unsubscribing first note the wish on the channel, then ask the service if the
 * connection is up; otherwise OnConnected acts on the noted wish. The service answers through the
 * listener methods, which update the channel's list of members. Both calls return without noting
 * anything until AdjustChatClientLogics has run.
 */
namespace Fenwick.Game.Social.Chat;

public sealed partial class NetworkChatHandler
{
    public readonly Dictionary<string, NetworkChatChannelData> GlobalChannels = [];
    public readonly Dictionary<string, NetworkChatChannelData> PrivateChannels = [];

    public static void SubscribeToChannel(NetworkChatChannelData channel)
    {
        if (!IsInitialized)
            return;
        // A channel already kept under this name stays, so the steps below act on that object,
        // which need not be the one passed in.
        Instance.GlobalChannels.TryAdd(channel.ChannelName, channel);
        var known = Instance.GetChannel(channel.ChannelName);
        known.LocalUserUnsubscribed = false;
        if (IsConnected)
        {
            Instance.ChatClient!.Subscribe(channel.ChannelName, channel.PublishSubscribers);
            return;
        }
        // Offline, the player is listed as a member at once. The request to the service follows
        // from OnConnected, which subscribes the channels whose LocalUserUnsubscribed is false.
        known.SubscribeUser(LocalId);
        Connect();
        Trace($"Cant SubscribeToChannel:{channel.ChannelName} while not connected");
    }

    public static void UnsubscribeFromChannel(NetworkChatChannelData channel)
    {
        if (!IsInitialized)
            return;
        var known = Instance.GetChannel(channel.ChannelName);
        // Set before the connection is checked, so that leaving while offline also keeps
        // OnConnected from joining again.
        known.LocalUserUnsubscribed = true;
        if (IsConnected)
        {
            Instance.ChatClient!.Unsubscribe(channel.ChannelName);
            return;
        }
        known.UnsubscribeUser(LocalId);
        Connect();
        Trace("Cant UnsubscribeFromChannel while not connected");
    }

    public NetworkChatChannelData GetGlobalChatChannel(string name, bool publishSubscribers = true) =>
        GlobalChannels.GetValueOrDefault(name) ?? (GlobalChannels[name] = new(name, publishSubscribers));

    public NetworkChatChannelData GetPrivateChannel(string name) =>
        PrivateChannels.GetValueOrDefault(name) ?? (PrivateChannels[name] = new(name, true));

    /// <summary>
    /// Looks among the private channels first and makes a global one if neither has the name, so
    /// callers never get null.
    /// </summary>
    public NetworkChatChannelData GetChannel(string name, bool publishSubscribers = true) =>
        PrivateChannels.GetValueOrDefault(name) ?? GetGlobalChatChannel(name, publishSubscribers);

    /// <summary>A channel of that name but of another class is replaced.</summary>
    public T GetGlobalChannel<T>(string name, bool publishSubscribers = true)
        where T : NetworkChatChannelData, new()
    {
        // A replacement starts with an empty history and member list, and whoever listens to the
        // old object's commands hears nothing from the new one.
        if (GlobalChannels.GetValueOrDefault(name) is not T channel)
            GlobalChannels[name] = channel = new T { ChannelName = name, PublishSubscribers = publishSubscribers };
        return channel;
    }

    void IChatListener.OnSubscribed(string[] channels, bool[] results)
    {
        // The two arrays run in parallel, so a channel whose own result is false is left as it
        // was.
        foreach (var name in channels.Where((_, index) => results[index]))
        {
            var channel = GetChannel(name);
            string[] present = [.. ChatClient!.SubscribersOf(name) ?? []];
            channel.UpdateSubscribers(present);
            if (!channel.SubscribeOldUsersAuto)
                channel.SubscribeUser(LocalId);
            else if (channel.PublishSubscribers)
                Array.ForEach(present, channel.SubscribeUser);
        }
    }

    void IChatListener.OnUnsubscribed(string[] channels)
    {
        foreach (var name in channels)
        {
            // Private channels are not looked up here, and an unknown name is skipped instead of
            // being made anew.
            if (!GlobalChannels.TryGetValue(name, out var channel))
                continue;
            channel.UnsubscribeUser(LocalId);

            // The player may have joined again before this answer came.
            if (channel is { RemoveRoomWhenRoomUnsubscribed: true, LocalUserUnsubscribed: true })
                GlobalChannels.Remove(name);
        }
    }

    void IChatListener.OnUserSubscribed(string channel, string user) => GetChannel(channel).SubscribeUser(user);

    void IChatListener.OnUserUnsubscribed(string channel, string user) => GetChannel(channel).UnsubscribeUser(user);
}
