namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>A bundle for reaching a league, dressed in that league's colour and badge.</summary>
public sealed partial class PopupMonetizationOfferLeagueUpRenderViewMono : AbstractPopupMonetizationOfferRenderViewMono
{
    private LeagueColorAdjuster? _leagueColorAdjuster;
    private LeagueTypes _league;

    public LeagueTypes League => _league;

    /// <summary>
    /// The first extra entry names the league; one that names none is the first league. Only a name counts: a number
    /// would make a league that the table does not hold.
    /// </summary>
    public override void Init(PopupData data)
    {
        base.Init(data);
        _league =
            data.OfferExtraDataArray?.FirstOrDefault() is { } name && Enum.GetNames<LeagueTypes>().Contains(name)
                ? Enum.Parse<LeagueTypes>(name)
                : LeagueTypes.League_0;
        _leagueColorAdjuster?.Initialize(_league, false);
    }

    public static PopupMonetizationOfferLeagueUpRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferLeagueUpRenderViewMono>(view =>
        {
            var badge = Ui.Icon(null, 120);
            var stripe = Ui.Box(Palette.Action).Height(6).Along(Anchor.Top);
            var layout = OfferDialog(
                view,
                1240,
                Ui.Row(
                        Ui.Stack(Showcase(view, 560), badge.At(Anchor.BottomLeft, 16, 16), stripe),
                        Ui.Column(
                                view._offerDescriptionText = Ui.Paragraph().AtMost(560),
                                Contents(view),
                                Ui.Spacer(),
                                RealMoneyPurchase(view, 400)
                            )
                            .Gap(20)
                            .Grow()
                    )
                    .Gap(32)
            );
            view._leagueColorAdjuster = badge.Object.Add<LeagueColorAdjuster>();
            (view._leagueColorAdjuster._iconArray, view._leagueColorAdjuster._colorChangeArray) = ([badge], [stripe]);
            return layout;
        });
}
