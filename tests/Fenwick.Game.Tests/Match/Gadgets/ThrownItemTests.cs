/*
 * Exercises the behaviour shared by thrown items, partly through Probe, a bare subclass spawned on
 * the network runner that exposes protected members, and partly through real weapons thrown in the
 * room. The Probe tests cover who sees which objects, stopping at an explosion and the resending
 * of state. The weapon tests create an item, add it to its owner's inventory, throw it through
 * Hub, and then look at the owner's list of thrown views, the effects on the stage or the log.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Gadgets;

/// <summary>What every thrown item does, whatever it is.</summary>
public sealed class ThrownItemTests : RoomTest
{
    public ThrownItemTests() => EnterKiln();

    [Fact]
    public void A_bots_throw_shows_what_others_and_bots_see_and_a_copy_what_others_see()
    {
        var thrown = Spawn();
        Vector3 aim = new(3, 0, 4);
        thrown.AsBot(aim);
        Assert.Equal(
            (false, true, true, aim),
            (thrown.Mine.ActiveSelf, thrown.Others.ActiveSelf, thrown.Bots.ActiveSelf, thrown.EndPosition)
        );

        // A copy is expected to display the same objects as a bot's throw: everything but what is
        // reserved for the thrower's own view.
        var copy = Spawn();
        copy.AsCopy();
        Assert.Equal((false, true, true), (copy.Mine.ActiveSelf, copy.Others.ActiveSelf, copy.Bots.ActiveSelf));
    }

    [Fact]
    public void An_item_stops_dead_where_it_explodes()
    {
        var thrown = Spawn();
        var body = thrown.AddBody();
        // The body starts out moving and under physics, so that the zero velocities and the
        // kinematic flag afterwards can be put down to the explosion.
        body.IsKinematic = false;
        (body.Velocity, body.AngularVelocity) = (new(0, 0, 9), new(1, 0, 0));
        thrown.OnExplode(ConsumableItemExplosionTypes.Kill);
        Assert.Equal(
            (Vector3.Zero, Vector3.Zero, true, false),
            (body.Velocity, body.AngularVelocity, body.IsKinematic, body.UseGravity)
        );
    }

    [Fact]
    public void Its_holder_sends_what_it_was_given_again_at_every_tick()
    {
        var thrown = Spawn();
        Vector3 aim = new(1, 2, 3);
        thrown.Initialize(new(0, 0, 5), 7, Host, 22, aim);
        // These two values are spoiled after Initialize. One exchange must restore them from what
        // Initialize was given, which shows that the holder keeps its own copy and writes it again
        // at each tick.
        thrown.EndPosition = Vector3.Zero;
        thrown.OwnerId = 99;
        Exchange();
        Assert.Equal(
            (aim, Host, 7, 22),
            (thrown.EndPosition, thrown.OwnerId, thrown.ThrowableUniqueId, thrown.WeaponId)
        );
    }

    [Fact]
    public void A_fire_bottle_holds_its_splash_from_the_throw_and_plays_it_where_it_first_lands()
    {
        var me = RunningMatch.LocalPlayer;
        var bottle = new PlayerWeaponItem(27, 0, 1, [], new OwnerProfile(Host));
        me.Inventory.UpdateWeaponDictionary(bottle);
        var splash = EffectCatalog.Of("impact/water");
        Hub.CreateThrowableItem(Vector3.Up * 3, Vector3.Forward, bottle, 0, default, me);
        Step();
        // The splash is looked for among inactive objects too, since it is held without playing
        // until the landing. Views back in the pool are skipped because they may still carry the
        // same data from earlier use.
        var held = Assert.Single(
            Stage.FindAll<ThrowPlayerWeaponItemVFXRenderViewMono>(includeInactive: true),
            view => view.LatestAppliedRenderViewData == splash && !view.Pooled
        );
        Assert.False(held.IsPlaying);

        var item = me
            .Inventory.ThrowPlayerInGameInventoryWeaponViewList.OfType<AbstractThrowPlayerInGameExplosiveInventoryWeaponView>()
            .Single();
        // The collision is handed to the item directly, with the item's own explode point as the
        // contact, so the test does not wait for the bottle to fall.
        var ground = new SceneObject("ground").Add<BoxCollider>();
        var contact = item.ExplodeTransform.Position;
        item.OnCollisionDetection(new(ground, contact, Vector3.Up, Vector3.Zero));
        Assert.Equal((true, contact), (held.IsPlaying, held.Transform.Position));
    }

    [Theory]
    [InlineData(ExplosionTypes.Standart, false)]
    [InlineData(ExplosionTypes.Detonation, true)]
    public void An_enemys_neutralizer_ends_the_local_players_item_and_frees_its_button_only_from_a_detonator(
        ExplosionTypes kind,
        bool freed
    )
    {
        var me = RunningMatch.LocalPlayer;
        // Bots get their bodies some time after the room starts, and the throw below needs an
        // enemy who has one.
        Until(() => EnemyBot is not null);
        var bot = EnemyBot!;
        var neutralizer = new PlayerWeaponItem(29, 0, 1, [], new OwnerProfile(bot.PlayerId));
        // These settings turn the bot's item into an area neutralizer that can take up to three
        // items.
        neutralizer.WeaponData.DamageType = DamageTypes.NeutralizeArea;
        neutralizer.LevelData.MaximumNeutralizeAmountStats = new(3);
        bot.Inventory.UpdateWeaponDictionary(neutralizer);
        var grenade = new PlayerWeaponItem(22, 0, 1, [], new OwnerProfile(Host));
        // The explosion type is what differs between the two cases; both grenades are to be
        // neutralized, but the detonator's is the one with a button to release.
        grenade.WeaponData.ExplosionType = kind;
        me.Inventory.UpdateWeaponDictionary(grenade);
        // Both items are thrown from the same point in the same direction, which keeps the grenade
        // within the neutralizer's reach.
        var at = Vector3.Up * 3;
        Hub.CreateThrowableItem(at, Vector3.Forward, grenade, 0, default, me);
        List<string> told = [];
        // The handler is attached after the grenade is thrown and before the neutralizer, so
        // messages from the grenade's own throw are not collected. The release of the button is
        // recognised by its log message.
        Log.Written += entry => told.Add(entry.Message);

        Hub.CreateThrowableItem(at, Vector3.Forward, neutralizer, 0, default, bot);
        // Its fuse gives way to the neutralizing as soon as it finds the grenade in reach.
        Step(30);
        Assert.Empty(me.Inventory.ThrowPlayerInGameInventoryWeaponViewList);
        Assert.Equal(freed, told.Exists(line => line.StartsWith("clear detonation", StringComparison.Ordinal)));
    }

    /// <summary>A bot of the other side, once it has a body.</summary>
    internal static PlayerStats? EnemyBot =>
        AIManager
            .Instance.AIList.Select(bot => bot.Stats)
            .FirstOrDefault(bot => bot is { IsEnemyToLocalPlayer: true, Inventory.InventoryController: not null });

    /// <summary>
    /// Spawning through the runner gives the probe a network identity, which the test of the resent
    /// values relies on.
    /// </summary>
    private static Probe Spawn() => Hub.TargetRunner.Spawn<Probe>(Probe.Prefab, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// The smallest concrete thrown item: it adds no behaviour, and only opens the base class's
    /// members to the tests.
    /// </summary>
    private sealed class Probe : AbstractThrowPlayerInGameInventoryWeaponView
    {
        /// <summary>
        /// Arm runs as the template is built, so the three audience lists are filled before the
        /// base class switches them on or off.
        /// </summary>
        public static readonly NetTemplate Prefab = new("test/thrown", () => Template.Of<Probe>(probe => probe.Arm()));

        public SceneObject Mine { get; } = new("own");
        public SceneObject Others { get; } = new("others");
        public SceneObject Bots { get; } = new("bots");

        /// <summary>
        /// Sets the base class's own body field, which OnExplode acts on; a body merely added to
        /// the object would not be enough.
        /// </summary>
        public PhysicsBody AddBody() => _rigidbody = Object.Add<PhysicsBody>();

        public void AsBot(Vector3 endPosition) => ThrowAI(Vector3.Zero, endPosition);

        public void AsCopy() => StartRemoteNetworkService();

        /// <summary>
        /// Each audience gets one distinct object, so a single ActiveSelf tells whether that
        /// audience's list is shown.
        /// </summary>
        private void Arm() =>
            (_localPlayerOnlyArray, _remotePlayerOnlyArray, _aiPlayerOnlyArray) = ([Mine], [Others], [Bots]);
    }
}
