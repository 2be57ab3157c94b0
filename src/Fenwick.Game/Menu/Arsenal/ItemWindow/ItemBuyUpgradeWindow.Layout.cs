/*
 * Builds the item window's tree of interface parts and the animations that run on it. Build lays
 * out the page, with Stage at the bottom, Showcase and DetailsPanel over it, and a full-page flash
 * box last. While building, these methods store the parts in the fields that the window's update
 * methods write to, so a part left unassigned here would fail at its first use there. Animations
 * finds its targets by name, and drives the details panel and the flash box through groups of
 * their own. The fades done in code use other groups, one on the controls and one around the buy
 * button.
 */
namespace Fenwick.Game.Menu.Arsenal.ItemWindow;

public partial class ItemBuyUpgradeWindow
{
    /// <summary>
    /// Stage width at which a weapon keeps the scale its view arrives with. OnViewArrived
    /// multiplies that scale by the real width over this one, so a stage 540 wide shows the weapon
    /// at half size.
    /// </summary>
    private const float ReferenceXWidth = 1080;
    /// <summary>
    /// Used twice and has to match: once for the empty stack beside the stage, once for the details
    /// panel lying over that stack. The item therefore turns in the space left of the panel and not
    /// behind it.
    /// </summary>
    private const float DetailsWidth = 660;
    /// <summary>
    /// The Hold clips look the panel up by this name, so DetailsPanel must give its root the same
    /// one, and that root needs a UiGroup for the clips to write to.
    /// </summary>
    private const string Details = "Details";
    /// <summary>
    /// Names the box that the Tier clip fades. Its alpha climbs to 0.8 in the first 0.1 seconds and
    /// then falls in a straight line to 0 at 0.6 seconds: 0.4 at 0.05, 0.8 at 0.1, 0.4 again at
    /// 0.35. Both halves give 0.8 at 0.1, so the curve has no jump.
    /// </summary>
    private const string TierFlash = "Tier flash";
    /// <summary>
    /// Serves both as the length of the Hold clips and as the blend time between them, in either
    /// direction.
    /// </summary>
    private const float SwitchSeconds = 0.2f;

    /// <summary>The showcase and the details beside it.</summary>
    private UiRect _controls = null!;

    /// <summary>
    /// Creates the window and fills its fields in one pass. The controls row gets the UiGroup kept
    /// in _canvasGroup, which PlaySuccessEffects fades for a tier upgrade; the stage is a sibling
    /// of that row and not a child, so it stays visible. The flash box covers the whole page even
    /// at alpha 0, which is why its group must not block input: otherwise it would swallow the
    /// clicks meant for the buttons below.
    /// </summary>
    public static ItemBuyUpgradeWindow Build() =>
        Ui.Build<ItemBuyUpgradeWindow>(window =>
        {
            window.WindowType = WindowTypes.ItemBuyUpgradeWindow;
            window.MenuHeader = "FW_Arsenal/Title";
            // The item's stage lies under the rest of the window, so that an upgrade can fade the window away and
            // leave the item turning in full view.
            var page = Page(
                Ui.Row(
                        Ui.Row(window.Stage().Grow(), Ui.Stack().Width(DetailsWidth)).Gap(24).Stretch().Fill(),
                        (window._controls = Ui.Row(window.Showcase().Grow(), window.DetailsPanel()))
                            .Gap(24)
                            .Align(Anchor.TopRight)
                            .Stretch()
                            .Fill()
                            .Named("Controls")
                            .With(controls => window._canvasGroup = controls.Object.Add<UiGroup>())
                    )
                    .Grow(),
                Ui.Box(Palette.Text)
                    .Fill()
                    .Faded(0)
                    .Named(TierFlash)
                    .Object.Add<UiGroup>()
                    .With(flash => flash.BlocksInput = false)
            );
            page.Object.Add<SoldierAside>();
            // The animator sits on the page because the parts its clips name, the details panel
            // and the flash box, both lie beneath it. The field is kept so that a tier upgrade can
            // set the trigger.
            window._windowChangeAnimator = page.Object.Add(new Animator { Controller = Animations() });
            return page;
        });

    /// <summary>The item turning on its stage.</summary>
    private UiRect Stage() =>
        Ui.Stack(
                _weaponTransformScaleCopy = Ui.Stack().Fill(),
                _renderRawImage = UI3DRenderRawImage.Build(UI3DRenderInventoryInspectData.Inspect).Fill(),
                Ui.Stack().Named("3D parent").Hidden().AsObject(out var parent)
            )
            .With(_ => _3DParent = parent.Transform);

