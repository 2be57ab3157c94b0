/*
 * Fills a cell with its prize and moves it between its states. Initialize sets the content, the
 * callback and the first state; SetState then ticks the cell, marks it claimed or returns it to
 * rest. WinAnimation runs apart from these and leaves CurrentState as it is. Clicks go to the
 * callback given to Initialize.
 */
namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>One cell of the board: its prize, a frame while it is chosen, a mark once it is won, and a flash as the light passes.</summary>
public sealed partial class LuckyLoonsUIItem : Component
{
    /// <summary>
    /// The graph's conditions use these same names, so the calls here and the transitions there
    /// stay matched.
    /// </summary>
    private const string Tick = "Tick";
    private const string Win = "Win";

    private Image _render = null!;
    private Label _countText = null!;
    private Button _selectButton = null!;
    private SceneObject _selected = null!;
    private SceneObject _claimed = null!;
    private Animator _animator = null!;
    /// <summary>
    /// Null until Initialize runs; a click before then does nothing.
    /// </summary>
    private Action<LuckyLoonsUIItem>? _onSelected;

    public AudioComponent _squareSpinSelectRandomItemSfx = AudioComponent.Of("ui/tick");

    public LuckyLoonsContent Content { get; private set; } = new();
    public LuckyLoonsItemState CurrentState { get; private set; }
    public bool IsSelected => _selected.ActiveSelf;
    public bool ShowsClaimed => _claimed.ActiveSelf;
    public string CountText => _countText.Text;
    public Button SelectButton => _selectButton;

    public void Initialize(LuckyLoonsContent content, Action<LuckyLoonsUIItem> onSelected, LuckyLoonsItemState state)
    {
        if (DebugSettings.LogsActive)
            Log.Info($"initializd:{content.ID} count:{content.Count} state:{state}");
        Content = content;
        // A count of 5 reads "x5" and a count of 1 shows nothing; the item class below may replace
        // this text.
        _countText.Text = content.Count > 1 ? "x" + content.Count : "";
        _onSelected = onSelected;
        LuckyLoonsPrize.Picture(content, _render);
        switch (LuckyLoonsPrize.Catalog(content.ID).ItemClass)
        {
            // A skin shows no number, whatever its count.
            case Keys.ItemClass.WeaponSkin:
                _countText.Text = "";
                break;
            // A subscription's count is shown with the word for day, even when it is 1.
            case Keys.ItemClass.Subscription:
                _countText.Text = $"{content.Count} {Loc.Text("FW_General/Day")}";
                break;
        }
        SetState(state);
    }

    /// <summary>
    /// Claiming leaves the win flag alone, so a won cell goes on breathing under its mark. A tick
    /// leaves the mark alone too; the default branch clears both.
    /// </summary>
    public void SetState(LuckyLoonsItemState state)
    {
        CurrentState = state;
        switch (state)
        {
            case LuckyLoonsItemState.InAnimation:
                // Repeating this state replays the flash and the sound, as nothing compares it
                // with the previous one.
                _animator.SetTrigger(Tick);
                SoundSettings.Instance.PlaySound(_squareSpinSelectRandomItemSfx);
                break;
            case LuckyLoonsItemState.Claimed:
                _claimed.SetActive(true);
                break;
            default:
                _animator.SetBool(Win, false);
                _claimed.SetActive(false);
                break;
        }
    }

    public void SetSelected(bool selected) => _selected.SetActive(selected);

    public void WinAnimation()
    {
        // The trigger starts the swell, and the flag then holds the cell in "Won". Without the
        // flag it would drop to "Rest" after the swell.
        _animator.SetTrigger(Win);
        _animator.SetBool(Win, true);
    }

    /// <summary>
    /// Clicks are ignored while the cell's state is InAnimation; a claimed cell still reports its
    /// click.
    /// </summary>
    public void OnSelected()
    {
        if (CurrentState != LuckyLoonsItemState.InAnimation)
            _onSelected?.Invoke(this);
    }

    protected override void OnCreate() => _selectButton.Clicked.Add(OnSelected);

    protected override void OnDestroy() => _selectButton.Clicked.Remove(OnSelected);
}
