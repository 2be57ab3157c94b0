using System.Globalization;
using Pref = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Social.Clans.Service;

// Blocks that outlast a restart, kept on this device as end times.
public sealed partial class PlayfabClanSettings
{
    private static readonly TimeSpan JoinBlockShownAhead = TimeSpan.FromHours(CANT_JOIN_FOR_24_HOURS);
    private static readonly TimeSpan JoinBlockCap = TimeSpan.FromHours(2 * CANT_JOIN_FOR_24_HOURS);

    /// <summary>The newest log line that clan chat has shown; a day ago before any.</summary>
    public DateTime LatestReceivedClanLogDate
    {
        get => ReadEnd(Pref.LatestReceivedClanLogDate) ?? Clock.UtcNow.AddDays(-1);
        set => WriteEnd(Pref.LatestReceivedClanLogDate, value);
    }

    /// <summary>Seconds until another clan may be founded. Writing any value starts the block.</summary>
    public int RemainingTimeTillCreateClan
    {
        get => Remaining(Pref.ClanHardLimitsRemainingTimeCreate);
        set => WriteEnd(Pref.ClanHardLimitsRemainingTimeCreate, Clock.UtcNow.AddDays(CANT_CREATE_CLAN_FOR_DAYS));
    }

    /// <summary>Seconds until the clan may be edited again. Writing any value starts the block.</summary>
    public int RemainingTimeTillEditClan
    {
        get => Remaining(Pref.ClanHardLimitsRemainingTimeEdit);
        set => WriteEnd(Pref.ClanHardLimitsRemainingTimeEdit, Clock.UtcNow.AddDays(CANT_EDIT_CLAN_FOR_DAYS));
    }

    /// <summary>
    /// Seconds until any clan may be joined. The first clan left in a while blocks nothing, each further one adds a
    /// day, and no more than two days are ever shown.
    /// </summary>
    public int RemainingTimeTillJoinClan
    {
        get => ReadEnd(Pref.ClanHardLimitsRemainingTimeTillJoin) is { } end ? Seconds(end - JoinBlockShownAhead) : 0;
        set
        {
            var now = Clock.UtcNow;
            var stored = ReadEnd(Pref.ClanHardLimitsRemainingTimeTillJoin) ?? now;
            var from = stored > now ? stored : now;
            if (from - now <= JoinBlockCap)
                WriteEnd(Pref.ClanHardLimitsRemainingTimeTillJoin, from + JoinBlockShownAhead);
        }
    }

    /// <summary>Seconds until the clan on screen may be applied to again; writing gives the hours of the block.</summary>
    public int RemainingTimeTillJoinClanViewingClan
    {
        get => Remaining(Pref.ClanHardLimitsRemainingTimeTillJoin + VIEWING_CLAN_ID);
        set => WriteEnd(Pref.ClanHardLimitsRemainingTimeTillJoin + VIEWING_CLAN_ID, Clock.UtcNow.AddHours(value));
    }

    /// <summary>Seconds until the player may be given this role again.</summary>
    public int GetRemainingTimeForPromoteDemote(string playerId, string roleName) =>
        Remaining(Pref.ClanHardLimitChangeRole + playerId + roleName);

    public void SetRemainingTimeForPromoteDemote(string playerId, string roleName) =>
        WriteEnd(
            Pref.ClanHardLimitChangeRole + playerId + roleName,
            Clock.UtcNow.AddMinutes(DEMOTION_PROMOTION_DELAY_SAME_ROLE_IN_MINUTES)
        );

    private static int Remaining(string key) => ReadEnd(key) is { } end ? Seconds(end) : 0;

    /// <summary>A started second counts whole.</summary>
    private static int Seconds(DateTime end) => (int)Math.Ceiling((end - Clock.UtcNow).TotalSeconds);

    private static DateTime? ReadEnd(string key) =>
        Prefs.Plain.HasKey(key)
        && long.TryParse(Prefs.Plain.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var time)
            ? DateTime.FromFileTimeUtc(time)
            : null;

    private static void WriteEnd(string key, DateTime end) => Prefs.Plain.SetLong(key, end.ToFileTimeUtc());
}
