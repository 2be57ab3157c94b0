/*
 * Builds each flag as a string of SVG elements in a 30 by 20 space and hands it to Sprite.FromSvg.
 * The small helpers return path, circle or polygon text, and a flag is their concatenation, so
 * what comes later is painted over what came before. The static fields are made in the order they
 * are written: the special flags go through Flag, while the country entries go through Numbered,
 * which counts up as the list is built and puts the count in the sprite's name. SleeveSheet is put
 * together on its first read from None and Countries, and LaySleeveSheet gives a material that
 * texture with the matching grid size.
 */
using System.Globalization;

namespace Fenwick.Game.Kit;

/// <summary>Country flags, drawn plainly at 3:2, and the flags for no country and for one not offered.</summary>
public static class FlagArt
{
    /// <summary>
    /// The space that all the drawing here is written for. Many shapes give their coordinates as
    /// plain numbers, such as the union's 30 by 20 diagonals and the centre at 15, 10, so changing
    /// these two alone would move the fields and bands but leave those shapes behind.
    /// </summary>
    private const float Width = 30,
        Height = 20;

    /// <summary>The union of crosses that fills one flag and stands in the corner of others.</summary>
    private const string Union =
        "<path stroke='#FFFFFF' stroke-width='4' d='M0 0L30 20M30 0L0 20'/><path stroke='#C8102E' stroke-width='1.4' d='M0 0L30 20M30 0L0 20'/>"
        + "<path fill='#FFFFFF' d='M12 0h6v20h-6ZM0 7h30v6H0Z'/><path fill='#C8102E' d='M13.2 0h3.6v20h-3.6ZM0 8.2h30v3.6H0Z'/>";

    /// <summary>The union, at half size, in the upper corner by the staff.</summary>
    private const string UnionCorner = "<g transform='scale(.5)'>" + Union + "</g>";

    /// <summary>
    /// Made through Flag and not Numbered, so it takes no number and the first country still gets
    /// 0.
    /// </summary>
    public static readonly Sprite Unknown = Flag(
        "Unknown",
        Field("#5A6B8A")
            + "<path fill='#9AA9C2' d='M13.2 13.4h3.4v3h-3.4ZM11 7.6a4 4 0 1 1 6.4 3.2c-1 .7-1.2 1.1-1.2 1.9h-2.6c0-1.6.5-2.5 1.9-3.5a1.3 1.3 0 1 0-2-1.1Z'/>"
    );
    /// <summary>
    /// Also fills the places before the first country on the sleeve sheet. The border runs 1 unit
    /// inside the edge, so its 1.4 wide stroke covers 0.3 to 1.7 and none of it is cut off.
    /// </summary>
    public static readonly Sprite None = Flag(
        "None",
        Field("#27354F") + "<path fill='none' stroke='#9AA9C2' stroke-width='1.4' d='M1 1h28v18H1Z'/>"
    );
    /// <summary>
    /// The circle of radius 6 about 15, 10 reaches from y 4 to y 16, and the two curved lines start
    /// and end on those same points, so the three must be changed together.
    /// </summary>
    public static readonly Sprite International = Flag(
        "International",
        Field("#1F6FBD")
            + "<g fill='none' stroke='#F3F6FB' stroke-width='1.2'><circle cx='15' cy='10' r='6'/><path d='M9 10h12M15 4c-3 3.5-3 8.5 0 12M15 4c3 3.5 3 8.5 0 12'/></g>"
    );

