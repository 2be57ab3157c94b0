namespace Fenwick.Game.Economy.Chests.Widgets;

/// <summary>One prize of a wheel: its picture and its count. The wheel's mixing shuffles it, and a skip settles it.</summary>
public sealed partial class SpinItemView : Component
{
    private const string h_spin = "Spin";
    private const string h_skip = "Skip";

    private PlayfabCatalogItemData? _playfabCatalogItemData;
    private Animator _animator = null!;
    private Image _image = null!;
    private Label _count = null!;
    private SpinContent? _spinContent;

    public Image Image => _image;
    public SpinContent? SpinContent => _spinContent;

    public void Init(SpinContent spinContent)
    {
        _playfabCatalogItemData = StoreSettings.Instance.GetCatalogItemDataById(spinContent.ItemId);
        // A currency keeps its plain picture whatever the amount; items show a pile for a larger count.
        var iconCount = spinContent.CatalogItem?.ItemClass == Keys.ItemClass.Currency ? 1 : spinContent.Count;
        if (_playfabCatalogItemData is { } shown)
            shown.SetIcon(iconCount, _image);
        else
            ContentIcons.Show(_image, spinContent, iconCount);
        _count.Text = "x" + spinContent.Count.ToCurrencyFormatStringWithK();
        _spinContent = spinContent;
    }

    public void Spin() => _animator.SetTrigger(h_spin);

    public void Skip() => _animator.SetTrigger(h_skip);
}
