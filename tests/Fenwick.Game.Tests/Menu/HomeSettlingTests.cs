namespace Fenwick.Game.Tests.Menu;

public sealed class HomeSettlingTests : MenuTest
{
    private int _settled;

    public HomeSettlingTests() => Runtime.Settled += Count;

    public override void Dispose()
    {
        Runtime.Settled -= Count;
        base.Dispose();
    }

    private void Count() => _settled++;

    [Fact]
    public void Home_back_over_closed_windows_settles_once_it_has_stood_alone_for_a_moment()
    {
        // The launch's first home is the start's to settle.
        Runtime.StepFor(2);
        Assert.Equal(0, _settled);

        WindowButton._OpenWindow(WindowTypes.MissionWindow);
        Step(2);
        Windows.CloseWindowsAndGoBack();
        Runtime.StepFor(MemoryManagerMono.MenuSettleSeconds - 0.1f);
        Assert.Equal(0, _settled);
        Runtime.StepFor(0.2f);
        Assert.Equal(1, _settled);

        // A window opened again at once puts it off until home is left alone, and then it comes once.
        WindowButton._OpenWindow(WindowTypes.MissionWindow);
        Step(2);
        Windows.CloseWindowsAndGoBack();
        Step(2);
        WindowButton._OpenWindow(WindowTypes.MissionWindow);
        Runtime.StepFor(1);
        Assert.Equal(1, _settled);
        Windows.CloseWindowsAndGoBack();
        Runtime.StepFor(2);
        Assert.Equal(2, _settled);

        // Nor while a popup stands over home.
        WindowButton._OpenWindow(WindowTypes.MissionWindow);
        Step(2);
        Windows.CloseWindowsAndGoBack();
        PopupWindow.Show(new PopupData { PopupName = "notice", Prefab = PopupRenderViewMono.BuildOneButton });
        Runtime.StepFor(2);
        Assert.Equal(2, _settled);
    }
}
