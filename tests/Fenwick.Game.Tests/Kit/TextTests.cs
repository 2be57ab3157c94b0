/*
 * Checks how text is read, laid out, painted and translated. The markup tests call RichText
 * directly, while the layout tests put labels on a screen and measure the painted corners. The
 * language tests write small language folders to a temporary directory, point Loc.Folder at it and
 * delete it at the end. Labels are read again only after a Runtime.Step.
 */
using CsCheck;

namespace Fenwick.Game.Tests.Kit;

public sealed class TextTests
{
    public TextTests() => Runtime.Reset();

    /// <summary>
    /// Tag names are read in either case, and a closing tag without an opening one vanishes. A lone
    /// "&lt;" and a tag whose value can't be read, such as "&lt;color=nope&gt;", stay as text.
    /// </summary>
    [Theory]
    [InlineData("<COLOR=#FF0000>a</Color><#00FF0080>b</color><SIZE=60%>c</SIZE>", "abc")]
    [InlineData("<SUBS>Rook</> <voffset=0.22em>x", "Rook x")]
    [InlineData("HARRIER<voffset=0.22em><SIZE=50%> [RIFLE] </SIZE></align></voffset>", "HARRIER [RIFLE] ")]
    [InlineData("</color></>a < b > c <color=nope><size=>", "a < b > c <color=nope><size=>")]
    public void Known_tags_are_read_and_the_rest_is_text(string text, string shown) =>
        Assert.Equal(shown, RichText.Strip(text));

    /// <summary>
    /// The second text holds its own closing noparse tag, so merely wrapping a player's text in a
    /// noparse pair would let the bold tag after it take effect.
    /// </summary>
    [Theory]
    [InlineData("<size=800%>big")]
    [InlineData("</noparse><b><noparse><<>")]
    public void A_players_text_shows_as_written(string text)
    {
        Assert.Equal(text, RichText.Strip($"<color=red>{RichText.Escape(text)}</color>"));
        Assert.Equal(text, Ui.PlayerText(text).PlainText);
    }

    [Fact]
    public void No_text_makes_a_label_throw()
    {
        Ui.Screen(
            0,
            Ui.Paragraph().Size(300, 90).As(out var wrapped),
            Ui.Text().Size(40, 10).Outlined().As(out var line)
        );
        // The pieces are harmless or broken by themselves and can form new tags when joined, such
        // as "<#12" followed by ">". Among them are half of a surrogate pair, a combining accent
        // with no letter before it, and sizes far out of range.
        string[] pieces =
        [
            "<",
            ">",
            "</>",
            "<b>",
            "<size=1e9>",
            "<size=-99>",
            "<SUBS>",
            "<noparse>",
            "<#12",
            "\0",
            "\n",
            "\r",
            " ",
            "\uD83D",
            "🔥",
            "🇹🇷",
            "مرحبا",
            "\u0301",
            "1.5",
            "fi",
        ];
        // Up to 30 pieces are joined for each of 200 samples. One thread is used because every
        // sample writes to the same two labels and paints the same screen.
        Gen.Int[0, pieces.Length - 1]
            .Array[0, 30]
            .Select(picks => string.Concat(picks.Select(pick => pieces[pick])))
            .Sample(Show, iter: 200, threads: 1);
        Show(new string('W', 10_000));

        // There is nothing to assert: an exception from setting the text or from painting it fails
        // the test.
        void Show(string text)
        {
            wrapped.Text = line.Text = text;
            InterfacePainter.Paint();
        }
    }

