/*
 * Shows the game's characters, weapons, gear and animations as sheets of captioned cells. Most
 * entries pass a list of keys to studio.Sheet along with an action that sets up one cell. Two
 * helpers do the building: Soldier makes a character that holds a weapon, seen from outside, and
 * InHand makes a weapon with arms in front of the camera. Animations are shown by setting a
 * parameter and then stepping the world for a chosen time, so a cell is a moment and not a
 * recording.
 */
using Fenwick.Art;
using Fenwick.Art.Characters;
using Fenwick.Art.Weapons;

namespace Fenwick.Journeys.Gallery;

/// <summary>Characters, weapons, gear and their clips.</summary>
internal sealed class ItemGallery : IGallery
{
    /// <summary>
    /// A speed, since that is what the Vertical and Horizontal parameters of the third-person graph
    /// are given.
    /// </summary>
    private const float Run = CharacterRig.RunningSpeed;

    /// <summary>
    /// The order counts: Squad hands out only the first four, while Held shows the whole list and
    /// adds four more.
    /// </summary>
    private static readonly string[] OneOfEachKind =
    [
        "harrier",
        "wren",
        "bulwark",
        "heron",
        "thorn",
        "frag",
        "medkit",
        "damage-boost",
    ];

    /// <summary>
    /// The entries look up art by address, so it is registered as the gallery is constructed,
    /// before any of them can run.
    /// </summary>
    public ItemGallery() => ItemArt.Register();

    public IEnumerable<GalleryEntry> Entries =>
        [
            new("art/characters", Characters),
            new("art/poses", Poses),
            new("art/squad", Squad),
            new("art/ragdoll", Falling),
            new("art/held", Held),
            new("art/first-person", FirstPerson),
            new("art/clips", Clips),
            new("art/body-clips", BodyClips),
            new("art/icons", Icons),
            new("art/models", Models),
        ];

    private static void Characters(Studio studio)
    {
        // The same soldiers twice, turned to a yaw of 165 for the front and 25 for the back.
        foreach (var (suffix, yaw) in new[] { ("front", 165), ("back", 25) })
            studio.Sheet(
                CharacterDesign.All.Select(design => design.Key),
                key => studio.Frame(Soldier(key, "harrier", "menu").Object, yaw, 5, 1),
                6,
                300,
                460,
                suffix
            );
        studio.Sheet(
            [49, 40, 48, 50],
            id =>
            {
                var rig = Soldier("rook", "wren", "menu");
                // Hair is hidden so that it does not come through the helmet. The frame is then
                // put around the helmet and not the whole soldier.
                rig.Hair.Enabled = false;
                studio.Frame(AssetLibrary.Instantiate($"helmet/{id}", rig.HelmetSocket), 155, 5, 1.5f);
            },
            suffix: "helmets"
        );
    }

    private static void Poses(Studio studio)
    {
        (string Name, float Seconds, (string, float)[] Parameters)[] poses =
        [
            ("stand", 1, []),
            ("run", 0.3f, [("Vertical", Run)]),
            ("run, later", 0.45f, [("Vertical", Run)]),
            ("strafe", 0.3f, [("Horizontal", Run)]),
            ("sprint", 0.5f, [("IsSprinting", 1)]),
            ("crouch", 1, [("Stance", 2)]),
            ("creep", 0.3f, [("Stance", 2), ("Vertical", Run)]),
            ("jump", 1, [("IsInAir", 1)]),
            ("climb", 0.2f, [("Stance", 4)]),
            ("aim up", 1, [("VerAimAngle", 150)]),
            ("aim down", 1, [("VerAimAngle", 40)]),
            ("reload", 0.7f, [("Reload", 1)]),
            ("hit", 0.07f, [("Hit", 1)]),
            ("plant", 1, [("BombPlant", 1)]),
            ("dying", 0.45f, [("IsDead", 1)]),
            ("dead", 2, [("IsDead", 1)]),
        ];
        // Each cell gets a new soldier, so no parameter is left over from the pose before. The
        // seconds choose the moment: "run" and "run, later" differ only by 0.15 s, which gives two
        // points of the same stride, and "dying" and "dead" are one fall at 0.45 s and at 2 s.
        studio.Sheet(
            poses,
            pose =>
            {
                var rig = Soldier("rook", "harrier");
                foreach (var (name, value) in pose.Parameters)
                    rig.Animator.SetFloat(name, value);
                Runtime.StepFor(pose.Seconds);
                studio.Look(new(4.5f, 1.5f, 2.8f), new(0, 0.95f, 0.1f), 25);
            },
            6,
            300,
            340,
            caption: pose => pose.Name
        );
    }

