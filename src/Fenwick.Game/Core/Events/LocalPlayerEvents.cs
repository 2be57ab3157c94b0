namespace Fenwick.Game.Core.Events;

/// <summary>The height at which a fall began.</summary>
public readonly record struct InAirStartData(float InAirStartY, bool InAirWithJump);

/// <summary>The heights at which a fall began and ended.</summary>
public readonly record struct InAirEndData(float InAirStartY, float InAirEndY, bool InAirWithJump);

/// <summary>Broker message: a target may be aimed at again.</summary>
public sealed class EventAimAssistTargetAimTrue;

/// <summary>The local player has begun to draw a weapon.</summary>
public sealed class EventStartWeaponSwitch : CustomEvent
{
    public PlayerWeaponItem PlayerWeaponData { get; set; } = null!;

    public static EventStartWeaponSwitch Create(PlayerWeaponItem playerWeaponData)
    {
        var created = EventPool<EventStartWeaponSwitch>.Create();
        created.PlayerWeaponData = playerWeaponData;
        return created;
    }
}

/// <summary>The drawn weapon is ready.</summary>
public sealed class EventStopWeaponSwitch : CustomEvent
{
    public static EventStopWeaponSwitch Create() => EventPool<EventStopWeaponSwitch>.Create();
}

/// <summary>The local player has raised or lowered the sights.</summary>
public sealed class EventLocalPlayerAimChange : CustomEvent
{
    public bool IsScopeOn { get; set; }

    public static EventLocalPlayerAimChange Create(bool isScopeOn)
    {
        var created = EventPool<EventLocalPlayerAimChange>.Create();
        created.IsScopeOn = isScopeOn;
        return created;
    }
}

/// <summary>The local player's reload has begun or ended.</summary>
public sealed class EventLocalPlayerTryReload : CustomEvent
{
    public bool IsStart { get; set; }

    public static EventLocalPlayerTryReload Create(bool isStart)
    {
        var created = EventPool<EventLocalPlayerTryReload>.Create();
        created.IsStart = isStart;
        return created;
    }
}

/// <summary>The local player's weapon has been reloaded.</summary>
public sealed class EventWeaponAmmoChange : CustomEvent
{
    public AmmoData CurrentAmmo { get; set; } = null!;

    public static EventWeaponAmmoChange Create(AmmoData currentAmmo)
    {
        var created = EventPool<EventWeaponAmmoChange>.Create();
        created.CurrentAmmo = currentAmmo;
        return created;
    }
}

/// <summary>The local player has left the ground.</summary>
public sealed class EventInAirStart : CustomEvent
{
    public InAirStartData InAirStartData { get; set; }

    public static EventInAirStart Create(InAirStartData inAirStartData)
    {
        var created = EventPool<EventInAirStart>.Create();
        created.InAirStartData = inAirStartData;
        return created;
    }
}

/// <summary>The local player has landed.</summary>
public sealed class EventInAirEnd : CustomEvent
{
    public InAirEndData InAirEndData { get; set; }

    public static EventInAirEnd Create(InAirEndData inAirEndData)
    {
        var created = EventPool<EventInAirEnd>.Create();
        created.InAirEndData = inAirEndData;
        return created;
    }
}

/// <summary>The local player has entered or left a trigger volume.</summary>
public sealed class EventTriggerMonoTriggered : CustomEvent
{
    public TriggerMono TriggeredMono { get; set; } = null!;
    public bool IsTriggerBegin { get; set; }

    public static EventTriggerMonoTriggered Create(TriggerMono triggeredMono, bool isTriggerBegin)
    {
        var created = EventPool<EventTriggerMonoTriggered>.Create();
        created.TriggeredMono = triggeredMono;
        created.IsTriggerBegin = isTriggerBegin;
        return created;
    }
}

/// <summary>An aim-assist target has registered or gone.</summary>
public sealed class EventAimAssistTargetActivation : CustomEvent
{
    public AimAssistTarget Target { get; set; } = null!;
    public bool Activation { get; set; }

    public static EventAimAssistTargetActivation Create(AimAssistTarget target, bool activation)
    {
        var created = EventPool<EventAimAssistTargetActivation>.Create();
        created.Target = target;
        created.Activation = activation;
        return created;
    }
}

/// <summary>A line of match chat is to be shown.</summary>
public sealed class EventChatMessageSend : CustomEvent
{
    public MessageInfo MessageInfo { get; set; }
    public MessageTypes MessageType { get; set; }

    public static EventChatMessageSend Create(MessageInfo messageInfo, MessageTypes messageType)
    {
        var created = EventPool<EventChatMessageSend>.Create();
        created.MessageInfo = messageInfo;
        created.MessageType = messageType;
        return created;
    }
}

/// <summary>The local player has drawn a special weapon.</summary>
public sealed class EventPlayerEquipSpecialWeapon : CustomEvent
{
    public static EventPlayerEquipSpecialWeapon Create() => EventPool<EventPlayerEquipSpecialWeapon>.Create();
}

/// <summary>The buy menu has opened or closed.</summary>
public sealed class EventBuyMenuActivationChange : CustomEvent
{
    public bool Activation { get; set; }

    public static EventBuyMenuActivationChange Create(bool activation)
    {
        var created = EventPool<EventBuyMenuActivationChange>.Create();
        created.Activation = activation;
        return created;
    }
}

/// <summary>A line of match chat has arrived.</summary>
public sealed class EventChatMessageReceived : CustomEvent
{
    public static EventChatMessageReceived Create() => EventPool<EventChatMessageReceived>.Create();
}
