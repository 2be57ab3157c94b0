/*
 * Draws icons as strings of SVG elements, which Drawn turns into sprites on a square of 24 units.
 * Elements paint in the order written, so art runs from back to front. The private helpers return
 * only markup and leave the call of Drawn to the fields, so that CallerMemberName names each
 * sprite after its field, such as SpinTicket, and not after a helper; Glyph hands its own caller's
 * name on for the same reason. Art that several icons share is constant, so the order of the
 * fields does not matter to it.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Game.Kit;

/// <summary>The game's icons, drawn on a grid of 24. Currencies have colours of their own; the rest are white, to be tinted.</summary>
public static partial class Icons
{
    /// <summary>
    /// Two discs of radius 10.4, the darker one 1.2 units lower, leave a crescent at the foot that
    /// reads as the coin's thickness. An inner disc and a star lie on top.
    /// </summary>
    private const string CoinArt =
        "<path fill='#B9700C' d='M1.6 12.8a10.4 10.4 0 1 0 20.8 0a10.4 10.4 0 1 0 -20.8 0Z'/><path fill='#FFC83D' d='M1.6 11.6a10.4 10.4 0 1 0 20.8 0a10.4 10.4 0 1 0 -20.8 0Z'/><path fill='#EE9F17' d='M4.4 11.6a7.6 7.6 0 1 0 15.2 0a7.6 7.6 0 1 0 -15.2 0Z'/><path fill='#FFE9A3' d='M12.0 6.2L13.5 9.9L17.5 10.2L14.5 12.8L15.4 16.7L12.0 14.6L8.6 16.7L9.5 12.8L6.5 10.2L10.5 9.9Z'/>";
    /// <summary>
    /// The first path is the whole outline and the facets cover it in part: the lower middle,
    /// between 7.5 and 16.5 across, has no path of its own and shows the outline's colour.
    /// </summary>
    private const string GemArt =
        "<path fill='#B36BFF' d='M6 3h12l5 6.5L12 22L1 9.5Z'/><path fill='#DDB8FF' d='M6 3h6L7.5 9.5H1Z'/><path fill='#F1E2FF' d='M12 3l4.5 6.5h-9Z'/><path fill='#C58CFF' d='M12 3h6l5 6.5h-6.5Z'/><path fill='#9448E8' d='M1 9.5h6.5L12 22Z'/><path fill='#7632C7' d='M23 9.5h-6.5L12 22Z'/>";

    public static readonly Sprite Coin = Drawn(CoinArt);
    public static readonly Sprite Gem = Drawn(GemArt);
    public static readonly Sprite SpinTicket = Drawn(Ticket("#1F6FBD", "#3FA9FF", "#fff"));
    public static readonly Sprite EventTicket = Drawn(Ticket("#C22F3C", "#FF6B73", "#FFE9A3"));
    public static readonly Sprite PassTicket = Drawn(Ticket("#C9800F", "#FFC83D", "#fff"));
    /// <summary>
    /// The sign is a star of four points, each 6.5 units from the middle, so it stays inside the
    /// hexagon's face.
    /// </summary>
    public static readonly Sprite Token = Drawn(
        Hexagon(
            "#178A88",
            "#35D0C5",
            "#E6FFFC",
            "M12.0 5.5L13.7 10.3L18.5 12.0L13.7 13.7L12.0 18.5L10.3 13.7L5.5 12.0L10.3 10.3Z"
        )
    );
    public static readonly Sprite WeaponPoint = Drawn(
        Hexagon("#B94E12", "#FF8A3D", "#FFF1E3", "M9.5 11c0-2.5 1-4 2.5-5.5c1.5 1.5 2.5 3 2.5 5.5v7h-5Z")
    );
    /// <summary>
    /// The sign is a single path in one colour, so head and shoulders are two closed shapes within
    /// the same data.
    /// </summary>
    public static readonly Sprite CharacterPoint = Drawn(
        Hexagon(
            "#1F8F53",
            "#4CD98A",
            "#EFFFF5",
            "M9.2 9.3a2.8 2.8 0 1 0 5.6 0a2.8 2.8 0 1 0 -5.6 0ZM7.3 16.8c0-5.3 9.4-5.3 9.4 0Z"
        )
    );
    public static readonly Sprite ClanPoint = Drawn(
        Hexagon("#4350BF", "#7C8CFF", "#EEF0FF", "M8.3 7h7.4v10.5L12 15.3l-3.7 2.2Z")
    );
    public static readonly Sprite Experience = Drawn(
        Hexagon("#1F6FBD", "#3FA9FF", "#fff", "M12 6l5 4v3l-5-4l-5 4v-3ZM12 11l5 4v3l-5-4l-5 4v-3Z")
    );
    /// <summary>
    /// Both circles of the bow run the same way round, so only the even-odd rule leaves the smaller
    /// one open as a hole. The shaft starts inside the bow's edge, so no gap shows between them.
    /// </summary>
    public static readonly Sprite GoldKey = Drawn(
        "<path fill='#FFC83D' fill-rule='evenodd' d='M9.5 8a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0ZM15.1 6.7a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0 -4.4 0Z'/><path fill='#EE9F17' d='M10.5 10.5l3.2 3.2L11.5 16H9v2.5H6.5V21l-1 1H2v-3Z'/>"
    );
    /// <summary>
    /// The cup comes after the stand and the handles because it hides their ends: the stem starts
    /// at 13, while the bowl reaches down to 15.
    /// </summary>
    public static readonly Sprite GoldTrophy = Drawn(
        "<path fill='#C9800F' d='M10.5 13h3v5H17v4H7v-4h3.5Z'/><path fill='none' stroke='#EE9F17' stroke-width='2' d='M6 5H3c0 4 1.5 5.5 4 6M18 5h3c0 4-1.5 5.5-4 6'/><path fill='#FFC83D' d='M6 2h12v7a6 6 0 0 1-12 0Z'/><path fill='#FFF3C9' d='M12.0 4.4L12.9 6.7L15.4 6.9L13.5 8.5L14.1 10.9L12.0 9.6L9.9 10.9L10.5 8.5L8.6 6.9L11.1 6.7Z'/>"
    );
    /// <summary>
    /// Turned by 10 degrees about the grid's middle, the card of 15 by 20 reaches about 11.2 units
    /// up and down, just within the 12 there are.
    /// </summary>
    public static readonly Sprite UpgradeCard = Drawn(
        "<g transform='rotate(10 12 12)'><path fill='#DDE6F5' d='M4.5 2h15v20h-15Z'/><path fill='#384B70' d='M6 3.5h12v17H6Z'/><path fill='#4CD98A' d='M12 6l4.5 5.5H14V17h-4v-5.5H7.5Z'/></g>"
    );
    public static readonly Sprite Coins = Drawn(Pile(CoinArt));
    public static readonly Sprite Gems = Drawn(Pile(GemArt));

    /// <summary>Three chests in the colours of their rarity, for a pack of them.</summary>
    public static readonly Sprite Chests = Drawn(Pile(ChestArt("#1F6FBD", "#3FA9FF")));
    /// <summary>
    /// The lid has the same value as Palette.Premium, but written out here, so a change to the
    /// palette does not reach it.
    /// </summary>
    public static readonly Sprite EpicChests = Drawn(Pile(ChestArt("#7632C7", "#B36BFF")));

    /// <summary>A wrapped present, for what is given rather than sold.</summary>
    public static readonly Sprite GiftBox = Drawn(
        "<path fill='#2E9E61' d='M3.5 12.5h17V22h-17Z'/><path fill='#4CD98A' d='M2 8h20v4.5H2Z'/><path fill='#FF4D57' d='M10.6 8h2.8v14h-2.8Z'/><path fill='#C22F3C' d='M10.6 12.5h2.8v1.2h-2.8Z'/><path fill='none' stroke='#FF4D57' stroke-width='2' stroke-linejoin='round' d='M12 7.5C10 2 4.5 2.5 6.5 7ZM12 7.5c2-5.5 7.5-5 5.5-.5Z'/>"
    );

    /// <summary>A white icon from the SVG path data of its filled part (holes by overlap) and of its lines.</summary>
    public static Sprite Glyph(string fill = "", string stroke = "", [CallerMemberName] string name = "") =>
        Drawn(
            $"<path fill='#fff' fill-rule='evenodd' d='{fill}'/><path fill='none' stroke='#fff' stroke-width='2.4' stroke-linecap='round' stroke-linejoin='round' d='{stroke}'/>",
            name
        );

    /// <summary>An icon from any SVG elements.</summary>
    public static Sprite Drawn(string elements, [CallerMemberName] string name = "") =>
        Sprite.FromSvg(name, new(24), elements);

    /// <summary>A chest with gold bands and lock, its body and lid in two shades of one colour.</summary>
    private static string ChestArt(string body, string lid) =>
        $"<path fill='{body}' d='M2 11.5h20V21H2Z'/><path fill='{lid}' d='M2 10.5c0-4 2-6.5 5-6.5h10c3 0 5 2.5 5 6.5v1H2Z'/><path fill='#FFC83D' d='M5.5 4.3h2.4V21H5.5ZM16.1 4.3h2.4V21h-2.4Z'/><path fill='#C9800F' d='M2 11.3h20v1.3H2Z'/><path fill='#FFE9A3' d='M10.1 9.8h3.8v4.8h-3.8Z'/><path fill='#B9700C' d='M11.4 11.5h1.2v2h-1.2Z'/>";

    /// <summary>A ticket at a slant, with a star on its face.</summary>
    private static string Ticket(string edge, string face, string star) =>
        $"<g transform='rotate(-18 12 12) translate(.7 .7) scale(.94)'><path fill='{edge}' d='M1.5 5.5h21v4.2a2.3 2.3 0 0 0 0 4.6v4.2h-21v-4.2a2.3 2.3 0 0 0 0-4.6Z'/><path fill='{face}' d='M5.5 7.5h13v9h-13Z'/><path fill='{star}' d='M12.0 8.3L13.1 10.8L15.8 11.1L13.7 12.9L14.4 15.5L12.0 14.1L9.6 15.5L10.3 12.9L8.2 11.1L10.9 10.8Z'/></g>";

    /// <summary>A hexagonal token with a rim, bearing a sign drawn from SVG path data.</summary>
    private static string Hexagon(string rim, string face, string signColour, string sign) =>
        $"<path fill='{rim}' d='M12 1l9.5 5.5v11L12 23l-9.5-5.5v-11Z'/><path fill='{face}' d='M12 3.5l7.3 4.2v8.6L12 20.5l-7.3-4.2V7.7Z'/><path fill='{signColour}' d='{sign}'/>";

    /// <summary>
    /// Repeats the art three times, two small copies behind and a larger one last, in front. At .65
    /// the front copy spans 15.6 units from 8.5, to 24.1, so art that fills its grid to the right
    /// edge would be cut slightly. Art with an id in it would repeat that id.
    /// </summary>
    private static string Pile(string art) =>
        $"<g transform='translate(5.5 1) scale(.55)'>{art}</g><g transform='translate(0 8) scale(.55)'>{art}</g><g transform='translate(8.5 7.5) scale(.65)'>{art}</g>";
}
