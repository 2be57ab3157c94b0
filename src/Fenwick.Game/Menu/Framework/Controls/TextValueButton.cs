namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One input of a <see cref="TextValueButton"/>.</summary>
public sealed record TextValueButtonFieldProperty(string FieldName, Action<int>? FieldAction);

/// <summary>A developer's row of number fields, with a button that hands them over, one a frame.</summary>
public sealed class TextValueButton : Component
{
    private (TextField Input, TextValueButtonFieldProperty Property)[] _fields = [];

    public static TextValueButton Build(string processName, params TextValueButtonFieldProperty[] properties) =>
        Ui.Build<TextValueButton>(row =>
        {
            row._fields = [.. properties.Select(property => (Ui.Field(property.FieldName), property))];
            return Ui.Row(
                Ui.Each(row._fields, entry => entry.Input),
                Ui.Button(processName, () => row.StartRoutine(row.Process()))
            );
        });

    private IEnumerable<Wait> Process()
    {
        foreach (var (input, property) in _fields)
        {
            yield return Wait.Frame;
            property.FieldAction?.Invoke(int.TryParse(input.Text, out var value) ? value : 0);
        }
    }
}
