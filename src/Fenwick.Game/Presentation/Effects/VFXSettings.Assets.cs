namespace Fenwick.Game.Presentation.Effects;

public sealed partial class VFXSettings
{
    // Arsenal and currencies
    public Color ArsenalCardSliderDefaultColor { get; init; } = Palette.OwnTeam;
    public Color ArsenalCardSliderFullColor { get; init; } = Palette.Good;
    public Color TabTextRuntimeSelectedColor { get; init; } = Palette.Text;
    public Color TabTextRuntimeUnSelectedColor { get; init; } = Palette.Quiet;
    public Color HardCurrency { get; init; } = Palette.Premium;
    public Color SoftCurrency { get; init; } = Palette.Gold;
    public Color HardCurrencyAnimationTextColor { get; init; } = Palette.Premium;
    public Color SoftCurrencyAnimationTextColor { get; init; } = Palette.Gold;
    public Color BattlePassXPAnimationTextColor { get; init; } = Palette.Info;

    // Modes and teams. Blue is the local player's side, red the other.
    public Color ArmsRaceHiglightColor { get; init; } = Palette.Gold;
    public Color PrivateGameMode { get; init; } = Palette.Premium;
    public Color MatchmakingGameMode { get; init; } = Palette.Info;
    public Color BlueTeamHealthColor { get; init; } = Palette.OwnTeam;
    public Color RedTeamHealthColor { get; init; } = Palette.EnemyTeam;
    public Color BlueTeamColor { get; init; } = Palette.OwnTeam;
    public Color RedTeamColor { get; init; } = Palette.EnemyTeam;
    public Color BlueTeamTextColor { get; init; } = Palette.OwnTeam;
    public Color RedTeamTextColor { get; init; } = Palette.EnemyTeam;
    public Color BlueTeamDeathColor { get; init; } = Palette.OwnTeam.Shade(0.45f);
    public Color RedTeamDeathColor { get; init; } = Palette.EnemyTeam.Shade(0.45f);
    public Color BlueTeamColorIlvul { get; init; } = Palette.OwnTeam;
    public Color RedTeamColorIlvul { get; init; } = Palette.EnemyTeam;
    public Color NoTeamColor { get; init; } = Palette.Text;
    public Color EnemyTeamHealthColor { get; init; } = Palette.EnemyTeam;
    public Color EnemyTeamColor { get; init; } = Palette.EnemyTeam;
    public Color InGroupHealthColor { get; init; } = Palette.Good;
    public Color InGroupColor { get; init; } = Palette.Good;
    public Color VictoryColor { get; init; } = Palette.Action;
    public Color DefeatColor { get; init; } = Palette.Bad;
    public Color DrawColor { get; init; } = Palette.Silver;

    // Weapon slots and scoreboard
    public Color DefaultWeaponTypeColor { get; init; } = Palette.Quiet;
    public Color SelectedWeaponTypeColor { get; init; } = Palette.Action;
    public Color DefaultWeaponColor { get; init; } = Palette.Text.WithAlpha(0.6f);
    public Color SelectedWeaponColor { get; init; } = Palette.Text;
    public Color DefaultScoreboardColor { get; init; } = Palette.Raised.WithAlpha(0.6f);
    public Color LocalPlayerScoreboardColor { get; init; } = Palette.Bright.WithAlpha(0.8f);
    public Color RoundEndScoreboardColor { get; init; } = Palette.Glass;
    public Color DefaultScoreBoardPlayerTextColor { get; init; } = Palette.Text;
    public Color GrayScoreBoardTextColor { get; init; } = Palette.Faint;
    public Color DamageColor { get; init; } = Palette.Bad;
    public Color DamageTransparentColor { get; init; } = Palette.Bad.WithAlpha(0);

    // HUD
    public Color VisibleColor { get; init; } = Palette.Text;
    public Color InvisibleColor { get; init; } = Palette.Text.WithAlpha(0);
    public Color DeathBackgroundColor { get; init; } = Palette.Dim;
    public Color DefaultBackgroundColor { get; init; } = Palette.HudGlass;
    public Color LocalKillerBackground { get; init; } =
        Color.Lerp(Palette.Ground, Palette.Action, 0.12f).WithAlpha(0.95f);
    public Color RemoteKillerBackground { get; init; } = Palette.HudGlass;
    public Color EmptyControlPointColor { get; init; } = Palette.Silver;
    public Color EnemyTeamCapturingColor { get; init; } = Palette.EnemyTeam;
    public Color AllyTeamCapturingColor { get; init; } = Palette.OwnTeam;
    public Color EnemyTeamFillerColor { get; init; } = Palette.EnemyTeam;
    public Color AllyTeamFillerColor { get; init; } = Palette.OwnTeam;
    public Color EmptyIndicatorIconBackgroundColor { get; init; } = Palette.HudGlass;
    public Color EnemyIndicatorIconBackgroundColor { get; init; } = Palette.EnemyTeam.Shade(0.5f);
    public Color AllyIndicatorIconBackgroundColor { get; init; } = Palette.OwnTeam.Shade(0.5f);

