using System.Globalization;

namespace Fenwick.Game.Economy.Chests.LuckyLoons;

public enum InspectWindowTypes
{
    Weapon = 0,
    Character = 1,
    Others = 2,
}

public sealed partial class LuckyLoonsUIControllerMono
{
    public const float FADE_OUT_ANIMATION_TIME = 0.35f;
    public const float INSPECT_3D_DELAY = 0.3f;

    private Label _nameText = null!;
    private Label _countText = null!;
    private Label _extraTag = null!;
    private Label _powerText = null!;
    private Label _levelText = null!;
    private SceneObject _powerParent = null!;
    private SceneObject _levelParent = null!;
    private SceneObject _statsParent = null!;
    private Image _render = null!;
    private StatsUIItem[] _statsUIArray = [];
    private StatsUIItem[] _inspectStatsUIArray = [];
    private ItemRaritySettings? _currentRarity;
    private InspectWindowTypes _currentWindowType = InspectWindowTypes.Others;
    private SceneObject _inspectionPanel = null!;
    private UiGroup _inspectCanvasGroup = null!;
    private Label _inspectTitle = null!;
    private Label _inspectTitleRarity = null!;
    private Image _inspectRender = null!;
    private UI3DRenderRawImage _inspectionParent = null!;
    private GloveSkinRotationWeaponWindow _gloveRotation = null!;
    private RenderViewDataScriptableObject? _renderData;
    private UiGroup[] _canvasGropusToHideList = [];
    private Button _inspectButton = null!;
    private Button _endInspectButton = null!;

    public bool IsInspecting { get; private set; }

    /// <summary>Whether the inspection shows the prize's live model, rather than its picture.</summary>
    public bool InspectsModel => _inspectionParent.RenderScene is not null;
    public string PreviewName => _nameText.Text;
    public Color PreviewNameColour => _nameText.Color;
    public string PreviewRarity => _extraTag.Text;
    public string PreviewCount => _countText.Text;
    public int PreviewStatRows => _statsParent.ActiveSelf ? _statsUIArray.Count(row => row.Object.ActiveSelf) : 0;
    public Button EndInspectButton => _endInspectButton;
    public Button InspectButton => _inspectButton;

    public void SelectItem(LuckyLoonsContent prize) => SelectItemAndShowStats(prize);

    /// <summary>Fills the preview with a prize: its picture, its name in its rarity's colour, and an item's power, level and stats.</summary>
    public void SelectItemAndShowStats(LuckyLoonsContent prize)
    {
        var catalog = LuckyLoonsPrize.Catalog(prize.ID);
        _countText.Text = prize.Count > 1 ? "x" + prize.Count : "";
        (_extraTag.Text, _currentRarity, _currentWindowType) = ("", null, InspectWindowTypes.Others);
        (_nameText.Color, _countText.Color) = (Palette.Text, Palette.Text);
        LuckyLoonsPrize.Picture(prize, _render);
        var culture = Utility.LanguageCulture;
        var rarity = LuckyLoonsPrize.Rarity(prize);
        _nameText.Text = LuckyLoonsPrize.Name(prize).ToUpper(culture);
        var item = LuckyLoonsPrize.Item(prize.ID);
        _powerParent.SetActive(false);
        _levelParent.SetActive(false);
        _statsParent.SetActive(false);
        switch (catalog.ItemClass)
        {
            case Keys.ItemClass.WeaponPoint:
                _nameText.Text = LuckyLoonsPrize.Name(prize);
                break;
            case Keys.ItemClass.WeaponSkin:
                _currentWindowType = InspectWindowTypes.Weapon;
                _countText.Text = "";
                _nameText.Text =
                    $"{LuckyLoonsPrize.Name(prize)} {Loc.Text("FW_General/ItemCategory/WeaponSkin")}".ToUpper(culture);
                ShowRarity(rarity, inName: true);
                FillSkinStats(CatalogWeaponSkinData.GetCatalogSkinData(prize.ID));
                break;
            case Keys.ItemClass.GloveSkin:
                ShowRarity(rarity, inName: true);
                _extraTag.Text = "";
                FillSkinStats(PlayfabDataManager.Instance.FindGloveSkin(prize.ID));
                break;
            case Keys.ItemClass.Weapon
            or Keys.ItemClass.Character
            or Keys.ItemClass.Armor
            or Keys.ItemClass.Helmet when item is not null:
                _currentWindowType = catalog.ItemClass switch
                {
                    Keys.ItemClass.Weapon => InspectWindowTypes.Weapon,
                    Keys.ItemClass.Character => InspectWindowTypes.Character,
                    _ => InspectWindowTypes.Others,
                };
                // The name stays white; a weapon names its rarity only when it is a special one.
                if (
                    catalog.ItemClass != Keys.ItemClass.Weapon
                    || item
                        is PlayerWeaponItem
                        {
                            CatalogItemData.SpecialItemUpgradePointCatalogProps.IsSpecialWeapon: true
                        }
                )
                    ShowRarity(rarity, inName: false);
                (_powerText.Text, _levelText.Text) = ($"{item.GetCurrentPower()}", $"{item.StartLevel}");
                _powerParent.SetActive(true);
                _levelParent.SetActive(true);
                FillStats(item.CurrentStats.StatsArray);
                break;
            case Keys.ItemClass.Subscription:
                _currentRarity = rarity;
                _countText.Text = $"{prize.Count} {Loc.Text("FW_General/Day")}";
                if (rarity is not null)
                    (_nameText.Color, _countText.Color) = (rarity.Color, rarity.Color);
                break;
        }
    }

