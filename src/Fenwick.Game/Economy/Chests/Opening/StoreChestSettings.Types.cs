namespace Fenwick.Game.Economy.Chests.Opening;

public sealed partial class StoreChestSettings
{
    /// <summary>The two chests of the tutorial, which hold what it teaches in place of a roll.</summary>
    public enum TutorialChestOverrideTypes
    {
        None = -1,
        WinnerChest = 0,
        FreeChest = 1,
    }

    public static class DropTableIdHelper
    {
        /// <summary>The fixed ids of the tutorial's chests.</summary>
        public static class Content
        {
            public const string Vortex = "9";
            public const string TutorialChestCharacter = "47";
            public const string SoftCurrency = "Currency_SC";
            public const string HardCurrency = "Currency_HC";
        }
    }
}
