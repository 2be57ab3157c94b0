/*
 * Opens the profile window over a running main menu and checks what stands in it and how it takes
 * turns with other windows. The constructor gives the player a starter kit and brings up home; a
 * test then opens a window or popup, steps the game until its contents are built, and reads its
 * children. Going back is checked by which windows exist, and a wait or a request by whether the
 * loading window shows.
 */
namespace Fenwick.Game.Tests.Menu.Profile;

public sealed class ProfileWindowTests : ItemTest
{
    public ProfileWindowTests()
    {
        OwnStarterKit();
        // The canvas view must be in place before InitializeMainMenu brings up home, and the kit
        // before both, so that home opens on a player who owns items.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        // The friends list asks a server, which these tests have none of.
        TakeErrors();
    }

    private static WindowSettings Windows => WindowSettings.Instance;

    /// <summary>
    /// Hidden cells are left out, and the order is that of the window's children, so a position
    /// among the equipped cells serves as the index for ChangeSelectedEquippedItem.
    /// </summary>
    private static PlayfabCatalogItemDataUI[] Cells(PlayerProfileWindow window, ItemDataUIPrefabType type) =>
        [
            .. window
                .GetAllInChildren<PlayfabCatalogItemDataUI>()
                .Where(cell => cell.UIPrefabType == type && cell.Object.ActiveInHierarchy),
        ];

    /// <summary>
    /// Refreshing an open window rebuilds its cells instead of adding to them, and the character's armour and a weapon's
    /// attachments are the pieces of that item, not whatever stands at the same place in the equipped list.
    /// </summary>
    [Fact]
    public void The_cells_are_rebuilt_on_refresh_and_armour_and_attachments_belong_to_the_chosen_item()
    {
        var layer = PlayfabLocalLayer.Instance;
        // The starter vest, worn, so that the character has a piece of armour to show.
        layer.ChangeEquippedArmor(24);
        WindowButton._OpenWindow(WindowTypes.PlayerProfileWindow);
        Step(5);
        var window = Windows.GetWindow<PlayerProfileWindow>()!;
        var equipped = Cells(window, ItemDataUIPrefabType.ProfileWindowEquippedItem).Length;
        Assert.True(equipped > 1);

        // Two refreshes with no step between them: the cells of the first must go too, or the
        // count would grow.
        window.RefreshPlayerProfile();
        window.RefreshPlayerProfile();
        Step(5);
        var cells = Cells(window, ItemDataUIPrefabType.ProfileWindowEquippedItem);
        Assert.Equal(equipped, cells.Length);

        var character = Array.FindIndex(cells, cell => cell.UpgradableItem!.ItemClass == Keys.ItemClass.Character);
        window.ChangeSelectedEquippedItem(character);
        Step(2);
        // Id 0 marks a slot with nothing worn. Both sides are sorted, so only which pieces show
        // matters, and the check that some are worn keeps two empty lists from passing as equal.
        var worn = layer.EquippedArmorIdDic.Values.Where(id => id != 0).Select(id => (int)id).Order().ToArray();
        Assert.NotEmpty(worn);
        Assert.Equal(
            worn,
            Cells(window, ItemDataUIPrefabType.ProfileWindowArmor)
                .Select(cell => ((PlayerArmorItem)cell.UpgradableItem!).ID)
                .Order()
                .ToArray()
        );

        var weapon = Array.FindIndex(
            cells,
            cell => cell.UpgradableItem is PlayerWeaponItem item && item.ActiveAttachments.Any()
        );
        // FindIndex gives -1 when no equipped weapon has an attachment, and the result is used as
        // an index next.
        Assert.True(weapon >= 0);
        var fitted = ((PlayerWeaponItem)cells[weapon].UpgradableItem!).ActiveAttachments.ToArray();
        window.ChangeSelectedEquippedItem(weapon);
        Step(2);
        // Choosing a weapon must clear the armour cells that the character brought up. The
        // attachments below are compared unsorted, so their order counts.
        Assert.Empty(Cells(window, ItemDataUIPrefabType.ProfileWindowArmor));
        Assert.Equal(
            fitted.Select(attachment => attachment.ID),
            Cells(window, ItemDataUIPrefabType.ProfileWindowAttachment).Select(cell => cell.AttachmentItem!.ID)
        );
    }

    /// <summary>The model on the preview's stage, when it is there to be seen.</summary>
    private static RenderViewDataScriptableObject? Previewed(PlayerProfileWindow window) =>
        window.GetInChildren<UI3DRenderRawImage>()?.RenderScene?.GetInChildren<UIRenderViewMono>(includeInactive: true)
            is { Object.ActiveInHierarchy: true } model
            ? model.RenderViewData
            : null;

