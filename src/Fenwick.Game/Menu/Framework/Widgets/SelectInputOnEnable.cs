namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Puts the cursor in a box as soon as it appears, so that the player can type at once.</summary>
public sealed class SelectInputOnEnable : Component
{
    private TextField _inputField = null!;
    private RoutineHandle _selecting;

    public static TextField On(TextField field)
    {
        field.Object.Add(new SelectInputOnEnable { _inputField = field });
        return field;
    }

    protected override void OnEnable()
    {
        _inputField.Object.SetActive(true);
        _selecting.Stop();
        _selecting = Routine.Start(Select(), owner: this);
    }

    protected override void OnDisable() => _selecting.Stop();

    /// <summary>A window that is still sliding in takes no typing; the cursor goes in as soon as it does.</summary>
    private IEnumerable<Wait> Select()
    {
        yield return Wait.Until(() => _inputField.IsActiveAndEnabled && _inputField.IsInteractable);
        _inputField.Activate();
    }
}
