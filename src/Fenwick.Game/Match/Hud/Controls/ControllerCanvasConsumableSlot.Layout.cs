namespace Fenwick.Game.Match.Hud.Controls;

public partial class ControllerCanvasConsumableSlot
{
    private VirtualButton _touchButton = null!;
    internal Image[] _buttonIconImageArray = null!,
        _remainingTimeFillArray = null!;
    private Image _urgentRing = null!;
    private Label _remainingUsagesText = null!;

    private Image Icon => _buttonIconImageArray[0];

    public static T Build<T>(SlotTypes slotType, HudItem item)
        where T : ControllerCanvasConsumableSlot, new() =>
        Ui.Build<T>(slot => slot.Layout(slotType, item)).Named($"{item} control");

    /// <summary>Adds what a kind of slot shows besides its item.</summary>
    protected virtual void Decorate(VirtualButton button, Label uses) { }

    /// <summary>The button has been pressed into use.</summary>
    protected void ShowUsed() => Punch(0.35f);

    /// <summary>The button is ready again, or its charge is full.</summary>
    protected void ShowFilled() => Punch(0.35f);

    /// <summary>The last use is gone: the picture shakes its head.</summary>
    private void ShowEmpty()
    {
        Tween.Complete(Icon.Transform);
        Tween.PunchRotation(Icon.Transform, new Vector3(0, 0, 18), 0.45f, swings: 4);
    }

    private void Punch(float by)
    {
        Tween.Complete(Icon.Transform);
        Tween.PunchScale(Icon.Transform, by, 0.3f);
    }

    private void SetFill(float fill)
    {
        foreach (var image in _remainingTimeFillArray)
            image.FillAmount = fill;
    }

    private VirtualButton Layout(SlotTypes slotType, HudItem item)
    {
        var size = HudItems.Of(item).Size.X;
        _slotType = slotType;
        Image fill;
        _touchButton = HudItems
            .Button(item, out var icon)
            .Holding(
                fill = Ui.Ring(Palette.Text, size).With(ring => ring.Enabled = false),
                _urgentRing = Ui.Box(Palette.Good, Shapes.Ring).Fill(-4).Pulses(0.1f).Hidden(),
                _remainingUsagesText = Ui.Number("", TextSize.Body).Outlined().At(Anchor.TopRight, -6, -6)
            );
        (_buttonIconImageArray, _remainingTimeFillArray) = ([icon], [fill]);
        icon.Size(size * 0.7f);
        fill.Transform.SetAsFirstSibling();
        _urgentRing.Transform.SetAsFirstSibling();
        Decorate(_touchButton, _remainingUsagesText);
        return _touchButton;
    }

    /// <summary>Only the picture is dimmed, and the button stays live: one that went dead under the pointer would let go of a throw being aimed.</summary>
    private void ShowUsable(bool usable, bool urgent)
    {
        foreach (var icon in _buttonIconImageArray)
            icon.Alpha = usable ? 1 : NON_INTERACTABLE_CanvasAlpha;
        _remainingUsagesText.Alpha = usable ? 1 : NON_INTERACTABLE_CanvasAlpha;
        _urgentRing.Object.SetActive(urgent);
    }
}
