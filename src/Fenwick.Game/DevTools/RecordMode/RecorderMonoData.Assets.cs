/*
 * Builds the scene's data from a map's markers and registers it, with the camera's look and the
 * shooter's aim, under addresses made from the map's name. Stand works out the three positions,
 * and both the scene and the look take theirs from it, so they agree on where the camera is and
 * what it faces. Filmed puts together the actors and their tracks, fetching the look and the aim
 * by address. WalkUp and CameraLook fill the curves that a recording would otherwise fill, with
 * keys in seconds since the scene's start.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>
/// The filmed scene, set on any match map by its first bomb site: the camera, which is the local player, walks up to the
/// site's cover and watches the site while a blue teammate holds it; an enemy steps out beyond it, takes aim, fires and
/// brings him down, reloads, and is then left to fight on by himself. In the bomb scenario the bomb lies planted on the site.
/// </summary>
public sealed partial class RecorderMonoData
{
    /// <summary>
    /// Steps refer to actors by these ids: the aim and the kill name Victim, and the bomb's planter
    /// is Shooter. They must stay the PlayerId values that Filmed gives the two bots.
    /// </summary>
    public const byte Camera = 0,
        Shooter = 30,
        Victim = 29;

    private const int Harrier = 9,
        Kestrel = 2;
    private const float LookSeconds = 9,
        PanDegrees = 6,
        KeyStep = 0.25f,
        WalkUpMetres = 1.2f,
        ReloadSeconds = 0.5f,
        HoldAfterReloadSeconds = 2;

    /// <summary>The camera's first steps, in the scene's seconds: its tracks start a second in.</summary>
    public const float WalkStart = 1,
        WalkEnd = 2;

    public static string AddressFor(string map) => $"recording/{map}";

    public static string LookAddressFor(string map) => $"recording/{map}/look";

    public static string ShooterAimAddressFor(string map) => $"recording/{map}/aim";

    /// <summary>Every match map has the scene; each part is made when it is first asked for.</summary>
    public static void RegisterAll(IEnumerable<string> maps)
    {
        // Filmed asks the library for the look and the aim while it is being built, so a map needs
        // all three entries. The order among them does not matter, because the factories run only
        // on request.
        foreach (var map in maps)
        {
            AssetLibrary.Register(AddressFor(map), () => Filmed(map, GameMap.Load(map)));
            AssetLibrary.Register(LookAddressFor(map), () => CameraLook(Stand(GameMap.Load(map))));
            // By the delays and totals set here, the aim runs from second 1 to 5 of its track. The
            // shooter's other track fires from about 2 to 3.5 and then kills, so the shots fall
            // within the aim, and the reload that follows the aim comes after them. Changing one
            // track's times means checking the other's.
            AssetLibrary.Register(
                ShooterAimAddressFor(map),
                () =>
                    new RecorderMode_AimSequence
                    {
                        Title = "Takes aim",
                        StartDelay = 1,
                        TotalTime = 4,
                        AimAssistTargetId = Victim,
                    }
            );
        }
    }

    /// <summary>Where the camera stands, where the teammate holds and where the enemy comes out.</summary>
    private static (Vector3 Camera, Vector3 Site, Vector3 Enemy) Stand(GameMap map)
    {
        // Ordinal order picks the same site whatever the culture. A map with no bomb site throws
        // here, when the part is first asked for.
        var site = map.All(MarkerKind.BombSite).OrderBy(marker => marker.Label, StringComparer.Ordinal).First();
        // Cover is matched by the site's label; without a match the camera stands on the site
        // itself.
        var cover = map.All(MarkerKind.BombCover).FirstOrDefault(marker => marker.Label == site.Label) ?? site;
        var across = site.Position - cover.Position;
        across.Y = 0;
        // When cover and site coincide, across has zero length and normalising it would give no
        // usable direction, so anything shorter than 1 becomes the Z axis.
        across = across.Length() < 1 ? Vector3.UnitZ : Vector3.Normalize(across);
        var aside = Vector3.Cross(Vector3.UnitY, across);
        // The enemy stands 5 beyond the site, seen from the cover, and 2 to one side. With cover
        // at (0, 0, 0) and site at (0, 0, 10), across is (0, 0, 1), aside is (1, 0, 0) and the
        // enemy comes out at (-2, 0, 15).
        return (cover.Position, site.Position, site.Position + 5 * across - 2 * aside);
    }

    private static RecorderMonoData Filmed(string map, GameMap ground)
    {
        var (camera, site, enemy) = Stand(ground);
        var items = InventorySettings.Instance;
        // The same direction that CameraLook pans around, so the teleport faces the middle of the
        // pan. Change both together.
        var facingSite = Quaternion.LookRotation(Flat(Between(site, enemy) - camera));
        return new()
        {
            Name = $"Filmed scene on {map}",
            Title = "Holding the site",
            Description = "The enemy takes the site from the teammate who holds it.",
            HUDID = "Video",
            ShowGUI = true,
            BombPosition = site,
            PlanterId = Shooter,
            AllSequencers =
            [
                new()
                {
                    // The three tracks run side by side: the first places, walks and turns the
                    // camera, the second supplies input and zoom, the third sends the radio
                    // message. Within the first, the look waits for the walk to complete.
                    Title = "Camera",
                    IsLocalPlayerSequence = true,
                    PlayerTeam = PlayerTeam.BlueTeam,
                    TargetWeapon = items.GetSkin(Harrier, 0),
                    StartHealth = 100,
                    AllSequencerList =
                    [
                        Track(
                            true,
                            new RecorderMode_TeleportSequenceBase
                            {
                                IsLocalPlayerSequence = true,
                                Target = camera - WalkUpMetres * Flat(site - camera),
                                Rotation = facingSite,
                            },
                            WalkUp(camera, Flat(site - camera)),
                            AssetLibrary.Get<RecorderMode_AimSequence>(LookAddressFor(map))
                        ),
                        Track(
                            true,
                            new RecorderMode_InputSequence
                            {
                                IsLocalPlayerSequence = true,
                                TotalTime = LookSeconds,
                                LocalPlayerZoomTimes = [2.5f, 5],
                            }
                        ),
                        Track(
                            true,
                            new RecorderMode_RadioVoice
                            {
                                IsLocalPlayerSequence = true,
                                StartDelay = 0.5f,
                                _customText = "Holding A. Eyes up.",
                                TypeOfMessage = MessageTypes.Team,
                            }
                        ),
                    ],
                },
                new()
                {
                    Title = "Kestrel",
                    PlayerName = "Kestrel",
                    PlayerId = Shooter,
                    Country = CountryCode.DE,
                    PlayerTeam = PlayerTeam.RedTeam,
                    StartPosition = enemy,
                    TargetWeapon = items.GetSkin(Kestrel, 0),
                    AllSequencerList =
                    [
                        Track(
                            false,
                            new RecorderMode_TeleportSequenceBase
                            {
                                Title = "Steps out",
                                Target = enemy,
                                Rotation = Quaternion.LookRotation(Flat(site - enemy)),
                            },
                            new RecorderMode_ShootSequenceBase
                            {
                                Title = "Fires",
                                StartDelay = 2,
                                TotalTime = 1.5f,
                                DisableDamage = true,
                            },
                            new RecorderMode_KillSequenceBase
                            {
                                Title = "Brings him down",
                                _targetPlayerToKill = Victim,
                            }
                        ),
                        Track(
                            false,
                            AssetLibrary.Get<RecorderMode_AimSequence>(ShooterAimAddressFor(map)),
                            new RecorderMode_InventorySequence
                            {
                                Title = "Reloads",
                                SequenceType = InventorySequenceType.Reload,
                                TotalTime = ReloadSeconds,
                            },
                            new RecorderMode_ChangeBehaviourActivity
                            {
                                Title = "Fights on by himself",
                                StartDelay = HoldAfterReloadSeconds,
                            }
                        ),
                    ],
                },
                new()
                {
                    Title = "Heron",
                    PlayerName = "Heron",
                    PlayerId = Victim,
                    Country = CountryCode.GB,
                    PlayerTeam = PlayerTeam.BlueTeam,
                    StartPosition = site,
                    StartRotation = Quaternion.LookRotation(Flat(camera - site)),
                    AllSequencerList =
                    [
                        Track(
                            false,
                            new RecorderMode_TeleportSequenceBase
                            {
                                Title = "Holds the site",
                                Target = site,
                                Rotation = Quaternion.LookRotation(Flat(camera - site)),
                            }
                        ),
                    ],
                },
            ],
        };
    }

    /// <summary>The camera's walk up to its cover, keyed as a recording would be: the stick pushed forward and let go.</summary>
    private static RecorderMode_MoveSequenceBase WalkUp(Vector3 cover, Vector3 ahead)
    {
        // TotalTime is the span between the first and last keys, so the step lasts as long as its
        // curves.
        var walk = new RecorderMode_MoveSequenceBase
        {
            Title = "Walks up to the cover",
            IsLocalPlayerSequence = true,
            TotalTime = WalkEnd - WalkStart,
        };
        // Equals the Target of the teleport step before it, so the walk begins where the camera
        // already stands.
        var from = cover - WalkUpMetres * ahead;
        (float Time, Vector3 At)[] places = [(WalkStart, from), (WalkEnd, cover)];
        // Keys are in scene time, not counted from the step's own start. They fit only while the
        // camera's tracks begin at WalkStart, so a change to that delay must move WalkStart and
        // WalkEnd too.
        foreach (var (time, at) in places)
        {
            walk.RealPositionX.AddKey(time, at.X);
            walk.RealPositionY.AddKey(time, at.Y);
            walk.RealPositionZ.AddKey(time, at.Z);
        }
        // The curves ease in and out, so that half way the walk is at its quickest, with the stick all the way forward.
        var middle = (WalkStart + WalkEnd) / 2;
        // A cubic ease with flat ends peaks at 1.5 times its mean speed: 1.5 * 1.2 / 1 gives 1.8 a
        // second at the middle key, 1.5 seconds in. This keeps the velocity curves in step with
        // the position curves.
        var fastest = 1.5f * WalkUpMetres / (WalkEnd - WalkStart) * ahead;
        foreach (var (time, speed, stick) in new[] { (WalkStart, 0f, 0f), (middle, 1f, 1f), (WalkEnd, 0f, 0f) })
        {
            // ahead is level and the walk is straight, so velocity needs only X and Z, and the
            // stick only its forward axis.
            walk.VelocityX.AddKey(time, speed * fastest.X);
            walk.VelocityZ.AddKey(time, speed * fastest.Z);
            walk.JoystickY.AddKey(time, stick);
        }
        return walk;
    }

    /// <summary>The camera's look: a slow pan across the site and back, keyed as a recording would be.</summary>
    private static RecorderMode_AimSequence CameraLook((Vector3 Camera, Vector3 Site, Vector3 Enemy) stand)
    {
        var look = new RecorderMode_AimSequence
        {
            Title = "Watches the site",
            IsLocalPlayerSequence = true,
            TotalTime = LookSeconds,
        };
        var facing = Quaternion.LookRotation(Flat(Between(stand.Site, stand.Enemy) - stand.Camera));
        // 0.25 is exact in binary, so the sum lands on 9 and the last key is written: 37 keys in
        // all. A step such as 0.1 gathers rounding error and could miss the end.
        for (var time = 0f; time <= LookSeconds; time += KeyStep)
        {
            // One full sine wave over the look: 0 degrees at the start, 6 at 2.25 seconds, 0 at
            // 4.5, -6 at 6.75 and 0 again at 9.
            var yaw = facing * Quaternion.Euler(0, PanDegrees * MathF.Sin(MathF.Tau * time / LookSeconds), 0);
            // Each quaternion component is a curve of its own and is interpolated apart from the
            // others. Neighbouring keys differ by about one degree at most, which keeps the values
            // between them close to a true rotation.
            look.RealRotationX.AddKey(time, yaw.X);
            look.RealRotationY.AddKey(time, yaw.Y);
            look.RealRotationZ.AddKey(time, yaw.Z);
            look.RealRotationW.AddKey(time, yaw.W);
            // 1 is the W of the identity rotation, so the keys written here carry yaw and no
            // pitch.
            look.PitchRealRotationW.AddKey(time, 1);
        }
        return look;
    }

    /// <summary>
    /// The flag goes on the track alone and is not passed down, so a step for the local player has
    /// to set its own IsLocalPlayerSequence.
    /// </summary>
    private static Sequencer Track(bool local, params RecordMode_AbstractSequenceBase[] steps) =>
        new() { IsLocalPlayerSequence = local, SequenceList = [.. steps] };

    /// <summary>The camera keeps both players of the exchange in the picture.</summary>
    private static Vector3 Between(Vector3 a, Vector3 b) => (a + b) / 2;

    /// <summary>
    /// The result has length 1 and no height, so callers can scale it or look along it: (3, 7, 4)
    /// becomes (0.6, 0, 0.8). A direction that is almost vertical or zero, as when the camera
    /// stands on the site, gives the Z axis instead.
    /// </summary>
    private static Vector3 Flat(Vector3 direction) =>
        direction with { Y = 0 } is var flat && flat.Length() > 0.01f ? Vector3.Normalize(flat) : Vector3.UnitZ;
}