    /// <summary>In the order of their codes.</summary>
    public static readonly IReadOnlyList<(Sprite Flag, CountryCode Country)> Countries =
    [
        (Numbered("AE", Rows("#00732F", "#FFFFFF", "#000000") + Box(0, 0, 8, 20, "#FF0000")), CountryCode.AE),
        (Numbered("AR", Rows("#74ACDF", "#FFFFFF", "#74ACDF") + Disc(15, 10, 2.2f, "#F6B40E")), CountryCode.AR),
        (Numbered("AT", Rows("#ED2939", "#FFFFFF", "#ED2939")), CountryCode.AT),
        (
            Numbered(
                "AU",
                Field("#012169")
                    + UnionCorner
                    + Star(7.5f, 15, 3, "#FFFFFF")
                    + Star(22.5f, 16.5f, 1.4f, "#FFFFFF")
                    + Star(22.5f, 4, 1.4f, "#FFFFFF")
                    + Star(18.5f, 8.5f, 1.4f, "#FFFFFF")
                    + Star(26.5f, 7.5f, 1.4f, "#FFFFFF")
            ),
            CountryCode.AU
        ),
        (Numbered("BD", Field("#006A4E") + Disc(13.5f, 10, 5.5f, "#F42A41")), CountryCode.BD),
        (Numbered("BE", Columns("#000000", "#FDDA24", "#EF3340")), CountryCode.BE),
        (Numbered("BG", Rows("#FFFFFF", "#00966E", "#D62612")), CountryCode.BG),
        (
            Numbered(
                "BR",
                Field("#009C3B")
                    + "<path fill='#FFDF00' d='M15 2.5L27 10L15 17.5L3 10Z'/>"
                    + Disc(15, 10, 4.2f, "#002776")
            ),
            CountryCode.BR
        ),
        (
            Numbered(
                "CA",
                Columns("#D80621", "#FFFFFF", "#D80621", 7.5f)
                    + "<path fill='#D80621' d='M15 3.5l1.3 2.6l1.6-.6l-.5 3.8l2.2-2.2l.5 1.3l2-.4l-.8 2.4l1 .6l-3.6 3l.4 1.3l-3.4-.5V17h-1.4v-2.2l-3.4.5l.4-1.3l-3.6-3l1-.6l-.8-2.4l2 .4l.5-1.3l2.2 2.2l-.5-3.8l1.6.6Z'/>"
            ),
            CountryCode.CA
        ),
        (Numbered("CH", Field("#DA291C") + Box(13, 4, 4, 12, "#FFFFFF") + Box(9, 8, 12, 4, "#FFFFFF")), CountryCode.CH),
        (
            Numbered("CL", Rows2("#FFFFFF", "#D52B1E") + Box(0, 0, 10, 10, "#0039A6") + Star(5, 5, 2.6f, "#FFFFFF")),
            CountryCode.CL
        ),
        (
            Numbered(
                "CN",
                Field("#EE1C25")
                    + Star(6, 6, 3.6f, "#FFFF00")
                    + Star(11.5f, 3, 1, "#FFFF00")
                    + Star(13, 6, 1, "#FFFF00")
                    + Star(13, 9.5f, 1, "#FFFF00")
                    + Star(11.5f, 12, 1, "#FFFF00")
            ),
            CountryCode.CN
        ),
        (
            Numbered("CO", Box(0, 0, 30, 10, "#FCD116") + Box(0, 10, 30, 5, "#003893") + Box(0, 15, 30, 5, "#CE1126")),
            CountryCode.CO
        ),
        (Numbered("CZ", Rows2("#FFFFFF", "#D7141A") + "<path fill='#11457E' d='M0 0L15 10L0 20Z'/>"), CountryCode.CZ),
        (Numbered("DE", Rows("#000000", "#DD0000", "#FFCE00")), CountryCode.DE),
        (Numbered("DK", Field("#C8102E") + Cross("#FFFFFF", 2.4f)), CountryCode.DK),
        (Numbered("EE", Rows("#0072CE", "#000000", "#FFFFFF")), CountryCode.EE),
        (Numbered("EG", Rows("#CE1126", "#FFFFFF", "#000000") + Disc(15, 10, 2.2f, "#C09300")), CountryCode.EG),
        (
            Numbered("ES", Box(0, 0, 30, 5, "#AA151B") + Box(0, 5, 30, 10, "#F1BF00") + Box(0, 15, 30, 5, "#AA151B")),
            CountryCode.ES
        ),
        (Numbered("FI", Field("#FFFFFF") + Cross("#002F6C", 3.2f)), CountryCode.FI),
        (Numbered("FR", Columns("#002654", "#FFFFFF", "#ED2939")), CountryCode.FR),
        (Numbered("GB", Field("#012169") + Union), CountryCode.GB),
        (
            Numbered(
                "GR",
                Stripes("#0D5EAF", "#FFFFFF", 9)
                    + Box(0, 0, 11.1f, 11.1f, "#0D5EAF")
                    + Box(4.45f, 0, 2.2f, 11.1f, "#FFFFFF")
                    + Box(0, 4.45f, 11.1f, 2.2f, "#FFFFFF")
            ),
            CountryCode.GR
        ),
        (Numbered("HU", Rows("#CE2939", "#FFFFFF", "#477050")), CountryCode.HU),
        (Numbered("ID", Rows2("#FF0000", "#FFFFFF")), CountryCode.ID),
        (Numbered("IE", Columns("#169B62", "#FFFFFF", "#FF883E")), CountryCode.IE),
        (
            Numbered(
                "IN",
                Rows("#FF9933", "#FFFFFF", "#138808")
                    + "<circle cx='15' cy='10' r='2.4' fill='none' stroke='#000080' stroke-width='.8'/>"
            ),
            CountryCode.IN
        ),
        (Numbered("IT", Columns("#009246", "#FFFFFF", "#CE2B37")), CountryCode.IT),
        (Numbered("JP", Field("#FFFFFF") + Disc(15, 10, 6, "#BC002D")), CountryCode.JP),
        (
            Numbered(
                "KR",
                Field("#FFFFFF")
                    + "<path fill='#CD2E3A' d='M10 10a5 5 0 0 1 10 0Z'/><path fill='#0047A0' d='M10 10a5 5 0 0 0 10 0Z'/>"
                    + "<g stroke='#000000' stroke-width='1'><path d='M3 4l3-2M4 5.5l3-2M5 7l3-2M22 3l3 2M23 1.5l3 2M24 13l3 2M23 14.5l3 2M3 16l3 2M4 14.5l3 2'/></g>"
            ),
            CountryCode.KR
        ),
        (Numbered("LT", Rows("#FDB913", "#006A44", "#C1272D")), CountryCode.LT),
        (Numbered("MX", Columns("#006847", "#FFFFFF", "#CE1126") + Disc(15, 10, 2.4f, "#8C6A32")), CountryCode.MX),
        (Numbered("NG", Columns("#008751", "#FFFFFF", "#008751")), CountryCode.NG),
        (Numbered("NL", Rows("#AE1C28", "#FFFFFF", "#21468B")), CountryCode.NL),
        (Numbered("NO", Field("#BA0C2F") + Cross("#FFFFFF", 4.4f) + Cross("#00205B", 2.2f)), CountryCode.NO),
        (
            Numbered(
                "NZ",
                Field("#012169")
                    + UnionCorner
                    + Star(22.5f, 16, 1.7f, "#C8102E")
                    + Star(22.5f, 4.5f, 1.5f, "#C8102E")
                    + Star(19, 9.5f, 1.5f, "#C8102E")
                    + Star(26, 8.5f, 1.3f, "#C8102E")
            ),
            CountryCode.NZ
        ),
        (Numbered("PE", Columns("#D91023", "#FFFFFF", "#D91023")), CountryCode.PE),
        (
            Numbered(
                "PH",
                Rows2("#0038A8", "#CE1126")
                    + "<path fill='#FFFFFF' d='M0 0L17.3 10L0 20Z'/>"
                    + Disc(5.8f, 10, 2.2f, "#FCD116")
            ),
            CountryCode.PH
        ),
        (Numbered("PL", Rows2("#FFFFFF", "#DC143C")), CountryCode.PL),
        (
            Numbered("PT", Box(0, 0, 12, 20, "#006600") + Box(12, 0, 18, 20, "#FF0000") + Disc(12, 10, 4, "#FFCC00")),
            CountryCode.PT
        ),
        (Numbered("RO", Columns("#002B7F", "#FCD116", "#CE1126")), CountryCode.RO),
        (Numbered("RU", Rows("#FFFFFF", "#0039A6", "#D52B1E")), CountryCode.RU),
        (Numbered("SE", Field("#006AA7") + Cross("#FECC02", 3.2f)), CountryCode.SE),
        (
            Numbered(
                "TR",
                Field("#E30A17")
                    + Disc(11.5f, 10, 5, "#FFFFFF")
                    + Disc(12.8f, 10, 4, "#E30A17")
                    + Star(18.6f, 10, 2.4f, "#FFFFFF")
            ),
            CountryCode.TR
        ),
        (Numbered("UA", Rows2("#0057B7", "#FFD700")), CountryCode.UA),
        (
            Numbered(
                "US",
                Stripes("#B22234", "#FFFFFF", 13) + Box(0, 0, 12, 10.8f, "#3C3B6E") + Dots(12, 10.8f, "#FFFFFF")
            ),
            CountryCode.US
        ),
        (Numbered("VN", Field("#DA251D") + Star(15, 10.4f, 5.5f, "#FFFF00")), CountryCode.VN),
        (
            Numbered(
                "ZA",
                Rows2("#E03C31", "#001489")
                    + "<path fill='#FFFFFF' d='M0 0h4.5l10 7h15.5v6h-15.5l-10 7h-4.5Z'/>"
                    + "<path fill='#007749' d='M0 1.8h2.2l10.4 7.2h17.4v2h-17.4l-10.4 7.2h-2.2Z'/>"
                    + "<path fill='#FFB81C' d='M0 4l8.6 6l-8.6 6Z'/>"
                    + "<path fill='#000000' d='M0 5.6l6.3 4.4l-6.3 4.4Z'/>"
            ),
            CountryCode.ZA
        ),
    ];

