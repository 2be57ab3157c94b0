namespace Fenwick.Game.Social.Clans.Service;

public sealed partial class PlayfabClanSettings
{
    private const float WelcomeGiftDelay = 1;

    /// <summary>The local player's clan. Setting it joins or leaves the clan's chat and loads what is missing.</summary>
    public ClanData? LocalPlayerClan
    {
        get => _localPlayerClan;
        set
        {
            if (value == null)
            {
                if (_localPlayerClan is { } old)
                {
                    NetworkChatHandler.UnsubscribeFromChannel(old.ChatChannel);
                    _localPlayerClan = null;
                    MessageBroker.Publish(new EventLocalPlayerClanSet());
                    StartWelcomeGift();
                }
                UpdateLocalPlayerClanStatistics();
                return;
            }
            if (_localPlayerClan != null)
            {
                _localPlayerClan = value;
                return;
            }
            NetworkChatHandler.SubscribeToChannel(value.ChatChannel);
            if (
                !UpdateClanData(
                    value,
                    _ => UpdateLocalPlayerClanStatistics(),
                    error => Log.Warning("local clan did not load: " + error)
                )
            )
                UpdateClanInventory(value, null, null);
            _localPlayerClan = value;
            MessageBroker.Publish(new EventLocalPlayerClanSet());
            StartWelcomeGift();
        }
    }

    public static ClanData? GetClan(string clanId)
    {
        var id = clanId.ToUpperInvariant();
        return AllClanDataList.Find(clan => clan.Id == id);
    }

    /// <summary>The record of a clan id, made and wired to its update channel when the clan is new to this run.</summary>
    public static ClanData CreateClan(string tag, string clanId)
    {
        if (GetClan(clanId) is { } known)
            return known;
        var clan = new ClanData("", tag, 0) { Id = clanId.ToUpperInvariant(), DELETED_CLAN = false };
        AllClanDataList.Add(clan);
        clan.SetChannels();
        ListenToUpdates(clan);
        return clan;
    }

    /// <summary>The service follows each clan's update channel for as long as the service lives.</summary>
    private static void ListenToUpdates(ClanData clan)
    {
        if (IsLoaded)
            clan.UpdateChannel.OnMessageCommand.Subscribe(OnClanUpdate).AddTo(Instance.Compositedisposable);
    }

    /// <summary>The local player's active skill of a kind, if his clan has one on; asked in every frame of a match, so it allocates nothing.</summary>
    public ClanPlayerSkillItem? LocalPlayerSkill(ClanSkillsTypes type)
    {
        var forAll = DebugSettings.Instance?.DebugSettingsData.ClanSkillsActiveForAll == true;
        if (LocalPlayerClan is not { } clan || !(clan.IsSkillsActive || forAll))
            return null;
        foreach (var skill in clan.ClanSkillList)
        {
            if (skill.IsActive && skill.SkillType == type)
                return skill;
        }
        return null;
    }

    public Dictionary<ClanSkillsTypes, ClanPlayerSkillItem> LocalPlayerSkillTable()
    {
        var forAll = DebugSettings.Instance?.DebugSettingsData.ClanSkillsActiveForAll == true;
        if (LocalPlayerClan is not { } clan || !(clan.IsSkillsActive || forAll))
            return [];
        var table = new Dictionary<ClanSkillsTypes, ClanPlayerSkillItem>();
        foreach (var skill in clan.ClanSkillList.Where(skill => skill.IsActive))
            table.TryAdd(skill.SkillType, skill);
        return table;
    }

    /// <summary>The gift waits for the clan window, which gives it itself.</summary>
    private void StartWelcomeGift()
    {
        if (WindowSettings.IsLoaded && !WindowSettings.Instance.IsWindowExist(WindowTypes.ClanWindow))
            Routine.Start(DelayedFreeClanRewardCoroutine(), owner: this);
    }
}
