namespace Fenwick.Game.Progression.Missions;

// Goals met in the menus, which count by what the player does there rather than by listening.

/// <summary>Daily deals taken.</summary>
public sealed class ClaimFreeRewardsMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventDailyOfferPurchase>(_ =>
        {
            Increase();
            CompleteMission(this);
            EventManager.Send(EventMissionProgressUpdate.Create(this));
        });
    }
}

/// <summary>A visit to the game's page, counted by its Open action.</summary>
public sealed class LikeFacebookPage : MissionDataBase
{
    public override void RegisterHandlers() => base.RegisterHandlers();
}

/// <summary>A link to look at: counted by its button just before the button collects it.</summary>
public sealed class TimeBasedMission : MissionDataBase
{
    public override void RegisterHandlers() => base.RegisterHandlers();
}
