namespace Fenwick.Game.Economy.Offers.Upgrades;

/// <summary>
/// The upgrade popup of the death screen: the weapon in a picture taken once, with the instant upgrade for gold and the one for
/// an ad, but no upgrade for credits in the middle of a match. Its arrows show the popup's item again.
/// </summary>
public sealed class PopupRenderViewMonoUpgradeInGame : PopupRenderViewMonoUpgrade
{
    private Button _nextItem = null!;
    private Button _prevItem = null!;
    private SceneObject _rawImageRenderObject = null!;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _buyWithCurrencyButton.Object.SetActive(false);
    }

    public override void UpdateButtons()
    {
        base.UpdateButtons();
        _buyWithCurrencyButton.Object.SetActive(false);
    }

    /// <summary>
    /// A match draws no model in a popup: a weapon shows in the booth's one picture of it, anything else as its own
    /// picture.
    /// </summary>
    public override void InstantiateOrSetRenders()
    {
        if (_targetItem is not { } item)
            return;
        var weapon = item.ItemClass is Keys.ItemClass.Weapon or Keys.ItemClass.WeaponNew;
        if (!weapon)
            _spriteForCharacterUpgrade.LoadSpriteInto(item.AdressableRender);
        else if (item is PlayerWeaponItem held && RenderingTextureInventoryController.Instance is { } booth)
        {
            // The booth's texture holds the last weapon it took, or nothing yet, until this one's picture is in.
            _rawImageRenderObject
                .Get<WeaponRenderImage>()!
                .ShowWhenTaken(held.RenderViewDataScriptableObject, item.AdressableRender);
            booth.ShowOneFrame(held, RenderTypes.KillcamCanvas);
        }
        // Only a weapon has a picture in the booth; any other item would show the last weapon's there.
        _spriteForCharacterUpgrade.Object.SetActive(!weapon);
        _rawImageRenderObject.SetActive(weapon);
        _parentFor3DRenders.SetActive(false);
    }

    /// <summary>In a match the popup is gone at once; in the menu it leaves as any other.</summary>
    public override void ClosePopup()
    {
        if (!SceneChangeHelper.IsInGame)
        {
            base.ClosePopup();
            return;
        }
        MessageBroker.Publish(new EventPopupClosedInGame(CurrentData));
        MoveToPool();
    }

    public static new PopupRenderViewMonoUpgradeInGame Build() =>
        Build<PopupRenderViewMonoUpgradeInGame>()
            .With(view =>
            {
                var picture = view._spriteForCharacterUpgrade.Transform.Parent!.Object.Rect;
                view._rawImageRenderObject = Ui.Picture(Icons.Rifle, 420, 420)
                    .At(Anchor.Centre)
                    .With(image => image.Object.Add<WeaponRenderImage>())
                    .Object;
                picture.Holding(view._rawImageRenderObject.Rect);
                // The view wakes before these join it, so they come with their handler.
                view._nextItem = Ui.IconButton(Icons.ChevronRight, view.Refill, ButtonStyle.Quiet, 56)
                    .Named("Next item");
                view._prevItem = Ui.IconButton(Icons.ChevronLeft, view.Refill, ButtonStyle.Quiet, 56)
                    .Named("Previous item");
                picture.Holding(view._prevItem.At(Anchor.Left, 8, 0), view._nextItem.At(Anchor.Right, 8, 0));
            });

    /// <summary>The popup of the death screen, for the player's item.</summary>
    public static PopupData For(IUpgradableItem item) =>
        new()
        {
            PopupName = "UpgradeInGame",
            AnalyticName = "UpgradeInGame",
            Type = PopupType.Offer,
            ItemData = item,
            TextsToFill = [Utility.Translate("FW_PopupWindow/UpgradeYourWeapon")],
            Prefab = Build,
        };

    /// <summary>The record holds the item shown, so either arrow shows it again.</summary>
    private void Refill() => Init(CurrentData);
}
