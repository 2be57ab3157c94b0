/*
 * Builds menu widgets in code and checks what they show, play or copy. A typical test builds one
 * widget, finds its labels, images or buttons in the object tree and acts on it, then advances the
 * game with Step or Runtime.StepFor so that timers and animations can run before the result is
 * read. The order of acting and stepping is therefore part of what is checked. Strip gives the
 * scrolling tests a laid-out row with its pages, and Perk gives the perk test its catalogue data.
 * Other tests just compare the text or number a function returns.
 */
using System.Globalization;
using Fenwick.Game.Menu.Framework.Popups.Prompts;

namespace Fenwick.Game.Tests.Menu;

public sealed class MenuWidgetTests : ItemTest
{
    /// <summary>
    /// Four segments are built for every case, so a maximum of 3 hides the last one. Level 2 of 4
    /// fills indexes 0 and 1 and marks index 2; at level 4 of 4 there is no next level to mark.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "....", "n...", "vvv.")]
    [InlineData(2, 4, "ff..", "..n.", "vvvv")]
    [InlineData(4, 4, "ffff", "....", "vvvv")]
    public void A_level_bar_fills_the_levels_reached_and_marks_the_next(
        int level,
        int maxLevel,
        string filled,
        string next,
        string visible
    )
    {
        var bar = CustomProgressBar.Build(4);
        bar.Init(level, maxLevel);
        var segments = bar.Transform.Children.Select(child => child.Object).ToList();
        string Pattern(Func<SceneObject, bool> test, char mark) =>
            string.Concat(segments.Select(segment => test(segment) ? mark : '.'));
        // Images are picked by position within a segment, 1 for the fill and 2 for the next mark,
        // so reordering a segment's images breaks this. Passing true also reaches the images of
        // hidden segments.
        Assert.Equal(
            (filled, next, visible),
            (
                Pattern(segment => segment.GetAllInChildren<Image>(true)[1].Enabled, 'f'),
                Pattern(segment => segment.GetAllInChildren<Image>(true)[2].Enabled, 'n'),
                Pattern(segment => segment.ActiveSelf, 'v')
            )
        );
    }

