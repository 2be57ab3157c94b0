/*
 * Builds the match sounds that do not belong to a held weapon: footsteps and impacts by surface,
 * the player's body, gadgets and the bomb, and looping ambience. MatchBank spreads the lists from
 * Surfaces, Bodies, Gadgets and Ambience into its events. Most entries go through Flat or Placed,
 * while Blast, Air and the local BySurface cover shapes those two do not. Recipes run later, each
 * on a fresh Synth whose random numbers are seeded by the clip's length, so the calls within a
 * recipe keep a fixed order and result.
 */
namespace Fenwick.Art.Sound;

public static partial class SoundLibrary
{
    /// <summary>The parameter that picks a step's or an impact's surface, in the order of <see cref="SurfaceTable"/>.</summary>
    public const string SurfaceParameter = "Surface";

    /// <summary>
    /// The row order is the meaning of the Surface parameter, so a new surface belongs at the end
    /// unless the senders of that parameter change too. Being computed on each read, the table does
    /// not depend on the order in which the static initialisers of this partial class run, and
    /// MatchBank's initialiser needs it.
    /// </summary>
    private static (string Name, float Hertz, float Ring, int Grains)[] SurfaceTable =>
        [
            ("brick", 1300, 0, 3),
            ("concrete", 1600, 0, 2),
            ("dirt", 600, 0, 9),
            ("foliage", 3200, 0, 14),
            ("glass", 3600, 0.18f, 8),
            ("metal", 880, 0.22f, 0),
            ("plaster", 1000, 0, 4),
            ("rock", 1900, 0, 5),
            ("water", 800, 0, 20),
            ("wood", 330, 0.07f, 0),
            ("snow", 2100, 0, 24),
            ("sandstone", 1150, 0, 7),
            ("flesh", 380, 0, 2),
        ];

    private static IEnumerable<SoundEvent> Surfaces()
    {
        // Both arrays follow the table row by row, so one index finds the surface's step and its
        // hit. As a finished clip is scaled to a set loudness, the 0.55 and 1.4 passed to Strike
        // do not make hits louder; they set how far the surface stands out against the opening
        // thump or noise. Hits are also pitched 1.6 times higher, which takes metal from 880 to
        // 1408 Hz.
        SoundClip[] steps =

            [
                .. SurfaceTable.Select(surface =>
                    Synth.Clip(0.25f, s => Strike(s.Thump(0, 110, 0.07f), surface, 0.55f), 0.12f)
                ),
            ],
            hits =

            [
                .. SurfaceTable.Select(surface =>
                    Synth.Clip(
                        0.35f,
                        s => Strike(s.Noise(0, 4500, 0.02f), surface with { Hertz = surface.Hertz * 1.6f }, 1.4f)
                    )
                ),
            ];
        // The step events share the same clips and differ in volume and reach. Each named impact
        // holds a single clip, so the clamp in BySurface brings any Surface value to index 0 and
        // the parameter has no effect there.
        return
        [
            BySurface("step/fp", steps, 0.4f, 0),
            BySurface("step/tp", steps, 0.9f, 20),
            BySurface("step/sprint", steps, 1, 26),
            BySurface("impact", hits, 0.55f, 24),
            .. SurfaceTable.Select((surface, i) => BySurface($"impact/{surface.Name}", [hits[i]], 0.55f, 24)),
        ];

        // Adds to the synth it is given, after the caller's opening layer, and keeps nothing
        // between calls.
        static void Strike(Synth s, (string Name, float Hertz, float Ring, int Grains) surface, float gain)
        {
            // A surface with no grains, such as metal or wood, gets no crackle at all, since the
            // loop in Crackle then never runs.
            s.Noise(0, surface.Hertz, 0.07f, gain)
                .Crackle(0.01f, 0.12f, surface.Grains, surface.Hertz * 1.5f, gain * 0.6f);
            // Only glass, metal and wood have a ring. The test is needed because a Clack with no
            // ring would still add its noise burst and its low 190 Hz knock to soft ground.
            if (surface.Ring > 0)
                s.Clack(0, surface.Hertz, gain, surface.Ring);
        }
        // A reach of 0 makes the event flat, as for step/fp, while MaxDistance still stays at 4 or
        // more. The parameter is cut to a whole number and clamped: with 13 surfaces, 20 picks the
        // last (flesh) and -1 the first (brick), so a bad value never indexes outside the array.
        static SoundEvent BySurface(string path, SoundClip[] clips, float volume, float reach) =>
            new($"event:/{path}")
            {
                Bus = WorldBus,
                Volume = volume,
                PitchSpread = 0.12f,
                Is3D = reach > 0,
                MaxDistance = MathF.Max(reach, 4),
                Clips = clips,
                Choose = instance =>
                    clips[Num.Clamp((int)instance.GetParameter(SurfaceParameter), 0, clips.Length - 1)],
            };
    }

