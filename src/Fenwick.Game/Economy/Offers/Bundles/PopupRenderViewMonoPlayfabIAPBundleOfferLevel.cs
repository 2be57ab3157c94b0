/*
 * Shows a timed bundle under a heading that names a level, which Init writes by putting the number
 * from the popup's data into a localized text. Build creates the heading label that Init fills, so
 * the view must be built first.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>A pack for a level the player has reached; the level is the record's first text.</summary>
public sealed class PopupRenderViewMonoPlayfabIAPBundleOfferLevel : PopupRenderViewMonoPlayfabIAPBundleOfferTimed
{
    private Label _levelTitle = null!;
    private LocalizedStringMarrow _levelPackLocalization = "FW_Offers/Bundles/LevelPack";

    public string LevelTitle => _levelTitle.Text;

    public override void Init(PopupData data)
    {
        base.Init(data);
        var level = FirstNumber(data);
        // The number goes in before upper-casing, so the whole heading is cased by the language's
        // rules, while its digits stay culture-invariant: a first text of "12" puts 12 where the
        // placeholder stood, and no number puts 0.
        _levelTitle.Text = _levelPackLocalization
            .ToString()
            .Replace(LeagueColorAdjuster.KeyPlaceholder, level.ToString(CultureInfo.InvariantCulture))
            .ToUpper(Utility.LanguageCulture);
    }

    public static new PopupRenderViewMonoPlayfabIAPBundleOfferLevel Build() =>
        Ui.Build<PopupRenderViewMonoPlayfabIAPBundleOfferLevel>(view =>
            TimedDialog(
                view,
                Ui.Row(Ui.Icon(Icons.Star, 48, Palette.Action), view._levelTitle = Ui.Title("", TextSize.Heading))
                    .Gap(12)
                    .Align(Anchor.Centre),
                RealMoneyPurchase(view)
            )
        );
}
