/*
 * Shows the local player's id beside a copy button and a brief confirmation. Build lays out the
 * row, OnCreate hooks the button, and a click runs Copy, which fills the clipboard and starts the
 * routine that shows the confirmation and hides it again. Disabling stops that routine midway, so
 * OnEnable hides the confirmation itself.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>The player's account id, which friends type to find him, with a button that copies it.</summary>
public sealed class ButtonCopyPlayerIdtoClipBoard : Component
{
    private const float CopiedSeconds = 3;

    private Label _text = null!;
    private Button _button = null!;
    private SceneObject _copied = null!;
    private RoutineHandle _copiedInfoCorotuine;

    public static ButtonCopyPlayerIdtoClipBoard Build() =>
        Ui.Build<ButtonCopyPlayerIdtoClipBoard>(copy =>
            Ui.Row(
                    copy._text = Ui.Number("", TextSize.Body),
                    GameInfoPanel.Copied().AsObject(out copy._copied),
                    copy._button = Ui.IconButton(Icons.Copy, size: 48).Named("Copy id")
                )
                .Gap(16)
        );

    protected override void OnCreate()
    {
        _text.Text = PlayfabDataManager.LocalPlayerPlayfabID ?? "";
        _button.Clicked.Add(Copy);
    }

    protected override void OnEnable()
    {
        // Read again on each enable, so an id that was null or different at creation is replaced.
        _text.Text = PlayfabDataManager.LocalPlayerPlayfabID ?? "";
        _copied.SetActive(false);
    }

    protected override void OnDisable() => _copiedInfoCorotuine.Stop();

    protected override void OnDestroy() => _button.Clicked.Remove(Copy);

    private void Copy()
    {
        Input.Clipboard = PlayfabDataManager.LocalPlayerPlayfabID ?? "";
        // Ends the earlier countdown, which would otherwise hide the new confirmation early: with
        // clicks at 0 and 2 seconds it stays until 5, not 3.
        _copiedInfoCorotuine.Stop();
        _copiedInfoCorotuine = Routine.Start(ShowCopied(), owner: this);
    }

    private IEnumerable<Wait> ShowCopied()
    {
        _copied.SetActive(true);
        yield return Wait.Seconds(CopiedSeconds);
        _copied.SetActive(false);
    }
}
