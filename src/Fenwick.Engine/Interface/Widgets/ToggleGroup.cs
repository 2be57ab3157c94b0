namespace Fenwick.Engine.Interface.Widgets;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>The index of the toggle that came on.</summary>
    public Listeners<int> Changed { get; } = new();

    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }
    public IReadOnlyList<Toggle> Toggles => Members;

    /// <summary>-1 for none.</summary>
    public int SelectedIndex
    {
        get => Members.FindIndex(toggle => toggle.IsOn);
        set
        {
            if (value >= 0)
                Members[value].IsOn = true;
            else
                Members.Find(toggle => toggle.IsOn)?.IsOn = false;
        }
    }

    internal List<Toggle> Members { get; } = [];
}
