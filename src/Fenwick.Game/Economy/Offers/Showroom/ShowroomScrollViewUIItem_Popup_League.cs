/*
 * Adds a stripe and a badge to the showroom card and hands them to an adjuster along with the
 * league named in the offer's data. The base Init reaches the override through InitializeBundle,
 * so the league is applied after the timer and texts are set.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>The card of a league's offer, in that league's colours and with its badge.</summary>
public sealed class ShowroomScrollViewUIItem_Popup_League : ShowroomScrollViewUIItem_Popup
{
    private LeagueColorAdjuster? _leagueColorAdjuster;
    private LeagueTypes _league;

    public static new ShowroomScrollViewUIItem_Popup_League Build() =>
        Build<ShowroomScrollViewUIItem_Popup_League>(card =>
        {
            var badge = Ui.Icon(null, 96).At(Anchor.TopRight, 16, 16);
            var stripe = Ui.Box(Palette.Action).Height(6).Along(Anchor.Top);
            var tint = Ui.Stack(stripe, badge).Fill();
            card._leagueColorAdjuster = tint.Object.Add<LeagueColorAdjuster>();
            (card._leagueColorAdjuster._colorChangeArray, card._leagueColorAdjuster._iconArray) = ([stripe], [badge]);
            return tint;
        });

    public override void InitializeBundle(PopupData data)
    {
        base.InitializeBundle(data);
        // The league is the first extra entry, read as an enum value; a missing or unknown entry
        // leaves _league as it was.
        if (Enum.TryParse<LeagueTypes>(data.OfferExtraDataArray?.ElementAtOrDefault(0), out var league))
            _league = league;
        _leagueColorAdjuster?.Initialize(_league, isHighQuality: false);
    }
}
