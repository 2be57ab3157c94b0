namespace Fenwick.Engine.Interface.Widgets;

/// <summary>A carousel's cell that places itself.</summary>
public interface ICarouselCell
{
    /// <summary>0 is one end of the carousel, 0.5 its centre and 1 the other end.</summary>
    void UpdatePosition(float position);
}

/// <summary>A row of recycled cells that snaps one of them to its centre.</summary>
public sealed class Carousel : Element, IDragHandler, IWheelHandler
{
    private const float SnapSeconds = 0.35f;
    private const float FlingSeconds = 0.15f;
    private const float OvershootGrip = 0.3f;

    private readonly List<(Component Cell, int Index)> _cells = [];
    private Func<Component>? _make;
    private Action<Component, int>? _bind;
    private float _position;
    private float _speed;
    private float _lastPosition;

    /// <summary>Raised when a drag or the wheel settles on another cell, and by <see cref="Select"/>.</summary>
    public Listeners<int> SelectionChanged { get; } = new();

    /// <summary>The distance between the centres of two cells.</summary>
    public float Pitch { get; set; } = 400;

    /// <summary>Cells exist up to this many pitches from the centre.</summary>
    public float Reach { get; set; } = 2.5f;

    /// <summary>The scale of a cell one pitch or more from the centre. An <see cref="ICarouselCell"/> is told its place afterwards.</summary>
    public float SideScale { get; set; } = 0.8f;
    public bool Loops { get; set; }
    public int Count { get; private set; }
    public int SelectedIndex { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>Whether the player may drag or wheel it; code still moves it.</summary>
    public bool Draggable { get; set; } = true;
    public IEnumerable<(Component Cell, int Index)> VisibleCells => _cells.Where(entry => entry.Index >= 0);

    /// <summary>The index at the centre, with a fraction while it moves.</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = value;
            Recycle(rebind: false);
        }
    }

    public void Show<TItem, TCell>(IReadOnlyList<TItem> items, Func<TCell> make, Action<TCell, TItem> bind)
        where TCell : Component
    {
        TItem[] shown = [.. items];
        Show(shown.Length, make, (cell, index) => bind(cell, shown[index]));
    }

    public void Show<TCell>(int count, Func<TCell> make, Action<TCell, int> bind)
        where TCell : Component
    {
        (Count, _make, _bind) = (count, make, (cell, index) => bind((TCell)cell, index));
        if (SelectedIndex >= count)
        {
            Tween.Kill(this);
            _position = SelectedIndex = Math.Max(0, count - 1);
        }
        Refresh();
    }

    public void Refresh() => Recycle(rebind: true);

    /// <summary>Moves a cell to the centre without raising <see cref="SelectionChanged"/>.</summary>
    public void ScrollTo(int index, float seconds = SnapSeconds)
    {
        Tween.Kill(this);
        if (Count == 0)
            return;
        SelectedIndex = Loops ? (index % Count + Count) % Count : Math.Clamp(index, 0, Count - 1);
        float goal = _position + DistanceTo(SelectedIndex);
        if (seconds > 0)
            Tween.Value(this, _position, goal, seconds, value => Position = value).SetEase(Ease.OutCubic);
        else
            Position = goal;
    }

    public void Select(int index, float seconds = SnapSeconds)
    {
        int before = SelectedIndex;
        ScrollTo(index, seconds);
        if (SelectedIndex != before)
            SelectionChanged.Invoke(SelectedIndex);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (Draggable)
            Select(SelectedIndex - Math.Sign(notches));
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (!Draggable)
            return;
        Tween.Kill(this);
        (IsDragging, _speed, _lastPosition) = (true, 0, _position);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        float moved =
            (Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(pointer.Position - pointer.Delta)).X / Pitch;
        Position -= moved * (!Loops && (_position < 0 || _position > Count - 1) ? OvershootGrip : 1);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        Select((int)MathF.Round(_position + _speed * FlingSeconds));
    }

    protected override void OnLateUpdate()
    {
        if (!IsDragging || Clock.UnscaledDelta <= 0)
            return;
        _speed = float.Lerp(_speed, (_position - _lastPosition) / Clock.UnscaledDelta, 0.4f);
        _lastPosition = _position;
    }

    private float DistanceTo(int index) => Loops ? MathF.IEEERemainder(index - _position, Count) : index - _position;

    private void Recycle(bool rebind)
    {
        if (_make is null)
            return;
        for (int i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].Index >= Count || Math.Abs(DistanceTo(_cells[i].Index)) > Reach)
                _cells[i] = (_cells[i].Cell, -1);
        }
        for (int index = 0; index < Count; index++)
        {
            float away = DistanceTo(index);
            if (Math.Abs(away) <= Reach)
                Place(CellFor(index, rebind), away);
        }
        foreach (var (cell, index) in _cells)
        {
            if (index < 0)
                cell.Object.SetActive(false);
        }
    }

    private Component CellFor(int index, bool rebind)
    {
        int slot = _cells.FindIndex(entry => entry.Index == index);
        if (slot >= 0 && !rebind)
            return _cells[slot].Cell;
        if (slot < 0)
            slot = _cells.FindIndex(entry => entry.Index < 0);
        if (slot < 0)
        {
            slot = _cells.Count;
            _cells.Add((Template.Under(Transform, _make!), -1));
        }
        var cell = _cells[slot].Cell;
        _cells[slot] = (cell, index);
        cell.Object.SetActive(true);
        _bind!(cell, index);
        return cell;
    }

    private void Place(Component cell, float away)
    {
        cell.Rect.IgnoreLayout = true;
        cell.Rect.AnchoredPosition = new(away * Pitch, 0);
        cell.Transform.LocalScale = new(Num.Lerp(1, SideScale, Math.Abs(away)));
        (cell as ICarouselCell)?.UpdatePosition(0.5f + away / Reach / 2);
    }
}
