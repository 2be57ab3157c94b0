namespace Fenwick.Game.Presentation.Audio;

/// <summary>What a radio call says.</summary>
public enum RadiovoiceComponent
{
    Affirmative = 0,
    ComeOn = 1,
    EnemySpotted = 2,
    Fire = 3,
    FollowMe = 4,
    GoodLuck = 5,
    LetsGo = 6,
    Negative = 7,
    Yes = 8,
    Sniper = 9,
    EnemyDown = 10,
    Needbackup = 11,
    ThrowingGrenade = 12,
    ThrowingSmoke = 13,
    ThrowingDiscoball = 14,
    ThrowingSnowball = 15,
}

/// <summary>A player has made a radio call.</summary>
public readonly record struct EventPlayRadioVoiceComponent(int IndexOfRadioVoiceComponent, int PlayerId);

/// <summary>One radio call, as its caller and the others hear it.</summary>
public sealed class RadioVoiceComponent : Asset
{
    public int Index;
    public AudioComponent AudioComponentLocal = AudioComponent.Of("match/radio");
    public AudioComponent AudioComponentRemote = AudioComponent.Of("match/radio");
    public bool AvaibleInChatCanvas = true;
    public RadiovoiceComponent RadiovoiceComponent;
    public LocalizedStringMarrow LocalizedName;
    public MessageTypes MessageType;
    public float MinDelayBetweenPlayings;
    public float LastPlayedTime;
    public bool IsPlayable => MinDelayBetweenPlayings <= Clock.Time - LastPlayedTime;
}
