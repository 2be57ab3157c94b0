/*
 * Covers buying in matches: the countdown text of the bomb mode's menu, the weapon tabs built from
 * what the player owns, the buy button that toggles the general menu, and the money display. The
 * countdown is a pure function tested with bare state objects, while the rest builds real canvases
 * over an item record and reads their labels and active flags.
 */
namespace Fenwick.Game.Tests.Match.Hud;

public sealed class BuyMenuTests
{
    /// <summary>
    /// In the freeze the full 20 seconds of the round's buying time are added: 10 + 20 = 30. In a
    /// round of 115 seconds, 110 remaining means 5 have gone, leaving 15; at 95 exactly 0 is left
    /// and still shown; at 90 the time is 5 seconds over and the text is empty, as it is in the
    /// warm-up.
    /// </summary>
    [Theory]
    [InlineData("freeze", 10, "TIME LEFT: 30")]
    [InlineData("round", 110, "TIME LEFT: 15")]
    [InlineData("round", 95, "TIME LEFT: 0")]
    [InlineData("round", 90, "")]
    [InlineData("warm-up", 8, "")]
    public void The_bomb_modes_menu_counts_its_buying_time_and_never_below_nothing(
        string state,
        float remaining,
        string shown
    )
    {
        var round = new GameModeRoundKillState { Duration = 115, BuyMenuDuration = 20 };
        AbstractGameModeState current = state switch
        {
            "freeze" => new GameModeFreezeState(),
            "round" => round,
            _ => new GameModeWarmupState(),
        };
        Assert.Equal(shown, DefuseBuyMenuCanvas.TimeLeft(current, round, remaining));
    }
}

public sealed class BombBuyMenuTests : ItemTest
{
    [Fact]
    public void Owned_rifles_and_machine_guns_get_a_tab_each_both_called_rifles_and_a_weapon_not_owned_gets_none()
    {
        // Item 2 is held at level 0, which counts as not owned, so three weapons are left for the
        // tabs and the select buttons.
        Own(Held("9"), Held("14"), Held("19"), Held("2", level: 0));
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        var menu = DefuseBuyMenuCanvas.Build();
        menu.InitCanvas();
        var tabs = menu.Object.GetAllInChildren<DefuseWeaponTabButton>(includeInactive: true);
        Assert.Equal(
            [WeaponTypes.Pistol, WeaponTypes.Rifle, WeaponTypes.Machinegun],
            tabs.Select(tab => tab.CurrentWeaponData!.WeaponType)
        );
        // Rifles and machine guns share a caption, so the tabs are told apart by weapon type
        // above. Single also demands that each tab has just one label with text.
        Assert.Equal(
            ["PISTOL", "RIFLE", "RIFLE"],
            tabs.Select(tab => tab.Object.GetAllInChildren<Label>().Single(label => label.Text != "").Text)
        );
        Assert.Equal(3, menu.Object.GetAllInChildren<DefuseWeaponSelectButton>(includeInactive: true).Count);
    }

    [Fact]
    public void The_buy_button_of_a_bomb_match_shows_and_hides_the_buy_menu_whose_own_button_leads_to_the_shop()
    {
        Own(Held("9"));
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        var shop = DefuseBuyMenuCanvas.Build();
        shop.InitCanvas();
        var menu = BuyMenuCanvas.Build();
        menu.InitCanvas();
        var controls = ControllerCanvas.Build();

        // Both menus exist before the press, so the check can tell which one opens: the general
        // menu does, and the bomb mode's shop stays closed. A second press closes the menu again.
        controls.OnBuyButtonPressed();
        Assert.Equal((true, false), (menu.IsActive, shop.IsActive));
        Assert.Contains(
            "BUY",
            menu.Object.GetAllInChildren<Label>().Select(label => label.PlainText.ToUpperInvariant())
        );
        controls.OnBuyButtonPressed();
        Assert.Equal((false, false), (menu.IsActive, shop.IsActive));
    }

    /// <summary>
    /// The sign stands apart from the size, so −50 must read "- 50" and not "-50". The total is
    /// displayed as passed in, without the change being applied to it.
    /// </summary>
    [Theory]
    [InlineData(-50, "- 50")]
    [InlineData(30, "+ 30")]
    public void A_change_of_money_shows_its_sign_and_size(int change, string shown)
    {
        var money = MoneyCanvas.Build();
        money.UpdateMoneyText(120, change);
        Assert.Equal(["$ 120", shown], money.Object.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
