namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>Shows the way to the bomb sites and to the planted bomb, and the attackers the way to a dropped one.</summary>
public sealed class BombMarkerCanvas : InGameCanvasBase
{
    // A bomb pinned to the edge keeps clear of the score panel at the top and the item buttons at the bottom.
    private const float SiteHeight = 2.6f,
        BombHeight = 0.8f,
        EdgeMargin = 180,
        DistanceBelow = 42;
    private readonly List<(WorldMarker Pin, Label Distance)> _sites = [];
    private (WorldMarker Pin, Label Distance) _bomb;
    private readonly Dictionary<Label, int> _shownMetres = [];

    public static BombMarkerCanvas Build() => Ui.Build<BombMarkerCanvas>(_ => Ui.Screen(HudOrder.Tags));

    public override void InitCanvas()
    {
        base.InitCanvas();
        foreach (
            var (index, site) in TriggerMono
                .AllTriggerList.Where(volume => volume.TriggerType == TriggerTypes.BombPlantArea)
                .Index()
        )
        {
            var pin = Pin(
                Ui.Heading($"{(PointName)index}", TextSize.Body, Palette.Action).At(Anchor.Centre),
                SiteHeight
            );
            // A site out of sight is not pinned to the edge, where it would sit on the other one.
            (pin.Pin.Target, pin.Pin.EdgeMargin) = (site.Transform, null);
            _sites.Add(pin);
        }
        _bomb = Pin(Ui.Icon(Icons.Bomb, 28, Palette.Bad).At(Anchor.Centre).Pulses(0.12f), BombHeight);
        _bomb.Pin.Object.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (_bomb.Pin is null)
            return;
        var planted = Find(ObjectiveTypes.DefuseBomb);
        _bomb.Pin.Target =
            planted
            ?? (
                RunningMatch.LocalPlayer?.PlayerTeamValue == PlayerTeam.RedTeam
                    ? Find(ObjectiveTypes.FindBombToPick)
                    : null
            );
        Show(_bomb, _bomb.Pin.Target is not null);
        foreach (var site in _sites)
            Show(site, planted is null);
    }

    private static Transform? Find(ObjectiveTypes type) =>
        AIManager.GetObjective(type, PlayerTeam.RedTeam, advance: false, random: false)?.Transform;

    private void Show((WorldMarker Pin, Label Distance) marker, bool shown)
    {
        var (pin, distance) = marker;
        pin.Camera = GameConfig.ActiveCamera;
        shown &= GameConfig.ControlsActive.Value || RunningMatch.Mode.CurrentGameModeState is GameModeFreezeState;
        pin.Object.SetActive(shown);
        if (!shown || pin.Camera is not { } camera || !pin.Target.Exists())
            return;
        // A new text only when the figure changes, since this runs every frame.
        var metres = Num.RoundToInt(Vector3.Distance(camera.Transform.Position, pin.Target.Position));
        if (_shownMetres.GetValueOrDefault(distance, -1) == metres)
            return;
        _shownMetres[distance] = metres;
        distance.Text = Loc.Text("FW_InGame/Metres", ("metres", metres));
    }

    /// <summary>A diamond with the face in it and the distance under it, which keeps to the window's edge while its target is out of sight.</summary>
    private (WorldMarker Pin, Label Distance) Pin(Component face, float height)
    {
        var distance = Ui.Text(size: TextSize.Small).Bold().Outlined().At(Anchor.Centre, 0, -DistanceBelow);
        var pin = Ui.Stack(Ui.Box(Palette.HudGlass, Shapes.Diamond).Fill(), face, distance).Size(56).At(Anchor.Centre);
        this.Holding(pin);
        var marker = pin.Object.Add<WorldMarker>(marker =>
            (marker.Offset, marker.EdgeMargin) = (Vector3.Up * height, EdgeMargin)
        );
        return (marker, distance);
    }
}
