namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One entry of an <see cref="AbstractToggleUIController{ItemType, CustomUIItem}"/>. Its template puts a toggle on its object.</summary>
public abstract class AbstractToggleUIItem<TValue> : Component
{
    private Toggle? _toggle;

    public TValue Data { get; private set; } = default!;
    public Toggle Toggle => _toggle ??= Get<Toggle>()!;

    public void Initialize(TValue data, ToggleGroup group)
    {
        (Data, Toggle.Group) = (data, group);
        CompleteInitialize(data);
    }

    public void ChangeActivity(bool isOn) => Toggle.IsOn = isOn;

    protected abstract void CompleteInitialize(TValue data);
}

/// <summary>A list made from data, of which one entry is chosen. Set <see cref="OnSelectedToggleChanged"/> before it wakes to choose the first.</summary>
public abstract class AbstractToggleUIController<ItemType, CustomUIItem> : Component
    where CustomUIItem : AbstractToggleUIItem<ItemType>
{
    /// <summary>The template of one item, which each list gives its own.</summary>
    protected Func<CustomUIItem> _prefab = null!;

    /// <summary>Where the items are made; the list's own object unless a layout names another.</summary>
    protected UiRect? _parent;
    private ToggleGroup _toggleGroup = null!;

    /// <summary>The items, in the order of the data.</summary>
    protected readonly List<CustomUIItem> _instantiatedItemList = [];

    public ReactiveProperty<ItemType> OnSelectedToggleChanged { get; } = new(default!);

    protected abstract IEnumerable<ItemType> GetItemList();

    protected abstract bool IsEqual(CustomUIItem item, ItemType value);

    protected override void OnCreate()
    {
        _toggleGroup = Object.GetOrAdd<ToggleGroup>();
        var chosen = OnSelectedToggleChanged.Value;
        foreach (var value in GetItemList())
        {
            var item = _prefab();
            if (_parent is null)
                this.Holding(item);
            else
                _parent.Holding(item);
            item.Initialize(value, _toggleGroup);
            item.ChangeActivity(false);
            _instantiatedItemList.Add(item);
        }
        _instantiatedItemList.Find(item => IsEqual(item, chosen))?.ChangeActivity(true);
        // Only now are changes heard, so the first choice is not reported as the player's.
        foreach (var item in _instantiatedItemList)
            item.Toggle.Changed.Add(isOn =>
            {
                if (isOn)
                    OnSelectedToggleChanged.Value = item.Data;
            });
    }
}
