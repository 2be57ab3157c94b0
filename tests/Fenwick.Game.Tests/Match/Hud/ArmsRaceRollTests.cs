/*
 * Checks the cards that reveal a random weapon or character in an arms race: what they display
 * before and after being given an item, read from the labels beneath them.
 */
namespace Fenwick.Game.Tests.Match.Hud;

public sealed class ArmsRaceRollTests : ItemTest
{
    [Fact]
    public void A_rung_shows_a_die_until_it_is_rolled_and_then_its_weapon_skin_and_level()
    {
        OwnStarterKit();
        var card = ArmsRaceRandomWeaponItemMono.Build(0);
        var labels = card.Object.GetAllInChildren<Label>(includeInactive: true);
        // The first two labels carry the name and the level; they stay disabled until a skin is
        // given.
        Assert.DoesNotContain(labels.Take(2), label => label.Enabled);

        var skin = Registry.GetSkin(9, 0);
        card.Initialize(skin);
        Assert.All(labels.Take(2), label => Assert.True(label.Enabled));
        Assert.Equal($"{skin.WeaponData.WeaponDisplayName}|{skin.DisplayName}", labels[0].Text);
        Assert.EndsWith($" {skin.WeaponData.PlayerItem.CurrentLevelWithStartLevelClamped}", labels[1].Text);
    }

    [Fact]
    public void A_character_card_shows_at_least_the_start_level()
    {
        // Level 0 lies below the character's start level, and the later comparison confirms that,
        // so the card has to show the higher of the two.
        Own(Held("65", level: 0));
        var card = ArmsRaceRandomCharacterItemMono.Build();
        var character = Registry.GetCharacter(65)!.PlayerItem;
        card.Initialize(character);
        Assert.Equal(character, card.PlayerCharacterItem);
        Assert.True(character.StartLevel > character.Level);
        Assert.Contains($"{character.StartLevel}", card.Object.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
