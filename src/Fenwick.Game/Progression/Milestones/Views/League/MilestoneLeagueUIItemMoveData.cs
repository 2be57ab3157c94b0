namespace Fenwick.Game.Progression.Milestones.Views.League;

/// <summary>A step of the league road that has crossed to the other half of the window.</summary>
public readonly struct MilestoneLeagueUIItemMoveData(MilestoneLeagueUIItem cell, UiRect? rect, bool isLeft)
{
    public readonly MilestoneLeagueUIItem _milestoneUIItem = cell;
    public readonly UiRect? _rectTransform = rect;
    public readonly bool _isLeft = isLeft;
}
