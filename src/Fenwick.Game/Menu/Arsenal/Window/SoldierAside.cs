namespace Fenwick.Game.Menu.Arsenal.Window;

/// <summary>
/// While a screen of the arsenal is up, the hangar's soldier steps out of the middle, where the screen's own models
/// stand; he comes back once the last of them has gone.
/// </summary>
public sealed class SoldierAside : Component
{
    private static readonly HashSet<SoldierAside> Up = [];

    /// <summary>Whether some screen keeps the soldier out of sight.</summary>
    public static bool Holding => Up.Count > 0;

    protected override void OnEnable()
    {
        Up.Add(this);
        Place();
    }

    protected override void OnDisable()
    {
        Up.Remove(this);
        Place();
    }

    protected override void OnDestroy()
    {
        Up.Remove(this);
        Place();
    }

    private static void Place()
    {
        Up.RemoveWhere(screen => !screen.Exists());
        if (MainMenuSoldier.Instance is { } soldier && soldier.Object.ActiveSelf == Holding)
            soldier.Object.SetActive(!Holding);
    }
}
