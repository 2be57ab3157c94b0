namespace Fenwick.Game.Core.Events;

/// <summary>Broker message: the target frame rate has been applied.</summary>
public sealed class EventFPSChange;

/// <summary>Start-up has initialised every system.</summary>
public sealed class EventGameReadyToStart : CustomEvent
{
    public static EventGameReadyToStart Create() => EventPool<EventGameReadyToStart>.Create();
}

/// <summary>The current scene is about to be left.</summary>
public sealed class EventPreLoadSceneChange : CustomEvent
{
    /// <summary>Never filled: the scene to come is told by <see cref="EventSceneChange"/> once it stands.</summary>
    public Scene? Scene { get; set; }

    public static EventPreLoadSceneChange Create() => EventPool<EventPreLoadSceneChange>.Create();
}

/// <summary>A scene has replaced the last one. Job lists and cast lanes start afresh on it, so it comes before a map's objects register and never for an additive load.</summary>
public sealed class EventSceneChange : CustomEvent
{
    public Scene Scene { get; set; } = null!;

    public static EventSceneChange Create(Scene scene)
    {
        var created = EventPool<EventSceneChange>.Create();
        created.Scene = scene;
        return created;
    }
}

/// <summary>The usable part of the screen has changed.</summary>
public sealed class EventScreenSafeAreaChange : CustomEvent
{
    public Rect SafeArea { get; set; }

    public static EventScreenSafeAreaChange Create(Rect safeArea)
    {
        var created = EventPool<EventScreenSafeAreaChange>.Create();
        created.SafeArea = safeArea;
        return created;
    }
}

/// <summary>Another graphics quality has been applied.</summary>
public sealed class EventQualityChange : CustomEvent
{
    public Qualities CurrentQuality { get; set; }

    public static EventQualityChange Create(Qualities currentQuality)
    {
        var created = EventPool<EventQualityChange>.Create();
        created.CurrentQuality = currentQuality;
        return created;
    }
}

/// <summary>Something of the local player's state has changed.</summary>
public sealed class EventLocalLayerDataUpdate : CustomEvent
{
    public PlayfabLocalLayerUpdateTypes UpdateType { get; set; }

    public static EventLocalLayerDataUpdate Create(PlayfabLocalLayerUpdateTypes updateType)
    {
        var created = EventPool<EventLocalLayerDataUpdate>.Create();
        created.UpdateType = updateType;
        return created;
    }
}

/// <summary>A menu window has changed state, or shows another panel.</summary>
public sealed class EventMainMenuWindowChange : CustomEvent
{
    public WindowBase? WindowBase { get; set; }
    public WindowStates WindowState { get; set; }

    public static EventMainMenuWindowChange Create(WindowBase? windowBase, WindowStates windowState)
    {
        var created = EventPool<EventMainMenuWindowChange>.Create();
        created.WindowBase = windowBase;
        created.WindowState = windowState;
        return created;
    }
}

/// <summary>The main menu has entered another flow.</summary>
public sealed class EventMainMenuFlowChange : CustomEvent
{
    public FlowTypes FlowType { get; set; }

    public static EventMainMenuFlowChange Create(FlowTypes flowType)
    {
        var created = EventPool<EventMainMenuFlowChange>.Create();
        created.FlowType = flowType;
        return created;
    }
}

/// <summary>A popup has closed.</summary>
public sealed class EventPopupClosed : CustomEvent
{
    public PopupData Popup { get; set; } = null!;

    public static EventPopupClosed Create(PopupData popup)
    {
        var created = EventPool<EventPopupClosed>.Create();
        created.Popup = popup;
        return created;
    }
}

/// <summary>The player has clicked somewhere in the menu.</summary>
public sealed class EventMenuScreenTap : CustomEvent
{
    public static EventMenuScreenTap Create() => EventPool<EventMenuScreenTap>.Create();
}

/// <summary>An existing account has logged in: 0 by device, 1 by a linked login.</summary>
public sealed class EventPlayerLogin : CustomEvent
{
    public int SignUpMethod { get; set; }

    public static EventPlayerLogin Create(int signUpMethod)
    {
        var created = EventPool<EventPlayerLogin>.Create();
        created.SignUpMethod = signUpMethod;
        return created;
    }
}

/// <summary>A new account has been created.</summary>
public sealed class EventPlayerSignUp : CustomEvent
{
    public int SignUpMethod { get; set; }
    public string PlayfabID { get; set; } = "";

    public static EventPlayerSignUp Create(int signUpMethod, string playfabId)
    {
        var created = EventPool<EventPlayerSignUp>.Create();
        created.SignUpMethod = signUpMethod;
        created.PlayfabID = playfabId;
        return created;
    }
}

/// <summary>The linked social account has given the player's name.</summary>
public sealed class EventFacebookLogin : CustomEvent
{
    public static EventFacebookLogin Create() => EventPool<EventFacebookLogin>.Create();
}

/// <summary>Another screen is on show.</summary>
public sealed class EventScreenChange : CustomEvent
{
    public string ScreenName { get; set; } = "";

    public static EventScreenChange Create(string screenName)
    {
        var created = EventPool<EventScreenChange>.Create();
        created.ScreenName = screenName;
        return created;
    }
}

/// <summary>The player's flag has changed.</summary>
public sealed class EventUpdateFlag : CustomEvent
{
    public static EventUpdateFlag Create() => EventPool<EventUpdateFlag>.Create();
}

/// <summary>The platform sign-in has changed.</summary>
public sealed class EventGoogleLogin : CustomEvent
{
    public bool isLoggedIn { get; set; }

    public static EventGoogleLogin Create(bool isLoggedIn)
    {
        var created = EventPool<EventGoogleLogin>.Create();
        created.isLoggedIn = isLoggedIn;
        return created;
    }
}

/// <summary>A notification has arrived.</summary>
public sealed class EventNotificationReceived : CustomEvent
{
    public NotificationTypes NotificationType { get; set; }

    public static EventNotificationReceived Create(NotificationTypes notificationType)
    {
        var created = EventPool<EventNotificationReceived>.Create();
        created.NotificationType = notificationType;
        return created;
    }
}

/// <summary>An achievement has been earned.</summary>
public sealed class EventUnlockAchievement : CustomEvent
{
    public string AchievementID { get; set; } = "";

    public static EventUnlockAchievement Create(string achievementId)
    {
        var created = EventPool<EventUnlockAchievement>.Create();
        created.AchievementID = achievementId;
        return created;
    }
}
