namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>A room as the players who have agreed on it describe it to each other.</summary>
public sealed class RoomCreationProperties
{
    public string RoomName = "";
    public string MapName = "";
    public int MaxPlayers;
    public GameModeIdConverting GameMode;

    /// <summary>A party's or a custom game's room, which pays no rewards.</summary>
    public bool IsPrivate;

    /// <summary>A region fixed for the room; empty where the player's own region serves.</summary>
    public string Region = "";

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
