namespace Fenwick.Game.Match.Hud.Canvases;

/// <summary>The sort orders of a match's canvases, from the back to the front.</summary>
public static class HudOrder
{
    public const int Tags = 10;

    /// <summary>Blood, healing and the like, over the world and under everything that is read.</summary>
    public const int Overlay = 12;
    public const int Scope = 14;
    public const int Crosshair = 16;
    public const int Controls = 20;

    /// <summary>Health, round information, feeds and badges.</summary>
    public const int Readouts = 24;
    public const int Blinding = 28;
    public const int Death = 32;
    public const int Buy = 36;
    public const int Chat = 40;
    public const int Scoreboard = 44;
    public const int End = 48;
    public const int Pause = 52;
    public const int Editor = 56;
}
