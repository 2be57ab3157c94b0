namespace Fenwick.Game.Data.Catalog;

/// <summary>The tags on catalog items, players and friend entries.</summary>
public static class Tag
{
    public const string Subscriber = "title.7A3E2.Sub";
    public const string DisableChestDropWhenNotOwned = "DisableChestDropWhenNotOwned";

    /// <summary>Tags of weapons.</summary>
    public static class Weapon
    {
        public const string SubscriberOnly = "SubscriberOnly";
        public const string Consumable = "Consumable";
    }

    /// <summary>Tags of helmets.</summary>
    public static class Helmet
    {
        public const string SubscriberOnly = "SubscriberOnly";
    }

    /// <summary>Where a friendship or a clan membership stands.</summary>
    public static class Friend
    {
        public const string Approve = "Approve";
        public const string Deny = "Deny";
        public const string Request = "Request";
        public const string SendedRequest = "SendedRequest";
        public const string Leader = "Leader";
        public const string Invited = "Invited";
    }
}
