namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>What lies over the menu and the match alike: toasts, flying icons, and the transition between screens.</summary>
public sealed partial class UITranscationSettings : SingletonMonoBehaviour<UITranscationSettings>
{
    public const float EFFECT_MOVEMENT_SPEED = 5;
    public const float INSUFFICENT_RESOURCE_MOVE_DELAY = 0.8f;
    public const float INSUFFICENT_RESOURCE_FILL_DELAY = 1.5f;
    public const float INSUFFICENT_RESOURCE_FILL_TIME = 0.5f;

    /// <summary>How many currency icons fly at most.</summary>
    public int RandomizeCountMin = 6;
    public int RandomizeCountMax = 6;

    /// <summary>
    /// How far flying icons scatter, as a share of the screen's width, so that they scatter alike on every screen: a fifth
    /// of the width keeps the burst around the reward, where a whole number would throw the icons screens away.
    /// </summary>
    public float RandomizePosition = 0.2f;
    public float RandomizePositionForSpin = 0.1f;
    public float RandomizeScale = 0.3f;
    public float StartScale = 0.1f;

    /// <summary>Seconds that an icon flies.</summary>
    public float Duration = 1;
    public float SpreadRadius = 100;

    /// <summary>Seconds that a spreading icon takes to turn once, between these two.</summary>
    public float RandomizeRotationMinDuration = 0.5f;
    public float RandomizeRotationMaxDuration = 1.5f;

    /// <summary>The toast's template; without one, a message is refused with an error.</summary>
    public Func<UIOverlayMessageItem>? _messageItem = UIOverlayMessageItem.Build;
    private readonly Func<HighlightUIController> _higlightUIControllerPrefab = HighlightUIController.Build;
    private readonly Func<Image> _currencyParticleImagePrefab = CurrencyParticleImage;
    internal Func<Image> _spreadParticleImagePrefab = SpreadParticleImage;
    private Canvas? _canvas;
    private UiRect _msjStartPosition = null!;
    private UiRect _effectStartPosition = null!;
    private PlayerInfoBar? _playerInfoBar;

    /// <summary>Made on first use.</summary>
    public static new UITranscationSettings Instance => Build();

    public Canvas Canvas => _canvas ??= Get<Canvas>()!;

    /// <summary>The player's bar of the menu, which the screen that holds it shows again once it is open.</summary>
    public PlayerInfoBar? PlayerInfoBar
    {
        get => _playerInfoBar;
        set => _playerInfoBar = value;
    }

    /// <summary>A flying currency icon, without its picture.</summary>
    public Func<Image> CurrencyParticleImagePrefab => _currencyParticleImagePrefab;

    /// <summary>A spreading icon, without its picture.</summary>
    public Func<Image> SpreadParticleImagePrefab => _spreadParticleImagePrefab;

    /// <summary>Where flying currency starts when nothing else is known.</summary>
    public UiRect EffectStartPosition => _effectStartPosition;

    /// <summary>
    /// Toasts drop from the strip of the top bar between the title and the currencies, above any window's tabs, or from
    /// under the announcements when one is showing there.
    /// </summary>
    private const float ToastTop = 16,
        UnderAnnouncement = 100;

    /// <summary>
    /// Toasts that come together stand side by side across the top, so that they stay clear of a popup's title below;
    /// only a fourth starts a line under them.
    /// </summary>
    internal const int ToastsInALine = 3;
    private const float ToastWidth = 600;
    private const float ToastGap = 8;

    /// <summary>How far a column of toasts stands from the right edge.</summary>
    private const float ToastMargin = 16;

    /// <summary>
    /// The narrowest that toasts get to stand beside a popup's frame, which leaves the room beside the chests' contents
    /// enough. With less room there, they stand above or below the frame, and only where neither fits do they lie over
    /// its body for their few seconds.
    /// </summary>
    private const float NarrowestToast = 296;

    /// <summary>A narrowed toast keeps to the grid, so that a frame growing in does not make it change each frame.</summary>
    private const float ToastWidthStep = 8;

    private float _toastWidth = ToastWidth;

    /// <summary>How far a line across the top stands right of the middle, to lie over a header's empty middle.</summary>
    private float _acrossShift;

    /// <summary>A flying icon travels at a fraction of its size, so the template is drawn large.</summary>
    private const float CurrencyParticleSize = 96;

    private static Image CurrencyParticleImage() => Ui.Icon(null, CurrencyParticleSize);

