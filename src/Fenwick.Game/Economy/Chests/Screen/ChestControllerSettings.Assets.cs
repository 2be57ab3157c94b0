namespace Fenwick.Game.Economy.Chests.Screen;

public sealed partial class ChestControllerSettings
{
    public static ChestControllerSettings CreateAsset() =>
        new()
        {
            _allChestRenderViewDataScriptableObjectArray =
            [
                .. Enum.GetValues<ChestTypes>()
                    .Where(type => type != ChestTypes.NONE)
                    .Select(type => new ChestRenderViewDataScriptableObject
                    {
                        chestType = type,
                        // The grander chests are locked, and open with a key; what a reward shows as a chest is not.
                        _chestAnimationType = type is >= ChestTypes.EpicChest and <= ChestTypes.MythicChest
                            ? ChestAnimationType.Open_Locked
                            : ChestAnimationType.Open,
                    }),
            ],
            _chestItemViewPrefabs =
            [
                new(Keys.ItemClass.Weapon, ChestItemViewWeapon.Build),
                new(Keys.ItemClass.ConsumableWeapon, ChestItemViewConsumableWeapon.Build),
                new(Keys.ItemClass.Armor, ChestItemViewArmor.Build),
                new(Keys.ItemClass.Character, ChestItemViewCharacter.Build),
                new(Keys.ItemClass.Currency, ChestItemViewCurrency.Build),
                // Upgrade cards are counted as money is: a picture, an amount and the league's bonus on top.
                new(Keys.ItemClass.WeaponPoint, ChestItemViewCurrency.Build),
            ],
            _chestLeagueRewardItemViewPrefab =
            [
                new(Keys.ItemClass.Currency, ChestLeagueRewardItemViewCurrency.Build),
                // The league adds to a chest's upgrade cards as it does to its money.
                new(Keys.ItemClass.WeaponPoint, ChestLeagueRewardItemViewCurrency.Build),
            ],
        };
}
