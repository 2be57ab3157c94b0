namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>Whose marker an air strike draws, which decides its colours.</summary>
public enum PlayerTeamStatus
{
    LocalPlayer = 0,
    Ally = 1,
    Enemy = 2,
}
