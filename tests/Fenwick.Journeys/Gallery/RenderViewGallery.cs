/*
 * Runs the registry's items through the game's own render code and lays the results out as sheets.
 * Each entry begins with Start, which sets up the managers, and all but Shots then ask Fetch for
 * their views. Previews and Soldiers pass a view on to Film, which has UI3DRenderManager stage it
 * and returns a picture, while Places frames it in the studio directly. Shots builds a map and
 * fires effects at one of its walls.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>The items as the game's own controllers and stages show them.</summary>
internal sealed class RenderViewGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("views/previews", Previews),
            new("views/places", Places),
            new("views/soldiers", Soldiers),
            new("views/shots", Shots),
        ];

    private static InventorySettings Registry => InventorySettings.Instance;

    private static void Start()
    {
        // The array is complete before the loop starts, so all five CreateAsset calls have run
        // before the first manager is destroyed and initialized.
        foreach (
            var manager in (AbstractScriptableManagerBase[])
                [
                    AddressablesLoadSettings.CreateAsset(),
                    SoundSettings.CreateAsset(),
                    InventorySettings.CreateAsset(),
                    VFXSettings.CreateAsset(),
                    UI3DRenderManager.CreateAsset(),
                ]
        )
        {
            manager.Destroy();
            manager.Initialize();
        }
        GameConfig.CurrentQuality = Qualities.High;
    }

    private static T Fetch<T>(RenderViewDataScriptableObject data, RenderParentType place)
        where T : RenderViewMono
    {
        T? got = null;
        GlobalRenderViewController<T>.GetRenderIntoParent(data, place, RenderTypes.NONE, null, view => got = view);
        // The view arrives through the callback, which may come later than the call, so time moves
        // on first. A view that needs more than 0.1 seconds leaves got null, and the next line
        // throws.
        Runtime.StepFor(0.1f);
        got!.Object.SetActive(true);
        return got;
    }

    /// <summary>
    /// Pairs each item with the class name that Film hands to CreateRenderScene: armour, boots and
    /// gloves share "Armor", while consumables are told apart from other weapons.
    /// </summary>
    private static void Previews(Studio studio)
    {
        Start();
        (RenderViewDataScriptableObject Data, string Class)[] items =
        [
            .. Registry.AllWeaponData.Select(weapon =>
                ((RenderViewDataScriptableObject)weapon, weapon.IsConsumable ? "ConsumableWeapon" : "Weapon")
            ),
            .. Registry
                .AllArmorData.Concat<RenderViewDataScriptableObject>(Registry.AllBootData)
                .Concat(Registry.AllGloveSkinData)
                .Select(gear => (gear, "Armor")),
            .. Registry.AllHelmetData.Select(helmet => ((RenderViewDataScriptableObject)helmet, "Helmet")),
        ];
        studio.Sheet(
            [
                .. items.Select(item =>
                    (
                        item.Data.Name,
                        Film(Fetch<UIRenderViewMono>(item.Data, RenderParentType.UI), item.Class, new(210, 140))
                    )
                ),
            ],
            9
        );
    }

    private static void Soldiers(Studio studio)
    {
        Start();
        studio.Sheet(
            [
                .. Registry.AllCharacterData.Select(
                    (character, i) =>
                    {
                        var soldier = Fetch<PlayerCharacterUIRenderViewMono>(character, RenderParentType.UI);
                        // The index varies the kit: soldier 9 gets the weapon at place 9 with skin
                        // 9 % 7 = 2, the helmet at 9 / 3 = 3 and the gloves at 9 % 6 = 3. Soldiers
                        // whose index is not a multiple of three get no helmet. The registry needs
                        // at least as many weapons as characters.
                        soldier.Initialize(
                            Registry.GetSkin(Registry.AllWeaponData[i].ID, i % 7),
                            i % 3 == 0 ? Registry.AllHelmetData[i / 3] : null,
                            Registry.AllGloveSkinData[i % 6],
                            PlayerTeam.BlueTeam,
                            [Registry.GetSkin(19, 0), Registry.GetSkin(12, 0)]
                        );
                        Runtime.StepFor(0.3f);
                        // Soldiers with an odd index get the upgrade animation, which has the 0.4
                        // seconds that Film steps to get under way before the picture.
                        if (i % 2 == 1)
                            VFXSettings.Instance.DOLayerAnimation(
                                soldier,
                                VFXSettings.Instance.UpgradeLayerAnimationData
                            );
                        return (character.Name, Film(soldier, "Character", new(300, 440)));
                    }
                ),
            ],
            6
        );
    }

    private static void Places(Studio studio)
    {
        Start();
        foreach (
            var place in (RenderParentType[])
                [
                    RenderParentType.FirstPerson,
                    RenderParentType.ThirdPerson,
                    RenderParentType.Throwable,
                    RenderParentType.Holster,
                ]
        )
        {
            UIRenderViewMono? shown = null;
            studio.Sheet(
                Registry.AllWeaponData,
                weapon =>
                {
                    // The last weapon goes back before the next is fetched, so that two do not
                    // stand in one picture.
                    shown.MoveToPool();
                    shown = Fetch<UIRenderViewMono>(weapon, place);
                    studio.Frame(shown.Object, 110);
                },
                9,
                210,
                140,
                place.ToString().ToLowerInvariant(),
                weapon => weapon.Name
            );
        }
    }

    private static void Shots(Studio studio)
    {
        Start();
        var map = Fenwick.Art.Maps.GameMap.Load("Kiln");
        map.Build();
        var spawn = map.All(Fenwick.Art.Maps.MarkerKind.BlueSpawn).First();
        var (eye, ahead) = (spawn.Position + Vector3.Up * 1.6f, spawn.Rotation * Vector3.Forward);
        // The map has only just been built, so its colliders are synced before the first ray looks
        // for them.
        Physics.SyncTransforms();
        Physics.Raycast(eye, ahead, out var wall, 100, LayerMask.All);
        // Moves the eye 7 units straight out from the wall, so that the camera sees it square on
        // whichever way the spawn faces.
        eye = wall.Point + wall.Normal * 7;
        studio.Look(eye, wall.Point);
        Template.Of<EffectManager>().CreateSprayOnWall(0, 1, wall.Point, wall.Normal, 1);
        for (var shot = 0; shot < 12; shot++)
        {
            // An offset of at most 0.5 around the unit vector into the wall keeps each ray within
            // 30 degrees of straight ahead. A ray that hits nothing is skipped, and no time passes
            // for it.
            if (
                !Physics.Raycast(
                    eye,
                    (Rng.InsideUnitSphere * 0.5f - wall.Normal).Normalized,
                    out var hit,
                    100,
                    LayerMask.All
                )
            )
                continue;
            EffectCatalog.PlayOnce(
                EffectCatalog.Of($"impact/{hit.Collider.Surface.ToLowerInvariant()}"),
                hit.Point,
                Quaternion.LookRotation(hit.Normal)
            );
            // The trace starts 0.3 below the eye and is turned along the line from that lower
            // point to the hit.
            GlobalRenderViewController<BulletTraceVFXRenderViewMono>.GetRenderIntoParent(
                EffectCatalog.Of("tracer"),
                RenderParentType.FirstPerson,
                RenderTypes.Effect,
                eye + Vector3.Down * 0.3f,
                Quaternion.LookRotation(hit.Point - eye - Vector3.Down * 0.3f),
                view => view.StartVFX(new() { Duration = 1, BulletTraceRenderData = new(180, hit.Point) })
            );
            // No time passes after the twelfth shot, so its impact and trace are still at their
            // start when the strip begins.
            Runtime.StepFor(shot < 11 ? 0.1f : 0);
        }
        studio.Strip(6, 1 / 60f, 3, 600, 340);
    }

    private static Texture Film(UIRenderViewMono model, string itemClass, Vector2 size)
    {
        var stage = UI3DRenderManager.Instance.CreateRenderScene(model, itemClass, size, UI3DRenderData.Classic);
        Runtime.StepFor(0.4f);
        stage.Camera.Background = Palette.Raised;
        stage.Camera.RenderOnce();
        // The picture is read before the scene is destroyed, as the texture belongs to the stage.
        var picture = stage.Texture!.Read();
        UI3DRenderManager.Instance.DestroyRenderScene(stage);
        return picture;
    }
}
