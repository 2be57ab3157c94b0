/*
 * Shows one attachment slot of a weapon as a tab and reports clicks on it. Build fixes the slot
 * and assembles the picture, the caption and two highlight layers. Initialize then supplies the
 * callback and the weapon whose fitted attachment is pictured, and can be repeated when either
 * changes. Marking the chosen tab is left to the owner, through ChangeActivation.
 */
namespace Fenwick.Game.Menu.Arsenal.Attachments;

/// <summary>The tab of one slot of a weapon, showing what is fitted there.</summary>
public sealed class AttachmentSlotUIButton : Component
{
    private Image _icon = null!;
    private Button _button = null!;
    private SceneObject _activeObject = null!;
    private SceneObject _deactiveObject = null!;
    private Action<AttachmentSlotTypes>? _onClick;

    public AttachmentSlotTypes AttachmentSlotType;

    public static AttachmentSlotUIButton Build(AttachmentSlotTypes slot) =>
        Ui.Build<AttachmentSlotUIButton>(tab =>
        {
            tab.AttachmentSlotType = slot;
            return tab._button = Ui.Stack(
                    tab._deactiveObject = Ui.Box(Palette.Raised.WithAlpha(0.6f), Shapes.Cut).Fill().Object,
                    tab._activeObject = Ui.Stack(
                            Ui.Box(Palette.Action.WithAlpha(0.25f), Shapes.Cut).Fill(),
                            Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom)
                        )
                        .Fill()
                        .Hidden()
                        .Object,
                    Ui.Column(tab._icon = Ui.Picture(null, 96, 48), Ui.Caption($"FW_Arsenal/Slot/{slot}"))
                        .Gap(2)
                        .Align(Anchor.Centre)
                        .Fill()
                )
                .Size(132, 96)
                .Named($"{slot} slot")
                .Clickable();
        });

    /// <summary>
    /// Visibility and picture both follow from what the weapon has in AttachmentSlotType, so the
    /// slot has to be set beforehand, as Build does. With nothing fitted the whole tab is hidden.
    /// </summary>
    public void Initialize(Action<AttachmentSlotTypes> onClick, PlayerWeaponItem weaponItem)
    {
        _onClick = onClick;
        var fitted = weaponItem.GetAttachment(AttachmentSlotType);
        Object.SetActive(fitted is not null);
        if (fitted is not null)
            _icon.LoadSpriteInto(fitted.CatalogItemData.AttachmentData.AdressablesSpecialItemFullRender);
    }

    public void ChangeActivation(bool isActive)
    {
        _activeObject.SetActive(isActive);
        _deactiveObject.SetActive(!isActive);
    }

    /// <summary>
    /// The handler reads _onClick when the click comes, so a repeated Initialize swaps the callback
    /// without adding a second handler. A click before the first Initialize does nothing.
    /// </summary>
    protected override void OnCreate() => _button.Clicked.Add(() => _onClick?.Invoke(AttachmentSlotType)).AddTo(this);
}
