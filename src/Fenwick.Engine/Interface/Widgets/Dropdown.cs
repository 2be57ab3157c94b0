using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Engine.Interface.Widgets;

/// <summary>One choice out of a list that opens over everything else.</summary>
public sealed class Dropdown : Control
{
    private const int InFrontOfAll = 30000;
    private const float Gap = 4;

    private int _value;
    private Canvas? _open;

    public Listeners<int> Changed { get; } = new();
    public Label? Caption { get; set; }
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(_value);
        }
    } = [];

    /// <summary>Builds the open list, given what to call with the index that the player picks.</summary>
    public Func<Action<int>, Component>? BuildList { get; set; }
    public bool IsOpen => _open.Exists();
    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetSilently(value);
            if (_value != before)
                Changed.Invoke(_value);
        }
    }

    private protected override bool Swells => false;

    public void SetSilently(int index)
    {
        _value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption?.Text = Options.Count > 0 ? Options[_value] : "";
    }

    public void Close()
    {
        _open?.Object.Destroy();
        _open = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    /// <summary>
    /// Escape closes the open list and goes no further. The list covers the whole screen, so without this a window's way
    /// back lay out of reach of both the pointer and the key until a click landed beside the list.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!IsOpen || !Input.WasPressed(Key.Escape))
            return;
        Input.Consume(Key.Escape);
        Close();
    }

    [SuppressMessage("Reliability", "CA2000", Justification = "The list's canvas holds its own click.")]
    protected override void OnClick()
    {
        if (BuildList is null || IsOpen)
            return;
        ReportUse();
        _open = Template.Of<Canvas>(canvas => canvas.SortOrder = InFrontOfAll);
        _open.Object.Add<PointerArea>().Clicked.Add(_ => Close());
        var list = Template
            .Under(
                _open.Transform,
                () =>
                    BuildList(index =>
                    {
                        Close();
                        Value = index;
                    })
            )
            .Rect;
        var box = Rect.OnScreen;
        list.Width = box.Width / _open.ScaleFactor;
        list.LayOutNow();
        bool below = box.Min.Y - Gap >= list.OnScreen.Height;
        list.Pivot = below ? Anchor.TopLeft : Anchor.BottomLeft;
        list.MoveToScreenPoint(new(box.Min.X, below ? box.Min.Y - Gap : box.Max.Y + Gap));
    }
}
