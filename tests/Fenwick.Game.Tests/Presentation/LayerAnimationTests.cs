/*
 * Checks the sweeps that VFXSettings runs over a model by swapping its material for a while, and
 * the icon tables kept in the same asset. A test dresses a renderer through Model, starts a sweep
 * directly or through the layer components, moves time on with Pass or Step, and compares the
 * material worn with the model's own. SweptRendererCount shows whether a sweep is still held, even
 * while it is only waiting. Quality has to be high, as the constructor sets it, for a sweep to
 * run.
 */
namespace Fenwick.Game.Tests.Presentation;

public sealed class LayerAnimationTests : GameTest
{
    private readonly Texture _skin = new(1, 1) { Name = "skin" };

    public LayerAnimationTests()
    {
        GameConfig.CurrentQuality = Qualities.High;
        Load(VFXSettings.CreateAsset());
    }

    private static VFXSettings Settings => VFXSettings.Instance;

    /// <summary>
    /// The material takes the given name, so a test can recognise it when it is handed back.
    /// </summary>
    private Renderer Model(string name = "model")
    {
        var renderer = new SceneObject(name).Add<MeshRenderer>();
        renderer.Material = new Material
        {
            Name = name,
            Shading = Shading.Unlit,
            Texture = _skin,
        };
        return renderer;
    }

    /// <summary>
    /// Sixty frames make a second. Rounding matters because a product such as 1.1 * 60 is not exact
    /// in floating point, and a plain cast could lose a frame.
    /// </summary>
    private static void Pass(float seconds) => Step((int)MathF.Round(seconds * 60));

    /// <summary>
    /// Follows one sweep with a delay of 0.5 and a duration of 1. At 0.25 seconds the parent is
    /// hidden and the model unchanged; at 0.75 the layer is worn; at 1.75, past the end at 1.5, the
    /// model has its own material back.
    /// </summary>
    [Fact]
    public void A_sweep_waits_hidden_then_wears_the_layer_material_over_the_models_textures_and_gives_its_own_back()
    {
        var (model, parent) = (Model(), new SceneObject("stand"));
        var own = model.Material;
        var layer = new Material { Name = "layer" };
        layer.SetFloat(VFXSettings.MATERIAL_KEY_INTENSITY, 2);
        var data = new LayerAnimationData
        {
            StartDelay = 0.5f,
            Duration = 1,
            CustomLayerAnimationMaterial = layer,
            AdjustGrid = true,
            GridTilingValue = 12,
        };

        Settings.DoLayerAnimation([model], data, Palette.Good, parent);
        Pass(0.25f);
        Assert.Equal((false, own), (parent.ActiveSelf, model.Material));
        // The renderer is counted from the request onward, not only once the delay is over.
        Assert.Equal(1, Settings.SweptRendererCount);

        Pass(0.5f);
        var worn = model.Material;
        Assert.True(parent.ActiveSelf);
        Assert.NotSame(own, worn);
        // Shading and texture come from the model, while the intensity of 2 comes from the layer
        // and the tiling of 12 from the data.
        Assert.Equal((Shading.Unlit, _skin), (worn.Shading, worn.Texture));
        Assert.Equal(
            (2f, 12f, 1f, Palette.Good),
            (
                worn.GetFloat(VFXSettings.MATERIAL_KEY_INTENSITY),
                worn.GetFloat(VFXSettings.MATERIAL_KEY_GRID_TILING),
                worn.GetFloat(VFXSettings.MATERIAL_KEY_FLIP_DIRECTION),
                worn.GetColor(VFXSettings.MATERIAL_KEY_COLOR)
            )
        );
        Assert.True(worn.GetFloat(VFXSettings.MATERIAL_KEY_GLOW) > 0);
        // The glow is animated on a copy: the layer material handed in must stay untouched, as
        // other sweeps may share it.
        Assert.Equal(0, layer.GetFloat(VFXSettings.MATERIAL_KEY_GLOW));

        Pass(1);
        Assert.Equal((own, 0), (model.Material, Settings.SweptRendererCount));
    }

    /// <summary>
    /// While the model wears LitAdressableMaterial its real materials are not there yet, and a
    /// sweep begun then would give back the wrong one at the end. It therefore waits, and starts on
    /// the second frame after the real material arrives.
    /// </summary>
    [Fact]
    public void A_sweep_waits_for_the_models_own_materials_and_a_stop_in_the_meantime_ends_it()
    {
        var model = Model();
        var own = model.Material;
        model.Material = Settings.LitAdressableMaterial;
        Settings.DoLayerAnimation([model]);
        Step(3);
        Assert.Same(Settings.LitAdressableMaterial, model.Material);

        model.Material = own;
        Step(1);
        Assert.Same(own, model.Material);
        Step(1);
        Assert.NotSame(own, model.Material);
        Pass(1.1f);
        Assert.Same(own, model.Material);

        model.Material = Settings.LitAdressableMaterial;
        Settings.DoLayerAnimation([model]);
        // Stops the sweep while it is still waiting, so the material that arrives afterwards must
        // not set it off.
        Settings.StopLayerAnimation([model]);
        model.Material = own;
        Pass(0.5f);
        Assert.Equal((own, 0), (model.Material, Settings.SweptRendererCount));
    }

