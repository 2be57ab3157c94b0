/*
 * Adds the icons for menus, settings, social pages and rewards to the same static class as the
 * combat ones, each a sprite made once from SVG path text when the class is initialised. Nearly
 * all go through Glyph, with closed shapes first and lines in the argument named stroke. NoAdverts
 * goes through Drawn instead, since it gives whole elements with colours and widths of their own.
 * Many icons come in pairs or sets that share path text or mirror each other, so that one can take
 * another's place without a jump, and an edit to one usually belongs in its partners too.
 */
namespace Fenwick.Game.Kit;

public static partial class Icons
{
    /// <summary>
    /// One open line from 4.5, 12.5 down to 9.5, 17.5 and up to 19.5, 7. It is not closed with Z,
    /// which would draw a third side back to the start.
    /// </summary>
    public static readonly Sprite Check = Glyph(stroke: "M4.5 12.5l5 5L19.5 7");
    public static readonly Sprite Close = Glyph(stroke: "M5.5 5.5l13 13M18.5 5.5l-13 13");
    public static readonly Sprite Plus = Glyph(stroke: "M12 4.5v15M4.5 12h15");
    /// <summary>
    /// The same bar as the level one in Plus, so the two line up when they stand side by side.
    /// </summary>
    public static readonly Sprite Minus = Glyph(stroke: "M4.5 12h15");
    /// <summary>
    /// The tip is at x 7.5 and the ends are at 15.5. ChevronRight is its mirror image, with each x
    /// taken from 24, so its ends are at 8.5 and its tip at 16.5.
    /// </summary>
    public static readonly Sprite ChevronLeft = Glyph(stroke: "M15.5 4l-8 8l8 8");
    public static readonly Sprite ChevronRight = Glyph(stroke: "M8.5 4l8 8l-8 8");
    public static readonly Sprite ChevronUp = Glyph(stroke: "M4 15.5l8-8l8 8");
    public static readonly Sprite ChevronDown = Glyph(stroke: "M4 8.5l8 8l8-8");
    public static readonly Sprite ArrowLeft = Glyph(stroke: "M20 12H4M11 5l-7 7l7 7");
    public static readonly Sprite ArrowRight = Glyph(stroke: "M4 12h16M13 5l7 7l-7 7");
    public static readonly Sprite ArrowUp = Glyph("M12 2.5L21.5 13H16v8H8v-8H2.5Z");
    public static readonly Sprite ArrowDown = Glyph("M12 21.5L21.5 11H16V3H8v8H2.5Z");
    /// <summary>
    /// Two chevrons, one above the other. The upper one's inner corner is at y 7 and the lower
    /// one's tip at 10.5, which leaves 3.5 units between them.
    /// </summary>
    public static readonly Sprite Upgrade = Glyph("M12 2l9 8v5l-9-8l-9 8v-5ZM12 10.5l9 8V23l-9-8l-9 8v-4.5Z");
    public static readonly Sprite Menu = Glyph(stroke: "M4 6h16M4 12h16M4 18h16");
    /// <summary>
    /// Three dots of radius 2.2 centred on x 4.5, 12 and 19.5, so they are evenly spaced about the
    /// middle.
    /// </summary>
    public static readonly Sprite More = Glyph(
        "M2.3 12a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0 -4.4 0ZM9.8 12a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0 -4.4 0ZM17.3 12a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0 -4.4 0Z"
    );
    public static readonly Sprite Home = Glyph("M12 2l11 10h-3v9.5h-5.5V15h-5v6.5H4V12H1Z");
    /// <summary>
    /// The gear has 32 corners, four for each of its eight teeth. The hub of radius 3.4 is part of
    /// the same path, as a shape within the outline.
    /// </summary>
    public static readonly Sprite Settings = Glyph(
        "M9.9 4.5L10.4 1.5L13.6 1.5L14.1 4.5L15.8 5.2L18.3 3.5L20.5 5.7L18.8 8.2L19.5 9.9L22.5 10.4L22.5 13.6L19.5 14.1L18.8 15.8L20.5 18.3L18.3 20.5L15.8 18.8L14.1 19.5L13.6 22.5L10.4 22.5L9.9 19.5L8.2 18.8L5.7 20.5L3.5 18.3L5.2 15.8L4.5 14.1L1.5 13.6L1.5 10.4L4.5 9.9L5.2 8.2L3.5 5.7L5.7 3.5L8.2 5.2ZM8.6 12a3.4 3.4 0 1 0 6.8 0a3.4 3.4 0 1 0 -6.8 0Z"
    );
    /// <summary>
    /// Each knob sits on one of the lines at y 6, 12 and 18, with its centre at x 15, 8 and 16. The
    /// knobs are closed shapes and the tracks are lines, so they are split between the two
    /// arguments.
    /// </summary>
    public static readonly Sprite Sliders = Glyph(
        "M12.2 6a2.8 2.8 0 1 0 5.6 0a2.8 2.8 0 1 0 -5.6 0ZM5.2 12a2.8 2.8 0 1 0 5.6 0a2.8 2.8 0 1 0 -5.6 0ZM13.2 18a2.8 2.8 0 1 0 5.6 0a2.8 2.8 0 1 0 -5.6 0Z",
        "M3 6h18M3 12h18M3 18h18"
    );
    public static readonly Sprite Play = Glyph("M6 3l15 9l-15 9Z");
    public static readonly Sprite Pause = Glyph("M5 4h5v16H5ZM14 4h5v16h-5Z");
    public static readonly Sprite Skip = Glyph("M2 5l10 7l-10 7ZM12 5l10 7l-10 7Z");
    public static readonly Sprite Search = Glyph(
        stroke: "M4 10.5a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0ZM15.5 15.5L21 21"
    );
    /// <summary>
    /// The first of the two flags set to 1 in the arc picks the long way round from 19.5, 15 to
    /// 18.5, 7. With it at 0 only the short piece on the right would be drawn, which is the gap
    /// that the arrowhead stands in.
    /// </summary>
    public static readonly Sprite Refresh = Glyph("M22 3v8h-8Z", "M19.5 15a8 8 0 1 1-1-8");
    public static readonly Sprite Undo = Glyph(stroke: "M8 4L3.5 8.5L8 13M4 8.5h10.5a5.7 5.7 0 0 1 0 11.5H8");
    public static readonly Sprite Edit = Glyph("M3 21l1-5.5L14 5.5L18.5 10L8.5 20ZM15.3 4.2L17.5 2L22 6.5l-2.2 2.2Z");
    public static readonly Sprite Copy = Glyph("M8 8h13v14H8Z", "M4 16V3.5h12");
    public static readonly Sprite Share = Glyph(
        "M14.7 5a3.3 3.3 0 1 0 6.6 0a3.3 3.3 0 1 0 -6.6 0ZM2.2 12a3.3 3.3 0 1 0 6.6 0a3.3 3.3 0 1 0 -6.6 0ZM14.7 19a3.3 3.3 0 1 0 6.6 0a3.3 3.3 0 1 0 -6.6 0Z",
        "M18 5L5.5 12L18 19"
    );
    public static readonly Sprite Link = Glyph(
        stroke: "M9 15l6-6M11 6.5l1.5-1.5a4.5 4.5 0 0 1 6.5 6.5L17.5 13M13 17.5L11.5 19A4.5 4.5 0 0 1 5 12.5L6.5 11"
    );
    public static readonly Sprite Trash = Glyph(
        "M5 8h14l-1.2 14H6.2ZM9 11v8h1.7v-8ZM13.3 11v8H15v-8ZM3 4h6V2h6v2h6v2.5H3Z"
    );
    public static readonly Sprite Save = Glyph("M3 3h14l4 4v14H3ZM7 5v4.5h8V5ZM9 15.5a3 3 0 1 0 6 0a3 3 0 1 0 -6 0Z");
    public static readonly Sprite Filter = Glyph("M2 3h20l-7.5 9.5V19l-5 3v-9.5Z");
    public static readonly Sprite Sort = Glyph(stroke: "M4 6h16M4 12h11M4 18h5");
    public static readonly Sprite Swap = Glyph(stroke: "M4 8h16M16 4l4 4l-4 4M20 16H4M8 12l-4 4l4 4");
    public static readonly Sprite Exit = Glyph(stroke: "M10 4H4v16h6M10 12h11M17 8l4 4l-4 4");
    public static readonly Sprite Lock = Glyph("M4 10h16v12H4ZM11 14v4.5h2V14Z", "M8 10V7a4 4 0 0 1 8 0v3");
    /// <summary>
    /// The shackle starts at the body on the left but ends in the air at 15.7, 5, well above the
    /// body's top at y 11. In Lock both of its ends come down to the body.
    /// </summary>
    public static readonly Sprite Unlock = Glyph("M4 11h16v11H4ZM11 14.5V19h2v-4.5Z", "M8 11V6.5a4 4 0 0 1 7.7-1.5");
    public static readonly Sprite Info = Glyph(
        "M1.5 12a10.5 10.5 0 1 0 21 0a10.5 10.5 0 1 0 -21 0ZM10.6 10.3v7.5h2.8v-7.5ZM10.3 7.2a1.7 1.7 0 1 0 3.4 0a1.7 1.7 0 1 0 -3.4 0Z"
    );
    public static readonly Sprite Warning = Glyph(
        "M12 1.5L23.5 21.5H.5ZM10.8 8.5l.3 7h1.8l.3-7ZM10.6 18.2a1.4 1.4 0 1 0 2.8 0a1.4 1.4 0 1 0 -2.8 0Z"
    );
    /// <summary>
    /// The dot below is a closed shape and the hook above it a line that ends at y 15, clear of the
    /// dot's top at 18.2.
    /// </summary>
    public static readonly Sprite Help = Glyph(
        "M10.2 20a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0Z",
        "M7.5 8a4.5 4.5 0 1 1 6.7 3.9c-1.4.8-2.2 1.5-2.2 3.1"
    );
    public static readonly Sprite Block = Glyph(stroke: "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0ZM5.7 5.7l12.6 12.6");
    /// <summary>
    /// Three outlines, one inside another: the lid, a circle of radius 5 and a pupil of radius 2.6.
    /// Under an even-odd fill, the rule NoAdverts writes out, the ring between the circles stays
    /// open and the pupil is solid.
    /// </summary>
    public static readonly Sprite Eye = Glyph(
        "M.5 12C3 7 7 4.5 12 4.5S21 7 23.5 12C21 17 17 19.5 12 19.5S3 17 .5 12ZM7 12a5 5 0 1 0 10 0a5 5 0 1 0 -10 0ZM9.4 12a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0Z"
    );
    public static readonly Sprite Clock = Glyph(stroke: "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0ZM12 7v5.3l3.5 2");
    public static readonly Sprite Timer = Glyph(
        stroke: "M4 13.5a8 8 0 1 0 16 0a8 8 0 1 0 -16 0ZM9.5 2h5M12 13.5L15 10"
    );
    public static readonly Sprite Hourglass = Glyph("M5 2h14v4l-5 6l5 6v4H5v-4l5-6l-5-6ZM7.5 4v1.3h9V4Z");
    public static readonly Sprite Calendar = Glyph("M3 4h3V2h3v2h6V2h3v2h3v18H3ZM5.3 10v9.7h13.4V10ZM7.5 12h4v4h-4Z");
    public static readonly Sprite Player = Glyph(
        "M3.5 22c0-5.5 3.5-8 8.5-8s8.5 2.5 8.5 8ZM7.2 7a4.8 4.8 0 1 0 9.6 0a4.8 4.8 0 1 0 -9.6 0Z"
    );
    /// <summary>
    /// The figure behind is drawn only where it would show. Its inner edge starts at 18.7, 21,
    /// while the front figure ends at x 17, so a thin gap keeps the two apart.
    /// </summary>
    public static readonly Sprite Friends = Glyph(
        "M2 21c0-5 3-7.5 7.5-7.5S17 16 17 21ZM5.3 7.5a4.2 4.2 0 1 0 8.4 0a4.2 4.2 0 1 0 -8.4 0ZM18.7 21c0-3-.8-5.5-2.7-7.3c4.5-.7 7.5 2 7.5 7.3ZM15 8.5a3 3 0 1 0 6 0a3 3 0 1 0 -6 0Z"
    );
    /// <summary>
    /// RemoveFriend has the same figure and the same level bar, and lacks only the upright. The
    /// plus is centred on 19.5, 10 with arms 3 units long.
    /// </summary>
    public static readonly Sprite AddFriend = Glyph(
        "M2 21c0-5 3-7.5 7.5-7.5S17 16 17 21ZM5.3 7.5a4.2 4.2 0 1 0 8.4 0a4.2 4.2 0 1 0 -8.4 0Z",
        "M19.5 7v6M16.5 10h6"
    );
    public static readonly Sprite RemoveFriend = Glyph(
        "M2 21c0-5 3-7.5 7.5-7.5S17 16 17 21ZM5.3 7.5a4.2 4.2 0 1 0 8.4 0a4.2 4.2 0 1 0 -8.4 0Z",
        "M16.5 10h6"
    );
    public static readonly Sprite Bot = Glyph(
        "M3 8h8V5h2v3h8v13H3ZM6.6 13a1.9 1.9 0 1 0 3.8 0a1.9 1.9 0 1 0 -3.8 0ZM13.6 13a1.9 1.9 0 1 0 3.8 0a1.9 1.9 0 1 0 -3.8 0ZM8.5 17v1.5h7V17ZM10.2 3.2a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0Z"
    );
    public static readonly Sprite Clan = Glyph(
        "M4 2h16v20l-8-4.5L4 22ZM12.0 4.7L13.3 7.9L16.8 8.2L14.1 10.4L14.9 13.7L12.0 11.9L9.1 13.7L9.9 10.4L7.2 8.2L10.7 7.9Z"
    );
    public static readonly Sprite Chat = Glyph(
        "M2 3h20v14H11l-6 5v-5H2ZM5.8 10a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0ZM10.5 10a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0ZM15.2 10a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0Z"
    );
    public static readonly Sprite Send = Glyph("M2 3l21 9l-21 9l2.5-7.7L14 12l-9.5-1.3Z");
    public static readonly Sprite Mail = Glyph("M2 4.5h20v1.2L12 13L2 5.7ZM2 8.2l10 7.3l10-7.3V20H2Z");
    public static readonly Sprite MailOpen = Glyph("M2 9l10-7l10 7v12.5H2ZM5.5 9.5L12 14l6.5-4.5L12 5Z");
    public static readonly Sprite Bell = Glyph(
        "M12 2c4 0 6.5 3 6.5 7c0 5 1.5 7 3 9h-19c1.5-2 3-4 3-9c0-4 2.5-7 6.5-7ZM9 19.5h6a3 3 0 0 1-6 0Z"
    );
    public static readonly Sprite Globe = Glyph(
        stroke: "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0 -19 0ZM2.5 12h19M12 2.5c-5.5 5-5.5 14 0 19c5.5-5 5.5-14 0-19"
    );
    /// <summary>
    /// The four bars stand on one base line at y 21 with heights of 5, 9, 13 and 18, so a new top
    /// needs a new height that still adds up to 21.
    /// </summary>
    public static readonly Sprite Signal = Glyph("M2 16h4v5H2ZM7.5 12h4v9h-4ZM13 8h4v13h-4ZM18.5 3h4v18h-4Z");
    public static readonly Sprite Offline = Glyph(
        "M10 19a2 2 0 1 0 4 0a2 2 0 1 0 -4 0Z",
        "M2.5 9a14 14 0 0 1 19 0M6.5 13.5a8 8 0 0 1 11 0M4 3l17 18"
    );
    public static readonly Sprite Sound = Glyph(
        "M2 9h4l6-5v16l-6-5H2Z",
        "M15.5 9a4.5 4.5 0 0 1 0 6M18.5 5.5a9 9 0 0 1 0 13"
    );
    /// <summary>
    /// Keeps the speaker of Sound exactly and puts a cross where the waves were, so the speaker
    /// stays still when one icon replaces the other.
    /// </summary>
    public static readonly Sprite Mute = Glyph("M2 9h4l6-5v16l-6-5H2Z", "M16 9l6 6M22 9l-6 6");
    public static readonly Sprite Music = Glyph(
        "M2.5 18a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0ZM13.5 16a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0Z",
        "M8.3 18V5.5L19.3 3v13"
    );
    public static readonly Sprite Display = Glyph(stroke: "M3 4h18v12H3ZM8 20.5h8M12 16v4");
    public static readonly Sprite Mouse = Glyph(
        "M11 2v8H5V8.5C5 4.5 7.5 2.3 11 2ZM13 2v8h6V8.5C19 4.5 16.5 2.3 13 2ZM5 12h14v3a7 7 0 0 1-14 0Z"
    );
    public static readonly Sprite Keyboard = Glyph(
        "M1 5h22v14H1ZM4 8v2.5h2.5V8ZM8.5 8v2.5H11V8ZM13 8v2.5h2.5V8ZM17.5 8v2.5H20V8ZM6.5 14v2h11v-2Z"
    );
    public static readonly Sprite Hand = Glyph(
        "M8 3.5a1.8 1.8 0 0 1 3.6 0V9l7 1.5c1.3.3 2 1.3 1.8 2.7L19 22H9.5L3 14.5c1.5-2 3.5-1.3 5 .3Z"
    );
    public static readonly Sprite Move = Glyph(
        "M12 1l4 4.5H8ZM12 23l4-4.5H8ZM1 12l4.5-4v8ZM23 12l-4.5-4v8Z",
        "M12 5v14M5 12h14"
    );
    public static readonly Sprite Store = Glyph(
        "M7 20a2 2 0 1 0 4 0a2 2 0 1 0 -4 0ZM16 20a2 2 0 1 0 4 0a2 2 0 1 0 -4 0ZM5.5 6H22.5l-2.5 8H7.5Z",
        "M2 3h2.7l3 13H19.5"
    );
    public static readonly Sprite Offer = Glyph("M2 2h10l10.5 10.5l-10 10L2 12ZM5.3 7.3a2 2 0 1 0 4 0a2 2 0 1 0 -4 0Z");
    public static readonly Sprite Video = Glyph("M2 4h20v16H2ZM9.5 8v8l7-4Z");

