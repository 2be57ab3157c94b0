/*
 * Walks LaunchStages through a launch with repeats and a restart, and compares all that it hands
 * to its callback with one expected list.
 */
using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

public sealed class LaunchStagesTests
{
    [Fact]
    public void Each_stage_of_the_way_home_starts_its_own_profile_once_and_in_order_and_home_ends_them()
    {
        List<string?> started = [];
        var stages = new LaunchStages(started.Add);
        int[] reached =
        [
            LaunchStages.Start,
            LaunchStages.Loading,
            LaunchStages.Boot,
            LaunchStages.Boot,
            LaunchStages.Loading,
            LaunchStages.LoggedIn,
            LaunchStages.Home,
            LaunchStages.Usable,
            // A full restart loads the first scenes again.
            LaunchStages.Boot,
            LaunchStages.Loading,
        ];
        foreach (var stage in reached)
            stages.Reach(stage);
        // Ten stages give six calls: the Loading before the first Boot must not start loading.jit
        // early, and after the null the restart starts nothing.
        Assert.Equal(["launch.jit", "boot.jit", "loading.jit", "data.jit", "home.jit", null], started);
    }
}