    /// <summary>A spreading icon keeps its size as it sprays and turns.</summary>
    private const float SpreadParticleSize = 64;

    private static Image SpreadParticleImage() => Ui.Icon(null, SpreadParticleSize);

    public static UITranscationSettings Build() =>
        SingletonMonoBehaviour<UITranscationSettings>.Instance ??= Ui.Build<UITranscationSettings>(overlay =>
            Ui.Screen(
                    (int)CanvasTypes.MainLoadingBar,
                    overlay._effectStartPosition = Ui.Stack(),
                    overlay._msjStartPosition = Ui.Column().Gap(ToastGap).At(Anchor.Top, 0, ToastTop)
                )
                .With(screen => screen.Object.Add<BrambleOverlayCanvas>())
        );

    /// <summary>Runs the step at once: callers rely on finding it done.</summary>
    public void ShowTranscation(Action? action) => action?.Invoke();

    /// <summary>Shows a toast; whether the message is good news changes nothing of how it looks.</summary>
    public void ShowMessage(string title, string text, bool isPositive = false)
    {
        if (_messageItem is null)
        {
            Log.Error(
                $"Show message cannot be completed due to object null in UI Transcation Settings. Title:{title} message: {text}"
            );
            return;
        }
        var line = _msjStartPosition.Transform.Children.LastOrDefault();
        if (line is null || line.ChildCount >= ToastsInALine)
        {
            var row = Ui.Row().Gap(ToastGap);
            row.Get<LineLayout>()!.Vertical = InAColumn;
            _msjStartPosition.Holding(row);
            line = row.Transform;
        }
        var toast = Template.Under(line, _messageItem);
        toast.Get<ToastFrame>()!.Width(_toastWidth);
        toast.Initialize(title, text);
    }

    /// <summary>Takes back the toasts that say this, once what they warned of has been put right.</summary>
    public void WithdrawMessage(string text)
    {
        foreach (var line in _msjStartPosition.Transform.Children)
        foreach (var toast in line.Children)
            if (toast.Object.Get<UIOverlayMessageItem>() is { } item && item.Text == text)
                item.Dismiss();
    }

    /// <summary>The toasts that stand in each line, from the top.</summary>
    internal IEnumerable<int> ToastLines =>
        _msjStartPosition.Transform.Children.Select(line => line.ChildCount).Where(count => count > 0);

    /// <summary>
    /// Whether the toasts stand one under another at the right edge, where in lines across the top they would cover
    /// something that stays in sight: a dialog's header, a window's tabs, a popup's title.
    /// </summary>
    internal bool InAColumn { get; private set; }

    /// <summary>
    /// How far below the top the toasts start: across the top while they cover nothing that stays in sight and no
    /// popup's frame, and otherwise in a column at the right, clear of the frames as far as the screen allows, under
    /// whatever else it would meet there.
    /// </summary>
    private float Place(float top)
    {
        if (_msjStartPosition.Parent is not { } screen || ToastCount() is not (> 0 and var count))
        {
            StandInAColumn(false);
            FitToasts(ToastWidth);
            return top;
        }
        // Measured in lines across, however they stand now, so that a column does not keep itself in place.
        var height = LinesHeight();
        var across = MathF.Min(count, ToastsInALine) * (ToastWidth + ToastGap) - ToastGap;
        var middle = screen.Local.X + screen.Local.Width / 2;
        var (rowLeft, rowRight) = (middle - across / 2, middle + across / 2);
        var frames = Frames(screen);
        var blocked =
            Covers(screen, rowLeft, rowRight, top, top + height, out _)
            || frames is (var frameLeft, var frameRight, var frameTop, var frameBottom)
                && frameLeft < rowRight
                && frameRight > rowLeft
                && frameTop < top + height
                && frameBottom > top;
        _acrossShift = 0;
        if (!blocked)
        {
            StandInAColumn(false);
            FitToasts(ToastWidth);
            return top;
        }
        var right = screen.Local.X + screen.Local.Width - ToastMargin;
        var width = ToastWidth;
        // Measured as a column, however they stand now, so that a line across the header does not change the choice.
        height = ColumnHeight();
        // A column that would meet the frames stands above them, else beside them as narrow as it must, else below.
        if (
            frames is (var left, var edge, var upper, var lower)
            && edge + ToastGap > right - ToastWidth
            && left < right
            && top + height > upper - ToastGap
        )
        {
            var beside = MathF.Floor((right - edge - ToastGap) / ToastWidthStep) * ToastWidthStep;
            if (beside >= NarrowestToast)
                width = MathF.Min(beside, ToastWidth);
            else if (lower + ToastGap + height <= screen.Local.Height - ToastMargin)
                top = lower + ToastGap;
            else if (OnTheHeader(screen, count, top))
                return top;
        }
        StandInAColumn(true);
        FitToasts(width);
        var columnLeft = right - width;
        // Each step down may meet what lay under the last; there are never more steps than marks.
        for (var step = 0; step <= InSight.Shown.Count; step++)
        {
            if (!Covers(screen, columnLeft, right, top, top + height, out var under))
                break;
            top = under + ToastGap;
        }
        return top;
    }

