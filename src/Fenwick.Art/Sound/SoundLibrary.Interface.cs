/*
 * Writes the sounds of the interface, the match stingers and the music as recipes for a
 * synthesizer. Interface, Stingers and Music each give a list of events, and the helpers below
 * them turn notes into clips: Chime and Fanfare for one-shots, Motifs for a set picked by a
 * parameter, Theme for loops of music. Notes are whole numbers in semitones, 12 to an octave, and
 * times are in seconds.
 */
namespace Fenwick.Art.Sound;

public static partial class SoundLibrary
{
    /// <summary>
    /// Two kinds of entry differ from the plain one-shots. The event ui/button renders six clips,
    /// two semitones apart from 79 to 89, for BUTTONDATA to choose from. The snapshots hold no
    /// clips but a level for each bus they name: the popup one sets the music to 0.35, with 0.2 s
    /// to fade in and 0.3 s to fade out.
    /// </summary>
    private static IEnumerable<SoundEvent> Interface() =>
        [
            Flat("ui/hover", 0.06f, s => s.Tone(0, 1900, 0.03f), 0.12f),
            Flat("ui/click", 0.12f, Click, 0.45f),
            Flat("ui/toggle", 0.14f, s => s.Tone(0, 800, 0.04f).Tone(0.045f, 1200, 0.06f), 0.4f),
            Flat("ui/back", 0.14f, s => s.Tone(0, 760, 0.1f, 1, 420, Wave.Triangle), 0.45f),
            Flat("ui/confirm", 0.45f, s => s.Thump(0, 180, 0.1f).Bell(0, 74, 0.2f).Bell(0.07f, 81, 0.35f), 0.55f),
            // A question that costs something: two soft rising notes, neither a refusal nor a fanfare.
            Flat("ui/warning", 0.4f, s => s.Bell(0, 69, 0.18f).Bell(0.12f, 72, 0.3f), 0.45f),
            Flat(
                "ui/error",
                0.3f,
                s =>
                    s.Tone(0, 190, 0.05f, wave: Wave.Square, hold: 0.06f, cutoff: 1200)
                        .Tone(0.13f, 160, 0.08f, wave: Wave.Square, hold: 0.06f, cutoff: 1200),
                0.4f
            ),
            Flat("ui/open", 0.25f, s => s.Whoosh(0, 0.2f, 700, 2800), 0.25f),
            Flat("ui/close", 0.25f, s => s.Whoosh(0, 0.2f, 2400, 600), 0.25f),
            Flat("ui/message", 0.4f, s => s.Bell(0, 86, 0.15f).Bell(0.08f, 91, 0.3f), 0.35f),
            Flat("ui/tick", 0.08f, s => s.Clack(0, 1600, 1, 0.03f), 0.3f),
            // A gun on show that comes to the middle of its list spins up, as the minigun's barrels do.
            Flat("ui/showcase-spin", 0.7f, s => s.Tone(0, 70, 0.15f, 1, 420, Wave.Saw, 0.1f, 0.45f, 1600), 0.3f),
            Flat(
                "ui/coins",
                0.7f,
                s =>
                {
                    // The remainder scatters the notes without repeating one, as 5 and 7 share no
                    // factor: 91, 96, 94, 92, 97, 95.
                    for (var i = 0; i < 6; i++)
                        s.Bell(i * 0.06f, 91 + i * 5 % 7, 0.25f);
                },
                0.4f
            ),
            Flat(
                "ui/gems",
                0.9f,
                s =>
                {
                    // Climbs by three semitones a step, from 86 to 98; the last note starts at
                    // 0.28 s, which leaves 0.62 s of the clip.
                    for (var i = 0; i < 5; i++)
                        s.Bell(i * 0.07f, 86 + i * 3, 0.5f);
                },
                0.4f
            ),
            Flat("ui/fill", 0.6f, s => s.Tone(0, 420, 0.1f, 1, 1100, Wave.Triangle, 0.05f, 0.4f), 0.25f),
            Chime("ui/reward", 74, 78, 81, 86),
            Chime("ui/upgrade", 69, 76, 81, 88),
            Chime("ui/unlock", 62, 69, 74, 78, 81, 86),
            Flat(
                "chest/kick",
                0.35f,
                s => s.Thump(0, 110, 0.18f).Clack(0.01f, 700, 0.8f, 0.08f).Clack(0.05f, 1100, 0.5f),
                0.5f
            ),
            Flat(
                "chest/open",
                1.2f,
                s =>
                    s.Whoosh(0, 0.25f, 500, 3400)
                        .Thump(0.02f, 90, 0.25f)
                        .Crackle(0.05f, 0.3f, 24, 5200, 0.4f)
                        .Bell(0.12f, 86, 0.6f)
                        .Bell(0.2f, 90, 0.7f)
                        .Bell(0.28f, 93, 0.9f),
                0.55f
            ),
            Indexed(
                "ui/button",
                "BUTTONDATA",
                [
                    .. Enumerable
                        .Range(0, 6)
                        .Select(kind =>
                            Synth.Clip(
                                0.14f,
                                s => s.Noise(0, 3200, 0.015f, 0.4f).Tone(0, Synth.Pitch(79 + kind * 2), 0.08f)
                            )
                        ),
                ],
                0.45f
            ),
            new("snapshot:/popup")
            {
                Snapshot = [(MusicBus, 0.35f)],
                FadeIn = 0.2f,
                FadeOut = 0.3f,
            },
            new("snapshot:/flash") { Snapshot = [(WorldBus, 0.2f), (MusicBus, 0.2f)], FadeOut = 1.2f },
            new("snapshot:/muffled")
            {
                Snapshot = [(WorldBus, 0.45f)],
                FadeIn = 0.2f,
                FadeOut = 0.4f,
            },
        ];

