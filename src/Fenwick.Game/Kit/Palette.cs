namespace Fenwick.Game.Kit;

/// <summary>The game's colours. Screens name these and never a raw value.</summary>
public static class Palette
{
    public static readonly Color Ground = Color.Hex("#0E1420");
    public static readonly Color Panel = Color.Hex("#1A2436");
    public static readonly Color Raised = Color.Hex("#27354F");
    public static readonly Color Bright = Color.Hex("#384B70");
    public static readonly Color Text = Color.Hex("#F3F6FB");
    public static readonly Color Quiet = Color.Hex("#9AA9C2");
    public static readonly Color Faint = Color.Hex("#62728F");

    /// <summary>For the one thing on a screen that the player should do.</summary>
    public static readonly Color Action = Color.Hex("#FFB627");
    public static readonly Color OwnTeam = Color.Hex("#3FA9FF");
    public static readonly Color EnemyTeam = Color.Hex("#FF4D57");
    public static readonly Color Good = Color.Hex("#4CD98A");
    public static readonly Color Bad = EnemyTeam;
    public static readonly Color Info = OwnTeam;
    public static readonly Color Premium = Color.Hex("#B36BFF");
    public static readonly Color Gold = Color.Hex("#FFD35C");
    public static readonly Color Silver = Color.Hex("#CBD6E6");
    public static readonly Color Bronze = Color.Hex("#D98B52");

    /// <summary>A panel over the menu's backdrop.</summary>
    public static readonly Color Glass = Panel.WithAlpha(0.94f);

    /// <summary>A plate over the match, which must stay visible through it.</summary>
    public static readonly Color HudGlass = Ground.WithAlpha(0.58f);
    public static readonly Color Well = Ground.WithAlpha(0.7f);
    public static readonly Color Dim = Color.Hex("#070A11C8");
    public static readonly Color Hairline = Color.Hex("#BFD4FF24");

    private static readonly Color[] Rarities = [Quiet, Good, OwnTeam, Premium, Action, EnemyTeam];

    /// <summary>From the commonest, 0, to the rarest, 5.</summary>
    public static Color Rarity(int rank) => Rarities[Math.Clamp(rank, 0, Rarities.Length - 1)];

    /// <summary>The text colour that reads well on a background.</summary>
    public static Color On(Color back) => 0.3f * back.R + 0.55f * back.G + 0.15f * back.B > 0.61f ? Ground : Text;
}
