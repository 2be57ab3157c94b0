/*
 * Pins down how each quality applier chooses among its entries for a level, and when it acts.
 * Appliers register with the quality manager, which calls ApplyChanges on them at each new level;
 * some tests call that method directly to isolate the choice. The rules differ between appliers in
 * what happens when no entry has the exact level, so a change to one must not be copied to the
 * others unchecked.
 */
namespace Fenwick.Game.Tests.Startup;

public sealed class QualityApplierTests : GameTest
{
    private static Material Named(string name) => new() { Name = name };

    /// <summary>
    /// The script applier wants an exact level and otherwise uses its default, so Medium and Ultra
    /// both miss its Low and High entries. The camera falls back to lower levels: nothing fits
    /// VeryLow, Medium takes the first of its two entries, and Ultra ends on the later one. The
    /// object applier takes the nearest lower entry, but below its lowest it still uses Low.
    /// </summary>
    [Theory]
    [InlineData(Qualities.VeryLow, "default", "none", "low")]
    [InlineData(Qualities.Low, "low", "low", "low")]
    [InlineData(Qualities.Medium, "default", "medium", "low")]
    [InlineData(Qualities.Ultra, "default", "later", "high")]
    public void Each_kind_of_applier_picks_its_entry_by_its_own_rule(
        Qualities level,
        string script,
        string camera,
        string objects
    )
    {
        var holder = new SceneObject("Holder");
        var own = holder.Add<Camera>();
        Component Made(string name) => new SceneObject(name).Add<Camera>();
        var (low, medium, fallback) = (Made("low"), Made("medium"), Made("default"));
        var scripts = holder.Add<ObjectQualityChangerScript>(applier =>
        {
            applier._qualityAndTypes = [Switches(Qualities.Low, low), Switches(Qualities.High, medium)];
            applier._defaultType = Switches(Qualities.VeryLow, fallback);
        });
        var cameras = holder.Add<CameraQualityApplier>(applier =>
            applier._qualityAndRenderPaths = [
                Seen(Qualities.Low, 1),
                Seen(Qualities.Medium, 2),
                Seen(Qualities.Medium, 4),
            ]
        );
        var shown = new[] { "low", "high" }.Select(name => new SceneObject(name)).ToArray();
        // An applier of this kind acts as soon as it is added to an active object, so the inactive
        // holder keeps it quiet until ApplyChanges is called.
        var switcher = new SceneObject("Switcher", active: false).Add<GameObjectQualityApplier>(applier =>
            applier._qualityAndTypes = [Shows(Qualities.Low, shown, 0), Shows(Qualities.High, shown, 1)]
        );
        // Everything is cleared first, so whatever is on afterwards was set by the calls below,
        // and a mask still at 0 reads as "none".
        own.Mask = new LayerMask(0);
        foreach (var made in new[] { low, medium, fallback })
            made.Enabled = false;

        scripts.ApplyChanges(level);
        cameras.ApplyChanges(level);
        switcher.ApplyChanges(level);

        // Single also fails when two targets are on, so this checks that the other entries were
        // left alone.
        Assert.Equal(script, new[] { low, medium, fallback }.Single(made => made.Enabled).Object.Name);
        Assert.Equal(
            camera,
            own.Mask.Bits switch
            {
                1 => "low",
                2 => "medium",
                4 => "later",
                _ => "none",
            }
        );
        Assert.Equal(objects, shown.Single(made => made.ActiveSelf).Name);

        static ObjectQualityChangerScript.QualityAndType Switches(Qualities quality, Component target) =>
            new() { Quality = quality, ObjectValuePairArray = [new() { Object = target, Activation = true }] };
        static QualityAndRenderPath Seen(Qualities quality, int layers) =>
            new() { Quality = quality, LayerMask = new LayerMask(layers) };
        static GameObjectQualityApplier.QualityAndType Shows(Qualities quality, SceneObject[] all, int index) =>
            new()
            {
                Quality = quality,
                ObjectValuePairArray =
                [
                    .. all.Select(
                        (made, at) =>
                            new GameObjectQualityApplier.ObjectValuePair { Object = made, Activation = at == index }
                    ),
                ],
            };
    }

