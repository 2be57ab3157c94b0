/*
 * Shows one filter button, which reports its number when clicked and carries a bar along its
 * bottom edge while chosen. Build makes the view with the bar hidden, and Initialize then gives it
 * the number and the callback. A click does not move the mark: the owner passes the selected
 * number to SetTooglePanelActivation on each button, and the one whose number matches shows its
 * bar.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Arsenal.Cards;

/// <summary>One filter of a card list: a sub-type of the kind, or all of them.</summary>
public sealed class ArsenalCardTopBarButton : Component
{
    private Button _button = null!;
    private SceneObject _activeObject = null!;
    private Action<int>? _onClick;
    private int _enumIndex;

    public static ArsenalCardTopBarButton Build(string text) =>
        Ui.Build<ArsenalCardTopBarButton>(filter =>
        {
            filter._activeObject = Ui.Stack(Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom))
                .Fill()
                .Hidden()
                .Object;
            return filter._button = Ui.Row(filter._activeObject, Ui.Heading(text, TextSize.Body).Centred())
                .Pad(24, 0)
                .Align(Anchor.Centre)
                .Height(56)
                .Back(Palette.Raised.WithAlpha(0.55f))
                .Named($"{text} filter")
                .Clickable();
        });

    /// <summary>The mark of the chosen filter.</summary>
    public SceneObject ActiveObject => _activeObject;

    public void Initialize(int enumIndex, Action<int> onClick) => (_enumIndex, _onClick) = (enumIndex, onClick);

    public void Initialize<T>(T value, Action<int> onClick)
        where T : struct, Enum => Initialize(Convert.ToInt32(value, CultureInfo.InvariantCulture), onClick);

    public void SetTooglePanelActivation(int selected) => _activeObject.SetActive(selected == _enumIndex);

    /// <summary>
    /// The handler reads both fields at the moment of the click, so Initialize may run after
    /// creation or run again. Before it has run, a click does nothing.
    /// </summary>
    protected override void OnCreate() => _button.Clicked.Add(() => _onClick?.Invoke(_enumIndex)).AddTo(this);
}
