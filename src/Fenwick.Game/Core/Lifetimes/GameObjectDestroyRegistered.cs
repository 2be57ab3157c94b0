namespace Fenwick.Game.Core.Lifetimes;

public enum GameObjectDestroyRegistrationTypes
{
    /// <summary>Cleared away for the victory pose.</summary>
    Default = 0,

    /// <summary>Stays until the return to the menu.</summary>
    Map = 1,
}

/// <summary>Marks an object of a match to be cleared away when the match is over.</summary>
public sealed class GameObjectDestroyRegistered : Component
{
    private static readonly List<GameObjectDestroyRegistered> All = [];

    static GameObjectDestroyRegistered() => Runtime.Resetting += All.Clear;

    public GameObjectDestroyRegistrationTypes Type { get; set; }

    /// <summary>Switches the objects of a kind off now and destroys them a frame later.</summary>
    public static void DestroyAll(GameObjectDestroyRegistrationTypes type) => Routine.Start(Sweep(type));

    protected override void OnCreate() => All.Add(this);

    protected override void OnDestroy() => All.Remove(this);

    private static IEnumerable<Wait> Sweep(GameObjectDestroyRegistrationTypes type)
    {
        if (type == GameObjectDestroyRegistrationTypes.Default)
            PlayerStatManager.Instance?.ClearThrowable();
        PlayerStatManager.Instance?.PlayerStatList.ForEach(player => player.Inventory.ClearInventory());
        var doomed = All.FindAll(entry => entry.Type == type);
        foreach (var entry in doomed.Where(entry => entry.Exists()))
            entry.Object.SetActive(false);
        yield return Wait.Frame;
        foreach (var entry in doomed.Where(entry => entry.Exists()))
            entry.Object.Destroy();
    }
}