    /// <summary>
    /// The contour tells the news: lead-taken climbs through 62, 69, 74 and lead-lost falls through
    /// 69, 65, 62. The number given to Motifs is how many parameter values get a clip of their own,
    /// so a twelfth character needs the count of 11 raised. Characters differ in both notes: index
    /// 3 gives 70 and 72 + 15 % 11 = 76.
    /// </summary>
    private static IEnumerable<SoundEvent> Stingers() =>
        [
            Fanfare("match/start", 0.14f, 57, 57, 62, 69),
            Fanfare("match/victory", 0.16f, 62, 66, 69, 74, 69, 74, 78),
            Fanfare("match/defeat", 0.32f, 65, 64, 62, 57),
            Fanfare("match/draw", 0.25f, 62, 67, 64),
            Fanfare("match/lead-taken", 0.1f, 62, 69, 74),
            Fanfare("match/lead-lost", 0.13f, 69, 65, 62),
            Fanfare("match/round-won", 0.12f, 62, 66, 69, 74),
            Fanfare("match/round-lost", 0.2f, 65, 62, 58),
            Fanfare("match/side-change", 0.15f, 62, 57, 62),
            Fanfare("match/five-left", 0.11f, 62, 64),
            Fanfare("match/three-left", 0.11f, 64, 65, 67),
            Fanfare("match/one-left", 0.11f, 69, 69, 69, 74),
            Fanfare("match/alert", 0.16f, 69, 63, 69, 63),
            Fanfare("match/bomb-planted", 0.2f, 57, 58, 57, 58),
            Fanfare("match/bomb-defused", 0.12f, 69, 74, 78),
            Chime("match/rank-up", 74, 81, 86),
            Chime("match/rank-down", 74, 68, 62),
            Chime("match/ready", 81, 88),
            Chime("match/ability-ready", 69, 76, 81, 85),
            Flat("match/countdown", 0.25f, s => s.Tone(0, 880, 0.12f, hold: 0.05f), 0.45f),
            Flat("match/go", 0.7f, s => s.Tone(0, 1320, 0.4f, hold: 0.15f).Thump(0), 0.55f),
            Flat(
                "match/badge",
                0.6f,
                s => s.Whoosh(0, 0.14f, 900, 4000, 0.6f).Thump(0.1f, 150).Clack(0.1f, 1180, 0.8f, 0.4f),
                0.6f
            ),
            Flat(
                "match/radio",
                0.35f,
                s => s.Noise(0, 2200, 0.05f, hold: 0.05f, sharpness: 2).Bell(0.12f, 88, 0.08f).Bell(0.2f, 84, 0.1f),
                0.35f,
                VoiceBus
            ),
            Indexed(
                "match/streak",
                "count",
                Motifs(8, (s, i) => s.Thump(0).Brass(0, 57 + i * 2, 0.08f).Brass(0.11f, 64 + i * 2, 0.25f)),
                0.55f,
                VoiceBus
            ),
            Indexed(
                "match/point-won",
                "point",
                Motifs(3, (s, i) => s.Bell(0, 69 + i * 2).Bell(0.12f, 76 + i * 2).Bell(0.24f, 81 + i * 2)),
                0.6f,
                VoiceBus
            ),
            Indexed(
                "match/point-lost",
                "point",
                Motifs(3, (s, i) => s.Brass(0, 62 + i * 2, 0.08f).Brass(0.18f, 56 + i * 2, 0.2f)),
                0.5f,
                VoiceBus
            ),
            Indexed(
                "voice/character",
                "CharacterName",
                Motifs(
                    11,
                    (s, i) =>
                        s.Noise(0, 2200, 0.04f, 0.4f).Bell(0.05f, 67 + i, 0.15f).Bell(0.16f, 72 + i * 5 % 11, 0.3f)
                ),
                0.3f,
                VoiceBus
            ),
            Indexed(
                "voice/helmet",
                "HelmetID",
                Motifs(4, (s, i) => s.Clack(0, 700 + i * 180, 1, 0.4f)),
                0.3f,
                VoiceBus
            ),
        ];

