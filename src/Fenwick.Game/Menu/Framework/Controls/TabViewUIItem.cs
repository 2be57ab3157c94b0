namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One tab of a <see cref="TabViewUIController"/>, with the pages that it shows.</summary>
public sealed class TabViewUIItem : Component
{
    private SceneObject _activatedGameObject = null!;
    private Action<int>? _onClickAction;
    private int _id;

    public SceneObject[] Pages { get; set; } = [];

    /// <summary>What the tab hands its click, and whether it shows itself chosen.</summary>
    public int Id => _id;
    public bool IsActive => _activatedGameObject.ActiveSelf;

    public static TabViewUIItem Build(string text, Sprite? icon, params Component[] pages) =>
        Ui.Build<TabViewUIItem>(tab =>
        {
            tab.Pages = [.. pages.Select(page => page.Object)];
            var (picture, label) = (
                icon is null ? null : Ui.Icon(icon, 28, Palette.Quiet),
                Ui.Heading(text, TextSize.Body, Palette.Quiet)
            );
            tab._activatedGameObject = Ui.Stack(
                    Ui.Fade(Palette.Action.WithAlpha(0.2f), Anchor.Top).Fill(),
                    Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom)
                )
                .Fill()
                .Hidden()
                .Object;
            tab._activatedGameObject.Add<TabRuntimeActiveTextColorChangerUIMono>(tint =>
                (tint.Text, tint.Image) = (label, picture)
            );
            return Ui.Row(tab._activatedGameObject, picture, label)
                .Gap(10)
                .Pad(28, 0)
                .Align(Anchor.Centre)
                .Height(Ui.ControlHeight)
                .Clickable(tab.OnClick);
        });

    public void Initialize(int id, Action<int> onClickAction) => (_id, _onClickAction) = (id, onClickAction);

    public void ChangeActivity(bool active)
    {
        _activatedGameObject.SetActive(active);
        foreach (var page in Pages)
            if (page.Get<ChestPanelView>() is { } panel)
                panel.Show(active);
            else
                page.SetActive(active);
    }

    public void OnClick() => _onClickAction?.Invoke(_id);
}
