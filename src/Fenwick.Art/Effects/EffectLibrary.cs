/*
 * Holds a recipe for each effect by name and publishes them through the AssetLibrary as templates.
 * A recipe takes an EffectModel and fills it in place through chained calls: what plays at the
 * start, in a loop and at the end, what trail or mark it leaves and how much it covers. The static
 * constructor adds the recipes that follow from tables, and Register then walks the full
 * dictionary, so its keys are the one source of effect addresses. Helpers such as Muzzle, Blast,
 * Worn and Blink set up a shared look, and an entry may chain more on top.
 */
using static Fenwick.Art.Effects.Styles;

namespace Fenwick.Art.Effects;

/// <summary>Every effect, as a template at "effect/…" whose root carries an <see cref="EffectModel"/>. Spray pictures are at "spray/0" and on.</summary>
public static class EffectLibrary
{
    /// <summary>
    /// Colours used by several recipes. Others that appear below, such as Ember, Hot, Ash and Soot,
    /// aren't declared in this class but come in through the using static.
    /// </summary>
    private static readonly Color Blue = Color.Hex("#3FA9FF"),
        Red = Color.Hex("#FF4D57"),
        Green = Color.Hex("#4CD98A"),
        Violet = Color.Hex("#B36BFF"),
        Toxic = Color.Hex("#C4E82E"),
        Volt = Color.Hex("#8FE8FF"),
        Char = Color.Hex("#1C1A22");
    /// <summary>
    /// Surfaces whose impacts differ only in tint and sound. The name becomes both the recipe's key
    /// and the address of its sound, so a new row needs a sound at "impact/" plus its name.
    /// Surfaces that need a look of their own, such as metal, glass and water, are written out in
    /// Recipes instead.
    /// </summary>
    private static readonly (string Name, string Color)[] Dusty =
    [
        ("brick", "#C47A5E"),
        ("concrete", "#C4C4C8"),
        ("dirt", "#B89868"),
        ("foliage", "#6FA84F"),
        ("plaster", "#EDE4D2"),
        ("rock", "#8D96A8"),
        ("wood", "#D9A566"),
        ("snow", "#FFFFFF"),
        ("sandstone", "#E2B97E"),
    ];
    /// <summary>
    /// Keys are addresses without the "effect/" in front. The values are Actions, so the model that
    /// a chain returns is dropped and only the changes made to e count. Filling the table runs no
    /// recipe; colours and styles are read when one is invoked. The first argument of Starts, Loops
    /// and Ends is a sound, or null for none. A with expression copies a style and replaces the
    /// values it names, so the helper's other settings stay. A key written twice raises no error:
    /// the later entry replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Action<EffectModel>> Recipes = new()
    {
        ["muzzle/rifle"] = e => Muzzle(e, 0.34f, Ember),
        ["muzzle/pistol"] = e => Muzzle(e, 0.2f, Ember),
        ["muzzle/shotgun"] = e => Muzzle(e, 0.42f, Ember).Starts(null, Sparks(8, 14, Ember, 12, 0.012f)),
        ["muzzle/sniper"] = e => Muzzle(e, 0.42f, Ember).Starts(null, Wave(0.3f, Hot, 0.14f)),
        ["muzzle/heavy"] = e => Muzzle(e, 0.44f, Ember),
        ["muzzle/energy"] = e => Muzzle(e, 0.38f, Color.Hex("#FF6A3D")),
        ["muzzle/suppressed"] = e => e.Starts(null, Puffs(2, 0.12f, 1.5f, Ash.WithAlpha(0.3f), 0.3f, 10)),
        ["casing"] = e => e.Starts(null, Chips(1, 0.02f, 3, Ember, 14) with { Speed = (2, 3) }),
        ["tracer"] = e => Flight(e, 0.024f, 0.045f, Color.Hex("#FFD98A")),
        ["tracer/sniper"] = e => Flight(e, 0.05f, 0.25f, Color.Hex("#CFE8FF")),
        ["tracer/energy"] = e => Flight(e, 0.08f, 0.08f, Color.Hex("#FF7A3D")),
        ["tracer/rocket"] = e => Flight(e, 0.16f, 0.1f, Ember).Starts(null, Exhaust).Loops(null, Exhaust),
        ["trail/grenade"] = e => Flight(e, 0.05f, 0.35f, Color.White.WithAlpha(0.5f)),
        ["impact/metal"] = e =>
            e.Starts("impact/metal", Flash(0.3f, Hot), Sparks(9, 7, Ember)).Leaves(EffectTextures.Hole, 0.11f, Char),
        ["impact/glass"] = e =>
            e.Starts("impact/glass", Chips(8, 0.05f, 3, Volt)).Leaves(EffectTextures.Hole, 0.2f, Ash),
        ["impact/water"] = e =>
            e.Starts(
                "impact/water",
                Wave(0.5f, Color.White, 0.6f),
                Chips(12, 0.08f, 5, Color.White, 14) with
                {
                    Material = EffectTextures.Dot,
                }
            ),
        ["impact/flesh"] = e =>
            e.Starts(
                null,
                Puffs(3, 0.3f, 1.6f, Red, 0.25f),
                Chips(6, 0.06f, 3.5f, Red) with
                {
                    Material = EffectTextures.Dot,
                }
            ),
        ["impact/head"] = e =>
            e.Starts(null, Flash(0.7f, Hot, 0.1f), Puffs(4, 0.36f, 2, Red, 0.3f), Sparks(8, 6, Ember, 120)),
        ["impact/shield"] = e => e.Starts(null, Wave(0.35f, Blue, 0.25f), Sparks(5, 4, Blue)),
        ["impact/blade"] = e =>
            e.Starts("impact/metal", Sparks(7, 4, Ember)).Leaves(EffectTextures.Gash, 0.45f, Char.WithAlpha(0.8f)),
        ["explosion"] = e => Blast(e, 5, "explosion"),
        ["explosion/small"] = e => Blast(e, 2.5f, "explosion/small"),
        ["explosion/large"] = e => Blast(e, 10, "explosion/large"),
        ["scorch"] = e => e.Leaves(EffectTextures.Scorch, 3, Char.WithAlpha(0.7f)),
        ["flash"] = e =>
            e.Starts(
                    "gadget/flash",
                    Flash(7, Color.White, 0.16f),
                    Glow(9, Color.White, 0.3f),
                    Sparks(20, 14, Hot, 180, 0.04f),
                    Puffs(4, 1.1f, 2, Ash.WithAlpha(0.5f), 1, 180)
                )
                .Covers(8)
                .Upright(0.2f),
        ["smoke"] = e =>
            e.Starts("gadget/smoke", Cloud(0, 0.6f, 4.2f, Ash) with { Burst = 12, Speed = (4, 9) })
                .Loops(null, Cloud(6, 2.3f, 4.4f, Ash))
                .Covers(4)
                .Upright(0.7f),
        ["gas"] = e =>
            e.Starts("gadget/smoke", Puffs(10, 2.4f, 11, Toxic.WithAlpha(0.45f), 1.2f, 85), Wave(4, Toxic))
                .Loops(
                    "gadget/gas/loop",
                    Cloud(6, 3, 2.8f, Toxic.WithAlpha(0.55f)) with
                    {
                        Shape = EmitterShape.Cone,
                    },
                    Aura(12, Toxic, EffectTextures.Ring, 0.3f) with
                    {
                        Shape = EmitterShape.Cone,
                        Radius = 3.6f,
                        Orbit = 0,
                    }
                )
                .Covers(4)
                .Upright(0.5f),
        ["fire"] = e =>
            e.Starts(
                    "gadget/fire/start",
                    Wave(3, Ember),
                    Flames(0, 2, 1.8f) with
                    {
                        Burst = 16,
                    },
                    Chips(10, 0.08f, 6, Volt, 80)
                )
                .Loops(
                    "gadget/fire/loop",
                    Flames(60, 2.8f, 1.25f),
                    Puffs(0, 1.2f, 3, Soot.WithAlpha(0.3f), 1.6f, 10) with
                    {
                        Rate = 3,
                        Radius = 2,
                        Gravity = -6,
                    },
                    Bubble(7, Color.Hex("#C8501E")) with
                    {
                        Facing = ParticleFacing.Emitter,
                        Material = EffectTextures.Glow,
                    }
                )
                .Covers(3)
                .Upright(0.15f),
        ["break"] = e => e.Starts("gadget/break", Wreck).Upright(0.4f),
        ["device"] = e => e.Starts("gadget/deploy", Wave(1.3f, Blue, 0.6f)).Ends("gadget/break", Wreck).Upright(0.1f),
        ["device/drone"] = e =>
            e.Starts("gadget/deploy", Wave(0.8f, Blue, 0.6f))
                .Loops("gadget/drone/loop", Sparks(0, 1, Volt) with { Rate = 0.5f })
                .Ends("gadget/break", Wreck)
                .Upright(),
        ["device/shield"] = e =>
            e.Starts("gadget/shield", Wave(1.6f, Blue)).Ends("gadget/break", Sparks(24, 5, Blue, 180)).Upright(0.1f),
        ["deploy"] = e =>
            e.Starts(
                    "gadget/deploy",
                    Wave(1.3f, Blue, 0.6f),
                    Puffs(7, 0.5f, 3.5f, Ash.WithAlpha(0.5f), 0.7f) with
                    {
                        Shape = EmitterShape.Ring,
                        Radius = 0.3f,
                    }
                )
                .Upright(0.08f),
        ["shield"] = e =>
            e.Starts("gadget/shield", Wave(1.6f, Blue))
                .Loops(null, Bubble(2.5f, Blue))
                .Ends(null, Sparks(16, 5, Blue, 180))
                .Upright(0.95f),
        ["spawn-protection"] = e =>
            Worn(e, null, Volt, EffectTextures.Glow)
                .Loops(null, Bubble(1.5f, Volt) with { Facing = ParticleFacing.Emitter, Speed = 2 })
                .Upright(0.08f),
        ["spawn"] = e =>
            e.Starts(null, Wave(1.4f, Volt, 0.5f), Sparks(18, 9, Volt, 4, 0.04f) with { Radius = 0.55f, Gravity = 0 })
                .Upright(0.08f),
        ["heal"] = e => Worn(e, null, Green, EffectTextures.Cross),
        ["armour"] = e => Worn(e, null, Blue, EffectTextures.Cross),
        ["boost/damage"] = e => Worn(e, null, Red, EffectTextures.Star),
        ["boost/speed"] = e => Worn(e, null, Ember, EffectTextures.Star),
        ["rage"] = e =>
            Worn(e, "gadget/rage", Red, EffectTextures.Glow)
                .Loops(null, Flames(16, 0.4f, 0.6f) with { Local = true, Color = Red.WithAlpha(0.7f), Gravity = -5 })
                .Upright(0.08f),
        ["burning"] = e => e.Loops(null, Flames(20, 0.3f, 0.55f) with { Gravity = -3 }).Upright(0.7f),
        ["poisoned"] = e => Worn(e, null, Toxic, EffectTextures.Ring),
        ["bleeding"] = e =>
            e.Loops(null, Chips(0, 0.07f, 2, Red, 80) with { Rate = 14, Material = EffectTextures.Dot }).Upright(1.1f),
        ["shocked"] = e =>
            e.Starts("gadget/zap", Flash(1.2f, Volt))
                .Loops(null, Sparks(0, 4, Volt, 180) with { Rate = 40, Shape = EmitterShape.Sphere, Radius = 0.5f })
                .Upright(1),
        ["sprint"] = e =>
            e.Loops(null, Puffs(0, 0.4f, 0.8f, Ash.WithAlpha(0.4f)) with { RatePerMetre = 1.2f }).Upright(0.12f),
        ["cloak"] = e => Blink(e, "gadget/cloak", Violet),
        ["clone"] = e => Blink(e, "gadget/clone", Volt),
        ["shift"] = e => Blink(e, "gadget/shift", Volt).Trails(0.7f, 0.4f, Volt.WithAlpha(0.6f)),
        ["pickup"] = e =>
            e.Loops(
                    null,
                    Bubble(1.2f, Ember) with
                    {
                        Facing = ParticleFacing.Emitter,
                    },
                    Aura(5, Ember, EffectTextures.Glow)
                )
                .Upright(0.06f),
        ["spray/mist"] = e =>
            e.Starts(
                "gadget/spray",
                Puffs(0, 0.3f, 5, Color.White.WithAlpha(0.3f), 0.35f, 14) with
                {
                    Rate = 30,
                    Duration = 0.5f,
                }
            ),
        ["confetti"] = e =>
            e.Starts(
                    null,
                    [
                        .. new[] { Ember, Blue, Green, Violet }.Select(color =>
                            Chips(26, 0.09f, 12, color, 35) with
                            {
                                Life = (2, 3.4f),
                                Gravity = 3.5f,
                                Drag = 2,
                            }
                        ),
                    ]
                )
                .Upright(),
    };

