namespace Fenwick.Game.Social.Clans.Screens.Create;

/// <summary>The clan icons to choose from, by their index.</summary>
public sealed class ClanIconToggleUIController : Component
{
    private const float Cell = 112;

    public static ClanIconToggleUIController Build() =>
        Ui.Build<ClanIconToggleUIController>(picker =>
            Ui.Panel(
                    Ui.Caption("FW_Clan/Create/PickIcon"),
                    Ui.Scroll(
                        Ui.Grid(
                            new Vector2(Cell, Cell),
                            Ui.Each(GetItemList(), index => ClanIconToggleUIItem.Build(index, picker.OnSelectionChange))
                        )
                    )
                )
                .Size(640, 560)
        );

    /// <summary>The create panel of the clan window takes the icon picked.</summary>
    public void OnSelectionChange(int index) =>
        WindowSettings.Instance.GetWindow<ClanWindow>().GetPanel<ClanCreateWindowPanel>()?.ChangeClanIcon(index);

    public static IEnumerable<int> GetItemList() =>
        Enumerable.Range(0, PlayfabClanSettings.Instance.AdressableClanIconList.Count);

    public static bool IsEqual(int a, int b) => a == b;
}