    private static IEnumerable<SoundEvent> Music()
    {
        // Each runs four chords of 4.8 s, 19.2 s in all. The calm theme is rendered once and
        // shared by three values of MatchResult; the low one has drive 0, which leaves out the
        // noise drums.
        SoundClip calm = Theme(100, [50, 46, 53, 48], 1),
            low = Theme(100, [50, 43, 46, 45], 0);
        // The last-seconds event is written out in full, with longer fades than Looped gives, so
        // its path carries the event:/ prefix that Looped would add. The two clips of lucky-board
        // share a tempo and a number of bars, so they are equally long, 6.96 s.
        return
        [
            Indexed("music/menu", "MatchResult", [low, calm, calm, calm], 0.42f, MusicBus, loop: true),
            Indexed(
                "music/loading",
                "LoadingScene",
                [
                    Theme(120, [50, 50, 46, 48], 2, 1),
                    Theme(124, [45, 48, 50, 50], 2, 1),
                    Theme(116, [43, 46, 50, 48], 2, 1),
                ],
                0.38f,
                MusicBus,
                loop: true
            ),
            new("event:/music/last-seconds")
            {
                Bus = MusicBus,
                Volume = 0.3f,
                Loop = true,
                FadeIn = 2,
                FadeOut = 1,
                Clips = [Theme(140, [50, 50, 46, 45], 2, 1)],
            },
            // The lucky board: a light tune while it waits; under a spin a driving one, brighter once the prize is found.
            Looped("music/lucky-board-wait", Theme(104, [48, 53, 45, 50], 1), 0.34f),
            Indexed(
                "music/lucky-board",
                "SquareSpinMusic",
                [Theme(138, [48, 48, 53, 55], 2, 1), Theme(138, [53, 57, 60, 57], 2, 1)],
                0.36f,
                MusicBus,
                loop: true
            ),
            Looped("music/lucky-board-reward", Theme(112, [53, 48, 50, 55], 1, 1), 0.34f),
            Flat(
                "music/spawn",
                2,
                s =>
                    s.Thump(0, 110, 0.5f)
                        .Brass(0, 50, 0.7f, 0.6f, 0.2f, 1100)
                        .Brass(0, 57, 0.7f, 0.5f, 0.2f, 1100)
                        .Bell(0.3f, 74, 1, 0.2f)
                        .Echo(0.3f, 0.3f),
                0.3f,
                MusicBus
            ),
        ];
    }

    private static SoundEvent Looped(string path, SoundClip clip, float volume) =>
        new($"event:/{path}")
        {
            Bus = MusicBus,
            Volume = volume,
            Loop = true,
            FadeIn = 0.5f,
            FadeOut = 0.6f,
            Clips = [clip],
        };

    private static void Click(Synth s) => s.Noise(0, 3200, 0.015f, 0.5f).Tone(0, 1050, 0.07f, 1, 820);

    /// <summary>
    /// Each clip is 0.9 s whatever the recipe, so a motif has to fit in that; the latest note in
    /// use starts at 0.24 s.
    /// </summary>
    private static SoundClip[] Motifs(int count, Action<Synth, int> recipe) =>
        [.. Enumerable.Range(0, count).Select(i => Synth.Clip(0.9f, s => recipe(s, i)))];

    /// <summary>
    /// Four notes give 4 * 0.07 + 0.7 = 0.98 s, with the last starting at 0.21 s. However many
    /// notes there are, 0.77 s is left from the start of the last one.
    /// </summary>
    private static SoundEvent Chime(string path, params int[] notes) =>
        Flat(
            path,
            notes.Length * 0.07f + 0.7f,
            s =>
            {
                for (var i = 0; i < notes.Length; i++)
                    s.Bell(i * 0.07f, notes[i], 0.6f);
            },
            0.5f
        );