    /// <summary>
    /// Runs after the field initialisers, so Dusty and Recipes exist by now, and before the first
    /// use of any static member, so Addresses and Register see the added entries too.
    /// </summary>
    static EffectLibrary()
    {
        // Each pass has its own name and color for the lambda to keep. The colour text is parsed
        // when the recipe runs, and one tint gives three shades: see-through for the dust, darker
        // for the chips, and for the hole a Char with 14 percent of the surface colour mixed in.
        // Assigning by key means that a row named like an entry above, say "metal", would replace
        // it without an error.
        foreach (var (name, color) in Dusty)
            Recipes[$"impact/{name}"] = e =>
                e.Starts(
                        $"impact/{name}",
                        Flash(0.26f, Hot, 0.05f),
                        Puffs(3, 0.48f, 2.4f, Color.Hex(color).WithAlpha(0.75f), angle: 22),
                        Chips(5, 0.06f, 4.5f, Color.Hex(color).Shade(0.7f))
                    )
                    .Leaves(EffectTextures.Hole, 0.14f, Color.Lerp(Char, Color.Hex(color), 0.14f));
        // The number is the picture's place in Sprays, so reordering that list changes which
        // picture an existing number shows.
        foreach (var (index, picture) in EffectTextures.Sprays.Index())
            Recipes[$"spray/{index}"] = e => e.Leaves(picture, 1.5f, Color.White);
    }

