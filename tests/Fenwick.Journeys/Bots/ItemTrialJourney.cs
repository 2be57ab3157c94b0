/*
 * Plays through the trial mode by keyboard, mouse and buttons, as a player would. Play runs three
 * trials one after another, and each goes from the item's window into the trial with Enter and
 * back home with Exit. The rifle trial covers levels, the choice of opponent and kills, the
 * grenade trial covers damage and death, and the character trial covers the opponents' gadgets.
 * WalkTo and Kill steer the player by feeding input every frame until their goal is met. A normal
 * match at the end shows that nothing tried was kept.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Bots;

/// <summary>A rifle, a grenade and a character that the player does not own are tried in turn, and none of them stays his.</summary>
internal sealed class ItemTrialJourney : Journey
{
    private const int OpponentId = 2;
    /// <summary>
    /// Mistral and Sticky are weapon ids, Juno and Flicker character ids.
    /// </summary>
    private const int Mistral = 3,
        Sticky = 25,
        Juno = 47,
        Flicker = 129;

    public override string Name => "item-trial";

    private static PlayerStats Player => RunningMatch.LocalPlayer;
    private static Transform Body => FenwickNetworkManager.Instance.LocalPlayer!.Transform;
    /// <summary>
    /// Looked up afresh at every use, because choosing another opponent or a respawn can change who
    /// has this id. It is null while there is no such bot.
    /// </summary>
    private static AIMind? Opponent => AIManager.Instance.FindAI(OpponentId);
    private static InventorySettings Items => InventorySettings.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        await TryRifle();
        await TryGrenade();
        await TryCharacter();
        Assert.False(Items.GetWeapon(Mistral)!.PlayerItem.IsBought);
        // A match outside the trial, where the player's own equipment must be back.
        await EnterMatch(seats: 1);
        Assert.NotEqual(Juno, Player.EquippedCharacterItem!.ID);
        Assert.NotEqual(Mistral, Player.Inventory.GetSlotWeapon(SlotTypes.Primary)!.WeaponId);
    }

    private async Task TryRifle()
    {
        await Enter(Items.GetWeapon(Mistral)!.PlayerItem);
        var start = Player.Inventory.EquippedWeapon!;
        Assert.Equal((Mistral, start.StartLevel), (start.WeaponId, start.Level));
        Shot("1-arrival");
        CheckLayout();

        // The level belongs to the item on loan, whatever is in the hand.
        await Press(Key.Digit2);
        // Another weapon must be in hand before the level changes, or the check below could not
        // tell that the change brings the rifle back.
        await Until(() => Player.Inventory.EquippedWeapon!.WeaponId != Mistral);
        await Use("Item level down", "Item tier up", "Item tier up", "Item level up");
        Assert.Equal(
            (Mistral, start.Level + 11),
            (Player.Inventory.EquippedWeapon!.WeaponId, Player.Inventory.EquippedWeapon.Level)
        );

        // The button must be gone first, so that finding it after the walk shows that the area
        // brought it up.
        await Until(() => !Shows("Choose opponent"));
        await WalkTo(TrialModeEnemySelectionArea.Instance.Transform.Position);
        await Use("Choose opponent");
        await Seconds(0.5f);
        Shot("2-opponents");
        CheckLayout();
        await Click("Flicker");
        // Six presses must end at level 50. From there four tiers down take off 40 and one level
        // up adds 1, which gives the 11 expected below.
        await Use([.. Enumerable.Repeat("Opponent tier up", 6)]);
        Assert.Equal(50, await OpponentLevel());
        await Use([.. Enumerable.Repeat("Opponent tier down", 4), "Opponent level up"]);
        Assert.Equal(11, await OpponentLevel());

        // The post is noted before the ability is used, because the opponent must leave it by more
        // than 2 m and then come back to it.
        var (first, post) = (Opponent!, Opponent!.Transform.Position);
        await Use("Use ability");
        await Until(() => Vector3.Distance(first.Transform.Position, post) > 2);
        await Until(() => Vector3.Distance(first.Transform.Position, post) < 0.2f);
        await Seconds(2);
        await Kill(first);
        Assert.False(Shows("Damage per second:0"));
        Shot("3-kill");
        // The respawned opponent must keep the chosen level and stand at the old post.
        await Until(() => Opponent is { Stats.IsDead: false });
        Assert.Equal(11, await OpponentLevel());
        Assert.InRange(Vector3.Distance(Opponent!.Transform.Position, post), 0, 0.2f);

        // The fastest bot at this moment is taken for the one who runs. After his death he must be
        // alive and running again, not just standing there.
        var runner = AIManager.Instance.AIList.MaxBy(bot => bot.AIMovement.Agent.Velocity.Length())!;
        await Kill(runner);
        await Until(() => runner is { Stats.IsDead: false } && runner.AIMovement.Agent.Velocity.Length() > 1);
        await Exit();
    }

    private async Task TryGrenade()
    {
        await Enter(Items.GetWeapon(Sticky)!.PlayerItem);
        await Use("Item level up");
        var grenade = Player.Inventory.GetSlotWeapon(SlotTypes.ConsumableGrenadeSlot)!;
        Assert.Equal((Sticky, grenade.StartLevel + 1), (grenade.WeaponId, grenade.Level));
        // The slots are sorted by their enum value, so the expected ones must be listed in that
        // order too.
        Assert.Equal(
            [SlotTypes.ConsumableGrenadeSlot, SlotTypes.ActiveAbilityCharacterSlot],
            ControllerCanvasConsumableSlot
                ._controllerCanvasConsumableSlotList.Where(slot => slot.Object.ActiveSelf)
                .Select(slot => slot.SlotType)
                .Order()
        );

        // The sentry fires at whoever comes into the hall.
        await Use("Cannot die");
        // The sentry is found by his place, as the bot with the greatest sum of X and Z, and the
        // player stops a little to the side of him.
        await WalkTo(
            AIManager
                .Instance.AIList.MaxBy(bot => bot.Transform.Position.X + bot.Transform.Position.Z)!
                .Transform.Position + new Vector3(-3, 0, 2)
        );
        // Armour must drop to nothing and fill up again without a death. The second press then
        // switches the protection off, and the same fire must kill.
        await Until(() => Player.Armor == 0, within: 90);
        await Until(() => Player.Armor == Player.MaxArmor, within: 90);
        Assert.False(Player.IsDead);
        await Use("Cannot die");
        await Until(() => Player.IsDead, within: 90);
        await Until(() => IsPlaying && Shows("End trial"));
        await Frames(5);
        // The level raised before the death must still be there after the respawn.
        Assert.Equal(grenade.Level, Player.Inventory.GetSlotWeapon(SlotTypes.ConsumableGrenadeSlot)!.Level);
        await Exit();
    }

    private async Task TryCharacter()
    {
        await Enter(Items.GetCharacter(Juno)!.PlayerItem);
        var preview = await Find<VideoManager>();
        await Until(() => preview.IsPlaying);
        // Read before the tier goes up, as the value that the new health must exceed.
        var health = Player.Health;
        await Use("Item tier up");
        Assert.Equal(Juno, FenwickNetworkManager.Instance.LocalPlayer!.ShownCharacterId!.Value);
        Assert.True(Player.Health > health);
        Shot("4-character");
        CheckLayout();

        // Each opponent is replaced while his gadget is still out.
        await Use("Cannot die");
        await WalkTo(TrialModeEnemySelectionArea.Instance.Transform.Position);
        // The opponent's character id is awaited before his ability is used, or the gadget could
        // come from the one before him.
        foreach (var character in Items.AllCharacterData)
        {
            await Use("Choose opponent");
            await Seconds(0.3f);
            await Click<TrialModeEnemySelectionItem>(item => item.Details == character);
            await Until(() => Opponent?.Stats.EquippedCharacterItem!.ID == character.ID);
            await Use("Use ability");
            await Until(
                () => Opponent!.Stats.Inventory.ThrowPlayerInGameInventoryWeaponViewList.Count > 0,
                within: 4,
                what: $"the gadget of {character.Name}"
            );
            await Seconds(1.5f);
        }
        await Exit();
    }

    /// <summary>As a player does: the item's window, as its card opens it, and its Try.</summary>
    private async Task Enter(IUpgradableItem item)
    {
        // The item is set before its window is asked for, since the window shows whatever
        // CurrentItem holds.
        WindowSettings.Instance.CloseWindows();
        ItemBuyUpgradeWindow.CurrentItem = item;
        WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>();
        await Until(() => ShowsItem(item));
        await Click("Try");
        await Until(() => IsPlaying && Opponent is not null, within: 40);
        await Seconds(1);
    }

    /// <summary>The trial ends where it began, on the tried item's window, and the way back leads home.</summary>
    private async Task Exit()
    {
        // Read while the trial still runs, to know which item's window must open after it.
        var tried = ItemTrialSettings.Instance.LastEquippedTrialItem!;
        await Use("End trial");
        await Until(() => ShowsItem(tried), within: 40);
        Assert.False(IsAtHome);
        await GoHome();
        await Seconds(1);
    }

    /// <summary>
    /// Looks without creating the window, so that waiting for it cannot be what brings it up. No
    /// window counts as not showing.
    /// </summary>
    private static bool ShowsItem(IUpgradableItem item) =>
        WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>(forceCreate: false)?.WindowState == WindowStates.Opened
        && ItemBuyUpgradeWindow.CurrentItem?.GlobalID == item.GlobalID;

    /// <summary>
    /// Alt is held across all the clicks, with two frames for the press and the release to take
    /// effect. Names that end in " up" or " down" are matched against the button's own name, the
    /// others go to the general Click.
    /// </summary>
    private async Task Use(params string[] buttons)
    {
        Hold(Key.LeftAlt);
        await Frames(2);
        foreach (var name in buttons)
            await (
                name.EndsWith(" up", StringComparison.Ordinal) || name.EndsWith(" down", StringComparison.Ordinal)
                    ? Click<Button>(button => button.Name == name)
                    : Click(name)
            );
        Release(Key.LeftAlt);
        await Frames(2);
    }

    /// <summary>
    /// Works for Flicker alone, as it asserts that character before it reads the level.
    /// </summary>
    private async Task<int> OpponentLevel()
    {
        await Frames(3);
        var character = (await Get(() => Opponent)).Stats.EquippedCharacterItem!;
        Assert.Equal(Flicker, character.ID);
        return character.Level;
    }

    private async Task WalkTo(Vector3 goal)
    {
        var path = new NavPath();
        using (
            EveryFrame(() =>
            {
                // Searched again every frame from where the player now stands, so a drift off the
                // path corrects itself.
                NavMesh.Current!.FindPath(Body.Position, goal, path);
                // Heads for the first corner more than 0.4 m away, which skips those already
                // reached, and for the goal when none is left. W is down only while the aim is off
                // by less than 30, so he turns before he walks. Aiming 1.6 above the ground keeps
                // his view about level.
                Input.FeedKey(
                    Key.W,
                    AimAt(path.Corners.FirstOrDefault(corner => Away(corner) > 0.4f, goal) + Vector3.Up * 1.6f) < 30
                );
            })
        )
            await Until(() => Away(goal) < 0.7f, within: 40);
        // Comes after the using block, because the feeder would press the key again in the next
        // frame.
        Release(Key.W);

        // Height is left out, so that a goal given at another height than the player's feet can
        // still be reached.
        static float Away(Vector3 point) => (point - Body.Position).WithY(0).Length();
    }

    private async Task Kill(AIMind bot)
    {
        // Fires only when the aim is within 2 of a point 1.1 above the bot's position. The button
        // is down for 15 frames and up for 15, so that weapons that need a new press for each shot
        // keep firing.
        using (
            EveryFrame(() =>
                Input.FeedKey(
                    Key.MouseLeft,
                    AimAt(bot.Transform.Position + Vector3.Up * 1.1f) < 2 && Clock.Frame % 30 < 15
                )
            )
        )
            await Until(() => bot.Stats.IsDead, within: 90);
        Release(Key.MouseLeft);
        await Frames(2);
    }
}