    /// <summary>
    /// The places on <see cref="SleeveSheet"/> before the first country's, which show no flag; a country's picture
    /// lies at this plus the number at the end of its name.
    /// </summary>
    public const int SleeveSheetFirstCountry = 17;
    /// <summary>
    /// Used both to lay out the sheet and to tell the material how to divide it. The two must
    /// agree, or a picture number would land on the wrong flag.
    /// </summary>
    private const int SleeveSheetColumns = 8;
    /// <summary>
    /// Multiplies the 30 by 20 drawing space, so each picture on the sheet is asked for at 60 by
    /// 40.
    /// </summary>
    private const int SleeveSheetScale = 2;

    /// <summary>Every country's flag for the soldier's sleeve patch, after places showing the flag for no country.</summary>
    public static Texture SleeveSheet =>
        _sleeveSheet ??= Pictures.Sheet(
            [.. Enumerable.Repeat(None, SleeveSheetFirstCountry), .. Countries.Select(entry => entry.Flag)],
            SleeveSheetColumns,
            (int)Width * SleeveSheetScale,
            (int)Height * SleeveSheetScale
        );

    /// <summary>Lays the sheet on a material whose float property picks its picture.</summary>
    public static void LaySleeveSheet(Material material)
    {
        // The first read builds the sheet and keeps it in a field, so every material laid after
        // that shares one texture.
        material.Texture = SleeveSheet;
        material.TileColumns = SleeveSheetColumns;
        // Divides rounding up, so that a last row which is only partly filled still counts. With
        // 17 leading places and 48 countries there are 65 pictures, and (65 + 7) / 8 gives 9 rows,
        // where plain 65 / 8 would give 8 and lose the last flag.
        material.TileRows = (SleeveSheetFirstCountry + Countries.Count + SleeveSheetColumns - 1) / SleeveSheetColumns;
    }

