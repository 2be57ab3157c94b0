namespace Fenwick.Game.Tests.Match.Hud;

public sealed class BuyMenuTests
{
    [Theory]
    [InlineData("freeze", 10, "TIME LEFT: 30")]
    [InlineData("round", 110, "TIME LEFT: 15")]
    [InlineData("round", 95, "TIME LEFT: 0")]
    [InlineData("round", 90, "")]
    [InlineData("warm-up", 8, "")]
    public void The_bomb_modes_menu_counts_its_buying_time_and_never_below_nothing(
        string state,
        float remaining,
        string shown
    )
    {
        var round = new GameModeRoundKillState { Duration = 115, BuyMenuDuration = 20 };
        AbstractGameModeState current = state switch
        {
            "freeze" => new GameModeFreezeState(),
            "round" => round,
            _ => new GameModeWarmupState(),
        };
        Assert.Equal(shown, DefuseBuyMenuCanvas.TimeLeft(current, round, remaining));
    }
}
