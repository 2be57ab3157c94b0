/*
 * Sets up the scene that the view tests share and offers the helpers that fill it. The constructor
 * enters a match as player 1, lays a floor, builds the first-person view and binds the inventory
 * to its hands, then steps 20 frames. Join makes further players, Embody gives a player a
 * third-person body, and Draw equips a weapon and lets time pass.
 */
namespace Fenwick.Game.Tests.Match.Views;

/// <summary>The local player's real hands, and real bodies for the others, on a bare floor.</summary>
public abstract class ViewTest : ItemTest
{
    protected const int Rifle = 9,
        Pistol = 19,
        Sniper = 12,
        Knife = 1,
        Frag = 22;

    protected ViewTest()
    {
        Me = EnterAlone(() => Join(1, PlayerTeam.RedTeam));
        Template.Of<CharacterInstantiateSettings>();
        // The box is 1 high and centred half a unit down, so its top lies at height 0.
        new SceneObject("Floor") { Transform = { Position = Vector3.Down / 2 } }.Add<BoxCollider>(box =>
            box.Size = new(100, 1, 100)
        );

        var character = new SceneObject("Me");
        FPSControllerVadedu.AddCapsule(character);
        View = FirstPersonViewHolderMono.Build(character.Transform);
        View.InitializeFirstPersonView(Me);
        // Hands is read from View, so this must come after the view is built.
        Me.Inventory.Initialize(Hands, Me, null);
        (GameConfig.ControlsActive.Value, GameConfig.CurrentQuality) = (true, Qualities.High);
        Step(20);
    }

    protected PlayerStats Me { get; }
    protected FirstPersonViewHolderMono View { get; }
    protected FirstPersonPlayerInGameInventoryViewController Hands => View.InGameInventoryController;

    protected static PlayerStats Join(int id, PlayerTeam team)
    {
        var record = Own(Held("65"), Held("49"), Held("9"), Held("19"));
        record.SetEquippedCharacter(65);
        record.SetEquippedHelmet(49);
        var player = PlayerStatManager.Instance.Create(id, record, $"p{id}", isAI: false, isClone: false)!;
        player.ChangeTeam(team, resetData: false);
        player.ResetHealth();
        return player;
    }

    protected static PlayerInGameCharacterItemRenderViewMono Embody(PlayerStats player)
    {
        PlayerInGameCharacterItemRenderViewMono? model = null;
        // Spaced by id so that bodies do not overlap: player 1 stands at x 2, player 2 at x 4.
        var feet = new SceneObject(player.Name) { Transform = { Position = new(2 * player.PlayerId, 0, 12) } };
        // The model is handed over through a callback, so it may still be null until the frames
        // below have run; the initialisation that follows needs it.
        CharacterInstantiateSettings.Instance.GetThirdPersonViewHolder(player, feet.Transform, made => model = made);
        Step(10);
        var holder = model!.ThirdPersonViewHolderMono;
        holder.InitializeThirdPersonView(player, null, holder.InGameInventoryController, null);
        model.Initialize(player.EquippedCharacterItem!, holder.InGameInventoryController);
        player.Inventory.Initialize(holder.InGameInventoryController, player, null);
        model.Respawn();
        Step(30);
        return model;
    }

    /// <summary>
    /// The default of 90 frames lets the weapons drawn here become ready to fire; a test that wants
    /// to catch the draw midway passes fewer.
    /// </summary>
    protected static PlayerWeaponItem Draw(PlayerStats player, int weaponId, int frames = 90)
    {
        var weapon = Weapon(weaponId);
        player.Inventory.EquipWeapon(weapon);
        Step(frames);
        return weapon;
    }
}