    /// <summary>
    /// Null until SleeveSheet is first read, and then kept. It has no initialiser, as the sheet
    /// needs None and Countries to be there first.
    /// </summary>
    private static Texture? _sleeveSheet;
    /// <summary>
    /// Goes up by one for each Numbered call while Countries is being built, so AE gets 0 and ZA
    /// gets 47. Static fields are set in the order they are written, so a starting value given here
    /// would be assigned only after the list had used the counter. A Numbered call outside the
    /// list, or out of its order, would break the match between a flag's number and its index.
    /// </summary>
    private static int _numbered;

    /// <summary>A country's flag, named with its place among the countries after a "_".</summary>
    private static Sprite Numbered(string name, string elements) =>
        Sprite.FromSvg(
            string.Create(CultureInfo.InvariantCulture, $"flag/{name.ToLowerInvariant()}_{_numbered++}"),
            new(Width, Height),
            elements
        );

    /// <summary>
    /// Names the sprite without a number, for flags that have no place among the countries.
    /// </summary>
    private static Sprite Flag(string name, string elements) =>
        Sprite.FromSvg("flag/" + name.ToLowerInvariant(), new(Width, Height), elements);

    /// <summary>
    /// One colour over the whole flag. It has to come first in a flag's string, since it would hide
    /// anything painted before it.
    /// </summary>
    private static string Field(string color) => Box(0, 0, Width, Height, color);

