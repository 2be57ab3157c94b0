using Fenwick.Server.Functions;
using Fenwick.Server.Functions.Economy;
using Fenwick.Server.Functions.Rewards;
using Fenwick.Server.Hosting;

namespace Fenwick.Server.Tests.Backend;

public sealed class DerivedTypesTests
{
    public static TheoryData<Type> Bases => [typeof(CloudFunction), typeof(PriceList), typeof(RewardSource)];

    /// <summary>
    /// The metadata finds what a scan of every type finds, in the same order, through generic bases and lines of
    /// several steps too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bases))]
    public void FindsWhatAFullScanFinds(Type parent)
    {
        var scanned = parent.Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(parent)).ToArray();

        var found = DerivedTypes.Of(parent);

        Assert.NotEmpty(scanned);
        Assert.Equal(scanned, found);
        // By name, each class loaded only as it is asked for.
        var named = DerivedTypes.ByName(parent);
        Assert.Equal(scanned.Select(type => type.Name), named.Keys);
        Assert.All(scanned, type => Assert.Same(type, named[type.Name].Value));
    }
}
