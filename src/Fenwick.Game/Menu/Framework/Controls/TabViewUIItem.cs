namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One tab of a <see cref="TabViewUIController"/>, with the pages that it shows.</summary>
public sealed class TabViewUIItem : Component
{
    private Button _clickButton = null!;
    private SceneObject _activatedGameObject = null!;

    // The page that the tab opens, where it has one, and any pages that open with it.
    private SceneObject? _targetGameObject;
    private SceneObject[] _targetGameObjectArray = [];
    private Action<int>? _onClickAction;
    private int _id;

    /// <summary>What the tab hands its click, and whether it shows itself chosen.</summary>
    public int Id => _id;
    public bool IsActive => _activatedGameObject.ActiveSelf;

    public static TabViewUIItem Build(string text, Sprite? icon, params Component[] pages) =>
        Ui.Build<TabViewUIItem>(tab =>
        {
            if (pages is [var first, .. var further])
                (tab._targetGameObject, tab._targetGameObjectArray) = (
                    first.Object,
                    [.. further.Select(page => page.Object)]
                );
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
                (tint._text, tint._image) = (label, picture)
            );
            return tab._clickButton = Ui.Row(tab._activatedGameObject, picture, label)
                .Gap(10)
                .Pad(28, 0)
                .Align(Anchor.Centre)
                .Height(Ui.ControlHeight)
                .Clickable();
        });

    public void Initialize(int id, Action<int> onClickAction) => (_id, _onClickAction) = (id, onClickAction);

    public void ChangeActivity(bool active)
    {
        _activatedGameObject.SetActive(active);
        if (_targetGameObject is not null)
            ShowPage(_targetGameObject, active);
        foreach (var page in _targetGameObjectArray)
            ShowPage(page, active);
    }

    /// <summary>A chest panel comes and goes with its own motion; any other page is switched.</summary>
    private static void ShowPage(SceneObject page, bool active)
    {
        if (page.Get<ChestPanelView>() is { } panel)
            panel.Show(active);
        else
            page.SetActive(active);
    }

    public void OnClick() => _onClickAction?.Invoke(_id);

    protected override void OnCreate() => _clickButton.Clicked.Add(OnClick).AddTo(this);
}
