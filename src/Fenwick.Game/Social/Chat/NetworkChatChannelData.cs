namespace Fenwick.Game.Social.Chat;

/// <summary>The game's side of a chat channel: who is in it, and what was said last.</summary>
public class NetworkChatChannelData(string channelName, bool publishSubscribers)
{
    public string ChannelName = channelName;

    /// <summary>Whether the service is asked to report who joins and leaves.</summary>
    public bool PublishSubscribers = publishSubscribers;

    /// <summary>The player has left, so the next connection does not join again.</summary>
    public virtual bool LocalUserUnsubscribed { get; set; }

    /// <summary>Oldest first.</summary>
    public readonly List<NetworkChatData> NetworkChatDataList = new(NetworkChatHandler.ChatMaxMessageCount);
    public readonly ReactiveCommand<NetworkChatData> OnMessageCommand = new();
    public readonly ReactiveCommand<EventPlayerSubscribedToChannel> OnPlayerSubscribedToChannel = new();
    public readonly ReactiveCommand<EventPlayerUnsubscribedFromChannel> OnPlayerUnSubscribedToChannel = new();
    public readonly ReactiveCommand<List<string>> OnUpdateAllSubscribers = new();
    private readonly List<string> _subscribers = [];

    public NetworkChatChannelData()
        : this("", false) { }

    /// <summary>Left during a match, and joined again in the menu.</summary>
    public virtual bool UnsubscribeInGame => false;

    /// <summary>Forgotten once the player has left it.</summary>
    public virtual bool RemoveRoomWhenRoomUnsubscribed => false;

    /// <summary>On joining, those who are there already are passed to <see cref="SubscribeUser"/>.</summary>
    public virtual bool SubscribeOldUsersAuto => true;

    /// <summary>Text from a blocked player is ignored; his commands are not.</summary>
    public virtual void AddChatData(NetworkChatData data)
    {
        if (data.IsText && NetworkChatHandler.Instance.IsUserBlocked(data.SenderId))
            return;
        if (NetworkChatDataList.Count >= NetworkChatHandler.ChatMaxMessageCount)
            NetworkChatDataList.RemoveAt(0);
        NetworkChatDataList.Add(data);
        OnMessageCommand.Execute(data);
    }

    public virtual void SubscribeUser(string userId)
    {
        if (_subscribers.Contains(userId))
            return;
        OnPlayerSubscribedToChannel.Execute(new(userId, ChannelName));
        _subscribers.Add(userId);
    }

    public virtual void UnsubscribeUser(string userId)
    {
        if (_subscribers.Remove(userId))
            OnPlayerUnSubscribedToChannel.Execute(new(userId, ChannelName));
    }

    public void UpdateSubscribers(string[] userIds)
    {
        _subscribers.Clear();
        _subscribers.AddRange(userIds);
        OnUpdateAllSubscribers.Execute(_subscribers);
    }

    public List<string> GetSubscribers() => _subscribers;
}
