namespace Fenwick.Game.Menu.Arsenal.Upgrade;

/// <summary>
/// One cell of an upgrade carousel, with its item's model on the screen's stage. The cell's animation is scrubbed by its
/// place in the carousel, and the model darkens away from the centre. A low-end device keeps only the centred model.
/// </summary>
public abstract class AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem>
    : Component,
        ICarouselCell
    where ScrollableData : UpgradableItemData, IUpgradableScrollableData<ScrollablePlayerItem>
    where ScrollablePlayerItem : IUpgradableItem
{
    private const string _tint = "_Tint";
    private const string h_scroll = "scroll";

    private Animator _animator = null!;
    private float _currentPosition = 0.5f;
    private Transform _parent = null!;
    private ScrollableData? _selected;
    private ScrollableData? _target;
    private UIRenderViewMono? _renderViewMono;
    private Material _tintMaterial = TintMaterial();
    private Func<float, float> _curveForTintValue = away => HazeAtSides * Ease.OutQuad.Evaluate(Num.Clamp01(away));
    private SceneObject _loadingImage = null!;
    private Label _name = null!;
    private bool _tinted;
    private AbstractUpgradableScrollViewUIController<ScrollableData, ScrollablePlayerItem> _view = null!;
    private ScrollableContext? _context;
    private UiRect _spot = null!;
    private Button _button = null!;

    public ScrollableData? Target => _target;

    /// <summary>Where the cell's model stands on the stage.</summary>
    public Transform ModelSpot => _parent;
    public UIRenderViewMono? Model => _renderViewMono;

    protected static bool NotLowEnd => GameConfig.NotLowEndDevice;

    /// <summary>How large the model is against the cell: 1 fills its width.</summary>
    protected virtual float ModelSize => 1;

    /// <summary>Where the model's origin stands, as a share of its size below the middle: a figure stands on its feet.</summary>
    protected virtual float ModelDrop => 0;

    /// <summary>The turn that shows the model's best side to the stage's camera.</summary>
    protected virtual float ModelYaw => 0;

    /// <summary>How high the name stands over the cell's bottom edge; a figure that stands below it takes it under his feet.</summary>
    protected virtual float NameRise => 12;

    internal static TCell Build<TCell>(
        AbstractUpgradableScrollViewUIController<ScrollableData, ScrollablePlayerItem> view
    )
        where TCell : AbstractUpgradableScrollViewUIItem<ScrollableData, ScrollablePlayerItem>, new() =>
        Ui.Build<TCell>(cell =>
        {
            cell._view = view;
            cell._parent = view.Stage.MakeSpot("Cell model");
            var root = Ui.Stack(
                    cell._spot = Ui.Stack().Size(460, 300).Named("Spot"),
                    cell._loadingImage = Ui.Spinner().Hidden().Object,
                    cell._name = Ui.Heading("", TextSize.Body)
                        .Centred()
                        .At(Anchor.Bottom, 0, cell.NameRise)
                        .Named("Name")
                )
                .Size(CellWidth, CellHeight)
                .Named("Cell");
            cell._button = root.Clickable();
            cell._animator = root.Object.Add(new Animator { Controller = ScrollGraph(), Speed = 0 });
            return cell._button;
        });

    private const float CellWidth = 480;
    private const float CellHeight = 420;

    /// <summary>Whether the carousel shows this cell now.</summary>
    public bool IsVisible => Object.ActiveInHierarchy;

    /// <summary>The context that the carousel shares with its cells: the selection and what a tap does.</summary>
    public void SetContext(ScrollableContext context) => _context = context;

    public void SetVisible(bool visible) => Object.SetActive(visible);

    public virtual bool GetNotLowEndDevice() => NotLowEnd;

    public virtual PlayerTeam GetTeam() => PlayerTeam.None;

    public bool IsCenteredSnapped() => (int)MathF.Round(_currentPosition * 10, MidpointRounding.ToEven) == 5;

    public virtual void UpdateContent(ScrollableData item)
    {
        if (IsVisible)
            CompleteData(item);
    }

    public virtual void UpdatePosition(float position)
    {
        _currentPosition = position;
        _renderViewMono?.UpdateSelectionInArsenal(position);
        if (_animator.Enabled && Object.ActiveInHierarchy)
            _animator.Play(h_scroll, Animator.AnyLayer, position);
        _animator.Speed = 0;
        if (GetNotLowEndDevice() && _renderViewMono.Exists() && IsVisible)
        {
            var value = _curveForTintValue(Math.Abs(0.5f - position) * 2);
            foreach (var renderer in TintedRenderers(_renderViewMono))
                if (IsTint(renderer.ExtraMaterial))
                    renderer.ExtraMaterial!.Properties.SetFloat(_tint, value);
        }
        if (IsCenteredSnapped())
            UpgradableSharedUIController.CenteredRenderViewMono = _renderViewMono;
        if (!GetNotLowEndDevice())
        {
            if (IsCenteredSnapped() && _target is not null)
                CompleteData(_target);
            else if (!IsCenteredSnapped())
            {
                // A cell that left the centre waits for no model, so it shows no spinner either.
                _loadingImage.SetActive(false);
                if (_renderViewMono is not null)
                {
                    MoveToPool();
                    _selected = null;
                }
            }
        }
    }

    /// <summary>Lays the tint over every renderer of the model, each with its own copy, so that each is hazed apart.</summary>
    public void UpdateTintMaterials()
    {
        if (_renderViewMono is null || _tinted)
            return;
        _tinted = true;
        foreach (var renderer in TintedRenderers(_renderViewMono))
        {
            if (renderer.ExtraMaterial is not null)
                continue;
            var tint = _tintMaterial.Copy();
            tint.Properties.CopyFrom(_tintMaterial.Properties);
            renderer.ExtraMaterial = tint;
        }
    }

    public void ClearTintMaterials()
    {
        if (_renderViewMono is null || !_tinted)
            return;
        _tinted = false;
        foreach (var renderer in TintedRenderers(_renderViewMono))
            if (IsTint(renderer.ExtraMaterial))
                renderer.ExtraMaterial = null;
    }

    public void MoveToPool()
    {
        // Only a device that is not low-end lays the haze on, but the quality may have dropped since: a pooled model
        // never keeps it.
        ClearTintMaterials();
        _renderViewMono?.MoveToPool();
        _renderViewMono = null;
    }

    protected virtual void CompleteData(ScrollableData item)
    {
        if (ReferenceEquals(item, _selected))
            return;
        if (_renderViewMono is not null)
            MoveToPool();
        _target = item;
        _name.Text = item.PlayerItem.DisplayName.ToUpper(Utility.LanguageCulture);
        if (!GetNotLowEndDevice() && !IsCenteredSnapped())
            return;
        _selected = item;
        _loadingImage.SetActive(true);
        RequestModel(item, _parent, OnInstantiatedCompleted);
    }

    /// <summary>Asks the pools for the item's model, on the stage at this cell's spot.</summary>
    protected virtual void RequestModel(ScrollableData item, Transform parent, Action<UIRenderViewMono> onCompleted) =>
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            item.PlayerItem.RenderViewDataScriptableObject,
            RenderParentType.UI,
            RenderTypes.WeaponWindowPanel,
            parent,
            onCompleted,
            GetTeam()
        );

    protected virtual void OnInstantiatedCompleted(UIRenderViewMono model)
    {
        if (_selected is not null && (GetNotLowEndDevice() || IsCenteredSnapped()) && this.Exists())
        {
            _loadingImage.SetActive(false);
            if (Object.ActiveInHierarchy)
            {
                // An answer for an item that the cell has moved on from: the cell's own is on its way already.
                if (model.RenderViewData != _selected.PlayerItem.RenderViewDataScriptableObject)
                {
                    UpdateContent(_selected);
                    model.MoveToPool();
                    return;
                }
                if (_renderViewMono is not null)
                    MoveToPool();
                _renderViewMono = model;
                model.Transform.SetParent(_parent, keepWorldPose: false);
                model.ApplyRenderDetails(RenderTypes.WeaponWindowPanel);
                model.Object.SetActive(true);
                if (GetNotLowEndDevice() && _selected.PlayerItem.ItemClass != "Character")
                    UpdateTintMaterials();
                UpdatePosition(_currentPosition);
                return;
            }
        }
        _selected = null;
        if (this.Exists())
            _loadingImage.SetActive(false);
        model.MoveToPool();
    }

    protected override void OnCreate() =>
        _button.Clicked.Add(() => _context?.OnCellClicked?.Invoke(IndexInCarousel)).AddTo(this);

    protected override void OnEnable()
    {
        _loadingImage.SetActive(false);
        _parent.Object.SetActive(true);
        UpdatePosition(_currentPosition);
    }

    protected override void OnDisable()
    {
        if (_renderViewMono is not null)
        {
            _selected = null;
            MoveToPool();
        }
        if (_parent.Exists())
            _parent.Object.SetActive(false);
    }

    protected override void OnAfterLayout()
    {
        if (_parent.Exists())
        {
            _view.Stage.Follow(_parent, _spot);
            _parent.LocalScale *= ModelSize;
            _parent.LocalPosition -= new Vector3(0, _parent.LocalScale.Y * ModelDrop, 0);
            _parent.LocalRotation = Quaternion.Euler(0, ModelYaw, 0);
        }
    }

    protected override void OnDestroy()
    {
        if (_parent.Exists())
            _parent.Object.Destroy();
    }

    private int IndexInCarousel
    {
        get
        {
            foreach (var (cell, index) in _view.LiveCells)
                if (cell == this)
                    return index;
            return -1;
        }
    }

    /// <summary>Whether a renderer's extra material is this cell's haze, which alone the cell may change or take away.</summary>
    private bool IsTint(Material? material) => material is not null && material.Name == _tintMaterial.Name;

    private static IEnumerable<Renderer> TintedRenderers(UIRenderViewMono model) =>
        model.UIUseEffectRendererArray ? model.UIEffectRendererArray : model.Renderers;

    /// <summary>How much of the hangar's haze lies over a model a whole carousel's reach from the centre.</summary>
    private const float HazeAtSides = 0.45f;

    /// <summary>
    /// A haze drawn once more over a model's own surface; its "_Tint" is its strength, nothing at the centre, so that
    /// the models aside recede into the hangar.
    /// </summary>
    private static Material TintMaterial()
    {
        var haze = new Material
        {
            Name = "Carousel haze",
            Shading = Shading.Unlit,
            Blending = Blending.Additive,
            Overlay = true,
            Hazy = false,
        };
        haze.Color = Palette.Raised;
        haze.Properties.SetFloat(_tint, 0);
        return haze;
    }

    /// <summary>The cell rises and its name shows as it nears the centre; the position scrubs it, never the clock.</summary>
    private static AnimatorGraph ScrollGraph() =>
        new AnimatorGraph("Upgrade cell").Layer(layer =>
            layer.State(
                new AnimationClip(h_scroll, 1).Float<Label>(
                    "Name",
                    (name, alpha) => name.Color = name.Color.WithAlpha(alpha),
                    time => Num.Clamp01(1 - Math.Abs(time - 0.5f) * 5)
                )
            )
        );
}