    /// <summary>What lies over the stage: the way to the skins, and the fitted attachments under the item.</summary>
    private UiRect Showcase() =>
        Ui.Stack(
            _skinsButton = Ui.Button("FW_Arsenal/Skins", style: ButtonStyle.Quiet, icon: Icons.Brush)
                .At(Anchor.TopLeft)
                .Hidden(),
            Ui.Row(
                    Ui.Row(
                            Ui.Each(
                                _attachmentItemList = [
                                    .. Enum.GetValues<AttachmentSlotTypes>()
                                        .Select(_ =>
                                            TutorialAnchors
                                                .AttachmentCell(AttachmentUIItem.Build(withStats: false))
                                                .Hidden()
                                        ),
                                ],
                                cell => cell
                            )
                        )
                        .Gap(12),
                    _addAttachmentButton = Ui.Button("FW_Arsenal/Attachments", icon: Icons.Scope)
                )
                .Gap(16)
                .Along(Anchor.Bottom, 8)
                .Hidden()
                .AsObject(out _attachmentItemParent)
        );

    /// <summary>
    /// Stacks the details from the item's name down to the action buttons. Texts start empty and
    /// many parts start hidden, since what shows depends on the item: UpdateUI, UpdateButtons,
    /// UpdateAbilities and UpdateEquipState switch them on and off. A new conditional part needs
    /// the same treatment, set both ways on each refresh, because the window is reused for other
    /// items. The spacer takes up the free height and keeps the requirement, points, rent and
    /// button rows at the bottom.
    /// </summary>
    private UiRect DetailsPanel() =>
        Ui.Panel(
                Ui.Row(
                        Ui.Column(
                                _displayNameText = Ui.Title("", TextSize.Title).With(name => name.ShrinkLimit = 0.6f),
                                Ui.Row(
                                        Ui.Row(_typeText = Ui.Heading("", TextSize.Small, Palette.Ground))
                                            .Pad(14, 2)
                                            .Back(Palette.Quiet, Shapes.Slant)
                                            .With(badge => _typeBackgroundImage = badge.Get<Image>()!),
                                        _tierText = Ui.Caption(),
                                        _itemStarUIMono = UpgradableItemStarUIMono.Build()
                                    )
                                    .Gap(12)
                            )
                            .Gap(6)
                            .Grow(),
                        _equipped = Ui.Badge("FW_Arsenal/Equipped", Palette.Good).Object,
                        _maxLevelReached = Ui.Badge("FW_Arsenal/MaxLevel", Palette.Gold).Hidden().Object
                    )
                    .Gap(12),
                _descriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet),
                _onlyFromChestInfoPanel = Ui.Row(
                        Ui.Icon(Icons.Chest, 32, Palette.Premium),
                        Ui.Text("FW_Arsenal/OnlyFromChests", TextSize.Small).Grow()
                    )
                    .Gap(12)
                    .Hidden()
                    .Object,
                _statsPanelParent = Ui.Column(Ui.Section("FW_Arsenal/Stats"), _statsPanel = StatsPanel.Build()).Object,
                _abilitiesPanel = Ui.Column(
                        Ui.Row(
                                Ui.Section("FW_Arsenal/Ability").Grow(),
                                Ui.Row(
                                        _passiveAbilityTab = AbilityTab(
                                            out _abilityIcon,
                                            out _abilityGlow,
                                            "Passive ability"
                                        ),
                                        _activeAbilityTab = AbilityTab(
                                            out _activeAbilityIcon,
                                            out _activeAbilityGlow,
                                            "Active ability"
                                        )
                                    )
                                    .Gap(8)
                                    .AsObject(out _abilityCategoryParent)
                            )
                            .Gap(12),
                        _abilityUIMono = AbilityUIMono.Build()
                    )
                    .Gap(8)
                    .Hidden()
                    .Object,
                Ui.Spacer(),
                _requirementPanel = Ui.Row(
                        Ui.Icon(Icons.Lock, 36, Palette.Quiet),
                        _requirementText = Ui.Paragraph("", TextSize.Small, Palette.Quiet).Grow()
                    )
                    .Gap(12)
                    .Pad(16, 12)
                    .Back(Palette.Well)
                    .Hidden()
                    .Object,
                _requriredWeaponPointPanel = RequiredWeaponPointPanel.Build(),
                _rentPanel = Ui.Row(
                        _rentText = Ui.Text("", TextSize.Small, Palette.Quiet).Grow(),
                        _rentButton = Ui.Button(
                                ButtonStyle.Info,
                                null,
                                Ui.Icon(Icons.Video, 30, Palette.Ground),
                                Ui.Heading("FW_Arsenal/Renting/Rent", TextSize.Body, Palette.Ground)
                            )
                            .Named("Rent button"),
                        _rentBuyButton = BuyWithCurrencyButton.Build("FW_Arsenal/Renting/Rent").Hidden()
                    )
                    .Gap(12)
                    .Hidden()
                    .Object,
                Ui.Row(
                        _trialButton = Ui.Button("FW_Arsenal/Trial", style: ButtonStyle.Quiet, icon: Icons.Target),
                        _equipButton = Ui.Button("FW_Arsenal/Equip", style: ButtonStyle.Good),
                        _unequipButton = Ui.Button("FW_Arsenal/Unequip").Hidden(),
                        _lockActionButton = Ui.Button("", style: ButtonStyle.Premium)
                            .With(button =>
                            {
                                // The label and image are kept apart from the button because
                                // UpdateUI takes their text and colours from the item's category.
                                // Both must exist, as the null checks are waived here.
                                _lockActionButtonText = button.Label!;
                                _lockActionButtonImage = button.Image!;
                            })
                            .Named("Lock action button")
                            .Hidden(),
                        Ui.Stack(
                                _currencyBuyButton = BuyWithCurrencyButton
                                    .Build()
                                    .With(buy =>
                                    {
                                        // UpdateButtons writes this label itself, since the
                                        // wording depends on whether the item is owned and on its
                                        // card type. The group added around this stack lets an
                                        // upgrade fade the buy button and its dot without fading
                                        // the equip and trial buttons beside them.
                                        _upgradeOrBuyText = buy.BuyText;
                                        // The dot sits on the button's corner, wherever the row puts the button.
                                        buy.Button.Rect.Holding(
                                            _reddot = Ui.Dot().Named("Upgrade dot").Hidden().Object
                                        );
                                    })
                            )
                            .Grow()
                            .With(stack => _buyButtonCanvasGroup = stack.Object.Add<UiGroup>())
                    )
                    .Gap(12)
            )
            .Gap(16)
            .Width(DetailsWidth)
            .Stretch()
            .Named(Details)
            .With(panel => panel.Object.Add<UiGroup>());

    /// <summary>
    /// Makes one of the two ability tabs and hands back the parts that change later: the icon,
    /// which starts without a sprite, and the highlight, which starts hidden. UpdateAbilities fills
    /// the icon and lights the highlight of the tab whose ability is shown, turning the other one
    /// off.
    /// </summary>
    private static Button AbilityTab(out Image icon, out SceneObject glow, string name)
    {
        // The highlight comes first in the stack so that it lies beneath the icon and tints the
        // tab without covering the picture.
        var tab = Ui.Stack(
                Ui.Box(Palette.Action.WithAlpha(0.3f), Shapes.Cut).Fill().Hidden().AsObject(out var lit),
                icon = Ui.Icon(null, 40)
            )
            .Size(56)
            .Back(Palette.Raised)
            .Named(name)
            .Clickable();
        glow = lit;
        return tab;
    }

    /// <summary>The details step aside for the attachment window, and a tier upgrade flashes the screen.</summary>
    private static AnimatorGraph Animations() =>
        new AnimatorGraph("Item window")
            .Layer(layer =>
                layer
                    .State(Hold("Details shown", 1))
                    .State(Hold("Details aside", 0))
                    .Any("Details aside", SwitchSeconds, When.True(h_bool_in_attachment_window))
                    .Any("Details shown", SwitchSeconds, When.False(h_bool_in_attachment_window))
            )
            .Layer(layer =>
                layer
                    .State("Rest")
                    .State(
                        new AnimationClip("Tier", 0.6f).Float<UiGroup>(
                            TierFlash,
                            (flash, alpha) => flash.Alpha = alpha,
                            time => time < 0.1f ? time / 0.1f * 0.8f : 0.8f * (1 - (time - 0.1f) / 0.5f)
                        )
                    )
                    .Any("Tier", 0, When.Trigger(h_trigger_in_attachment_window))
                    .Then("Tier", "Rest")
            );

    /// <summary>
    /// Makes a clip that holds the details at one constant alpha, so the movement comes from the
    /// blend between two such clips. Input follows the alpha: shown 1 gives a visible panel that
    /// takes clicks, shown 0 a transparent one that does not, so invisible buttons cannot be
    /// pressed while the panel is aside.
    /// </summary>
    private static AnimationClip Hold(string name, float shown) =>
        new AnimationClip(name, SwitchSeconds).Float<UiGroup>(
            Details,
            (details, alpha) => (details.Alpha, details.Interactable) = (alpha, alpha > 0.5f),
            _ => shown
        );
}
