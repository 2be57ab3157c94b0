using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match;

public sealed class RoundAndResultTests : RosterTest
{
    private static List<string> Texts(Component root) =>
        [.. root.Object.GetAllInChildren<Label>().Select(label => label.PlainText.ToUpperInvariant())];

    [Fact]
    public void A_red_player_reads_his_own_score_first_and_never_a_negative_count()
    {
        Me.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        var enemy = Join(2, PlayerTeam.BlueTeam);
        RunningMatch.Mode.GetState<GameModeTimedKillBaseState>()!.KillLimit = 1;
        var round = TDMRoundInfoCanvas.Build();
        round.InitCanvas();
        round.SetCanvasActive(true);
        Kill(Me, enemy);
        Kill(Me, enemy);
        Assert.Equal(["2", "05:00", "0", "KILLS TO GO: 0"], Texts(round));

        var result = AbstractGameEndResultUIController.For(RunningMatch.Mode);
        result.ShowResult(MatchResult.None);
        Assert.Empty(Texts(result));
        result.ShowResult(MatchResult.Victory);
        Assert.Equal(["VICTORY", "2", "0"], Texts(result));
    }

    [Fact]
    public void A_side_with_nobody_standing_shows_no_empty_glass_over_the_scores()
    {
        var round = TDMRoundInfoCanvas.Build();
        round.InitCanvas();
        round.SetCanvasActive(true);
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Assert.Single(
            round.Object.GetAllInChildren<Image>(),
            image => image.Color == Palette.HudGlass && image.Object.ActiveInHierarchy
        );
        var enemy = Join(2, Me.PlayerTeamValue == PlayerTeam.RedTeam ? PlayerTeam.BlueTeam : PlayerTeam.RedTeam);
        EventManager.Send(EventPlayerSpawn.Create(new(enemy.PlayerId)));
        Assert.Equal(
            2,
            round
                .Object.GetAllInChildren<Image>()
                .Count(image => image.Color == Palette.HudGlass && image.Object.ActiveInHierarchy)
        );
    }

    [Fact]
    public void Toasts_stack_newest_first_show_names_plainly_and_get_their_timer_back_when_reused()
    {
        var toasts = GameInfoCanvas.Build();
        toasts.InitCanvas();
        var info = new GameModeDataInformationData
        {
            LocalizedString = "FW_InGame/Info/Neutralized",
            LocalizeKeys = ["[PLAYERNAME]", "[ITEMNAME]"],
            LifeSpan = 2,
        };
        for (var count = 0; count < 6; count++)
            toasts.AddInformation(info, $"<size=900%>p{count}", "mine");
        Assert.StartsWith("<", Texts(toasts).First(text => text != ""));
        Assert.EndsWith("P5 DISABLED YOUR MINE", Texts(toasts).First(text => text != ""));
        Pass(2.1f);
        Assert.Equal(6, toasts.Pool.Count);

        info.ShowTimer = true;
        var timed = toasts.AddInformation(info)!;
        Assert.Contains("00:02", Texts(timed));
        Pass(2.5f);
        Assert.Contains("00:01", Texts(timed));
        Pass(0.6f);
        Assert.False(timed.Object.ActiveSelf);

        info.LifeSpan = 0;
        var lasting = toasts.AddInformation(info)!;
        Pass(10);
        Assert.True(lasting.Object.ActiveSelf);
    }

    [Fact]
    public void A_passive_skill_keeps_one_icon_however_often_it_comes_and_goes()
    {
        var panel = PassiveSkillPanel.Build();
        foreach (var active in (bool[])[false, true, false, true])
        {
            EventManager.Send(EventOnCharacterSkillActivationChange.Create(new MovementSpeedStats(1, 0), active));
            Assert.Equal(active ? 1 : 0, panel.Object.GetAllInChildren<PassiveSkillPanelElement>().Count());
        }
        Assert.Single(panel.Transform.Children);
    }
}
