/*
 * Holds one card's content, look and state, and turns calls from the screen into animator
 * triggers. For each level the screen calls InitializeItem to fill the face and then InAnimation
 * to bring the card in and make it pickable. A press goes through Select to the screen's
 * CardSelected. The card type number that InitializeItemView stores in the animator is later read
 * back by PlayOpenSounds, so content has to be set before the card is turned.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>One of the four places on the table: a card face down that turns to show what it gives, or death.</summary>
public sealed partial class CardGameViewItem : Component
{
    private const string CardType = "card_type";
    private const string CardNumber = "card";
    private const string PointType = "point_type";
    private const string Death = "death";
    private const string Selected = "selected";
    private const string OpenTrigger = "open";
    private const string ReopenTrigger = "reopen";
    private const string InTrigger = "in_trigger";
    private const string OutTrigger = "out";
    private const string RewardChange = "reward_change";

    /// <summary>
    /// Build fills this and the other view fields below. OnCreate already uses the button, so
    /// Build's callback has to have run by then.
    /// </summary>
    private Button _button = null!;
    private Animator _animator = null!;
    private Animator _frontAnimator = null!;
    private Label _typeText = null!;
    private Label _amountText = null!;
    private Label _newAmountText = null!;
    private Image _defaultIcon = null!;
    private Image _convertedRewardIcon = null!;
    private Image _cardBackground = null!;
    private SceneObject _deathFace = null!;
    private SceneObject _rewardFace = null!;
    private SceneObject _deathLook = null!;
    private SceneObject _contentAlreadyOwnedInfoText = null!;
    private SceneObject _rewardConvertedInfoText = null!;
    private SceneObject _selectedFrame = null!;
    private CardGameView? _screen;
    /// <summary>
    /// Whether a press counts. InAnimation turns it on and Hide turns it off.
    /// </summary>
    private bool _active;
    private int getcardindex;

    public CardState CardState { get; private set; }
    public PlayfabItemContent ChestContent { get; private set; } = new("", 0);
    public Animator Animator => _animator;
    public Label TypeText => _typeText;
    /// <summary>
    /// The icon that stands for the reward at the moment: the main one after InitializeItemView,
    /// the small converted one after PlayRewardChangeAnimation. It is null until the card first
    /// gets content.
    /// </summary>
    public Image CurrentEffectTarget { get; private set; } = null!;
    public Button Button => _button;
    /// <summary>
    /// True from the moment an opening turn begins, although the back still shows for its first
    /// half, and false as soon as Reopen or Out begins.
    /// </summary>
    public bool IsFaceUp => _animator.StateName() is "Open" or "OpenSelected" or "Front";
    public string AmountText => _amountText.Text;

    public void InitializeCardGameView(CardGameView screen) => _screen = screen;

    public void InitializeItem(PlayfabItemContent content, CardGameZoneType zone)
    {
        ChestContent = content;
        // A place is reused level after level, so notes left by its last content are hidden first.
        _contentAlreadyOwnedInfoText.SetActive(false);
        _rewardConvertedInfoText.SetActive(false);
        // Counts from 1 by the order among siblings. _SetAsLastSibling changes that order, so the
        // number belongs to the present position and not to the card for good.
        getcardindex = Object.Transform.SiblingIndex + 1;
        _animator.SetFloat(CardNumber, getcardindex);
        InitializeItemView(content);
        SetCardBackground(zone);
    }

    public void InitializeItemView(PlayfabItemContent content)
    {
        _animator.SetFloat(Death, 0);
        _deathLook.SetActive(false);
        CurrentEffectTarget = _defaultIcon;
        // Death is known by the item id alone. The early return leaves the old amount and type
        // text in place, which does no harm while the reward face is hidden.
        var death = content.ItemId == CardGameSystem.DEATH_CARD;
        _deathFace.SetActive(death);
        _rewardFace.SetActive(!death);
        if (death)
        {
            _animator.SetFloat(CardType, 4);
            return;
        }
        _amountText.Text = content.Count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
        _defaultIcon.Color = Palette.Text;
        switch (content.Currency)
        {
            case CurrencyTypes.HardCurrency:
                _defaultIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.HardCurrency);
                _animator.SetFloat(CardType, 1);
                _typeText.Text = Loc.Text("FW_Currency/HardCurrency").ToUpperInvariant();
                return;
            case CurrencyTypes.SoftCurrency:
                _defaultIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.SoftCurrency);
                _animator.SetFloat(CardType, 0);
                _typeText.Text = Loc.Text("FW_Currency/SoftCurrency").ToUpperInvariant();
                return;
            case CurrencyTypes.EventTicket:
                _defaultIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.EventTicket);
                _typeText.Text = Loc.Text("FW_CardGame/EventTicket").ToUpperInvariant();
                return;
            // Has to follow the named currencies, since it matches them as well. Only content
            // without a currency gets past the switch to the item classes below.
            case not CurrencyTypes.None:
                Log.Error("undefined currency type : " + content.Currency);
                return;
        }
        if (content.CatalogItem?.ItemClass == Keys.ItemClass.WeaponPoint)
        {
            _animator.SetFloat(CardType, 3);
            SetWeaponPointSprite(content.ItemId);
            _typeText.Text = (content.CatalogItem.DisplayName ?? content.ItemId).ToUpperInvariant();
            return;
        }
        // Each kind of card opens with the sound of its own kind, whatever the place held before.
        if (content.CatalogItem?.ItemClass is { } itemClass && CardTypeOf(itemClass) is { } cardType)
            _animator.SetFloat(CardType, cardType);
        ContentIcons.Show(_defaultIcon, content, content.Count);
        _typeText.Text = (content.CatalogItem?.DisplayName ?? content.ItemId).ToUpperInvariant();
    }

    /// <summary>
    /// The numbers share one scale with those set directly above: 0 soft currency, 1 hard currency,
    /// 3 weapon points, 4 death. PlayOpenSounds switches on them, so a new kind needs a number
    /// there too. Null tells the caller to leave the parameter alone.
    /// </summary>
    private static int? CardTypeOf(string itemClass) =>
        itemClass switch
        {
            Keys.ItemClass.WeaponSkin => 2,
            Keys.ItemClass.Character => 5,
            Keys.ItemClass.Weapon => 6,
            _ => null,
        };

    public void SetWeaponPointSprite(string pointKind)
    {
        // The item id doubles as the enum member's name, and the match is case-sensitive. An id
        // that does not parse leaves the point type as it was, but the icon is still shown.
        if (Enum.TryParse<ItemUpgradeCardTypes>(pointKind, out var kind))
            _animator.SetFloat(PointType, (int)kind);
        // The 5 goes only to the icon; the amount on the card comes from the content's own count.
        ContentIcons.Show(_defaultIcon, new PlayfabItemContent(pointKind, 5), 5);
    }

    public void SetCardBackground(CardGameZoneType zone) =>
        _cardBackground.Color = zone switch
        {
            CardGameZoneType.FirstZone or CardGameZoneType.SafeZone => Palette.Good,
            CardGameZoneType.SuperZone30 => Palette.Action,
            CardGameZoneType.SuperZone60 => Palette.Rarity(5),
            _ => Palette.Info,
        };

    public void InAnimation()
    {
        // Undoes the hurried speed that a press may have left from the level before.
        _animator.Speed = 1;
        CardState = CardState.In;
        _animator.SetTrigger(InTrigger);
        ChangeActivity(true);
        // Clears the flag from the last pick, so an open trigger now leads to Open, which reports
        // nothing, unless SetSelected(true) comes first.
        SetSelected(false);
        Ui.Play("ui/open");
    }

    public void SetSelected(bool selected)
    {
        _animator.Speed = 1;
        // The graph reads this flag when the open trigger arrives and takes OpenSelected for 1 or
        // Open for 0, so it must be set before OpenCardAnimation.
        _animator.SetFloat(Selected, selected ? 1 : 0);
        _selectedFrame.SetActive(selected);
        Ui.Play("ui/click");
    }

    public void OpenCardAnimation()
    {
        _animator.SetTrigger(OpenTrigger);
        PlayOpenSounds();
    }

    public void RepoenAnimation()
    {
        _animator.SetTrigger(ReopenTrigger);
        PlayOpenSounds();
    }

    /// <summary>
    /// Separate from the death content: this puts the dark cover over the card, and
    /// InitializeItemView takes it off again.
    /// </summary>
    public void SetDeath(bool death)
    {
        _animator.SetFloat(Death, death ? 1 : 0);
        _deathLook.SetActive(death);
    }

    public void OutAnimation()
    {
        // Keeps a second call from replaying the drop and its sound. InAnimation sets the state
        // back to In, which allows the next one.
        if (CardState == CardState.Out)
            return;
        CardState = CardState.Out;
        _animator.SetTrigger(OutTrigger);
        Ui.Play("ui/close");
    }

    /// <summary>
    /// Picking is switched off even if the card was already out. The object itself stays active.
    /// </summary>
    public void Hide()
    {
        OutAnimation();
        ChangeActivity(false);
    }

    /// <summary>A card that may not be picked keeps its look, so that a revealed card reads clearly.</summary>
    public void ChangeActivity(bool active) => _active = active;

    public void Select()
    {
        if (!_active)
            return;
        _screen?.CardSelected(this);
        Ui.Play("ui/click");
        // Comes after CardSelected, so it replaces whatever state that call left. Level 6 is the
        // first to qualify, and without a screen the comparison with null is false.
        if (ChestContent.ItemId == CardGameSystem.DEATH_CARD && _screen?.CardGameLevel > 5)
            CardState = CardState.DeathCard;
    }

    /// <summary>What the player holds already at its most turns into gold, which the card shows as it lands.</summary>
    public void PlayRewardChangeAnimation()
    {
        // No conversion, or one that gives back the same content, leaves the card as it is.
        if (CardGameView.ConvertedReward(ChestContent) is not { } converted || converted == ChestContent)
            return;
        _convertedRewardIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.HardCurrency);
        // Effects that ask for the target from now on get the converted icon, until
        // InitializeItemView points back to the main one.
        CurrentEffectTarget = _convertedRewardIcon;
        _frontAnimator.SetTrigger(RewardChange);
        _rewardConvertedInfoText.SetActive(true);
        _newAmountText.Text = converted.Count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
    }

    public void _SetAsLastSibling() => Object.Transform.SetAsLastSibling();

    protected override void OnCreate() => _button.Clicked.Add(Select);

    protected override void OnDestroy() => _button.Clicked.Remove(Select);

    private void PlayOpenSounds()
    {
        Ui.Play("ui/toggle");
        // The parameter is a float but is only given whole numbers here, so the cast loses
        // nothing. Types 5 and 6, character and weapon, match no case and are heard with the
        // toggle sound alone.
        switch ((int)_animator.GetFloat(CardType))
        {
            case 0:
                Ui.Play("ui/coins");
                break;
            case 1:
                Ui.Play("ui/gems");
                break;
            case 2 or 3:
                Ui.Play("ui/reward");
                break;
            case 4:
                Ui.Play("ui/error");
                break;
        }
    }
}
