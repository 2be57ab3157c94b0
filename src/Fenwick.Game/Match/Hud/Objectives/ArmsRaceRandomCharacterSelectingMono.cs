namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The slot machine that opens an arms race. It only shows what has been drawn already: the player's character and the ladder.</summary>
public sealed class ArmsRaceRandomCharacterSelectingMono : Component
{
    private const float OpeningPause = 2,
        SelectTime = 3,
        IntervalBetweenAnimation = 0.2f,
        FinalAnimation = 1;
    private const int DecoysPerWeapon = 2;
    private ArmsRaceRandomCharacterItemMono[] _characterCards = [];
    private UiRect _parent = null!,
        _weaponParent = null!;
    private SceneObject _screen = null!,
        _finalized = null!;

    private static GameModeDataInventory Rules => RunningMatch.Mode.GamemodeDataInventory;

    public static ArmsRaceRandomCharacterSelectingMono Build() =>
        Ui.Build<ArmsRaceRandomCharacterSelectingMono>(roll =>
            Ui.Screen(
                HudOrder.End,
                roll._screen = Ui.Stack(
                        Ui.Box(Palette.Ground).Fill(),
                        Ui.Icon(Shapes.Rays, 1500, Palette.Premium.WithAlpha(0.16f)).At(Anchor.Centre).Spins(6),
                        Ui.Column(
                                Ui.Title("FW_GameModes/ArmsRace", TextSize.Banner),
                                Ui.Text("FW_GameModes/Instruction/ArmsRace", color: Palette.Quiet),
                                Ui.Row(
                                        roll._parent = Ui.Stack().Size(320, 432),
                                        roll._weaponParent = Ui.Grid(4).Gap(8).AtLeast(1016, 432)
                                    )
                                    .Gap(24),
                                Ui.Stack(
                                        Ui.Title("FW_InGame/GetReady", color: Palette.Action)
                                            .At(Anchor.Centre)
                                            .Appears()
                                            .Hidden()
                                            .AsObject(out roll._finalized)
                                    )
                                    .Size(600, 64)
                            )
                            .Gap(24)
                            .Align(Anchor.Centre)
                            .At(Anchor.Centre)
                    )
                    .Fill()
                    .Hidden()
                    .Object
            )
        );

    protected override void OnCreate()
    {
        if (!Rules.RandomCharacters)
        {
            Log.Info("no  character available");
            Object.Destroy();
            return;
        }
        EventManager
            .Subscribe<EventPlayerSpawn>(spawn =>
            {
                if (spawn.PlayerSpawnData.PlayerID == RunningMatch.LocalPlayerId)
                    Object.Destroy();
            })
            .AddTo(this);
        Routine.Start(Roll(), owner: this);
    }

    private static void Play(string sound) => SoundSettings.Instance?.PlaySound(AudioComponent.Of(sound));

    private IEnumerable<Wait> Roll()
    {
        yield return Wait.Until(() =>
            FenwickNetworkManager.Instance is { LocalPlayerReady: true }
            && RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>()!.Weapons.Length > 0
        );
        var own = RunningMatch.LocalPlayer.EquippedCharacterItem!;
        var pool = Rules.GetRandomizeCharactersPool()!;
        _characterCards =
        [
            .. pool.Select(character => ArmsRaceRandomCharacterItemMono.Build(character.PlayerItem).Fill()),
        ];
        var weaponCards = Ui.Repeat(Rules.InventoryOverrideList.Count, ArmsRaceRandomWeaponItemMono.Build);
        _parent.Holding(_characterCards);
        _weaponParent.Holding(weaponCards);
        ShowCharacter(0);
        _screen.SetActive(true);
        RoomLoadingCanvas.DeactivateStatic();
        yield return Wait.Seconds(OpeningPause);

        Play("match/start");
        for (var step = 0; step < Num.RoundToInt(SelectTime / IntervalBetweenAnimation); step++)
        {
            Play("ui/tick");
            yield return Wait.Seconds(IntervalBetweenAnimation);
            ShowCharacter(step % pool.Count);
        }
        yield return Wait.Seconds(IntervalBetweenAnimation);
        var drawn = Math.Max(pool.FindIndex(character => character.ID == own.ID), 0);
        ShowCharacter(drawn).RunSelectedAnimation();
        SoundSettings.Instance?.PlayCharacterSound(SoundSettings.Instance.CharacterReadyVoices, pool[drawn]);

        yield return Wait.For(RollWeapons(weaponCards));
        _finalized.SetActive(true);
        yield return Wait.Seconds(FinalAnimation);
        Play("ui/confirm");
        // The spawn takes the picture down, so that the map is never seen without a body to see it from.
    }

    private static IEnumerable<Wait> RollWeapons(ArmsRaceRandomWeaponItemMono[] cards)
    {
        var items = InventorySettings.Instance;
        var decoys = items.GetAllWeapons(SlotTypes.Primary, SlotTypes.Backup);
        yield return Wait.Seconds(IntervalBetweenAnimation);
        foreach (var (card, rung) in cards.Zip(Rules.InventoryOverrideList))
        {
            for (var decoy = 0; decoy < DecoysPerWeapon; decoy++)
            {
                Play("ui/tick");
                card.Initialize(items.GetRandomSkin(Rng.Pick(decoys).ID));
                yield return Wait.Seconds(IntervalBetweenAnimation);
            }
            card.Initialize(rung.WeaponSkin);
        }
    }

    private ArmsRaceRandomCharacterItemMono ShowCharacter(int shown)
    {
        foreach (var (index, card) in _characterCards.Index())
            card.Hidden(index != shown);
        return _characterCards[shown];
    }
}
