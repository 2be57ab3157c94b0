namespace Fenwick.Game.Menu.Framework.RedDots;

public partial class RedDot
{
    /// <summary>A dot on the top right corner of whatever holds it, counting the unseen entries of its categories.</summary>
    public static RedDot Build(params RedDotMainCategory[] categories) => Build<RedDot>(categories);

    /// <param name="nameFilter">Counts only the entries of this name, such as one item's.</param>
    /// <param name="setSeenButton">Marks the entries seen when pressed.</param>
    /// <param name="setSeenOnSeen">Marks the entries seen once the holder has been wholly on screen for a second.</param>
    public static T Build<T>(
        RedDotMainCategory[] categories,
        string nameFilter = "",
        Button? setSeenButton = null,
        bool setSeenOnSeen = false
    )
        where T : RedDot, new() =>
        Ui.Build<T>(dot =>
        {
            var holder = Ui.Stack(Ui.Dot().Hidden().AsObject(out var shown)).Named("Red dot").Fill();
            (dot.RedDotCategory, dot.NameFilter, dot.ObjectToDeactive) = (categories, nameFilter, shown);
            (dot._setSeen, dot._setSeenButton) = (setSeenButton is not null, setSeenButton);
            (dot._setSeenOnSeen, dot._seenRect) = (setSeenOnSeen, setSeenOnSeen ? holder : null);
            return holder;
        });
}
