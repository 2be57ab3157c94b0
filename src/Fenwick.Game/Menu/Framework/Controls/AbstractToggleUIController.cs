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
    private ToggleGroup _toggleGroup = null!;

    public ReactiveProperty<ItemType> OnSelectedToggleChanged { get; } = new(default!);

    protected List<CustomUIItem> Items { get; } = [];

    protected abstract IEnumerable<ItemType> GetItemList();

    protected abstract CustomUIItem BuildItem();

    protected virtual bool IsEqual(CustomUIItem item, ItemType value) => Equals(item.Data, value);

    protected override void OnCreate()
    {
        _toggleGroup = Object.GetOrAdd<ToggleGroup>();
        foreach (var value in GetItemList())
        {
            var item = BuildItem();
            this.Holding(item);
            item.Initialize(value, _toggleGroup);
            Items.Add(item);
        }
        Items.Find(item => IsEqual(item, OnSelectedToggleChanged.Value))?.ChangeActivity(true);
        foreach (var item in Items)
            item.Toggle.Changed.Add(isOn =>
            {
                if (isOn)
                    OnSelectedToggleChanged.Value = item.Data;
            });
    }
}
