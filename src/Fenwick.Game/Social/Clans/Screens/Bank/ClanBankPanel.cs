/*
 * Shows the balance of the local player's clan bank and keeps it current while the panel is
 * enabled. OnEnable copies the balance into two shown amounts and subscribes to the clan's bank
 * events; OnDisable drops the subscriptions and stops a running count. Each update goes through
 * UpdateCurrencyText, which either starts CountUp towards a higher balance or writes the new one
 * straight away. The shown amounts are the shared state: CountUp moves them each frame, and the
 * next update starts from wherever they stand.
 */
namespace Fenwick.Game.Social.Clans.Screens.Bank;

/// <summary>The clan's bank: its gold and credits, which follow every gift, purchase and broadcast at once.</summary>
public sealed class ClanBankPanel : Component
{
    private const float CountUpSeconds = 0.6f;

    private Image _clanIcon = null!;
    private Label _hardCurrency = null!,
        _softCurreny = null!;
    /// <summary>
    /// The amounts on screen, not the bank's own; during a count they lie between the old balance
    /// and the new.
    /// </summary>
    private float _hardCurrencyValue,
        _softCurrencyValue;
    private CompositeDisposable? _compositeDisposable;
    private RoutineHandle _spriteAnimationCoroutine;

    public int ShownHardCurrency => (int)_hardCurrencyValue;
    public int ShownSoftCurrency => (int)_softCurrencyValue;

    public static ClanBankPanel Build() =>
        Ui.Build<ClanBankPanel>(panel =>
            Ui.Row(
                    panel._clanIcon = Ui.Icon(null, 48),
                    Ui.Caption("FW_Clan/Bank/Title"),
                    Ui.Icon(StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.HardCurrency), 32),
                    panel._hardCurrency = Ui.Number("0", TextSize.Heading).AtLeast(90),
                    Ui.Icon(StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.SoftCurrency), 32),
                    panel._softCurreny = Ui.Number("0", TextSize.Heading).AtLeast(110)
                )
                .Gap(12)
                .Pad(20, 8)
                .Back(Palette.Well)
                .Named("Clan bank")
        );

    protected override void OnEnable()
    {
        if (PlayfabLocalLayer.Instance.LocalPlayerClan is not { } clan)
            return;
        // Taken over before UpdateCurrencyText runs, so that it finds no gain and writes the
        // balance at once instead of counting up from an old amount.
        TakeOver(clan);
        _compositeDisposable?.Dispose();
        _clanIcon.Sprite = clan.Icon;
        UpdateCurrencyText();
        _compositeDisposable =
        [
            clan.OnClanBankUpdated.Subscribe(_ => OnClanBankUpdate()),
            clan.OnClanBankInitialized.Subscribe(_ => OnClanBankInitialized()),
        ];
    }

    protected override void OnDisable()
    {
        _compositeDisposable?.Dispose();
        _compositeDisposable = null;
        // A count stopped here leaves the amounts partway; the next OnEnable with a clan
        // overwrites them from the bank.
        _spriteAnimationCoroutine.Stop();
        SpriteParticleUtility.ClearAllEffects();
    }

    public void OnClanBankUpdate() => UpdateCurrencyText();

    public void OnClanBankInitialized()
    {
        // The first balance to arrive is not a gain, so it is taken over first and appears without
        // a count.
        if (PlayfabLocalLayer.Instance.LocalPlayerClan is { } clan)
            TakeOver(clan);
        UpdateCurrencyText();
    }

    /// <summary>Shows the bank as it stands; what it gains counts up to its new amount.</summary>
    public void UpdateCurrencyText()
    {
        if (PlayfabLocalLayer.Instance.LocalPlayerClan is not { } clan)
            return;
        var (hard, soft) = Amounts(clan);
        _spriteAnimationCoroutine.Stop();
        // One rising currency is enough to count both. With gold going from 100 to 150 and credits
        // from 2000 to 1500, the credits slide down alongside; when neither rises, both amounts
        // change at once.
        if (hard > _hardCurrencyValue || soft > _softCurrencyValue)
        {
            _spriteAnimationCoroutine = Routine.Start(
                CountUp(_hardCurrencyValue, _softCurrencyValue, hard, soft),
                owner: this
            );
            return;
        }
        (_hardCurrencyValue, _softCurrencyValue) = (hard, soft);
        Write();
    }

    private IEnumerable<Wait> CountUp(float fromHard, float fromSoft, float hard, float soft)
    {
        // Each frame writes its step back to the fields, so an interrupted count resumes from what
        // is shown. Going from 100 to 150, half of the 0.6 seconds gives 125; if the bank then
        // reaches 160, the next count runs from 125 to 160. The loop ends before t reaches 1,
        // which is why the exact amounts are set after it.
        for (var elapsed = 0f; elapsed < CountUpSeconds; elapsed += Clock.Delta)
        {
            var t = elapsed / CountUpSeconds;
            (_hardCurrencyValue, _softCurrencyValue) = (Num.Lerp(fromHard, hard, t), Num.Lerp(fromSoft, soft, t));
            Write();
            yield return Wait.Frame;
        }
        (_hardCurrencyValue, _softCurrencyValue) = (hard, soft);
        Write();
    }

    private void TakeOver(ClanData clan) => (_hardCurrencyValue, _softCurrencyValue) = Amounts(clan);

    private static (float Hard, float Soft) Amounts(ClanData clan) =>
        (
            clan.ClanBank.GetValueOrDefault(CurrencyTypes.HardCurrency),
            clan.ClanBank.GetValueOrDefault(CurrencyTypes.SoftCurrency)
        );

    private void Write()
    {
        _hardCurrency.Text = ((int)Math.Round(_hardCurrencyValue)).ToCurrencyFormatString();
        _softCurreny.Text = ((int)Math.Round(_softCurrencyValue)).ToCurrencyFormatString();
    }
}
