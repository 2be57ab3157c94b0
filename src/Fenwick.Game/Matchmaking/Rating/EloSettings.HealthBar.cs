namespace Fenwick.Game.Matchmaking.Rating;

public sealed partial class EloSettings
{
    private const float CharacterWeight = 0.25f;
    private const float BodyArmorWeight = 0.1f;
    private const float HeadArmorWeight = 0.1f;
    private const float LegArmorWeight = 0.05f;
    private const int FewestSegments = 10;
    private const int MostSegments = 65;
    private const float SmallestBorderRadius = 0.075f;
    private const float LargestBorderRadius = 0.1f;

    /// <summary>Better gear cuts a player's health bar into more segments.</summary>
    public int GetHealthBarCountForPlayer(PlayerStats player, out float borderRadius)
    {
        const float Span = MostSegments - FewestSegments;
        const float Unit = Span / ((CharacterWeight + BodyArmorWeight + HeadArmorWeight + LegArmorWeight) * 100);
        var levels =
            BodyArmorWeight * ArmorLevel(player, ArmorTypes.Body)
            + HeadArmorWeight * ArmorLevel(player, ArmorTypes.Head)
            + LegArmorWeight * ArmorLevel(player, ArmorTypes.Leg)
            + CharacterWeight * (player.EquippedCharacterItem?.Level ?? 0);
        var count = Unit * levels + FewestSegments;
        borderRadius = Num.Lerp(LargestBorderRadius, SmallestBorderRadius, (count - Span) / Span);
        return Num.RoundToInt(Math.Clamp(count, FewestSegments, MostSegments));
    }
}
