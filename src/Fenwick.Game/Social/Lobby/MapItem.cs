namespace Fenwick.Game.Social.Lobby;

/// <summary>One map in the leader's choice, with its picture and flag, marked while it is the one chosen.</summary>
public class MapItem : PopulatedObjectBase<int>
{
    protected const float PictureWidth = 220;

    private Label _name = null!;
    private Button _button = null!;
    private Image _mapImage = null!,
        _mapFlag = null!;
    private SceneObject[] _selectionGOArray = [];
    private int _mapIndex;
    private MapSelectionPanel _mapSelectionPanel = null!;

    public int MapIndex => _mapIndex;
    public bool Interactable => _button.Interactable;

    public static MapItem Build() => Ui.Build<MapItem>(item => Layout(item, Ui.Picture(null, PictureWidth, 130)));

    protected static Button Layout(MapItem item, Image picture)
    {
        item._mapImage = picture;
        var mark = Ui.Box(Palette.Action).Size(PictureWidth, 6);
        item._selectionGOArray = [mark.Object];
        return item._button = Ui.Column(
                picture,
                Ui.Row(item._mapFlag = Ui.Icon(Icons.Map, 24), item._name = Ui.Heading("", TextSize.Body)).Gap(8),
                // The mark keeps its place while hidden, so the cards stay in line.
                Ui.Stack(mark.At(Anchor.Centre)).Size(PictureWidth, 6)
            )
            .Gap(8)
            .Pad(12)
            .Back(Palette.Raised)
            .Clickable();
    }

    public void Init(string name, string? preview, Sprite? flag, int index, MapSelectionPanel panel, bool selected)
    {
        ShowName(name);
        if (preview != null)
            _mapImage.LoadSpriteInto(preview);
        ShowFlag(flag ?? Icons.Map);
        Store(index, panel);
        SelectUI(selected);
    }

    protected void ShowFlag(Sprite flag) => _mapFlag.Sprite = flag;

    protected void ShowName(string name)
    {
        _name.Text = name;
        Object.Name = "Map " + name;
    }

    protected void Store(int index, MapSelectionPanel panel) => (_mapIndex, _mapSelectionPanel) = (index, panel);

    public void SelectUI(bool selected)
    {
        foreach (var mark in _selectionGOArray)
            mark.SetActive(selected);
    }

    /// <summary>The mark moves here even when the party is too big for the map, which the panel then says.</summary>
    public override void OnClick()
    {
        _mapSelectionPanel.DisactivateAllSelections();
        _mapSelectionPanel.SetMapIndex(_mapIndex);
        SelectUI(true);
    }
}
