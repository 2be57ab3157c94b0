namespace Fenwick.Game.Social.Clans.Screens.Create;

/// <summary>The clan icons to choose from, by their index; the clan's own is marked.</summary>
public sealed class ClanIconToggleUIController : AbstractToggleUIController<int, ClanIconToggleUIItem>
{
    private const float Cell = 112;

    private bool _marking;

    /// <summary>The picker on a panel that scrolls.</summary>
    public static UiRect Build(out ClanIconToggleUIController picker)
    {
        picker = Ui.Build<ClanIconToggleUIController>(_ => Ui.Grid(new Vector2(Cell, Cell)).Gap(8));
        return Ui.Panel(Ui.Caption("FW_Clan/Create/PickIcon"), Ui.Scroll(picker)).Size(640, 560);
    }

    /// <summary>The create panel of the clan window takes the icon picked.</summary>
    public void OnSelectionChange(int index) =>
        WindowSettings.Instance.GetWindow<ClanWindow>().GetPanel<ClanCreateWindowPanel>()?.ChangeClanIcon(index);

    /// <summary>Marks the icon that the panel shows, without picking it again.</summary>
    public void Mark(int index)
    {
        _marking = true;
        try
        {
            OnSelectedToggleChanged.Value = index;
            _instantiatedItemList.Find(item => IsEqual(item, index))?.ChangeActivity(true);
        }
        finally
        {
            _marking = false;
        }
    }

    protected override IEnumerable<int> GetItemList() =>
        Enumerable.Range(0, PlayfabClanSettings.Instance.AdressableClanIconList.Count);

    public ClanIconToggleUIController() => _prefab = ClanIconToggleUIItem.Build;

    protected override bool IsEqual(ClanIconToggleUIItem item, int value) => item.Data == value;

    protected override void OnCreate()
    {
        base.OnCreate();
        OnSelectedToggleChanged
            .Skip(1)
            .Subscribe(index =>
            {
                if (!_marking)
                    OnSelectionChange(index);
            })
            .AddTo(this);
    }
}