    /// <summary>
    /// Draws from the upper left corner: right, down, back left, then closed. Box(0, 0, 8, 20, ...)
    /// gives "M0 0h8v20h-8Z". The invariant culture keeps the decimal point a point, as a comma
    /// from the player's locale would be read as a separator between two numbers.
    /// </summary>
    private static string Box(float x, float y, float width, float height, string color) =>
        string.Create(CultureInfo.InvariantCulture, $"<path fill='{color}' d='M{x} {y}h{width}v{height}h{-width}Z'/>");

    /// <summary>
    /// Three equal bands, each a third of the height or about 6.67 units. Flags with uneven bands,
    /// such as those of CO and ES, stack their own boxes instead.
    /// </summary>
    private static string Rows(string top, string middle, string bottom) =>
        Box(0, 0, Width, Height / 3, top)
        + Box(0, Height / 3, Width, Height / 3, middle)
        + Box(0, 2 * Height / 3, Width, Height / 3, bottom);

    /// <summary>
    /// Two bands of 10 units each. Some flags use them only as a ground and paint a triangle, a
    /// corner box or a wider band on top.
    /// </summary>
    private static string Rows2(string top, string bottom) =>
        Box(0, 0, Width, Height / 2, top) + Box(0, Height / 2, Width, Height / 2, bottom);

    /// <summary>
    /// The outer columns are each as wide as side and the middle takes what is left. The default of
    /// 10 gives equal thirds, while the 7.5 passed for CA gives 7.5, 15 and 7.5.
    /// </summary>
    private static string Columns(string left, string middle, string right, float side = Width / 3) =>
        Box(0, 0, side, Height, left)
        + Box(side, 0, Width - 2 * side, Height, middle)
        + Box(Width - side, 0, side, Height, right);

    /// <summary>Alternating bands from the top, starting with the first colour.</summary>
    private static string Stripes(string first, string second, int count) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .Select(i => Box(0, i * Height / count, Width, Height / count, i % 2 == 0 ? first : second))
        );

    /// <summary>A cross whose upright stands left of centre, as the northern flags have it.</summary>
    private static string Cross(string color, float thickness) =>
        Box(10 - thickness / 2, 0, thickness, Height, color)
        + Box(0, (Height - thickness) / 2, Width, thickness, color);

    /// <summary>
    /// Also used to cut shapes by painting over them: TR lays a red disc of radius 4 at x 12.8 over
    /// a white one of radius 5 at x 11.5, which leaves a white crescent open to the right.
    /// </summary>
    private static string Disc(float x, float y, float radius, string color) =>
        string.Create(CultureInfo.InvariantCulture, $"<circle cx='{x}' cy='{y}' r='{radius}' fill='{color}'/>");

    /// <summary>
    /// Gives a five-pointed star with one point straight up, where radius is the distance from the
    /// centre to an outer point.
    /// </summary>
    private static string Star(float x, float y, float radius, string color)
    {
        // Ten corners, outer and inner in turn, which makes five points.
        var points = Enumerable
            .Range(0, 10)
            .Select(i =>
            {
                // Steps of 36 degrees, turned back by 90 so that the first corner lies above the
                // centre, since y grows downwards in SVG.
                var angle = MathF.PI * i / 5 - MathF.PI / 2;
                // Even corners are the tips and odd ones the notches between them, at 0.4 of the
                // radius.
                var r = i % 2 == 0 ? radius : radius * 0.4f;
                // Rounds to two decimals at most to keep the text short. For the star of VN,
                // centred on 15, 10.4 with radius 5.5, the first two corners come out as "15,4.9"
                // and "16.29,8.62".
                return string.Create(
                    CultureInfo.InvariantCulture,
                    $"{x + r * MathF.Cos(angle):0.##},{y + r * MathF.Sin(angle):0.##}"
                );
            });
        return $"<polygon fill='{color}' points='{string.Join(' ', points)}'/>";
    }

    /// <summary>
    /// Four rows of five dots, with the outer centres 1.4 units inside the given area. For the 12
    /// by 10.8 corner of US the columns run from 1.4 to 10.6 in steps of 2.3, and the rows from 1.4
    /// to 9.4. The area starts at 0, 0, so the dots fit only a box in the upper left corner.
    /// </summary>
    private static string Dots(float width, float height, string color) =>
        string.Concat(
            from row in Enumerable.Range(0, 4)
            from column in Enumerable.Range(0, 5)
            select Disc(1.4f + column * (width - 2.8f) / 4, 1.4f + row * (height - 2.8f) / 3, 0.55f, color)
        );
}
