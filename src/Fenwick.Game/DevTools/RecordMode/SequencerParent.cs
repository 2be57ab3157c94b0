namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>One actor of a filmed scene, the local player or a bot: who he is, what he carries and the tracks he runs.</summary>
public sealed partial class SequencerParent : Asset
{
    public const string WrongAttachmentError = "wrong attachment for weapon in ";
    private const byte FirstLevel = 1;

    public Vector3 StartPosition;
    public Quaternion StartRotation = Quaternion.Euler(0, 90, 0);
    public bool IsLocalPlayerSequence;

    [RecordMode_IdToName]
    public byte PlayerId;
    public float LocalPlayerSequenceStartDelay = 1;
    public string Title = "";
    public string PlayerName = "";
    public CountryCode Country;
    public string Description = "";
    public WeaponSkinData? TargetWeapon;
    public AttachmentData[] AttachmentDataArray = [];
    public SequencerWeaponAndAttachment[]? WeaponAndAttachmentArray;

    /// <summary>The weapon timeline: the weapon to switch to ...</summary>
    public List<SequencerWeaponAndAttachment> UsedWeapons = [];

    /// <summary>... at this recording time, entry for entry.</summary>
    public List<float> UsedWeaponsTimeList = [];
    public HelmetData? Helmet;
    public ArmorData? BodyArmor;
    public ArmorData? LegArmor;
    public ArmorData? HeadArmor;
    public GloveSkinData? Glove;
    public CharacterData? TargetCharacter;
    public WeaponData? Melee;
    public WeaponData? Cons_Grenade;
    public WeaponData? Cons_GrenTactical;
    public WeaponData? Cons_Medkit;

    /// <summary>-1 leaves the value as it is.</summary>
    public float StartArmor = -1;

    /// <summary>-1 leaves the value as it is.</summary>
    public float StartHealth = -1;
    public float SpeedMultiplier = 1;
    public PlayerTeam PlayerTeam = PlayerTeam.RedTeam;
    public List<Sequencer> AllSequencerList = [];
    public Color ObjectEditorColor = new(1, 0, 0, 1);
    public bool ShowEditor = true;

    /// <summary>A bot actor is made this long after the scene starts.</summary>
    public float StartDelay;
    public bool hasRandomizedValues;

    /// <summary>Starts the local actor's tracks, then gives him his weapons and runs his weapon timeline.</summary>
    public void StartSequences()
    {
        var local = PlayerStatManager.Instance.LocalPlayerStats;
        PlayerId = (byte)local.PlayerId;
        foreach (var track in AllSequencerList)
            track.StartSequenceForLocalPlayer();
        UpdateInventory(local);
        Routine.Start(WeaponTimeline(), RecordMode_AbstractSequenceBase.RECORDER_TIMING_COROUTINE_TAG);
    }

    public void UpdateInventory(PlayerStats player)
    {
        var inventory = player.Inventory;
        foreach (var entry in WeaponAndAttachmentArray ?? [])
            inventory.AddWeaponItem(entry.GetWeapon(player.PlayerId));
        if (TargetWeapon is null)
            return;
        var weapon = TargetWeapon.WeaponData;
        foreach (var attachment in AttachmentDataArray)
            if (attachment.Weapon.ID != weapon.ID)
                throw new InvalidOperationException(WrongAttachmentError + PlayerName);
        inventory.AddWeaponItem(
            new(
                weapon.ID,
                player.PlayerId,
                FirstLevel,
                TargetWeapon.Index,
                [.. AttachmentDataArray.Select(attachment => attachment.ID)],
                new OwnerProfile(player.PlayerId)
            )
        );
        inventory.EquipWeapon((int)weapon.ID);
    }

    /// <summary>Puts the local player into this actor's team.</summary>
    public void ApplySettings() => PlayerStatManager.Instance.LocalPlayerStats.ChangeTeam(PlayerTeam, resetData: true);

    public PlayerWeaponItem AddToUsedWeapons(PlayerWeaponItem weapon)
    {
        UsedWeapons.Add(
            new()
            {
                Weapon = weapon.WeaponData,
                AttachmentDataArray =
                [
                    .. weapon.ActiveAttachments.Select(attachment => attachment.CatalogItemData.AttachmentData),
                ],
            }
        );
        UsedWeaponsTimeList.Add(RecorderMono.GetCurveKey());
        return weapon;
    }

    /// <summary>For the authoring tools: copies the actor's side down to its tracks and their steps.</summary>
    public void UpdateSequenceList()
    {
        foreach (var track in AllSequencerList)
        {
            track.IsLocalPlayerSequence = IsLocalPlayerSequence;
            foreach (var sequence in track.SequenceList)
                sequence.IsLocalPlayerSequence = IsLocalPlayerSequence;
        }
    }

    /// <summary>The attachments that the main weapon can take, for the authoring tools.</summary>
    public AttachmentData[] GetAttachmentList() => AttachmentsOf(TargetWeapon?.WeaponData);

    internal static AttachmentData[] AttachmentsOf(WeaponData? weapon) =>
        weapon is null ? [] : [.. InventorySettings.Instance.AttachmentDictionary.GetValueOrDefault(weapon.ID) ?? []];
}
