/*
 * Runs a three-client team match in which one of two team-mates speaks and every client records
 * what it hears. The speaker addresses all, then the team, then all again, and each client checks
 * its record, its feed and its opened panel against what its side should receive. Order matters,
 * because the chosen audience carries over from one line to the next.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A line to all reaches everyone as plain text; a line or a quick call to the team reaches the team-mate and not even the opponent's client.</summary>
internal sealed class MatchChatJourney : Journey
{
    public override string Name => "match-chat";
    public override int Players => 3;
    public override bool Embedded => false;

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.TeamDeathMatch).CoopActive = false;
        await EnterMatch(map: "Frostline", seats: 4);
        var teams = await Exchange("team", RunningMatch.LocalPlayer.PlayerTeamValue);
        // Three players over two teams leave one side with two: for teams A, B, A the pair is A
        // and client 0 speaks. Single throws if all three land on one side.
        var pair = teams.CountBy(team => team).Single(side => side.Value == 2).Key;
        var isOfPair = teams[Me] == pair;
        var heard = new List<string>();
        using var listening = EventManager.Subscribe<EventChatMessageSend>(chat => heard.Add(chat.MessageInfo.Message));
        var speaks = Me == Array.IndexOf(teams, pair);
        var longLine = new string('é', ChatCanvas.CharacterLimit);

        if (speaks)
        {
            await Say(longLine);
            await Say("<size=900%>good luck");
            await Say("go left", switchAudience: true);
            await Call("Follow me");
            // The audience is still the team since "go left", so this switch returns to all.
            // Everyone can hear this last line, which makes it the signal to compare records.
            await Say("done", switchAudience: true);
        }
        await Meet("said");
        await Until(() => heard.Contains("done"));
        // The tag loses only its angle brackets. Comparing the joined record catches a wrong
        // order, a duplicate and a team line heard by the opponent alike.
        Assert.Equal($"{longLine}size=900%good luck{(isOfPair ? "go leftFollow me" : "")}done", string.Concat(heard));
        await Frames(2);
        Assert.True(Reads("size=900%good luck"));
        Assert.Equal(isOfPair, Reads("go left"));
        CheckLayout();
        Shot("feed");

        await Open();
        Assert.Equal((true, isOfPair), (Reads("good luck"), Reads("go left")));
        // While the panel is open, a held W must not reach the player's movement.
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

    /// <summary>
    /// Only the end of a label has to match, so anything shown before the message is ignored.
    /// </summary>
    private static bool Reads(string text) =>
        LayoutCheck.VisibleLabels().Any(label => label.PlainText.EndsWith(text, StringComparison.Ordinal));

    private async Task Open()
    {
        // Chat is locked for a moment after each line.
        await Seconds(2.2f);
        await Press(Key.Enter, seconds: 0.1f);
        await Until(() => Input.IsTyping, within: 1);
    }

    /// <summary>A quick call goes to the team from the panel's second tab, and closes the panel.</summary>
    private async Task Call(string line)
    {
        await Open();
        await Click("Calls");
        CheckLayout();
        Shot("calls");
        await Click(line);
        Assert.False(ChatCanvas.Instance!.IsActive);
    }

    private async Task Say(string text, bool switchAudience = false)
    {
        await Open();
        if (switchAudience)
            await Press(Key.Tab);
        await Type(text);
        await Press(Key.Enter, seconds: 0.1f);
        Assert.False(ChatCanvas.Instance!.IsActive);
    }
}
