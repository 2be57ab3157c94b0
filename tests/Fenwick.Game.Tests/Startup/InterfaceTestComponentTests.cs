/*
 * Covers two small interface components: one shows an object when a remote value matches its
 * index, the other counts button clicks into the analytics settings.
 */
namespace Fenwick.Game.Tests.Startup;

public sealed class InterfaceTestComponentTests : GameTest
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("0", true)]
    [InlineData("1.7", false)]
    public void A_remote_index_switches_on_only_its_own_choice(string? remote, bool shown)
    {
        if (remote is not null)
            RemoteValues.All["card_test"] = remote;
        var card = new SceneObject("card", active: false);
        // The holder stays inactive until the component's fields and the remote value are set, so
        // the choice is made at SetActive. A missing value counts as index 0 and shows the card;
        // "1.7" does not match 0.
        var holder = new SceneObject("holder", active: false);
        holder.Add<ABTest_GameObject>(test =>
            (test._abTestVariableName, test._abTestVariableArray) = ("card_test", [new(0, card)])
        );

        holder.SetActive(true);

        Assert.Equal(shown, card.ActiveSelf);
    }

    [Fact]
    public void A_counted_button_adds_each_click_to_its_action()
    {
        Load(AnalyticsSettings.CreateAsset());
        var button = Ui.Button("FW_Menu/Play", () => { });
        UIAnalyticMono.On(button, "Play");
        Step();

        button.Click();
        button.Click();

        // The list is private, hence the reflection. Two clicks must give one entry with the value
        // 2, not two entries.
        var actions =
            (List<AnalyticParameter>)
                typeof(AnalyticsSettings)
                    .GetField(
                        "_actionParameterList",
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                    )!
                    .GetValue(AnalyticsSettings.Instance)!;
        Assert.Equal(2, Assert.Single(actions, action => action.ParameterName == "click_Play").ParameterDoubleValue);
    }
}
