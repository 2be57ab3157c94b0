/*
 * Shows character cards among a chest's content: the base class parses the id and fills the card,
 * and Find gives the character or null.
 */
namespace Fenwick.Game.Economy.Chests.Items;

public sealed class ChestItemViewCharacter : AbstractChestItemViewUpgradable<PlayerCharacterItem>
{
    public override string ItemClass => Keys.ItemClass.Character;

    public static ChestItemViewCharacter Build() => BuildCard<ChestItemViewCharacter, ArsenalCard_Character>();

    protected override PlayerCharacterItem? Find(PlayfabLocalLayer layer, int id) =>
        layer.Characters.GetValueOrDefault(id);
}
