namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>A button of the home screen that opens a live popup.</summary>
public class MainMenuPopupShowUIItem : Component
{
    protected Label TitleText { get; set; } = null!;
    protected Image Image { get; set; } = null!;
    protected PopupData Data { get; private set; } = null!;

    public static MainMenuPopupShowUIItem Build() =>
        Ui.Build<MainMenuPopupShowUIItem>(item =>
            Ui.Tile(item.Image = Ui.Icon(Icons.Offer, 56), item.TitleText = Ui.Heading(size: TextSize.Body).Grow())
                .Clickable(item._OnClick)
        );

    public virtual void Init(PopupData data) =>
        (Data, TitleText.Text, Image.Sprite) = (data, data.Title, data.ShowroomSprite ?? Icons.Offer);

    public void _OnClick()
    {
        MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.ShowroomClick;
        PopupWindow.Show(Data, increaseCounter: false);
        MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.None;
    }

    protected virtual void OnMainMenuWindowChange(EventMainMenuWindowChange change) { }

    protected override void OnCreate() =>
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
}
