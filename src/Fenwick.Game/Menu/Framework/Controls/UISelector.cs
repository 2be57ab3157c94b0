namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Something that a <see cref="UISelector"/> can pick.</summary>
public interface ISelectable
{
    void Initialize(UISelector selector);
    void Clear();
    void Select(Color color);
}

/// <summary>Colours the one of its children that was last clicked.</summary>
public sealed class UISelector : Component
{
    private List<ISelectable> _selectables = [];

    public Color SelectedColor { get; set; } = Palette.Info;

    public void SetSelected(ISelectable selectable)
    {
        _selectables.ForEach(other => other.Clear());
        selectable.Select(SelectedColor);
    }

    protected override void OnCreate()
    {
        _selectables = Object.GetAllInChildren<ISelectable>(includeInactive: true);
        _selectables.ForEach(selectable => selectable.Initialize(this));
    }
}

/// <summary>A button whose image takes its selector's colour.</summary>
public sealed class UISelectable : Component, ISelectable
{
    private Color _myDefaultColor;

    public void Initialize(UISelector selector)
    {
        Get<Button>()?.Clicked.Add(() => selector.SetSelected(this));
        _myDefaultColor = Get<Image>()?.Color ?? default;
    }

    public void Clear() => Select(_myDefaultColor);

    public void Select(Color color) => Get<Image>()?.Color = color;
}
