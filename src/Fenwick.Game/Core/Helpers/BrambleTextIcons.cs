/*
 * Numbers the emoji that text can carry: -1 means none, and the icons run without a gap from 0 to
 * 22, so a table indexed by them holds 23 entries.
 */
namespace Fenwick.Game.Core.Helpers;

/// <summary>The emoji used in notifications and links.</summary>
public enum BrambleTextIcons
{
    None = -1,
    Gift = 0,
    Fire = 1,
    Trophy = 2,
    CrossesSwords = 3,
    PartyPopper = 4,
    AlarmClock = 5,
    MoneyBag = 6,
    Clipboard = 7,
    Key = 8,
    Package = 9,
    Ticket = 10,
    Joker = 11,
    SkullAndCrossBones = 12,
    PlaceMedalFirst = 13,
    PlaceMedalSecond = 14,
    PlaceMedalThird = 15,
    ThumpsUp = 16,
    ThumpsDown = 17,
    Kicked = 18,
    PersonRaisingHand = 19,
    Message = 20,
    HandShake = 21,
    StarStruck = 22,
}
