/*
 * Checks when an OnBoardItem shows its object, its animator or, in the OnBoardScript variant, one
 * component, and which events make it ask its rules again. The item tests build one from a
 * template, give it rules that count their reads, send an event and compare the counts before and
 * after. Rules that combine other rules are tested directly, for their answers, their early stop
 * and their text. Handlers are registered with a static manager, so tests compare against a count
 * taken beforehand, not against zero.
 */
using Fenwick.Game.Tutorial.Onboarding;

namespace Fenwick.Game.Tests.Tutorial;

public sealed class OnBoardItemTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this setup runs again before every row of a
    /// theory.
    /// </summary>
    public OnBoardItemTests()
    {
        StandQualityManager();
        Load([.. SettingsManagers.Start(), MonetizationSettings.CreateAsset()]);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("missing", true)]
    [InlineData("pass,missing,pass", true)]
    [InlineData("pass,fail", false)]
    [InlineData("fail,missing", false)]
    public void An_item_shows_while_every_present_rule_passes(string rules, bool shown)
    {
        // RemoveEmptyEntries makes an empty list give no rules at all, not one nameless rule that
        // would fail. A missing name becomes a null entry that the item must skip:
        // pass,missing,pass shows it, while fail,missing still hides it.
        var item = Item(rules.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Rule).ToArray());
        Assert.Equal(shown, item.Object.ActiveSelf);
        Assert.Equal(shown, item.CanShow);
    }

    [Fact]
    public void An_item_born_hidden_listens_and_follows_its_rules_only_once_it_is_first_shown()
    {
        var rule = new Counted { Passes = false };
        var before = EventManager.GetHandlerCount<EventPurchaseCompleted>();
        var item = Template.Of<OnBoardItem>(item => item._onBoardItems = [rule], active: false);
        EventManager.Send(EventPurchaseCompleted.Create());
        // Made inactive, the item has not subscribed, so the purchase event never reached its rule
        // and the handler count is unchanged.
        Assert.Equal((0, false, before), (rule.Reads, item._initialized, Handlers()));

        // The first activation sets the item up and adds one handler. The failing rule then
        // switches the object off again, so the item ends up initialized but inactive.
        item.Object.SetActive(true);
        Assert.Equal((true, before + 1), (item._initialized, Handlers()));
        Assert.False(item.Object.ActiveSelf);
        Assert.Equal("OnBoardItem/OnBoardItem", item.nameOf);

        static int Handlers() => EventManager.GetHandlerCount<EventPurchaseCompleted>();
    }

    /// <summary>
    /// The rule fails in all four rows. The flag decides whether the object goes inactive with it,
    /// and it keeps the object active even when there is no animator. The animator is disabled
    /// either way; null means that none was added.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, true, null)]
    [InlineData(false, false, false, null)]
    public void With_its_animator_kept_alone_only_the_animator_follows_the_rules(
        bool withAnimator,
        bool leaveObject,
        bool objectActive,
        bool? animatorEnabled
    )
    {
        var item = Item(
            [Rule("fail")],
            item => item._doNotApplyChangestoGameObjectIfAnimator = leaveObject,
            withAnimator
        );
        Assert.Equal(objectActive, item.Object.ActiveSelf);
        Assert.Equal(animatorEnabled, item._animator?.Enabled);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_script_variant_switches_its_component_and_leaves_its_object(bool leaveAlone, bool enabled)
    {
        var script = Template.Of<OnBoardScript>(item =>
        {
            item._onBoardItems = [Rule("fail")];
            item._targetScript = item.Object.Add<IdleMotion>();
            item._doNotApplyChangestoGameObjectIfAnimator = leaveAlone;
        });
        Assert.True(script.Object.ActiveSelf);
        Assert.Equal(enabled, script._targetScript.Enabled);
        // The declaring type shows that OnBoardScript has its own version of this method. If it
        // only inherited one, DeclaringType would name the base class.
        var own = typeof(OnBoardScript).GetMethod(nameof(OnBoardItem.SetObjectAccordingToOnBoardRules))!;
        Assert.Equal(typeof(OnBoardScript), own.DeclaringType);
    }

    /// <summary>
    /// Each digit is the number of extra reads caused by one window state, in ascending order of
    /// enum value. The first switch covers the second state, the other covers the last two, and
    /// both together give the union, 0,1,1,1.
    /// </summary>
    [Theory]
    [InlineData(true, false, "0,1,0,0")]
    [InlineData(false, true, "0,0,1,1")]
    [InlineData(true, true, "0,1,1,1")]
    public void A_window_change_asks_again_only_in_the_states_that_the_item_listens_for(
        bool opened,
        bool closing,
        string rechecks
    )
    {
        var rule = new Counted();
        Item(
            [rule],
            item => (item._eventMainMenuWindowChange, item._eventMainMenuWindowChangeClose) = (opened, closing)
        );
        // Select is lazy: the events are sent only when string.Join walks the sequence. Walking it
        // a second time would send them all again.
        var counts = Enum.GetValues<WindowStates>()
            .Select(state =>
            {
                var reads = rule.Reads;
                EventManager.Send(EventMainMenuWindowChange.Create(null, state));
                return rule.Reads - reads;
            });
        Assert.Equal(rechecks, string.Join(',', counts));
    }

    [Fact]
    public void A_subscription_bought_asks_every_item_again_whatever_its_switches_say()
    {
        var rule = new Counted();
        Item([rule], item => item._eventSubscriptionBuy = false);
        var reads = rule.Reads;
        // With the switch off, the event sent through EventManager leaves the rule unread. The
        // same event published through MessageBroker still causes one read, so the switch does not
        // govern that route.
        EventManager.Send(EventSubscriptionBuy.Create());
        Assert.Equal(reads, rule.Reads);
        MessageBroker.Publish(EventSubscriptionBuy.Create());
        Assert.Equal(reads + 1, rule.Reads);
    }

    [Fact]
    public void A_change_of_quality_asks_again_and_a_destroyed_item_stops_listening()
    {
        var rule = new Counted();
        // Taken before the item exists, so that the last handler check proves that destruction
        // removed what creation added.
        var before = EventManager.GetHandlerCount<EventMainMenuWindowChange>();
        var item = Item([rule]);
        var reads = rule.Reads;
        QualityManager.Instance.AssignChangedQuality(Qualities.Low);
        Assert.Equal(reads + 1, rule.Reads);

        item.Object.DestroyNow();
        Assert.DoesNotContain(item, QualityManager.Instance.ObjectQualityChangerList);
        Assert.Equal(before, EventManager.GetHandlerCount<EventMainMenuWindowChange>());
        MessageBroker.Publish(EventSubscriptionBuy.Create());
        // The total still includes only the read caused by the quality change, so the destroyed
        // item did not react to the published event.
        Assert.Equal(reads + 1, rule.Reads);
    }

    /// <summary>
    /// With no child to decide, "and" and "none of" answer true, "or" and "not all of" false. The
    /// last two kinds are one class: its flag chooses between no child passing and at least one
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("and", "", true)]
    [InlineData("or", "", false)]
    [InlineData("none of", "", true)]
    [InlineData("not all of", "", false)]
    [InlineData("and", "pass,fail", false)]
    [InlineData("or", "fail,pass", true)]
    [InlineData("none of", "fail,pass", false)]
    [InlineData("not all of", "pass,fail", true)]
    public void A_group_of_rules_answers_by_its_kind(string kind, string children, bool shows)
    {
        var rules = children.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Rule).ToArray();
        Assert.Equal(shows, Group(kind, rules).Show);
    }

    [Fact]
    public void A_group_stops_at_the_first_child_that_decides()
    {
        var (first, second) = (new Counted { Passes = false }, new Counted());
        Assert.False(new OnBoardAndCheck { _onBoardItems = [first, second] }.Show);
        Assert.True(new OnBoardReverseCheck { _onBoardCheckArray = [first, second] }.Show);
        // The failing first child settles both groups, so it is read once by each, twice in all,
        // and the second child is never reached.
        Assert.Equal((2, 0), (first.Reads, second.Reads));
    }

    [Fact]
    public void A_rules_text_shows_its_answer_in_colour_and_a_group_lists_its_children()
    {
        var (pass, fail) = (Rule("pass")!, Rule("fail")!);
        Assert.Equal("<color=green>pass : True</color>", pass.ToString());
        // A null child leaves its place empty between the separators, hence the doubled AND. Each
        // kind has its own brackets and spacing, and the comparison is exact, so even a changed
        // space fails.
        Assert.Equal(
            "<color=red>and : False</color>  in checks : { <color=green>pass : True</color> AND  AND <color=red>fail : False</color> }",
            Group("and", [pass, null, fail]).ToString()
        );
        Assert.Equal(
            "<color=green>or : True</color>  in checks : [ <color=green>pass : True</color> OR <color=red>fail : False</color> ]",
            Group("or", [pass, fail]).ToString()
        );
        Assert.Equal(
            "<color=green>none of : True</color> in checks : ( <color=red>fail : False</color> REVERSE  )",
            Group("none of", [fail, null]).ToString()
        );
    }

    [Fact]
    public void An_offers_group_makes_its_children_and_keeps_the_place_of_one_without_a_template()
    {
        Assert.Null(MonetizationSettings.Instance.CreateOnBoard(new() { OnboardName = "nothing_such" }, null));
        var group = (OnBoardOrCheck)
            MonetizationSettings.Instance.CreateOnBoard(
                new()
                {
                    OnboardName = "or",
                    OnboardArray =
                    [
                        new() { OnboardName = "nothing_such" },
                        new() { OnboardName = "randomize", IntValue = 100 },
                    ],
                },
                null
            )!;
        // The unknown name leaves a null at index 0, so the second rule keeps index 1. The group
        // must also get past that null to answer from its remaining child.
        Assert.Equal(new string?[] { null, "randomize" }, group._onBoardItems.Select(rule => rule?.Name));
        Assert.True(group.Show);
    }

    private static OnBoardItem Item(
        OnBoardCheckBase?[] rules,
        Action<OnBoardItem>? settings = null,
        bool withAnimator = false
    ) =>
        Template.Of<OnBoardItem>(item =>
        {
            // The rules are set before the settings callback runs, so a callback can replace them.
            // The animator is added last.
            item._onBoardItems = rules;
            settings?.Invoke(item);
            if (withAnimator)
                item._animator = item.Object.Add<Animator>();
        });

    /// <summary>
    /// Only "pass" gives a passing rule; any other name except "missing" fails.
    /// </summary>
    private static OnBoardCheckBase? Rule(string name) =>
        name == "missing" ? null : new Counted { Name = name, Passes = name == "pass" };

    /// <summary>
    /// Any kind other than "and" or "or" falls to the reverse check, and only "none of" sets its
    /// flag. That class keeps its children in a differently named field.
    /// </summary>
    private static OnBoardCheckBase Group(string kind, OnBoardCheckBase?[] children) =>
        kind switch
        {
            "and" => new OnBoardAndCheck { Name = kind, _onBoardItems = children },
            "or" => new OnBoardOrCheck { Name = kind, _onBoardItems = children },
            _ => new OnBoardReverseCheck
            {
                Name = kind,
                _onBoardCheckArray = children,
                AndAndNotBoard = kind == "none of",
            },
        };

    /// <summary>A rule that counts how often it is asked.</summary>
    private sealed class Counted : OnBoardCheckBase
    {
        public bool Passes { get; init; } = true;
        public int Reads { get; private set; }

        public override bool Show
        {
            get
            {
                // Reading the answer changes the count, so a test must save Reads before the step
                // it measures.
                Reads++;
                return Passes;
            }
        }
    }
}
