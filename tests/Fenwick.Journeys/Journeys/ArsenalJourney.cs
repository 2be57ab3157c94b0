using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The arsenal's cards and the item window: buying, upgrading through a tier, fitting a sight, and a trial.</summary>
internal sealed class ArsenalJourney : Journey
{
    private const int Rifle = 9;
    private const int Shotgun = 8;
    private const byte RifleLevel = 10;

    public override string Name => "arsenal";

    private static WindowSettings Windows => WindowSettings.Instance;
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;
    private static ItemBuyUpgradeWindow ItemWindow => Windows.GetWindow<ItemBuyUpgradeWindow>(forceCreate: false);

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 0)
        {
            await OnServer(
                PlayfabDataManager.LocalPlayerPlayfabID,
                static (server, account) =>
                    server.Edit(
                        account,
                        player =>
                        {
                            player.Inventory.SetLevel($"{Rifle}", RifleLevel);
                            player.Inventory.Grant("RiflePoint", 500);
                            player.Inventory.Grant("ShotgunPoint", 50);
                            player.Wallet.Add("SC", 1_000_000);
                            player.Wallet.Add("HC", 10_000);
                        }
                    )
            );
            await Relaunch(kill: true);
            return;
        }

        await TheSoldierOpensTheArsenalOnHisWeapon();
        await Click("Arsenal");
        await Until(() => Windows.IsWindowExist<ArsenalWindow>());
        await EquippedCardComesFirst();
        await BuyAWeapon();
        await UpgradeThroughATier();
        await FitASight();
        await TryTheRifle();
    }

    /// <summary>A tap on home's soldier leads to the arsenal's carousel, standing on the weapon in his hands.</summary>
    private async Task TheSoldierOpensTheArsenalOnHisWeapon()
    {
        var soldier = await Find<UIObjectRotater>();
        // The soldier takes no tap until he has stepped in.
        await Until(() => UIObjectRotater.TargetWeaponData is not null && UIObjectRotater.InputActive);
        var weapon = UIObjectRotater.TargetWeaponData;
        await Click(soldier);
        await Until(() => Windows.IsWindowExist<ArsenalWindow>());
        var carousel = await Get(() =>
            Windows.GetWindow<ArsenalWindow>().GetInChildren<ScrollViewUIControllerPlayerWeaponItem>()
                is { Object.ActiveInHierarchy: true } found
                ? found
                : null
        );
        await Until(() => carousel.SelectedData == weapon);
        await Look("started-on-item");
        await EscapeEndsAnInspection();
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));
    }

    private async Task EquippedCardComesFirst()
    {
        var list = await Find<ArsenalCardController_Weapon>();
        await Until(() => list.Cards.Count > 0);
        var first = list.Cards.First(card => card.Object.ActiveSelf);
        Assert.True(Layer.IsItemEquipped(first.Item!));
        await Look("weapons", allSizes: true);
    }

    private async Task BuyAWeapon()
    {
        var list = await Find<ArsenalCardController_Weapon>();
        await Click(list.Cards.First(card => card.Item?.GlobalID == Shotgun));
        await Until(() => Windows.IsWindowExist<ItemBuyUpgradeWindow>());
        await Look("item-to-buy", allSizes: true);
        await Click("Buy button");
        await Until(() => Layer.GetPlayerWeaponData(Shotgun)!.Level > 0);
        await Until(() => UITranscationSettings.Instance.IsShowingRewardBusy);
        Assert.True(Layer.IsEquippedWeapon(InventorySettings.Instance.GetWeapon(Shotgun)!));
        await Look("bought");
        await Click("Continue");
        await Until(() => !UITranscationSettings.Instance.IsShowingRewardBusy);
    }

    private async Task UpgradeThroughATier()
    {
        await Press(Key.Escape);
        var list = await Find<ArsenalCardController_Weapon>();
        await Click(list.Cards.First(card => card.Item?.GlobalID == Rifle));
        await Until(() =>
            ItemWindow?.WindowState == WindowStates.Opened && ItemBuyUpgradeWindow.CurrentItem.GlobalID == Rifle
        );
        await Seconds(0.5f);
        await Click("Buy button");
        await Until(() => Layer.GetPlayerWeaponData(Rifle)!.Level == RifleLevel + 1);
        Assert.True(GameConfig.VFXBusy);
        await Look("tier-upgrade");
        await Until(() => !GameConfig.VFXBusy);
        var stars = ItemWindow.GetInChildren<UpgradableItemStarUIMono>()!;
        Assert.Equal(50, ItemBuyUpgradeWindow.CurrentItem.MaxLevel);
        await See("LVL 1");
        var full = VFXSettings.Instance.StartFullSprite;
        Assert.Equal(2, stars.Object.GetAllInChildren<Image>().Count(star => star.Sprite == full));
        await Look("upgraded");
    }

    /// <summary>Escape ends an inspection, as its close button does, and leaves the arsenal open.</summary>
    private async Task EscapeEndsAnInspection()
    {
        var shared = await Find<UpgradableSharedUIController>();
        await Click(shared.InspectButton);
        await Until(() => shared.IsInspecting && shared.EndInspectButton.Object.ActiveInHierarchy);
        await Seconds(0.8f);
        await Press(Key.Escape);
        await Until(() => !shared.IsInspecting, within: 5);
        await Seconds(1);
        Assert.True(Windows.IsWindowExist<ArsenalWindow>());
        Assert.True(Pointer.CanReach(shared.InspectButton.Rect));
    }

    private async Task FitASight()
    {
        await Click("Attachments");
        var window = await Find<AttachmentWindow>();
        await Until(() => window.WindowState == WindowStates.Opened);
        var sight = InventorySettings
            .Instance.AttachmentDictionary[Rifle]
            .First(attachment => attachment.SlotType == AttachmentSlotTypes.Sight && attachment.PlayerItem.Level == 0);
        await Click<AttachmentUIItem>(cell => cell.AttachmentItem?.ID == sight.ID);
        await Look("sight-preview", allSizes: true);
        await Click("Buy button");
        await Until(() => Layer.GetPlayerWeaponData(Rifle)!.ActiveAttachmentIds.Contains(sight.ID));
        Assert.True(
            window.CurrentAttachmentHolder!.GetAttachment(sight.ID)!.GameObjectArray.All(part => part.ActiveSelf)
        );
        await Look("sight-bought");
        await Press(Key.Escape);
        await Until(() => ItemWindow?.WindowState == WindowStates.Opened);
        await GoHome();
        await EnterMatch(map: "Harbour", seats: 2);
        await Until(() =>
            RunningMatch.LocalPlayer.Inventory.PlayerWeaponItemList.Any(item =>
                item.WeaponId == Rifle && item.ActiveAttachmentIds.Contains(sight.ID)
            )
        );
        // The sight is on the rifle that the player holds in the match, as it was in the menu.
        await Until(
            () =>
                Stage
                    .FindAll<FirstPersonPlayerInGameInventoryWeaponView>()
                    .Any(view =>
                        view.AttachmentHolder is { } holder
                        && holder.GetAttachment(sight.ID) is { } fitted
                        && fitted.GameObjectArray.All(part => part.ActiveInHierarchy)
                    ),
            within: 20
        );
        await Look("sight-in-match");
        await GoHome();
    }

    private async Task TryTheRifle()
    {
        await Click("Arsenal");
        var list = await Find<ArsenalCardController_Weapon>();
        await Click(list.Cards.First(card => card.Item?.GlobalID == Rifle));
        await Until(() => ItemWindow?.WindowState == WindowStates.Opened);
        await Click("Try");
        await Until(() => GameConfig.IsTrialGameMode && IsPlaying, within: 40);
        await Look("trial");
        await Press(Key.Escape);
        await Click("Leave match");
        await Click("Leave");
        await Until(
            () => ItemWindow?.WindowState == WindowStates.Opened && ItemBuyUpgradeWindow.CurrentItem.GlobalID == Rifle,
            within: 60
        );
        await Look("back-from-trial");
    }

    private async Task Look(string name, bool allSizes = false)
    {
        await Seconds(0.6f);
        foreach (var (width, height) in allSizes ? [(1920, 1080), (1280, 720), (2560, 1080)] : new[] { (1920, 1080) })
        {
            Screen.Resize(width, height);
            await Seconds(0.3f);
            Shot(allSizes ? $"{name}-{width}x{height}" : name);
            CheckLayout();
        }
        Screen.Resize(1920, 1080);
    }
}
