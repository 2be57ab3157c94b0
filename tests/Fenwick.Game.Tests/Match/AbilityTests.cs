/*
 * Checks what abilities do to players, weapons and damage, both when activated directly and when
 * reached through game events. The roster from the base class supplies the local player Me, and
 * the constructor adds an enemy on the red team with id 2. Damage that an ability would send is
 * caught in a list instead of being applied, so tests count and compare the entries. Pass moves
 * the time on for effects that tick or run out. Tests that put an ability on level data or change
 * a catalog entry restore the former value in a finally block, because later lookups see the same
 * data.
 */
using System.Globalization;
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match;

public sealed class AbilityTests : RosterTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<(int Amount, bool Fatal)> _sent = [];
    private readonly PlayerStats _enemy;

    public AbilityTests()
    {
        if (!AbilitySettings.IsLoaded)
            AbilitySettings.CreateAsset().Initialize();
        // The sender only records. An enemy's health therefore falls in these tests by
        // DecreaseHealth and not by burns or critical hits.
        AbilitySettings.Instance.DamageSender = (damage, fatal) => _sent.Add((damage.CalculatedDamage, fatal));
        _enemy = Join(2, PlayerTeam.RedTeam);
    }

    /// <summary>
    /// Most values are percentages added to 1, so 20 gives 1.2 and -15 gives 0.85. The extra clip
    /// takes a fraction instead, where 0.25 gives 1.25. The jump ability changes two modifiers and
    /// has a row for each.
    /// </summary>
    public static TheoryData<Action<PlayerStats>, Func<PlayerStats, float>, float> Modifiers =>
        new()
        {
            { p => new FastFootArmorAbility(20).ActivateAbility(p), p => p.MovementSpeedModifierFromAbilities, 1.2f },
            {
                p => new FastFootCharacterAbility(20).ActivateAbility(p),
                p => p.MovementSpeedModifierFromAbilities,
                1.2f
            },
            {
                p => new FastHandCharacterAbility(-15).ActivateAbility(p),
                p => p.ReloadTimeModifierFromAbilities,
                0.85f
            },
            {
                p => new ExplosiveSpecialistCharacterAbility(10).ActivateAbility(p),
                p => p.ExplosiveRangeModififerFromAbilities,
                1.1f
            },
            {
                p => new CommanderCharacterAbility(30).ActivateAbility(p),
                p => p.MeleeRangeModififerFromAbilities,
                1.3f
            },
            { p => new ExtraClipCharacterAbility(0.25f).ActivateAbility(p), p => p.ClipModififer, 1.25f },
            { p => new JumpyCharacterAbility(12, -10).ActivateAbility(p), p => p.JumpForceModififer, 1.12f },
            { p => new JumpyCharacterAbility(12, -10).ActivateAbility(p), p => p.GravityModififer, 0.9f },
            {
                p => new SerialkillerWeaponAbility(4, 5, 3).ActivateAbility(p),
                p => p.FireRateModififerFromAbilities,
                1.04f
            },
        };

    /// <summary>
    /// The rows hold delegates, which xUnit can't serialise, so they are not listed one by one
    /// during discovery.
    /// </summary>
    [Theory, MemberData(nameof(Modifiers), DisableDiscoveryEnumeration = true)]
    public void An_owners_ability_changes_its_modifier(
        Action<PlayerStats> activate,
        Func<PlayerStats, float> read,
        float expected
    )
    {
        activate(Me);
        Assert.Equal(expected, read(Me), 1e-4f);
    }

    [Fact]
    public void Multipliers_follow_the_target_and_the_time_since_the_first_hit()
    {
        // Activating stores the multiplier in Value. Weapon and armour abilities have separate
        // base classes with different last arguments, hence the two calls.
        float Hit(AbstractAbility ability)
        {
            if (ability is AbstractPvPWeaponAbility ofWeapon)
                ofWeapon.ActivateAbility(Me, _enemy, null);
            else
                ((AbstractPvPArmorAbility)ability).ActivateAbility(Me, _enemy, Vest());
            return MathF.Round(ability.Value, 3);
        }
        var first = new FirstShootBoostWeaponAbility(20, 3);
        Pass(4);
        // Both hits fall in the same instant and are both boosted. After 2.9 seconds a hit is
        // plain. Half a second later, 3.4 seconds after the first hits, the boost is back although
        // the plain hit was recent, so the wait runs from the first hit and not from the latest.
        Assert.Equal((1.2f, 1.2f), (Hit(first), Hit(first)));
        Pass(2.9f);
        Assert.Equal(1, Hit(first));
        Pass(0.5f);
        Assert.Equal(1.2f, Hit(first));
        _enemy.DecreaseHealth(75);
        Assert.Equal((0.9f, 1.05f), (Hit(new FlakJacketArmorAbility(-10)), Hit(new PunisherWeaponAbility(40, 10))));
    }

    [Fact]
    public void A_gadget_is_a_new_weapon_at_its_wearers_level_or_else_at_the_level_it_was_made_for()
    {
        var drone = new DroneTurretActiveAbility(3, 105, 4, 50);
        var loose = drone.GetWeaponItem(null);
        // With no wearer, the gadget has the id 105 and level 4 it was made with, and belongs to
        // nobody.
        Assert.Equal((105, 4, OwnerProfile.NoPlayer), (loose.WeaponId, (int)loose.Level, loose.OwnerProfile.PlayerId));
        var worn = drone.GetWeaponItem(Me);
        // The wearer's character sets the level, and 4 remains the answer when he has none
        // equipped.
        Assert.Equal(
            (Me.EquippedCharacterItem?.Level ?? 4, Me.PlayerId),
            ((int)worn.Level, worn.OwnerProfile.PlayerId)
        );
        Assert.NotSame(worn, drone.GetWeaponItem(Me));
    }

    [Fact]
    public void Healing_abilities_give_back_their_share()
    {
        Me.DecreaseHealth(90);
        new VampirismWeaponAbility(10).ActivateAbility(Me, _enemy, null);
        new HeadshotKillRegeneratorArmorAbility(10).ActivateAbility(Me, _enemy, Vest());
        // The numbers fit a full 150: losing 90 leaves 60, and two shares of 10 percent add 15
        // each.
        Assert.Equal(90, Me.HealthAndArmor, 0.01f);
        new CardioCharacterAbility(10).ActivateAbility(Me);
        Pass(1.1f);
        // Standing still earns nothing. Two seconds of sprinting then bring two more shares of 15,
        // which makes 120.
        Assert.Equal(90, Me.HealthAndArmor, 0.01f);
        Me.MovementState = PlayerMovementState.Sprinting;
        Pass(2);
        Assert.Equal(120, Me.HealthAndArmor, 0.01f);
    }

    [Fact]
    public void A_dead_shooter_s_heal_is_still_announced_but_gives_him_nothing()
    {
        var heard = new List<string>();
        // The subscriptions end with the test, so these handlers don't hear events from later
        // ones.
        using var bite = EventManager.Subscribe<EventPlayerHealVampire>(_ => heard.Add("vampire"));
        using var heal = EventManager.Subscribe<EventPlayerHeal>(_ => heard.Add("heal"));
        Me.DecreaseHealth(Me.HealthAndArmor + 10);
        Assert.True(Me.IsDead);
        new VampirismWeaponAbility(10).ActivateAbility(Me, _enemy, null);
        new HeadshotKillRegeneratorArmorAbility(10).ActivateAbility(Me, _enemy, Vest());
        // Each event is heard once, in the order of the two calls, while health stays at zero.
        Assert.Equal(("vampire heal", 0f), (string.Join(' ', heard), Me.HealthAndArmor));
    }

    [Fact]
    public void A_kill_refills_ammunition_up_to_the_maximum()
    {
        var rifle = Weapon(9);
        var ammo = rifle.AmmoData;
        ammo.CurrentlyOwnedAmmo = 0;
        var scavenger = new ScavengerCharacterAbility(0.6f);
        scavenger.ActivateAbility(Me, _enemy, rifle, null);
        // The share is rounded up and the sum is capped. Were the maximum 30, the first kill would
        // give 18 and the second would stop at 30 instead of 36.
        Assert.Equal(Num.CeilToInt(ammo.MaxAmmo * 0.6f), ammo.CurrentlyOwnedAmmo);
        scavenger.ActivateAbility(Me, _enemy, rifle, null);
        Assert.Equal(ammo.MaxAmmo, ammo.CurrentlyOwnedAmmo);
    }

    [Theory, InlineData(0, 0), InlineData(100, 500)]
    public void A_critical_chance_at_either_end_is_certain(float chance, int hits)
    {
        // Many tries make a chance that is only nearly certain likely to show. Each critical hit
        // sends its extra damage through the recorder, so the list counts them.
        for (var i = 0; i < 500; i++)
            new CriticalDamageWeaponAbility(1, chance).ActivateAbility(Me, _enemy, Weapon(9));
        Assert.Equal(hits, _sent.Count);
    }

    [Fact]
    public void A_full_stack_of_slow_is_not_prolonged_but_a_full_stack_of_fire_rate_is()
    {
        var (slow, spin) = (new SlowingshotWeaponAbility(10, 2, 3), new AcceleratorWeaponAbility(5, 2, 3));
        // The four hits fall at 0, 0.5, 1 and 1.5 seconds, and the loop ends at 2. Three of them
        // fill the stack, giving 1 - 3 * 0.1 = 0.7 for the slow and 1 + 3 * 0.05 = 1.15 for the
        // fire rate.
        for (var i = 0; i < 4; i++)
        {
            slow.ActivateAbility(Me, _enemy, null);
            spin.ActivateAbility(Me);
            Pass(0.5f);
        }
        Assert.Equal(0.7f, _enemy.MovementSpeedModifierFromAbilities, 1e-4f);
        // It is now 3.2 seconds. The slow ran out at 3, two seconds after its third hit, but the
        // fourth hit carried the fire rate on to 3.5.
        Pass(1.2f);
        Assert.Equal(1, _enemy.MovementSpeedModifierFromAbilities, 1e-4f);
        Assert.Equal(1.15f, Me.FireRateModififerFromAbilities, 1e-4f);
        Pass(0.5f);
        Assert.Equal(1, Me.FireRateModififerFromAbilities, 1e-4f);
    }

    [Fact]
    public void A_burn_ticks_at_once_and_each_second_and_ends_in_a_kill_when_it_suffices()
    {
        new PoisonWeaponAbility(5, 3, 3).ActivateAbility(Me, _enemy, null);
        Pass(1.5f);
        // Ticks at 0 and 1 second have been sent by now. With a full health of 150, 5 percent is 8
        // after rounding and 7 health is left, so the tick at 2 seconds is marked fatal and is the
        // last.
        _enemy.DecreaseHealth(143);
        Pass(3);
        Assert.Equal([(8, false), (8, false), (8, true)], _sent);
    }

    [Fact]
    public void Electro_shot_gives_back_all_of_its_slow_however_the_hits_are_spaced()
    {
        var shot = new ElectroShotWeaponAbility(1, 10, 3, 3);
        // Hits come at 0, 1.5, 3 and 4.5 seconds, so some slow is still in force at 6. By 9 every
        // hit has run out, and the modifier must be exactly 1 again: a slow taken off too seldom
        // or too often would leave it below or above.
        for (var i = 0; i < 4; i++)
        {
            shot.ActivateAbility(Me, _enemy, null);
            Pass(1.5f);
        }
        Assert.True(_enemy.MovementSpeedModifierFromAbilities < 1);
        Pass(3);
        Assert.Equal(1, _enemy.MovementSpeedModifierFromAbilities, 1e-4f);
    }

    [Fact]
    public void A_burn_on_the_local_player_is_sent_only_by_the_client_that_controls_the_shooter()
    {
        var fire = new IncendiaryWeaponAbility(5, 1, 3);
        // Me is the player this client controls. No time passes here, so the single entry is the
        // tick sent at the start of the burn.
        fire.ActivateAbility(_enemy, Me, null);
        Assert.Empty(_sent);
        fire.ActivateAbility(Me, Me, null);
        Assert.Single(_sent);
    }

    [Fact]
    public void The_enemies_of_another_player_include_the_local_one_and_not_his_own_team() =>
        Assert.Equal(
            (true, false, false),
            (Me.IsEnemyOf(_enemy), Join(3, PlayerTeam.RedTeam).IsEnemyOf(_enemy), _enemy.IsEnemyOf(_enemy))
        );

    [Theory, InlineData(AbilityTypes.None, 1), InlineData(AbilityTypes.PvPWeaponAbility, 0)]
    public void Only_ordinary_damage_sets_off_a_weapons_ability(AbilityTypes type, int ticks)
    {
        // The ability is set off by the event alone. Damage marked as coming from a weapon's
        // ability must not set it off again, or an effect could feed itself.
        EventManager.Send(
            EventPlayerDamaged.Create(2, 1, BodyParts.Head, Weapon(7), 5, DamageTypes.Bullet, default, type)
        );
        Assert.Equal(ticks, _sent.Count);
    }

    [Fact]
    public void Nothing_of_an_ability_survives_into_the_next_match()
    {
        var slow = new SlowingshotWeaponAbility(10, 9, 3);
        slow.ActivateAbility(Me, _enemy, null);
        new PoisonWeaponAbility(1, 9, 3).ActivateAbility(Me, _enemy, null);
        // The main menu's signal is what clears running effects and stacks. The new player takes
        // the same id 2, so anything still kept under that id would show on him.
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(Unit.Default);
        Players.Remove(_enemy);
        var next = Join(2, PlayerTeam.RedTeam);
        slow.ActivateAbility(next, next, null);
        Pass(3);
        // One fresh stack gives 0.9, where a surviving one would make it 0.8. The burn was to last
        // 9 seconds, yet its first tick stays the only one.
        Assert.Equal(0.9f, next.MovementSpeedModifierFromAbilities, 1e-4f);
        Assert.Single(_sent);
    }

    [Fact]
    public void The_last_ability_made_of_a_class_answers_the_main_menu_for_all_of_it()
    {
        var (first, last) = (new AcceleratorWeaponAbility(5, 9, 3), new AcceleratorWeaponAbility(7, 9, 3));
        Assert.Equal(
            ("PlayerService.Data.Ability.AcceleratorWeaponAbility", true),
            (last.AbilityName, ReferenceEquals(first.VFXData, last.VFXData))
        );
        Assert.Same(last.VFXData, AbilitySettings.Instance.GetAbilityVFXData(first));
        // The look data is shared by the class, and its reset handler belongs to the instance made
        // last. Stacks are shared too, so that one handler also clears what the first instance
        // added.
        Assert.Same(last, last.VFXData!.OnMainMenuReset!.Target);

        first.ActivateAbility(Me);
        Assert.Single(AcceleratorWeaponAbility.PlayerStackAmountDic);
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(Unit.Default);
        Assert.Empty(AcceleratorWeaponAbility.PlayerStackAmountDic);
    }

    /// <summary>
    /// The field holds the passive preview and then the active one, split by a comma. A single
    /// entry serves both, and an empty field falls back to the look's own address.
    /// </summary>
    [Theory]
    [InlineData("a,b", true, "a,b", "b")]
    [InlineData("a,b", false, "a,b", "a")]
    [InlineData("a", true, "a", "a")]
    [InlineData("", true, "", "own")]
    public void A_catalog_entry_names_the_preview_of_its_passive_and_its_active_ability(
        string field,
        bool isActive,
        string _,
        string expected
    )
    {
        var item = StoreSettings.Instance.GetCatalogItemById("65")!;
        var shipped = item.ItemImageUrl;
        item.ItemImageUrl = field;
        try
        {
            var entry = new AbilityVFXData
            {
                Name = "x",
                AdressableIcon = Icons.Run,
                VideoURL = "own",
            };
            Assert.Equal(expected, entry.GetVideoURL(65, isActive));
        }
        finally
        {
            item.ItemImageUrl = shipped;
        }
    }

    [Fact]
    public void A_shot_activates_only_a_weapon_ability_that_acts_on_shots()
    {
        // A weapon notes whether its level has an ability as it is made, so each one is made after its level is given one.
        var level = Weapon(9).LevelData;
        var shipped = level.Ability;
        try
        {
            level.Ability = new AcceleratorWeaponAbility(10, 9, 3);
            EventManager.Send(EventPlayerShoot.Create(new ShootData(Me.PlayerId, Me.PlayerTeamValue, Weapon(9))));
            // A single shot adds one stack of 10 percent.
            Assert.Equal(1.1f, Me.FireRateModififerFromAbilities, 1e-4f);
            level.Ability = new SerialkillerWeaponAbility(10, 9, 3);
            EventManager.Send(EventPlayerShoot.Create(new ShootData(Me.PlayerId, Me.PlayerTeamValue, Weapon(9))));
            // The second ability would raise the fire rate too if it were activated, as the table
            // of modifiers shows, so an unchanged 1.1 means that the shot passed it by.
            Assert.Equal(1.1f, Me.FireRateModififerFromAbilities, 1e-4f);
        }
        finally
        {
            level.Ability = shipped;
        }
    }

    /// <summary>
    /// Notes which of the two events reach it, and in what order.
    /// </summary>
    private sealed class HeardAbility() : AbstractActiveAbility(1, 110, 1, 1)
    {
        public readonly List<string> Heard = [];

        public override void OnPlayerSpawn(EventPlayerSpawn spawn) => Heard.Add("spawn");

        public override void OnPlayerAbilityReset(EventPlayerAbilityReset reset) => Heard.Add("reset");
    }

    /// <summary>
    /// One object fills both the passive and the active slot. Two resets and one spawn therefore
    /// mean that a reset reaches both slots and a spawn only one. Without the flags on the item
    /// nothing is heard, even though the level still holds the abilities.
    /// </summary>
    [Theory, InlineData(true, "spawn reset reset"), InlineData(false, "")]
    public void A_level_s_ability_is_reached_only_while_its_item_carries_it(bool carried, string expected)
    {
        var character = new PlayerCharacterItem(Registry.AllCharacterData.First().ID, 1);
        Me.PlayfabData!.EquippedCharacter = character;
        var level = character.LevelData;
        var (passive, active) = (level.Ability, level.ActiveAbility);
        var (hasPassive, hasActive) = (character.HasAbility, character.HasActiveAbility);
        var heard = new HeardAbility();
        try
        {
            (level.Ability, level.ActiveAbility) = (heard, heard);
            (character.HasAbility, character.HasActiveAbility) = (carried, carried);
            EventManager.Send(EventPlayerSpawn.Create(new() { PlayerID = Me.PlayerId }));
            EventManager.Send(EventPlayerAbilityReset.Create(Me.PlayerId, false));
            Assert.Equal(expected, string.Join(' ', heard.Heard));
        }
        finally
        {
            (level.Ability, level.ActiveAbility) = (passive, active);
            (character.HasAbility, character.HasActiveAbility) = (hasPassive, hasActive);
        }
    }

    [Theory, InlineData(true, 1.4f), InlineData(false, 1)]
    public void The_reset_applies_the_armour_and_then_the_character_only_while_each_carries_its_ability(
        bool carried,
        float speed
    )
    {
        var (vest, character) = (Vest(), new PlayerCharacterItem(Registry.AllCharacterData.First().ID, 1));
        var (ofVest, ofCharacter) = (vest.LevelData.Ability, character.LevelData.Ability);
        try
        {
            (vest.LevelData.Ability, character.LevelData.Ability) = (
                new FastFootArmorAbility(20),
                new FastFootCharacterAbility(20)
            );
            (vest.HasAbility, character.HasAbility) = (carried, carried);
            Me.EquippedArmorItem = new() { [vest.CatalogItemData.ItemData.ArmorType] = vest };
            Me.PlayfabData!.EquippedCharacter = character;
            // The second call must not add to the first. The two bonuses of 20 percent are summed
            // to 1.4, and without a fresh start they would reach 1.8.
            Me.InitializeBoosters();
            Me.InitializeBoosters();
            Assert.Equal(speed, Me.MovementSpeedModifierFromAbilities, 1e-4f);
        }
        finally
        {
            (vest.LevelData.Ability, character.LevelData.Ability) = (ofVest, ofCharacter);
        }
    }

    [Theory, InlineData(true, 1.2f), InlineData(false, 1)]
    public void The_damage_formula_scales_a_hit_by_a_vest_s_or_a_weapon_s_ability_only_while_each_carries_it(
        bool carried,
        float share
    )
    {
        var (rifle, vest) = (Weapon(9), Vest());
        var (ofRifle, ofVest) = (rifle.LevelData.Ability, vest.LevelData.Ability);
        try
        {
            (rifle.LevelData.Ability, vest.LevelData.Ability) = (
                new SharpshooterWeaponAbility(50),
                new TakenHeadshotDamageArmorAbility(-20)
            );
            _enemy.EquippedArmorItem = new() { [vest.CatalogItemData.ItemData.ArmorType] = vest };
            var head = new DamageCalculationStruct
            {
                TargetPlayerId = _enemy.PlayerId,
                BodyPart = BodyParts.Head,
                ShootData = new(Me.PlayerId, Me.PlayerTeamValue, rifle),
                Distance = 1,
            };
            var rules = new DamageManager();
            (rifle.HasAbility, vest.HasAbility) = (false, false);
            var plain = rules.CalculateDamage(head);
            (rifle.HasAbility, vest.HasAbility) = (carried, carried);
            // The weapon gives 1.5 and the vest 0.8, and they multiply to 1.2. The margin of 1
            // leaves room for rounding.
            Assert.Equal(plain * share, rules.CalculateDamage(head), 1f);
        }
        finally
        {
            (rifle.LevelData.Ability, vest.LevelData.Ability) = (ofRifle, ofVest);
        }
    }

    private static PlayerArmorItem Vest() => new(24, 1);

    [Fact]
    public void Every_ability_has_its_look_and_its_texts_with_nothing_left_unfilled()
    {
        var classes = typeof(AbstractAbility)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(AbstractAbility)) && !type.IsAbstract)
            .ToArray();
        // A class added to or removed from the game's assembly must be counted here. The fixed
        // number also keeps the loop from passing because it found nothing.
        Assert.Equal(37, classes.Length);
        foreach (var constructor in classes.Select(type => type.GetConstructors()[0]))
        {
            // Every parameter is given 7, converted to its own type, except a weapon id, which is
            // given 110. A constructor parameter that can't be converted from a number throws
            // here.
            var ability = (AbstractAbility)
                constructor.Invoke([
                    .. constructor
                        .GetParameters()
                        .Select(p =>
                            Convert.ChangeType(
                                p.Name == "weaponId" ? 110 : 7,
                                p.ParameterType,
                                CultureInfo.InvariantCulture
                            )
                        ),
                ]);
            Assert.NotNull(ability.VFXData);
            // The pattern refuses an empty text and any "[" or "/", so a bracketed mark left
            // unfilled or a term's path shown in place of its text fails.
            Assert.Matches(@"^[^\[/]+$", ability.DisplayName);
            Assert.Matches(@"^[^\[/]+$", ability.Description);
        }
    }
}
