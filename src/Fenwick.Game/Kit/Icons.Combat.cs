/*
 * Holds the icons for fighting, gear and movement as static sprites, each made once, when the
 * class is initialised, by a call to Glyph with SVG path text. The first argument takes closed
 * shapes and the one named stroke takes lines, and an icon may give either or both. Coordinates
 * are written for a square 24 units wide with y growing downwards, so 12, 12 is the middle. No
 * icon reads another, but some repeat the same path text so that they match, and those have to be
 * edited together.
 */
namespace Fenwick.Game.Kit;

public static partial class Icons
{
    public static readonly Sprite Health = Glyph("M8.5 2.5h7v6h6v7h-6v6h-7v-6h-6v-7h6Z");
    public static readonly Sprite Heart = Glyph(
        "M12 21.5C5 16 1.5 12.5 1.5 8.3C1.5 2.5 9 1 12 6.3c3-5.3 10.5-3.8 10.5 2C22.5 12.5 19 16 12 21.5Z"
    );
    public static readonly Sprite Shield = Glyph(
        "M12 1.5L21 4.5V11C21 16.5 17.5 20.5 12 22.5C6.5 20.5 3 16.5 3 11V4.5Z"
    );
    public static readonly Sprite Armour = Glyph(
        "M6 2h3c.5 2.5 5.5 2.5 6 0h3c0 4 1 6.5 3 8v12H3V10c2-1.5 3-4 3-8ZM6 14v4.5h4.7V14ZM13.3 14v4.5H18V14Z"
    );
    /// <summary>
    /// The ear hole shows how circles are written throughout: start at the leftmost point and draw
    /// two half arcs, there and back. Here 5.9 plus the radius of 1.6 puts the centre at x 7.5. One
    /// arc could not do it, because SVG leaves out an arc that ends where it starts.
    /// </summary>
    public static readonly Sprite Helmet = Glyph(
        "M2.5 14C2.5 7 6.5 3 12.5 3c5 0 8.5 3.5 9 9H23v2H12l-2 6H4ZM5.9 14.5a1.6 1.6 0 1 0 3.2 0a1.6 1.6 0 1 0 -3.2 0ZM13.3 15.5h8V19h-9.2Z"
    );
    public static readonly Sprite Boot = Glyph(
        "M4 2h9v9c1 2 4 2.7 6.5 3.5c1.7.5 2.5 1.7 2.5 3.5H3.5ZM3.5 19.5H22V22H10v-1H8v1H3.5Z"
    );
    public static readonly Sprite Glove = Glyph(
        "M7 18L2.5 11l2-1.5L7 12V3.5h2.7V10h.7V1.5h2.7V10h.7V2.5h2.7V10h.7V5H20v9l-2 4ZM7 19.3h11v3.2H7Z"
    );
    /// <summary>
    /// The dot is a closed shape and the ring and ticks are lines, hence two arguments. The ring
    /// has radius 7.5 and so crosses the axes at 4.5 and 19.5, and each tick runs across it, the
    /// left one from 1.5 to 6.5.
    /// </summary>
    public static readonly Sprite Crosshair = Glyph(
        "M10.3 12a1.7 1.7 0 1 0 3.4 0a1.7 1.7 0 1 0 -3.4 0Z",
        "M4.5 12a7.5 7.5 0 1 0 15 0a7.5 7.5 0 1 0 -15 0ZM12 1.5v5M12 17.5v5M1.5 12h5M17.5 12h5"
    );
    /// <summary>
    /// A dot of radius 2 inside rings of radius 5.4 and 9.7, all centred on 12, 12.
    /// </summary>
    public static readonly Sprite Target = Glyph(
        "M10 12a2 2 0 1 0 4 0a2 2 0 1 0 -4 0Z",
        "M2.3 12a9.7 9.7 0 1 0 19.4 0a9.7 9.7 0 1 0 -19.4 0ZM6.6 12a5.4 5.4 0 1 0 10.8 0a5.4 5.4 0 1 0 -10.8 0Z"
    );
    public static readonly Sprite Scope = Glyph(
        "M11.4 3h1.2v18h-1.2ZM3 11.4h18v1.2H3Z",
        "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0 -19 0Z"
    );
    /// <summary>
    /// Sixteen corners, alternately about 11.5 and 5.5 units from the middle, which gives eight
    /// spikes. The whole star is turned a little, so no spike points straight up.
    /// </summary>
    public static readonly Sprite Damage = Glyph(
        "M14.3 0.7L15.1 7.4L21.6 5.6L17.4 10.9L23.3 14.3L16.6 15.1L18.4 21.6L13.1 17.4L9.7 23.3L8.9 16.6L2.4 18.4L6.6 13.1L0.7 9.7L7.4 8.9L5.6 2.4L10.9 6.6Z"
    );
    public static readonly Sprite FireRate = Glyph(
        "M2 4h4v3H2ZM7.5 3.5H16c2.5 0 4.5.8 6 2c-1.5 1.2-3.5 2-6 2H7.5ZM.5 10.5h3v3h-3ZM5 10h8.5c2.5 0 4.5.8 6 2c-1.5 1.2-3.5 2-6 2H5ZM2 17h4v3H2ZM7.5 16.5H16c2.5 0 4.5.8 6 2c-1.5 1.2-3.5 2-6 2H7.5Z"
    );
    /// <summary>
    /// With no closed shape to give, the lines are passed by name, as an unnamed first argument
    /// would be taken as the shape.
    /// </summary>
    public static readonly Sprite Range = Glyph(stroke: "M2.5 6v12M21.5 6v12M6.5 12h11M9 9l-3 3l3 3M15 9l3 3l-3 3");
    public static readonly Sprite Recoil = Glyph(stroke: "M2 17l5-9l4 9l4-12l3 9h4");
    public static readonly Sprite Speed = Glyph(stroke: "M5 5l7 7l-7 7M13 5l7 7l-7 7");
    public static readonly Sprite Weight = Glyph(
        "M6 9h12l3.5 13h-19Z",
        "M9.3 5.7a2.7 2.7 0 1 0 5.4 0a2.7 2.7 0 1 0 -5.4 0Z"
    );
    public static readonly Sprite Power = Glyph("M14.5 1L4 14h6.5L9.5 23L20 10h-6.5Z");
    /// <summary>
    /// Three copies of the Bullet shape, 6.7 units apart, starting at x 3, 9.7 and 16.4. The middle
    /// one is Bullet's own path, so a change to either icon should be made in both.
    /// </summary>
    public static readonly Sprite Ammo = Glyph(
        "M3 9c0-3 1-5 2.3-7c1.3 2 2.3 4 2.3 7ZM3 10.2h4.6V19h-4.6ZM3 20.2h4.6V22h-4.6ZM9.7 9c0-3 1-5 2.3-7c1.3 2 2.3 4 2.3 7ZM9.7 10.2h4.6V19h-4.6ZM9.7 20.2h4.6V22h-4.6ZM16.4 9c0-3 1-5 2.3-7c1.3 2 2.3 4 2.3 7ZM16.4 10.2h4.6V19h-4.6ZM16.4 20.2h4.6V22h-4.6Z"
    );
    public static readonly Sprite Bullet = Glyph(
        "M9.7 9c0-3 1-5 2.3-7c1.3 2 2.3 4 2.3 7ZM9.7 10.2h4.6V19h-4.6ZM9.7 20.2h4.6V22h-4.6Z"
    );
    public static readonly Sprite Magazine = Glyph(
        "M6 2h9c0 7 1.5 12 5 16.5L12 23C8 17 6 11 6 2ZM8.5 6l.1 1.5h4.3L12.8 6ZM9.2 10.5l.3 1.5h4.3l-.4-1.5Z"
    );
    /// <summary>
    /// The second arrow is the first turned half round about the middle: each point x, y becomes 24
    /// - x, 24 - y, so the arc's start at 4, 10 becomes 20, 14. Moving one arrow without the other
    /// breaks the loop.
    /// </summary>
    public static readonly Sprite Reload = Glyph(
        "M22 2.5v7h-7ZM2 21.5v-7h7Z",
        "M4 10a8.3 8.3 0 0 1 14.5-3.3M20 14a8.3 8.3 0 0 1-14.5 3.3"
    );
    public static readonly Sprite Penetration = Glyph("M10 2h4v7h-4ZM10 15h4v7h-4Z", "M2 12h19M17.5 8l4 4l-4 4");
    public static readonly Sprite Skull = Glyph(
        "M12 2C6.5 2 3 5.5 3 10.5c0 3 1.3 5 3.5 6.3V21h3v-2.5h1.5V21h2v-2.5h1.5V21h3v-4.2c2.2-1.3 3.5-3.3 3.5-6.3C21 5.5 17.5 2 12 2ZM6 11a2.3 2.3 0 1 0 4.6 0a2.3 2.3 0 1 0 -4.6 0ZM13.4 11a2.3 2.3 0 1 0 4.6 0a2.3 2.3 0 1 0 -4.6 0ZM12 13.5l1.3 2.5h-2.6Z"
    );
    /// <summary>
    /// The ring has ticks at the top, left and right only.
    /// </summary>
    public static readonly Sprite Headshot = Glyph(
        "M8.4 10.3a3.6 3.6 0 1 0 7.2 0a3.6 3.6 0 1 0 -7.2 0ZM6.5 19c1-5.5 10-5.5 11 0c-3 2.5-8 2.5-11 0Z",
        "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0ZM12 1v3M1 12h3M20 12h3"
    );
    /// <summary>
    /// The figure is the same path as in Friends, AddFriend and RemoveFriend. The four-pointed star
    /// beside it is centred on 19, 8 and reaches 5 units each way, so its right tip touches the
    /// edge at 24.
    /// </summary>
    public static readonly Sprite Assist = Glyph(
        "M2 21c0-5 3-7.5 7.5-7.5S17 16 17 21ZM5.3 7.5a4.2 4.2 0 1 0 8.4 0a4.2 4.2 0 1 0 -8.4 0ZM19.0 3.0L20.1 6.9L24.0 8.0L20.1 9.1L19.0 13.0L17.9 9.1L14.0 8.0L17.9 6.9Z"
    );
    /// <summary>
    /// One blade is whole and the other is drawn in two pieces with a gap where they cross, so that
    /// the whole one seems to lie in front. If either blade is moved, the gap must move with it.
    /// </summary>
    public static readonly Sprite Swords = Glyph(
        "M2 2h4l13 13.5l-3.5 3.5L2 6ZM22 2h-4l-4.8 5l3.8 4l5-5ZM7 13l4 3.8L8.5 19L5 15.5Z",
        "M14 20.5l6.5-6.5M18 18l3 3M10 20.5L3.5 14M6 18l-3 3"
    );
    public static readonly Sprite Knife = Glyph(
        "M22.5 1.5c0 6-4 10.5-9.5 14.5L9 12.5ZM6.5 12l6.5 6.5l-1.5 1.5l-2-2l-4.7 4.7l-2.8-2.8L6.8 15.3L5 13.5Z"
    );
    public static readonly Sprite Rifle = Glyph(
        "M0 9.5h5.5l1-1H9V7h4v1.5h6V7.5h1V9h4v1.5h-4.5v1.3H15c0 2 .7 3.7 1.7 5.2l-2.5 1.2c-1.2-1.8-1.9-3.7-2-5.7H9.5L8 17H5.5l1.3-4.7L0 14.5Z"
    );
    public static readonly Sprite Pistol = Glyph(
        "M3 5h19v5h-7l-.7 4H10l-1.3 6H3l2.3-9.5L3 9ZM10.7 10.3l-.4 2.3h2.8l.4-2.3Z"
    );
    public static readonly Sprite Smg = Glyph(
        "M1 8h4V6.5h13V8h5v2h-5v2h-2.5v8h-3v-8H10l-1.3 5.5h-3L7 12H5v-2H2.7v4H1Z"
    );
    public static readonly Sprite Shotgun = Glyph("M0 11l6-1l1.5-1.5H24V11h-3v2.3h-7V12H9.5L7 14l-1-.7L0 16Z");
    public static readonly Sprite Sniper = Glyph(
        "M0 12h5l1-1h3V9.5H6.5v-3h9v3H13V11h11v1.4h-8L15 14h-2.5v2.5H10V14H8l-1 3H5l.5-2.5L0 16.5Z"
    );
    public static readonly Sprite Heavy = Glyph("M1 8h3V6h3V4h6v2h1v2h10v2h-3v1h3v2H14v6H8v-5H6l-1 4H2l1-5H1Z");
    public static readonly Sprite Rocket = Glyph(
        "M22 2c.3 6-2 10-6.5 13.5L15 20l-3.5 2.5L11 17l-4-4l-5.5-.5L4 9l4.5-.5C12 4 16 1.7 22 2ZM13.7 8.3a2 2 0 1 0 4 0a2 2 0 1 0 -4 0ZM6 15.5L8.5 18C7.5 20.5 5 21.5 2 22c.5-3 1.5-5.5 4-6.5Z"
    );
    public static readonly Sprite Grenade = Glyph(
        "M8.5 2h5.5v4.3H8.5ZM8 7.5h6.5c2.5 1.5 3.7 4 3.7 7c0 4.7-2.7 8-7 8s-7-3.3-7-8c0-3 1.3-5.5 3.8-7ZM5.5 12.3v1.2H17v-1.2ZM5.7 16.7v1.2h11v-1.2Z",
        "M14 3.5c4 .5 6.5 4 7 9"
    );
    public static readonly Sprite Flash = Glyph(
        "M7.5 12a4.5 4.5 0 1 0 9 0a4.5 4.5 0 1 0 -9 0Z",
        "M12 1.5v3M12 19.5v3M1.5 12h3M19.5 12h3M4.5 4.5l2.2 2.2M17.3 17.3l2.2 2.2M4.5 19.5l2.2-2.2M17.3 6.7l2.2-2.2"
    );
    /// <summary>
    /// Three arcs make the puffs, and closing the path draws the flat base at y 19.5, where both
    /// the first and the last arc end.
    /// </summary>
    public static readonly Sprite Smoke = Glyph("M6 19.5a5 5 0 0 1-.7-10a6.5 6.5 0 0 1 12.6-.5a5.3 5.3 0 0 1 0 10.5Z");
    public static readonly Sprite Fire = Glyph(
        "M12 1c1 5 8 8 8 14a8 7.7 0 0 1-16 0c0-2.5 1.3-4.7 3-6.5c.3 1.5 1 2.5 2 3C8.5 7.5 9.5 3.5 12 1ZM12 13.5c-4 3.5-3 7 0 7s4-3.5 0-7Z"
    );
    public static readonly Sprite Mine = Glyph(
        "M2 16h20v4H2ZM5 14.5a7 6 0 0 1 14 0Z",
        "M12 2.5V5M5 4.5l1.5 2M19 4.5l-1.5 2"
    );
    public static readonly Sprite Medkit = Glyph(
        "M2 6.5h6V3h8v3.5h6V21H2ZM10 5v1.5h4V5ZM10.5 9.3v3h-3v3h3v3h3v-3h3v-3h-3v-3Z"
    );
    public static readonly Sprite Bomb = Glyph(
        "M2 7h20v13H2ZM5 10v4h9v-4ZM5 16v1.5h2V16ZM8.5 16v1.5h2V16ZM12 16v1.5h2V16ZM16.3 12a1.7 1.7 0 1 0 3.4 0a1.7 1.7 0 1 0 -3.4 0Z",
        "M7 7c0-4.5 10-4.5 10 0"
    );
    /// <summary>
    /// The two blades cross at 12, 10.5, and the handles are rings of radius 3 centred on x 6 and x
    /// 18, equally far from the middle.
    /// </summary>
    public static readonly Sprite Defuse = Glyph(
        stroke: "M3 18a3 3 0 1 0 6 0a3 3 0 1 0 -6 0ZM15 18a3 3 0 1 0 6 0a3 3 0 1 0 -6 0ZM8 15.5L18 3M16 15.5L6 3"
    );
    public static readonly Sprite Flag = Glyph("M4 2h2.3v20H4ZM7.5 3H22l-4 5l4 5H7.5Z");
    public static readonly Sprite Pin = Glyph(
        "M12 23C7 17 4 13.5 4 9.5a8 8 0 0 1 16 0c0 4-3 7.5-8 13.5ZM9 9.5a3 3 0 1 0 6 0a3 3 0 1 0 -6 0Z"
    );
    /// <summary>
    /// Points straight up and is the same on both sides of x 12, with its tail notched up to y 17.
    /// </summary>
    public static readonly Sprite Heading = Glyph("M12 2l8.5 19.5L12 17l-8.5 4.5Z");
    public static readonly Sprite Jump = Glyph("M12 2l8 8.5h-5V16H9v-5.5H4Z", "M4 20.5h16");
    public static readonly Sprite Crouch = Glyph(
        "M11.2 5a2.8 2.8 0 1 0 5.6 0a2.8 2.8 0 1 0 -5.6 0Z",
        "M12 9.5L7.5 15l7 .5L12 21h3M12 10l4 2.5h4M7.5 15L7 20.5H3"
    );
    public static readonly Sprite Stand = Glyph(
        "M9.3 3.7a2.7 2.7 0 1 0 5.4 0a2.7 2.7 0 1 0 -5.4 0Z",
        "M12 8v7l-3 7M12 15l3 7M6.5 13.5L9 8.5h6l2.5 5"
    );
    public static readonly Sprite Run = Glyph(
        "M12.9 3.7a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0Z",
        "M13.5 8l-3 6l4.5 3l-1 5M10.5 14l-2.5 4H3.5M6 10l3-2.5l4.5.5l3 4H20"
    );
    public static readonly Sprite Spray = Glyph(
        "M5 10c0-2 1-3 2.5-3.5V3h4v3.5C13 7 14 8 14 10v12H5ZM15 4.5a1 1 0 1 0 2 0a1 1 0 1 0 -2 0ZM18.5 2.5a1 1 0 1 0 2 0a1 1 0 1 0 -2 0ZM18.5 6.5a1 1 0 1 0 2 0a1 1 0 1 0 -2 0ZM21.5 4.5a1 1 0 1 0 2 0a1 1 0 1 0 -2 0Z"
    );
    public static readonly Sprite Radio = Glyph("M6 7h2V1h2v6h8v15H6ZM8.5 10v4h7v-4ZM8.5 16.5V18h7v-1.5Z");
    public static readonly Sprite Ladder = Glyph(stroke: "M7 2v20M17 2v20M7 6.5h10M7 12h10M7 17.5h10");
    public static readonly Sprite Turret = Glyph("M4 5h11v2h8v2.5h-8V13H4Z", "M9.5 13v3M3.5 21l6-5l6 5");
    public static readonly Sprite Drone = Glyph(
        "M8 10h8v5l-2 2h-4l-2-2Z",
        "M1.5 6.5h7M15.5 6.5h7M5 7v4.5h14V7M8 16l-2 4M16 16l2 4"
    );
    public static readonly Sprite Jet = Glyph(
        "M12 1l2 4v4l9 6v2.5l-9-2.5v3.5l3 2.5v1.5l-5-1l-5 1V21l3-2.5V15l-9 2.5V15l9-6V5Z"
    );
    /// <summary>
    /// The wheels, of radius 2.6 about x 6.2 and 17.8, sit under arches of radius 4 cut into the
    /// body from 2.5 to 10 and from 14 to 21.5. A wheel and its arch have to be shifted together to
    /// keep the gap between them.
    /// </summary>
    public static readonly Sprite Car = Glyph(
        "M1 11l4-1l3-4.5h8l3 4.5l4 1v5h-1.5a4 4 0 0 0-7.5 0h-4a4 4 0 0 0-7.5 0H1ZM3.6 17.3a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0ZM15.2 17.3a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0Z"
    );
    public static readonly Sprite Ghost = Glyph(
        "M4 22V10a8 8 0 0 1 16 0v12l-4-3l-4 3l-4-3ZM7.2 10a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0ZM13.2 10a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0Z"
    );
    /// <summary>
    /// The two bubbles are in the same path as the drop, centred on 9.5, 16 and 14, 13, and both
    /// lie wholly inside its outline.
    /// </summary>
    public static readonly Sprite Poison = Glyph(
        "M12 1.5c4.5 6 7.5 9.5 7.5 13.5a7.5 7.5 0 0 1-15 0c0-4 3-7.5 7.5-13.5ZM7.7 16a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0ZM12.7 13a1.3 1.3 0 1 0 2.6 0a1.3 1.3 0 1 0 -2.6 0Z"
    );
}
