/*
 * Names the kinds of chest, which key the table of contents in ChestContentData.
 */
namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>The kinds of chest.</summary>
public enum ChestTypes
{
    NONE = 0,
    CommonChest = 1,
    UncommonChest = 2,
    RareChest = 3,
    EpicChest = 4,
    LegendaryChest = 5,
    MythicChest = 6,
    CustomRewardChest = 7,
}
