/*
 * Turns a catalog bundle into cells, a title and a buy button, then reveals the cells in turn.
 * Init makes the currency cells first and the entry cells second, both through NextCell;
 * FillEntries ends in PlaceCells, which sorts them, moves them to designed places and sets off the
 * reveal. That goes through _AnimatonCompleted to OrderedAnimations, after a short wait if the
 * popup comes in with an animation. The list of made cells is shared by all these steps and by
 * ClearAll, which PreInit calls so that nothing of the last showing remains.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>
/// One bundle of the catalog as a popup: its currencies and items as cells that come in one after another, a title, the
/// value tag of the pack and its real-money buy button. A view takes its cells first from those laid out in it, in
/// order, and makes the rest from the store's cells for their class.
/// </summary>
public partial class PopupRenderViewMonoPlayfabIAPBundleOffer : PopupRenderViewMono
{
    public const float DELAY_BETWEEN_ANIMATIONS = 0.25f;
    /// <summary>
    /// Both the opening wait and the reveal run under this tag, so a single stop ends whichever is
    /// going.
    /// </summary>
    private const string RevealTag = "BundleReveal";

    /// <summary>How long a popup takes to come in, after which its cells may follow.</summary>
    private const float OpeningSeconds = 0.2f;

    protected Label? _priceOff;
    protected Label? _titleText;
    protected BrambleIAPButton? _iapButton;
    protected BrambleIAPButton[] _iapButtonArray = [];
    protected Transform _itemsParent = null!;
    protected Transform? _mainItemParent;
    protected AudioComponent? _itemSound;
    protected List<AbstractPlayfabUIItem> _preDefinedItems = [];
    protected List<string> _ignoredClasses = [];
    protected bool _ignoreCurrency;
    protected List<ItemCustomPivotting> _itemParentList = [];
    /// <summary>
    /// NextCell uses this copy up from the front. Init fills it again from ReadyItemList, which
    /// stays whole for the next showing.
    /// </summary>
    private List<AbstractPlayfabUIItem> _readyItemListCopy = [];
    /// <summary>
    /// Null until the first Init, which has to run before any cell is made. It holds only cells
    /// made from templates: ready cells are not in it, so ClearAll does not destroy them.
    /// </summary>
    private List<AbstractPlayfabUIItem>? _instantiatedBundleItemList;
    private List<SceneObject>? _instantiatedPlusIcons;
    private AbstractPlayfabUIItem? _mainItem;

    public List<AbstractPlayfabUIItem> ReadyItemList = [];
    public bool NoFrame;
    public bool NoAnimation;

    /// <summary>The cells made for this showing, large views included.</summary>
    public IReadOnlyList<AbstractPlayfabUIItem> InstantiatedBundleItems => _instantiatedBundleItemList ?? [];
    public AbstractPlayfabUIItem? MainItem => _mainItem;

    /// <summary>Whether the popup comes in with an animation, after which its cells are revealed.</summary>
    private bool Animated => _currentAnimatorActivation && !_isStorePopup;
    /// <summary>
    /// Cells start hidden only when the popup is animated and NoAnimation is off, the one case in
    /// which a reveal is there to bring them in.
    /// </summary>
    private bool VisibleAtStart => Animated ? NoAnimation : true;

    public override void PreInit(PopupData data)
    {
        base.PreInit(data);
        // Init replaces the lists with new ones, so the old cells must be destroyed while the old
        // lists still name them.
        ClearAll();
    }

    public override void Init(PopupData data)
    {
        base.Init(data);
        var id = data.RuntimeIAPItemId ?? "";
        if (_iapButton != null)
        {
            _iapButton.UpdateProduct(id);
            // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4. The text is updated
            // after this, so that it is written with the new value.
            _iapButton.HowMuchValue = (int)MathF.Round(data.ValueOfPack, MidpointRounding.ToEven);
            _iapButton.UpdateText();
        }
        foreach (var button in _iapButtonArray)
            button.UpdateProduct(id);
        _instantiatedPlusIcons = new(3);
        _instantiatedBundleItemList = new(5);
        _readyItemListCopy = [.. ReadyItemList];
        var bundleItem = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(id);
        // Currencies go before entries, so they are the first to take the ready cells. An id
        // unknown to the store gives no currencies, and Init then stops below with the title
        // unchanged.
        if (!_ignoreCurrency)
            FillCurrencies(bundleItem);
        if (bundleItem is null)
            return;
        switch (bundleItem.ItemClass)
        {
            case BundleClasses.Weapon:
                FillEntries(bundleItem);
                FillWeaponBundleTitle(data, bundleItem);
                break;
            case BundleClasses.Skin or BundleClasses.Plain or BundleClasses.Helmet:
                FillEntries(bundleItem);
                FillTitle(data);
                break;
        }
    }

    /// <summary>Shows a cell's entry large, as skin bundles do for the one the player taps.</summary>
    public void OnClickPlayfabUIItem(AbstractPlayfabUIItem cell)
    {
        // The old large view goes before the checks, so tapping a cell whose class has no large
        // view leaves none showing.
        _mainItem?.Object.DestroyNow();
        _mainItem = null;
        if (_mainItemParent is null || CellTemplate(cell.ItemClass, main: true) is not { } template)
            return;
        _mainItem = Template.Under(_mainItemParent, template);
        if (cell.CatalogItem is { } item)
            _mainItem.Init(item, !Animated || NoAnimation);
        else if (cell.ChestContent is { } content)
            _mainItem.Init(content, true);
    }

    /// <summary>Takes away all that the last showing made, and stops its reveal.</summary>
    public void ClearAll()
    {
        // Stopped first, so that the reveal does not go on while its cells are being destroyed.
        Routine.StopOwnedBy(this, RevealTag);
        _mainItem?.Object.DestroyNow();
        _mainItem = null;
        foreach (var cell in _instantiatedBundleItemList ?? [])
        {
            // Settle may have moved the title and count out of the cell, where destroying the cell
            // would not reach them. They are found through the cell, so this comes before the cell
            // itself goes.
            if (cell.TitleParent is { } title && title.Transform.Parent != cell.Transform)
                title.Object.DestroyNow();
            if (cell.CountParent is { } count && count.Transform.Parent != cell.Transform)
                count.Object.DestroyNow();
            cell.Object.DestroyNow();
        }
        foreach (var plus in _instantiatedPlusIcons ?? [])
            plus.DestroyNow();
        _instantiatedBundleItemList?.Clear();
        _instantiatedPlusIcons?.Clear();
    }

    /// <summary>Called once the popup has come in, or at once when it comes without an animation.</summary>
    public override void _AnimatonCompleted()
    {
        if (NoAnimation)
            return;
        // With currencies ignored the reveal runs even when no cell was made, as the predefined
        // cells still have to come in.
        if (_instantiatedBundleItemList is { Count: > 0 } || _ignoreCurrency)
            Routine.Start(OrderedAnimations(), RevealTag, this);
    }

    /// <summary>The real-money button's press: the store learns which popup sold the bundle, for its one-time offers.</summary>
    public void OnClickIAP() => PopupWindow.LatestCurrentPopupData = CurrentData;

    public IEnumerable<Wait> OrderedAnimations()
    {
        yield return Wait.Frame;
        // Large views come first, then the made cells by their Order, then the predefined ones.
        // The wait comes before each cell, so one large view and two cells start about 0.25, 0.5
        // and 0.75 seconds after the first frame.
        List<AbstractPlayfabUIItem> cells =
        [
            .. (_instantiatedBundleItemList ?? []).Where(cell => cell.IsMainItemView),
            .. (_instantiatedBundleItemList ?? []).Where(cell => !cell.IsMainItemView).OrderBy(cell => cell.Order),
            .. _preDefinedItems,
        ];
        foreach (var cell in cells)
        {
            yield return Wait.Seconds(DELAY_BETWEEN_ANIMATIONS);
            // A cell may have been destroyed during the wait, since the list was drawn up
            // beforehand.
            if (!cell.Exists())
                continue;
            if (Animated && _itemSound != null)
                SoundSettings.Instance.PlaySound(_itemSound);
            cell.StartAnimations();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _iapButton?.Clicked.Add(OnClickIAP);
    }

    protected override void OnDestroy()
    {
        _iapButton?.Clicked.Remove(OnClickIAP);
        Routine.StopOwnedBy(this, RevealTag);
        base.OnDestroy();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Routine.StopOwnedBy(this, RevealTag);
    }

    /// <summary>The cell that the store shows a class in, or none for a class that it has no cell for.</summary>
    protected virtual Func<AbstractPlayfabUIItem>? CellTemplate(string itemClass, bool main) =>
        StoreSettings.Instance.GetPopupBundlePlayfabUIItemTemplate(itemClass, main);

    /// <summary>
    /// Ready cells are handed out in order whatever the class; the class only chooses the template
    /// once they run out. With two ready cells and three entries, the third entry gets a made cell.
    /// Null means that the store has no cell for the class, and callers skip the entry.
    /// </summary>
    private AbstractPlayfabUIItem? NextCell(string itemClass)
    {
        if (_readyItemListCopy.Count > 0)
        {
            var ready = _readyItemListCopy[0];
            _readyItemListCopy.RemoveAt(0);
            return ready;
        }
        if (CellTemplate(itemClass, main: false) is not { } template)
            return null;
        var made = Template.Under(_itemsParent, template);
        _instantiatedBundleItemList!.Add(made);
        return made;
    }

    private void FillCurrencies(CatalogItem? bundleItem)
    {
        foreach (var (code, amount) in bundleItem?.Bundle?.BundledVirtualCurrencies ?? [])
            NextCell(Keys.ItemClass.Currency)?.Init((code, amount), VisibleAtStart);
    }

    private void FillEntries(CatalogItem bundleItem)
    {
        var store = StoreSettings.Instance;
        var ids = bundleItem.Bundle?.BundledItems ?? [];
        // Marks where the currency cells end. With two of them made, Skip(2) below leaves just the
        // cells made for entries.
        var madeBefore = _instantiatedBundleItemList!.Count;
        // A repeated id gets one cell that carries a count: the ids 7, 7, 9 give two cells, with
        // counts 2 and 1.
        foreach (var id in ids.Distinct())
        {
            // Checked before NextCell is called, so a skipped entry does not use up a ready cell.
            if (
                store.PlayfabStoreItems.GetValueOrDefault(id) is not { } entry
                || _ignoredClasses.Contains(entry.ItemClass)
            )
                continue;
            if (NextCell(entry.ItemClass) is not { } cell)
                continue;
            cell.Init(entry, VisibleAtStart);
            cell.SetCount(ids.Count(other => other == id));
            var wantsMainView =
                (bundleItem.ItemClass, entry.ItemClass)
                is
                    (BundleClasses.Weapon, "WeaponSkin")
                    or
                    (BundleClasses.Helmet, "Helmet");
            if (wantsMainView && _mainItemParent != null && CellTemplate(entry.ItemClass, main: true) is { } large)
            {
                var main = Template.Under(_mainItemParent, large);
                main.Init(entry, VisibleAtStart);
                // Listed with the cells so that the reveal and ClearAll reach it, unlike the view
                // a tap opens, which is held in _mainItem.
                _instantiatedBundleItemList.Add(main);
            }
        }
        if (bundleItem.ItemClass == BundleClasses.Skin)
        {
            var made = _instantiatedBundleItemList.Skip(madeBefore).ToList();
            foreach (var cell in made)
                cell.InitializeOnClick(OnClickPlayfabUIItem);
            // The first in the bundle's own order opens large, as the cells are not sorted until
            // PlaceCells.
            if (made.FirstOrDefault() is { } first)
                OnClickPlayfabUIItem(first);
        }
        // Comes last because it sorts and places all the made cells, currencies included, and then
        // starts the reveal.
        PlaceCells();
    }

    private void PlaceCells()
    {
        var cells = _instantiatedBundleItemList!
            .Where(cell => !cell.IsMainItemView)
            .OrderBy(cell => cell.Order)
            .ToList();
        foreach (var (index, cell) in cells.Index())
        {
            cell.Transform.SiblingIndex = index;
            cell.SetFrameEnabled(!NoFrame);
            // Cells beyond the designed places stay in the common row: with two places and four
            // cells, indexes 0 and 1 move and 2 and 3 stay.
            if (index >= _itemParentList.Count)
                continue;
            var place = _itemParentList[index];
            cell.Transform.SetParent(place.ItemParent, keepWorldPose: false);
            Settle(cell.CountParent, place.CountParent);
            Settle(cell.TitleParent, place.TitleParent);
            // The offset, turn and scale belonged to the old parent, so they are reset for the
            // cell to sit squarely on its new place.
            cell.Object.Rect.AnchoredPosition = Vector2.Zero;
            (cell.Transform.LocalRotation, cell.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        }
        if (!Animated)
            _AnimatonCompleted();
        else
            Routine.Start(AfterOpening(), RevealTag, this);
    }

    private IEnumerable<Wait> AfterOpening()
    {
        yield return Wait.Seconds(OpeningSeconds);
        _AnimatonCompleted();
    }

    /// <summary>
    /// Moves a cell's title or count to its designed place. If either the part or the place is
    /// missing, the part stays inside its cell.
    /// </summary>
    private static void Settle(UiRect? part, Transform? place)
    {
        if (part is null || place is null)
            return;
        part.Transform.SetParent(place, keepWorldPose: false);
        part.Transform.LocalPosition = Vector3.Zero;
        (part.Transform.LocalRotation, part.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
    }

    private void FillWeaponBundleTitle(PopupData data, CatalogItem bundleItem)
    {
        if (_titleText is null)
            return;
        var title = Loc.Text(data.Title.mTerm ?? "").ToUpper(Utility.LanguageCulture);
        // The weapon is taken from the bundle's first item. If that id is no whole number, or the
        // bundle is empty, no weapon is found and the plain title is used.
        var firstId = bundleItem.Bundle?.BundledItems.FirstOrDefault();
        var weapon = int.TryParse(firstId, CultureInfo.InvariantCulture, out var weaponId)
            ? InventorySettings.Instance.GetWeapon(weaponId)
            : null;
        // Only the translated term is in capitals; the weapon's name keeps its own case. A weapon
        // "Falcon" with the term "pack" gives "Falcon PACK", or "PACK Falcon" in a right-to-left
        // language.
        _titleText.Text =
            data.CurrencyType == CurrencyTypes.RealMoney && weapon is not null
                ? Loc.IsRightToLeft
                    ? $"{title} {weapon.DisplayName}"
                    : $"{weapon.DisplayName} {title}"
                : title;
        if (_priceOff != null)
            data.ValueLocalization(_priceOff);
    }

    private void FillTitle(PopupData data)
    {
        // Without a title term both the title and the value tag keep what they had, whereas a
        // weapon bundle goes on to write both.
        if (_titleText is null || string.IsNullOrEmpty(data.Title.mTerm))
            return;
        _titleText.Text = Loc.Text(data.Title.mTerm).ToUpper(Utility.LanguageCulture);
        if (_priceOff != null)
            data.ValueLocalization(_priceOff);
    }

    /// <summary>The item classes of catalog bundles, each laid out its own way.</summary>
    protected static class BundleClasses
    {
        /// <summary>
        /// Init compares these with the catalog's item class exactly, so a new kind of bundle needs
        /// a name here and a case there before its entries are shown.
        /// </summary>
        public const string Weapon = "WeaponBundle";
        public const string Skin = "SkinBundle";
        public const string Plain = "Bundle";
        public const string Helmet = "HelmetBundle";
    }
}
