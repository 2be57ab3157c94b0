/*
 * Checks the structures in which hits and items travel between peers. Words views a structure as
 * 32-bit integers, so the tests pin down size, field order and content together, and a reordered
 * field breaks them. Reading goes the other way and has to refuse unknown players or weapons by
 * returning null instead of throwing. Tests that read hits call TwoPlayers first, because a hit is
 * checked against the known players.
 */
using System.Runtime.InteropServices;

namespace Fenwick.Game.Tests.Data;

public sealed class NetworkFormTests : ItemTest
{
    [Fact]
    public void The_damage_payload_is_nineteen_words_in_a_fixed_order()
    {
        // Most values differ from one another, so two swapped fields show up in the comparison.
        var payload = new DamageCalculationStruct
        {
            ShootData = new() { ShooterID = 3, Weapon = Weapon(27) },
            TargetPlayerId = 4,
            BodyPart = BodyParts.Head,
            AbilityType = AbilityTypes.PvPArmorAbility,
            Distance = 1.5f,
            DamageSourcePosition = new(1, 2, 3),
            HitPosition = new(4, 5, 6),
            FirstDamageToPlayer = true,
            BodyBlock = 20,
            EnvironmentBlock = 21,
            CalculatedDamage = 205,
        }.GetNetworkStructure();
        var reals = new[] { 1.5f, 1, 2, 3, 4, 5, 6 }.Select(BitConverter.SingleToInt32Bits);
        // Reals are compared by their bits, and the flags fill a whole word as 1. Eight words,
        // seven reals and four more words make 19.
        Assert.Equal([3, 4, -1, 3, 2, 253, 1, 27, .. reals, 1, 20, 21, 205], Words(payload));
    }

    [Fact]
    public void Items_travel_as_ids_and_levels_without_their_skins()
    {
        var weapon = new PlayerWeaponItem(9, 2, 17, 3, [7, 2, 5], new OwnerProfile(2)) { UniqueID = 77 };
        var words = Words(weapon.GetNetworkStructure());
        // 148 bytes are 37 words: the five compared below and 32 more.
        Assert.Equal(148, words.Length * 4);
        Assert.Equal([2, 9, 17, 77, 5], words[..5]);

        var copy = weapon.GetNetworkStructure().GetPlayerWeaponItem()!;
        // The three chosen attachments keep their order, and the defaults of the slots left over,
        // 9 and 11, follow.
        Assert.Equal([7, 2, 5, 9, 11], copy.ActiveAttachmentIds);
        // The skin is not sent, so the copy has skin 0 and shows the weapon's default look.
        Assert.Equal((17, 0, 77, 2), (copy.Level, copy.SkinId, copy.UniqueID, copy.OwnerProfile.PlayerId));
        Assert.Equal(InventorySettings.Instance.GetSkin(9, 0), copy.RenderViewDataScriptableObject);

        Assert.Equal([24, 12], Words(new PlayerArmorItem(24, 12).GetNetworkStructure()));
        Assert.Equal([129, 50], Words(new PlayerCharacterItem(129, 50).GetNetworkStructure()));
    }

    [Fact]
    public void Random_bytes_from_a_peer_never_throw()
    {
        var players = TwoPlayers();
        // The fixed seed makes a failure repeatable. Noise supplies 37 words, the length of the
        // weapon form; Read throws if a structure is larger than the bytes it is given.
        var random = new Random(1);
        // Mostly small words, so that many forms get past the first check.
        T Noise<T>()
            where T : struct =>
            MemoryMarshal.Read<T>(
                MemoryMarshal.AsBytes<int>([
                    .. Enumerable
                        .Range(0, 37)
                        .Select(_ => random.Next(8) == 0 ? (int)random.NextInt64() : random.Next(-2, 90)),
                ])
            );

        var weaponsRead = 0;
        for (var i = 0; i < 3000; i++)
        {
            var hit = Noise<DamageCalculationNetworkStruct>();
            hit.GetDamageCalculationStruct();
            (hit.ShooterId, hit.TargetPlayerId, hit.BodyPart, hit.AbilityType) = (
                3,
                4,
                BodyParts.Head,
                AbilityTypes.None
            );
            // The ids of two known players now let the reader get past them to the random weapon,
            // distance and positions.
            hit.GetDamageCalculationStruct();
            Noise<PlayerArmorItemNetworkSturcture>().GetPlayerArmorItem();
            Noise<PlayerCharacterItemNetworkStructure>().GetPlayerCharacterItem();
            weaponsRead += Noise<PlayerWeaponItemNetworkStructure>().GetPlayerWeaponItem() == null ? 0 : 1;
        }
        // Reading a hit must not add players.
        Assert.Equal(2, players.TotalPlayerCount);
        // Both bounds matter: they show that the noise produced forms that were accepted and forms
        // that were refused.
        Assert.InRange(weaponsRead, 100, 2900);
    }

    /// <summary>
    /// Players 3 and 4 exist and 8 does not; weapon 250 is unknown. One unknown id is enough to
    /// refuse the hit.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 9, true)]
    [InlineData(3, 8, 9, false)]
    [InlineData(8, 4, 9, false)]
    [InlineData(3, 4, 250, false)]
    public void A_hit_is_read_only_between_known_players_and_with_a_known_weapon(
        int shooter,
        int target,
        int weapon,
        bool read
    )
    {
        TwoPlayers();
        var payload = new DamageCalculationNetworkStruct
        {
            ShooterId = shooter,
            TargetPlayerId = target,
            ArrayIndexForPlayerCharacterItem = -1,
            HasWeapon = true,
            WeaponId = weapon,
            Distance = 12,
            HitPosition = new(1, 2, 3),
            CalculatedDamage = 205,
        };
        var hit = payload.GetDamageCalculationStruct();
        // An accepted hit must encode to the same words again, so nothing is lost on the way. A
        // refused one is null.
        Assert.Equal(read ? Words(payload) : null, hit == null ? null : Words(hit.GetNetworkStructure()));
    }

    /// <summary>
    /// The ids 3 and 4 are the ones that the tests above put into their payloads.
    /// </summary>
    private static PlayerStatManager TwoPlayers()
    {
        var players = PlayerStatManager.Build();
        players.Create(3, null, "Shooter", isAI: false, isClone: false);
        players.Create(4, null, "Target", isAI: false, isClone: false);
        return players;
    }

    /// <summary>
    /// Reinterprets the memory without converting values. The structure must hold no references, or
    /// Cast throws, and bytes at the end that do not fill a word are dropped.
    /// </summary>
    private static int[] Words<T>(T form)
        where T : struct => MemoryMarshal.Cast<T, int>(new ReadOnlySpan<T>(in form)).ToArray();
}
