namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>A room as the players who have agreed on it describe it to each other.</summary>
public sealed record RoomCreationProperties
{
    public string RoomName { get; set; } = "";
    public string MapName { get; set; } = "";
    public int MaxPlayers { get; set; }
    public GameModeIdConverting GameMode { get; set; }
    public bool IsPrivate { get; set; }
    public string Region { get; set; } = "";

    public static RoomCreationProperties Deserialize(BitPacker packer) =>
        new()
        {
            RoomName = packer.ReadStringASCII(),
            MapName = packer.ReadStringASCII(),
            MaxPlayers = packer.ReadInt(),
            GameMode = (GameModeIdConverting)packer.ReadInt(),
            IsPrivate = packer.ReadBool(),
            Region = packer.ReadStringASCII(),
        };

    public void Serialize(BitPacker packer)
    {
        packer.WriteStringASCII(RoomName);
        packer.WriteStringASCII(MapName);
        packer.WriteInt(MaxPlayers);
        packer.WriteInt((int)GameMode);
        packer.WriteBool(IsPrivate);
        packer.WriteStringASCII(Region);
    }
}
