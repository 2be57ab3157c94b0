namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Sits on a tab's highlight, and brightens the tab's text and icon while that is shown.</summary>
public sealed class TabRuntimeActiveTextColorChangerUIMono : Component
{
    public Label? _text;
    public Image? _image;

    protected override void OnEnable() => Tint(VFXSettings.Instance?.TabTextRuntimeSelectedColor ?? Palette.Text);

    protected override void OnDisable() => Tint(VFXSettings.Instance?.TabTextRuntimeUnSelectedColor ?? Palette.Quiet);

    private void Tint(Color color)
    {
        _text?.Color = color;
        _image?.Color = color;
    }
}
