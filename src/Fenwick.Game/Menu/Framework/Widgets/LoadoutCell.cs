/*
 * Layout builds the common cell and hands its parts back through out parameters, which the perk
 * and spray cells keep and fill in their own Refresh. After a click changes what is equipped,
 * those cells call RefreshLoadout, since the mark may have to go from one cell as it appears on
 * another.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>The look that the perk and spray cells of the loadout share.</summary>
internal static class LoadoutCell
{
    public static Button Layout(
        out Image picture,
        out Label name,
        out Label count,
        out SceneObject equipped,
        out Image border
    )
    {
        Image edge;
        var cell = Ui.Column(
                Ui.Stack(
                    picture = Ui.Icon(null, 96),
                    count = Ui.Number("", TextSize.Small).At(Anchor.BottomRight, -8, 8),
                    Ui.Icon(Icons.Check, 32, Palette.Good).At(Anchor.TopRight, -8, -8).AsObject(out var mark)
                ),
                name = Ui.Caption()
            )
            .Gap(8)
            .Pad(16)
            .Width(180)
            .Back(Palette.Raised, Shapes.Rounded)
            .Holding(edge = Ui.Box(Palette.Hairline, Shapes.ChipEdge).Fill())
            .Clickable();
        (equipped, border) = (mark, edge);
        return cell;
    }

    /// <summary>Shows the loadout again after a change of what is taken into a match.</summary>
    public static void RefreshLoadout(Component cell)
    {
        // IsLoaded is asked before Instance is used, and both calls ask for a window that already
        // exists, so that a refresh doesn't create one.
        if (WindowSettings.IsLoaded && WindowSettings.Instance.IsWindowExist<LoadoutWindow>(checkOnlyIfCreated: true))
        {
            WindowSettings.Instance.GetWindow<LoadoutWindow>(forceCreate: false).Refresh();
            return;
        }
        // Without a loadout window, the cells are found from the root above the clicked one, so
        // its neighbours are redrawn as well.
        foreach (var perk in cell.Transform.Root.Object.GetAllInChildren<LoadoutWindowPerkItemInInventory>())
            perk.Refresh();
        foreach (var spray in cell.Transform.Root.Object.GetAllInChildren<LoadoutWindowSprayItemInInventory>())
            spray.Refresh();
    }
}
