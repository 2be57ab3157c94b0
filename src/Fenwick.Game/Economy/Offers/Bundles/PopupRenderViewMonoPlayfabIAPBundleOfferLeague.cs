/*
 * Builds and fills a timed bundle dialog dressed for one league. Build makes the badge, name and
 * stripe, places them as the header of the inherited TimedDialog, and hands the same three objects
 * to a LeagueColorAdjuster on the dialog's root. Init later passes that adjuster the league read
 * from the popup's data, so Build has to run before Init.
 */
namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>A league's own pack, in the league's colour and badge; the league is the record's first text.</summary>
public sealed class PopupRenderViewMonoPlayfabIAPBundleOfferLeague : PopupRenderViewMonoPlayfabIAPBundleOfferTimed
{
    public LeagueColorAdjuster LeagueColorAdjuster = null!;

    public override void Init(PopupData data)
    {
        base.Init(data);
        // FirstNumber turns the first text into the enum value: "3" becomes (LeagueTypes)3, while
        // a missing or unreadable text becomes (LeagueTypes)0.
        LeagueColorAdjuster.Initialize((LeagueTypes)FirstNumber(data), false);
    }

    public static new PopupRenderViewMonoPlayfabIAPBundleOfferLeague Build() =>
        Ui.Build<PopupRenderViewMonoPlayfabIAPBundleOfferLeague>(view =>
        {
            var badge = Ui.Picture(null, 132, 132);
            var name = Ui.Title("", TextSize.Heading);
            var stripe = Ui.Box(Palette.Action).Height(6).Width(360);
            var header = Ui.Column(badge, name, stripe).Gap(8).Align(Anchor.Centre).Named("League");
            return TimedDialog(view, header, RealMoneyPurchase(view))
                .With(rect =>
                {
                    view.LeagueColorAdjuster = rect.Object.Add<LeagueColorAdjuster>();
                    (
                        view.LeagueColorAdjuster._iconArray,
                        view.LeagueColorAdjuster._colorChangeArray,
                        view.LeagueColorAdjuster._title,
                        view.LeagueColorAdjuster._localizedString
                    ) = ([badge], [stripe], name, "FW_Offers/Bundles/LeaguePack");
                });
        });
}
