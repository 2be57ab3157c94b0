namespace Fenwick.Game.Tests.Tutorial;

public sealed class DummyLookTests : ItemTest
{
    [Theory]
    [InlineData(1, 1.6f)]
    [InlineData(5, 0f)]
    public void A_player_still_on_his_first_course_sees_the_dummies_outline_brighter(int level, float outline)
    {
        PlayfabLocalLayer.Instance.Level = (byte)level;
        var dummy = DummyTarget.AddTo(new SceneObject("spot"));
        Step(2);
        Assert.Equal(outline, dummy.Model.Outline.Material.GetFloat(ShaderKeys.Tint));
    }
}