    /// <summary>
    /// Entries without a bus argument, the hit sounds and the ringing, fall to Flat's default
    /// InterfaceBus; the others name WorldBus or get it from Placed. Recipes are scaled to one
    /// common loudness, so the balance between these sounds lies in the volume argument and not in
    /// the gains.
    /// </summary>
    private static IEnumerable<SoundEvent> Bodies() =>
        [
            Flat("player/jump", 0.25f, s => s.Whoosh(0, 0.18f, 500, 1200).Thump(0, 120, 0.06f), 0.25f, WorldBus),
            Flat("player/land", 0.3f, s => s.Thump(0, 110, 0.16f).Crackle(0, 0.1f, 6, 1500, 0.4f), 0.5f, WorldBus),
            Flat("player/ladder", 0.25f, s => s.Clack(0, 520, 1, 0.18f), 0.3f, WorldBus),
            Placed("player/ladder/tp", 0.25f, s => s.Clack(0, 520, 1, 0.18f), 15, 0.5f),
            Flat("player/gear", 0.15f, s => s.Crackle(0, 0.1f, 4, 2600, 0.4f), 0.15f, WorldBus),
            Flat("player/sprint", 0.5f, s => s.Whoosh(0, 0.45f, 400, 1500), 0.3f, WorldBus),
            Flat("player/hurt", 0.3f, s => s.Thump(0, 150, 0.18f).Noise(0, 700, 0.1f, 0.8f), 0.9f, WorldBus),
            Flat("player/heartbeat", 0.9f, s => s.Thump(0, 85, 0.2f).Thump(0.24f, 75, 0.25f, 0.8f), 1, WorldBus),
            Flat("player/spawn", 0.8f, s => s.Whoosh(0, 0.4f, 300, 3000).Bell(0.2f, 76, 0.5f, 0.3f), 0.5f, WorldBus),
            Flat(
                "player/death",
                1.2f,
                s => s.Thump(0, 120, 0.6f).Tone(0, 440, 0.9f, 0.3f, 110, Wave.Triangle),
                0.9f,
                WorldBus
            ),
            Placed(
                "player/fall",
                0.5f,
                s => s.Thump(0, 110, 0.2f).Clack(0.12f, 400, 0.4f).Thump(0.2f, 90, 0.15f, 0.6f),
                22
            ),
            Flat(
                "player/heal",
                0.8f,
                s => s.Bell(0, 72).Bell(0.09f, 79).Bell(0.18f, 84).Whoosh(0, 0.5f, 2000, 6000, 0.2f),
                0.45f,
                WorldBus
            ),
            Flat("player/ringing", 2.5f, s => s.Tone(0, 3100, 1.8f, hold: 0.5f), 0.18f),
            Flat("hit/body", 0.1f, s => s.Tone(0, 1500, 0.05f, 1, 1100).Noise(0, 3500, 0.02f, 0.6f), 0.6f),
            Flat("hit/head", 0.45f, s => s.Clack(0, 2350, 1, 0.38f).Bell(0, 98, 0.3f, 0.5f), 0.75f),
            Flat("hit/armour", 0.2f, s => s.Clack(0, 1200, 1, 0.12f), 0.5f),
            Flat("hit/blade", 0.3f, s => s.Thump(0, 170, 0.12f).Noise(0, 2600, 0.14f, 0.8f, 900)),
            Flat(
                "hit/kill",
                0.55f,
                s => s.Thump(0, 150, 0.2f).Bell(0, 83, 0.2f, 0.6f).Bell(0.07f, 90, 0.4f, 0.7f),
                0.85f
            ),
        ];

