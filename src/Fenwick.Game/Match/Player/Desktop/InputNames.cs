namespace Fenwick.Game.Match.Player.Desktop;

/// <summary>The named axes and buttons of a match. On-screen controls and keys both feed them, under these names.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal",
        Vertical = "Vertical",
        MouseX = "Mouse X",
        MouseY = "Mouse Y";
    public const string Forward = "Forward",
        Back = "Back",
        Left = "Left",
        Right = "Right";
    public const string Fire = "Fire1",
        Aim = "Aim",
        Jump = "Jump",
        Crouch = "Crouch",
        Reload = "Reload",
        Inspect = "Inspect",
        Knife = "Knife";
    public const string NextWeapon = "NextWeapon",
        PreviousWeapon = "PreviousWeapon";
    public const string Grenade = "Grenade",
        Tactical = "Tactical",
        Medkit = "Medkit",
        Ability = "Ability";

    /// <summary>Plants, defuses and picks up.</summary>
    public const string Use = "Use";
    public const string Buy = "Buy",
        Spray = "Spray",
        Scores = "Scores",
        Chat = "Chat",
        Pause = "Pause",
        FreePointer = "FreePointer";

    /// <param name="place">In the weapon bar, from 1 to 6.</param>
    public static string Weapon(int place) => $"Weapon{place}";
}
