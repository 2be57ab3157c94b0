/*
 * Brings one bot actor into the scene and sets him going. A timed routine waits out the actor's
 * start delay, asks for a bot under the actor's player id and polls until that id can be found.
 * Only then can outfit, health, pose and speed be set, since they are written to the found bot.
 * The tracks are handed over last, so the first step meets a bot already dressed and in place.
 */
using System.Globalization;

namespace Fenwick.Game.DevTools.RecordMode;

public sealed partial class RecorderMono
{
    // What a bot actor wears when the scene leaves it unset.
    private const byte StandardCharacter = 65,
        StandardBody = 24,
        StandardHead = 78,
        StandardLegs = 79,
        StandardHelmet = 40;

    private IEnumerable<Wait> BotStart(SequencerParent actor, int playerId)
    {
        yield return Wait.Seconds(actor.StartDelay);
        var name = Data.ShowGUI ? actor.Title : actor.PlayerName;
        var items = InventorySettings.Instance;
        // With no TargetWeapon the first entry of AllWeaponData is used, so that list must not be
        // empty then.
        AIManager.Instance.CreateAI(
            new AIGenerationData(
                (short)playerId,
                playerId.ToString(CultureInfo.InvariantCulture),
                0,
                actor.Country,
                name,
                0,
                actor.PlayerTeam
            ),
            new GeneratedAINetworkData(
                actor.TargetCharacter?.ID ?? StandardCharacter,
                actor.BodyArmor?.ID ?? StandardBody,
                actor.HeadArmor?.ID ?? StandardHead,
                actor.LegArmor?.ID ?? StandardLegs,
                actor.Helmet?.ID ?? StandardHelmet,
                [actor.TargetWeapon?.WeaponData.ID ?? items.AllWeaponData[0].ID]
            )
        );
        // There is no time limit: until the id is found, nothing below runs.
        AIMind? bot;
        while ((bot = AIManager.Instance.FindAI(playerId)) is null)
            yield return Wait.Frame;
        yield return Wait.Frame;

        Dress(bot.Stats, actor, name);
        yield return Wait.Frame;

        var stats = bot.Stats;
        // -1 means unset and keeps the bot's own value, while 0 is written like any other number.
        // Armor follows the same rule.
        if (actor.StartHealth != -1)
            stats.Health = actor.StartHealth;
        if (actor.StartArmor != -1)
            stats.Armor = actor.StartArmor;
        bot.Transform.SetPose(actor.StartPosition, actor.StartRotation);
        stats.SpeedModifier = actor.SpeedMultiplier;
        bot.AIMovement.ChangeAgentActivity(RunningMatch.IsMaster);
        bot.AIMovement.Agent.ResetPath();
        // The old path is dropped first and the agent is then put where the transform already
        // stands, so that the two agree.
        bot.AIMovement.Agent.Warp(actor.StartPosition);
        actor.UpdateInventory(stats);

        // Inactive tracks are left out, so track indices count active ones only: of three tracks
        // with the second inactive, the third gets index 1.
        var script = new AIRecordModeBehaviourBase
        {
            SequenceList =
            [
                .. actor.AllSequencerList.Where(track => track.IsActive).Select(track => track.SequenceList),
            ],
        };
        bot.BehaviorController?.StartRecordModeBehaviour(script);
    }

    private static void Dress(PlayerStats bot, SequencerParent actor, string name)
    {
        // An unset helmet empties the slot, whereas unset gloves, armour or character leave what
        // the bot already has.
        bot.EquippedHelmetItem = actor.Helmet is { } helmet ? new(helmet.ID, 1) : null;
        if (actor.Glove is { } glove)
            bot.SetEquippedGloveItem(glove.GloveData.ID, glove.ID);
        var worn = bot.EquippedArmorItem ??= [];
        foreach (var (place, piece) in ArmourOf(actor))
            worn[place] = piece;
        if (actor.TargetCharacter is { } character && bot.PlayfabData is { } record)
            record.EquippedCharacter = new(character.ID, 1, 0);
        bot.UpdateName(name);
        if (bot.PlayfabData is not { } owned)
            return;
        // Items of the bot's own: the local player's records would throw and score in his name.
        foreach (var weapon in new[] { actor.Melee, actor.Cons_Grenade, actor.Cons_GrenTactical, actor.Cons_Medkit })
            if (weapon is not null)
                owned.AddWeaponToInventory(
                    weapon.ID,
                    new(weapon.ID, bot.PlayerId, 1, null, new OwnerProfile(bot.PlayerId))
                );
    }
}