    /// <summary>
    /// The numbers after a recipe are reach, volume and loop. Reach also sets MinDistance to a
    /// tenth of itself, so the airstrike's 150 gives 15. Recipes of looping entries use layers that
    /// fill the buffer, Bed and Hum, or grains strewn over its whole length, because a single short
    /// layer would be heard as a beat on every pass.
    /// </summary>
    private static IEnumerable<SoundEvent> Gadgets() =>
        [
            Blast("explosion", 1.8f, 90),
            Blast("explosion/small", 1, 130),
            Blast("explosion/large", 3, 60),
            Placed("gadget/flash", 1, s => s.Noise(0, 3000, 0.25f, 1.4f).Thump(0, 200).Tone(0, 3100, 0.9f, 0.12f), 60),
            Placed(
                "gadget/smoke",
                3,
                s => s.Thump(0, 200, 0.1f).Noise(0.03f, 4200, 2, 0.6f, 1800, hold: 0.7f),
                volume: 0.6f
            ),
            Placed(
                "gadget/fire/start",
                1.1f,
                s => s.Crackle(0, 0.15f, 20, 5000).Clack(0, 2600, 0.6f, 0.2f).Whoosh(0.03f, 0.9f, 200, 900, 1.4f),
                40
            ),
            Placed("gadget/fire/loop", 3, s => s.Bed(260).Crackle(0, 3, 70, 2400, 1.3f), 20, 0.6f, true),
            Placed("gadget/gas/loop", 3, s => s.Bed(3800).Bed(900, 0.4f), 18, 0.35f, true),
            Placed("gadget/bounce", 0.25f, s => s.Clack(0, 760, 1, 0.14f), 20, 0.7f),
            Placed("gadget/stick", 0.25f, s => s.Thump(0, 260, 0.08f).Noise(0, 900, 0.1f), 20, 0.7f),
            Placed("gadget/beep", 0.14f, s => s.Tone(0, 2100, 0.04f, hold: 0.06f), 35, 0.55f),
            Placed(
                "gadget/deploy",
                0.8f,
                s =>
                    s.Clack(0, 480)
                        .Tone(0.08f, 200, 0.1f, 0.3f, 520, Wave.Saw, hold: 0.3f, cutoff: 1500)
                        .Clack(0.5f, 800)
            ),
            Placed(
                "gadget/break",
                0.9f,
                s =>
                    s.Thump(0)
                        .Clack(0, 540, 1, 0.3f)
                        .Crackle(0.05f, 0.5f, 20, 3000, 0.7f)
                        .Tone(0, 700, 0.6f, 0.3f, 90, Wave.Saw)
            ),
            Placed("gadget/turret/shoot", 0.25f, s => s.Thump(0, 260, 0.1f).Noise(0, 2400, 0.14f, 1.2f, 800), 55),
            Placed("gadget/rocket", 0.9f, s => s.Thump(0).Noise(0, 2000, 0.8f, 1, 450), 55),
            Placed("gadget/flyby", 0.6f, s => s.Whoosh(0, 0.55f, 1400, 500), 25),
            Placed("gadget/drone/loop", 1, s => s.Hum(186, 1, 7).Hum(191, 0.8f, 7).Bed(2500, 0.3f), 25, 0.35f, true),
            Placed("gadget/car/loop", 1, s => s.Hum(110, 1, 9).Hum(445, 0.3f, 2), 28, 0.4f, true),
            Placed(
                "gadget/airstrike",
                2.5f,
                s => s.Whoosh(0, 2.4f, 1800, 300).Tone(0.4f, 1900, 0.5f, 0.15f, 600, attack: 0.8f, hold: 0.6f),
                150
            ),
            Placed(
                "gadget/shield",
                0.9f,
                s => s.Tone(0, 130, 0.6f, 1, 390, Wave.Saw, 0.1f, cutoff: 1300).Bell(0.15f, 79, 0.6f, 0.4f)
            ),
            Placed(
                "gadget/cloak",
                0.9f,
                s => s.Tone(0, 1400, 0.7f, 0.5f, 220).Whoosh(0, 0.7f, 6000, 800).Echo(0.07f, 0.4f),
                18
            ),
            Placed(
                "gadget/rage",
                1.1f,
                s =>
                    s.Thump(0, 100, 0.5f)
                        .Brass(0, 38, 0.4f, attack: 0.1f, cutoff: 900)
                        .Brass(0, 45, 0.4f, 0.7f, 0.1f, 900)
            ),
            Placed("gadget/shift", 0.9f, s => s.Tone(0, 200, 0.25f, 1, 2200, Wave.Triangle, 0.25f).Echo(0.09f, 0.45f)),
            Placed(
                "gadget/clone",
                0.7f,
                s => s.Tone(0, 500, 0.2f, 1, 1000, Wave.Square).Echo(0.08f, 0.55f),
                volume: 0.6f
            ),
            Placed(
                "gadget/zap",
                0.4f,
                s => s.Tone(0, 95, 0.3f, 1, wave: Wave.Saw).Crackle(0, 0.25f, 25, 5000),
                20,
                0.6f
            ),
            Placed(
                "gadget/spray",
                0.9f,
                s =>
                    s.Clack(0, 1900, 0.5f).Clack(0.1f, 1900, 0.5f).Noise(0.22f, 6500, 0.15f, attack: 0.03f, hold: 0.4f),
                14,
                0.5f
            ),
            Placed(
                "bomb/keys",
                1.2f,
                s =>
                {
                    // Multiplication and remainder bind before the addition, so the notes are 84,
                    // 89, 86, 91, 88, 85 and 90: they hop about without repeating. The last starts
                    // at 0.96 seconds, inside the 1.2 of the clip.
                    for (var i = 0; i < 7; i++)
                        s.Tone(i * 0.16f, Synth.Pitch(84 + i * 5 % 8), 0.03f, hold: 0.05f);
                },
                20,
                0.5f
            ),
            Placed("bomb/beep", 0.2f, s => s.Tone(0, 2100, 0.05f, hold: 0.06f), 45, 0.6f),
            Placed(
                "bomb/defusing",
                1,
                s => s.Clack(0, 1500).Crackle(0.1f, 0.6f, 10, 3000, 0.6f).Clack(0.75f, 1900),
                20,
                0.6f
            ),
        ];

