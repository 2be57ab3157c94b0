using System.Runtime.InteropServices;

namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>Keeps a floating tag for each player and for each gadget that has health.</summary>
public sealed class PlayerInfoCanvas : InGameCanvasBase
{
    private readonly Dictionary<int, PlayerInfoItem> _playerInfoItems = [];
    private readonly Dictionary<int, Dictionary<int, ThrowableInfoItem>> _throwableInfoItemsDictionary = [];
    private readonly List<(FloatingTag Tag, Rect Box, float Distance)> _open = [];
    private readonly List<Rect> _zones = [];
    private Rect[] _boxes = [];
    private float[] _lifts = [];

    public static PlayerInfoCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>Enemies' tags may open; they do not before the local player's first spawn.</summary>
    public bool CenteredActive { get; private set; }

    public static PlayerInfoCanvas Build() =>
        Ui.Build<PlayerInfoCanvas>(canvas =>
            Ui.Screen(HudOrder.Tags, canvas.Panel = Ui.Stack().Fill().Clipped().Hidden().Object)
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        Handle<EventPlayerSpawn>(spawn => OnSpawn(spawn.PlayerSpawnData.PlayerID));
        // Colours are told from the local player's side, so only his change of side recolours every tag.
        Handle<EventPlayerJoinTeam>(join =>
        {
            if (!IsLocal(join.PlayerJoinTeamData.PlayerID))
                return;
            foreach (var tag in _playerInfoItems.Values)
                tag.UpdateColor();
        });
        Receive<EventGameModeStateStarted>(_ => UpdatePlayerInfoItems());
    }

    /// <summary>A filmed scene may leave the tags out of the picture.</summary>
    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        base.SetCanvasActive(isActive, permanent);
        if (
            DebugSettings.Instance is { RecordModeActive: true }
            && RecorderMono.Instance is { Data.PlayerInfoActive: false }
        )
            Panel.SetActive(false);
    }

    public void UpdatePlayerInfoItems()
    {
        foreach (var tag in _playerInfoItems.Values)
            tag.Deactivate();
        foreach (var target in AimAssistInGameSettings.Instance?.AimAssistTargets ?? [])
            Tag(target);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Receive<AimAssistTarget>(Tag);
        Receive<EventThrowableInitialized>(thrown => Tag(thrown.ThrowableInfo));
        Receive<EventThrowableDestroyed>(gone =>
        {
            if (
                _throwableInfoItemsDictionary.TryGetValue(gone.ThrowableInfo.OwnerId, out var owned)
                && owned.Remove(gone.ThrowableInfo.Id, out var tag)
            )
                tag.Object.Destroy();
        });
    }

    /// <summary>Players who stand together would otherwise have their names printed over each other.</summary>
    protected override void OnLateUpdate()
    {
        if (GameConfig.ActiveCamera is not { } camera || !camera.Exists())
            return;
        _open.Clear();
        foreach (var tag in _playerInfoItems.Values)
            Gather(tag, camera);
        foreach (var owned in _throwableInfoItemsDictionary.Values)
        foreach (var tag in owned.Values)
            Gather(tag, camera);
        if (_open.Count == 0)
            return;
        _open.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        if (_boxes.Length < _open.Count)
            (_boxes, _lifts) = (new Rect[_open.Count * 2], new float[_open.Count * 2]);
        for (var i = 0; i < _open.Count; i++)
            _boxes[i] = _open[i].Box;
        TagFreeZone.Gather(_zones);
        var zones = CollectionsMarshal.AsSpan(_zones);
        var safe = MobileSafeArea.GetSafeArea();
        var top = safe.YMax - TagSpacing.Gap;
        TagSpacing.Spread(_boxes.AsSpan(0, _open.Count), zones, top, TagSpacing.FloorOf(safe), _lifts);
        for (var i = 0; i < _open.Count; i++)
        {
            var (tag, box) = (_open[i].Tag, _boxes[i]);
            // Gliding away from a panel, a tag would hide its lines for a good part of a second; it only glides where
            // it covers nothing that the player reads.
            var covers = TagSpacing.Meets(box with { Y = box.Y + tag.Lifted }, zones);
            tag.LiftBy(_lifts[i], Math.Max(_lifts[i], top - box.YMax), atOnce: covers);
        }
    }

    private void Gather(FloatingTag tag, Camera camera)
    {
        if (tag.TryOpenBox(camera, out var box, out var distance))
            _open.Add((tag, box, distance));
        else
            tag.LiftBy(0);
    }

    private void OnSpawn(int playerId)
    {
        if (!IsLocal(playerId))
        {
            Tag(AimAssistInGameSettings.Instance?.FindAimAssistTarget(playerId));
            return;
        }
        SetCanvasActive(true);
        CenteredActive = true;
        UpdatePlayerInfoItems();
    }

    /// <summary>A clone is tagged as the gadget that it is.</summary>
    private void Tag(AimAssistTarget? target)
    {
        if (!target.Exists() || target.Stats is null or { IsClone: true })
            return;
        if (!_playerInfoItems.TryGetValue(target.PlayerID, out var tag))
            Panel.Rect.Holding(_playerInfoItems[target.PlayerID] = tag = PlayerInfoItem.Build());
        tag.Init(target);
    }

    private void Tag(IThrowableInfo info)
    {
        if (!_throwableInfoItemsDictionary.TryGetValue(info.OwnerId, out var owned))
            _throwableInfoItemsDictionary[info.OwnerId] = owned = [];
        if (owned.ContainsKey(info.Id))
            return;
        var tag = owned[info.Id] = ThrowableInfoItem.Build();
        Panel.Rect.Holding(tag);
        tag.Init(info);
    }
}
