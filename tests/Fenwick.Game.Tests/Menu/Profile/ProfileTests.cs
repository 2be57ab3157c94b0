/*
 * Checks the rules that turn a player's data into what is shown: statistics and play time as text,
 * names accepted or refused, flags looked up by country, and the profile figure's place and size.
 * The text and name checks call static methods and need no window. The sleeve test writes the flag
 * into the shared local layer and then sends an update event, because the updater reads the flag
 * when placed and afterwards only on events that concern it.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Tests.Menu.Profile;

public sealed class ProfileTests : ItemTest
{
    /// <summary>No deaths count as one, no kills as one, and no result at all is a rate of nothing.</summary>
    [Theory]
    [InlineData(12, 0, 0, 0, 0, "12.00", "0%", "0.00%")]
    [InlineData(0, 5, 0, 1, 3, "0.00", "25%", "0.00%")]
    [InlineData(1234, 1000, 617, 1, 1, "1.23", "50%", "50.00%")]
    [InlineData(3, 1, 1, 5, 3, "3.00", "62%", "33.33%")]
    public void Statistics_divide_safely_and_round_as_shown(
        int kills,
        int deaths,
        int headshots,
        int wins,
        int losses,
        string killDeath,
        string winRate,
        string headshotRate
    )
    {
        // The rows pin the digits: 1234 / 1000 is shown as 1.23, 1 headshot in 3 kills as 33.33%,
        // and 5 wins of 8, which is 62.5%, as 62% and not 63%.
        var record = new PlayerProfileData
        {
            StatisticsKill = kills,
            StatisticsDeath = deaths,
            Headshot = headshots,
            Win = wins,
            Lose = losses,
        };
        Assert.Equal(
            (killDeath, winRate, headshotRate),
            (
                PlayerProfileWindow.KillDeathText(record),
                PlayerProfileWindow.WinRateText(record),
                PlayerProfileWindow.HeadshotText(record)
            )
        );
    }

    /// <summary>
    /// 1.239 gives 1.23 where rounding would give 1.24, and trailing zeros are left out, so 0 is 0H
    /// and 12.5 stays 12.5H.
    /// </summary>
    [Theory]
    [InlineData(1.239f, "1.23H")]
    [InlineData(0f, "0H")]
    [InlineData(12.5f, "12.5H")]
    public void Time_played_is_cut_to_hundredths_of_an_hour(float hours, string shown) =>
        Assert.Equal(shown, PlayerProfileWindow.TimePlayedText(new() { TimePlayed = hours }));

    /// <summary>
    /// Lengths 3 and 10 pass while 2 and 11 are refused. ROOKIE is passed in as the current name
    /// and TAKEN as one in use; a space, an underscore and a letter such as Ä are invalid.
    /// </summary>
    [Theory]
    [InlineData("AB", PlayerNameChange.NameInputValidation.NameCharacterLong)]
    [InlineData("ABCDEFGHIJK", PlayerNameChange.NameInputValidation.NameCharacterLong)]
    [InlineData("ABC", PlayerNameChange.NameInputValidation.Correct)]
    [InlineData("ABCDEFGHIJ", PlayerNameChange.NameInputValidation.Correct)]
    [InlineData("ROOKIE", PlayerNameChange.NameInputValidation.NameCharacterSame)]
    [InlineData("TAKEN", PlayerNameChange.NameInputValidation.NameAlreadyUsed)]
    [InlineData("AB CD", PlayerNameChange.NameInputValidation.NameCharacterInvalid)]
    [InlineData("AB_CD", PlayerNameChange.NameInputValidation.NameCharacterInvalid)]
    [InlineData("ÄBCD", PlayerNameChange.NameInputValidation.NameCharacterInvalid)]
    public void A_name_is_checked_for_length_sameness_taken_names_and_characters_in_that_order(
        string name,
        PlayerNameChange.NameInputValidation expected
    ) => Assert.Equal(expected, PlayerNameChange.ValidateNameInput(name, "ROOKIE", ["TAKEN"]));

    /// <summary>
    /// Cleaning keeps Ä as a letter although validation refuses it, so a cleaned name can still be
    /// turned down.
    /// </summary>
    [Fact]
    public void A_name_input_keeps_letters_and_digits_only() =>
        Assert.Equal("Ab3Ä", PlayerProfileWindow.CleanName("A b_3!\tÄ"));

    [Fact]
    public void The_home_soldier_s_sleeve_follows_the_flag_and_keeps_it_for_a_country_not_offered()
    {
        var layer = PlayfabLocalLayer.Instance;
        var countries = FlagSettings.Instance.CountryFlags;
        var sleeve = new Material { TileProperty = CharacterRig.FlagIndexProperty };
        // The renderer has two materials; index 1 below means the extra one, and the first must
        // stay untouched.
        var patch = new SceneObject("Patch").Add<MeshRenderer>(renderer =>
            (renderer.Material, renderer.ExtraMaterial) = (Material.Default.Copy(), sleeve)
        );
        var updater = new SceneObject("Soldier").Add<MainMenuFlagUpdater>();
        layer.FlagCode = countries[3].Country;
        updater.Place(patch, flagMaterialIndex: 1);
        // The value is 16 plus the flag's place counted from one: index 3 gives 16 + 4 = 20, and
        // the last flag gives 16 + Count.
        Assert.Equal(20, sleeve.GetFloat(CharacterRig.FlagIndexProperty));

        layer.FlagCode = countries[^1].Country;
        // A change of name alone is ignored, so the sleeve still shows the old flag though
        // FlagCode has moved on.
        EventManager.Send(EventLocalLayerDataUpdate.Create(PlayfabLocalLayerUpdateTypes.Name));
        Assert.Equal(20, sleeve.GetFloat(CharacterRig.FlagIndexProperty));
        EventManager.Send(EventLocalLayerDataUpdate.Create(PlayfabLocalLayerUpdateTypes.Flag));
        Assert.Equal(16 + countries.Count, sleeve.GetFloat(CharacterRig.FlagIndexProperty));

        // AQ is not in the list, so the event is heard but the last flag stays.
        layer.FlagCode = CountryCode.AQ;
        EventManager.Send(EventLocalLayerDataUpdate.Create(PlayfabLocalLayerUpdateTypes.NameAndFlag));
        Assert.Equal(16 + countries.Count, sleeve.GetFloat(CharacterRig.FlagIndexProperty));
        Assert.Equal(0, patch.Material.GetFloat(CharacterRig.FlagIndexProperty));
    }

    [Fact]
    public void The_flag_list_opening_at_the_last_flag_scrolls_the_whole_way_down_to_it()
    {
        PlayfabLocalLayer.Instance.FlagCode = FlagSettings.Instance.CountryFlags[^1].Country;
        var list = FlagToggleUIController.Build(400);
        Ui.Screen(0, list.Rect);
        Step(3);
        Runtime.StepFor(0.5f);
        // Without room to scroll, the position would say nothing about reaching the end.
        Assert.True(list.MaxOffset.Y > 0);
        Assert.Equal(0, list.VerticalPosition, 0.01f);
    }

    [Fact]
    public void Flags_are_found_by_code_also_above_127_and_otherwise_fall_back()
    {
        var flags = FlagSettings.Instance;
        var turkey = flags.CountryFlags.Single(entry => entry.Country == CountryCode.TR);
        Assert.Equal(227, (int)CountryCode.TR);
        // 227 does not fit a signed byte, where it would turn into 227 - 256 = -29 and miss the
        // entry.
        Assert.Same(turkey.Flag, flags.GetCountryFlag((byte)227));
        // A country not offered and no country at all get different fallback pictures, but the
        // same first entry as data.
        Assert.Same(flags.DefaultCountryFlag, flags.GetCountryFlag(CountryCode.AQ));
        Assert.Same(flags.NoneDefaultCountryFlag, flags.GetCountryFlag((CountryCode?)null));
        Assert.Equal(flags.CountryFlags[0], flags.GetCountryFlagData(CountryCode.AQ));
        Assert.Equal(flags.CountryFlags[0], flags.GetCountryFlagData(null));
    }

    [Fact]
    public void A_flag_cell_names_its_country_by_code_and_the_cell_of_every_country_by_the_clans_global_text()
    {
        var group = new SceneObject("Flags").Add<ToggleGroup>();
        string Shown(CountryCode country)
        {
            var cell = Template.Build(() => FlagToggleUIItem.Build(124, 112));
            cell.Initialize(new(FlagSettings.Instance.DefaultCountryFlag, country), group);
            return cell.Object.GetInChildren<Label>()!.Text;
        }
        Assert.Equal("TR", Shown(CountryCode.TR));
        // The entry for all countries is a number carried in the country's own type, so the cell
        // must tell it apart before printing a code.
        Assert.Equal(PlayfabClanSettings.Instance.GlobalText.ToString(), Shown((CountryCode)FlagSettings.AllCountries));
    }

    [Fact]
    public void An_accuracy_shows_two_digits_before_the_point_and_nothing_hit_for_no_number()
    {
        Assert.Equal("05.5%", PlayerProfileWindowWeaponItem.AccuracyText(5.5f));
        Assert.Equal("00.0%", PlayerProfileWindowWeaponItem.AccuracyText(float.NaN));
    }

    /// <summary>The figure stands over the middle of its place, and shrinks on a screen taller than its layout.</summary>
    [Theory]
    [InlineData(1920, 1080, 2f)]
    [InlineData(1000, 500, 2 * 0.5f / 0.5625f)]
    public void A_profile_figure_stands_over_its_place_and_shrinks_on_a_screen_taller_than_its_layout(
        float referenceWidth,
        float referenceHeight,
        float scale
    )
    {
        Screen.Resize(1920, 1080);
        var place = Ui.Stack().Size(300, 200).At(Anchor.BottomLeft, 40, 60);
        var figure = ProfileCharacterMono.Build();
        var screen = Ui.Stack(place, figure.Object.Rect.Size(100, 100).At(Anchor.TopRight)).Size(1920, 1080);
        Step();

        // The second row's layout is 500 / 1000 = 0.5 high for its width and the screen 1080 /
        // 1920 = 0.5625, so the scale of 2 shrinks by 0.5 / 0.5625 to about 1.778. In the first
        // row the shapes agree and 2 is kept.
        figure.SetPosition(place, new(referenceWidth, referenceHeight), 2);

        var stand = figure.Object.Rect;
        Assert.Equal(place.WorldPoint(Anchor.Centre), stand.WorldPoint(stand.Pivot));
        Assert.Equal(scale, figure.Transform.LocalScale.X, 3);
        Assert.Same(figure, ProfileCharacterMono.Instance);
        screen.Object.DestroyNow();
    }
}
