using System.Runtime.InteropServices;

namespace Fenwick.Game.Tests.Data;

public sealed class NetworkFormTests : ItemTest
{
    [Fact]
    public void The_damage_payload_is_nineteen_words_in_a_fixed_order()
    {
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
        Assert.Equal([3, 4, -1, 3, 2, 253, 1, 27, .. reals, 1, 20, 21, 205], Words(payload));
    }

    [Fact]
    public void Items_travel_as_ids_and_levels()
    {
        var weapon = new PlayerWeaponItem(9, 2, 17, 3, [7, 2, 5], new OwnerProfile(2)) { UniqueID = 77 };
        var words = Words(weapon.GetNetworkStructure());
        Assert.Equal(148, words.Length * 4);
        Assert.Equal([2, 9, 17, 77, 5], words[..5]);

        var copy = weapon.GetNetworkStructure().GetPlayerWeaponItem()!;
        Assert.Equal([7, 2, 5, 9, 11], copy.ActiveAttachmentIds);
        Assert.Equal((17, 0, 77, 2), (copy.Level, copy.SkinId, copy.UniqueID, copy.OwnerProfile.PlayerId));
        Assert.Equal([24, 12], Words(new PlayerArmorItem(24, 12).GetNetworkStructure()));
        Assert.Equal([129, 50], Words(new PlayerCharacterItem(129, 50).GetNetworkStructure()));
    }

    [Fact]
    public void Random_bytes_from_a_peer_never_throw()
    {
        PlayerStatManager.Instance = new SceneObject("Players").Add<PlayerStatManager>();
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
            Assert.Null(Noise<DamageCalculationNetworkStruct>().GetDamageCalculationStruct());
            Noise<PlayerArmorItemNetworkSturcture>().GetPlayerArmorItem();
            Noise<PlayerCharacterItemNetworkStructure>().GetPlayerCharacterItem();
            weaponsRead += Noise<PlayerWeaponItemNetworkStructure>().GetPlayerWeaponItem() == null ? 0 : 1;
        }
        Assert.InRange(weaponsRead, 100, 2900);
    }

    private static int[] Words<T>(T form)
        where T : struct => MemoryMarshal.Cast<T, int>(new ReadOnlySpan<T>(in form)).ToArray();
}
