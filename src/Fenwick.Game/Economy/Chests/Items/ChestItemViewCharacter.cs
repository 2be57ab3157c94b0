namespace Fenwick.Game.Economy.Chests.Items;

public sealed class ChestItemViewCharacter : AbstractChestItemViewUpgradable<PlayerCharacterItem>
{
    public override string ItemClass => Keys.ItemClass.Character;

    public static ChestItemViewCharacter Build() => BuildCard<ChestItemViewCharacter>();

    protected override PlayerCharacterItem? Find(PlayfabLocalLayer layer, int id) =>
        layer.Characters.GetValueOrDefault(id);
}
