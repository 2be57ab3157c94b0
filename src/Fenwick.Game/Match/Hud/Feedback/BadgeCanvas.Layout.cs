/*
 * Builds the thirteen badges that the kill, assist and capture rules put in the queue, and fills
 * their fields while the screen's arguments are evaluated. Those fields start as null, so this
 * must run before an event can enqueue a badge.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

public sealed partial class BadgeCanvas
{
    /// <summary>
    /// PaintBadgesAhead finds its badges among the children, so one added here is painted ahead
    /// without further work, whereas DisactivateAllCanvases names its badges one by one. The two
    /// assists share an icon and are told apart by colour and by the last argument.
    /// </summary>
    public static BadgeCanvas Build() =>
        Ui.Build<BadgeCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                canvas._firstBlood = KillBadge.Build("FirstBlood", Icons.Heart, Palette.Bad, "match/rank-up"),
                canvas._headShot = KillBadge.Build("Headshot", Icons.Headshot, Palette.Action, "hit/head"),
                canvas._kill = KillBadge.Build("Kill", Icons.Skull, Palette.Silver, "hit/kill"),
                canvas._secondKill = KillBadge.Build("SecondKill", Icons.Swords, Palette.Good, "hit/kill"),
                canvas._thirdKill = KillBadge.Build("ThirdKill", Icons.Rank, Palette.Info, "hit/kill"),
                canvas._fourthKill = KillBadge.Build("FourthKill", Icons.Medal, Palette.Premium, "match/streak"),
                canvas._fifthKill = KillBadge.Build("FifthKill", Icons.Star, Palette.Gold, "match/streak"),
                canvas._domination = KillBadge.Build("Domination", Icons.Crown, Palette.Action, "match/lead-taken"),
                canvas._grenadeKill = KillBadge.Build("GrenadeKill", Icons.Grenade, Palette.Bronze, "match/ready"),
                canvas._assist = KillBadge.Build("Assist", Icons.Assist, Palette.Quiet, "ui/message"),
                canvas._criticalAssist = KillBadge.Build("CriticalAssist", Icons.Assist, Palette.Info, "match/ready"),
                canvas._suicide = KillBadge.Build("Suicide", Icons.Ghost, Palette.Quiet, "match/rank-down"),
                canvas._capturedPoint = KillBadge.Build("CapturedPoint", Icons.Flag, Palette.OwnTeam, "match/rank-up")
            )
        );
}
