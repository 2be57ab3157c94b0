using System.Globalization;

namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>
/// One step of a track in its road: the reward, the progress it needs and the look of its state. The content that the
/// list hands over is shown a frame later, so that a cell that is handed new data at once shows only the latest.
/// </summary>
public class MilestoneUIItem : Component
{
    public const string h_scroll = "scroll";
    private const string ContentTag = "MilestoneContent";

    private IDisposable? _collectedEvents;
    protected MilestoneContent? _content;
    protected Action<MilestoneUIItem>? _collectAction;

    /// <summary>The cell shows the premium step of its place.</summary>
    public bool _isPass;
    public Animator? _animator;
    public Label? _neededProgress;
    public Label? _typeNameText;

    /// <summary>Where the reward's cell is placed.</summary>
    public UiRect? _itemParent;
    public AbstractPlayfabUIItem? _abstractPlayfabUIItem;

    /// <summary>The reward's cell belongs to the layout and is kept when the content changes.</summary>
    public bool _isPlayfabUIItemUsedAsReference;
    public List<SceneObject> _collectedItemViewArray = [];
    public List<SceneObject> _inProgressItemViewArray = [];
    public List<SceneObject> _finishedItemViewArray = [];
    public List<SceneObject> _inProgressOrFinishedItemArray = [];
    public List<Label> _itemTextArray = [];
    public Color _collectableTextColor = Palette.Action;

    public MilestoneItem? MilestoneItem { get; protected set; }
    public PlayfabItemContent? ConvertedContent { get; protected set; }
    public MilestoneContent? Content => _content;
    public AbstractPlayfabUIItem? AbstractPlayfabUIItem => _abstractPlayfabUIItem;
    public virtual bool IsPremium => _isPass;

    /// <summary>The state that the cell shows now.</summary>
    public MilestoneItemState ShownState { get; private set; }

    public virtual void UpdateContent(MilestoneContent content)
    {
        if (_itemParent is { } parent)
        {
            Routine.StopOwnedBy(parent.Object, ContentTag);
            Routine.Start(ApplyNextFrame(content), ContentTag, parent.Object);
        }
        MilestoneItem = StepOf(content);
        _content = content;
    }

    /// <summary>The cell's look follows its place in the list: 0 at one end of the view, 1 at the other.</summary>
    public virtual void UpdatePosition(float position)
    {
        if (_animator is not { } animator || !animator.Enabled || !animator.Object.ActiveInHierarchy)
            return;
        animator.Play(h_scroll, 0, Num.Clamp01(position));
        animator.Speed = 0;
    }

    public virtual void Init(MilestoneItem step, MilestoneItemState state, Action<MilestoneUIItem>? collect)
    {
        _collectAction = collect;
        _neededProgress?.Text = MilestoneItem!.NeededProgress.ToString(CultureInfo.InvariantCulture);
        var shown = MilestoneItem!;
        if (shown.IsEmpty)
        {
            Object.SetActive(false);
            return;
        }
        Object.SetActive(true);
        ShowReward(shown, state);
    }

    /// <summary>The step's reward in its card, the look of its state, and the kind of thing it is.</summary>
    protected void ShowReward(MilestoneItem shown, MilestoneItemState state)
    {
        ConvertedContent = new PlayfabItemContent(shown.ItemId, shown.ItemCount);
        if (!_abstractPlayfabUIItem.Exists() && _itemParent is { } parent)
            _abstractPlayfabUIItem = Template.Under(
                parent.Transform,
                () => MilestoneSettings.Instance.GetMilestonePlayfabUIITemTemplate("", false)
            );
        _abstractPlayfabUIItem?.Init(ConvertedContent, true);
        UpdateState(state);
        if (_typeNameText is { } typeName)
        {
            var category = Utility.Translate(
                "FW_General/ItemCategory/" + (ConvertedContent.CatalogItem?.ItemClass ?? "")
            );
            typeName.Text = category.ToUpper(Utility.LanguageCulture);
            typeName.Transform.Parent?.Object.SetActive(category.Length > 0);
        }
    }

    public virtual void UpdateState(MilestoneItemState state)
    {
        ShownState = state;
        ShowObjectArray(_collectedItemViewArray, state == MilestoneItemState.Collected);
        ShowObjectArray(_inProgressItemViewArray, state == MilestoneItemState.InProgress);
        ShowObjectArray(_finishedItemViewArray, state == MilestoneItemState.Finished);
        ShowObjectArray(_inProgressOrFinishedItemArray, state != MilestoneItemState.Collected);
        foreach (var text in _itemTextArray)
            text.Color = state == MilestoneItemState.Finished ? _collectableTextColor : Palette.Text;
    }

    public void UpdateStateGlobal(MilestoneItemState state) => UpdateState(state);

    /// <summary>Collects the cell's step; subclasses call it from their own buttons and add their own steps.</summary>
    public virtual void _Collect()
    {
        _collectAction?.Invoke(this);
        MarkCollected();
        TimedItemsSettings.Instance?.CollectAllAvailableItems();
        UpdateState(MilestoneItemState.Collected);
    }

    public static void ShowObjectArray(IEnumerable<SceneObject> objects, bool shown)
    {
        foreach (var shownObject in objects)
            shownObject.SetActive(shown);
    }

    protected override void OnCreate() =>
        _collectedEvents = EventManager.Subscribe<EventMilestoneCollected>(OnMilestoneCollected);

    protected override void OnDestroy() => _collectedEvents?.Dispose();

    protected void MarkCollected()
    {
        if (_content is null)
            return;
        if (_isPass)
            _content.PassState = MilestoneItemState.Collected;
        else
            _content.State = MilestoneItemState.Collected;
    }

    /// <summary>A popup has collected this cell's step; collections that the road's cells announce are their own.</summary>
    private void OnMilestoneCollected(EventMilestoneCollected collected)
    {
        if (
            MilestoneItem is { } shown
            && collected.MilestoneItem.MilestoneId == shown.MilestoneId
            && collected.IsPremiumPass == _isPass
            && collected.MilestoneCollectSource == MilestoneCollectSource.Popup
        )
        {
            MarkCollected();
            UpdateState(MilestoneItemState.Collected);
        }
    }

    private MilestoneItem StepOf(MilestoneContent content) =>
        _isPass ? content.MilestoneItem.PassItem ?? content.MilestoneItem : content.MilestoneItem;

    private IEnumerable<Wait> ApplyNextFrame(MilestoneContent content)
    {
        yield return Wait.Frame;
        _content = content;
        if (_abstractPlayfabUIItem.Exists() && !_isPlayfabUIItemUsedAsReference)
        {
            _abstractPlayfabUIItem!.Object.Destroy();
            _abstractPlayfabUIItem = null;
        }
        Init(StepOf(content), _isPass ? content.PassState : content.State, content.Collect);
    }
}
