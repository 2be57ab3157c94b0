/*
 * Holds the look that screens share as plain fields with ready values: colours drawn from Palette,
 * sprites, timings, sweep settings, match effects and the curves of reward overlays. CreateAsset
 * makes an object and the field initialisers fill it. The sweep settings are built by Plain and
 * Grid and have the type that DoLayerAnimation takes, which falls back on
 * DefaultLayerAnimationData when given none. Colours are computed once, as the object is made, so
 * a later change to one field does not carry over to others with the same palette source.
 */
namespace Fenwick.Game.Presentation.Effects;

public sealed partial class VFXSettings
{
    // Arsenal and currencies
    public Color ArsenalCardSliderDefaultColor = Palette.OwnTeam;
    public Color ArsenalCardSliderFullColor = Palette.Good;
    public Color TabTextRuntimeSelectedColor = Palette.Text;
    public Color TabTextRuntimeUnSelectedColor = Palette.Quiet;
    public Color HardCurrency = Palette.Premium;
    public Color SoftCurrency = Palette.Gold;
    public Color HardCurrencyAnimationTextColor = Palette.Premium;
    public Color SoftCurrencyAnimationTextColor = Palette.Gold;
    public Color BattlePassXPAnimationTextColor = Palette.Info;

    // Modes and teams. Blue is the local player's side, red the other.
    public Color ArmsRaceHiglightColor = Palette.Gold;
    public Color PrivateGameMode = Palette.Premium;
    public Color MatchmakingGameMode = Palette.Info;
    public Color BlueTeamHealthColor = Palette.OwnTeam;
    public Color RedTeamHealthColor = Palette.EnemyTeam;
    public Color BlueTeamColor = Palette.OwnTeam;
    public Color RedTeamColor = Palette.EnemyTeam;
    public Color BlueTeamTextColor = Palette.OwnTeam;
    public Color RedTeamTextColor = Palette.EnemyTeam;
    /// <summary>
    /// Shaded from the team's palette colour rather than written out, so a new OwnTeam or EnemyTeam
    /// colour carries over to the death colours.
    /// </summary>
    public Color BlueTeamDeathColor = Palette.OwnTeam.Shade(0.45f);
    public Color RedTeamDeathColor = Palette.EnemyTeam.Shade(0.45f);
    public Color BlueTeamColorIlvul = Palette.OwnTeam;
    public Color RedTeamColorIlvul = Palette.EnemyTeam;
    public Color NoTeamColor = Palette.Text;
    public Color EnemyTeamHealthColor = Palette.EnemyTeam;
    public Color EnemyTeamColor = Palette.EnemyTeam;
    public Color InGroupHealthColor = Palette.Good;
    public Color InGroupColor = Palette.Good;
    public Color VictoryColor = Palette.Action;
    public Color DefeatColor = Palette.Bad;
    public Color DrawColor = Palette.Silver;

    // Weapon slots and scoreboard
    public Color DefaultWeaponTypeColor = Palette.Quiet;
    public Color SelectedWeaponTypeColor = Palette.Action;
    public Color DefaultWeaponColor = Palette.Text.WithAlpha(0.6f);
    public Color SelectedWeaponColor = Palette.Text;
    public Color DefaultScoreboardColor = Palette.Raised.WithAlpha(0.6f);
    public Color LocalPlayerScoreboardColor = Palette.Bright.WithAlpha(0.8f);
    public Color RoundEndScoreboardColor = Palette.Glass;
    public Color DefaultScoreBoardPlayerTextColor = Palette.Text;
    public Color GrayScoreBoardTextColor = Palette.Faint;
    public Color DamageColor = Palette.Bad;
    /// <summary>
    /// The same colour as DamageColor at zero alpha, so a blend between the two changes only the
    /// opacity and not the hue.
    /// </summary>
    public Color DamageTransparentColor = Palette.Bad.WithAlpha(0);

    // HUD
    public Color VisibleColor = Palette.Text;
    public Color InvisibleColor = Palette.Text.WithAlpha(0);
    public Color DeathBackgroundColor = Palette.Dim;
    public Color DefaultBackgroundColor = Palette.HudGlass;
    public Color LocalKillerBackground = Color.Lerp(Palette.Ground, Palette.Action, 0.12f).WithAlpha(0.95f);
    public Color RemoteKillerBackground = Palette.HudGlass;
    public Color EmptyControlPointColor = Palette.Silver;
    public Color EnemyTeamCapturingColor = Palette.EnemyTeam;
    public Color AllyTeamCapturingColor = Palette.OwnTeam;
    public Color EnemyTeamFillerColor = Palette.EnemyTeam;
    public Color AllyTeamFillerColor = Palette.OwnTeam;
    public Color EmptyIndicatorIconBackgroundColor = Palette.HudGlass;
    public Color EnemyIndicatorIconBackgroundColor = Palette.EnemyTeam.Shade(0.5f);
    public Color AllyIndicatorIconBackgroundColor = Palette.OwnTeam.Shade(0.5f);

    // Sprites
    public Sprite C4Icon = Icons.Bomb;
    public Sprite DefaultPlayerIcon = Icons.Player;
    public Sprite DefaultPlayerIconLocal = Icons.Heading;
    public Sprite ArmorAbilityKill = Icons.Armour;
    public Sprite DefaultTileSpriteForOffers = Shapes.Stripes;
    public Sprite StartFullSprite = Icons.Star;
    public Sprite StartHalfSprite = Icons.StarHalf;
    public Sprite StartEmptySprite = Icons.StarEmpty;
    public Sprite AttachmentSlotFilled = Shapes.Disc;
    public Sprite AttachmentSlotEmpty = Shapes.Ring;

