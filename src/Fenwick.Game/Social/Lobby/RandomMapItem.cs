namespace Fenwick.Game.Social.Lobby;

/// <summary>The choice of no map in particular: the match draws one of the mode's.</summary>
public sealed class RandomMapItem : MapItem
{
    public static new RandomMapItem Build() =>
        Ui.Build<RandomMapItem>(item =>
        {
            var picture = Ui.Picture(null, PictureWidth, 130);
            picture.Sprite = Icons.Dice;
            return Layout(item, picture);
        });

    public void Init(int index, bool selected, MapSelectionPanel panel)
    {
        ShowName(Loc.Text("FW_General/Random"));
        Store(index, panel);
        SelectUI(selected);
    }
}
