namespace Fenwick.Game.Menu.Settings;

/// <summary>
/// Every button of a match with its two keys. A key is chosen by clicking its place and pressing it; one that another
/// button holds is offered in a swap, and Escape gives up.
/// </summary>
public sealed partial class KeyBindingList : Component
{
    private readonly Dictionary<(string Button, int Place), (Button Slot, Label Cap)> _slots = [];
    private readonly Dictionary<string, UiRect> _rows = [];
    private (string Button, int Place)? _listening;
    private (string Button, int Place, Key Key)? _clash;
    private Label _clashText = null!;
    private SceneObject _clashBar = null!;
    private IDisposable? _everyFrame;

    /// <summary>The button whose key is being chosen, if any.</summary>
    public string? Listening => _listening?.Button;

    /// <summary>The key that another button holds, waiting for the player to swap or give up.</summary>
    public Key ClashingKey => _clash?.Key ?? Key.None;

    private static KeyBindings Bindings => KeyBindings.Current;

    public void Listen(string button, int place)
    {
        _clash = null;
        _listening = (button, place);
        Input.CatchesPress = true;
        Show();
    }

    public void SwapClash()
    {
        if (_clash is var (button, place, key))
            KeyBindings.Save(Bindings.Swapped(button, place, key));
        _clash = null;
        Show();
    }

    public void CancelClash()
    {
        _clash = null;
        Show();
    }

    public void ResetKeys()
    {
        StopListening();
        _clash = null;
        KeyBindings.ResetToDefaults();
        Show();
    }

    public void Show()
    {
        var clashes = Bindings.Clashes();
        foreach (var ((button, place), (slot, cap)) in _slots)
        {
            var key = Bindings.KeysOf(button).ElementAtOrDefault(place);
            var chosen =
                _listening == (button, place) || _clash is var (clashing, at, _) && (clashing, at) == (button, place);
            cap.Text = chosen ? "…" : KeyBindings.NameOf(key);
            cap.Color =
                chosen ? Palette.Action
                : clashes.Contains(button) && key != Key.None && Bindings.HolderOf(key, button) is not null
                    ? Palette.Bad
                : key == Key.None ? Palette.Faint
                : Palette.Text;
            slot.Get<Image>()!.Color = chosen ? Palette.Raised : Palette.Well;
        }
        _clashBar.SetActive(_clash is not null);
        if (_clash is not var (wanting, _, held) || Bindings.HolderOf(held, wanting) is not { } holder)
            return;
        // Under the row whose key is being chosen, where the player is looking.
        var row = _rows[wanting].Transform;
        _clashBar.Transform.SiblingIndex =
            row.SiblingIndex + (_clashBar.Transform.SiblingIndex < row.SiblingIndex ? 0 : 1);
        GetInParent<ScrollView>()?.ScrollTo(_rows[wanting], seconds: 0.2f);
        _clashText.Text = Loc.Text(
            "FW_Settings/KeyClash",
            ("key", KeyBindings.NameOf(held)),
            ("button", Loc.Text(ActionTerm(holder)))
        );
    }

    protected override void OnEnable()
    {
        _everyFrame = Runtime.On(FramePhase.Update, Catch);
        Show();
    }

    protected override void OnDisable()
    {
        _everyFrame?.Dispose();
        StopListening();
        _clash = null;
    }

    /// <summary>Escape gives up, and Backspace clears the place; any other key or mouse button is the choice.</summary>
    private void Catch()
    {
        if (_listening is not var (button, place) || Input.Caught is var key && key == Key.None)
            return;
        _listening = null;
        if (key == Key.Backspace)
            KeyBindings.Save(Bindings.With(button, place, Key.None));
        else if (key != Key.Escape && Bindings.HolderOf(key, button) is not null)
            _clash = (button, place, key);
        else if (key != Key.Escape)
            KeyBindings.Save(Bindings.With(button, place, key));
        Show();
    }

    private void StopListening()
    {
        if (_listening is not null)
            Input.CatchesPress = false;
        _listening = null;
    }

    internal static string ActionTerm(string button) => $"FW_Settings/Key/{button}";
}