    public void FillStats(AbstractStats[] stats)
    {
        _statsParent.SetActive(true);
        for (var index = 0; index < _statsUIArray.Length; index++)
        {
            var shown = index < stats.Length;
            _statsUIArray[index].Object.SetActive(shown);
            if (shown)
                _statsUIArray[index].Init(stats[index]);
        }
    }

    /// <summary>What the skin adds to its weapon or gloves, as the arsenal lists it: the stats that it changes.</summary>
    private void FillSkinStats(CatalogSkinData? skin)
    {
        if (skin is not null)
            FillStats([.. skin.StatsArray.Where(stat => stat.Value != 0)]);
    }

    public void StartInspecting()
    {
        if (_selected is null)
            return;
        Inspect(_nameText.Text, _currentRarity, _currentWindowType);
        for (var index = 0; index < _inspectStatsUIArray.Length; index++)
        {
            var preview = _statsUIArray[index];
            var shown = _statsParent.ActiveSelf && preview.Object.ActiveSelf;
            _inspectStatsUIArray[index].Object.SetActive(shown);
            if (shown)
                _inspectStatsUIArray[index].Init(preview.Stats);
        }
    }

    /// <summary>The prize fills the window, over the board, until the player closes it.</summary>
    public void Inspect(string title, ItemRaritySettings? rarity, InspectWindowTypes windowType)
    {
        if (IsInspecting)
        {
            Log.Error("already inspecting");
            return;
        }
        _inspectTitle.Text = title.ToUpper(CultureInfo.InvariantCulture);
        _inspectTitleRarity.Text = rarity?.LocalizeNameWithColors ?? "";
        _inspectRender.Sprite = _render.Sprite;
        (_inspectRender.Color, _currentWindowType) = (_render.Color, windowType);
        _inspectRender.Object.SetActive(true);
        _gloveRotation.GetDefaultRotation();
        if (_selected is { } cell)
            RequestModel(cell.Content);
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
        if (MainMenuCanvasView.CanvasGroup is { } menu)
            CanvasGroupAnimation(menu, false);
        foreach (var group in _canvasGropusToHideList)
            CanvasGroupAnimation(group, false);
        IsInspecting = true;
        _inspectionPanel.SetActive(true);
        _endInspectButton.Object.SetActive(true);
        _inspectCanvasGroup.Alpha = 0;
        Routine.Start(FadeInLater(_inspectCanvasGroup), owner: this);
    }

    public void EndInspect()
    {
        if (!IsInspecting)
            return;
        IsInspecting = false;
        Routine.Start(EndInspection(), owner: this);
    }

