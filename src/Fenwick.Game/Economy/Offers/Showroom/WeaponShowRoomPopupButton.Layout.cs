namespace Fenwick.Game.Economy.Offers.Showroom;

public sealed partial class WeaponShowRoomPopupButton
{
    /// <summary>A tile at home's side, under the live roads: the weapon's model over its name.</summary>
    public static UiRect Build() =>
        Ui.Build<WeaponShowRoomPopupButton>(button =>
        {
            var card = Ui.Column(
                    (button._rawImage = UI3DRenderRawImage.Build())
                        .Size(MainMenuPopupShowUIItem.Size - 16, 64)
                        .With(image => button._viewParent = image.Transform),
                    Ui.Caption("FW_Offers/WeaponOffer/Caption", Palette.Action).Centred(),
                    button._text = Ui.Caption("").Centred()
                )
                .Gap(4)
                .Align(Anchor.Centre)
                .Pad(8, 10)
                .Width(MainMenuPopupShowUIItem.Size)
                .Back(Palette.Glass)
                .Edge()
                .Named("Weapon offer button");
            card.Clickable(button._Click);
            button._parent = card.Object;
            // The tile hides itself while no weapon qualifies; its holder stays to look again at the next showing.
            return Ui.Column(card);
        }).Object.Rect;
}
