/*
 * Covers the consumable slots of the death screen: what a slot shows for a given stock and
 * balance, and how the slots and their controller answer purchase and popup messages. The tests
 * write stock and currency straight into the local layer. They then build the real slot or canvas
 * and step frames before they read its labels.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class RestockSlotTests : RosterTest
{
    private const string Grenade = "22";

    public RestockSlotTests()
    {
        OwnStarterKit();
        TutorialSettings.Instance.IsTutorialsFinished = true;
    }

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// The label stops at 99 while the slot still holds the true count of 150. The mark needs no
    /// uses left and a balance of at least ten prices: exactly ten gives it, one coin less does
    /// not, and a single use left rules it out.
    /// </summary>
    [Theory]
    [InlineData(150, 0, "99", false)]
    [InlineData(0, 0, "0", true)]
    [InlineData(0, -1, "0", false)]
    [InlineData(1, 0, "1", false)]
    public void A_slot_caps_its_count_and_marks_a_restock_only_when_out_with_ten_prices_in_hand(
        int uses,
        int balanceBeyondTenPrices,
        string shown,
        bool marked
    )
    {
        Layer.GetItem(Grenade).RemainingUses = uses;
        var grenade = Layer.GetEquippedWeaponByType(SlotTypes.ConsumableGrenadeSlot)!.PlayerItem;
        Layer.PlayerCurrencies[grenade.UpgradeCurrencyType] =
            10 * grenade.UpgradeCurrencyPrice + balanceBeyondTenPrices;
        // Stock and balance are set before the slot is built, so its first frame already works
        // from them.
        var slot = KillcamCanvasConsumableSlotBuy.Build(SlotTypes.ConsumableGrenadeSlot);
        Step();
        Assert.Equal(
            (uses, shown, marked),
            (
                slot.RemainingUsesInInventory,
                slot._remainingUsagesText.PlainText,
                slot._restockMark.Object.ActiveSelf && slot.Get<Animator>()!.GetBool("NoRemainingUse")
            )
        );
    }

    [Fact]
    public void The_death_screen_keeps_the_popup_a_restock_slot_opens_until_it_closes_and_a_purchase_punches_only_its_own_slot()
    {
        var canvas = KillcamCanvas.Build();
        canvas.SetCanvasActive(true);
        var controller = canvas.GetInChildren<ConsumableSlotUIController>()!;
        var slots = controller._consumableSlotBuyButtons;
        Assert.Equal(3, slots.Length);
        Assert.Equal(controller.BuyConsumablePopup?.PopupName, KillcamCanvasConsumableSlotBuy.Popup.PopupName);

        // The slots are told apart by position, so a new order in the controller would swap these
        // two.
        var (medkit, grenade) = (slots[0], slots[1]);
        Layer.GetItem(Grenade).RemainingUses = 4;
        MessageBroker.Publish(
            new EventConsumableBuy(Layer.GetEquippedWeaponByType(SlotTypes.ConsumableGrenadeSlot)!.PlayerItem)
        );
        // The punch is seen as a scale other than one, so the check falls a few frames in, while
        // it still runs.
        Step(5);
        Assert.Equal("4", grenade._remainingUsagesText.PlainText);
        Assert.Equal((true, false), (Punched(grenade), Punched(medkit)));

        grenade.OpenPopup();
        var popup = controller.CurrentPopup!;
        Assert.NotNull(popup);
        // No frame passes before the next check: the controller must let go of the popup while the
        // message is being published.
        MessageBroker.Publish(new EventPopupClosedInGame(popup.CurrentData));
        Assert.Null(controller.CurrentPopup);
        TakeErrors();

        static bool Punched(KillcamCanvasConsumableSlotBuy slot) =>
            slot._remainingUsagesText.Transform.LocalScale != Vector3.One;
    }
}
