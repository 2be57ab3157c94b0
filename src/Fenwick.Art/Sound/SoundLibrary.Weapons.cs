/*
 * Builds the events of held weapons and tools, plus a few loose weapon sounds. Weapons() is the
 * list that MatchBank takes in: Gun and Tool turn a few numbers or recipes into clips, and both
 * hand them to Held, which wraps them in an "fp" event and a 3D "tp" event. Held's Choose then
 * settles which clip an instance plays, from the animation index, the attachment and the distance.
 * Synth.Clip only stores a recipe to run later, so a recipe must not lean on state that changes in
 * between.
 */
namespace Fenwick.Art.Sound;

public static partial class SoundLibrary
{
    private const string Action = "WeaponAnimationIndex",
        Attachment = "AttachmentId";
    /// <summary>
    /// Both numbers are also positions in Held's byAction array, so they have to move together with
    /// it.
    /// </summary>
    private const int Shoot = 1,
        ShootAimed = 2;
    /// <summary>
    /// FarAway is compared with an instance's distance. The loudness values are targets to which
    /// Synth scales a finished clip, so gains inside a recipe only balance its layers against each
    /// other.
    /// </summary>
    private const float FarAway = 22,
        ShotLoudness = 0.34f,
        HandlingLoudness = 0.1f;

    /// <summary>
    /// The three minigun events meet at 420 Hz: the start glides from 70 up to it, the loop hums on
    /// it and the end falls from it back to 70. Change that pitch in all three or the joins will
    /// jump.
    /// </summary>
    private static IEnumerable<SoundEvent> Weapons() =>
        [
            .. Gun("rifle", 150, 1900, 0.42f, 1.9f),
            .. Gun("pistol", 210, 2600, 0.3f, 1.3f),
            .. Gun("magnum", 125, 1700, 0.6f, 1.6f),
            .. Gun("smg", 200, 2300, 0.24f, 1.6f),
            .. Gun("machinegun", 115, 1400, 0.45f, 3),
            .. Gun("minigun", 135, 1700, 0.2f, 3),
            .. Gun("shotgun", 95, 1100, 0.65f, 0.4f, s => s.Clack(0.38f, 620, 0.35f).Clack(0.52f, 840, 0.4f)),
            .. Gun("sniper", 105, 2100, 1.1f, 2.4f, s => s.Clack(0.55f, 900, 0.25f).Clack(0.8f, 700, 0.3f)),
            .. Gun("launcher", 75, 600, 0.8f, 2.2f, s => s.Whoosh(0, 0.8f, 2200, 500, 0.9f)),
            .. Gun("special", 160, 1200, 0.35f, 1.9f, s => s.Tone(0, 1500, 0.2f, 0.8f, 240, Wave.Saw)),
            .. Tool(
                "melee",
                s => s.Whoosh(0, 0.22f, 700, 3200),
                s => s.Whoosh(0, 0.2f, 3000, 7000, 0.6f).Tone(0.08f, 3400, 0.35f, 0.15f)
            ),
            .. Tool(
                "throwable",
                s => s.Whoosh(0, 0.3f, 400, 1400),
                s => s.Clack(0, 2100, 0.7f, 0.2f).Clack(0.14f, 1500)
            ),
            .. Tool(
                "kit",
                s => s.Clack(0, 1300).Noise(0.06f, 5000, 0.35f, 0.5f, 2500).Bell(0.2f, 81, 0.3f, 0.3f),
                s => s.Crackle(0, 0.2f, 18, 2600)
            ),
            .. Tool(
                "device",
                s => s.Bell(0, 88, 0.08f).Bell(0.09f, 93, 0.15f),
                s => s.Clack(0, 900).Bell(0.1f, 84, 0.1f, 0.5f)
            ),
            Placed(
                "weapon/minigun/start",
                0.7f,
                s => s.Tone(0, 70, 0.15f, 1, 420, Wave.Saw, 0.1f, 0.45f, 1600),
                volume: 0.5f
            ),
            Placed("weapon/minigun/loop", 1, s => s.Hum(420, 0.5f, 4).Hum(52, 0.6f, 6), volume: 0.35f, loop: true),
            Placed(
                "weapon/minigun/end",
                0.9f,
                s => s.Tone(0, 420, 0.7f, 1, 70, Wave.Saw, hold: 0.2f, cutoff: 1400),
                volume: 0.5f
            ),
            Flat("weapon/empty", 0.1f, s => s.Clack(0, 1700), 0.4f, WorldBus),
            Flat("weapon/pickup", 0.35f, s => s.Clack(0, 600).Clack(0.12f, 950), 0.6f, WorldBus),
            Placed("weapon/drop", 0.4f, s => s.Clack(0, 420, 1, 0.15f).Clack(0.13f, 560, 0.5f), 15, 0.6f),
            Placed("weapon/whiz", 0.2f, s => s.Whoosh(0, 0.16f, 4200, 1500), 10, 0.6f),
        ];