    /// <summary>
    /// Where a frame leaves no room around it, the toasts stand in one line across the top, over the empty middle of
    /// the frontmost frame's header between its title and its close button, when they fit there at no less than the
    /// narrowest width and cover no other mark. Answers whether they stand there.
    /// </summary>
    private bool OnTheHeader(UiRect screen, int count, float top)
    {
        if (count > ToastsInALine || FrontFrame() is not { } frame)
            return false;
        var header = frame.Header;
        var (_, headerRight, headerTop, headerBottom) = Edges(screen, header);
        var height = LineHeight(0);
        var title = Edges(screen, frame.Title.Rect);
        var scale = frame.Title.Rect.Width > 0 ? (title.Right - title.Left) / frame.Title.Rect.Width : 1;
        var from = title.Left + frame.Title.PreferredWidth * scale + ToastGap;
        var to = frame.CloseButton.Object.ActiveInHierarchy
            ? Edges(screen, frame.CloseButton.Rect).Left - ToastGap
            : headerRight - ToastMargin;
        var width =
            MathF.Floor(MathF.Min((to - from - (count - 1) * ToastGap) / count, ToastWidth) / ToastWidthStep)
            * ToastWidthStep;
        var across = count * (width + ToastGap) - ToastGap;
        var left = (from + to - across) / 2;
        if (
            width < NarrowestToast
            || headerTop >= top + height
            || headerBottom < top
            || Covers(screen, left, left + across, top, top + height, out _, except: header)
        )
            return false;
        StandInAColumn(false);
        FitToasts(width);
        _acrossShift = left + across / 2 - (screen.Local.X + screen.Local.Width / 2);
        return true;
    }

    private float ColumnHeight()
    {
        var (lines, height, count) = (_msjStartPosition.Transform.Children, 0f, 0);
        for (var i = 0; i < lines.Count; i++)
        for (var j = 0; j < lines[i].ChildCount; j++)
            (height, count) = (height + lines[i].Children[j].Object.Rect.Height, count + 1);
        return height + MathF.Max(0, count - 1) * ToastGap;
    }

    private float LinesHeight()
    {
        var (lines, height, count) = (_msjStartPosition.Transform.Children, 0f, 0);
        for (var i = 0; i < lines.Count; i++)
            if (LineHeight(i) is > 0 and var tallest)
                (height, count) = (height + tallest, count + 1);
        return height + MathF.Max(0, count - 1) * ToastGap;
    }

    private float LineHeight(int line)
    {
        var toasts = _msjStartPosition.Transform.Children[line];
        var tallest = 0f;
        for (var i = 0; i < toasts.ChildCount; i++)
            tallest = MathF.Max(tallest, toasts.Children[i].Object.Rect.Height);
        return tallest;
    }

    private static DialogFrame? FrontFrame()
    {
        var frames = DialogFrame.Shown;
        for (var i = frames.Count - 1; i >= 0; i--)
            if (frames[i].Object.ActiveInHierarchy)
                return frames[i];
        return null;
    }

    /// <summary>
    /// Whether toasts standing between these edges, measured from the screen's left and its top, would cover a mark
    /// that stays in sight, and where the lowest of those that they cover ends.
    /// </summary>
    private static bool Covers(
        UiRect screen,
        float left,
        float right,
        float top,
        float bottom,
        out float under,
        UiRect? except = null
    )
    {
        under = top;
        var covers = false;
        var marks = InSight.Shown;
        for (var i = 0; i < marks.Count; i++)
        {
            if (!marks[i].Object.ActiveInHierarchy || marks[i].Rect == except)
                continue;
            var (markLeft, markRight, markTop, markBottom) = Edges(screen, marks[i].Rect);
            if (markTop < bottom && markBottom > top && markLeft < right && markRight > left)
                (covers, under) = (true, MathF.Max(under, markBottom));
        }
        return covers;
    }

