namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Sits on a tab's highlight, and brightens the tab's text and icon while that is shown.</summary>
public sealed class TabRuntimeActiveTextColorChangerUIMono : Component
{
    public Label? Text { get; set; }
    public Image? Image { get; set; }

    protected override void OnEnable() => Tint(VFXSettings.Instance?.TabTextRuntimeSelectedColor ?? Palette.Text);

    protected override void OnDisable() => Tint(VFXSettings.Instance?.TabTextRuntimeUnSelectedColor ?? Palette.Quiet);

    private void Tint(Color color)
    {
        Text?.Color = color;
        Image?.Color = color;
    }
}
