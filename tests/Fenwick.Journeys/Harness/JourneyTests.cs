namespace Fenwick.Journeys.Harness;

/// <summary>Lets a plain <c>dotnet test</c> run the journeys.</summary>
public sealed class JourneyTests
{
    public static TheoryData<string> Names =>
        [.. JourneyCatalog.All().Where(journey => journey.IsListed).Select(journey => journey.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Journey_passes(string name)
    {
        var (passed, output) = JourneyCommand.RunApart(name, new JourneyOptions());
        Assert.True(passed, output);
    }

    /// <summary>The walk of the metadata finds what a walk of every type would, through abstract journeys and nested ones too.</summary>
    [Fact]
    public void The_catalog_finds_every_journey_of_the_program()
    {
        var all = typeof(Journey).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Journey))).ToHashSet();
        var found = JourneyCatalog.JourneyClasses().ToHashSet();
        Assert.Equal(all.Count, found.Count);
        Assert.Superset(all, found);
        Assert.Contains(typeof(Mishaps), found);
        Assert.Contains(found, type => type.IsAbstract);
        Assert.Contains(found, type => type.BaseType is { IsAbstract: true } parent && parent != typeof(Journey));
    }

    [Theory]
    [InlineData("error", "something broke")]
    [InlineData("wait", "Waited 1 s of game time for: Clock.Time < 0")]
    [InlineData("disagree", "The players disagree on who")]
    [InlineData("crash", "crashed, with exit code 7")]
    [InlineData("vanish", "Close button was clickable")]
    public void A_journey_that_goes_wrong_fails_and_says_why(string mishap, string said) =>
        Assert.Contains(said, Conductor.Run(new Mishaps(), new JourneyOptions(Argument: mishap)).Failure);

    /// <summary>A backend change waits for the disk to keep it, so a frame that ends with a write still going is not yet quiet.</summary>
    [Fact]
    public void A_frame_is_quiet_only_once_its_preferences_are_on_the_disk()
    {
        Runtime.Reset();
        Prefs.Plain.SetString("Volume", "asked");
        using (Prefs.Plain.HoldWrites())
        {
            Runtime.Step();
            Assert.False(PlayerProcess.IsQuiet());
        }
        Assert.True(
            SpinWait.SpinUntil(PlayerProcess.IsQuiet, TimeSpan.FromMinutes(1)),
            "The frame was still not quiet a minute after the preferences were let go to the disk."
        );
        Assert.Contains("asked", File.ReadAllText(Prefs.Plain.FilePath));
    }

    private sealed class Mishaps : Journey
    {
        public override string Name => "mishaps";
        public override int Players => 2;
        public override bool IsListed => false;

        protected internal override async Task Play()
        {
            if (Argument == "error")
                Routine.After(0.1f, () => throw new InvalidOperationException("something broke"));
            if (Argument == "crash")
                Environment.Exit(7);
            if (Argument == "disagree")
                await Agree("who", Me);
            if (Argument == "vanish")
            {
                // Seen once on its way in, and gone before it comes to rest.
                var close = Ui.Build<Vanishing>(_ => Ui.Screen(0, Ui.IconButton(Icons.Close)));
                var clicking = Click("Close button", within: 1);
                close.Object.Destroy();
                await clicking;
            }
            await Until(() => Clock.Time < 0, within: 1);
        }
    }

    private sealed class Vanishing : Component;
}
