/*
 * Switches a button's background and icon between two pairs of colours and tells listeners of each
 * switch. Select and UnSelect share _isSelected as a guard, so a repeated call neither repaints
 * nor invokes the listeners.
 */
namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>The chosen and the plain look of a button.</summary>
public sealed class SelectableButtonProp : Component
{
    private bool _isSelected;
    public Image _selectedBGImage = null!;
    public Graphic _selectedIconImage = null!;
    public Color _selectedBGColor = Palette.Info;
    public Color _unselectedBGColor = Palette.Raised;
    public Color _selectedIconColor = Palette.Text;
    public Color _unselectedIconColor = Palette.Quiet;
    public readonly Listeners _onSelected = new();
    public readonly Listeners _onUnselected = new();

    public bool IsSelected => _isSelected;

    public void Select()
    {
        if (_isSelected)
            return;
        _isSelected = true;
        (_selectedBGImage.Color, _selectedIconImage.Color) = (_selectedBGColor, _selectedIconColor);
        _onSelected.Invoke();
    }

    public void UnSelect()
    {
        // The flag starts false, so UnSelect on a new button returns here and leaves its colours
        // as they are.
        if (!_isSelected)
            return;
        _isSelected = false;
        (_selectedBGImage.Color, _selectedIconImage.Color) = (_unselectedBGColor, _unselectedIconColor);
        _onUnselected.Invoke();
    }
}
