namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>Shows the way to the bomb sites and to the planted bomb, and the attackers the way to a dropped one.</summary>
public sealed class BombMarkerCanvas : InGameCanvasBase
{
    private const float SiteHeight = 2.6f,
        BombHeight = 0.8f,
        EdgeMargin = 140;
    private readonly List<WorldMarker> _sites = [];
    private WorldMarker _bomb = null!;

    public static BombMarkerCanvas Build() => Ui.Build<BombMarkerCanvas>(_ => Ui.Screen(HudOrder.Tags));

    public override void InitCanvas()
    {
        base.InitCanvas();
        foreach (
            var (index, site) in TriggerMono
                .AllTriggerList.Where(volume => volume.TriggerType == TriggerTypes.BombPlantArea)
                .Index()
        )
            _sites.Add(
                Pin(Ui.Heading($"{(PointName)index}", TextSize.Body, Palette.Action).At(Anchor.Centre), SiteHeight)
                    .With(pin => pin.Target = site.Transform)
            );
        _bomb = Pin(Ui.Icon(Icons.Bomb, 28, Palette.Bad).At(Anchor.Centre).Pulses(0.12f), BombHeight)
            .With(pin => pin.EdgeMargin = EdgeMargin)
            .Hidden();
    }

    protected override void OnLateUpdate()
    {
        if (_bomb is null)
            return;
        var planted = Find(ObjectiveTypes.DefuseBomb);
        _bomb.Target =
            planted
            ?? (
                RunningMatch.LocalPlayer?.PlayerTeamValue == PlayerTeam.RedTeam
                    ? Find(ObjectiveTypes.FindBombToPick)
                    : null
            );
        Show(_bomb, _bomb.Target is not null);
        foreach (var site in _sites)
            Show(site, planted is null);
    }

    private static Transform? Find(ObjectiveTypes type) =>
        AIManager.GetObjective(type, PlayerTeam.RedTeam, advance: false, random: false)?.Transform;

    private static void Show(WorldMarker pin, bool shown)
    {
        pin.Camera = GameConfig.ActiveCamera;
        pin.Object.SetActive(
            shown && (GameConfig.ControlsActive.Value || RunningMatch.Mode.CurrentGameModeState is GameModeFreezeState)
        );
    }

    private WorldMarker Pin(Component face, float height)
    {
        var pin = Ui.Stack(Ui.Box(Palette.HudGlass, Shapes.Diamond).Fill(), face).Size(56).At(Anchor.Centre);
        this.Holding(pin);
        return pin.Object.Add<WorldMarker>(marker => marker.Offset = Vector3.Up * height);
    }
}
