/*
 * Checks which weapon the free reward popup promises, given the skins the player owns. The
 * constructor sets up the main menu, and the theory fills the inventory before it builds the
 * popup, then compares the visible labels with the rule from FlashSkinMissing.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class FreeRewardTests : ItemTest
{
    public FreeRewardTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_free_weapon_is_the_rifle_in_its_skin_until_the_player_has_that_skin(int? skinLevel, bool rifle)
    {
        // A null level adds no skin at all, while 0 adds the skin at level 0, which still counts
        // as not having it.
        Own([Held("9"), Held("46"), .. skinLevel is { } level ? [Held("9_12", level)] : Array.Empty<ItemInstance>()]);
        var popup = FreeAKRewardPopup.Build(null);
        popup.Object.SetActive(true);
        Step();
        // Labels in a switched-off branch are skipped, so only a reward the player can see counts
        // as shown.
        var shown = popup
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy)
            .Select(label => label.PlainText)
            .ToList();
        Assert.Equal(rifle, shown.Contains(Loc.Text("FW_FreeRewards/RifleReward")));
        Assert.Equal(!rifle, shown.Contains(Loc.Text("FW_FreeRewards/PaladinReward")));
        Assert.Equal(rifle, FreeAKRewardPopup.FlashSkinMissing().Show);
    }
}
