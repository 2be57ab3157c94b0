namespace Fenwick.Game.Match.Hud.Canvases;

/// <summary>The sort orders of a match's canvases, from the back to the front. All lie under popups, toasts and loading screens.</summary>
public static class HudOrder
{
    /// <summary>Where harm comes from: under the tags, since it points at the very player whose name it would hide.</summary>
    public const int Bearing = -62;
    public const int Tags = -60;

    /// <summary>Blood, healing and the like, over the world and under everything that is read.</summary>
    public const int Overlay = -58;
    public const int Scope = -56;
    public const int Crosshair = -54;
    public const int Controls = -50;

    /// <summary>Health, round information, feeds and badges.</summary>
    public const int Readouts = -46;
    public const int Blinding = -42;
    public const int Death = -38;
    public const int Buy = -34;
    public const int Chat = -30;
    public const int Scoreboard = -26;
    public const int End = -22;
    public const int Pause = -18;
    public const int Editor = -14;
}
