namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>The shape of the picture that a filmed scene is captured in.</summary>
public enum RecordModeResolutionTypes
{
    Default = 0,
    Vertical = 1,
    Square = 2,
}