    /// <summary>
    /// Worked out anew each time it is enumerated, with the same prefix that Register uses. The two
    /// must stay alike, or a listed address would find no template. The bare "spray/0" pictures
    /// aren't included.
    /// </summary>
    public static IEnumerable<string> Addresses => Recipes.Keys.Select(name => $"effect/{name}");
    /// <summary>
    /// The burst for things that fall apart, shared by break, device and device/drone, so a change
    /// shows in all three. As a property it makes new styles on each read, and no effect holds
    /// another's array.
    /// </summary>
    private static ParticleStyle[] Wreck =>
        [
            Flash(1.8f, Volt, 0.1f),
            Sparks(18, 8, Ember, 90),
            Chips(10, 0.14f, 6, Soot),
            Puffs(5, 1, 3, Soot.WithAlpha(0.7f), 0.9f),
        ];

    /// <summary>
    /// Passes 0 as the count and emits by distance instead: 2.5 puffs a metre is one every 0.4 m,
    /// so the smoke is equally dense at any speed. The rocket tracer uses it both at its start and
    /// in its loop.
    /// </summary>
    private static ParticleStyle Exhaust =>
        Puffs(0, 0.55f, 0.4f, Ash.WithAlpha(0.6f), 0.8f) with
        {
            Duration = 3,
            RatePerMetre = 2.5f,
        };

