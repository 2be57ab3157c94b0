namespace Fenwick.Game.Menu.Arsenal.Rarity;

// TODO(Economy/Store): the rarity background of the catalog tiles, with its highlight and shadow colours.
/// <summary>The card behind an item, washed in its rarity's colour.</summary>
public sealed class UIRarityBackground : Component
{
    private RarityCard _card = null!;

    public static UIRarityBackground Build() =>
        Ui.Build<UIRarityBackground>(background => background._card = Ui.Card(Palette.Rarity(0)));

    public void Init(ItemRaritySettings rarity) => _card.Rarity = rarity.Color;
}
