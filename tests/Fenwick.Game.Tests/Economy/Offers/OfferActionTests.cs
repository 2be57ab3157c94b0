namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class OfferActionTests : ItemTest
{
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    public void The_rating_action_adds_its_value_cut_towards_zero(float value, int added)
    {
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var action = MonetizationSettings.Instance.CreateAction(
            new() { ActionName = "elo_change", IntValue = value },
            new OfferData()
        )!;
        var before = PlayfabLocalLayer.Instance.Elo = 1000;
        Assert.False(action.TryToRunAction(ScriptableObjectActionTypes.OnPopupClosed));
        Assert.True(action.TryToRunAction(ScriptableObjectActionTypes.OnPopupOpened));
        Assert.Equal(before + added, PlayfabLocalLayer.Instance.Elo);
    }
}