    /// <summary>A shot is a click, a body and a tail; far away only the last two are left.</summary>
    private static SoundEvent[] Gun(
        string kind,
        float body,
        float crack,
        float tail,
        float reload,
        Action<Synth>? extra = null
    )
    {
        void Shot(Synth s)
        {
            // For the rifle (body 150, crack 1900, tail 0.42) the thump starts at 225 Hz, the
            // middle noise sweeps from 1900 to 760 Hz, and the tail goes on from 760 down to 140
            // Hz.
            s.Noise(0, 6000, 0.02f, 0.9f)
                .Thump(0, body * 1.5f, tail * 0.4f, 1.3f)
                .Noise(0, crack, tail * 0.3f, 1.5f, crack * 0.4f)
                .Noise(0.01f, crack * 0.4f, tail, 0.4f, 140);
            extra?.Invoke(s);
        }
        void Reload(Synth s)
        {
            // Below one second the knocks have fixed times; otherwise they are fractions of the
            // reload, so they stretch with it. The rifle's 1.9 seconds put its clacks at about
            // 0.30, 1.05, 1.48 and 1.63.
            if (reload < 1)
                s.Crackle(0, 0.06f, 4, 1800, 0.4f).Clack(0.14f, 780);
            else
                s.Clack(reload * 0.16f, body * 5, 0.8f)
                    .Whoosh(reload * 0.2f, 0.2f, 1500, 700, 0.25f)
                    .Clack(reload * 0.55f, body * 3.4f)
                    .Thump(reload * 0.56f, 160, 0.08f, 0.6f)
                    .Clack(reload * 0.78f, body * 6, 0.7f)
                    .Clack(reload * 0.86f, body * 4.6f);
        }
        var length = tail + 0.2f;
        return Held(
            kind,
            Synth.Clip(length, Shot, ShotLoudness),
            Synth.Clip(
                length + 0.3f,
                s =>
                {
                    // The whole near shot is laid down first, extra layers included, because
                    // Muffle and Echo only work on what is already in the buffer. The added 0.3
                    // seconds give the repeats room.
                    Shot(s);
                    s.Muffle(1100).Echo(0.13f, 0.35f);
                },
                ShotLoudness
            ),
            Synth.Clip(
                0.25f,
                s => s.Noise(0, crack, 0.1f).Thump(0, body * 1.4f, 0.08f).Clack(0.015f, 1100, 0.5f).Muffle(3200),
                ShotLoudness / 2
            ),
            Synth.Clip(
                0.4f,
                s => s.Whoosh(0, 0.18f, 600, 1500, 0.3f).Clack(0.15f, body * 4).Clack(0.25f, body * 5.5f, 0.7f),
                HandlingLoudness
            ),
            Synth.Clip(reload, Reload, HandlingLoudness)
        );
    }

    private static SoundEvent[] Tool(string kind, Action<Synth> use, Action<Synth> draw)
    {
        var used = Synth.Clip(0.6f, use, HandlingLoudness * 1.5f);
        // One clip serves near, far and suppressed, so distance and attachment make no difference
        // to a tool. Without a reload clip, action 3 yields null.
        return Held(kind, used, used, used, Synth.Clip(0.5f, draw, HandlingLoudness), null);
    }

    private static SoundEvent[] Held(
        string kind,
        SoundClip near,
        SoundClip far,
        SoundClip suppressed,
        SoundClip deploy,
        SoundClip? reload
    )
    {
        SoundClip rustle = Synth.Clip(0.2f, s => s.Whoosh(0, 0.15f, 900, 1900), HandlingLoudness / 3),
            rack = Synth.Clip(0.3f, s => s.Clack(0, 620).Clack(0.13f, 840), HandlingLoudness);

        // In the order of the game's weapon animation index.
        SoundClip?[] byAction = [deploy, near, near, reload, rustle, rustle, rustle, rack];
        // The order of the cases matters: a shot with an attachment at distance 30 is suppressed,
        // not far. Other actions index byAction directly, and a number outside it gives null
        // instead of throwing.
        SoundClip? Choose(SoundInstance instance) =>
            (int)instance.GetParameter(Action) switch
            {
                Shoot or ShootAimed when instance.GetParameter(Attachment) > 0 => suppressed,
                Shoot or ShootAimed when instance.Event.Is3D && instance.Distance > FarAway => far,
                var action => byAction.ElementAtOrDefault(action),
            };
        // Gathers whatever Choose can return: empty slots are dropped, repeated clips are listed
        // once, and the two clips that have no slot are appended.
        SoundClip[] clips = [.. byAction.OfType<SoundClip>().Append(far).Append(suppressed).Distinct()];
        return
        [
            new($"event:/weapon/{kind}/fp")
            {
                Bus = WorldBus,
                Volume = 0.75f,
                PitchSpread = 0.03f,
                Clips = clips,
                Choose = Choose,
            },
            new($"event:/weapon/{kind}/tp")
            {
                Bus = WorldBus,
                Volume = 0.8f,
                PitchSpread = 0.05f,
                Is3D = true,
                MinDistance = 4,
                MaxDistance = 90,
                Clips = clips,
                Choose = Choose,
            },
        ];
    }
}
