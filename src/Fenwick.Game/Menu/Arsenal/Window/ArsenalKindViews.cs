namespace Fenwick.Game.Menu.Arsenal.Window;

/// <summary>
/// The two faces of a kind in the arsenal, its grid of cards and its showcase carousel, one shown at a time. The
/// player switches with two buttons beside the tabs, and the panel keeps his choice while the game runs.
/// </summary>
public sealed class ArsenalKindViews : Component
{
    private Component? _cards;
    private Component? _showcase;
    private SceneObject? _cardsLit;
    private SceneObject? _showcaseLit;

    public bool ShowsCards { get; private set; }

    /// <summary>The switch's button to the cards, once <see cref="MakeSwitch"/> has made it.</summary>
    public Button? CardsButton { get; private set; }
    public bool HasBoth => _cards is not null && _showcase is not null;
    public bool ShowsShowcase => _showcase is not null && !ShowsCards;

    /// <summary>Raised after the face changes.</summary>
    public Subject<bool> Changed { get; } = new();

    public static ArsenalKindViews Build(Component? cards, Component? showcase, bool startWithCards) =>
        Ui.Build<ArsenalKindViews>(views =>
        {
            (views._cards, views._showcase) = (cards, showcase);
            views.Show(startWithCards);
            return Ui.Stack(cards, showcase).Fill();
        });

    /// <summary>The two buttons that switch the faces, for the window to place beside its tabs.</summary>
    public UiRect MakeSwitch()
    {
        var showcase = Face(Icons.Eye, "Showcase view", out _showcaseLit);
        var cards = Face(Icons.Cards, "Cards view", out _cardsLit);
        showcase.Clicked.Add(() => Show(false)).AddTo(this);
        cards.Clicked.Add(() => Show(true)).AddTo(this);
        CardsButton = cards;
        Show(ShowsCards);
        return Ui.Row(showcase, cards).Gap(4);
    }

    public void Show(bool cards)
    {
        ShowsCards = _showcase is null || (cards && _cards is not null);
        _cards?.Object.SetActive(ShowsCards);
        _showcase?.Object.SetActive(!ShowsCards);
        _cardsLit?.SetActive(ShowsCards);
        _showcaseLit?.SetActive(!ShowsCards);
        Changed.OnNext(ShowsCards);
    }

    private static Button Face(Sprite icon, string name, out SceneObject lit)
    {
        var mark = Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom).Hidden();
        lit = mark.Object;
        return Ui.Stack(mark, Ui.Icon(icon, 32).At(Anchor.Centre))
            .Size(64, 56)
            .Back(Palette.Raised.WithAlpha(0.55f))
            .Named(name)
            .Clickable();
    }
}
