/*
 * Holds ContentCheck and the metadata lookup of title documents against the content folder that is
 * built with the tests. Defined gathers the ids that code knows, and ContentCheck.Run takes them
 * together with a folder. The shipped folder must give no problem, while a temporary copy with one
 * altered fragment must give a problem that names the place. A further test hands CheckArt a few
 * lines of source as text and compares the messages it gets for them. The shipped folder is only
 * read, since each row that alters a file works on its own copy.
 */
using System.Reflection;
using Fenwick.Server.Content;
using Xunit.Abstractions;

namespace Fenwick.Game.Tests.Content;

/// <summary>Holds every file of content/ against the code that reads it.</summary>
public sealed class ContentCheckTests(ITestOutputHelper output) : ItemTest
{
    /// <summary>
    /// Resolved from the folder of the test binaries, so the result does not depend on the
    /// directory the tests are started from.
    /// </summary>
    private static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Builds the ids as content spells them: bare numbers for items, "perk_" and "spray_"
    /// prefixes, and for an attachment its weapon first, so part 5 of weapon 2 becomes "att_2_5".
    /// Default skins are left out, so content that names one counts as naming something undefined.
    /// The registries are read anew at each call.
    /// </summary>
    private static HashSet<string> Defined() =>
        [
            .. Registry.AllWeaponData.Select(item => $"{item.ID}"),
            .. Registry.AllArmorData.Select(item => $"{item.ID}"),
            .. Registry.AllHelmetData.Select(item => $"{item.ID}"),
            .. Registry.AllBootData.Select(item => $"{item.ID}"),
            .. Registry.AllCharacterData.Select(item => $"{item.ID}"),
            .. Registry.AllGloveData.Select(glove => $"{glove.ID}"),
            .. Registry.AllSkinData.Where(skin => !skin.IsDefault).Select(skin => skin.RedDotUniqueId),
            .. Registry.AllGloveSkinData.Select(skin => skin.RedDotUniqueId),
            .. Registry.AllAttachmentData.Select(part => $"att_{part.Weapon.ID}_{part.ID}"),
            .. Registry._perkDataArray.Select(perk => $"perk_{perk.Id}"),
            .. Registry._sprayDataArray.Select(spray => $"spray_{spray.Id}"),
        ];

