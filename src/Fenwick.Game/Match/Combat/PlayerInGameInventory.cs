namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>The weapons of a player in a match.</summary>
public class PlayerInGameInventory(int playerId)
{
    public PlayerWeaponItem GetWeaponItem(int weaponId) => new(weaponId, 0, 0, [], new OwnerProfile(playerId));
}
