namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Puts the cursor in a box as soon as it appears, so that the player can type at once.</summary>
public sealed class SelectInputOnEnable : Component
{
    private TextField _inputField = null!;

    public static TextField On(TextField field)
    {
        field.Object.Add(new SelectInputOnEnable { _inputField = field });
        return field;
    }

    protected override void OnEnable()
    {
        _inputField.Object.SetActive(true);
        Focus.Current = _inputField;
    }
}
