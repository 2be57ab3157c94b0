namespace Fenwick.Game.Economy.Chests.Opening;

// What the chest tables give now, for a developer to read in the log.
public sealed partial class StoreChestSettings
{
    private const string DeveloperGroup = "Chests";
    private const int DrawnItemCount = 100;

    private static DebugCanvas? _developerButtonsOn;

    /// <summary>Rolls a common chest as the player would get it now, and logs it without opening anything.</summary>
    public void EDITOR_TEST_COMMON_CHEST() => LogChestContent(ChestTypes.CommonChest);

    public void EDITOR_TEST_RARE_CHEST() => LogChestContent(ChestTypes.RareChest);

    /// <summary>Logs the rarity of a hundred cards drawn by an epic chest, to see its weights at work.</summary>
    public void EDITOR_EpicChestGenerate100xItem()
    {
        var generator = new ChestContentGenerator(
            ChestContentSettings.Instance.Data.ChestContentData,
            ChestTypes.EpicChest
        );
        for (var draw = 0; draw < DrawnItemCount; draw++)
            Log.Info(
                generator.GenerateRandomItem(ItemRarity.Common, ItemRarity.Mythic) is { } item
                    ? "item:" + item.RaritySettings.ItemRarity
                    : "item is null"
            );
    }

    protected override void OnInitilaztionComplete() => Handle<EventMainMenuWindowChange>(_ => AddDeveloperButtons());

    private void LogChestContent(ChestTypes chest)
    {
        foreach (var line in GetChestContent(chest, TutorialChestOverrideTypes.None).ChestContent)
            Log.Info("chest content:" + line.ItemId + " x" + line.Count);
    }

    /// <summary>The overlay's chest checks, added once to each overlay once the menu is up.</summary>
    private void AddDeveloperButtons()
    {
        if (DebugCanvas.Instance is not { } canvas || canvas == _developerButtonsOn)
            return;
        _developerButtonsOn = canvas;
        canvas.AddButton(DeveloperGroup, "Roll a common chest", EDITOR_TEST_COMMON_CHEST);
        canvas.AddButton(DeveloperGroup, "Roll a rare chest", EDITOR_TEST_RARE_CHEST);
        canvas.AddButton(DeveloperGroup, "Draw 100 epic cards", EDITOR_EpicChestGenerate100xItem);
    }
}
