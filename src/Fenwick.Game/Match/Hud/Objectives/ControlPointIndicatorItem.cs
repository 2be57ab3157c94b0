namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>Floats over a control point and says what is to be done there. While the player stands in the point it rests under the crosshair.</summary>
public sealed class ControlPointIndicatorItem : Component
{
    /// <summary>What the point's letter, its state and its distance take up, which players' tags make way for.</summary>
    private const float RoomWidth = 168,
        RoomHeight = 132;
    private const float Height = 2.8f,
        InsideScale = 1.4f,
        MoveSeconds = 0.25f;
    private static readonly Vector2 RestingPlace = new(0, -190);
    private ControlPointMono _point = null!;
    private PointTopInfoElement _face = null!;
    private Label _statusText = null!,
        _distance = null!;
    private WorldMarker _marker = null!;
    private int _shownMetres = -1;

    public static ControlPointIndicatorItem Build(ControlPointMono point) =>
        Ui.Build<ControlPointIndicatorItem>(item =>
        {
            item._point = point;
            var root = Ui.Stack(
                    item._face = PointTopInfoElement.Build(point.PointName).At(Anchor.Centre),
                    item._statusText = Ui.Heading("", TextSize.Small).Outlined().At(Anchor.Centre, 0, 46),
                    item._distance = Ui.Text(size: TextSize.Small).Bold().Outlined().At(Anchor.Centre, 0, -46)
                )
                .Size(RoomWidth, RoomHeight)
                .At(Anchor.Centre)
                .With(TagFreeZone.Mark);
            item._marker = root.Object.Add<WorldMarker>(marker =>
                (marker.Target, marker.Offset) = (point.Transform, Vector3.Up * Height)
            );
            return root;
        });

    public void UpdateIndicator(
        PlayerTeam controlAmountTeam,
        PlayerTeam owner,
        PlayerTeam controllingTeam,
        ControlPointInfo info,
        int amount,
        int maxAmount
    )
    {
        _face.ChangeColor(owner);
        _face.UpdateInfo(controlAmountTeam, owner, controllingTeam, info, amount, maxAmount);
        _statusText.Text = info.GetLocalizedControlPointInfo();
    }

    protected override void OnLateUpdate()
    {
        _marker.Camera = GameConfig.ActiveCamera;
        var isInside = _point.PlayersInPoint.Exists(static body => body.Stats.IsLocal);
        ShowDistance(isInside);
        if (_marker.Enabled != isInside)
            return;
        _marker.Enabled = !isInside;
        Tween.Kill(this.Rect);
        Tween.Scale(Transform, isInside ? InsideScale : 1, MoveSeconds);
        if (isInside)
            Tween.AnchoredMove(this.Rect, RestingPlace, MoveSeconds);
    }

    /// <summary>How far the point is, while the player is not in it. A new text only when the figure changes.</summary>
    private void ShowDistance(bool isInside)
    {
        _distance.Object.SetActive(!isInside);
        if (isInside || _marker.Camera is not { } camera)
            return;
        var metres = Num.RoundToInt(Vector3.Distance(camera.Transform.Position, _point.Position));
        if (metres == _shownMetres)
            return;
        _shownMetres = metres;
        _distance.Text = Loc.Text("FW_InGame/Metres", ("metres", metres));
    }
}
