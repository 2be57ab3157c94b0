namespace Fenwick.Game.Presentation.Effects;

/// <summary>The phases of an effect.</summary>
[Flags]
public enum VFXTypes
{
    None = 0,
    Start = 1,
    Loop = 2,
    End = 4,
    Kill = 8,
}
