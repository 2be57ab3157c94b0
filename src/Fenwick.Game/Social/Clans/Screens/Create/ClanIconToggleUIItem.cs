namespace Fenwick.Game.Social.Clans.Screens.Create;

/// <summary>One clan icon of the picker, by its index among the clan icons.</summary>
public sealed class ClanIconToggleUIItem : Component
{
    private const float IconSize = 80;

    private Image _icon = null!;

    public int Index { get; private set; }

    public static ClanIconToggleUIItem Build(int index, Action<int> picked)
    {
        var item = Ui.Build<ClanIconToggleUIItem>(item =>
            Ui.Stack(item._icon = Ui.Icon(null, IconSize)).Back(Palette.Raised).Clickable(() => picked(item.Index))
        );
        item.Named($"Clan icon {index}");
        item.Init(index);
        return item;
    }

    public void Init(int index)
    {
        Index = index;
        _icon.Sprite = PlayfabClanSettings.Instance.GetClanIcon(index);
    }
}
