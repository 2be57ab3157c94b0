namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): paying players, recognised by "AdsToBuyVTD", pay hard currency here instead of watching an ad.
/// <summary>Stands in for an ad button with a hard-currency price, for players who pay.</summary>
public sealed class AdsToBuyButton : Component
{
    public const string VTDKey = "AdsToBuyVTD";

    public static bool VTDVerified => false;

    public int PriceMultiplier { get; set; } = 1;

    public bool Interactable
    {
        set { }
    }

    public static AdsToBuyButton Build() => Ui.Build<AdsToBuyButton>(_ => Ui.Stack().Hidden());

    public void CheckActivation() => Object.SetActive(VTDVerified);
}
