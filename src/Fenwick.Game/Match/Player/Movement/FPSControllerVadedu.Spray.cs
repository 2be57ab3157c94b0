/*
 * Puts the player's chosen spray on the piece of environment under his crosshair, at most once in
 * five seconds.
 */
namespace Fenwick.Game.Match.Player.Movement;

public sealed partial class FPSControllerVadedu
{
    private const float SprayInterval = 5;
    private const float SprayReach = 3;

    /// <summary>
    /// Ten seconds before the clock's start, so the first spray need not wait: at time 0, 0 - (-10)
    /// = 10 passes the interval of 5.
    /// </summary>
    private float _lastSprayTime = -2 * SprayInterval;

    public bool IsSprayButtonAvaible =>
        Clock.Time - _lastSprayTime >= SprayInterval
        && Crosshair
            is {
                CenterOfScreenProfile.ObjectCategory: ObjectCategories.Environment,
                CenterOfScreenHit.Distance: < SprayReach
            }
        && !Stats.IsDead
        && PlayfabLocalLayer.Instance.IsSprayAvaible;

    /// <summary>
    /// SprayInput is read first and clears the press, so one made while spraying is impossible is
    /// not kept for later.
    /// </summary>
    private void Spray()
    {
        // The button is hidden when spraying is impossible, but its key is always there.
        if (!SprayInput || !IsSprayButtonAvaible || PlayfabLocalLayer.Instance.CurrentSpray is not { } spray)
            return;

        _lastSprayTime = Clock.Time;
        PlayfabLocalLayer.Instance.UseSpray();
        var wall = Crosshair.CenterOfScreenHit;
        FenwickNetworkManager.Instance?.DoSpray(
            spray.CatalogSprayData.SprayData.Id,
            (short)Stats.PlayerId,
            wall.Point,
            wall.Normal,
            spray.SelectedColor
        );
    }
}
