namespace Fenwick.Game.Match.Gadgets;

/// <summary>What the HUD shows of a thrown item that has health.</summary>
public interface IThrowableInfo
{
    /// <summary>Unique among its owner's items.</summary>
    int Id { get; }
    int OwnerId { get; }
    ReactiveProperty<float> CurrentHealth { get; }

    /// <summary>From 0 to 1.</summary>
    ReactiveProperty<float> CurrentHealthAmount { get; }
    Transform InfoTransform { get; }
    bool IsActive { get; }
    bool IsThrowableInfoItemAlwaysActiveToLocalPlayer { get; }
    RaycastTriggerMono[] Triggers { get; }
}

/// <summary>Published on the broker, to give the item its floating tag.</summary>
public sealed record EventThrowableInitialized(IThrowableInfo ThrowableInfo);

public sealed record EventThrowableDestroyed(IThrowableInfo ThrowableInfo);