    /// <summary>
    /// The static constructor only fills Recipes; this call is what makes the effects and pictures
    /// known to the AssetLibrary.
    /// </summary>
    public static void Register()
    {
        // Registers a factory and not a finished object, so a recipe runs only when the library
        // calls for its template. Each lambda keeps the recipe of its own pass.
        foreach (var (name, recipe) in Recipes)
            AssetLibrary.RegisterTemplate($"effect/{name}", () => Template.Of(recipe).Object);
        // These are the bare pictures. "spray/0" gives the picture itself, while "effect/spray/0"
        // from the loop above gives the effect that leaves it as a mark.
        foreach (var (index, picture) in EffectTextures.Sprays.Index())
            AssetLibrary.Register($"spray/{index}", () => picture);
    }

    /// <summary>
    /// Every measure is a multiple of size, so one number scales the whole flash: for 0.34 the glow
    /// gets 0.408, the hot core 0.187 and the three streaks 0.102 with a speed of 3.06. The times
    /// stay at 0.05 or 0.06 whatever the size. It passes no sound.
    /// </summary>
    private static EffectModel Muzzle(EffectModel e, float size, Color color) =>
        e.Starts(
            null,
            Glow(size * 1.2f, color.WithAlpha(0.35f), 0.06f),
            Flash(size, color, 0.05f),
            Flash(size * 0.55f, Hot, 0.05f),
            Glow(size * 0.3f, color, 0.05f) with
            {
                Burst = 3,
                Angle = 9,
                Speed = size * 9,
                Facing = ParticleFacing.Streak,
                StreakSizes = 3,
            }
        );