    [Fact]
    public void Arabic_is_joined_and_runs_right_to_left_around_its_numbers()
    {
        // Joined letters are narrower than separate ones, so three take less than 2.5 times the
        // width of one.
        Assert.True(Ui.Text("ببب").PreferredWidth < Ui.Text("ب").PreferredWidth * 2.5f);

        Ui.Screen(0, Ui.Text("<#FF0000>باب</color> <#00FF00>1</color><#0000FF>2</color>"));
        var corners = InterfacePainter.Paint().Vertices.ToArray();
        // Each part has its own pure colour, so a full channel tells whose corners are averaged.
        // From left to right the order must be 1, 2 and then the word: the line runs right to
        // left, but the digits of a number do not.
        float Middle(Func<InterfaceVertex, bool> which) => corners.Where(which).Average(corner => corner.X);
        Assert.True(Middle(corner => corner.G == 255) < Middle(corner => corner.B == 255));
        Assert.True(Middle(corner => corner.B == 255) < Middle(corner => corner.R == 255));
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.5f, true)]
    public void Text_shrinks_before_it_is_cut_off(float room, bool cut)
    {
        var label = Ui.Text("Team deathmatch");
        Ui.Screen(0, label.Width(label.PreferredWidth * room));
        // At 0.8 of its width the text still fits by shrinking. At half it can't shrink far
        // enough, and the layout check reports it.
        Assert.Equal(cut, LayoutCheck.Problems().Count > 0);
        Assert.All(
            InterfacePainter.Paint().Vertices.ToArray(),
            corner => Assert.True(corner.X <= label.Rect.OnScreen.XMax + 4)
        );
    }

    [Fact]
    public void Labels_follow_the_language_and_fall_back_to_English()
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("en").FullName, "a.json"),
            """{"FW_Play": "Play", "FW_Hit": "{a} hit {b}"}"""
        );
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("tr").FullName, "a.json"),
            """{"Language/Name": "Turkish", "FW_Play": "Oyna"}"""
        );
        Loc.Folder = folder.FullName;
        var label = Ui.Text("FW_Play");
        Assert.Equal("Play", label.Text);

        // The language is chosen by the name given in its file, not by its folder. The path
        // refused next must leave Turkish in force, as the label shows after the step.
        Assert.True(Loc.SetLanguage("Turkish"));
        Assert.False(Loc.SetLanguage("../tr"));
        Runtime.Step();

        Assert.Equal("Oyna", label.Text);
        // Turkish lacks this term, so the English one is used. The value put in for {a} is itself
        // "{b}" and must stay: replacing one name after the other would give "2 hit 2".
        Assert.Equal("{b} hit 2", Loc.Text("FW_Hit", ("a", "{b}"), ("b", 2)));
        Assert.Null(Loc.Get("FW_Nothing"));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false, false, TextAlign.Left, false)]
    [InlineData(true, false, TextAlign.Right, true)]
    [InlineData(true, true, TextAlign.Right, false)]
    public void A_text_takes_the_side_and_the_direction_of_a_right_to_left_language_unless_told_to_keep_left_to_right(
        bool rightToLeftLanguage,
        bool keepLeftToRight,
        TextAlign align,
        bool rightToLeft
    )
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("en").FullName, "a.json"), """{"FW_Go": "Go!"}""");
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("ar").FullName, "a.json"),
            """{"Language/Name": "Arabic", "Language/Direction": "rtl", "FW_Go": "Go!"}"""
        );
        Loc.Folder = folder.FullName;
        if (rightToLeftLanguage)
            Loc.SetLanguage("Arabic");
        var label = Ui.Text("FW_Go").Width(300);
        var adjusted = label.Object.Add(
            new RTLAdjustedTextMeshPro { _enableRTLIfLanguage = true, _closeRTLSupport = keepLeftToRight }
        );
        Runtime.Step();
        // Keeping left to right holds back only the direction; the text still moves to the right
        // side.
        Assert.Equal((align, rightToLeft), (label.Align, label.RightToLeft));
        Assert.Same(label, adjusted._text);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Every_English_file_reads_and_no_term_has_two_texts()
    {
        // The same term may stand in several files if its texts differ only in case, so "Play" and
        // "PLAY" don't clash. A file that isn't a flat table of strings throws while it is read.
        var clashes = Directory
            .GetFiles(Path.Combine(Loc.Folder, Loc.Fallback))
            .SelectMany(file =>
                Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(file))!
            )
            .GroupBy(entry => entry.Key, entry => entry.Value.ToUpperInvariant())
            .Where(texts => texts.Distinct().Count() > 1);
        Assert.Empty(clashes.Select(texts => texts.Key));
    }
}
