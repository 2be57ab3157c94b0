/*
 * Checks small menu widgets by what a player would see: texts, pictures, positions, brightness and
 * which objects are active. The constructor opens home and gives the player some items. Tests then
 * find a widget on the stage by type or object name, or build one on a bare screen, act on it by a
 * click or fed input, and step before they read the result. Step counts frames and Runtime.StepFor
 * counts seconds. Stored preferences, remote values and player data are set before the widget that
 * reads them is opened or switched on.
 */
namespace Fenwick.Game.Tests.Menu;

/// <summary>The small widgets of the menu, each in the screen where a player meets it.</summary>
public sealed class MenuWidgetPlacesTests : ItemTest
{
    public MenuWidgetPlacesTests()
    {
        // The canvas prefab goes into the template before the main menu is opened with it.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"), Held("19"), Held("65"), Held("22", uses: 6));
        Step(3);
    }

    /// <summary>
    /// Single fails when two such views are alive at once, so a test cannot read the wrong one.
    /// Views already destroyed are left out of the count.
    /// </summary>
    private static T Shown<T>()
        where T : PopupRenderViewMono => Stage.FindAll<T>().Single(view => !view.IsDestroyed);

    /// <summary>
    /// Labels under a hidden parent are skipped, so a note that has not opened adds no words.
    /// </summary>
    private static string[] Texts(Component view) =>
        [
            .. view.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInHierarchy)
                .Select(label => label.PlainText),
        ];

    [Fact]
    public void Homes_turn_hint_fades_its_words_in_once_it_shows()
    {
        // The hint starts out inactive, so an ordinary search would miss it.
        var hint = Stage.FindAll<AnimatedInformationGiver>(includeInactive: true).Single();
        var words = hint.GetInChildren<Label>()!;
        Assert.False(hint.Object.ActiveInHierarchy);
        Assert.Equal("", words.Text);

        Runtime.StepFor(1.6f);
        Assert.True(hint.Object.ActiveInHierarchy);
        // The hint is up by 1.6 s and its words are complete and opaque 0.7 s later.
        Runtime.StepFor(0.7f);
        Assert.Equal(Loc.Text("FW_Widgets/TurnHint"), words.Text);
        Assert.Equal(1, hint.Object.Group.Alpha);
    }

    /// <summary>The hint stands clear above the chest strip, which the soldier's feet lie behind on a wide screen.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Homes_turn_hint_stands_clear_of_the_chest_strip(int width, int height)
    {
        Screen.Resize(width, height);
        Step(3);
        var hint = Stage.FindAll<AnimatedInformationGiver>(includeInactive: true).Single();
        var strip = Stage.FindAll<UiRect>().Single(rect => rect.Object.Name == "Chest strip");
        // This is longer than the 2.3 s the hint needs to show and fade in.
        Runtime.StepFor(2.5f);

        Assert.True(hint.Object.ActiveInHierarchy);
        // Screen heights grow upward, so the hint's lower edge is compared with the strip's upper
        // edge.
        Assert.True(hint.Rect.OnScreen.Y > strip.OnScreen.YMax, $"{hint.Rect.OnScreen} runs into {strip.OnScreen}");
    }

    /// <summary>A new player's home, locks and all, at the size a player's window starts with and at full height.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Homes_entries_fit_between_the_player_card_and_quit_without_scrolling(int width, int height)
    {
        Screen.Resize(width, height);
        Step(3);
        UiRect Named(string name) => Stage.FindAll<UiRect>().Single(rect => rect.Object.Name == name);
        var (settings, quit) = (Named("FW_Settings/Title button"), Named("FW_Menu/Quit button"));
        var column = settings.Object.GetInParent<ScrollView>()!;
        // An offset limit of zero means that the column's content is no taller than its view, so
        // there is nothing to scroll.
        Assert.Equal(0, column.MaxOffset.Y);
        Assert.True(Pointer.CanReach(settings));
        Assert.True(column.Rect.OnScreen.Y >= quit.OnScreen.YMax, $"{column.Rect.OnScreen} runs into {quit.OnScreen}");
    }

    [Fact]
    public void Home_s_premium_button_puts_what_premium_brings_in_place_of_the_popup_on_screen()
    {
        var premium = Stage.FindAll<Button>().Single(button => button.Object.Name == "Premium button");
        // Reach is checked before the notice goes up. The click later is called on the button
        // itself and not fed through the pointer.
        Assert.True(Pointer.CanReach(premium.Rect));
        PopupWindow.Show(new PopupData { PopupName = "notice", Prefab = PopupRenderViewMono.BuildOneButton });
        Step(2);
        premium.Click();
        Step(3);

        Assert.Same(PopupSettings.Instance.SubscriptionPopup!.PopupData, PopupWindow.Current!.CurrentPopupData);
        // An empty queue shows that the notice was replaced and is not waiting behind the premium
        // popup.
        Assert.Empty(PopupWindow.Current.CurrentPopupDataList);
        Assert.Equal(SubscriptionCardType.MainMenu, BusinessAnalytics.CurrentSubscriptionCardType);
    }

    [Fact]
    public void Premium_names_the_subscribers_weapons_and_skin_as_the_catalog_names_them()
    {
        PopupWindow.Show(PopupSettings.Instance.SubscriptionPopup!.PopupData);
        Step(2);
        // The labels are picked by the component that names a weapon or skin, so other texts in
        // the popup may change freely. Their order matters: rifle, pistol, skin, the same as for
        // the pictures below.
        var texts = Shown<PopupRenderViewMono>()
            .GetAllInChildren<Label>()
            .Where(label => label.Get<SelectedWeaponName>() is not null || label.Get<SelectedSkinName>() is not null)
            .Select(label => label.Text);
        Assert.Equal(
            [
                $"{CatalogWeaponData.GetCatalogWeaponData(18).CatalogDisplayName} rifle",
                $"{CatalogWeaponData.GetCatalogWeaponData(5).CatalogDisplayName} pistol",
                $"{Registry.GetSkin(9, 11).DisplayName} skin for the Harrier",
            ],
            texts
        );
        var pictures = Shown<PopupRenderViewMono>().GetAllInChildren<AutoSpriteRenderViewMono>();
        Assert.Equal(
            [
                Registry.GetWeapon(18)!.AdressableRender,
                Registry.GetWeapon(5)!.AdressableRender,
                Registry.GetSkin(9, 11).AdressableRender,
            ],
            pictures.Select(picture => picture._reference)
        );
        // The references alone would not prove that anything is drawn, so each picture must also
        // have received its sprite.
        Assert.All(pictures, picture => Assert.NotNull(picture._imageTarget.Sprite));
    }

    [Theory]
    [InlineData(CurrencyTypes.HardCurrency, 1234, "1,234")]
    [InlineData(CurrencyTypes.SoftCurrency, 56, "56")]
    public void The_shortage_popup_shows_what_the_player_holds_of_that_currency_alone(
        CurrencyTypes currency,
        int held,
        string shown
    )
    {
        PlayfabLocalLayer.Instance.PlayerCurrencies[currency] = held;
        var popups = PopupSettings.Instance;
        // The price is written into a copy, so the popup data shared through the settings stays as
        // it was.
        var popup = (
            currency == CurrencyTypes.HardCurrency ? popups.CurrencyStorePopupHC : popups.CurrencyStorePopupSC
        )!.PopupData.ShallowCopy();
        // The price is 1000 above what is held, for example 2234 against 1234, so the player is
        // short in both rows.
        popup.ItemData = new PriceAndCurrency(currency, held + 1000);
        PopupWindow.Show(popup);
        Step(2);
        var balances = Shown<PopupRenderViewMonoInsufficentCurrency>()
            .GetAllInChildren<PlayerCurrencyUIMono>()
            .Where(balance => balance.Object.ActiveInHierarchy)
            .ToArray();
        // Assert.Single returns the one visible balance and fails if the other currency shows as
        // well.
        Assert.Equal(shown, Assert.Single(balances).Get<Label>()!.Text);
    }

    [Fact]
    public void The_win_keys_note_names_the_most_that_wait()
    {
        var keys = TimedItemsSettings.Instance.GetTimedItemData(Keys.TimedItemData.WinChestKeyId)!;
        // Both limits are 3, so the note's number does not tell which of them it reads.
        keys.TitleData = new()
        {
            CatalogItemId = Keys.TimedItemData.WinChestKeyId,
            MaximumCharge = 3,
            SubMaximumCharge = 3,
        };
        var tile = TimedUIItem_MainMenuWinKey.Build(Keys.TimedItemData.WinChestKeyId);
        Step(2);
        tile.InfoButton.Click();
        Step();
        Assert.Contains("Up to 3 wait for you.", Texts(tile));
    }

    [Fact]
    public void A_locked_deal_says_which_level_opens_it_until_the_next_press()
    {
        PlayfabLocalLayer.Instance.Level = 2;
        var cell = DailyOfferUIItem.Build();
        // The deal opens at level 8 and the player stands at 2, which keeps it locked.
        cell.Initialize(8, false, new() { ItemId = "Currency_SC", ItemCount = 500 }, 0);
        Step();
        var note = cell.GetInChildren<LockReasonPopupLevelComponent>(includeInactive: true)!;
        Assert.False(note.Object.ActiveSelf);
        cell.GetAllInChildren<Button>().Single(button => button.Object.ActiveInHierarchy).Click();
        Step();
        Assert.True(note.isOpened);
        Assert.Equal("Locked: reach level 8 to open this deal.", note.ContentDescriptionText.PlainText);
        // The pointer goes far from the cell before the press, and the note has ten frames to go
        // away.
        Input.FeedPointer(new(1900, 1000));
        Input.FeedKey(Key.MouseLeft, down: true);
        Step();
        Input.FeedKey(Key.MouseLeft, down: false);
        Step(10);
        Assert.False(note.Object.ActiveSelf);
    }

    [Fact]
    public void The_scrap_chip_explains_scrap_in_a_toast_at_most_once_in_two_seconds()
    {
        // The chip may be hidden at home, so it is searched for among inactive objects and
        // switched on by hand.
        var chip = TopBar.Instance.GetInChildren<UIOverlayMessageItemButton>(includeInactive: true)!.Get<Button>()!;
        chip.Object.SetActive(true);
        Step();
        var before = UIOverlayMessageItem.ActiveMessageCount;
        chip.Click();
        chip.Click();
        Step();
        // Both clicks fall in the same frame and give one toast. The count is taken against the
        // earlier one, as other toasts may be up.
        Assert.Equal(before + 1, UIOverlayMessageItem.ActiveMessageCount);
        Assert.Contains(
            Stage.FindAll<UIOverlayMessageItem>().SelectMany(toast => Texts(toast)),
            text => text.Contains("tokens", StringComparison.Ordinal)
        );
        // At sixty frames a second this is about 2.2 s, just past the two seconds in which a
        // repeat is ignored.
        Step(130);
        chip.Click();
        Step();
        Assert.Equal(before + 2, UIOverlayMessageItem.ActiveMessageCount);
    }

    [Fact]
    public void Play_breathes_along_its_edge_at_home()
    {
        WindowSettings.Instance.OpenWindow(WindowTypes.MainMenuWindow);
        Step(2);
        var breath = Stage.FindAll<ImageAlphaAnimationUIMono>().Single(pulse => pulse.Object.Name == "Play breath");
        List<float> seen = [];
        // Four seconds give the breath time to come near both ends of its swing, so the lowest and
        // highest values seen can be checked against narrow ranges.
        for (var frame = 0; frame < 240; frame++)
        {
            Step();
            seen.Add(breath._target!.Alpha);
        }
        Assert.InRange(seen.Min(), 0.09f, 0.2f);
        Assert.InRange(seen.Max(), 0.7f, 0.81f);
    }

    /// <summary>
    /// Home's breath along Play, the free chest's swell, the pass's logo and a slow turn, started on frames of their own,
    /// move on the same frames, twenty a second, and leave the frames between unchanged.
    /// </summary>
    [Fact]
    public void Slow_idle_motions_move_on_together_on_a_shared_beat()
    {
        var breath = Ui.Box(Palette.Panel);
        breath.Object.Add(
            new ImageAlphaAnimationUIMono
            {
                _lerpSpeed = 0.7f,
                _startAlpha = 0.8f,
                _endAlpha = 0.1f,
            }
        );
        // The steps between the set-ups start the motions on different frames, so moving together
        // later cannot come from a shared start.
        Step();
        var swell = Ui.Icon(Icons.Chest, 72).Pulses();
        Step();
        var rays = Ui.Box(Palette.Action, Shapes.Rays).Size(1400).Spins(8);
        Prefs.Plain.SetInt(FenwickPassWindowButton.SeenKey, 1);
        var entry = Ui.Button("FW_EventPass/Title", null);
        Ui.Screen(0).Holding(entry, breath, swell, rays);
        FenwickPassWindowButton.On(entry);
        var pass = entry.Object.Get<FenwickPassWindowButton>()!;
        pass.PlayLogoAnimation(true);
        // Each function returns a boxed value, and Equals compares it by content, so even a tiny
        // change counts as a move.
        Func<object>[] looks =
        [
            () => breath.Alpha,
            () => swell.Transform.LocalScale,
            () => rays.Transform.LocalRotation,
            () => pass._logoTransform!.LocalScale,
        ];
        var before = looks.Select(look => look()).ToArray();
        var moved = looks.Select(_ => new List<int>()).ToArray();
        // Sixty frames are one second, in which a beat of twenty a second falls about twenty
        // times.
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            for (var i = 0; i < looks.Length; i++)
            {
                var now = looks[i]();
                if (!now.Equals(before[i]))
                    moved[i].Add(frame);
                before[i] = now;
            }
        }
        // The turn moves on at every beat; the others may stand still for one where they turn back.
        var beats = moved[2].ToHashSet();
        // One beat more or less depends on where the second begins within the beat.
        Assert.InRange(beats.Count, 19, 21);
        Assert.All(moved, frames => Assert.InRange(frames.Count, 15, 21));
        // The first argument is the larger set: a motion may miss a beat, but it must not move on
        // a frame the turn does not.
        Assert.All(moved, frames => Assert.Subset(beats, frames.ToHashSet()));
    }

    [Fact]
    public void An_empty_list_offers_to_found_a_clan_and_the_offer_shows_that_panel_and_lights_while_it_does()
    {
        WindowButton._OpenWindow(WindowTypes.ClanWindow);
        Step(3);
        var window = WindowSettings.Instance.GetWindow<ClanWindow>();
        var browse = window.GetInChildren<ClanBrowseWindowPanel>(includeInactive: true)!;
        var create = window.GetInChildren<ClanCreateWindowPanel>(includeInactive: true)!;
        browse.ActivateWindowPanel();
        // Feeding an empty list directly brings up the shortcut without depending on which clans a
        // search would give.
        browse.OrderAndUpdateDataToScroll([]);
        Step();
        Assert.True(browse.CreateShortcut.Object.ActiveInHierarchy);
        Assert.False(browse.CreateShortcutShown.ActiveSelf);

        browse.CreateShortcut.Click();
        Step();
        Assert.Equal((false, true), (browse.Object.ActiveSelf, create.Object.ActiveSelf));
        // ActiveSelf reads the object's own switch and not its parents', so the light can be
        // checked even though the browse panel is now hidden.
        Assert.True(browse.CreateShortcutShown.ActiveSelf);
        browse.ActivateWindowPanel();
        // No step comes before this check, so going back to the list must put the light out inside
        // the call.
        Assert.False(browse.CreateShortcutShown.ActiveSelf);
    }

    [Fact]
    public void The_result_band_of_a_finished_match_plays_its_four_lights_one_after_another()
    {
        var band = Ui.Fade(Palette.Action, Anchor.Bottom).Size(1920, 360);
        MatchRewardWindow.StageLights(band);
        var lights = band.Get<LightUIController>()!;
        List<int> brightest = [];
        for (var second = 0; second < 4; second++)
        {
            Step(60);
            // Each light is paired with its index, and the index of the one with the highest alpha
            // at the end of that second is kept.
            brightest.Add(lights.Lights.Index().MaxBy(light => light.Item.Alpha).Index);
        }
        Assert.Equal([0, 1, 2, 3], brightest);
        // Even the brightest light stays at a quarter or below.
        Assert.All(lights.Lights, light => Assert.InRange(light.Alpha, 0, 0.25f));
    }

    [Theory]
    [InlineData("0", 8)]
    [InlineData("1", 28)]
    public void A_remote_value_sets_the_quick_play_card_apart_from_play_and_the_column_keeps_it_there(
        string place,
        float gap
    )
    {
        var test = Stage.FindAll<ABTest_RectTransform>().Single();
        var card = test._targetRect;
        RemoteValues.All["home_quick_play_place"] = place;
        // The value is in place before the object goes off and on again, so that the new
        // activation works with it.
        test.Object.SetActive(false);
        test.Object.SetActive(true);
        Step(3);
        var play = Stage.FindAll<Button>().Single(button => button.Object.Name == "Play button").Rect;
        Assert.True(card.Object.ActiveInHierarchy);
        // The gap is measured in pixels and divided by Play's drawn scale, so the result does not
        // depend on the window size. If Play were drawn at half size, 4 pixels would count as 8
        // units.
        var pixelsPerUnit = play.OnScreen.Height / play.Height;
        Assert.Equal(gap, (card.OnScreen.Y - play.OnScreen.YMax) / pixelsPerUnit, 1);
        // The remote values are shared, so the key is taken out again for later tests.
        RemoteValues.All.Remove("home_quick_play_place");
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that widgets can see both edges of the
    /// click.
    /// </summary>
    private static void Press(Vector2 pixel)
    {
        Input.FeedPointer(pixel);
        Input.FeedKey(Key.MouseLeft, down: true);
        Step();
        Input.FeedKey(Key.MouseLeft, down: false);
        Step();
    }

    [Fact]
    public void An_info_bubble_opens_on_its_button_and_closes_at_the_next_release_anywhere()
    {
        var info = Template.Under(Ui.Screen(900).Transform, () => InfoButton.Build("FW_Widgets/TurnHint"));
        Step(2);
        var bubble = info.GetInChildren<InfoBubbleHelper>(includeInactive: true)!.Object;
        Press(info.GetInChildren<Button>()!.Rect.OnScreen.Centre);
        // The opening press has its release inside Press, so this also shows that the bubble does
        // not close on the release that opened it.
        Assert.True(bubble.ActiveSelf);
        Step(3);
        Assert.True(bubble.ActiveSelf);

        // This point is away from the button, so the closing does not depend on pressing the
        // button again.
        Press(new(40, 40));
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_chats_lines_gives_its_field_the_keyboard()
    {
        var chat = Template.Under(
            Ui.Screen(900).Transform,
            () => NetworkChatUIController.Build("FW_Hud/ChatPlaceholder", 400)
        );
        Step(2);
        Assert.False(chat.InputField!.IsFocused);

        // The press lands in the middle of the message list and not on the field, which must take
        // the focus all the same.
        Press(chat.Scroller.Rect.OnScreen.Centre);
        Assert.True(chat.InputField.IsFocused);
    }

    [Fact]
    public void The_league_up_title_glows_and_fades_by_turns()
    {
        var title = Ui.Title("FW_League/LeagueUp");
        TextMeshMaterialApplier.On(title, Palette.Action);
        List<float> widths = [];
        for (var second = 0; second < 4; second++)
        {
            Runtime.StepFor(1);
            // The width is read once a second and rounded, so a reading slightly off either end
            // still counts as 6 or 0.
            widths.Add(MathF.Round(title.OutlineWidth));
        }
        Assert.Equal([6f, 0f, 6f, 0f], widths);
    }

    [Fact]
    public void Each_opening_of_a_changing_picture_shows_the_next_one_in_turn()
    {
        Sprite[] pictures = [Icons.Rifle, Icons.Sniper, Icons.Shotgun];
        // The image starts with a picture from outside the list, so each picture recorded must
        // have come from the turn.
        var image = Ui.Icon(Icons.Pistol);
        RandomSprite.On(image, "picture_turn", pictures);
        List<Sprite?> shown = [];
        for (var opening = 0; opening < 4; opening++)
        {
            image.Object.SetActive(false);
            image.Object.SetActive(true);
            shown.Add(image.Sprite);
        }
        // The first opening shows the second picture, and after the last one the turn wraps round
        // to the first. The sprite is read with no step in between, so switching the object on
        // must change it at once.
        Assert.Equal([Icons.Sniper, Icons.Shotgun, Icons.Rifle, Icons.Sniper], shown);
    }
}