    private static void Squad(Studio studio)
    {
        foreach (var (index, design) in CharacterDesign.All.Index())
        {
            var rig = Soldier(design.Key, OneOfEachKind[index % 4]);
            // The squares spread the squad unevenly and further back: the first stands at x = -3,
            // z = 3.5 and the fourth at x = 1.08, z = 5.75. The remainders vary the yaw, 40 for
            // the first, 190 for the second and 180 for the third.
            rig.Transform.SetPose(
                new(index * index * 0.12f + index - 3, 0, 3.5f + index * index * 0.25f),
                Quaternion.Euler(0, index % 3 * 70 + 40 + index % 2 * 80, 0)
            );
            // Soldiers at odd places are the outlined enemies. The helmet is an object of its own,
            // so it needs the outline's material as well, or the line would stop at the neck.
            AssetLibrary.Instantiate("helmet/49", rig.HelmetSocket).Get<MeshRenderer>()!.ExtraMaterial =
                index % 2 == 1 ? rig.Outline.Material : null;
            AssetLibrary.Instantiate("weapon/heron/holstered", rig.BackHolsters[0]);
            AssetLibrary.Instantiate("weapon/wren/holstered", rig.BeltHolsters[0]);
            // Only the first soldier carries the bomb.
            rig.BombPack.SetActive(index == 0);
            (rig.Hair.Enabled, rig.Outline.Enabled) = (false, index % 2 == 1);
            if (rig.Outline.Enabled)
                rig.Body.Material = AssetLibrary.Get<Material>("material/team/enemy");
        }
        studio.Look(new(0, 1.7f, -1), new(0, 1.2f, 10));
        Runtime.Step();
        studio.Shoot();
    }

    private static void Falling(Studio studio)
    {
        // The box is 1 high and centred at -0.5, so the ground's surface is at y = 0.
        new SceneObject("Ground").Add<BoxCollider>(box => (box.Center, box.Size) = (new(0, -0.5f, 0), new(20, 1, 20)));
        var rig = Soldier("juno", "harrier");
        rig.AddRagdoll();
        // The animator gets 0.2 s to bring the body into its stance, and the fall starts from
        // there. It is then switched off before the body goes limp, as it would otherwise go on
        // setting the bones that physics should move.
        Runtime.StepFor(0.2f);
        rig.Animator.Enabled = false;
        Ragdoll.SetLimp(rig.Object, true);
        // The hit zone has a body to push only after AddRagdoll, and the push counts only once the
        // ragdoll is limp.
        rig.HitZones[1].Body!.AddForce(new(10, 0, -60), ForceMode.Impulse);
        studio.Look(new(5, 2, 1), new(0, 0.7f, -0.4f), 28);
        studio.Strip(8, 0.25f);
    }

    private static void Held(Studio studio)
    {
        // Twelve keys in six columns make two rows for each controller. Every one of them needs an
        // animator graph under all three controller names, because Soldier looks it up by both.
        string[] keys = [.. OneOfEachKind, "swift", "cyclone", "comet", "bomb"];
        foreach (string controller in new[] { "third-person", "menu", "victory" })
            studio.Sheet(
                keys,
                key =>
                {
                    var rig = Soldier("juno", key, controller);
                    Runtime.StepFor(1);
                    studio.Frame(rig.Object, controller == "third-person" ? 130 : 175, 8, 1);
                },
                6,
                300,
                380,
                controller
            );
    }