    /// <summary>The edges of everything that the popups' frames cover, measured as <see cref="Covers"/> measures; none without a frame.</summary>
    private static (float Left, float Right, float Top, float Bottom)? Frames(UiRect screen)
    {
        (float Left, float Right, float Top, float Bottom)? all = null;
        var frames = DialogFrame.Shown;
        for (var i = 0; i < frames.Count; i++)
        {
            if (!frames[i].Object.ActiveInHierarchy)
                continue;
            var edges = Edges(screen, frames[i].Rect);
            all = all is (var left, var right, var top, var bottom)
                ? (
                    MathF.Min(left, edges.Left),
                    MathF.Max(right, edges.Right),
                    MathF.Min(top, edges.Top),
                    MathF.Max(bottom, edges.Bottom)
                )
                : edges;
        }
        return all;
    }

    private static (float Left, float Right, float Top, float Bottom) Edges(UiRect screen, UiRect rect)
    {
        var screenTop = screen.Local.Y + screen.Local.Height;
        var topLeft = screen.ScreenToLocal(rect.WorldPoint(Anchor.TopLeft));
        var bottomRight = screen.ScreenToLocal(rect.WorldPoint(Anchor.BottomRight));
        return (topLeft.X, bottomRight.X, screenTop - topLeft.Y, screenTop - bottomRight.Y);
    }

    /// <summary>Gives every toast the width that the place they stand in leaves them.</summary>
    private void FitToasts(float width)
    {
        if (width == _toastWidth)
            return;
        _toastWidth = width;
        var lines = _msjStartPosition.Transform.Children;
        for (var i = 0; i < lines.Count; i++)
        {
            var toasts = lines[i].Children;
            for (var j = 0; j < toasts.Count; j++)
                toasts[j].Object.Get<ToastFrame>()?.Width(width);
        }
    }

    private int ToastCount()
    {
        var (lines, count) = (_msjStartPosition.Transform.Children, 0);
        for (var i = 0; i < lines.Count; i++)
            count += lines[i].ChildCount;
        return count;
    }

    private void StandInAColumn(bool column)
    {
        if (InAColumn == column)
            return;
        InAColumn = column;
        _msjStartPosition.At(column ? Anchor.TopRight : Anchor.Top, column ? ToastMargin : 0, ToastTop);
        var lines = _msjStartPosition.Transform.Children;
        for (var i = 0; i < lines.Count; i++)
            lines[i].Object.Get<LineLayout>()!.Vertical = column;
    }

    /// <summary>Lets the tutorial's highlight show, once what plays over the menu has come to rest.</summary>
    public void RaiseCallback() => GameConfig.HighlightCanBeActivated = true;

    protected override void OnLateUpdate()
    {
        var top = Place(TopBarPopup.Instance is { IsAnnouncing: true } ? UnderAnnouncement : ToastTop);
        var at = new Vector2(InAColumn ? -ToastMargin : _acrossShift, -top);
        if (_msjStartPosition.AnchoredPosition != at)
            _msjStartPosition.AnchoredPosition = at;
        // A line whose toasts have all gone lets the next one move up.
        // Counted down by index, as this runs every frame of a match too and must make no garbage.
        var lines = _msjStartPosition.Transform.Children;
        for (var i = lines.Count - 1; i >= 0; i--)
            if (lines[i].ChildCount == 0)
                lines[i].Object.Destroy();
    }

    protected override void OnCreate()
    {
        InitSingleton(this, true);
        // The tutorial's highlight lives as long as these overlays, across every scene.
        Stage.MakePersistent(_higlightUIControllerPrefab().Object);
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
    }

    /// <summary>
    /// A window that opens covers the player's bar, so the bar steps aside. A popup leaves it where it is, and so does
    /// whatever lies over every screen as the popups do (the loading and level-up overlays), since nothing that closes
    /// them would bring the bar back.
    /// </summary>
    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (
            change.WindowState == WindowStates.Openning
            && change.WindowBase is { AddToHistory: true } and not PopupWindow
            && _playerInfoBar.Exists()
            && _playerInfoBar.Object.ActiveSelf
        )
            _playerInfoBar.Object.SetActive(false);
    }
}
