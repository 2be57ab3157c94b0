namespace Fenwick.Game.Services.Notifications;

/// <summary>Whether a notification shows its large picture beside the small one.</summary>
public enum NotificationIconType
{
    Both = -1,
    OnlySmall = 0,
}

/// <summary>One kind of notification: its words, pictures and channel, for the device's own and for other players.</summary>
public sealed class NotificationScriptableObject : Asset
{
    public const string DefaultTitle = "Fenwick";
    public const int NoId = -1;

    public LocalizedStringMarrow Title;
    public LocalizedStringMarrow Description;
    public string SmallIcon = "icon_small";
    public string LargeIcon = "icon_large";
    public int BadgeId;
    public NotificationIconType IconType = NotificationIconType.OnlySmall;
    public AssetRef<NotificationChannelScriptableObject>? Channel;

    /// <summary>What the device gave the last instance scheduled; <see cref="NoId"/> while none is.</summary>
    [RunTime]
    public int Id = NoId;

    /// <summary>Read by whoever schedules it: a reminder in test mode comes within the minute.</summary>
    public bool TestMode;

    /// <summary>Fires when an instance of this notification arrives while the game runs.</summary>
    [RunTime]
    public readonly ReactiveCommand<Unit> OnNotificationReceived = new();

    public bool AddFlag;
    public float AddHours;
    public BrambleTextIcons TitleIcon = BrambleTextIcons.None;
    public BrambleTextIcons PrefixIcon = BrambleTextIcons.None;
    public BrambleTextIcons SuffixIcon = BrambleTextIcons.None;
    public Color Color = new(1f, 0.714f, 0.153f, 1);

    public string IdForiOS => Name;

    public string ComposeTitle()
    {
        var title = Title.ToString();
        return Icon(TitleIcon) + (title.Length > 0 ? title : DefaultTitle);
    }

    /// <summary>A notice to another player has the sender's keys filled in; one on this device is left as it is.</summary>
    public string ComposeBody(bool forAnotherPlayer)
    {
        var flag = AddFlag ? PlayfabLocalLayer.Instance.FlagCode.ToString().IsoCountryCodeToFlagEmoji() : "";
        var body = Icon(PrefixIcon) + flag + Description + Icon(SuffixIcon);
        return forAnotherPlayer ? body.ReplaceAllAvaibleKeys() : body;
    }

    private static string Icon(BrambleTextIcons icon) => icon.ToIconString();
}

/// <summary>A channel that the device groups notifications by, registered once in a run; its name is the asset's.</summary>
public sealed class NotificationChannelScriptableObject : Asset
{
    public string Id = "";
    public string Desription = "";
    public NotificationImportance Importance = NotificationImportance.Default;

    [RunTime]
    public bool Registered;
}
