/*
 * Fills the boost popup from an ItemBoostData and leads the player on to the arsenal. Init first
 * puts back whatever the last showing left, then calls Show for each id that has a place, which
 * looks the item up and gives it either a flat picture (characters) or a pooled 3D render
 * (weapons). Init also remembers the first id, which MoveToBoostedItem passes to the arsenal when
 * the go button is pressed.
 */
namespace Fenwick.Game.Economy.Offers.Boosts;

/// <summary>
/// Tells of a boost of the live event: its items, which count at a higher level and rarity for a while, the time left,
/// and a way to the first of them in the arsenal.
/// </summary>
public sealed partial class PopupRenderViewMonoItemBoost : PopupRenderViewMono
{
    private Label _endDateText = null!;
    private Label _description = null!;
    private Label _title = null!;
    private Transform[] _renderParentArray = [];
    private Image[] _spriteForCharacterUpgradeArray = [];
    private SceneObject _parentFor3DRenders = null!;
    private Button? _goItemButton;
    /// <summary>
    /// Renders taken from the pool for this showing; the next Init gives them back before it takes
    /// new ones.
    /// </summary>
    private readonly List<UIRenderViewMono> _renderArray = [];
    private string _targetItemId = "";

    public SceneObject RenderArea => _parentFor3DRenders;

    public override void Init(PopupData data)
    {
        base.Init(data);
        // Every place is hidden first because Show only switches places on: with one item after a
        // showing of two, the second place would otherwise keep its old content.
        for (var index = 0; index < _spriteForCharacterUpgradeArray.Length; index++)
        {
            _spriteForCharacterUpgradeArray[index].Object.SetActive(false);
            _renderParentArray.ElementAtOrDefault(index)?.Object.SetActive(false);
        }
        _renderArray.ForEach(render => render.MoveToPool());
        _renderArray.Clear();
        if (data.ItemData is not ItemBoostData boost)
            return;
        _targetItemId = boost.ItemIdArray.FirstOrDefault() ?? "";
        // Only as many items show as the layout has places for.
        foreach (var (index, id) in boost.ItemIdArray.Take(_spriteForCharacterUpgradeArray.Length).Index())
            Show(index, id);
        // The time left is worked out once, at Init, against the server's clock and not the
        // device's.
        var left = boost.EndDate - PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        _endDateText.Text = left.GetDDHHMMSSTimeFormat(showDays: true);
        Prefs.Plain.SetInt(data.PopupName ?? "", 1);
    }

    /// <summary>Leaves the queue behind and opens the arsenal on the first boosted item.</summary>
    public void MoveToBoostedItem()
    {
        // The waiting offers are set aside before the queue is emptied, and the queue is emptied
        // before the windows close, so no popup is left in it on the way to the arsenal.
        MainMenuFlowSettings.Instance.SaveGameStartOffersToShowLater();
        if (PopupWindow.Current is { } window)
        {
            window.CurrentPopupDataList.Clear();
            window.DontUseTranscations = false;
        }
        // Set before the arsenal opens, so that the id is already there when the window comes up.
        InventorySettings.Instance.ArsenalCustomReddotLogicItemId = _targetItemId;
        WindowSettings.Instance.CloseWindows();
        WindowButton._OpenWindow(WindowTypes.ArsenalWindow);
    }

    public void OnGoItemButtonClicked() => MoveToBoostedItem();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Added on enable and removed on disable, so a view that is shown again still answers one
        // press once.
        _goItemButton?.Clicked.Add(OnGoItemButtonClicked);
    }

    protected override void OnDisable()
    {
        _goItemButton?.Clicked.Remove(OnGoItemButtonClicked);
        base.OnDisable();
    }

    private void Show(int index, string id)
    {
        var inventory = InventorySettings.Instance;
        var itemClass = StoreSettings.Instance.GetCatalogItemById(id)?.ItemClass;
        var number = byte.TryParse(id, out var parsed) ? parsed : (byte)0;
        IUpgradableItem? item = itemClass switch
        {
            Keys.ItemClass.Weapon => inventory.GetWeapon(number)?.PlayerItem,
            Keys.ItemClass.Character => inventory.GetCharacter(number)?.PlayerItem,
            _ => null,
        };
        // An id of another class, or one that the inventory gives no item for, leaves its place
        // hidden and the texts as they were.
        if (item is null)
            return;
        var picture = _spriteForCharacterUpgradeArray[index];
        var isCharacter = item is PlayerCharacterItem;
        picture.Object.SetActive(isCharacter);
        picture.Enabled = isCharacter;
        _parentFor3DRenders.SetActive(!isCharacter);
        if (item is PlayerCharacterItem character)
            picture.LoadSpriteInto(character.CharacterData.AdressablesSpecialCharacterRender);
        else if (_renderParentArray.ElementAtOrDefault(index) is { } slot)
        {
            slot.Object.SetActive(true);
            var surface = slot.Object.GetInChildren<UI3DRenderRawImage>();
            // The render arrives through the callback, which records it for the return to the pool
            // and ties it to the slot's surface. It goes under the slot's first child when there
            // is one.
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                item.RenderViewDataScriptableObject,
                RenderParentType.UI,
                RenderTypes.UpgradePopup,
                slot.ChildCount > 0 ? slot.Children[0] : slot,
                render =>
                {
                    _renderArray.Add(render);
                    surface?.Initialize(render, item.ItemClass);
                }
            );
        }
        // The rarity named in the texts is that of the boosted version, while the text keys use
        // the class of the item itself. Each item shown writes both texts again.
        var boosted = item switch
        {
            PlayerCharacterItem hero => hero.GetBoostedVersionIfAvailable(),
            PlayerWeaponItem weapon => weapon.GetBoostedVersionIfAvailable(),
            _ => item,
        };
        var rarity = boosted.RaritySettings.LocalizeNameWithColors;
        _title.Text = Utility
            .Translate($"FW_Info/{item.ItemClass}_Title")
            .Replace("[RARITY]", rarity, StringComparison.Ordinal);
        _description.Text = Utility
            .Translate($"FW_Info/{item.ItemClass}_Description")
            .Replace("[RARITY]", rarity, StringComparison.Ordinal);
    }
}