    /// <summary>The game and the server find the documents that their types read in the metadata, as a search of every type would.</summary>
    [Theory]
    [InlineData(typeof(PlayfabDataManager))]
    [InlineData(typeof(GameContent))]
    public void What_the_types_read_is_found_without_loading_every_type(Type anchor)
    {
        // Sorted by ordinal, because the two searches may find the same declarations in different
        // orders and Assert.Equal compares place by place. Repeats are kept, so a declaration
        // found twice on one side shows up as well.
        static string[] Named(IEnumerable<ReadsTitleDocumentAttribute> declared) =>
            [.. declared.Select(reads => $"{reads.Key} as {reads.Type.FullName}").Order(StringComparer.Ordinal)];

        // The slow but complete way, which loads every type of the assembly. Inherited attributes
        // are not asked for, so a declaration counts once, at the type that bears it.
        var searched = Named(
            anchor.Assembly.GetTypes().SelectMany(type => type.GetCustomAttributes<ReadsTitleDocumentAttribute>(false))
        );
        // Two empty lists would be equal, so without this line the test would pass when neither
        // search finds anything.
        Assert.NotEmpty(searched);
        Assert.Equal(searched, Named(ReadsTitleDocumentAttribute.DeclaredIn(anchor.Assembly)));
    }

    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        // Notes are written to the test output and do not fail the test; a single problem does,
        // and all problems are then listed in the failure message.
        var check = ContentCheck.Run(ShippedFolder, Defined());
        check.Notes.ForEach(output.WriteLine);
        Assert.True(check.Problems.Count == 0, string.Join('\n', check.Problems));
    }

    /// <summary>
    /// Each row gives a file, a fragment of it, its replacement, and two texts that the problem
    /// must contain. Two rows differ from the rest: the BundleId row puts in "2", an id that
    /// weapons.json does have but that is no bundle, and the locale row expects the right spelling,
    /// because the source file named beside it still asks for that key.
    /// </summary>
    [Theory]
    [InlineData(
        "catalog/weapons.json",
        "\"RequiredLeague\": \"League_1\"",
        "\"RequireLeague\": \"League_1\"",
        "\"2\"",
        "\"RequireLeague\""
    )]
    [InlineData(
        "catalog/weapons.json",
        "\"DisplayName\": \"Kestrel\"",
        "\"DisplayNme\": \"Kestrel\"",
        "\"2\"",
        "'DisplayNme'"
    )]
    [InlineData("catalog/weapons.json", "\"From\": 205, \"Growth\"", "\"From\": 205, \"Grow\"", "\"9\"", "\"Grow\"")]
    [InlineData(
        "title/chests.json",
        "\"ItemId\": \"RiflePoint\"",
        "\"ItemId\": \"RiflePiont\"",
        "\"v0.500_ContainerContentSettings_1\"",
        "\"RiflePiont\" at \"SpinContent.daily_spin_bronze1[4].ItemId\""
    )]
    [InlineData("catalog/supplies.json", "\"9\": 1, \"19\": 1", "\"99\": 1, \"19\": 1", "\"InitialPlayer\"", "\"99\"")]
    [InlineData(
        "title/leagues.json",
        "\"leagueWinPointIncrease\"",
        "\"leagueWinPointIncrese\"",
        "\"v0.510_LeagueSettings_1\"",
        "\"League_0.leagueWinPointIncrese\""
    )]
    [InlineData(
        "title/offers.json",
        "MonetizationSettings_1",
        "MonetisationSettings_1",
        "\"v0.700_MonetisationSettings_1\"",
        "nothing reads"
    )]
    [InlineData(
        "title/offers.json",
        "\"BundleId\": \"starter_pack\"",
        "\"BundleId\": \"2\"",
        "\"v0.700_MonetizationSettings_1\"",
        "\"2\" at \"OfferArray[3].BundleId\""
    )]
    [InlineData("news/welcome.json", "\"Body\"", "\"Bdy\"", "news", "Bdy")]
    [InlineData("bindings.json", "\"invertMouseY\"", "\"invertMouse\"", "key bindings", "invertMouse")]
    [InlineData("bindings.json", "\"Crouch\": [", "\"Couch\": [", "key bindings", "\"Couch\"")]
    [InlineData(
        "locales/en/account.json",
        "\"FW_Account/Level\"",
        "\"FW_Account/Levle\"",
        "PlayerAccountDetailsUIItem.cs",
        "\"FW_Account/Level\""
    )]
    public void A_typo_in_a_copy_is_named_by_its_file_its_entry_and_its_key(
        string file,
        string written,
        string typo,
        string entry,
        string key
    )
    {
        // Each row gets a folder with a unique name, so rows cannot disturb each other or the
        // shipped files.
        var copy = Directory.CreateTempSubdirectory("content-");
        try
        {
            CopyFolder(ShippedFolder, copy.FullName);
            var path = Path.Combine(copy.FullName, file);
            var text = File.ReadAllText(path);
            // Replace does nothing when the fragment is absent. This line makes a row that no
            // longer matches the shipped text fail here, and not later as if the check had missed
            // a typo.
            Assert.Contains(written, text);
            File.WriteAllText(path, text.Replace(written, typo));

            var problems = ContentCheck.Run(copy.FullName, Defined()).Problems;

            // Problems in locales are looked for by the folder of the language, not by the single
            // file in it.
            var named = file.StartsWith("locales/", StringComparison.Ordinal) ? "locales/en" : file;
            // One and the same problem must hold all three texts. Other problems may stand beside
            // it, since one typo can break more than one rule.
            Assert.True(
                problems.Any(problem => problem.Contains(named) && problem.Contains(entry) && problem.Contains(key)),
                string.Join('\n', problems)
            );
        }
        finally
        {
            // Stands in the finally block so that the copy goes even when an assertion fails.
            copy.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_sound_an_address_or_a_parameter_that_code_mistypes_is_named_with_its_place()
    {
        string[] probe =
        [
            "Sounds.PlayOneShot(\"event:/ui/click\");",
            "Sounds.PlayOneShot(\"event:/ui/clik\");",
            "SoundPlayer.Sound = AudioComponent.Of(\"music/lobby\");",
            "AssetLibrary.Instantiate(\"effect/explosoin\");",
            "var made = AssetLibrary.Get<AnimatorGraph>($\"animator/menu/{key}\");",
            "var gone = AssetLibrary.Get<AnimatorGraph>($\"animator/missing/{key}\");",
            "_animator.SetTrigger(\"Shooot\");",
            "animator.SetBool(\"ads_on\", true);",
        ];

        // Only messages about the probe are compared; anything else that CheckArt reports does not
        // matter here.
        var problems = ContentCheck
            .CheckArt(("Probe.cs", probe))
            .Where(problem => problem.StartsWith("Probe.cs", StringComparison.Ordinal));

        // An interpolated address is judged although the value of its hole is unknown:
        // "animator/menu/{key}" passes, "animator/missing/{key}" does not, and the message repeats
        // the hole as written.
        Assert.Equal(
            [
                "Probe.cs:2: the sound \"event:/ui/clik\" is not in the sound library.",
                "Probe.cs:3: the sound \"music/lobby\" is not in the sound library.",
                "Probe.cs:4: nothing is registered at \"effect/explosoin\".",
                "Probe.cs:6: nothing is registered at \"animator/missing/{key}\".",
                "Probe.cs:7: no animator controller reads the parameter \"Shooot\".",
            ],
            problems
        );
    }

    /// <summary>
    /// Makes the folders first, because File.Copy does not create a missing one. The root of the
    /// target must already exist, and a file already there would make the copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
