/*
 * Checks that OnLoaded runs once when the library builds an asset through its registered factory,
 * not on a second Get, which returns the same instance, and not on a plain new.
 */
namespace Fenwick.Engine.Tests.Loading;

public sealed class LoadHookTests
{
    private sealed class Counted : Asset
    {
        public int Loads { get; private set; }

        protected override void OnLoaded() => Loads++;
    }

    [Fact]
    public void An_asset_hears_once_that_the_library_made_it_and_not_when_it_is_only_asked_for_again()
    {
        Runtime.Reset();
        AssetLibrary.Register("test/counted", () => new Counted());

        var first = AssetLibrary.Get<Counted>("test/counted");
        var again = AssetLibrary.Get<Counted>("test/counted");

        Assert.Same(first, again);
        Assert.Equal(1, first.Loads);
        Assert.Equal(0, new Counted().Loads);
    }
}