    /// <summary>
    /// The three sizes share loudness and range and differ only in length and pitch. Most layers
    /// scale with the tail: the large blast, with tail 3 and 60 Hz, has a thump that starts at 84
    /// Hz and decays over 1.5 seconds, while the small one starts at 182 Hz and takes half a
    /// second.
    /// </summary>
    private static SoundEvent Blast(string path, float tail, float hertz) =>
        new($"event:/{path}")
        {
            Bus = WorldBus,
            Is3D = true,
            MinDistance = 9,
            MaxDistance = 140,
            PitchSpread = 0.08f,
            Clips =
            [
                Synth.Clip(
                    tail,
                    s =>
                        s.Noise(0, 2500, 0.08f)
                            .Thump(0, hertz * 1.4f, tail * 0.5f, 1.6f)
                            .Noise(0, 700, tail, 1.2f, 60)
                            .Crackle(0.15f, tail * 0.45f, 26, 2200, 0.2f),
                    0.45f
                ),
            ],
        };

    /// <summary>
    /// Each recipe has 12 seconds to fill, the length set in Air. Times written here are positions
    /// in that loop, and a layer that runs over the end carries on at the start.
    /// </summary>
    private static IEnumerable<SoundEvent> Ambience() =>
        [
            Air(
                "harbour",
                s =>
                {
                    // Bed returns the same synth, so the steady floor is laid before the gusts are
                    // added over it.
                    Gusts(s.Bed(130, 0.6f), 500, 0.7f);
                    // Three short falling tones, at 3, 3.33 and 3.66 seconds.
                    for (var i = 0; i < 3; i++)
                        s.Tone(3 + i * 0.33f, 1750, 0.25f, 0.07f, 1150, Wave.Triangle, 0.04f);
                    s.Brass(8, 39, 1.2f, 0.25f, 0.3f, 380);
                }
            ),
            Air(
                "market",
                s =>
                {
                    Gusts(s.Bed(420, 0.5f), 900, 0.4f);
                    // The notes are fixed, 79, 84, 89, 82, 87, 80 and 85, and only their times are
                    // drawn at random. The upper bound of 12 matches the loop's length; a bell
                    // struck near it rings on across the seam.
                    for (var i = 0; i < 7; i++)
                        s.Bell(s.Vary(0, 12), 79 + i * 5 % 12, 1.4f, 0.04f);
                }
            ),
            Air("wind", s => Gusts(s.Bed(300, 0.5f), 750, 1.2f)),
            Air(
                "range",
                s =>
                {
                    Gusts(s.Bed(600, 0.3f), 1400, 0.25f);
                    // The whole-number division makes groups of three: i / 3 picks the group, 2.4
                    // seconds apart, and i % 3 the place within it, 0.12 seconds apart. Fourteen
                    // tones give four full groups and one of two, the last at 9.72 seconds.
                    for (var i = 0; i < 14; i++)
                        s.Tone(i / 3 * 2.4f + i % 3 * 0.12f, s.Vary(2800, 3800), 0.08f, 0.09f, 4400, attack: 0.01f);
                }
            ),
            Air("indoors", s => s.Bed(180, 0.6f).Hum(100, 0.08f, 3)),
        ];

    /// <summary>
    /// The clip and the event both have to be loops: the first wraps the samples round the seam,
    /// the second sets the event to repeat.
    /// </summary>
    private static SoundEvent Air(string place, Action<Synth> recipe) =>
        new($"event:/ambience/{place}")
        {
            Bus = WorldBus,
            Volume = 0.16f,
            Loop = true,
            FadeIn = 1,
            FadeOut = 1,
            Clips = [Synth.Clip(12, recipe, loop: true)],
        };

    /// <summary>
    /// Lays overlapping swells of noise over the whole clip. It relies on a looping synth, since
    /// the last swells run past the end and must wrap to cover the start.
    /// </summary>
    private static void Gusts(Synth s, float hertz, float gain)
    {
        // A swell rises for 1.6 seconds and dies away over more than 4, while the next begins
        // after 2 to 3.5, so there is no gap between them. Its pitch starts at 0.6 to 1 times the
        // given one and heads for 1 to 1.6 times that start's base, so it never sweeps down. A
        // 12-second loop gets four to six of them.
        for (var at = 0f; at < s.Length; at += s.Vary(2, 3.5f))
            s.Noise(at, hertz * s.Vary(0.6f, 1), 4, gain * s.Vary(0.5f, 1), hertz * s.Vary(1, 1.6f), 3, 1.6f);
    }
}
