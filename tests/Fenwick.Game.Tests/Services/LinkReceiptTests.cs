/*
 * Passes links to ReceiveLink while the test holds both ends: Rule says whether the menu can take
 * a link, and Counter counts how often one was opened. The constructor puts both into a new
 * manager asset before loading it. Time moves only through Runtime.StepFor in the delayed case.
 */
namespace Fenwick.Game.Tests.Services;

/// <summary>When a link that reaches the game acts: once a run, and only while the menu can take it.</summary>
public sealed class LinkReceiptTests : GameTest
{
    private readonly Rule _rule = new();
    /// <summary>
    /// The ID has to equal the UniqueId in Link, or the link would find no asset to open.
    /// </summary>
    private readonly Counter _counter = new() { ID = 9 };

    public LinkReceiptTests()
    {
        InitializerFirebase.IsReadyDependency = true;
        var links = BrambleDynamicLinkManager.CreateAsset();
        links.AllDynamicLinks = [_counter];
        links._isReadyToConvertLinkToDynamicScriptableObject = _rule;
        Load(links);
        Step();
    }

    private const string Link = "fenwick://link?UniqueId=9&PlayfabId=A";

    [Fact]
    public void A_link_acts_once_in_a_run_however_often_it_comes()
    {
        _rule.Shows = true;
        BrambleDynamicLinkManager.ReceiveLink(Link);
        BrambleDynamicLinkManager.ReceiveLink(Link);
        BrambleDynamicLinkManager.ReceiveLink(Link + "&x=1");

        // Three arrivals give two openings: the exact repeat is dropped, but the text ending in
        // "&x=1" counts as another link although its UniqueId is the same.
        Assert.Equal(2, _counter.Opened);
    }

    [Fact]
    public void A_link_that_came_while_the_menu_could_not_take_it_acts_one_to_two_seconds_after_it_can()
    {
        BrambleDynamicLinkManager.ReceiveLink(Link);
        Runtime.StepFor(5);
        Assert.Equal(0, _counter.Opened);

        _rule.Shows = true;
        // The checks fall 0.9 and 2.1 seconds after the rule turns true, on either side of the
        // one-to-two-second window, so the exact moment within it does not matter.
        Runtime.StepFor(0.9f);
        Assert.Equal(0, _counter.Opened);
        Runtime.StepFor(1.2f);
        Assert.Equal(1, _counter.Opened);
    }

    private sealed class Rule : OnBoardCheckBase
    {
        public bool Shows;

        public override bool Show => Shows;
    }

    private sealed class Counter : AbstractDynamicLinkScriptableObject
    {
        public int Opened;

        public override void OnOpenDynamicLink(IReadOnlyDictionary<string, string> parameters) => Opened++;
    }
}
