/*
 * Assembles the monetization settings in code: CreateAsset fills a new instance with league
 * badges, offer rules, popup actions, offer templates and sprite names. The badges are drawn as
 * SVG from LeagueColors when the type is initialised, and each instance gets its own list of the
 * same icons, which GetLeagueIcon and GetLeagueColor search by league. Actions and pass popups are
 * made anew on each call. Rules and actions carry a prefix before their names, so a renamed one no
 * longer matches whatever asks for it by name.
 */
namespace Fenwick.Game.Economy.Offers;

public sealed partial class MonetizationSettings
{
    /// <summary>
    /// The position is the league: entry 0 colours the league of value 0, entry 6 that of value 6.
    /// Moving an entry recolours leagues, and a league beyond the seventh entry gets no badge, so
    /// GetLeagueIconData would throw for it.
    /// </summary>
    private static readonly Color[] LeagueColors =
    [
        Palette.Good,
        Color.Lerp(Palette.Bronze, Palette.Bad, 0.4f),
        Palette.Bronze,
        Palette.Silver,
        Palette.Gold,
        Palette.Info,
        Palette.Premium,
    ];

    /// <summary>
    /// Has to stay below LeagueColors, because static fields are initialised in the order they are
    /// written; above it, the Select would run on null and the type would fail to load.
    /// </summary>
    private static readonly LeagueIcon[] Badges =
    [
        .. LeagueColors.Select((color, rank) => new LeagueIcon((LeagueTypes)rank, DrawBadge(rank, color), color)),
    ];