    /// <summary>A screen with its advert struck through.</summary>
    public static readonly Sprite NoAdverts = Drawn(
        "<path fill='#9AA9C2' fill-rule='evenodd' d='M2 4h20v16H2ZM9.5 8v8l7-4Z'/><path fill='none' stroke='#0E1420' stroke-width='3.4' stroke-linecap='round' d='M4.5 4.5l15 15'/><path fill='none' stroke='#FF4D57' stroke-width='1.8' stroke-linecap='round' d='M4.5 4.5l15 15'/>"
    );
    public static readonly Sprite Gift = Glyph(
        "M2 7h9v4.5H2ZM13 7h9v4.5h-9ZM3.5 13H11v9H3.5ZM13 13h7.5v9H13ZM12 6.5C10 0 3.5 1.5 6.5 6ZM12 6.5c2-6.5 8.5-5 5.5-.5Z"
    );
    public static readonly Sprite Chest = Glyph(
        "M2 10c0-4 2-6 5-6h10c3 0 5 2 5 6v1h-7V9H9v2H2ZM2 12.7h7V16h6v-3.3h7V21H2ZM10.7 10.5h2.6v4h-2.6Z"
    );
    public static readonly Sprite Cards = Glyph("M9 2h12v17H9ZM15 6.5l-3 4l3 4l3-4ZM7.3 5v15.7H16l-10 2L2.5 6Z");
    /// <summary>
    /// Three lines through the middle make six spokes about 60 degrees apart, and the hub of radius
    /// 3 covers the place where they cross.
    /// </summary>
    public static readonly Sprite Wheel = Glyph(
        "M9 12a3 3 0 1 0 6 0a3 3 0 1 0 -6 0Z",
        "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0 -19 0ZM12 2.5v19M3.8 7.3l16.4 9.4M3.8 16.7l16.4-9.4"
    );
    public static readonly Sprite Balloon = Glyph(
        "M12 1c4.5 0 7.5 3.2 7.5 7.3S16 16 13 17l1 2h-4l1-2C8 16 4.5 12.4 4.5 8.3S7.5 1 12 1ZM11.3 19h1.4v4.5h-1.4Z"
    );
    public static readonly Sprite Missions = Glyph(
        "M4 3.5h4V1.5h8v2h4v19H4ZM7 13.5l3.7 3.7l6.5-6.5l-1.7-1.7l-4.8 4.8l-2-2Z"
    );
    public static readonly Sprite Pass = Glyph(
        "M1.5 5h21v4.5a2.5 2.5 0 0 0 0 5V19h-21v-4.5a2.5 2.5 0 0 0 0-5ZM12.0 7.4L13.3 10.6L16.8 10.9L14.1 13.1L14.9 16.4L12.0 14.6L9.1 16.4L9.9 13.1L7.2 10.9L10.7 10.6Z"
    );
    public static readonly Sprite Trophy = Glyph(
        "M6.5 2h11v7c0 3-1.8 5-4 5.7V18H17v4H7v-4h3.5v-3.3C8.3 14 6.5 12 6.5 9Z",
        "M6 5H3c0 4 1.5 5.5 4 6M18 5h3c0 4-1.5 5.5-4 6"
    );
    /// <summary>
    /// The places step down from the middle: the tops are at y 9, 13 and 16 for the centre, left
    /// and right blocks, and all end at y 22. The star stands above the tallest.
    /// </summary>
    public static readonly Sprite Leaderboard = Glyph(
        "M8.5 9h7v13h-7ZM1.5 13h5.7v9H1.5ZM16.8 16h5.7v6h-5.7ZM12.0 0.6L13.1 3.1L15.8 3.4L13.7 5.2L14.4 7.8L12.0 6.4L9.6 7.8L10.3 5.2L8.2 3.4L10.9 3.1Z"
    );
    public static readonly Sprite Medal = Glyph(
        "M5 15.5a7 7 0 1 0 14 0a7 7 0 1 0 -14 0ZM12.0 11.4L13.1 14.2L16.1 14.4L13.8 16.3L14.5 19.2L12.0 17.6L9.5 19.2L10.2 16.3L7.9 14.4L10.9 14.2ZM4 1h5.5L12 6l2.5-5H20l-4 7.2a9 9 0 0 0-8 0Z"
    );
    public static readonly Sprite Crown = Glyph("M1.5 6l5.5 5l5-8l5 8l5.5-5L20 17.5H4ZM4 19h16v2.5H4Z");
    /// <summary>
    /// One chevron repeated every 6 units. Each is 4 units thick, which leaves 2 between them.
    /// </summary>
    public static readonly Sprite Rank = Glyph(
        "M4 3l8 4l8-4v4l-8 4l-8-4ZM4 9l8 4l8-4v4l-8 4l-8-4ZM4 15l8 4l8-4v4l-8 4l-8-4Z"
    );
    /// <summary>
    /// The outline is the same as that of Shield, with a star placed inside it, so the two should
    /// be changed together.
    /// </summary>
    public static readonly Sprite League = Glyph(
        "M12 1.5L21 4.5V11C21 16.5 17.5 20.5 12 22.5C6.5 20.5 3 16.5 3 11V4.5ZM12.0 5.7L13.5 9.6L17.7 9.8L14.5 12.5L15.5 16.6L12.0 14.3L8.5 16.6L9.5 12.5L6.3 9.8L10.5 9.6Z"
    );
    public static readonly Sprite Star = Glyph(
        "M12.0 1.6L15.1 8.7L22.7 9.4L16.9 14.5L18.6 22.0L12.0 18.1L5.4 22.0L7.1 14.5L1.3 9.4L8.9 8.7Z"
    );
    /// <summary>
    /// The line is the same star as in StarEmpty, and the closed shape covers its left half, with a
    /// straight edge down x 12 from 2.5 to 18. Both arguments need changing if the star's shape
    /// does.
    /// </summary>
    public static readonly Sprite StarHalf = Glyph(
        "M12 2.5L9 8.9L2 9.7l5.2 4.8L5.8 21.5L12 18Z",
        "M12.0 3.0L14.8 8.9L21.3 9.8L16.6 14.3L17.8 20.7L12.0 17.6L6.2 20.7L7.4 14.3L2.7 9.8L9.2 8.9Z"
    );
    public static readonly Sprite StarEmpty = Glyph(
        stroke: "M12.0 3.0L14.8 8.9L21.3 9.8L16.6 14.3L17.8 20.7L12.0 17.6L6.2 20.7L7.4 14.3L2.7 9.8L9.2 8.9Z"
    );
    public static readonly Sprite Sparkle = Glyph(
        "M12.0 1.0L14.3 9.7L23.0 12.0L14.3 14.3L12.0 23.0L9.7 14.3L1.0 12.0L9.7 9.7Z"
    );
    /// <summary>
    /// Twenty-four corners, by turns far and near, which gives twelve short points. The four on the
    /// axes reach 11.5 units from the middle.
    /// </summary>
    public static readonly Sprite Burst = Glyph(
        "M12.0 0.5L14.3 3.3L17.8 2.0L18.4 5.6L22.0 6.2L20.7 9.7L23.5 12.0L20.7 14.3L22.0 17.7L18.4 18.4L17.8 22.0L14.3 20.7L12.0 23.5L9.7 20.7L6.3 22.0L5.6 18.4L2.0 17.8L3.3 14.3L0.5 12.0L3.3 9.7L2.0 6.2L5.6 5.6L6.2 2.0L9.7 3.3Z"
    );
    public static readonly Sprite ThumbUp = Glyph(
        "M2 10h4v11H2ZM7.5 10L12 2c2.5 0 3 2 2 7h6c1.5 0 2.3 1.2 2 2.5L20 19.5c-.3 1-1 1.5-2 1.5H7.5Z"
    );
    /// <summary>
    /// ThumbUp turned upside down, with each y taken from 24: the thumb's tip at 12, 2 goes to 12,
    /// 22. An edit to one has to be mirrored in the other.
    /// </summary>
    public static readonly Sprite ThumbDown = Glyph(
        "M2 14h4V3H2ZM7.5 14L12 22c2.5 0 3-2 2-7h6c1.5 0 2.3-1.2 2-2.5L20 4.5c-.3-1-1-1.5-2-1.5H7.5Z"
    );
    /// <summary>
    /// Three panels from x 2 to 8, 9.5 to 14.5 and 16 to 22. Their slopes alternate, which gives
    /// the look of folds, and the gaps of 1.5 mark the creases.
    /// </summary>
    public static readonly Sprite Map = Glyph("M2 5l6-2v16l-6 2ZM9.5 3l5 2v16l-5-2ZM16 5l6-2v16l-6 2Z");
    /// <summary>
    /// Five pips of radius 1.8, four centred on the corners of a square from 8 to 16 and one in its
    /// middle at 12, 12.
    /// </summary>
    public static readonly Sprite Dice = Glyph(
        "M3 3h18v18H3ZM6.2 8a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0ZM14.2 8a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0ZM10.2 12a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0ZM6.2 16a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0ZM14.2 16a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0Z"
    );
    public static readonly Sprite Brush = Glyph(
        "M20 1.5L22.5 4L13 16l-4-4ZM7.7 13.3l4 4C11 21.5 6 22.5 1.5 21.5c3-2 1.5-7 6.2-8.2Z"
    );
    public static readonly Sprite Wrench = Glyph(
        "M16.5 1.5l2 .4L15 5.5l.7 2.8l2.8.7l3.6-3.5c1.5 5-3 9.3-7.6 7.7L6 21.8a2.7 2.7 0 0 1-3.8-3.8l8.6-8.5C9.5 5.5 12.3 1.5 16.5 1.5Z"
    );
    public static readonly Sprite Puzzle = Glyph(
        "M3 7h5a3.3 3.3 0 1 1 4 0h5v5a3.3 3.3 0 1 1 0 4v5H3v-5a2.5 2.5 0 1 0 0-4Z"
    );
    /// <summary>
    /// One unbroken line that starts in the middle, goes round the left loop, crosses 12, 12 again
    /// and comes back there after the right loop. Both loops are half circles of radius 4.3, so the
    /// two sides match.
    /// </summary>
    public static readonly Sprite Infinity = Glyph(
        stroke: "M12 12c-2-3-3.5-4.3-5.5-4.3a4.3 4.3 0 0 0 0 8.6c2 0 3.5-1.3 5.5-4.3s3.5-4.3 5.5-4.3a4.3 4.3 0 0 1 0 8.6c-2 0-3.5-1.3-5.5-4.3"
    );
    public static readonly Sprite Camera = Glyph(
        "M2 6.5h5L8.5 4h7L17 6.5h5V20H2ZM7.5 13a4.5 4.5 0 1 0 9 0a4.5 4.5 0 1 0 -9 0ZM9.5 13a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0Z"
    );
    /// <summary>
    /// The axes are one line with its corner at 3, 21, and the plotted line is a second one that
    /// starts clear of them at 7, 15.
    /// </summary>
    public static readonly Sprite Chart = Glyph(stroke: "M3 3v18h18M7 15l4-5l3.5 3L20 6");
}
