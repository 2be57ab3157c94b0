namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>Names one sound event.</summary>
public class AudioComponent : Asset;
