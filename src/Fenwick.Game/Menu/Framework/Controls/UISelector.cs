namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Something that a <see cref="UISelector"/> can pick.</summary>
public interface ISelectable
{
    void Initialize(UISelector selector);
    void Clear();
    void Select(Color color);

    /// <summary>Tells the selector that this one was chosen.</summary>
    void Notify();
}

/// <summary>
/// Colours the one of its children that was last chosen. It finds them when it wakes, so it goes on their holder once
/// they are in it.
/// </summary>
public sealed class UISelector : Component
{
    private ISelectable[] selectables = [];

    /// <summary>The colour of the chosen one, which its template sets.</summary>
    public Color selectedColor = Palette.Info;

    public void SetSelected(ISelectable selectable)
    {
        foreach (var other in selectables)
            other.Clear();
        selectable.Select(selectedColor);
    }

    protected override void OnCreate()
    {
        selectables = [.. Object.GetAllInChildren<ISelectable>(includeInactive: true)];
        foreach (var selectable in selectables)
            selectable.Initialize(this);
    }
}

/// <summary>A button whose image takes its selector's colour.</summary>
public sealed class UISelectable : Component, ISelectable
{
    private UISelector? _mySelector;
    private Color _myDefaultColor;

    /// <summary>Makes a button of <paramref name="holder"/> choosable, in <paramref name="defaultColor"/> until chosen.</summary>
    public static UISelectable On(SceneObject holder, Color defaultColor) =>
        holder.Add(new UISelectable { _myDefaultColor = defaultColor });

    public void Initialize(UISelector selector)
    {
        _mySelector = selector;
        Get<Button>()?.Clicked.Add(Notify);
        Get<Image>()?.Color = _myDefaultColor;
    }

    public void Notify() => _mySelector?.SetSelected(this);

    public void Clear() => Select(_myDefaultColor);

    public void Select(Color color) => Get<Image>()?.Color = color;
}
