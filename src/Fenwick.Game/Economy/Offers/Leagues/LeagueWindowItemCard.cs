namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>A card of the league window: a picture and a name for something the league holds.</summary>
public abstract class AbstractLeagueWindowCard : Component
{
    public Image _image = null!;
    public Label _name = null!;
    public Animator _animator = null!;

    public virtual void Init(PlayfabItemContent content, bool enableShowInfoButton) { }
}

/// <summary>
/// An item that a league unlocks, as a new player would meet it: skin 0 at its first level, with its stars and
/// rarity. It can stay hidden and be revealed later, with the league-up sound.
/// </summary>
public sealed class LeagueWindowItemCard : AbstractLeagueWindowCard
{
    public const float Width = 230;
    public const float Height = 230;
    private const float RevealSeconds = 0.35f;
    private const float HiddenScale = 0.8f;
    private const string Hidden = "Hidden";
    private const string Reveal = "Reveal";

    public Button? _showInfo;
    public UpgradableItemStarUIMono _upgradableItemStarUIMono = null!;
    public UIRarityBackground _rarityBackground = null!;
    private IUpgradableItem? _item;

    /// <summary>The last of "Hidden" and "Reveal" that the card was told to play.</summary>
    public string State { get; private set; } = Reveal;

    public IUpgradableItem? Item => _item;

    public ItemRarity Rarity => _item?.RaritySettings.ItemRarity ?? ItemRarity.Common;

    public static LeagueWindowItemCard Build() =>
        Ui.Build<LeagueWindowItemCard>(card =>
        {
            var back = Ui.Card(
                    Palette.Rarity(0),
                    card._image = Ui.Picture(Icons.Gift, Width - 32, 110),
                    card._name = Ui.Name("", TextSize.Small).Centred(),
                    card._upgradableItemStarUIMono = UpgradableItemStarUIMono.Build(stars: 5, size: 18)
                )
                .Gap(6)
                .Pad(16, 12)
                .Align(Anchor.Centre)
                .Size(Width, Height);
            card._rarityBackground = UIRarityBackground.On(back);
            card._showInfo = Ui.IconButton(Icons.Info, card.ShowInfo, ButtonStyle.Quiet, 44).At(Anchor.TopRight, 4, 4);
            var root = Ui.Stack(back, card._showInfo).Size(Width, Height);
            card._animator = root.Object.Add<Animator>(animator => animator.Controller = card.Looks());
            return root;
        });

    public override void Init(PlayfabItemContent content, bool enableShowInfoButton)
    {
        _item = null;
        if (!int.TryParse(content.ItemId, out var id))
            return;
        var layer = PlayfabLocalLayer.Instance;
        _item = content.CatalogItem?.ItemClass switch
        {
            Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon => layer.Weapons.GetValueOrDefault(id) is { } owned
                ? new PlayerWeaponItem(owned, 0, owned.StartLevel)
                : null,
            Keys.ItemClass.Character => StartOf(level => new PlayerCharacterItem(id, level, 0)),
            Keys.ItemClass.Helmet => StartOf(level => new PlayerHelmetItem(id, level)),
            Keys.ItemClass.BootArmor => StartOf(level => new PlayerBootItem(id, level)),
            Keys.ItemClass.Armor => StartOf(level => new PlayerArmorItem(id, level)),
            _ => null,
        };
        if (_item is null)
            return;
        _name.Text = _item.DisplayName;
        _image.LoadSpriteInto(_item.AdressableRender);
        _upgradableItemStarUIMono.Initialize(_item);
        _rarityBackground.Init(_item.RaritySettings);
    }

    /// <summary>Hides the card at once and reveals it after <paramref name="delay"/> seconds.</summary>
    public void PlayRevealAnimation(float delay)
    {
        Routine.StopOwnedBy(this);
        Play(Hidden);
        Routine.Start(RevealAfter(delay), owner: this);
    }

    private IEnumerable<Wait> RevealAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Play(Reveal);
    }

    /// <summary>The reveal has begun to show the card.</summary>
    public void _RevealStart() => SoundSettings.Instance.PlaySound(SoundSettings.Instance.LeagueUpPopupItemSfx);

    public void _RevealOver() { }

    protected override void OnDestroy()
    {
        Routine.StopOwnedBy(this);
        base.OnDestroy();
    }

    /// <summary>Fires the trigger and poses the card at once, so that a hidden card never shows for a frame.</summary>
    private void Play(string state)
    {
        State = state;
        _animator.SetTrigger(state);
        _animator.Step(0);
    }

    private void Show(float progress) =>
        (Object.Group.Alpha, Transform.LocalScale) = (
            Math.Clamp(progress, 0, 1),
            new(Num.Lerp(HiddenScale, 1, progress))
        );

    /// <summary>Shown at rest; "Hidden" holds it out of sight; "Reveal" brings it in with the league-up sound.</summary>
    private AnimatorGraph Looks() =>
        new AnimatorGraph(nameof(LeagueWindowItemCard)).Layer(layer =>
            layer
                .State(new AnimationClip("Shown", RevealSeconds, loop: true).Float(Show, _ => 1))
                .State(new AnimationClip(Hidden, RevealSeconds, loop: true).Float(Show, _ => 0))
                .State(
                    new AnimationClip(Reveal, RevealSeconds)
                        .Float(Show, time => Ease.OutBack.Evaluate(Num.Clamp01(time / RevealSeconds)))
                        .Event(nameof(_RevealStart), 0, _RevealStart)
                        .Event(nameof(_RevealOver), RevealSeconds, _RevealOver)
                )
                .Then(Reveal, "Shown")
                .Any(Hidden, 0, When.Trigger(Hidden))
                .Any(Reveal, 0, When.Trigger(Reveal))
        );

    private void ShowInfo()
    {
        Log.Info("on click show info");
        if (_item is not null)
            PopupSettings.Instance.ShowItemInfoPopup(_item);
    }

    /// <summary>The item at the level that a new owner gets it.</summary>
    private static T StartOf<T>(Func<byte, T> create)
        where T : IUpgradableItem => create(create(1).StartLevel);
}
