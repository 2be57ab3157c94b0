namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// An (i) that opens a short explanation beside it, and closes it again by itself after a while or at the next click.
/// The text may name the colours gold and green, which show as the game's own.
/// </summary>
public sealed class InfoButton : Component
{
    private const float BubbleWidth = 420;

    private SceneObject _infoPopup = null!;
    private Button _infoButton = null!;
    private RoutineHandle _autoCloseCoroutineHandle;
    private IDisposable? _listening;

    public bool autoClose = true;
    public float autoCloseTime = 5;

    /// <summary>The bubble opens below the button, its right edge under the button's.</summary>
    public static InfoButton Build(string text) =>
        Ui.Build<InfoButton>(info =>
            Ui.Stack(
                    info._infoButton = Ui.IconButton(Icons.Info, size: 40).Named("Info button"),
                    Ui.Panel(
                            TextColourReplacer.On(
                                Ui.Paragraph(text).Width(BubbleWidth - 48),
                                new("gold", Palette.Action),
                                new("green", Palette.Good)
                            )
                        )
                        .Width(BubbleWidth)
                        .At(Anchor.BottomRight, 0, -48)
                        .Solid()
                        .Hidden()
                        .With(bubble => bubble.Object.Add<Entrance>())
                        .With(bubble => bubble.Object.Add<InfoBubbleHelper>())
                        .AsObject(out info._infoPopup)
                )
                .Size(40)
        );

    protected override void OnEnable() => _listening = _infoButton.Clicked.Add(Toggle);

    protected override void OnDisable() => _listening?.Dispose();

    private void Toggle()
    {
        _autoCloseCoroutineHandle.Stop();
        _infoPopup.SetActive(!_infoPopup.ActiveSelf);
        if (_infoPopup.ActiveSelf && autoClose)
            _autoCloseCoroutineHandle = Routine.After(autoCloseTime, () => _infoPopup.SetActive(false), owner: this);
    }
}
