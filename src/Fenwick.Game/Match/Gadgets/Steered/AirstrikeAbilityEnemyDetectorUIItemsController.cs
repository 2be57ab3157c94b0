namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>The screen of an air strike: its sight, and a marker on each enemy and on the pilot himself.</summary>
public sealed class AirstrikeAbilityEnemyDetectorUIItemsController : Component
{
    private readonly HashSet<int> _marked = [];
    private UiRect _markers = null!;

    public AirstrikeAbilityInputListener InputListener { get; private set; } = null!;

    public static AirstrikeAbilityEnemyDetectorUIItemsController Build() =>
        Ui.Build<AirstrikeAbilityEnemyDetectorUIItemsController>(overlay =>
            Ui.Screen(
                HudOrder.Scope,
                Ui.Box(Palette.Ground, Shapes.Vignette)
                    .Fill()
                    .Solid()
                    .With(area => overlay.InputListener = area.Object.Add<AirstrikeAbilityInputListener>()),
                overlay._markers = Ui.Stack().Fill(),
                Ui.Ring(Palette.Text.WithAlpha(0.35f), 280, Shapes.ThinRing).At(Anchor.Centre).Pulses(),
                Ui.Icon(Icons.Crosshair, 64, Palette.Action).At(Anchor.Centre),
                Ui.Plate(Ui.Text("FW_Gadgets/AirStrikeHint")).At(Anchor.Bottom, 0, Ui.Margin)
            )
        );

    protected override void OnEnable()
    {
        foreach (var target in AimAssistInGameSettings.Instance?.AimAssistTargets ?? [])
            if (
                target.Stats is { IsClone: false } player
                && (player.IsLocal || player.IsEnemyToLocalPlayer)
                && _marked.Add(player.PlayerId)
            )
                _markers.Holding(AirstrikeAbilityDetectorUIItem.Build(target));
    }
}
