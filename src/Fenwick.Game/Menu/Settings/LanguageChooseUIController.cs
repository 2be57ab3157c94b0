namespace Fenwick.Game.Menu.Settings;

/// <summary>A list from which one language is chosen, by name.</summary>
public sealed class LanguageChooseUIController : AbstractToggleUIController<string, LanguageChooseUIItem>
{
    public static LanguageChooseUIController Build(string chosen) =>
        Ui.Build<LanguageChooseUIController>(list =>
        {
            list.OnSelectedToggleChanged.Value = chosen;
            return Ui.Scroll().Gap(4);
        });

    protected override IEnumerable<string> GetItemList() => Loc.Languages.Select(Loc.NameOf);

    public LanguageChooseUIController() => _prefab = () => Ui.Build<LanguageChooseUIItem>(_ => Ui.Tab(""));

    protected override bool IsEqual(LanguageChooseUIItem item, string value) => item.Data == value;
}

/// <summary>One language of a <see cref="LanguageChooseUIController"/>.</summary>
public sealed class LanguageChooseUIItem : AbstractToggleUIItem<string>
{
    /// <summary>The one language of the list that is written from right to left.</summary>
    private const string Arabic = "العربية";

    protected override void CompleteInitialize(string data)
    {
        var text = GetInChildren<Label>(includeInactive: true)!;
        text.Text = data;
        text.RightToLeft = data == Arabic;
    }
}