    /// <param name="goldRush">The gold rush that the store offers for a shortfall, which comes back here once a day.</param>
    public static MonetizationSettings CreateAsset(TimedOfferScriptableObject? goldRush = null) =>
        new()
        {
            _timedOfferArray = [goldRush ?? GoldRushOffer()],
            LeagueIconList = [.. Badges],
            _onboardArray = [.. OfferRules()],
            _actionArray =
            [
                Action<ScriptableActionCachePopup>("cache_popup", ScriptableObjectActionTypes.OnPopupClosed),
                Action<ScriptableActionChangePopupOrder>(
                    "change_popup_order",
                    ScriptableObjectActionTypes.OnPopupClosed
                ),
                Action<ScriptableActionEloChange>("elo_change", ScriptableObjectActionTypes.OnPopupOpened),
                Action<ScriptableActionShowAds>("show_ads", ScriptableObjectActionTypes.OnPopupClosed),
                Action<ScriptableActionShowSubscriptionPopup>(
                    "show_subscription",
                    ScriptableObjectActionTypes.OnPopupClosed
                ),
                Action<ScriptableActionUpdatePlacements>(
                    "update_placements",
                    ScriptableObjectActionTypes.OnPopupClosed
                ),
            ],
            _timerHandlerTemplate = new()
            {
                Name = "OfferTimer",
                NotificationForEndArray = [() => BrambleNotificationManager.Instance?.OfferEnds],
            },
            _timedOfferTemplate = new() { Name = "OfferTimedOffer" },
            _offerPopupArray = [.. OfferPopupTemplates()],
            _leagueOfferTemplate = OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_Timed,
                PopupRenderViewMonoPlayfabIAPBundleOfferLeague.Build
            ),
            _levelOfferTemplate = OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_Timed,
                PopupRenderViewMonoPlayfabIAPBundleOfferLevel.Build
            ),
            _predefinedOfferArray = [.. PredefinedSales()],
            CurrentEventPassPopup = EventPassPopup(),
            CurrentEventPassInfoPopup = EventPassInfoPopup(),
            _spriteList = new()
            {
                ["starter_pack"] = "icon/weapon/kestrel",
                ["offer_field_kit"] = "icon/weapon/mistral",
                ["offer_daily_pack"] = "icon/weapon/frag",
                ["offer_operator_pack"] = "icon/weapon/hornet",
                ["offer_unlock_tinker"] = "icon/character/tinker",
            },
            // A pack of chests has no model to picture: it shows a pile of chests in their rarity's colours, and a gift a present.
            _spriteNonAdressableList = [Icons.Chests, Icons.EpicChests, Icons.GiftBox],
        };

    /// <summary>The passes of the live event on sale, which the season's road and its locked rewards open.</summary>
    private static PopupDataHandler EventPassPopup()
    {
        // The type and the view's builder go in together, as with the league and level offers; the
        // view is passed as a method, not built here.
        var handler = OfferTemplate(
            MonetizationOfferPopupTypes.Classic_BattlePass,
            PopupRenderViewMonoPremiumPass.Build
        );
        // OfferTemplate is given no title, so it is set on the popup's data before the handler is
        // handed out.
        handler.PopupData.Title = "FW_PassPopups/Title";
        return handler;
    }

    /// <summary>What the premium and the elite pass give, in words.</summary>
    private static PopupDataHandler EventPassInfoPopup() =>
        new()
        {
            Name = "EventPassInfo",
            PopupData = new()
            {
                PopupName = "EventPassInfo",
                AnalyticName = "EventPassInfo",
                Type = PopupType.SystemMessage,
                Prefab = () =>
                    Ui.Build<PopupRenderViewMono>(view =>
                        Ui.Modal(
                            Ui.Dialog(
                                    "FW_PassPopups/Title",
                                    view.ClosePopup,
                                    Ui.Paragraph("FW_PassPopups/Info"),
                                    Ui.Actions(Ui.Button("FW_Menu/Ok", view.ClosePopup, ButtonStyle.Action))
                                )
                                .Width(800)
                        )
                    ),
            },
        };

    /// <summary>The rules that offers name, as templates "onboard_" + name.</summary>
    private static IEnumerable<OnBoardCheckBase> OfferRules()
    {
        // Runs only as CreateAsset spreads it into its array, so each settings instance gets its
        // own check objects here. The first two names come from constants that other code can
        // share.
        yield return new OnBoardTimerCheck { Name = OnboardPrefix + TimerCheckRule };
        yield return new OnBoardOneTimePurhcaseCheck { Name = OnboardPrefix + CanBuyItemRule };
        // An offer that names "and" is matched with the template "onboard_and"; the prefix keeps
        // rule names apart from those of other templates.
        yield return new OnBoardAndCheck { Name = OnboardPrefix + "and" };
        yield return new OnBoardOrCheck { Name = OnboardPrefix + "or" };
        // Adds the rules that are defined beside their own checks; they come with their names
        // already set, so no prefix is put on here.
        foreach (var rule in OnBoardOfferRules.Templates())
            yield return rule;
    }

    /// <summary>
    /// Creates an action under its prefixed name and fixes the popup event it belongs to, so
    /// CreateAsset can list each one as a single expression. T needs a parameterless constructor.
    /// </summary>
    private static T Action<T>(string name, ScriptableObjectActionTypes type)
        where T : AbstractScriptableAction, new()
    {
        var action = new T { Name = ActionPrefix + name };
        // Replaces whatever type the action's class starts with, so the value passed by
        // CreateAsset is the one that counts.
        action.OverrideActionType(type);
        return action;
    }

    /// <summary>A shield that gains chevrons, then a star, wings and a crown.</summary>
    private static Sprite DrawBadge(int rank, Color color)
    {
        // Turns a colour into SVG text, dropping alpha. Channels run from 0 to 1 and are cut down
        // to whole numbers: 0.5 gives 127 at full light and 79 at 0.62. Whole numbers also keep a
        // culture's decimal comma out of the markup.
        static string Paint(Color of, float light = 1) =>
            $"rgb({(int)(of.R * light * 255)},{(int)(of.G * light * 255)},{(int)(of.B * light * 255)})";

        // The darker shade is the same colour at 62% light, so one entry in LeagueColors is enough
        // for a whole badge.
        var (bright, shade, ground) = (Paint(color), Paint(color, 0.62f), Paint(Palette.Ground));
        // Ranks 0 to 3 get an empty string, which drops out of the markup below; wings start at
        // rank 4.
        var wings =
            rank < 4
                ? ""
                : $"<path fill='{shade}' d='M2 30l26 10v14L6 44zM6 52l22 9v14L12 66zM126 30l-26 10v14l22-10zM122 52l-22 9v14l16-9z'/>";
        // Rank 5 wears a crown in its own colour, rank 6 a gold one, which sets it off from that
        // badge's shield.
        var crown =
            rank < 5
                ? ""
                : $"<path fill='{Paint(rank == 5 ? color : Palette.Gold)}' d='M42 22L38 4l15 8L64 0l11 12 15-8-4 18z'/>";
        // Ranks 0 to 2 carry one to three chevrons, 15 apart, and the stack starts 8 higher per
        // rank to stay near the middle: rank 0 at 56, rank 1 at 48 and 63, rank 2 at 40, 55 and
        // 70. From rank 3 a single star replaces them.
        var emblem =
            rank < 3
                ? string.Concat(
                    Enumerable
                        .Range(0, rank + 1)
                        .Select(row => $"<path d='M44 {56 - rank * 8 + row * 15}l20 10 20-10v10l-20 10-20-10z'/>")
                )
                : "<path d='M64 40l7.5 16 17.5 2-13 12 3.5 17.5L64 79l-15.5 8.5L52 70 39 58l17.5-2z'/>";
        // SVG paints in the order written, so wings and crown come first and the shield covers
        // their inner edges. On top follow the shaded right half, the dark inner field and the
        // emblem; an emblem placed earlier would be hidden. The rank in the name keeps the sprites
        // apart.
        return Sprite.FromSvg(
            $"league-{rank}",
            new(128),
            $"{wings}{crown}<path fill='{bright}' d='M64 14l42 14v52L64 122 22 80V28z'/><path fill='{shade}' d='M64 14l42 14v52L64 122z'/>"
                + $"<path fill='{ground}' d='M64 24l33 11v41l-33 33-33-33V35z'/><g fill='{bright}'>{emblem}</g>"
        );
    }
}
