/*
 * Carries one player's identity, team, flags and loadout, with the equipped character read through
 * PlayfabData and null without it.
 */
namespace Fenwick.Game.Match.Player;

// TODO(Match/Player): everything beyond what other areas already name.
/// <summary>One player's state in a match.</summary>
public class PlayerStats
{
    public int PlayerId { get; set; }
    public PlayerTeam PlayerTeamValue { get; set; }
    public bool IsLocal { get; set; }
    public bool IsClone { get; set; }
    public bool IsDead => false;
    public bool IlvulOn { get; set; }
    public bool HiglightActive { get; set; }
    public LodQualites LodQuality { get; set; }
    public PlayerPlayfabData? PlayfabData { get; set; }
    public PlayerCharacterItem? EquippedCharacterItem => PlayfabData?.EquippedCharacter;
    /// <summary>
    /// Made on first read with the PlayerId of that moment, so set the id before; a later change
    /// does not rebuild it.
    /// </summary>
    public PlayerInGameInventory Inventory => field ??= new(PlayerId);
    public float ClipModififer { get; set; } = 1;

    /// <summary>
    /// The range follows the enum's numeric order, so a member inserted between its two ends also
    /// gets 0.
    /// </summary>
    public float GetClanSkillValueModifier(ClanSkillsTypes skill) =>
        skill
            is >= ClanSkillsTypes.boost_clip_rifle
                and <= ClanSkillsTypes.boost_clip_flash
                or ClanSkillsTypes.health_clip_medkit
            ? 0
            : 1;
}
