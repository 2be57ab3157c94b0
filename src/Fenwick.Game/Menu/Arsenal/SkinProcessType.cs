namespace Fenwick.Game.Menu.Arsenal;

/// <summary>Whether a skin is tried on or put on.</summary>
public enum SkinProcessType
{
    Preview = 0,
    Apply = 1,
}
