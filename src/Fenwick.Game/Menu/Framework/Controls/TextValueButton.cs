/*
 * Builds a row of number inputs and a button that passes each typed number to its own action. Init
 * makes one field for each property and keeps them in a list; a press starts Process, which walks
 * that list in order and lets each field parse its text and call its action.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One input of a <see cref="TextValueButton"/>.</summary>
public sealed record TextValueButtonFieldProperty(string FieldName, Action<int>? FieldAction);

/// <summary>A number field of a <see cref="TextValueButton"/>, named by its placeholder.</summary>
public sealed class TextValueButtonField : Component
{
    private Label _fieldName = null!;
    private TextField _inputField = null!;
    private TextValueButtonFieldProperty? _textValueButtonFieldProperty;

    /// <summary>
    /// The input's placeholder label doubles as the field's name, so Init can set it without a
    /// separate label.
    /// </summary>
    public static TextValueButtonField Build() =>
        Ui.Build<TextValueButtonField>(field =>
            field._inputField = Ui.Field().With(input => field._fieldName = input.Placeholder!)
        );

    public void Init(TextValueButtonFieldProperty property)
    {
        _textValueButtonFieldProperty = property;
        _fieldName.Text = property.FieldName;
    }

    /// <summary>What is not a whole number counts as 0.</summary>
    public void ProcessField()
    {
        if (_textValueButtonFieldProperty?.FieldAction is not { } action)
            return;
        // Spaces around the number and a leading sign are accepted whatever the device's culture:
        // " -12 " gives -12. "2.5", "1,000", an empty field and 3000000000, which overflows an
        // int, all give 0, and the action still runs.
        action(
            int.TryParse(_inputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : 0
        );
    }
}

/// <summary>A developer's row of number fields, with a button that hands them over, one a frame.</summary>
public sealed class TextValueButton : Component
{
    private Button _processButton = null!;
    private Label _processButtonText = null!;
    private readonly Func<TextValueButtonField> _textValueButtonFieldPrefab = TextValueButtonField.Build;
    private UiRect _itemParent = null!;
    private readonly List<TextValueButtonField> _instantiatedTextValueButtonFields = [];

    public static TextValueButton Build(string processName, params TextValueButtonFieldProperty[] properties) =>
        Ui.Build<TextValueButton>(row =>
            Ui.Row(
                    row._itemParent = Ui.Row(),
                    row._processButton = Ui.Button("").With(button => row._processButtonText = button.Label!)
                )
                .With(_ => row.Init(processName, properties))
        );

    /// <summary>
    /// Build already calls this once. Another call would add a second set of fields and a second
    /// click handler, so one press would start Process twice.
    /// </summary>
    public void Init(string processName, TextValueButtonFieldProperty[] properties)
    {
        _processButton.Clicked.Add(OnProcess).AddTo(this);
        _processButtonText.Text = processName;
        foreach (var property in properties)
        {
            var field = _textValueButtonFieldPrefab();
            _itemParent.Holding(field.Rect);
            _instantiatedTextValueButtonFields.Add(field);
            field.Init(property);
        }
    }

    private void OnProcess() => StartRoutine(Process());

    /// <summary>
    /// Text is read when a field's turn comes, not at the press, so an edit made before then
    /// counts. A field without an action still takes its frame.
    /// </summary>
    private IEnumerable<Wait> Process()
    {
        yield return Wait.Frame;
        Log.Info("process");
        foreach (var field in _instantiatedTextValueButtonFields)
        {
            field.ProcessField();
            yield return Wait.Frame;
        }
    }
}
