namespace Fenwick.Game.Match.Hud.Controls;

public partial class ControllerCanvasConsumableSlot
{
    private VirtualButton _touchButton = null!;
    private Image _icon = null!,
        _remainingTimeFill = null!,
        _urgentRing = null!;
    private Label _remainingUsagesText = null!;

    public static T Build<T>(SlotTypes slotType, HudItem item)
        where T : ControllerCanvasConsumableSlot, new() =>
        Ui.Build<T>(slot => slot.Layout(slotType, item)).Named($"{item} control");

    /// <summary>Adds what a kind of slot shows besides its item.</summary>
    protected virtual void Decorate(VirtualButton button, Label uses) { }

    protected void Flash()
    {
        Tween.Complete(_icon.Transform);
        Tween.PunchScale(_icon.Transform, 0.35f, 0.3f);
    }

    private VirtualButton Layout(SlotTypes slotType, HudItem item)
    {
        var size = HudItems.Of(item).Size.X;
        SlotType = slotType;
        _touchButton = HudItems
            .Button(item, out _icon)
            .Holding(
                _remainingTimeFill = Ui.Ring(Palette.Text, size).With(ring => ring.Enabled = false),
                _urgentRing = Ui.Box(Palette.Good, Shapes.Ring).Fill(-4).Pulses(0.1f).Hidden(),
                _remainingUsagesText = Ui.Number("", TextSize.Body).Outlined().At(Anchor.TopRight, -6, -6)
            );
        _icon.Size(size * 0.7f);
        _remainingTimeFill.Transform.SetAsFirstSibling();
        _urgentRing.Transform.SetAsFirstSibling();
        Decorate(_touchButton, _remainingUsagesText);
        return _touchButton;
    }

    /// <summary>Only the picture is dimmed, and the button stays live: one that went dead under the pointer would let go of a throw being aimed.</summary>
    private void ShowUsable(bool usable, bool urgent)
    {
        _icon.Alpha = _remainingUsagesText.Alpha = usable ? 1 : NON_INTERACTABLE_CanvasAlpha;
        _urgentRing.Object.SetActive(urgent);
    }
}
