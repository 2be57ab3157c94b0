namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>The kinds of step that a track of a filmed scene is made of.</summary>
public enum SequenceTypes
{
    Move = 0,
    Teleport = 1,
    Shoot = 2,
    ChangeBehaviourActivity = 3,
    Kill = 4,
    Aim = 5,
    Inventory = 6,
    RadioVoice = 7,
    Input = 8,
}