    /// <summary>
    /// Needs at least one note, since the thump is timed by the last one and would start before 0
    /// without it. The length leaves step + 1.1 s from the start of the last note: match/victory
    /// runs 7 * 0.16 + 1.1 = 2.22 s and its last note starts at 0.96.
    /// </summary>
    private static SoundEvent Fanfare(string path, float step, params int[] notes) =>
        Flat(
            path,
            notes.Length * step + 1.1f,
            s =>
            {
                for (var i = 0; i < notes.Length; i++)
                {
                    // Notes before the last are held for 0.4 of a step, which keeps repeated
                    // pitches apart, such as the three 69s of match/one-left; the last is held for
                    // three steps.
                    var hold = i == notes.Length - 1 ? step * 3 : step * 0.4f;
                    s.Brass(i * step, notes[i], hold).Brass(i * step, notes[i] - 12, hold, 0.7f);
                }
                s.Thump((notes.Length - 1) * step, 120, 0.5f, 1.2f).Echo(0.17f, 0.25f);
            },
            0.6f,
            VoiceBus
        );

    /// <summary>A loop in D minor: pads over the roots, an arpeggio, a bass line, and more drums with more drive.</summary>
    private static SoundClip Theme(float tempo, int[] roots, int drive, int barsPerChord = 2)
    {
        var beat = 60 / tempo;
        // Counts four beats to a bar: at tempo 120 a beat is 0.5 s, and a chord of one bar lasts 2
        // s.
        var span = beat * 4 * barsPerChord;
        // The length is a whole number of bars, so the loop starts again on the beat.
        return Synth.Clip(
            span * roots.Length,
            s =>
            {
                for (var chord = 0; chord < roots.Length; chord++)
                {
                    var root = roots[chord];
                    // Picks the third that stays in D minor: 3 semitones over D, G and A (2, 7 and
                    // 9), and 4 over the other roots in use, so 50 is minor and 46 major. Check a
                    // new root before adding it: one with remainder 4 would get a third outside
                    // the key.
                    var third = root % 12 is 2 or 7 or 9 ? 3 : 4;
                    // Semitones above the root, one for each eighth of a bar; with a third of 3
                    // they are 12, 19, 24, 15, 19, 27, 24, 19.
                    int[] arpeggio = [12, 19, 24, 12 + third, 19, 24 + third, 24, 19];
                    // The third sits above the octave, which keeps the low notes open. The pad is
                    // held for 0.6 s less than the chord, so a span has to be longer than that;
                    // the shortest here is 1.71 s.
                    foreach (var interval in (int[])[0, 7, 12 + third])
                        s.Brass(chord * span, root + interval, span - 0.6f, 0.2f, 0.5f, 900);
                    // The accent falls on every third eighth, across the beat, and starts afresh
                    // with the chord.
                    for (var eighth = 0; eighth < barsPerChord * 8; eighth++)
                        s.Tone(
                            chord * span + eighth * beat / 2,
                            Synth.Pitch(root + arpeggio[eighth % 8]),
                            0.45f,
                            eighth % 3 == 0 ? 0.22f : 0.12f,
                            wave: Wave.Triangle
                        );
                }
                // Called after the pads and arpeggio and before the bass and drums; its time
                // follows the tempo, 0.45 s at 100.
                s.Echo(beat * 0.75f, 0.3f);
                for (var eighth = 0; eighth < roots.Length * barsPerChord * 8; eighth++)
                {
                    var at = eighth * beat / 2;
                    // Bass plays on all eighths at drive 2, and on 0, 3 and 6 of the bar below
                    // that. Integer division finds the chord: with two bars to a chord, eighth 37
                    // gives 37 / 8 = 4, then 4 / 2 = 2, the third root.
                    if (drive > 1 || eighth % 8 is 0 or 3 or 6)
                        s.Tone(
                            at,
                            Synth.Pitch(roots[eighth / 8 / barsPerChord] - 12),
                            0.3f,
                            0.55f,
                            wave: Wave.Saw,
                            hold: beat * 0.2f,
                            cutoff: 420
                        );
                    // This beat is kept at drive 0 as well: on 0 and 5 of the bar, or on each
                    // quarter at drive 2.
                    if (drive > 1 ? eighth % 2 == 0 : eighth % 8 is 0 or 5)
                        s.Thump(at, 125, 0.22f, 0.9f);
                    // Remainder 2 picks the second and fourth beats of the bar.
                    if (drive > 0 && eighth % 4 == 2)
                        s.Noise(at, 2100, 0.17f, 0.4f).Thump(at, 230, 0.08f, 0.3f);
                    if (drive > 0)
                        s.Noise(at, 9000, 0.05f, eighth % 2 == 0 ? 0.1f : 0.2f);
                }
            },
            loop: true
        );
    }
}
