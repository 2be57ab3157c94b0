namespace Fenwick.Game.Social.Clans.Screens.Create;

/// <summary>The clan icons to choose from, by their index.</summary>
public sealed class ClanIconToggleUIController : Component
{
    private const float Cell = 112;

    public static ClanIconToggleUIController Build(Action<int> onSelectionChange) =>
        Ui.Build<ClanIconToggleUIController>(picker =>
            Ui.Panel(
                    Ui.Caption("FW_Clan/Create/PickIcon"),
                    Ui.Scroll(
                        Ui.Grid(
                            new Vector2(Cell, Cell),
                            Ui.Each(
                                GetItemList(),
                                index =>
                                    Ui.Stack(Ui.Icon(PlayfabClanSettings.Instance.GetClanIcon(index), 80))
                                        .Back(Palette.Raised)
                                        .Named($"Clan icon {index}")
                                        .Clickable(() => onSelectionChange(index))
                            )
                        )
                    )
                )
                .Size(640, 560)
        );

    public static IEnumerable<int> GetItemList() =>
        Enumerable.Range(0, PlayfabClanSettings.Instance.AdressableClanIconList.Count);

    public static bool IsEqual(int a, int b) => a == b;
}
