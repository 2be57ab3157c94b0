namespace Fenwick.Game.Progression.Milestones.Views.League;

/// <summary>A step of the league road that has crossed to the other half of the window.</summary>
public readonly record struct MilestoneLeagueUIItemMoveData(
    MilestoneLeagueUIItem _milestoneUIItem,
    UiRect? _rectTransform,
    bool _isLeft
);
