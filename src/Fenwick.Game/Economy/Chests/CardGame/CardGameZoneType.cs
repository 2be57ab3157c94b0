/*
 * Sorts levels into the kinds that decide a strip cell's rim and text colour.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

public enum CardGameZoneType
{
    NONE = -1,
    NormalZone = 0,
    FirstZone = 1,
    SafeZone = 5,
    SuperZone30 = 30,
    SuperZone60 = 60,
}