    [Fact]
    public void A_renderer_walks_the_levels_of_every_entry_up_to_the_first_at_its_level()
    {
        var renderer = new SceneObject("Crate").Add<MeshRenderer>();
        var (coarse, fine, finest) = (Named("coarse"), Named("fine"), Named("finest"));
        // The levels are walked as one sequence: Low, Ultra, Medium, High, Medium. Each level not
        // above the wanted one sets its material, and an exact match ends the walk. Medium
        // therefore stops at "fine" and never reaches the last entry, while Hyper matches none and
        // keeps the last material set, "finest".
        var applier = renderer.Object.Add<RendererQualityApplier>(applier =>
            (applier._targetRenderer, applier._qualitiesAndMaterials) = (
                renderer,
                [
                    new() { Qualitis = [Qualities.Low, Qualities.Ultra], Material = coarse },
                    new() { Qualitis = [Qualities.Medium], Material = fine },
                    new() { Qualitis = [Qualities.High, Qualities.Medium], Material = finest },
                ]
            )
        );
        var picked = new[]
        {
            Qualities.VeryLow,
            Qualities.Low,
            Qualities.Medium,
            Qualities.High,
            Qualities.Hyper,
        }.Select(level =>
        {
            // The material is reset for each level, so a level that sets nothing shows "Default"
            // instead of the previous level's pick.
            renderer.Material = Material.Default;
            applier.ApplyChanges(level);
            return renderer.Material.Name;
        });
        Assert.Equal(["Default", "coarse", "fine", "finest", "finest"], picked);
    }

    [Fact]
    public void An_object_applier_without_entries_applies_its_default_and_can_switch_its_own_object_off_first()
    {
        var rays = new SceneObject("Rays");
        var holder = new SceneObject("Emblem");
        // Adding the component is enough to apply the default: the rays go off, and the holder
        // switches itself off as well because the disabling flag is left at its initial value.
        holder.Add<GameObjectQualityApplier>(applier =>
            applier._defaultType = new() { ObjectValuePairArray = [new() { Object = rays, Activation = false }] }
        );
        Assert.False(rays.ActiveSelf || holder.ActiveSelf);

        var kept = new SceneObject("Kept");
        // With the flag cleared in the same setup, the default still applies but the applier's own
        // object stays on.
        kept.Add<GameObjectQualityApplier>(applier =>
            (applier.DisableGameObjectWhenQualityApplied, applier._defaultType) = (
                false,
                new() { ObjectValuePairArray = [new() { Object = rays, Activation = true }] }
            )
        );
        Assert.True(rays.ActiveSelf && kept.ActiveSelf);
    }

    /// <summary>Some join the manager as they are made and adapt once started; a camera's does both once started.</summary>
    [Fact]
    public void Appliers_join_the_manager_each_at_its_own_moment_and_every_new_level_reaches_them_again()
    {
        var quality = StandQualityManager();
        var (eye, lamp) = (new SceneObject("Eye").Add<Camera>(), new SceneObject("Lamp").Add<Camera>());
        var cameras = eye.Object.Add<CameraQualityApplier>(applier =>
            applier._qualityAndRenderPaths = [new() { Quality = Qualities.VeryLow, Enabled = false }]
        );
        var scripts = eye.Object.Add<ObjectQualityChangerScript>(applier =>
            applier._defaultType = new() { ObjectValuePairArray = [new() { Object = lamp, Activation = true }] }
        );
        lamp.Enabled = false;
        // The camera applier was added first, yet only the script applier is in the list: it joins
        // when made, the camera's when started. Neither has changed its target so far, which the
        // next line checks.
        Assert.Equal([scripts], quality.ObjectQualityChangerList);
        Assert.Equal((true, false), (eye.Enabled, lamp.Enabled));

        Step();
        Assert.Equal([scripts, cameras], quality.ObjectQualityChangerList);
        Assert.Equal((false, true), (eye.Enabled, lamp.Enabled));

        (eye.Enabled, lamp.Enabled) = (true, false);
        // Both targets were put back by hand, so the new level has to reach the appliers again. At
        // High the camera still uses its VeryLow entry, the nearest below, and the script applier
        // its default.
        quality.AssignChangedQuality(Qualities.High);
        Assert.Equal((false, true), (eye.Enabled, lamp.Enabled));

        // Both appliers sit on this object, so destroying it must take both out of the manager's
        // list.
        eye.Object.Destroy();
        Step();
        Assert.Empty(quality.ObjectQualityChangerList);
    }

