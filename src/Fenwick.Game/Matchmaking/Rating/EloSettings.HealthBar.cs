/*
 * Turns the levels of a player's equipped character and armour into a number of health bar
 * segments, from 10 to 65, and gives the border radius to go with it.
 */
namespace Fenwick.Game.Matchmaking.Rating;

public sealed partial class EloSettings
{
    /// <summary>
    /// The four weights matter only in proportion to one another, since their sum is divided out
    /// below: doubling all of them changes no count.
    /// </summary>
    private readonly float _visualHealthMultiplierCharacter = 0.25f;
    private readonly float _visualHealthMultiplierBodyArmor = 0.1f;
    private readonly float _visualHealthMultiplierHeadArmor = 0.1f;
    private readonly float _visualHealthMultiplierLegArmor = 0.05f;
    private readonly int _minVisualHealthBarCount = 10;
    private readonly int _maxVisualHealthBarCount = 65;

    /// <summary>At the most segments, which are then the narrowest.</summary>
    private readonly float _minVisualHealthBarBorderRadius = 0.075f;
    private readonly float _maxVisualHealthBarBorderRadius = 0.1f;

    /// <summary>Better gear cuts a player's health bar into more segments.</summary>
    public int GetHealthBarCountForPlayer(PlayerStats player, out float borderRadius)
    {
        float span = _maxVisualHealthBarCount - _minVisualHealthBarCount;
        // Scales the weighted levels so that level 100 in all four slots fills the span: 55 / (0.5
        // * 100) = 1.1 segments per weighted level.
        var unit =
            span
            / (
                (
                    _visualHealthMultiplierCharacter
                    + _visualHealthMultiplierBodyArmor
                    + _visualHealthMultiplierHeadArmor
                    + _visualHealthMultiplierLegArmor
                ) * 100
            );
        // An empty slot counts as level 0. A level 20 character with level 10 body armour gives 5
        // + 1 = 6, hence 1.1 * 6 + 10 = 16.6, which is rounded to 17 segments.
        var levels =
            _visualHealthMultiplierBodyArmor * ArmorLevel(player, ArmorTypes.Body)
            + _visualHealthMultiplierHeadArmor * ArmorLevel(player, ArmorTypes.Head)
            + _visualHealthMultiplierLegArmor * ArmorLevel(player, ArmorTypes.Leg)
            + _visualHealthMultiplierCharacter * (player.EquippedCharacterItem?.Level ?? 0);
        var count = unit * levels + _minVisualHealthBarCount;
        borderRadius = Num.Lerp(
            _maxVisualHealthBarBorderRadius,
            _minVisualHealthBarBorderRadius,
            (count - span) / span
        );
        // Levels above 100 can push the count past the maximum, so it is clamped before rounding.
        return Num.RoundToInt(Math.Clamp(count, _minVisualHealthBarCount, _maxVisualHealthBarCount));
    }
}
