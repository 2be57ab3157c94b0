/*
 * Checks the power figure on an item card by putting one card through a helmet, three powered
 * items and the helmet again, reading its visible labels after each.
 */
namespace Fenwick.Game.Tests.Match.Hud;

public sealed class LoadoutCardTests : ItemTest
{
    /// <summary>
    /// Labels under an inactive object are left out, so a number that is merely hidden counts as
    /// not shown.
    /// </summary>
    private static List<string> Shown(Component card) =>
        [
            .. card
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInHierarchy)
                .Select(label => label.PlainText),
        ];

    [Fact]
    public void A_killers_card_gives_each_item_its_power_and_a_helmet_none_rather_than_a_zero()
    {
        var card = UpgradableItemUIInGame.Build(184);
        IUpgradableItem[] powered = [Weapon(9), new PlayerArmorItem(24, 1), new PlayerCharacterItem(65, 1)];
        var helmet = new PlayerHelmetItem(49, 1);

        // One card shows whatever the killer wore, so a helmet before or after another item must not leave its mark.
        foreach (var item in powered.Prepend(helmet).Append(helmet))
        {
            card.Initialize(item);
            if (item == helmet)
                Assert.DoesNotContain($"{helmet.GetCurrentPower()}", Shown(card));
            else
                Assert.Contains($"{item.GetCurrentPower()}", Shown(card));
        }
        // Were a power zero, a card showing "0" would pass the loop above, so the powers
        // themselves must be positive.
        Assert.All(powered, item => Assert.True(item.GetCurrentPower() > 0));
    }
}
