/*
 * Shows a reached league and fills the popup for it. Show writes the league's number as text into
 * a copy of the shared popup data, and Init parses that text back, then sets the cards, colours,
 * name and bonus before it starts the emblem's animation. The views it writes to come from Build,
 * which has to run first.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

/// <summary>A league reached: its name and colours, the bonus it gives to rewards, and the items it opens.</summary>
public sealed partial class PopupRenderViewMonoLeagueUp : PopupRenderViewMono
{
    private const string KeyPlaceholder = "[KEY]";
    private const string h_reveal = "Reveal";

    private Animator _animator = null!;

    private LeagueColorAdjuster LeagueColorAdjuster = null!;
    private Label _leagueText = null!;
    private Label _rewardText = null!;
    private LocalizedStringMarrow _rewardLocalizationText = "FW_League/RewardBonus";
    private UiRect _itemParent = null!;
    private Func<LeagueWindowItemCard> _leagueWindowCardPrefab = LeagueWindowItemCard.Build;
    private bool _playLeagueCardRevealAnimation = true;
    private float _revealCardsDelay = 0.6f;
    private float _delayBetweenLeagueCardReveal = 0.25f;
    private SceneObject _items = null!;
    private UISizeAdjusterByChildCount _cardRowSize = null!;

    /// <summary>Shows the popup for a league that the player has just reached.</summary>
    public static void Show(LeagueTypes league)
    {
        if (PopupSettings.Instance.LeagueUpPopup?.PopupData is not { } shared)
            return;
        // The text goes into a copy, so the shared settings entry keeps its own.
        var data = shared.ShallowCopy();
        data.TextsToFill = [((int)league).ToString(CultureInfo.InvariantCulture)];
        PopupWindow.Show(data);
    }

    public override void Init(PopupData data)
    {
        base.Init(data);
        var number = data.TextsToFill?.ElementAtOrDefault(0);
        // Text that is missing or not a whole number falls back to the player's current league.
        var league = int.TryParse(number, CultureInfo.InvariantCulture, out var parsed)
            ? (LeagueTypes)parsed
            : MonetizationSettings.Instance.CurrentLeague;
        SetupLeagueItems(league);
        LeagueColorAdjuster.Initialize(league, isHighQuality: true);
        _leagueText.Text = league.ToLocalizedName();
        // A league without data counts as 0 percent, which hides the bonus line below.
        var percent =
            MonetizationSettings.Instance.LeagueData.GetValueOrDefault(league)?.leagueMultiplierInPercent ?? 0;
        _rewardText.Object.SetActive(percent > 0);
        _rewardText.Text = _rewardLocalizationText
            .ToString()
            .Replace(KeyPlaceholder, percent.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        _animator.SetTrigger(h_reveal);
    }

    public void SetupLeagueItems(LeagueTypes league)
    {
        _itemParent.Emptied();
        var items = LiveLeagueUIController.ItemsOf(league);
        _items.SetActive(items.Count > 0);
        for (var index = 0; index < items.Count; index++)
        {
            var card = _leagueWindowCardPrefab();
            _itemParent.Holding(card);
            card.Init(new PlayfabItemContent($"{items[index].GlobalID}", 1), enableShowInfoButton: true);
            // Cards appear one after another: the first waits 0.6 seconds, the third 0.6 + 2 *
            // 0.25 = 1.1.
            if (_playLeagueCardRevealAnimation)
                card.PlayRevealAnimation(_revealCardsDelay + index * _delayBetweenLeagueCardReveal);
        }
        // The row's width depends on the number of cards, so it is adjusted after they are all in.
        _cardRowSize.Adjust();
    }
}
