/*
 * Shows a currency or weapon points and plays the league's bonus on top. Init fills in the plain
 * amount; the animation then calls _OnInitializationFinished, the league card calls back through
 * ILeagueBonusHandler, and the bonus clip calls _OnBonusEffectAnimationPlayed, which counts the
 * label up. Init must have run before these calls, as they work from the amount that it keeps.
 */
namespace Fenwick.Game.Economy.Chests.Items;

/// <summary>An amount of money. Once it has come in, the league's card joins it and the amount counts up by the bonus.</summary>
public sealed partial class ChestItemViewCurrency : AbstractChestItemView, ILeagueBonusHandler
{
    /// <summary>
    /// The parameter's plain name, which the graph's condition for leaving Rest reads too.
    /// </summary>
    private const string h_bonusAnimationHash = "Bonus";

    private Image _iconRender = null!;
    private Image _iconSmallRender = null!;
    private Label _itemTypeText = null!;
    private Label _amountValueText = null!;
    private RarityCard _rarityColorUIMono = null!;
    private LeagueBonusCard _leagueBonusCard = null!;
    private Animator _animator = null!;
    /// <summary>
    /// The amount without the bonus: the base of the percentage and the start of the count.
    /// </summary>
    private int _amountValue;

    public float _addingBonusDuration = 0.5f;
    /// <summary>
    /// Falls back to Currency for whatever is not weapon points, and also before Init, while there
    /// is no content yet.
    /// </summary>
    public override string ItemClass =>
        _chestContent?.CatalogItem?.ItemClass == Keys.ItemClass.WeaponPoint
            ? Keys.ItemClass.WeaponPoint
            : Keys.ItemClass.Currency;
    public string AmountText => _amountValueText.Text;

    public override void Init(PlayfabItemContent content, ChestRenderViewMono? belongingChest)
    {
        base.Init(content, belongingChest);
        _amountValue = content.Count;
        _amountValueText.Text = content.Count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
        ContentIcons.Show(_iconRender, content, content.Count);
        ContentIcons.Show(_iconSmallRender, content, 1);
        // The store's rarity colour wins; without one, hard currency takes palette rarity 3 and
        // the rest take 4.
        _rarityColorUIMono.Rarity =
            StoreSettings.Instance.GetCatalogItemDataById(content.ItemId)?.Rarity?.Color
            ?? (content.Currency == CurrencyTypes.HardCurrency ? Palette.Rarity(3) : Palette.Rarity(4));
        _itemTypeText.Text = content.Currency switch
        {
            CurrencyTypes.SoftCurrency => Loc.Text("FW_Currency/SoftCurrency").ToUpperInvariant(),
            CurrencyTypes.HardCurrency => Loc.Text("FW_Currency/HardCurrency").ToUpperInvariant(),
            _ => (content.CatalogItem?.DisplayName ?? "").ToUpperInvariant(),
        };
    }

    public override void _OnInitializationFinished() => _leagueBonusCard.Init(this);

    public void OnLeagueBonusCardInitializationEnded() => _animator.SetBool(h_bonusAnimationHash, true);

    /// <summary>Raised by the bonus animation, when the amount is to grow.</summary>
    public void _OnBonusEffectAnimationPlayed()
    {
        var percent = MonetizationSettings.Instance.CurrentLeagueData.leagueMultiplierInPercent;
        // Rounded down as in ChestInfo's bonus: 15 percent of 250 is 37.5, which gives 37.
        var bonus = (int)MathF.Floor((float)(percent / 100) * _amountValue);
        // A small amount can round to nothing, as 15 percent of 6 does, and then neither sound nor
        // count plays.
        if (bonus == 0)
            return;
        SoundSettings.Instance.PlaySound(SoundSettings.Instance.BonusEffectAnimationSfx);
        _amountValueText.DOCounter(
            _amountValue,
            _amountValue + bonus,
            _addingBonusDuration,
            StringCountFormat.xCount,
            currency: true
        );
    }
}