    [Fact]
    public void A_material_changer_loads_by_address_while_it_may_and_else_gives_the_materials_or_a_copy_of_the_first()
    {
        Load(AddressablesLoadSettings.CreateAsset());
        var (mesh, other) = (new SceneObject("Mesh").Add<MeshRenderer>(), new SceneObject("Other").Add<MeshRenderer>());
        var (first, second) = (Named("first"), Named("second"));
        // Each changer serves two targets: Object receives the whole material array,
        // ObjectRenderer a copy of the first material. With addresses allowed, the asset replaces
        // both and TargetMaterials goes unused.
        ObjectQualityChangerMaterial Changer(bool addresses) =>
            new SceneObject("Changer").Add<ObjectQualityChangerMaterial>(changer =>
                (changer._isAdressables, changer._defaultType) = (
                    addresses,
                    new()
                    {
                        ObjectValuePairArray =
                        [
                            new()
                            {
                                Object = mesh,
                                ObjectRenderer = other,
                                TargetMaterials = [first, second],
                                AssetReference = "material/team/enemy",
                            },
                        ],
                    }
                )
            );

        Changer(addresses: false);
        Step();
        Assert.Equal([first, second], mesh.SharedMaterials);
        Assert.Equal("first", other.Material.Name);
        // The name matches but the instance does not, so tinting this renderer's material leaves
        // the shared one unchanged.
        Assert.NotSame(first, other.Material);

        Changer(addresses: true);
        // Loading by address takes more than one frame here, hence several steps. Both renderers
        // then hold the same loaded material, not copies.
        Step(3);
        Assert.Equal(AssetLibrary.Get<Material>("material/team/enemy"), mesh.Material);
        Assert.Same(mesh.Material, other.Material);
    }

    [Fact]
    public void An_image_gets_a_copy_of_its_levels_material_in_place_of_the_last_and_keeps_it_at_a_level_without_one()
    {
        var quality = StandQualityManager();
        var image = new SceneObject("Glow").Add<Image>();
        var glow = Named("glow");
        // The colour lets the copy be recognised as made from this material, since the instance
        // itself must differ.
        glow.Color = Color.Red;
        var applier = image.Object.Add<ImageMaterialQualityApplier>(applier =>
            (applier._TargetImagesForQuality, applier._TargetQualityMaterials) = (
                [image],
                [new() { TargetQualityLevel = Qualities.High, TargetMaterial = glow }]
            )
        );
        quality.AssignChangedQuality(Qualities.High);
        var copy = image.Material;
        Assert.Equal((Color.Red, false), (copy?.Color, ReferenceEquals(copy, glow)));

        // There is no entry for Low, so the image keeps its present copy instead of losing its
        // material.
        quality.AssignChangedQuality(Qualities.Low);
        Assert.Same(copy, image.Material);
        quality.AssignChangedQuality(Qualities.High);
        Assert.NotSame(copy, image.Material);
        // Going back to High makes a new copy, and the applier destroys the one it replaces;
        // otherwise each change of level would leave a material behind.
        Assert.False(copy.Exists());
        Assert.Contains(applier, quality.ObjectQualityChangerList);
    }
}
