/*
 * Shows a podium player's name, honours, figures, weapon and character on a card whose stripe
 * tells friend from enemy. Build lays the card out hidden and attaches an animator with one clip
 * for each side. Init copies the player's data into the labels and remembers the side, and
 * OnEnable hands that side to the animator. Init therefore has to come before the card is enabled.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>The card under a soldier on the podium: what he achieved, and with what.</summary>
public sealed class VictoryPoseCharacterUI : PopulatedObjectBase<PlayerStats>
{
    /// <summary>
    /// Names the parameter in the blend and in SetBool; the two must match for the stripe to change
    /// colour.
    /// </summary>
    private const string IsEnemyTeam = "isEnemyTeam";

    private Label _killCountText = null!,
        _deathCountText = null!,
        _givenDamageText = null!,
        _mostAchievementText = null!,
        _playerNameText = null!;
    private UpgradableItemUIInGame _upgradableItemUIInGame = null!,
        _upgradableCharacterItemUIInGame = null!;
    private Image _stripe = null!;
    private readonly List<GameEndAchievement> _gameEndAchievements = [];
    /// <summary>
    /// Kept from Init until OnEnable. It is false at first, which means the own side.
    /// </summary>
    private bool _isEnemy;

    /// <summary>
    /// Places 1 and 2 get gold and silver, and any other number gets bronze. The stripe has no
    /// colour of its own, as the animator's clips tint it.
    /// </summary>
    public static VictoryPoseCharacterUI Build(int place)
    {
        return Ui.Build<VictoryPoseCharacterUI>(card =>
            Ui.Panel(
                    card._stripe = Ui.Box(default).Height(5).Along(Anchor.Top),
                    Ui.Row(
                            Ui.Badge(
                                $"{place}",
                                place switch
                                {
                                    1 => Palette.Gold,
                                    2 => Palette.Silver,
                                    _ => Palette.Bronze,
                                }
                            ),
                            card._playerNameText = Ui.Name().Width(0).Grow()
                        )
                        .Gap(10),
                    // A line for each honour: the card grows upwards from the foot of the screen.
                    card._mostAchievementText = Ui.Text("", TextSize.Small, Palette.Gold),
                    Ui.Row(
                        Figure("FW_InGame/Kills", out card._killCountText),
                        Figure("FW_InGame/Deaths", out card._deathCountText),
                        Figure("FW_General/Damage", out card._givenDamageText)
                    ),
                    Ui.Row(
                            (card._upgradableItemUIInGame = UpgradableItemUIInGame.BuildCompact()).Width(0).Grow(),
                            (card._upgradableCharacterItemUIInGame = UpgradableItemUIInGame.BuildCompact())
                                .Width(0)
                                .Grow()
                        )
                        .Gap(8)
                )
                .Gap(6)
                .Pad(16)
                .Width(396)
                .With(panel =>
                    card._animator = panel.Object.Add(
                        new Animator
                        {
                            Controller = new AnimatorGraph("Podium card").Layer(layer =>
                                layer.State(
                                    "Side",
                                    new Blend(
                                        IsEnemyTeam,
                                        (0, Side(card, "Own", Palette.OwnTeam)),
                                        (1, Side(card, "Enemy", Palette.EnemyTeam))
                                    )
                                )
                            ),
                        }
                    )
                )
                .Hidden()
                .Appears()
        );
    }

    /// <summary>The card's colour for the player's side, as the local player sees it.</summary>
    private static AnimationClip Side(VictoryPoseCharacterUI card, string name, Color color) =>
        new AnimationClip(name, 1).Tint(tint => card._stripe.Color = tint, _ => color);

    /// <summary>Fills the card while the match's inventories still hold what the players fought with.</summary>
    public override void Init(PlayerStats player)
    {
        base.Init(player);
        // The figures are copied as text at this moment, so kills or damage that change later do
        // not reach the card without another Init.
        var players = PlayerStatManager.Instance;
        (_killCountText.Text, _deathCountText.Text) = ($"{player.KillCount}", $"{player.DeathCount}");
        _givenDamageText.Text = $"{players.GetPlayerTotalGivenDamage(player)}";
        _playerNameText.Text = player.Name.AsPlayerName();
        // The list is reused, so without this a second Init would add to the honours of the first.
        _gameEndAchievements.Clear();
        _gameEndAchievements.AddRange(players.GetPlayerGameEndAchievements(player));
        // One line for each honour, with its name as the last part of the text key. Two honours
        // give two lines.
        _mostAchievementText.Text = string.Join(
            '\n',
            _gameEndAchievements.Select(honour => Loc.Text($"FW_GameModes/GameEndAchievement/{honour}"))
        );
        // No honours join to an empty text, and the line is then hidden.
        _mostAchievementText.Hidden(_mostAchievementText.Text.Length == 0);
        // Only stored here: a card that is already enabled keeps its colour until it is enabled
        // again.
        _isEnemy = player.IsEnemyToLocalPlayer;
        // Prefers the weapon with the most kills and falls back to the one in hand. The soldier's
        // own choice starts the same way but goes on to the first weapon in the inventory.
        _upgradableItemUIInGame.Show(player.GetHighestKillCountWeapon() ?? player.Inventory.EquippedWeapon);
        _upgradableCharacterItemUIInGame.Show(player.EquippedCharacterItem);
    }

    /// <summary>
    /// False selects the Own clip and true the Enemy clip. The animator is attached late in Build,
    /// hence the check for null.
    /// </summary>
    protected override void OnEnable() => _animator?.SetBool(IsEnemyTeam, _isEnemy);

    /// <summary>
    /// Hands the number's label back to the caller, which keeps it for Init to fill; the caption
    /// under it stays fixed.
    /// </summary>
    private static UiRect Figure(string term, out Label value) =>
        Ui.Column(value = Ui.Number(), Ui.Caption(term)).Gap(0).Align(Anchor.Centre).Grow();
}
