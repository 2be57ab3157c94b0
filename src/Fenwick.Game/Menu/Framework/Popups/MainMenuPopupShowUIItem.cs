namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>A button of the home screen that opens a live track's popup, with a red dot while a step waits there.</summary>
public class MainMenuPopupShowUIItem : Component
{
    public const float Size = 150;

    protected Label _titleText = null!;
    protected SceneObject _reddot = null!;
    protected Image? _image;
    protected PopupData? _data;

    public PopupData? Data => _data;
    public bool IsDotShown => _reddot.ActiveSelf;

    public static MainMenuPopupShowUIItem Build() => Ui.Build<MainMenuPopupShowUIItem>(item => Tile(item));

    public virtual void Init(PopupData data)
    {
        _data = data;
        _titleText.Text = data.Title.ToString().ToUpper(Utility.LanguageCulture);
        if (_image is not null && data.ImagesToFill is [{ } image, ..])
            _image.Sprite = image;
        Object.Name = "Live " + data.PopupName;
        UpdateReddot();
    }

    /// <summary>Shown while a step of the free track is reached and not taken; the pass's side is not counted.</summary>
    public void UpdateReddot()
    {
        if (_data is not { Type: PopupType.LiveMilestoneUI } data)
        {
            Log.Error("NOT INITIALIZED POPUP TYPE FOR REDDOT");
            _reddot.SetActive(false);
            return;
        }
        var milestones = MilestoneSettings.Instance;
        var name = PopupRenderViewMonoLiveMilestone.LiveMilestoneOf(data)?.MilestoneName;
        _reddot.SetActive(
            name is not null
                && milestones.MilestoneData.TryGetValue(name, out var track)
                && milestones.GetUserMilestoneData(name) is var state
                && track.ItemArray.Any(step =>
                    step.NeededProgress <= state.CurrentProgress && !state.Index.Contains(step.MilestoneId)
                )
        );
    }

    public void _OnClick()
    {
        if (_data is null)
            return;
        MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.ShowroomClick;
        PopupWindow.Show(_data, increaseCounter: false);
        MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.None;
    }

    protected virtual void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (_data is not null)
            UpdateReddot();
    }

    protected override void OnCreate() =>
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);

    /// <summary>The square of a live track on home's side: its picture, its name, its dot, and room for a line below.</summary>
    protected static UiRect Tile(MainMenuPopupShowUIItem item, Node? below = null)
    {
        var dot = Ui.Dot().At(Anchor.TopRight, -6, -6);
        item._reddot = dot.Object;
        return Ui.Stack(
                Ui.Column(
                        item._image = Ui.Icon(Icons.Offer, 56, Palette.Action),
                        item._titleText = Ui.Caption("").Centred(),
                        below ?? Ui.Space(0)
                    )
                    .Gap(6)
                    .Align(Anchor.Centre)
                    .Pad(8, 10)
                    .Fill(),
                dot
            )
            .Size(Size)
            .Back(Palette.Glass)
            .Edge()
            .Clickable(item._OnClick)
            .Rect;
    }
}