    private static void FirstPerson(Studio studio)
    {
        // Both sheets come out equally wide with cells of 16 to 9: 4 × 480 and 5 × 384 are each
        // 1920.
        foreach (var (suffix, guns) in new[] { ("guns", true), ("others", false) })
            studio.Sheet(
                WeaponDesign.All.Where(design => design.IsGun == guns).Select(design => design.Key),
                key => InHand(studio, key),
                guns ? 4 : 5,
                guns ? 480 : 384,
                guns ? 270 : 216,
                suffix
            );
        // The sights vary fastest, so with three columns a row is one weapon with iron sights, red
        // dot and scope.
        studio.Sheet(
            new[] { "harrier", "kestrel", "wren", "heron" }.SelectMany(key =>
                new byte[] { Fittings.IronSights, Fittings.RedDot, Fittings.Scope }.Select(sight => (key, sight))
            ),
            view =>
            {
                var (weapon, animators) = InHand(studio, view.key);
                weapon.Fit(view.sight);
                animators.ForEach(animator => animator.SetBool("ads_on", true));
                Runtime.StepFor(0.5f);
                // InHand sets the field of view to 55, so the narrower one for aiming has to come
                // after it.
                studio.Camera.FieldOfView = 42;
            },
            3,
            480,
            270,
            "aimed"
        );
        InHand(studio, "harrier");
        studio.Shoot();
    }

    private static void Clips(Studio studio)
    {
        (string Key, string Parameter, float Seconds)[] clips =
        [
            ("harrier", "deploy", 0.5f),
            ("harrier", "fire", 0.15f),
            ("harrier", "reload", 2),
            ("harrier", "inspect", 3.2f),
            ("wren", "reload", 2),
            ("wren", "fire", 0.2f),
            ("cyclone", "reload", 2),
            ("heron", "fire", 0.85f),
            ("medkit", "fire", 0.6f),
            ("bulwark", "Reload_Start", 0.3f),
            ("harrier", "sprint_on", 0.25f),
            ("thorn", "fire", 0.4f),
            ("frag", "fire", 0.55f),
            ("damage-boost", "fire", 0.6f),
            ("bomb", "fire", 3),
        ];
        const int Frames = 6;
        // Six moments for each clip, one clip to a row. Dividing by Frames + 1 leaves out both
        // ends: a reload of 2 s is shown from 0.29 s to 1.71 s.
        studio.Sheet(
            clips.SelectMany(clip =>
                Enumerable
                    .Range(1, Frames)
                    .Select(frame => (clip.Key, clip.Parameter, At: clip.Seconds * frame / (Frames + 1)))
            ),
            moment =>
            {
                // Weapon and arms have separate animators, so both get the trigger. InHand builds
                // them anew for every cell, and the clip is run from its start up to the moment
                // wanted.
                InHand(studio, moment.Key).Animators.ForEach(animator => animator.SetTrigger(moment.Parameter));
                Runtime.StepFor(moment.At);
            },
            Frames,
            320,
            180,
            caption: moment => $"{moment.Key} {moment.Parameter} {moment.At:0.00} s"
        );
    }

    private static void BodyClips(Studio studio)
    {
        (string Key, string Controller, string Parameter, float Value, float Seconds)[] clips =
        [
            ("harrier", "third-person", "Vertical", Run, 0.58f),
            ("harrier", "third-person", "IsSprinting", 1, 0.7f),
            ("harrier", "third-person", "Stance", 4, 0.7f),
            ("harrier", "third-person", "Reload", 1, 2),
            ("frag", "third-person", "Shoot", 1, 0.55f),
            ("thorn", "third-person", "Shoot", 1, 0.4f),
            ("harrier", "third-person", "IsDead", 1, 1),
            ("harrier", "menu", "enter", 1, 1.5f),
            ("harrier", "victory", "", 0, 2),
        ];
        const int Frames = 6;
        // Here the last frame falls on the full time, unlike in Clips: 2 s gives 0.33 s up to 2 s.
        // Twelve columns put two clips side by side in a row.
        studio.Sheet(
            clips.SelectMany(clip =>
                Enumerable.Range(1, Frames).Select(frame => (Clip: clip, At: clip.Seconds * frame / Frames))
            ),
            moment =>
            {
                var rig = Soldier("rook", moment.Clip.Key, moment.Clip.Controller);
                rig.Animator.SetFloat(moment.Clip.Parameter, moment.Clip.Value);
                Runtime.StepFor(moment.At);
                studio.Look(new(-4.5f, 1.5f, 3.4f), new(0, 1, 0), 25);
            },
            Frames * 2,
            170,
            220,
            caption: moment => $"{moment.Clip.Key} {moment.Clip.Parameter}"
        );
    }

