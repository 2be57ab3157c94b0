namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>The chosen and the plain look of a button.</summary>
public sealed class SelectableButtonProp : Component
{
    public bool IsSelected { get; private set; }
    public Image Background { get; set; } = null!;
    public Graphic Icon { get; set; } = null!;
    public (Color Background, Color Icon) SelectedColors { get; set; } = (Palette.Info, Palette.Text);
    public (Color Background, Color Icon) UnselectedColors { get; set; } = (Palette.Raised, Palette.Quiet);
    public Listeners OnSelected { get; } = new();
    public Listeners OnUnselected { get; } = new();

    public void Select() => Change(true);

    public void UnSelect() => Change(false);

    private void Change(bool selected)
    {
        if (selected == IsSelected)
            return;
        IsSelected = selected;
        (Background.Color, Icon.Color) = selected ? SelectedColors : UnselectedColors;
        (selected ? OnSelected : OnUnselected).Invoke();
    }
}
