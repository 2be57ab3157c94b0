using System.Globalization;

namespace Fenwick.Game.Progression.Inbox;

/// <summary>What a message is. The values are in the server's documents.</summary>
public enum InboxMessageType
{
    Text = 0,
    Link = 1,
    LeaderboardPrize = 2,
    Collectable = 3,
    Campaing = 4,
}

public enum MessageContent
{
    System = 0,
    Reward = 1,
}

public enum LeaderboardType
{
    None = 0,
    Kill = 1,
    Event = 2,
}

public enum LeaderboardFrequency
{
    None = 0,
    Hourly = 1,
    Daily = 2,
    Weekly = 3,
    Monthly = 4,
}

/// <summary>One text in one language.</summary>
public sealed class TextData
{
    public string Language { get; set; } = "";
    public string Text { get; set; } = "";
}

/// <summary>The body of a message, as the server writes it into the text of a news item.</summary>
public sealed class InboxBodyForJson
{
    public InboxMessageType InboxMessageType { get; set; }
    public MessageContent Content { get; set; }
    public LeaderboardType LeaderboardType { get; set; }
    public LeaderboardFrequency LeaderboardFrequency { get; set; }
    public List<TextData> BodyText { get; set; } = [];
    public List<TextData> TitleText { get; set; } = [];
    public string RewardId { get; set; } = "";
    public string Link { get; set; } = "";
    public string SpriteName { get; set; } = "";
    public string GameVersion { get; set; } = "";
    public bool AlwaysShow { get; set; }
}

/// <summary>A message's head and body.</summary>
public sealed class CustomTitleNewsItem
{
    public InboxBodyForJson Body { get; set; } = new();

    /// <summary>The news id, the item's instance id, or the campaign's own key.</summary>
    public string NewsId { get; set; } = "";

    /// <summary>UTC, as a file time.</summary>
    public long Timestamp { get; set; }
    public string? Title { get; set; }

    public DateTime Time => DateTime.FromFileTimeUtc(Timestamp);

    /// <summary>The one-time purchase that records a collected reward; empty for a message without one.</summary>
    public string GetOneTimePurchaseId() =>
        Body.InboxMessageType switch
        {
            InboxMessageType.LeaderboardPrize when Body.LeaderboardFrequency == LeaderboardFrequency.Hourly =>
                $"{Body.RewardId}_{ShortDate}_{Time.Hour.ToString(CultureInfo.InvariantCulture)}",
            InboxMessageType.LeaderboardPrize => $"{Body.RewardId}_{ShortDate}",
            InboxMessageType.Collectable or InboxMessageType.Campaing => Body.RewardId,
            _ => "",
        };

    private string ShortDate => Time.ToString("d", CultureInfo.CurrentCulture);
}

/// <summary>A message of the list, and whether it counts as read.</summary>
public sealed class InboxTitleNewsForJson
{
    public CustomTitleNewsItem TitleNewsItem { get; set; } = new();
    public bool IsOpened { get; set; }
}

/// <summary>What the player has read, deleted and claimed, kept in his data on the server.</summary>
public sealed class ReadInboxMessagesJson
{
    public List<string> ReadInboxMessagesList { get; set; } = [];
    public List<string> ArchivedInboxMessagesList { get; set; } = [];
    public List<string> ClaimedInboxMessagesList { get; set; } = [];
}

/// <summary>A message's reward has just been collected.</summary>
public sealed class EventInboxRewardsCollected : CustomEvent
{
    public InboxTitleNewsForJson InboxTitleNewsForJson { get; set; } = null!;

    public static EventInboxRewardsCollected Create(InboxTitleNewsForJson message)
    {
        var created = EventPool<EventInboxRewardsCollected>.Create();
        created.InboxTitleNewsForJson = message;
        return created;
    }
}

/// <summary>A message has been deleted.</summary>
public sealed class EventInboxMailDeleted : CustomEvent
{
    public static EventInboxMailDeleted Create() => EventPool<EventInboxMailDeleted>.Create();
}

/// <summary>The names of the fields of a message, also the custom data keys of the server's prize items.</summary>
public static class InboxSettingsKeys
{
    public const string Body = "Body";
    public const string Link = "Link";
    public const string Timestamp = "Timestamp";
    public const string Title = "Title";
    public const string RewardId = "RewardId";
    public const string InboxMessageType = "InboxMessageType";
    public const string Content = "Content";
    public const string LeaderboardType = "LeaderboardType";
    public const string LeaderboardFrequency = "LeaderboardFrequency";
}

/// <summary>A picture for link messages, found by its name.</summary>
public sealed record MailSpriteData(Func<Sprite> Sprite, string Name);
