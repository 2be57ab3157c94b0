/*
 * Builds the crosshair's parts and draws its form and spread. Build runs Layout once, which fills
 * the fields that the event handlers and the update rely on later. ShowType chooses between the
 * ring and the four ticks, and ShowSize moves or scales them to the current _size. _marks gathers
 * what is recoloured for friend or enemy, while _ticks holds what is moved.
 */
namespace Fenwick.Game.Match.Hud.Sights;

public sealed partial class CrossHairCanvas
{
    private const float TickLength = 12,
        TickWidth = 3,
        GapPerSize = 0.4f,
        WideStretch = 1.8f;

    /// <summary>
    /// The ticks are built in this order, and ShowSize pairs the two arrays by index, so both must
    /// keep it.
    /// </summary>
    private static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly List<Image> _marks = [];
    private UiGroup _crosshairCanvasGroup = null!,
        _reticle = null!,
        _hitMarker = null!,
        _killMarker = null!;
    private UiRect[] _ticks = [];
    private Image _circle = null!,
        _shieldRemainingTime = null!;
    internal Image _fireDelayFillAmount = null!;
    private SceneObject _outOfReach = null!;
    private Label _distanceToShoot = null!;
    private CrosshairTypes _type;

    public static CrossHairCanvas Build() => Ui.Build<CrossHairCanvas>(canvas => canvas.Layout());

    /// <summary>
    /// Each bar lies lengthwise along its own direction, which makes a plus; the turn of the whole
    /// group makes it a diagonal cross.
    /// </summary>
    private static UiGroup Marker(Color color, float reach, float length) =>
        Ui.Stack(
                Ui.Each(
                    Directions,
                    way =>
                        Ui.Box(color)
                            .Size(way.X != 0 ? length : 4, way.X != 0 ? 4 : length)
                            .At(Anchor.Centre, way.X * reach, way.Y * reach)
                )
            )
            .Size(64)
            .Turned(45)
            .Faded(0)
            .Group;

    private static void Pop(UiGroup marker, float seconds)
    {
        // A second hit may come while the marker still fades; two tweens would then both write its
        // alpha and scale.
        Tween.Kill(marker);
        // The marker stays fully visible for the first half of the time and fades over the second.
        // Its scale falls from 1.35 to 1 within the first quarter, about 0.06 of a hit's 0.25
        // seconds.
        Tween
            .Value(
                marker,
                0,
                1,
                seconds,
                t =>
                    (marker.Alpha, marker.Transform.LocalScale) = (
                        Num.Clamp01(2 - 2 * t),
                        new(Num.Lerp(1.35f, 1, t * 4))
                    )
            )
            .SetEase(Ease.Linear);
    }

    private Canvas Layout()
    {
        _ticks = [.. Directions.Select(way => way.X != 0 ? Mark(TickLength, TickWidth) : Mark(TickWidth, TickLength))];
        _marks.Add(_circle = Ui.Box(Palette.Text, Shapes.ThinRing).At(Anchor.Centre).Size(64).Hidden());
        _reticle = Ui.Stack(_ticks, _circle, Mark(TickWidth, TickWidth)).Size(200).Group;
        _outOfReach = Ui.Stack(
                Ui.Icon(Icons.Block, 28, Palette.Silver),
                _distanceToShoot = Ui.Number("", TextSize.Small).Outlined().At(Anchor.Centre, 0, -32)
            )
            .Size(96)
            .Hidden()
            .Object;
        _shieldRemainingTime = Ui.Ring(Palette.Gold, 52).Holding(Ui.Icon(Icons.Shield, 24, Palette.Gold)).Hidden();
        _fireDelayFillAmount = Ui.Ring(Palette.Action, 88, Shapes.ThinRing)
            .With(ring => (ring.FillAmount, ring.Enabled) = (0, false));
        (_hitMarker, _killMarker) = (Marker(Palette.Text, 20, 12), Marker(Palette.EnemyTeam, 26, 22));
        // Starts invisible; the local player's spawn sets the alpha to 1, and his death sets it
        // back to 0.
        _crosshairCanvasGroup = Ui.Stack(
                _reticle,
                _outOfReach,
                _shieldRemainingTime,
                _fireDelayFillAmount,
                _hitMarker,
                _killMarker
            )
            .Size(200)
            .Faded(0)
            .Group;
        Panel = _crosshairCanvasGroup.Object;
        return Ui.Screen(HudOrder.Crosshair, Panel);
    }

    /// <summary>A bar with a dark rim, to stand out against snow and sky.</summary>
    private UiRect Mark(float width, float height)
    {
        // The box behind is 2 larger in each direction, which leaves a rim of 1 around the bar.
        // Only the bar joins _marks, so the rim stays dark when the colour changes.
        var bar = Ui.Box(Palette.Text).Fill(1);
        _marks.Add(bar);
        return Ui.Box(Palette.HudGlass).Size(width + 2, height + 2).At(Anchor.Centre).Holding(bar).Rect;
    }

    /// <summary>
    /// The dot in the middle is not among the ticks and shows with either form.
    /// </summary>
    private void ShowType(CrosshairTypes type)
    {
        _type = type;
        _circle.Object.SetActive(type == CrosshairTypes.Circular);
        foreach (var tick in _ticks)
            tick.Object.SetActive(type != CrosshairTypes.Circular);
    }

    private void ShowSize()
    {
        // At size 30 the gap is 12 each way; the wide form stretches it to 21.6 sideways and
        // leaves 12 up and down.
        var gap = new Vector2(_type == CrosshairTypes.CrossWide ? WideStretch : 1, 1) * _size * GapPerSize;
        // Half a tick's length is added because the position is that of its centre: with a gap of
        // 12 the centre lies at 18 and the inner end at 12.
        for (var index = 0; index < _ticks.Length; index++)
            _ticks[index].AnchoredPosition = Directions[index] * (gap + new Vector2(TickLength / 2));
        // At size 30 the scale is 1.1, which makes the ring of 64 about 70 wide.
        _circle.Transform.LocalScale = new(0.6f + _size / 60);
    }
}
