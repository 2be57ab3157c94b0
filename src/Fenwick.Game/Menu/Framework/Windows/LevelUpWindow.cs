/*
 * Builds a modal on the popup canvas with the level number and a Continue button, which Escape can
 * press too. Build leaves the number empty; OnEnable fills it in, and OnUpdate keeps the window
 * last among its siblings.
 */
namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Celebrates the player's new level.</summary>
public sealed class LevelUpWindow : WindowBase
{
    private Label _newLevelText = null!;

    public static LevelUpWindow Build() =>
        Ui.Build<LevelUpWindow>(window =>
        {
            window.LieOverOthers();
            return Ui.Screen(
                (int)CanvasTypes.Popup,
                Ui.Modal(
                    Ui.Column(
                            Ui.Title("FW_Menu/LevelUp", TextSize.Banner).Centred(),
                            Ui.Stack(
                                    Ui.Box(Palette.Action.WithAlpha(0.35f), Shapes.Rays)
                                        .Size(560)
                                        .At(Anchor.Centre)
                                        .Spins(12),
                                    Ui.Box(Palette.Action, Shapes.Hexagon).Size(280),
                                    window._newLevelText = Ui.Number("", TextSize.Giant, Palette.Ground)
                                )
                                .Height(440),
                            BackButton.On(Ui.Button("FW_Menu/Continue", _CloseWindow, ButtonStyle.Action)).Width(360)
                        )
                        .Align(Anchor.Centre)
                        .Appears()
                )
            );
        });

    /// <summary>
    /// Closes by window type, so the button needs no reference to the instance.
    /// </summary>
    public static void _CloseWindow() => WindowSettings.Instance.CloseWindow<LevelUpWindow>(0);

    /// <summary>
    /// Read at each enabling, so a window shown again has the current level.
    /// </summary>
    protected override void OnEnable() => _newLevelText.Text = $"{PlayfabLocalLayer.Instance.Level}";

    /// <summary>Stays over whatever window opens while it is up.</summary>
    protected override void OnUpdate()
    {
        // Indices start at 0, so among 4 children the last is 3, and nothing moves if the window
        // is already there. Once closing, it no longer pushes itself forward.
        if (
            WindowState is WindowStates.Openning or WindowStates.Opened
            && Transform.Parent is { } parent
            && Transform.SiblingIndex != parent.ChildCount - 1
        )
            Transform.SetAsLastSibling();
    }
}