    // Seconds
    public float GameEndAutoContinueDuration = 3;
    public float ArsenalCardFillTime = 0.5f;
    public float ArsenalCardFillDelay = 0.5f;
    public float FillAnimationTime = 1;
    public float FX_Spawn_LifeTime = 3;

    // Glow sweeps
    public Material LitAdressableMaterial = new() { Name = "LitAdressable" };
    /// <summary>
    /// A template: a sweep gives each renderer its own copy, unless the data brings a
    /// CustomLayerAnimationMaterial, so this object is not worn itself.
    /// </summary>
    public Material LayerAnimationMaterial = new() { Name = "LayerAnimation" };
    /// <summary>
    /// Used when a caller passes no data. It is one shared object that is read while a sweep runs,
    /// so changing it also alters default sweeps already under way.
    /// </summary>
    public LayerAnimationData DefaultLayerAnimationData = Plain(1);
    public LayerAnimationData ItemUpgradeBuyWindowOpenningAnimationData = Plain(0.7f);
    public LayerAnimationData NewItemUnlockAnimationData = Grid(1.4f, "ui/unlock");
    public LayerAnimationData VictoryPoseOpenningAnimationData = Plain(1.2f);
    public LayerAnimationData AttachmentLayerAnimationData = Plain(0.6f);
    public LayerAnimationData UpgradeLayerAnimationData = Grid(0.9f, null);
    public LayerAnimationData UpgradeTierLayerAnimationData = Grid(1.5f, null);
    public LayerAnimationData AttachmentEquipLayerAnimationData = Grid(0.9f, "ui/unlock");
    public LayerAnimationData AttachmentUnlockLayerAnimationData = Grid(0.6f, "weapon/pickup");
    public LayerAnimationData UpgradePopupLayerAnimationData = Plain(0.9f);
    public LayerAnimationData MonetizationOfferAnimationData = Plain(1.2f);
    public LayerAnimationData EventPassLayerAnimationData = Plain(1.2f);

    // Effects of a match
    public RenderViewDataScriptableObject FX_Spawn_Enemy = EffectCatalog.Of("spawn");
    public RenderViewDataScriptableObject FX_Spawn_Friend = EffectCatalog.Of("spawn");
    public RenderViewDataScriptableObject FX_Spawn_Squad = EffectCatalog.Of("spawn");
    public RenderViewDataScriptableObject FX_Spawn_Shield = EffectCatalog.Of("spawn-protection");
    public RenderViewDataScriptableObject FX_Spawn_Shield_Enemy = EffectCatalog.Of("spawn-protection");
    public RenderViewDataScriptableObject FX_ThirdPerson_Sprint = EffectCatalog.Of("sprint");

    // Reward overlays
    public UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer =
        new() { SequenceDuration = 2.4f };
    /// <summary>
    /// Taken as shares of the 1.6 seconds, the first two phases last 0.48 and 0.72 and leave 0.4.
    /// Curve points are pairs of time and value. Values above 1 overshoot before settling: the
    /// start move reaches 1.08 at 60% and returns to 1. The move curve first dips to -0.06 at a
    /// quarter of its time, a small step back before it heads for the target. The count's alpha is
    /// full from 15% to 75% and back at 0 at the end.
    /// </summary>
    public UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer =
        new()
        {
            SequenceDuration = 1.6f,
            Phase1DurationRatio = 0.3f,
            Phase2DurationRatio = 0.45f,
            CurrencyStartMoveEaseType = Curve.Smooth((0, 0), (0.6f, 1.08f), (1, 1)),
            CurrencyStartScaleEaseType = Curve.Smooth((0, 0), (0.5f, 1.15f), (1, 1)),
            CurrencyRevealEaseType = Curve.Linear((0, 0), (0.3f, 1), (1, 1)),
            CurrencyMoveCurve = Curve.Smooth((0, 0), (0.25f, -0.06f), (1, 1)),
            CurrencyScaleCurve = Curve.Linear(0, 1),
            CurrencyDisappearEaseType = Curve.Linear(0, 1),
            CountTextScaleCurve = Curve.Smooth((0, 0), (0.7f, 1.2f), (1, 1)),
            CountTextAlphaCurve = Curve.Linear((0, 0), (0.15f, 1), (0.75f, 1), (1, 0)),
            CountTextMoveCurve = Curve.Smooth((0, 0), (1, 1)),
        };
    public UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer =
        new() { SequenceDuration = 3 };

    /// <summary>
    /// Each call gives a separate object with its own table of saved materials, so what one has
    /// saved cannot be put back through another.
    /// </summary>
    public static VFXSettings CreateAsset() => new();

    /// <summary>
    /// Each call makes a new object, so one entry's duration can change without touching the
    /// others; the rest keeps the defaults of LayerAnimationData.
    /// </summary>
    private static LayerAnimationData Plain(float seconds) => new() { Duration = seconds };

    /// <summary>
    /// AdjustGrid makes AnimateMaterials write the tiling of 24 on every frame of the sweep. With a
    /// null sound the AudioComponent stays null, as for the two upgrade sweeps of 0.9 and 1.5
    /// seconds.
    /// </summary>
    private static LayerAnimationData Grid(float seconds, string? sound) =>
        new()
        {
            Duration = seconds,
            AdjustGrid = true,
            GridTilingValue = 24,
            AudioComponent = sound is null ? null : AudioComponent.Of(sound),
        };
}