    public void CanvasGroupAnimation(UiGroup group, bool shown)
    {
        if (shown)
            (group.Interactable, group.BlocksInput) = (true, true);
        else
            Routine.Start(DisableGroup(group), owner: this);
        Tween.Kill(group);
        Tween.Fade(group, shown ? 1 : 0, FADE_OUT_ANIMATION_TIME);
    }

    private void ShowRarity(ItemRaritySettings? rarity, bool inName)
    {
        _currentRarity = rarity;
        if (rarity is null)
            return;
        _extraTag.Text = rarity.LocalizeNameWithColors;
        if (inName)
            _nameText.Color = rarity.Color;
    }

    /// <summary>
    /// The prize's model, where it has one, takes the picture's place once it has arrived; a model that comes after the
    /// inspection has ended, or for another prize, goes back to its pool.
    /// </summary>
    private void RequestModel(LuckyLoonsContent prize)
    {
        _renderData = null;
        var catalog = LuckyLoonsPrize.Catalog(prize.ID);
        var item = LuckyLoonsPrize.Item(prize.ID);
        switch (catalog.ItemClass)
        {
            case Keys.ItemClass.WeaponSkin when LuckyLoonsPrize.WeaponSkin(prize.ID) is { } skin:
                RequestItemModel(skin.WeaponData.PlayerItem.RenderViewDataScriptableObject, catalog.ItemClass, skin);
                break;
            case Keys.ItemClass.Character when item is PlayerCharacterItem character:
                _renderData = character.RenderViewDataScriptableObject;
                GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
                    _renderData,
                    RenderParentType.UI,
                    RenderTypes.WeaponWindowPanel,
                    null,
                    view =>
                    {
                        view.Object.SetActive(true);
                        view.Initialize(
                            character.CharacterData.DefaultWeaponSkin,
                            character.CharacterData.DefaultHelmet,
                            character.CharacterData.DefaultGloveSkin,
                            PlayerTeam.None
                        );
                        OnModelArrived(view, catalog.ItemClass, null);
                    }
                );
                break;
            case Keys.ItemClass.Weapon or Keys.ItemClass.Armor or Keys.ItemClass.Helmet when item is not null:
                RequestItemModel(item.RenderViewDataScriptableObject, catalog.ItemClass, null);
                break;
        }
    }

    private void RequestItemModel(RenderViewDataScriptableObject data, string itemClass, WeaponSkinData? skin)
    {
        _renderData = data;
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            data,
            RenderParentType.UI,
            RenderTypes.WeaponWindowPanel,
            null,
            view => OnModelArrived(view, itemClass, skin)
        );
    }

    private void OnModelArrived(UIRenderViewMono view, string itemClass, WeaponSkinData? skin)
    {
        if (IsDestroyed || !IsInspecting || view.RenderViewData != _renderData)
        {
            view.MoveToPool();
            return;
        }
        if (skin is not null)
            view.ApplyRenderViewData(skin, PlayerTeam.None);
        _inspectionParent.Initialize(view, itemClass);
        _inspectRender.Object.SetActive(false);
    }

    private IEnumerable<Wait> EndInspection()
    {
        Tween.Fade(_inspectCanvasGroup, 0, FADE_OUT_ANIMATION_TIME);
        yield return Wait.Seconds(INSPECT_3D_DELAY);
        _inspectionParent.DestroyScene();
        _renderData = null;
        _inspectionPanel.SetActive(false);
        MainMenuCanvasView.BackButtonObject?.SetActive(true);
        yield return Wait.Seconds(FADE_OUT_ANIMATION_TIME);
        foreach (var group in _canvasGropusToHideList)
            CanvasGroupAnimation(group, true);
        if (MainMenuCanvasView.CanvasGroup is { } menu)
            CanvasGroupAnimation(menu, true);
    }

    private static IEnumerable<Wait> FadeInLater(UiGroup group)
    {
        yield return Wait.Seconds(FADE_OUT_ANIMATION_TIME);
        Tween.Fade(group, 1, FADE_OUT_ANIMATION_TIME);
    }

    private static IEnumerable<Wait> DisableGroup(UiGroup group)
    {
        yield return Wait.Frame;
        (group.Interactable, group.BlocksInput) = (false, false);
    }
}
