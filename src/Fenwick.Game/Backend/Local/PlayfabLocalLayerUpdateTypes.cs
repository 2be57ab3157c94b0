namespace Fenwick.Game.Backend.Local;

/// <summary>Which side of the local player's state has changed.</summary>
public enum PlayfabLocalLayerUpdateTypes
{
    Currency = 0,
    Chest = 1,
    NameAndFlag = 2,
    LocalPlayerData = 3,
    Flag = 4,
    Name = 5,
    WeaponPoints = 6,
    Campaign = 7,
    Experience = 8,
    Missions = 9,
}