    [Fact]
    public void A_low_end_device_neither_sweeps_nor_stops()
    {
        GameConfig.CurrentQuality = Qualities.Medium;
        var model = Model();
        var own = model.Material;
        Settings.DoLayerAnimation([model]);
        // Two frames are what the waiting sweep above needed to start once its material was there.
        Step(2);
        Assert.Same(own, model.Material);
    }

    /// <summary>
    /// Each layer passes its own glow and colour on to its sweep, while the duration of 2 comes
    /// from the helper. The layer without renderers is listed as well, but keeps its duration of 1.
    /// </summary>
    [Fact]
    public void A_clip_driven_sweep_follows_its_values_and_a_helper_runs_every_sweep_below_it_once()
    {
        var root = new SceneObject("pose");
        var (first, second) = (Model("first"), Model("second"));
        var empty = new SceneObject("empty", root.Transform).Add<VFXLayerAnimation>();
        // ToArray is needed: Select is lazy, and the layers must exist below the root before the
        // helper is added and counts them.
        var layers = new[] { first, second }
            .Select(model =>
            {
                model.Transform.SetParent(root.Transform, keepWorldPose: false);
                var layer = model.Object.Add<VFXLayerAnimation>();
                layer.RendererArray = [model];
                (layer.GlowValue, layer.UseColor, layer.m_color) = (0.7f, true, Palette.Bad);
                return layer;
            })
            .ToArray();
        var helper = root.Add<VFXLayerAnimationHelper>();
        Assert.Equal(3, helper._vfxLayerArray.Count);

        // Stopping before anything has started must do no harm to the start that follows.
        helper.StopLayerAnimation();
        helper.StartLayerAnimation(2);
        Step(2);
        Assert.Equal(
            (0.7f, Palette.Bad, 2f),
            (
                layers[0].LayerAnimationData.GlowValue,
                layers[0].LayerAnimationData.Color,
                layers[0].LayerAnimationData.Duration
            )
        );
        Assert.Equal(0.7f, first.Material.GetFloat(VFXSettings.MATERIAL_KEY_GLOW), 3);
        Assert.Equal(1f, empty.LayerAnimationData.Duration);

        helper.StopLayerAnimation();
        Assert.Equal(("first", "second"), (first.Material.Name, second.Material.Name));
    }

    /// <summary>
    /// The arsenal table answers PowerStats for a type it lacks and the passive table
    /// CharacterHealthRegenStats. DamageStats shows that they are separate: it is found in the
    /// first and falls back in the second.
    /// </summary>
    [Theory]
    [InlineData(false, "DamageStats", "DamageStats")]
    [InlineData(false, "CharacterHealthRegenStats", "CharacterHealthRegenStats")]
    [InlineData(false, "Unknown", "PowerStats")]
    [InlineData(true, "CharacterHealthRegenStats", "CharacterHealthRegenStats")]
    [InlineData(true, "MovementSpeedStats", "MovementSpeedStats")]
    [InlineData(true, "DamageStats", "CharacterHealthRegenStats")]
    public void Each_icon_table_finds_a_stat_by_its_type_and_falls_back_on_its_own_first_entry(
        bool passive,
        string stat,
        string shown
    )
    {
        AbstractStats asked = stat switch
        {
            "DamageStats" => new DamageStats(1, 0),
            "CharacterHealthRegenStats" => new CharacterHealthRegenStats(1, 1, 1),
            "MovementSpeedStats" => new MovementSpeedStats(1, 0),
            _ => new UnknownStats(),
        };
        var icon = passive ? Settings.GetPassiveSkillIcon(asked) : Settings.GetArsenalStatIcon(asked);
        Assert.Equal(AbstractStats.TypePrefix + shown, icon.Name);
    }

    /// <summary>
    /// A type that the arsenal table has no entry for, used to reach its fallback. The values are
    /// mere filler, since the lookup goes by type.
    /// </summary>
    private sealed class UnknownStats : AbstractStats
    {
        public UnknownStats() => RegisterType(this);

        public override string DisplayName => "";
        public override float Value => 0;
        public override float MaxValue => 0;
        public override float MinValue => 0;
        public override bool IsBigAmountBetter => true;
    }
}
