/*
 * Numbers detail levels from 0 up, with 99 for hidden.
 */
namespace Fenwick.Game.Match.Player.Aiming;

public enum LodQualites
{
    Lod0 = 0,
    Lod1 = 1,
    Lod2 = 2,
    LodHidden = 99,
}
