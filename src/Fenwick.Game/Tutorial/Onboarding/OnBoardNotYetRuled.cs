namespace Fenwick.Game.Tutorial.Onboarding;

// TODO(Tutorial/Onboarding): the offer rules that this stands in for (each is named by its asset), which until then hold.
/// <summary>Stands for a rule that offers may name before it is written; it always holds.</summary>
public sealed class OnBoardNotYetRuled : OnBoardCheckBase, IOfferOnBoard
{
    public override bool Show => true;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}
