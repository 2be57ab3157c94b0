namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The layout editor in the menu.</summary>
public sealed class CustomHudWindow : WindowBase
{
    public static CustomHudWindow Build() =>
        Ui.Build<CustomHudWindow>(window =>
        {
            window.LieOverOthers();
            return Ui.Screen((int)CanvasTypes.Popup, CustomHudUI.Build(window.Close));
        });
}
