namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// The card that every cell stands on: a rarity wash, a picture or a live model, a name and a count. A list cell is
/// the size of an inventory card; a main view is the large card that leads an offer.
/// </summary>
internal static class CellFrame
{
    public const float ListWidth = PlayfabUIItem_All.Width;
    public const float ListHeight = PlayfabUIItem_All.Height;
    public const float MainWidth = 400;
    public const float MainHeight = 460;
    public const float ListPicture = 110;
    public const float MainPicture = 300;

    public static UIRarityBackground Rarity() => UIRarityBackground.Build();

    public static Vector2 Size(bool main) => main ? new(MainWidth, MainHeight) : new(ListWidth, ListHeight);

    /// <summary>The picture or model on top, then the rows of text, centred, over the rarity wash.</summary>
    public static UiRect Card(UIRarityBackground rarity, bool main, Node picture, params Node?[] lines) =>
        Ui.Stack(
                rarity.Fill(),
                Ui.Column([picture, .. lines.OfType<Node>()]).Gap(4).Align(Anchor.Centre).Fill(new(8, 10))
            )
            .Size(Size(main).X, Size(main).Y);

    public static Image Picture(bool main) =>
        main ? Ui.Picture(null, MainPicture, MainPicture * 0.8f) : Ui.Picture(null, ListPicture, ListPicture * 0.85f);

    public static UI3DRenderRawImage Model(bool main) =>
        UI3DRenderRawImage.Build().Size(main ? MainPicture : ListPicture, (main ? MainPicture : ListPicture) * 0.8f);

    public static Label Name(bool main) =>
        Ui.Name("", main ? TextSize.Heading : TextSize.Small).Centred().AtMost(Size(main).X - 24);

    public static Label Count(bool main) => Ui.Number("", main ? TextSize.Heading : TextSize.Body).Centred();
}
