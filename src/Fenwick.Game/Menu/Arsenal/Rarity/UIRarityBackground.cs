/*
 * Recolours the images of a card, or loose images of a view, from one rarity's settings. The three
 * factories decide which images are held: Build and On fill the single image fields from a card,
 * while OnImages fills the arrays. Init picks the matching set and passes its images to Tint,
 * which settles what happens to transparency. A rarity given to On is applied in OnCreate;
 * otherwise the host calls Init.
 */
namespace Fenwick.Game.Menu.Arsenal.Rarity;

/// <summary>Tints a card's shadow, background and highlight in the colours of a rarity.</summary>
public sealed class UIRarityBackground : Component
{
    /// <summary>
    /// Chooses which set of fields Init reads. OnImages sets it; with it false the arrays are
    /// ignored.
    /// </summary>
    private bool _useArray;
    private bool _keepAlpha;
    private Image? _higlightImage;
    private Image? _backgroundImage;
    private Image? _shadowImage;
    private Image[] _higlightImageArray = [];
    private Image[] _backgroundImageArray = [];
    private Image[] _shadowImageArray = [];
    private ItemRaritySettings? _raritySettings;

    /// <summary>A card of its own, to lie behind an item.</summary>
    public static UIRarityBackground Build() =>
        Ui.Build<UIRarityBackground>(background =>
        {
            // Rarity 0 gives the card its starting colours, which stay until Init receives
            // settings.
            var card = Ui.Card(Palette.Rarity(0));
            (background._keepAlpha, background._backgroundImage) = (true, card.Wash);
            (background._higlightImage, background._shadowImage) = (card.Stripe, card.Glow);
            return card;
        });

    /// <summary>On a card that the kit made: its wash is the background, its stripe the highlight, its glow the shadow.</summary>
    public static UIRarityBackground On(RarityCard card, bool keepAlpha = true, ItemRaritySettings? rarity = null)
    {
        var background = new UIRarityBackground
        {
            _keepAlpha = keepAlpha,
            _backgroundImage = card.Wash,
            _higlightImage = card.Stripe,
            _shadowImage = card.Glow,
            _raritySettings = rarity,
        };
        card.Object.Add(background);
        return background;
    }

    /// <summary>On loose images of a view that the host holds.</summary>
    public static UIRarityBackground OnImages(
        SceneObject host,
        Image[] highlights,
        Image[] backgrounds,
        Image[] shadows,
        bool keepAlpha
    )
    {
        var background = new UIRarityBackground
        {
            _useArray = true,
            _keepAlpha = keepAlpha,
            _higlightImageArray = highlights,
            _backgroundImageArray = backgrounds,
            _shadowImageArray = shadows,
        };
        host.Add(background);
        return background;
    }

    /// <summary>
    /// A null rarity changes nothing, so colours from an earlier call remain.
    /// </summary>
    public void Init(ItemRaritySettings? rarity)
    {
        if (rarity == null)
            return;
        if (!_useArray)
        {
            Tint(_shadowImage, rarity.ShadowColor);
            Tint(_backgroundImage, rarity.Color);
            Tint(_higlightImage, rarity.HighlightColor);
            return;
        }
        foreach (var image in _higlightImageArray)
            Tint(image, rarity.HighlightColor);
        foreach (var image in _backgroundImageArray)
            Tint(image, rarity.Color);
        foreach (var image in _shadowImageArray)
            Tint(image, rarity.ShadowColor);
    }

    /// <summary>
    /// True keeps the alpha each image already has; false takes the rarity colour's own. The choice
    /// is stored before tinting because Tint reads it, and it holds for later calls to the other
    /// Init.
    /// </summary>
    public void Init(ItemRaritySettings? rarity, bool changeAlpha)
    {
        _keepAlpha = changeAlpha;
        Init(rarity);
    }

    protected override void OnCreate()
    {
        if (_raritySettings != null)
            Init(_raritySettings);
    }

    /// <summary>
    /// Skips a missing image. With alpha kept, an image at 0.4 given an opaque red becomes red at
    /// 0.4; otherwise it becomes fully opaque.
    /// </summary>
    private void Tint(Image? image, Color color)
    {
        if (image != null)
            image.Color = _keepAlpha ? color.WithAlpha(image.Color.A) : color;
    }
}