    [Fact]
    public void An_explanation_closes_by_itself_unless_it_was_closed_by_hand()
    {
        var info = InfoButton.Build("FW_Widgets/LeagueInfo");
        var button = info.GetInChildren<Button>()!;
        // The bubble starts closed, so its label is found only by including inactive objects.
        var bubble = info.GetInChildren<Label>(includeInactive: true)!.Transform.Parent!.Object;
        button.Click();
        Runtime.StepFor(4);
        button.Click();
        Assert.False(bubble.ActiveSelf);

        // The first opening's time is up two seconds into the second one, which must not end early.
        button.Click();
        Runtime.StepFor(2);
        Assert.True(bubble.ActiveSelf);
        // Two seconds of this opening are already spent, so this steps to 0.1 seconds past its own
        // closing time.
        Runtime.StepFor(info.autoCloseTime - 2 + 0.1f);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>
    /// When both ends are equal the total is shown, so 2, 2, 5 gives x5. When they differ the range
    /// is shown and the total is ignored, as the 7 is in the second case.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5, "x5")]
    [InlineData(1, 3, 7, "x1-3")]
    [InlineData(0.5f, 1.5f, 0, "x0.5-1.5")]
    public void An_amount_shows_its_range_while_it_is_open(float min, float max, float total, string shown)
    {
        var amount = ContentAmountUpdater.Build();
        amount.UpdateAmount(min, max, total);
        Assert.Equal(shown, amount.Get<Label>()!.Text);
    }

    [Fact]
    public void A_strip_drifts_by_itself_rests_while_held_and_turns_at_its_ends()
    {
        var (scroll, _) = Strip(6);
        var drift = ScrollRectAutoScroller.On(scroll, pixelsPerSecond: 2000, direction: (1, 0), startDelay: 0.2f);
        // Two frames fall within the 0.2 second start delay, so nothing may have moved yet; the
        // 0.3 seconds after them outlast it.
        Step(2);
        Assert.Equal(0, scroll.HorizontalPosition);
        Runtime.StepFor(0.3f);
        var moving = scroll.HorizontalPosition;
        Assert.True(moving > 0);

        Input.FeedKey(Key.MouseLeft, down: true);
        Runtime.StepFor(0.5f);
        Assert.Equal(moving, scroll.HorizontalPosition);
        Input.FeedKey(Key.MouseLeft, down: false);

        // Collects the new direction at each change. The drift starts at 1, so the far end gives
        // -1 and the return to the start gives 1. The 600 frame cap makes a strip that never turns
        // fail instead of looping for ever.
        var turns = new List<int>();
        for (var frame = 0; frame < 600 && turns.Count < 2; frame++)
        {
            var before = drift.Direction.X;
            Step();
            if (drift.Direction.X != before)
                turns.Add(drift.Direction.X);
        }
        Assert.Equal([-1, 1], turns);
    }

    [Fact]
    public void A_snapping_row_brings_the_page_that_is_clicked_to_the_middle()
    {
        var (scroll, pages) = Strip(3);
        var snapping = SpecialScroll.On(scroll);
        Step();
        Assert.Equal(0, scroll.HorizontalPosition);
        // Strip puts no SpecialScrollButton on its pages, so the lookup relies on SpecialScroll.On
        // having been applied first.
        snapping.MoveToTargetButtonNormal(pages[2].Get<SpecialScrollButton>()!);
        Runtime.StepFor(1.5f);
        // The position is a share of the scrollable distance, so the last of three pages sits at
        // 1.
        Assert.Equal((1f, pages[2]), (scroll.HorizontalPosition, snapping.Centred!.Object));
        // No step follows, so the move has to take effect within the call itself.
        snapping.MoveToCenterInstant();
        Assert.Equal(0.25f, scroll.HorizontalPosition, 3);
    }

    [Fact]
    public void A_snapping_row_of_one_page_stays_at_its_start()
    {
        // A single page is as wide as the view, which leaves no distance to scroll. The position
        // must still come out as 0 when that page is asked for.
        var (scroll, pages) = Strip(1);
        var snapping = SpecialScroll.On(scroll);
        Step();
        snapping.MoveToTargetButtonNormal(pages[0].Get<SpecialScrollButton>()!);
        Runtime.StepFor(0.5f);
        Assert.Equal(0, scroll.HorizontalPosition);
    }

    /// <summary>
    /// Despite its name, wordCount acts as a length in characters: "Sergeant Major" is 14, over 12,
    /// so the break comes before "Major". "Ox" has 2 characters, not more than 3, so it stays on
    /// the line. Broken text ends in a space, unbroken text does not.
    /// </summary>
    [Theory]
    [InlineData("Ace", 8, 3, "Ace")]
    [InlineData("Sergeant Major Thistlewood", 12, 3, "Sergeant \nMajor Thistlewood ")]
    [InlineData("Sergeant Thistlewood", 8, 3, "Sergeant \nThistlewood ")]
    [InlineData("Sergeant Ox", 8, 3, "Sergeant Ox")]
    public void A_long_name_breaks_at_a_word_when_the_rest_is_worth_a_line(
        string text,
        int wordCount,
        int lineBreakIfMoreThan,
        string shown
    ) => Assert.Equal(shown, TextShortener.Shorten(text, wordCount, lineBreakIfMoreThan));

    /// <summary>
    /// Only the colour inside the tag changes, at both places it occurs; the visible word "Gold"
    /// stays.
    /// </summary>
    [Fact]
    public void Colour_words_of_a_text_become_the_game_s_colours() =>
        Assert.Equal(
            "<color=#FFB627>Gold</color> and <color=#FFB627>more</color>",
            TextColourReplacer.Replace(
                "<color=gold>Gold</color> and <color=gold>more</color>",
                [new("gold", Palette.Action)]
            )
        );

    [Fact]
    public void A_still_picture_neither_turns_nor_follows_the_pointer_and_stands_nearer()
    {
        var picture = Ui.Stack(Ui.Icon(Icons.Rifle, 100)).Size(200);
        var turning = RotatableUIElement.On(picture, new(0, 90, 0));
        // The child does the turning while the picture itself is moved in depth, so rotation and
        // position are read from different transforms.
        var turned = picture.Transform.Children[0];
        turning.AnimatorActivation = false;
        Runtime.StepFor(1);
        Assert.Equal(
            (false, Quaternion.Identity, RotatableUIElement.STATIC_Z_POSITION_IN_STORE),
            (turning.TakesDrag(Vector2.UnitX), turned.LocalRotation, picture.Transform.LocalPosition.Z)
        );
        turning.AnimatorActivation = true;
        Runtime.StepFor(1);
        Assert.NotEqual(Quaternion.Identity, turned.LocalRotation);
    }

    /// <summary>
    /// Deactivating the countdown must cancel it, and activating it again must start it afresh
    /// without firing at once.
    /// </summary>
    [Fact]
    public void A_countdown_shows_whole_seconds_and_acts_once_after_showing_zero()
    {
        var fired = 0;
        var countdown = TimedBasedActionLoadingHelperUIMono.Build(5, () => fired++);
        var text = countdown.GetInChildren<Label>()!;
        List<string> shown = [];
        for (var frame = 0; frame < 400 && fired == 0; frame++)
        {
            Step();
            // Text is recorded only when it differs from the last entry, so many frames of one
            // number give one entry. The text is read after the step that fires too, so the final
            // "0" is not missed.
            if (shown.Count == 0 || shown[^1] != text.Text)
                shown.Add(text.Text);
        }
        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        Assert.Equal(1, fired);

        countdown.Object.SetActive(false);
        countdown.Object.SetActive(true);
        // Three seconds of five run before it is switched off. The five after that would take a
        // countdown still running past its end, so the count staying at 1 proves it stopped.
        Runtime.StepFor(3);
        countdown.Object.SetActive(false);
        Runtime.StepFor(5);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Terms_fill_each_other_and_a_language_without_a_size_gets_the_default()
    {
        // The parameter's value is itself a term: it is translated to "Network" first, then
        // wrapped in the given brackets and put into the sentence.
        Assert.Equal(
            "Win matches to earn <color=gold>league points</color>. Each league pays more at the end of the (Network).",
            ContentLocalizer.Compose("FW_Widgets/LeagueInfo", [new("season", "FW_Widgets/Network", "(", ")")])
        );
        Assert.Equal(30, LocalizationFontSizeChanger.SizeFor("de", new("", 30), [new("ja", 24), new("ar", 28)]));
    }

    [Fact]
    public void An_information_line_keeps_its_box_while_it_fades_out_and_fits_its_new_words_after()
    {
        var giver = AnimatedInformationGiver.Build(Icons.Hand);
        var (text, box) = (giver.GetInChildren<Label>()!, giver.Rect);
        text.Text = "Drag";
        Ui.Screen(0, giver);
        box.LayOutNow();
        var width = box.Width;
        giver.RunAnimation("Drag the soldier to turn him round");
        // At 0.2 seconds the old words are still fading, so the box must hold its width; by 0.4
        // the new words are in and it fits them. LayOutNow comes before each reading so that Width
        // is current.
        Runtime.StepFor(0.2f);
        box.LayOutNow();
        Assert.Equal(("Drag", false, width), (text.Text, box.FitWidth, box.Width));
        Runtime.StepFor(0.2f);
        box.LayOutNow();
        Assert.Equal(("Drag the soldier to turn him round", true), (text.Text, box.FitWidth));
        Assert.True(box.Width > width);
    }

    /// <summary>
    /// The threshold doubles at 520 dpi but does not shrink at 130, so the value passed in acts as
    /// a minimum.
    /// </summary>
    [Theory]
    [InlineData(520, 10, 20)]
    [InlineData(130, 10, 10)]
    public void A_drag_needs_more_pixels_on_a_denser_screen(float dpi, float threshold, float scaled) =>
        Assert.Equal(scaled, DragTresholdHelper.ScaledThreshold(threshold, dpi));

    [Fact]
    public void A_build_panel_once_destroyed_is_no_longer_the_one_that_is_told_the_account_id()
    {
        GameInfoPanel.Build().Object.DestroyNow();
        Assert.Null(GameInfoPanel.Instance);
    }

    [Fact]
    public void The_build_panel_copies_the_account_id_and_never_the_device_s_secret()
    {
        // With "Rookie" as the id, the panel shows a dash in place of an account id.
        PlayfabDataManager.LocalPlayerPlayfabID = "Rookie";
        var panel = GameInfoPanel.Build();
        Step();
        Assert.Contains(panel.GetAllInChildren<Label>(), label => label.Text == "-");

        PlayfabDataManager.LocalPlayerPlayfabID = PlayerId;
        GameInfoPanel.UpdatePlayfabText(PlayerId);
        panel._CopyIdAndCustomText("my gems are gone");
        // The id stands on both sides of the message, and the uneven spacing around the separators
        // is part of the expected text.
        Assert.Equal($"{PlayerId} || my gems are gone||{PlayerId}", Input.Clipboard);
        Assert.DoesNotContain(Marrow_Library.DeviceUniqueIdentifier, Input.Clipboard);
    }

    [Fact]
    public void The_id_button_copies_the_account_id_and_says_so_for_a_moment()
    {
        PlayfabDataManager.LocalPlayerPlayfabID = PlayerId;
        var copy = ButtonCopyPlayerIdtoClipBoard.Build();
        var mark = copy.GetInChildren<Badge>(includeInactive: true)!.Object;
        copy.GetInChildren<Button>()!.Click();
        Assert.Equal((PlayerId, true), (Input.Clipboard, mark.ActiveSelf));
        Runtime.StepFor(3.1f);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void A_hint_comes_after_a_moment_and_goes_after_its_time()
    {
        var hint = Ui.Text("Drag to turn");
        var holder = Ui.Stack(hint);
        // The holder is off while the timers are attached, so the waiting starts when it is
        // switched on.
        holder.Object.SetActive(false);
        ShowAfterTime.On(holder.Object, hint.Object, 1);
        HideAfterTime.On(hint.Object, 2);
        holder.Object.SetActive(true);
        Assert.False(hint.Object.ActiveSelf);
        Runtime.StepFor(1.1f);
        Assert.True(hint.Object.ActiveSelf);
        // This reaches 3.1 seconds, past the 1 second wait and the 2 seconds of showing.
        Runtime.StepFor(2);
        Assert.False(hint.Object.ActiveSelf);
    }

    /// <summary>
    /// With a limit of 3, perk0 to perk2 are equipped and perk3 is clicked, which leaves perk1 to
    /// perk3. Clicking perk3 again must neither add it twice nor drop another.
    /// </summary>
    [Fact]
    public void A_perk_taken_beyond_the_limit_puts_away_the_oldest()
    {
        var layer = PlayfabLocalLayer.Instance;
        var perks = Enumerable
            .Range(0, InventorySettings.Instance.MaximumPerkCountInMatch + 1)
            .Select(i => new PlayerPerkItem(new($"perk{i}", $"perk{i}", 1), Perk()))
            .ToList();
        // The layer is a shared instance, so perks left in it would upset the count.
        layer.PerksEquipped.Clear();
        layer.PerksEquipped.AddRange(perks[..^1]);
        var cell = LoadoutWindowPerkItemInInventory.Build();
        cell.Init(perks[^1]);
        cell.GetInChildren<Button>(includeInactive: true)!.Click();
        Assert.Equal([.. perks[1..]], layer.PerksEquipped);
        cell.OnClick();
        Assert.Equal([.. perks[1..]], layer.PerksEquipped);
    }

    private static CatalogPerkData Perk() =>
        new("perk", new PerkData { Sprite = Icons.Star, DisplayName = "FW_Widgets/Network" }, null);

    /// <summary>A horizontal list of pages of 400 units in a view of 400.</summary>
    private static (ScrollView Scroll, List<SceneObject> Pages) Strip(int pages)
    {
        // Pages are gathered while the row is being built, so an index in this list is also the
        // page's place in the row.
        List<SceneObject> made = [];
        var scroll = Ui.ScrollRow(
                Ui.Repeat(
                    pages,
                    i => Ui.Stack().Size(400, 200).Named($"Page {i}").AsObject(out var page).With(_ => made.Add(page))
                )
            )
            .Size(400, 200);
        Ui.Screen(0, scroll);
        scroll.Rect.LayOutNow();
        return (scroll, made);
    }

    /// <summary>
    /// Values are held between 0 and 100, and the fill is the value divided by 100: 150 is held at
    /// 100 and fills 1, while 25 fills 0.25.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 1)]
    [InlineData(-5, 0, 0)]
    [InlineData(25, 25, 0.25f)]
    public void A_radial_slider_keeps_its_value_within_its_bounds(float set, float shown, float fill)
    {
        var slider = RadialSlider.Build();
        slider.Value = set;
        Assert.Equal(
            (shown, shown.ToString("n2", CultureInfo.CurrentCulture), fill),
            (slider.Value, slider.TargetText.Text, slider.TargetImage.FillAmount)
        );
    }

    /// <summary>
    /// A real plus becomes %2B, so it cannot be mistaken for a space.
    /// </summary>
    [Fact]
    public void A_support_subject_writes_each_space_as_an_escape_never_a_plus() =>
        Assert.Equal("Support%20For%20Ann%20Lee%2B1", RateUsPanel.MyEscapeURL("Support For Ann Lee+1"));

    [Fact]
    public void Items_that_appear_together_come_in_a_tenth_apart_and_a_root_shown_again_counts_afresh()
    {
        // ToArray fixes the three boxes; a lazy sequence would build new ones at each enumeration,
        // and the components would land on boxes outside the column.
        var items = Enumerable.Range(0, 3).Select(_ => Ui.Box(Palette.Panel).Size(10, 10)).ToArray();
        var root = Ui.Column(items);
        root.Object.SetActive(false);
        root.Object.Add<OrderedAnimationStartRootMono>();
        foreach (var item in items)
            item.Object.Add<OrderedAnimationStartMono>();

        List<string> Shown() => [.. items.Select(item => item.Object.Group.Alpha > 0 ? "x" : ".")];
        for (var showing = 0; showing < 2; showing++)
        {
            root.Object.SetActive(true);
            List<string> seen = [];
            // The 0.05 offset places the readings at 0.15, 0.25, 0.35 and 0.45 seconds, between
            // the tenths at which items start. The second round must read the same, which fails if
            // the order carries on from the first.
            Runtime.StepFor(0.05f);
            for (var tenth = 1; tenth <= 4; tenth++)
            {
                Runtime.StepFor(0.1f);
                seen.Add(string.Concat(Shown()));
            }
            Assert.Equal(["...", "x..", "xx.", "xxx"], seen);
            root.Object.SetActive(false);
        }
    }
}