    [Fact]
    public void The_chosen_item_stands_live_on_the_preview()
    {
        WindowButton._OpenWindow(WindowTypes.PlayerProfileWindow);
        Step(5);
        var window = Windows.GetWindow<PlayerProfileWindow>()!;
        var cells = Cells(window, ItemDataUIPrefabType.ProfileWindowEquippedItem);
        // Going back to 0 catches a preview that changes only once or leaves the earlier model in
        // view.
        foreach (var index in new[] { 0, 1, 0 })
        {
            window.ChangeSelectedEquippedItem(index);
            Step(3);
            Assert.Same(cells[index].UpgradableItem!.RenderViewDataScriptableObject, Previewed(window));
        }
        Assert.Equal(Keys.ItemClass.Character, cells[0].UpgradableItem!.ItemClass);
    }

    [Fact]
    public void Another_player_s_profile_is_waited_for_behind_the_loading_window_even_when_it_is_there_at_once()
    {
        var opened = 0;
        // Counts openings as they happen, because the loading window may have gone again by the
        // time the test looks.
        using var watch = EventManager.Subscribe<EventMainMenuWindowChange>(change =>
        {
            if (change.WindowBase is LoadingWindow && change.WindowState == WindowStates.Openning)
                opened++;
        });
        var profiles = PlayerProfileSettings.Instance;
        profiles.SetIdAndName("", "Kestrel", isAI: true);
        // The profile is filled in before the window opens, so the loading window cannot owe its
        // opening to missing data.
        profiles.CreateFakeProfile(new PlayerProfileData());
        WindowButton._OpenWindow(WindowTypes.PlayerProfileWindow);
        Step(5);
        Assert.False(Windows.GetWindow<PlayerProfileWindow>()!.IsLocalProfile);
        Assert.Equal(1, opened);
        // The loading window lingers a moment before it goes.
        Step(150);
        // Gone and merely hidden both pass. Existence is asked first, so GetWindow is called only
        // for a window that is there.
        Assert.False(Windows.IsWindowExist(WindowTypes.LoadingWindow) && Windows.GetWindow<LoadingWindow>().IsVisible);
    }

    /// <summary>A profile opened from a list takes the list's place, so that its page shows nothing through, and back returns to it.</summary>
    [Fact]
    public void A_profile_opened_over_a_window_closes_it_and_back_returns_to_it()
    {
        WindowButton._OpenWindow(WindowTypes.SettingsWindow);
        Step(3);
        PlayerProfileWindow.Show(PlayfabDataManager.LocalPlayerPlayfabID, "");
        Step(3);
        Assert.True(Windows.IsWindowExist(WindowTypes.PlayerProfileWindow));
        Assert.False(Windows.IsWindowExist(WindowTypes.SettingsWindow));
        // Home is gone as well, so going back has to open the settings again and not just uncover
        // them.
        Assert.False(Windows.IsWindowExist(WindowTypes.MainMenuWindow));

        Windows.CloseWindowsAndGoBack();
        Step(3);
        Assert.True(Windows.IsWindowExist(WindowTypes.SettingsWindow));
        Assert.False(Windows.IsWindowExist(WindowTypes.PlayerProfileWindow));
    }

    [Fact]
    public void The_league_button_opens_the_leagues_in_the_profiles_place_and_back_returns_to_the_profile()
    {
        WindowButton._OpenWindow(WindowTypes.PlayerProfileWindow);
        Step(5);
        // The button is found by its object's name, and Single throws unless exactly one has it.
        Windows
            .GetWindow<PlayerProfileWindow>()!
            .GetAllInChildren<Button>()
            .Single(button => button.Object.Name == "Leagues")
            .Click();
        Step(3);
        Assert.True(Windows.IsWindowExist(WindowTypes.LeagueWindow));
        Assert.False(Windows.IsWindowExist(WindowTypes.PlayerProfileWindow));

        Windows.CloseWindowsAndGoBack();
        Step(3);
        Assert.True(Windows.IsWindowExist(WindowTypes.PlayerProfileWindow));
        // The league road reads the season's milestones, which these tests do not load.
        TakeErrors();
    }

    [Fact]
    public void Confirming_a_refused_name_sends_nothing_and_leaves_the_panel_as_typing_left_it()
    {
        PopupWindow.Show(PlayerNameChange.Popup.PopupData);
        Step(5);
        var panel = Windows.GetWindow<PopupWindow>().GetInChildren<PlayerNameChange>()!;
        // Set without the change handler, so typing has shown no refusal yet. BAD NAME has 8
        // characters, within the length allowed, and only its space makes it invalid.
        panel.GetInChildren<TextField>()!.SetSilently("BAD NAME");
        panel.OnNameChangeButton();
        Step(2);
        var refusal = Loc.Text("FW_Info/NameCharacterInvalid");
        // Confirming must not bring up the refusal text by itself, and the absence of a visible
        // loading window stands for no request having gone out.
        Assert.DoesNotContain(panel.GetAllInChildren<Label>(), label => label.Text == refusal);
        Assert.False(Windows.IsWindowExist(WindowTypes.LoadingWindow) && Windows.GetWindow<LoadingWindow>().IsVisible);
    }
}
