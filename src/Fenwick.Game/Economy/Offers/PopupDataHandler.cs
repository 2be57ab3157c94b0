namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything beyond what other areas already name.
/// <summary>An offer popup.</summary>
public class PopupDataHandler : Asset
{
    public bool Show => false;
}
