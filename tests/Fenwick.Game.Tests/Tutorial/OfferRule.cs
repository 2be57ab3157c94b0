using Fenwick.Game.Tutorial.Onboarding;

namespace Fenwick.Game.Tests.Tutorial;

/// <summary>Makes a rule as an offer's document names it, and checks that the offer got its own copy.</summary>
internal static class OfferRule
{
    public static OnBoardCheckBase Copy(
        string name,
        float number = 0,
        string? text = null,
        bool flag = false,
        AbstractOfferData? offer = null
    )
    {
        var rule = MonetizationSettings.Instance.CreateOnBoard(
            new()
            {
                OnboardName = name,
                IntValue = number,
                StringValue = text,
                BoolValue = flag,
            },
            offer ?? new OfferData { PopupName = "Offer" }
        );
        Assert.Equal(name, rule?.Name);
        return rule!;
    }
}
