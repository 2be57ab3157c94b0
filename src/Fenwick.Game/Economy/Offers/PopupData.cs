namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything beyond what other areas already name.
/// <summary>One popup or offer.</summary>
public class PopupData;
