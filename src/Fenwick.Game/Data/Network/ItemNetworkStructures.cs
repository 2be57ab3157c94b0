using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fenwick.Game.Data.Network;

/// <summary>A weapon as a lobby lists it, in 148 bytes. Its skin stays with its owner.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct PlayerWeaponItemNetworkStructure
{
    public int OwnerId { get; set; }
    public int ItemId { get; set; }
    private int _level;
    public int UniqueID { get; set; }
    public NetworkAttachmentIds AttachmentIdArray;

    public PlayerWeaponItemNetworkStructure(int ownerId, int itemId, byte level, int uniqueId, byte[] attachmentIds)
    {
        (OwnerId, ItemId, Level, UniqueID) = (ownerId, itemId, level, uniqueId);
        foreach (var id in attachmentIds)
            AttachmentIdArray.Add(id);
    }

    public byte Level
    {
        readonly get => (byte)_level;
        set => _level = value;
    }
}

/// <summary>Up to ten attachment ids in 33 words: three of state, the count first, then three for each entry.</summary>
[InlineArray(WordsPerEntry * (Capacity + 1))]
public struct NetworkAttachmentIds
{
    public const int Capacity = 10;
    private const int WordsPerEntry = 3;
    private int _word;

    /// <summary>Clamped, since the words may be a peer's.</summary>
    public readonly int Count => Math.Clamp(this[0], 0, Capacity);

    public void Add(byte id)
    {
        if (Count == Capacity)
            throw new InvalidOperationException("The list of attachments is full.");
        this[0] = Count + 1;
        this[Count * WordsPerEntry] = id;
    }

    public readonly byte[] ToArray()
    {
        var ids = new byte[Count];
        for (var i = 0; i < ids.Length; i++)
            ids[i] = (byte)this[(i + 1) * WordsPerEntry];
        return ids;
    }
}

/// <summary>A piece of armour as id and level, in 8 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct PlayerArmorItemNetworkSturcture
{
    public int ItemId { get; set; }
    private int _level;

    public byte Level
    {
        readonly get => (byte)_level;
        set => _level = value;
    }
}

/// <summary>A character as id and level, in 8 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct PlayerCharacterItemNetworkStructure
{
    public int ItemId { get; set; }
    private int _level;

    public byte Level
    {
        readonly get => (byte)_level;
        set => _level = value;
    }
}
