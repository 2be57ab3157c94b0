using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Two opponents talk in a match: a line to all reaches the other as plain text, and a line to the team does not.</summary>
internal sealed class MatchChatJourney : Journey
{
    public override string Name => "match-chat";
    public override int Players => 2;
    public override bool Embedded => false;

    protected internal override async Task Play()
    {
        await ReachHome();
        await EnterMatch(map: "Frostline", seats: 2);
        var teams = await Exchange("team", RunningMatch.LocalPlayer.PlayerTeamValue);
        Assert.NotEqual(teams[0], teams[1]);
        var heard = new List<string>();
        using var listening = EventManager.Subscribe<EventChatMessageSend>(chat => heard.Add(chat.MessageInfo.Message));
        var speaks = RunningMatch.IsMaster;
        var longLine = new string('é', ChatCanvas.CharacterLimit);

        if (speaks)
        {
            await Say(longLine);
            await Say("<size=900%>good luck");
            await Say("go left", toTeam: true);
        }
        await Meet("said");
        await Until(() => heard.Contains("go left"));
        Assert.Equal(longLine + "size=900%good luckgo left", string.Concat(heard));
        await Frames(2);
        Assert.True(Reads("size=900%good luck"));
        Assert.Equal(speaks, Reads("go left"));
        CheckLayout();
        Shot("feed");

        await Open();
        Assert.Equal((true, speaks), (Reads("good luck"), Reads("go left")));
        Hold(Key.W);
        await Frames(5);
        Assert.Equal(Vector2.Zero, GameConfig.MovementJoystickInput);
        Release(Key.W);
        CheckLayout();
        Shot("panel");
        await Press(Key.Escape, seconds: 0.2f);
        Assert.False(PointerClaim.Exists(PointerUse.Menu));
        await Meet("done");
    }

    private static bool Reads(string text) =>
        LayoutCheck.VisibleLabels().Any(label => label.PlainText.EndsWith(text, StringComparison.Ordinal));

    private async Task Open()
    {
        // Chat is locked for a moment after each line.
        await Seconds(2.2f);
        await Press(Key.Enter, seconds: 0.1f);
        await Until(() => Input.IsTyping, within: 1);
    }

    private async Task Say(string text, bool toTeam = false)
    {
        await Open();
        if (toTeam)
            await Press(Key.Tab);
        await Type(text);
        await Press(Key.Enter, seconds: 0.1f);
        Assert.False(ChatCanvas.Instance!.IsActive);
    }
}
