using Fenwick.Art.Kit;

namespace Fenwick.Game.Presentation.Showroom;

/// <summary>A bench in the hangar on which a rifle waits to be painted by the can beside it.</summary>
public sealed class PaintBench : Component
{
    private const int Rifle = 9;
    private const int Skin = 6;

    /// <summary>A sidearm that lies finished beside the rifle, in a skin that a player can own.</summary>
    private const int Pistol = 19;
    private const int PistolSkin = 1;
    private const float Height = 0.7f;
    private const float MistSeconds = 2.5f;

    private static readonly Color Paint = Palette.Action;

    private static readonly Material Lit = Material.Lit(Color.White);
    private static readonly Material Flat = new()
    {
        Name = "Flat",
        Shading = Shading.Unlit,
        Color = Color.White * FlatShade,
    };

    /// <summary>The light that a flat surface keeps of a lit one's, about what the hangar's lamps give.</summary>
    private const float FlatShade = 0.8f;

    public static PaintBench Build(Vector3 position, Quaternion rotation) =>
        Template.Of<PaintBench>(bench =>
        {
            bench.Transform.SetPose(position, rotation);
            var body = MeshRenderer.Create(MeshBuilder.Make("Paint bench", Bench), Lit, bench.Transform);
            // Below the middle level the bench is drawn flat, without the sun's light.
            bench.Object.Add<RendererQualityApplier>(applier =>
                (applier._targetRenderer, applier._qualitiesAndMaterials) = (
                    body,
                    [
                        new() { Qualitis = [Qualities.VeryLow, Qualities.Low], Material = Flat },
                        new() { Qualitis = [Qualities.Medium], Material = Lit },
                    ]
                )
            );
        });

    protected override void OnEnable() => Pointer.PickColliders(LayerMask.Of(Marrow_Library.Layers.Triggers));

    protected override void OnDisable() => Pointer.WorldPicker = null;

    /// <summary>The rifle is the bench's own: a pooled view would be called in at a scene change, and handed on painted.</summary>
    protected override void OnStart()
    {
        var model = AssetLibrary.Instantiate(
            $"{InventorySettings.Instance.GetWeapon(Rifle)!.ArtAddress}/holstered",
            Transform
        );
        (model.Transform.LocalPosition, model.Transform.LocalEulerAngles) = (
            new(-0.05f, Height + 0.15f, 0.1f),
            new(0, 90, 0)
        );
        var rifle = model.Add(
            new RenderViewMono
            {
                Renderers = [.. model.GetAllInChildren<Renderer>()],
                RenderParentType = RenderParentType.UI,
            }
        );
        // The model comes in the rifle's own colours: the view counts them as its first skin, which it must not let go.
        model.Add(
            new AutoRenderDataRenderViewMono
            {
                _renderViewMono = rifle,
                _renderViewData = InventorySettings.Instance.GetSkin(Rifle, 0),
                _currentMaterialApplied = true,
            }
        );
        AddCan(rifle);
        AddFinishedPistol();
    }

    private void AddFinishedPistol()
    {
        var model = AssetLibrary.Instantiate(
            $"{InventorySettings.Instance.GetWeapon(Pistol)!.ArtAddress}/holstered",
            Transform
        );
        (model.Transform.LocalPosition, model.Transform.LocalEulerAngles) = (
            new(0.4f, Height + 0.03f, -0.12f),
            new(0, 75, 90)
        );
        model.Add(
            new AutoMaterialRenderViewMono
            {
                Renderers = [.. model.GetAllInChildren<Renderer>()],
                _renderParentType = RenderParentType.UI,
                _target = InventorySettings.Instance.GetSkin(Pistol, PistolSkin),
            }
        );
    }

    private static void Bench(MeshBuilder mesh) =>
        mesh.Box(new(0, Height - 0.04f, 0), new(1.3f, 0.08f, 0.6f), Palette.Quiet.Shade(0.7f), bevel: 0.015f)
            .Mirror(() =>
                mesh.Box(new(0.55f, Height / 2 - 0.04f, 0), new(0.07f, Height - 0.08f, 0.5f), Palette.Raised)
                    .Box(new(0.22f, Height + 0.09f, 0.1f), new(0.04f, 0.18f, 0.1f), Palette.Raised)
            );

    private static void Can(MeshBuilder mesh) =>
        mesh.Cylinder(Vector3.Zero, Vector3.Up * 0.22f, 0.055f, Paint, sides: 12, bevel: 0.012f)
            .Cylinder(Vector3.Up * 0.22f, Vector3.Up * 0.26f, 0.04f, Palette.Silver, sides: 12, endRadius: 0.018f)
            .Box(Vector3.Up * 0.275f, new(0.025f, 0.035f, 0.03f), Palette.Text);

    private void AddCan(RenderViewMono rifle) =>
        Template.Of<SprayCane>(
            can =>
            {
                (can.Target, can.WeaponSkinData) = (rifle, InventorySettings.Instance.GetSkin(Rifle, Skin));
                can.DelayToApply = 0.5f;
                can.Transform.LocalPosition = new(-0.5f, Height, -0.18f);
                can.Object.Layer = Marrow_Library.Layers.Triggers;
                can.Object.Add(
                    new SphereCollider
                    {
                        Radius = 0.2f,
                        Center = Vector3.Up * 0.14f,
                        IsTrigger = true,
                    }
                );
                var tin = MeshRenderer.Create(MeshBuilder.Make("Spray can", Can), Lit, can.Transform);
                can.Object.Add<ObjectQualityChangerMaterial>(changer =>
                    (changer._qualityAndTypes, changer._defaultType) = (
                        [Painted(tin, Qualities.VeryLow, Flat), Painted(tin, Qualities.Low, Flat)],
                        Painted(tin, Qualities.Medium, Lit)
                    )
                );

                var mist = can.Particle = AssetLibrary.Instantiate("effect/spray/mist", can.Transform);
                mist.SetActive(false);
                (mist.Transform.LocalPosition, mist.Transform.LocalEulerAngles) = (Vector3.Up * 0.28f, new(5, 70, 0));
                mist.Transform.LocalScale = new(0.5f);
                // Each spray lets its mist settle, then puts it away until the next.
                mist.Add(new PoolObject { lifetime = MistSeconds });
            },
            Transform
        );

    private static ObjectQualityChangerMaterial.QualityAndType Painted(
        MeshRenderer tin,
        Qualities at,
        Material paint
    ) => new() { Quality = at, ObjectValuePairArray = [new() { Object = tin, TargetMaterials = [paint] }] };
}
