/*
 * Raises one damage event by hand and reads the colour of the popup it brings up. The test enters
 * a match, waits for a popup controller, a camera and a bot with a body, then gives the local
 * player a rifle and a vest whose abilities it has planted. The event names which of the two
 * caused the hit, and the popup is compared with the plain damage colour.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class DamagePopupTests : RoomTest
{
    [Theory]
    [InlineData(AbilityTypes.PvPWeaponAbility, true)]
    [InlineData(AbilityTypes.PvPWeaponAbility, false)]
    [InlineData(AbilityTypes.PvPArmorAbility, true)]
    [InlineData(AbilityTypes.PvPArmorAbility, false)]
    public void An_ability_hit_takes_the_ability_s_colour_only_while_the_weapon_or_the_armour_carries_it(
        AbilityTypes kind,
        bool carried
    )
    {
        EnterKiln();
        var me = PlayerStatManager.Instance.LocalPlayerStats;
        Until(() =>
            InGameDamagePopupUIController.Instance is not null
            && GameConfig.ActiveCamera is not null
            && AIManager.Instance.AIList.Exists(bot => bot.CharacterInstantiated)
        );
        var victim = AIManager.Instance.AIList.First(bot => bot.CharacterInstantiated).Stats;
        var rifle = new PlayerWeaponItem(9, 0, 1, [], new OwnerProfile(OwnerProfile.NoPlayer));
        var vest = new PlayerArmorItem(24, 1);
        // The abilities sit on LevelData and not on the new items, so the old ones are kept here
        // and put back even when an assertion fails.
        var (ofRifle, ofVest) = (rifle.LevelData.Ability, vest.LevelData.Ability);
        try
        {
            (rifle.LevelData.Ability, vest.LevelData.Ability) = (
                new SharpshooterWeaponAbility(50),
                new LastWordArmorAbility(0, 0, 10)
            );
            // The ability under test must bring rarity settings, or the colour comparison below
            // would prove nothing.
            Assert.NotNull(
                (kind == AbilityTypes.PvPWeaponAbility ? rifle : (IUpgradableItem)vest).Ability?.VFXData?.RaritySettings
            );
            (rifle.HasAbility, vest.HasAbility) = (carried, carried);
            // The vest goes on the shooter, not on the victim.
            me.EquippedArmorItem = new() { [vest.CatalogItemData.ItemData.ArmorType] = vest };
            InGameDamagePopupUIController.Instance!.SetCanvasActive(true);
            EventManager.Send(
                EventPlayerDamaged.Create(
                    victim.PlayerId,
                    me.PlayerId,
                    BodyParts.Torso,
                    rifle,
                    40,
                    DamageTypes.Bullet,
                    default,
                    kind
                )
            );
            var shown = Assert.Single(Stage.FindAll<InGameDamagePopupUIItem>(), item => item.Object.ActiveSelf);
            var plain = InGameDamagePopupUIController.Instance.PopupDamageTextSettings.colors.NormalDamageTextColor;
            // With carried false the ability is still in LevelData, so only the HasAbility flag
            // can keep the colour plain.
            Assert.Equal(carried, shown.DamageText.Color != plain);
        }
        finally
        {
            (rifle.LevelData.Ability, vest.LevelData.Ability) = (ofRifle, ofVest);
        }
    }
}
