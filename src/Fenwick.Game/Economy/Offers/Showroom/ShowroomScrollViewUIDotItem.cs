/*
 * Stacks a lit disc and a faint one in the same place and shows one of them at a time. The faint
 * one shows until SetDotActive says otherwise.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>One dot under the showroom, lit for the card in view.</summary>
public sealed class ShowroomScrollViewUIDotItem : Component
{
    private SceneObject _activeDotObject = null!;
    private SceneObject _deactiveDotObject = null!;

    public static ShowroomScrollViewUIDotItem Build() =>
        Ui.Build<ShowroomScrollViewUIDotItem>(dot =>
            Ui.Stack(
                    Ui.Box(Palette.Action, Shapes.Disc).Fill().AsObject(out dot._activeDotObject).Hidden(),
                    Ui.Box(Palette.Faint, Shapes.Disc).Fill(new(3, 3)).AsObject(out dot._deactiveDotObject)
                )
                .Size(16)
        );

    public void SetDotActive(bool active)
    {
        // The two calls take opposite values, so the dot is never left with both discs or neither.
        _activeDotObject.SetActive(active);
        _deactiveDotObject.SetActive(!active);
    }
}
