namespace Fenwick.Game.Match.Player.Desktop;

public enum PointerUse
{
    /// <summary>Something wants clicks, and the keys still play: a buy menu, a scoreboard with buttons.</summary>
    Clicks,

    /// <summary>Something wants clicks, and only the keys of menus work: the pause menu, the end of a match.</summary>
    Menu,

    /// <summary>The mouse steers something other than the first-person view: a drone, a car.</summary>
    Steering,
}

/// <summary>While it is active and enabled, says what the pointer is for. Add one to any panel of a match that has buttons.</summary>
public sealed class PointerClaim : Component
{
    private static readonly List<PointerClaim> Active = [];

    public PointerUse Use { get; set; }

    public static bool Exists(PointerUse use)
    {
        foreach (var claim in Active)
            if (claim.Use == use && claim.IsShown)
                return true;
        return false;
    }

    /// <summary>A canvas can be hidden without its object being switched off.</summary>
    private bool IsShown => GetInParent<Canvas>() is not { Enabled: false };

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
