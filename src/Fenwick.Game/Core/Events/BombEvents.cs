namespace Fenwick.Game.Core.Events;

/// <summary>Who planted the bomb, and where.</summary>
public readonly record struct BombPlantData(int PlayerId, Vector3 Position);

/// <summary>Where a plant is under way, and by whom.</summary>
public readonly record struct EventBombPlantStartData(Vector3 Position, int PlayerId);

/// <summary>Where a defuse is under way, and by whom. The place may be moved; the defuser stays.</summary>
public record struct BombDefuseStartData(Vector3 Position, int PlayerId)
{
    public int PlayerId { get; } = PlayerId;
}

/// <summary>Who defused the bomb.</summary>
public readonly record struct BombDefuseData(int PlayerId);

/// <summary>Whether the local player's team took the match.</summary>
public readonly record struct DefuseGameEndData(bool IsPlayerWinner);

/// <summary>A player has begun to plant.</summary>
public sealed class EventBombPlantStart : CustomEvent
{
    public Vector3 Position { get; set; }
    public int PlayerId { get; set; }

    public static EventBombPlantStart Create(EventBombPlantStartData plant)
    {
        var created = EventPool<EventBombPlantStart>.Create();
        created.Position = plant.Position;
        created.PlayerId = plant.PlayerId;
        return created;
    }
}

/// <summary>A player has given up planting.</summary>
public sealed class EventBombPlantCancel : CustomEvent
{
    public Vector3 Position { get; set; }
    public int PlayerId { get; set; }

    public static EventBombPlantCancel Create(EventBombPlantStartData plant)
    {
        var created = EventPool<EventBombPlantCancel>.Create();
        created.Position = plant.Position;
        created.PlayerId = plant.PlayerId;
        return created;
    }
}

/// <summary>The bomb is armed.</summary>
public sealed class EventBombPlanted : CustomEvent
{
    public BombPlantData BombPlantData { get; set; }

    public static EventBombPlanted Create(BombPlantData bombPlantData)
    {
        var created = EventPool<EventBombPlanted>.Create();
        created.BombPlantData = bombPlantData;
        return created;
    }
}

/// <summary>A player has begun to defuse.</summary>
public sealed class EventBombDefuseStart : CustomEvent
{
    public BombDefuseStartData BombDefuseStartData { get; set; }

    public static EventBombDefuseStart Create(BombDefuseStartData bombDefuseStartData)
    {
        var created = EventPool<EventBombDefuseStart>.Create();
        created.BombDefuseStartData = bombDefuseStartData;
        return created;
    }
}

/// <summary>A player has given up defusing.</summary>
public sealed class EventDefuseCancel : CustomEvent
{
    public int PlayerId { get; set; }

    public static EventDefuseCancel Create(int playerId)
    {
        var created = EventPool<EventDefuseCancel>.Create();
        created.PlayerId = playerId;
        return created;
    }
}

/// <summary>A defuse has come in over the network; the rules act on it.</summary>
public sealed class EventBombDefusedMain : CustomEvent
{
    public BombDefuseData BombDefuseData { get; set; }

    public static EventBombDefusedMain Create(BombDefuseData bombDefuseData)
    {
        var created = EventPool<EventBombDefusedMain>.Create();
        created.BombDefuseData = bombDefuseData;
        return created;
    }
}

/// <summary>The rules have accepted a defuse and removed the bomb.</summary>
public sealed class EventBombDefused : CustomEvent
{
    public BombDefuseData BombDefuseData { get; set; }

    public static EventBombDefused Create(BombDefuseData bombDefuseData)
    {
        var created = EventPool<EventBombDefused>.Create();
        created.BombDefuseData = bombDefuseData;
        return created;
    }
}

/// <summary>A player has picked up the bomb.</summary>
public sealed class EventBombPickup : CustomEvent
{
    public int Playerd { get; set; }

    public static EventBombPickup Create(int playerId)
    {
        var created = EventPool<EventBombPickup>.Create();
        created.Playerd = playerId;
        return created;
    }
}

/// <summary>The bomb has gone off.</summary>
public sealed class EventBombExploded : CustomEvent
{
    public static EventBombExploded Create() => EventPool<EventBombExploded>.Create();
}

/// <summary>The last round has been decided.</summary>
public sealed class EventDefuseModeEnd : CustomEvent
{
    public DefuseGameEndData DefuseGameEndData { get; set; }

    public static EventDefuseModeEnd Create(DefuseGameEndData defuseGameEndData)
    {
        var created = EventPool<EventDefuseModeEnd>.Create();
        created.DefuseGameEndData = defuseGameEndData;
        return created;
    }
}