    private static void Icons(Studio studio)
    {
        // Names come without "picture/", which is added for the lookup; the bare name stays as the
        // caption.
        void Sheet(string suffix, int columns, IEnumerable<string> names) =>
            studio.Sheet(
                [.. names.Select(name => (name, AssetLibrary.Get<Texture>($"picture/{name}")))],
                columns,
                suffix
            );
        // Finds pictures by the beginning of their address and cuts "picture/" off again, in the
        // form that Sheet expects. It is a plain prefix, so "skin/harrier" also takes in whatever
        // follows those letters.
        IEnumerable<string> Under(params string[] folders) =>
            AssetLibrary
                .Addresses.Where(address =>
                    folders.Any(folder => address.StartsWith($"picture/{folder}", StringComparison.Ordinal))
                )
                .Select(address => address["picture/".Length..])
                .ToList();

        // Designs with more than one skin go here and those with exactly one go to the items
        // below, so a design is never on both sheets.
        Sheet(
            "weapons",
            4,
            WeaponDesign.All.Where(design => design.SkinCount > 1).Select(design => $"weapon/{design.Key}")
        );
        Sheet(
            "items",
            8,
            WeaponDesign.All.Where(design => design.SkinCount == 1).Select(design => $"weapon/{design.Key}")
        );
        Sheet("skins", 4, Under("skin/harrier"));
        // Of the pictures under "character" only those whose names end in "portrait" are wanted.
        Sheet(
            "gear",
            8,
            Under("helmet", "armour", "boots", "skin/glove", "attachment")
                .Concat(Under("character").Where(name => name.EndsWith("portrait", StringComparison.Ordinal)))
        );
    }

    private static void Models(Studio studio)
    {
        studio.Sheet(
            [
                .. AssetLibrary.Addresses.Where(address => address.StartsWith("gadget/", StringComparison.Ordinal)),
                "dummy",
            ],
            address => studio.Frame(AssetLibrary.Instantiate(address), 140, 18),
            5,
            360,
            320,
            "gadgets"
        );
        // Each gun wears five attachments at once, which shows whether they fit the model and each
        // other.
        studio.Sheet(
            WeaponDesign.All.Where(design => design.IsGun).Select(design => design.Key),
            key =>
            {
                var weapon = AssetLibrary.Instantiate($"weapon/{key}");
                weapon
                    .Get<WeaponModel>()!
                    .Fit(
                        Fittings.RedDot,
                        Fittings.ExtendedMagazine,
                        Fittings.Suppressor,
                        Fittings.HeavyStock,
                        Fittings.Laser
                    );
                studio.Frame(weapon, 105, 10, 1);
            },
            4,
            480,
            240,
            "attachments"
        );
    }

    /// <summary>
    /// The graph depends on the controller and the weapon together, for example
    /// "animator/menu/wren". The step of zero seconds puts the body into the first pose without
    /// moving time on, since callers such as Characters frame the soldier straight away.
    /// </summary>
    private static CharacterRig Soldier(string character, string weapon, string controller = "third-person")
    {
        var rig = AssetLibrary.Instantiate($"character/{character}").Get<CharacterRig>()!;
        AssetLibrary.Instantiate($"weapon/{weapon}", rig.WeaponSocket);
        rig.Animator.Controller = AssetLibrary.Get<AnimatorGraph>($"animator/{controller}/{weapon}");
        rig.Animator.Step(0);
        return rig;
    }

    /// <summary>
    /// Puts the weapon at the origin with the eye there too, looking forward. The arms hang from
    /// the weapon and take over its controller, so the same parameter set on both returned
    /// animators moves them together. The 0.6 s give them time to come to rest before a caller
    /// starts a clip.
    /// </summary>
    private static (WeaponModel Weapon, List<Animator> Animators) InHand(Studio studio, string key)
    {
        var weapon = AssetLibrary.Instantiate($"weapon/{key}/first-person").Get<WeaponModel>()!;
        var arms = AssetLibrary.Instantiate("character/rook/arms", weapon.Transform).Get<FirstPersonArms>()!;
        arms.Animator.Controller = weapon.Animator!.Controller;
        // The near plane is brought to the first-person distance because the weapon is right at
        // the eye and would otherwise be cut open.
        studio.Look(Vector3.Zero, Vector3.Forward, 55).Near = Camera.FirstPersonNear;
        Runtime.StepFor(0.6f);
        return (weapon, [weapon.Animator, arms.Animator]);
    }
}