    /// <summary>
    /// The common part of tracers and trails. It sets up the stage times and the trail but no
    /// particles, so a recipe that wants some, like the rocket's, chains them on.
    /// </summary>
    private static EffectModel Flight(EffectModel e, float width, float seconds, Color color)
    {
        e.Start.Seconds = 0.1f;
        // Both ways of finishing last as long as the trail does, so that its tail can fade before
        // the effect is over. The sniper's tracer, for one, gets 0.25 for all three. Change the
        // trail's time and these together.
        e.End.Seconds = e.Kill.Seconds = seconds;
        return e.Trails(width, seconds, color);
    }

    /// <summary>
    /// Scales with the radius: at 5 the soot puffs get 3 and 10 and the sparks 22.5, and at 2.5
    /// half of that. Counts, times and the thickness of sparks and chips are fixed, so a large
    /// blast is bigger but not denser. The soot waits 0.28 while the fire puffs start at once, and
    /// their gradients end at alpha 0, so they fade out instead of vanishing. Covers takes the same
    /// radius, which keeps the covered area in step with the picture.
    /// </summary>
    private static EffectModel Blast(EffectModel e, float radius, string sound) =>
        e.Starts(
                sound,
                Puffs(9, radius * 0.6f, radius * 2, Soot.WithAlpha(0.85f), 1.7f, 80) with
                {
                    Delay = 0.28f,
                    Gravity = -4,
                },
                Puffs(11, radius * 0.55f, radius * 2.1f, Color.White, 0.55f, 90) with
                {
                    ColorOverLife = new Gradient(
                        (0, Hot),
                        (0.2f, Ember),
                        (0.55f, Color.Hex("#FF7A2B")),
                        (0.8f, Color.Hex("#B8402B")),
                        (1, Soot.WithAlpha(0))
                    ).Evaluate,
                },
                Puffs(7, radius * 0.42f, radius * 2.6f, Color.White, 0.5f, 80) with
                {
                    ColorOverLife = new Gradient(
                        (0, Color.White),
                        (0.3f, Color.Hex("#FFE45C")),
                        (0.7f, Ember),
                        (1, Ember.WithAlpha(0))
                    ).Evaluate,
                },
                Glow(radius * 1.3f, Ember.WithAlpha(0.7f), 0.4f),
                Flash(radius * 1.1f, Hot, 0.1f),
                Wave(radius, Hot),
                Sparks(22, radius * 4.5f, Ember, 85, 0.06f),
                Chips(12, 0.16f, radius * 2.6f, Soot, 65)
            )
            .Covers(radius)
            .Upright(0.25f);

    /// <summary>
    /// For states that a character carries, such as healing, boosts or poison: one wave at the
    /// start, then specks for as long as it loops. The specks range towards a second colour, 60
    /// percent of the way to white, so a channel at 0 becomes 0.6. Only rage passes a sound.
    /// </summary>
    private static EffectModel Worn(EffectModel e, string? sound, Color color, Material speck) =>
        e.Starts(sound, Wave(1, color))
            .Loops(null, Aura(14, color, speck, 0.26f) with { OtherColor = Color.Lerp(color, Color.White, 0.6f) })
            .Upright(0.08f);

    /// <summary>
    /// For a figure that vanishes or appears. The body of the effect is its two ends, with no loop
    /// between them; shift adds a trail.
    /// </summary>
    private static EffectModel Blink(EffectModel e, string sound, Color color)
    {
        // The chips fill a box 1.6 long and 0.5 across, about a figure's size, and fly out at any
        // angle. Their negative gravity makes them drift up.
        ParticleStyle[] burst =
        [
            Glow(2.8f, color, 0.3f),
            Wave(1.3f, color),
            Chips(22, 0.11f, 3, color, 180) with
            {
                Gravity = -2,
                Shape = EmitterShape.Box,
                BoxSize = new(0.5f, 0.5f, 1.6f),
            },
        ];
        // Start and end get the same array and sound, so an edit to burst changes both. To make
        // them differ, build two arrays.
        return e.Starts(sound, burst).Ends(sound, burst).Upright(0.95f);
    }
}
