/*
 * Fills the board's preview with the chosen prize and opens that prize as an inspection over the
 * whole window. SelectItemAndShowStats empties both stages, writes the texts and asks for a model,
 * which arrives later through a callback and is matched against _renderData. The preview and the
 * inspection share that one model: ShowModel stands it on one stage and clears the other. Inspect
 * moves it over and EndInspection brings it back, while IsInspecting tells a late model which
 * stage to take.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>
/// Weapons and weapon skins open as Weapon and characters as Character; glove skins, armour and
/// helmets stay Others, as does an item class whose item is not found.
/// </summary>
public enum InspectWindowTypes
{
    Weapon = 0,
    Character = 1,
    Others = 2,
}

public sealed partial class LuckyLoonsUIControllerMono
{
    /// <summary>
    /// Seconds for a fade in either direction, and also the pause before the inspection appears and
    /// before the hidden groups return.
    /// </summary>
    public const float FADE_OUT_ANIMATION_TIME = 0.35f;
    /// <summary>
    /// Seconds from closing until the model steps back; 0.05 less than the fade, so the panel is
    /// almost transparent when it is switched off.
    /// </summary>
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
    private UI3DRenderRawImage _itemParent = null!;
    private UIRenderViewMono? _renderViewMono;
    private PlayerCharacterUIRenderViewMono? _characterRenderViewMono;
    /// <summary>
    /// Catalog class of the latest request, kept because ShowModel needs it again whenever the
    /// model changes stage.
    /// </summary>
    private string _renderClass = "";
    private StatsUIItem[] _statsUIArray = [];
    /// <summary>
    /// Must not have more rows than _statsUIArray, because StartInspecting reads the preview row at
    /// the same index.
    /// </summary>
    private StatsUIItem[] _inspectStatsUIArray = [];
    /// <summary>
    /// Carried from the selection to the inspection's title; null when the prize's class sets no
    /// rarity.
    /// </summary>
    private ItemRaritySettings? _currentRarity;
    private InspectWindowTypes _currentWindowType = InspectWindowTypes.Others;
    private SceneObject _inspectionPanel = null!;
    private UiGroup _inspectCanvasGroup = null!;
    private Label _inspectTitle = null!;
    private Label _inspectTitleRarity = null!;
    private Image _inspectRender = null!;
    private UI3DRenderRawImage _inspectionParent = null!;
    private GloveSkinRotationWeaponWindow _gloveRotation = null!;
    /// <summary>
    /// What the preview is waiting for or showing in 3D: a model arriving with other data is turned
    /// away. Null means that the picture is shown.
    /// </summary>
    private RenderViewDataScriptableObject? _renderData;
    /// <summary>
    /// Groups that fade out when the inspection opens and back in at the end of EndInspection.
    /// </summary>
    private UiGroup[] _canvasGropusToHideList = [];
    private Button _inspectButton = null!;
    private Button _endInspectButton = null!;

    public bool IsInspecting { get; private set; }

    /// <summary>Whether the inspection shows the prize's live model, rather than its picture.</summary>
    public bool InspectsModel => _inspectionParent.RenderScene is not null;

    /// <summary>Whether the preview shows the prize's live model, rather than its picture.</summary>
    public bool PreviewsModel => _itemParent.RenderScene is not null;

    /// <summary>The model that the preview keeps, once it has arrived.</summary>
    public UIRenderViewMono? PreviewView => (UIRenderViewMono?)_renderViewMono ?? _characterRenderViewMono;
    public string PreviewName => _nameText.Text;
    public Color PreviewNameColour => _nameText.Color;
    public string PreviewRarity => _extraTag.Text;
    public string PreviewCount => _countText.Text;
    /// <summary>
    /// The parent is asked first, because rows keep their own active flags from the last prize that
    /// had stats.
    /// </summary>
    public int PreviewStatRows => _statsParent.ActiveSelf ? _statsUIArray.Count(row => row.Object.ActiveSelf) : 0;
    public Button EndInspectButton => _endInspectButton;
    public Button InspectButton => _inspectButton;

    public void SelectItem(LuckyLoonsContent prize) =>
        SelectItemAndShowStats(new PlayfabItemContent(prize.ID, prize.Count));

    /// <summary>
    /// Fills the preview with a prize: its live model where it has one, else its picture, its name in its rarity's
    /// colour, and an item's power, level and stats.
    /// </summary>
    public void SelectItemAndShowStats(PlayfabItemContent content)
    {
        var prize = new LuckyLoonsContent { ID = content.ItemId, Count = content.Count };
        var catalog = LuckyLoonsPrize.Catalog(prize.ID);
        _renderData = null;
        // A count of 1 shows nothing and a count of 3 shows "x3"; weapon skins and subscriptions
        // overwrite this below.
        _countText.Text = prize.Count > 1 ? "x" + prize.Count : "";
        // Both view fields have to be empty before the new choice: a prize with only a picture
        // would otherwise leave the old model for Inspect to show, and an old weapon would take
        // precedence over a new character in PreviewView.
        ReleaseViews();
        (_extraTag.Text, _currentRarity, _currentWindowType) = ("", null, InspectWindowTypes.Others);
        (_nameText.Color, _countText.Color) = (Palette.Text, Palette.Text);
        LuckyLoonsPrize.Picture(prize, _render);
        var culture = Utility.LanguageCulture;
        var rarity = LuckyLoonsPrize.Rarity(prize);
        _nameText.Text = LuckyLoonsPrize.Name(prize).ToUpper(culture);
        var item = LuckyLoonsPrize.Item(prize.ID);
        // Power, level and stats start hidden and a case switches on what it has, so a class
        // without a case shows none of the last prize's numbers.
        _powerParent.SetActive(false);
        _levelParent.SetActive(false);
        _statsParent.SetActive(false);
        switch (catalog.ItemClass)
        {
            // Puts back the name's own casing, which was raised to capitals above.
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
                // ShowRarity has just filled the tag. Clearing it leaves the rarity in the name's
                // colour and in _currentRarity, from which the inspection still titles it.
                _extraTag.Text = "";
                FillSkinStats(PlayfabDataManager.Instance.FindGloveSkin(prize.ID));
                break;
            // The condition covers all four classes: when no item is found, the prize keeps its
            // name and picture without power, level or stats. A weapon that is not special skips
            // ShowRarity, so _currentRarity stays null and the inspection names no rarity either.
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
                // Set directly rather than through ShowRarity, so that the tag stays empty while
                // the name and the count both take the colour.
                _currentRarity = rarity;
                // The count is a number of days here, so a count of 7 reads "7" and the word for
                // day instead of "x7".
                _countText.Text = $"{prize.Count} {Loc.Text("FW_General/Day")}";
                if (rarity is not null)
                    (_nameText.Color, _countText.Color) = (rarity.Color, rarity.Color);
                break;
        }
        _renderData = ModelOf(prize, catalog.ItemClass);
        // The picture goes as soon as there is model data, not when the model arrives, so the
        // stage may stand empty for a moment.
        _render.Object.SetActive(_renderData is null);
        RequestModel(_renderData, catalog.ItemClass);
    }

    /// <summary>
    /// Rows beyond the stats are hidden and stats beyond the rows are dropped: with four rows, two
    /// stats leave two rows hidden, and six stats show the first four. An empty array still shows
    /// the parent, with no rows in it.
    /// </summary>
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
        // Without skin data the stats stay hidden, as SelectItemAndShowStats left them.
        if (skin is not null)
            FillStats([.. skin.StatsArray.Where(stat => stat.Value != 0)]);
    }

    public void StartInspecting()
    {
        if (_selected is null)
            return;
        // The texts come from the preview as it stands, so the inspection repeats what was last
        // selected.
        Inspect(_nameText.Text, _currentRarity, _currentWindowType);
        for (var index = 0; index < _inspectStatsUIArray.Length; index++)
        {
            var preview = _statsUIArray[index];
            // A row's own flag is not enough, since it may be left from an earlier prize whose
            // stats are now hidden as a whole.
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
        // The picture is copied even when there is a model, because the model may still be on its
        // way.
        _inspectRender.Sprite = _render.Sprite;
        (_inspectRender.Color, _currentWindowType) = (_render.Color, windowType);
        // Has to come before ShowModel below, which hides the picture again once a model stands
        // here; in the other order the two would show together.
        _inspectRender.Object.SetActive(true);
        _gloveRotation.GetDefaultRotation();
        // The preview's model steps over to the inspection; one still on its way goes there when it arrives.
        if (PreviewView is { } view)
            ShowModel(_inspectionParent, view, allowInput: true);
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
        if (MainMenuCanvasView.CanvasGroup is { } menu)
            CanvasGroupAnimation(menu, false);
        foreach (var group in _canvasGropusToHideList)
            CanvasGroupAnimation(group, false);
        // From here on a model that arrives goes to the inspection stage and takes input.
        IsInspecting = true;
        _inspectionPanel.SetActive(true);
        _endInspectButton.Object.SetActive(true);
        // The panel starts transparent, waits 0.35 seconds while the groups beneath fade out, then
        // fades in for another 0.35, so it is fully there after about 0.7 seconds.
        _inspectCanvasGroup.Alpha = 0;
        Routine.Start(FadeInLater(_inspectCanvasGroup), owner: this);
    }

    public void EndInspect()
    {
        if (!IsInspecting)
            return;
        // Cleared before the closing routine runs, so a second press does nothing and a model
        // arriving during the fade goes to the preview.
        IsInspecting = false;
        Routine.Start(EndInspection(), owner: this);
    }

    /// <summary>
    /// Fades a group and sets whether it takes input: at once when it is shown, a frame later
    /// through DisableGroup when it is hidden.
    /// </summary>
    public void CanvasGroupAnimation(UiGroup group, bool shown)
    {
        if (shown)
            (group.Interactable, group.BlocksInput) = (true, true);
        else
            Routine.Start(DisableGroup(group), owner: this);
        // Ends a fade still running on the group, which would otherwise pull its alpha against the
        // new one.
        Tween.Kill(group);
        Tween.Fade(group, shown ? 1 : 0, FADE_OUT_ANIMATION_TIME);
    }

    private void ShowRarity(ItemRaritySettings? rarity, bool inName)
    {
        // Stored even when null, so that the inspection does not show an earlier rarity.
        _currentRarity = rarity;
        if (rarity is null)
            return;
        _extraTag.Text = rarity.LocalizeNameWithColors;
        if (inName)
            _nameText.Color = rarity.Color;
    }

    /// <summary>What the preview shows of a prize in 3D: an item's own model, a weapon in its first skin; none for a picture.</summary>
    private static RenderViewDataScriptableObject? ModelOf(LuckyLoonsContent prize, string itemClass)
    {
        var items = InventorySettings.Instance;
        // An ID that is not a number from 0 to 255, such as "300", gives 0. The weapon, armour,
        // helmet and character arms are the ones that read this value; the others look up the ID's
        // text.
        var id = byte.TryParse(prize.ID, out var parsed) ? parsed : (byte)0;
        return itemClass switch
        {
            Keys.ItemClass.WeaponPoint => ItemUpgradePointSettings
                .Instance.GetItemUpgradePointById(prize.ID)
                ?.Icon3DRenderData,
            Keys.ItemClass.WeaponSkin => LuckyLoonsPrize.WeaponSkin(prize.ID),
            Keys.ItemClass.GloveSkin => PlayerInventoryHelper.SplitPair(prize.ID) is var (glove, skin)
                ? items.GetGloveSkin(glove, skin)
                : null,
            Keys.ItemClass.Weapon => items.GetWeapon(id) is null ? null : items.GetSkin(id, 0),
            Keys.ItemClass.Armor => items.GetArmor(id),
            Keys.ItemClass.Helmet => items.GetHelmet(id),
            Keys.ItemClass.Character => items.GetCharacter(id),
            _ => StoreSettings.Instance.GetCatalogItemDataById(prize.ID)?.Icon3DRenderData,
        };
    }

    /// <summary>Asks for the model of the prize now chosen; a model that comes for an earlier choice goes back to its pool.</summary>
    private void RequestModel(RenderViewDataScriptableObject? data, string itemClass)
    {
        // Set before asking, because the callback reaches ShowModel, which reads it.
        _renderClass = itemClass;
        // Characters come from their own controller, since their view has to be dressed before it
        // can be shown.
        if (data is CharacterData character)
            GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
                data,
                RenderParentType.UI,
                RenderTypes.WeaponWindowPanel,
                null,
                view => OnCharacterArrived(view, character)
            );
        else if (data is not null)
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                data,
                RenderParentType.UI,
                RenderTypes.WeaponWindowPanel,
                null,
                OnModelArrived
            );
    }

    /// <summary>
    /// Compares the data the model was made from: after a choice of A and then B, A's late model
    /// fails the test while B's passes. A destroyed board accepts none.
    /// </summary>
    private bool Wanted(UIRenderViewMono view) => !IsDestroyed && view.RenderViewData == _renderData;

    private void OnModelArrived(UIRenderViewMono view)
    {
        if (!Wanted(view))
        {
            view.MoveToPool();
            return;
        }
        _renderViewMono = view;
        // The stage is picked on arrival rather than when asking, so a model requested for the
        // preview lands in an inspection opened meanwhile.
        ShowModel(IsInspecting ? _inspectionParent : _itemParent, view, allowInput: IsInspecting);
    }

    private void OnCharacterArrived(PlayerCharacterUIRenderViewMono view, CharacterData character)
    {
        if (!Wanted(view))
        {
            view.MoveToPool();
            return;
        }
        view.Object.SetActive(true);
        // The character wears its own default skin, helmet and gloves, not what the player has
        // equipped.
        view.Initialize(
            character.DefaultWeaponSkin,
            character.DefaultHelmet,
            character.DefaultGloveSkin,
            PlayerTeam.None
        );
        _characterRenderViewMono = view;
        ShowModel(IsInspecting ? _inspectionParent : _itemParent, view, allowInput: IsInspecting);
    }

    /// <summary>Stands the model on one of the two stages; the other, which held it, lets it go without pooling it.</summary>
    private void ShowModel(UI3DRenderRawImage stage, UIRenderViewMono view, bool allowInput)
    {
        stage.Initialize(view, _renderClass, allowInput);
        // On a first arrival the other stage holds nothing and is told to let go all the same.
        var other = stage == _itemParent ? _inspectionParent : _itemParent;
        other.DestroyScene();
        if (stage == _inspectionParent)
            _inspectRender.Object.SetActive(false);
    }

    /// <summary>The previous prize's model goes back to its pool before the next one is asked for.</summary>
    private void ReleaseViews()
    {
        _itemParent.DestroyScene();
        _inspectionParent.DestroyScene();
        (_renderViewMono, _characterRenderViewMono) = (null, null);
    }

    /// <summary>
    /// Runs in steps from the moment of closing: at 0 seconds the panel starts to fade, at 0.3 the
    /// model returns and the panel and back button switch over, and at 0.65 the menu and the hidden
    /// groups begin to fade in.
    /// </summary>
    private IEnumerable<Wait> EndInspection()
    {
        Tween.Fade(_inspectCanvasGroup, 0, FADE_OUT_ANIMATION_TIME);
        yield return Wait.Seconds(INSPECT_3D_DELAY);
        // Read after the wait, so it finds the view the preview holds now, which may have arrived
        // during the fade.
        if (PreviewView is { } view)
            ShowModel(_itemParent, view, allowInput: false);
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
        // Lets the groups underneath fade out first, so the two fades follow one another.
        yield return Wait.Seconds(FADE_OUT_ANIMATION_TIME);
        Tween.Fade(group, 1, FADE_OUT_ANIMATION_TIME);
    }

    /// <summary>
    /// Takes input away a frame after the fade begins rather than at its end, so a group that is
    /// still visible no longer reacts.
    /// </summary>
    private static IEnumerable<Wait> DisableGroup(UiGroup group)
    {
        yield return Wait.Frame;
        (group.Interactable, group.BlocksInput) = (false, false);
    }
}