    // Sprites
    public Sprite C4Icon { get; init; } = Icons.Bomb;
    public Sprite DefaultPlayerIcon { get; init; } = Icons.Player;
    public Sprite DefaultPlayerIconLocal { get; init; } = Icons.Heading;
    public Sprite ArmorAbilityKill { get; init; } = Icons.Armour;
    public Sprite DefaultTileSpriteForOffers { get; init; } = Shapes.Stripes;
    public Sprite StartFullSprite { get; init; } = Icons.Star;
    public Sprite StartHalfSprite { get; init; } = Icons.StarHalf;
    public Sprite StartEmptySprite { get; init; } = Icons.StarEmpty;
    public Sprite AttachmentSlotFilled { get; init; } = Shapes.Disc;
    public Sprite AttachmentSlotEmpty { get; init; } = Shapes.Ring;

    // Seconds
    public float GameEndAutoContinueDuration { get; init; } = 3;
    public float ArsenalCardFillTime { get; init; } = 0.5f;
    public float ArsenalCardFillDelay { get; init; } = 0.5f;
    public float FillAnimationTime { get; init; } = 1;
    public float FX_Spawn_LifeTime { get; init; } = 3;

    // Glow sweeps
    public LayerAnimationData DefaultLayerAnimationData { get; init; } = Plain(1);
    public LayerAnimationData ItemUpgradeBuyWindowOpenningAnimationData { get; init; } = Plain(0.7f);
    public LayerAnimationData NewItemUnlockAnimationData { get; init; } = Grid(1.4f, "ui/unlock");
    public LayerAnimationData VictoryPoseOpenningAnimationData { get; init; } = Plain(1.2f);
    public LayerAnimationData AttachmentLayerAnimationData { get; init; } = Plain(0.6f);
    public LayerAnimationData UpgradeLayerAnimationData { get; init; } = Grid(0.9f, null);
    public LayerAnimationData UpgradeTierLayerAnimationData { get; init; } = Grid(1.5f, null);
    public LayerAnimationData AttachmentEquipLayerAnimationData { get; init; } = Grid(0.9f, "ui/unlock");
    public LayerAnimationData AttachmentUnlockLayerAnimationData { get; init; } = Grid(0.6f, "weapon/pickup");
    public LayerAnimationData UpgradePopupLayerAnimationData { get; init; } = Plain(0.9f);
    public LayerAnimationData MonetizationOfferAnimationData { get; init; } = Plain(1.2f);
    public LayerAnimationData EventPassLayerAnimationData { get; init; } = Plain(1.2f);

    // Effects of a match
    public RenderViewDataScriptableObject FX_Spawn_Enemy { get; init; } = EffectCatalog.Of("spawn");
    public RenderViewDataScriptableObject FX_Spawn_Friend { get; init; } = EffectCatalog.Of("spawn");
    public RenderViewDataScriptableObject FX_Spawn_Squad { get; init; } = EffectCatalog.Of("spawn");
    public RenderViewDataScriptableObject FX_Spawn_Shield { get; init; } = EffectCatalog.Of("spawn-protection");
    public RenderViewDataScriptableObject FX_Spawn_Shield_Enemy { get; init; } = EffectCatalog.Of("spawn-protection");
    public RenderViewDataScriptableObject FX_ThirdPerson_Sprint { get; init; } = EffectCatalog.Of("sprint");

    // Reward overlays
    public UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer ArsenalDisplayerVFXData { get; init; } =
        new() { SequenceDuration = 2.4f };
    public UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer CurrencyDisplayerVFXData { get; init; } =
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
    public UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer SubscriptionDisplayerVFXData { get; init; } =
        new() { SequenceDuration = 3 };

    public static VFXSettings CreateAsset() => new();

    private static LayerAnimationData Plain(float seconds) => new() { Duration = seconds };

    private static LayerAnimationData Grid(float seconds, string? sound) =>
        new()
        {
            Duration = seconds,
            AdjustGrid = true,
            GridTilingValue = 24,
            AudioComponent = sound is null ? null : AudioComponent.Of(sound),
        };
}
