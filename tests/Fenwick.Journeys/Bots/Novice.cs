namespace Fenwick.Journeys.Bots;

/// <summary>
/// Plays as a person does in his first matches, with keys and mouse: he sees only what is in front of him and not behind a
/// wall, takes a moment to react, turns slowly and unsteadily, stands still to shoot, walks to where he last saw someone
/// or else to where fights happen, and turns towards a hit that he did not see coming. He follows the prompt to plant or
/// defuse, and knows no other tactics.
/// </summary>
internal sealed class Novice(int seed)
{
    private const float ViewHalfAngle = 35;
    private const float SightRange = 28;
    private const float ChestHeight = 1.2f;
    private const float Clearance = 0.15f;

    /// <summary>From seeing someone to starting to turn: a new player's choice reaction is slower than a simple one.</summary>
    private const float ReactionSeconds = 0.5f,
        ReactionSpread = 0.4f;

    /// <summary>A hit from out of view has to be placed first, from the damage marker.</summary>
    private const float SurpriseSeconds = 0.35f;

    /// <summary>Of the aiming error, the share that a frame takes out; a practised hand takes three times as much.</summary>
    private const float AimGain = 0.08f;

    /// <summary>How far the hand wanders, in degrees, and how quickly.</summary>
    private const float WanderDegrees = 6f,
        WanderRate = 2f;
    private const float FireWithinDegrees = 4;
    private const float ForgetSeconds = 0.6f;
    private const float MemorySeconds = 6;
    private const float ArrivedMetres = 3;
    private const float GoalSeconds = 25;
    private const int FramesPerPath = 15;

    private readonly Random _chance = new(seed);
    private readonly NavPath _path = new();
    private PlayerStats? _target;
    private float _actsAt,
        _lastSawTarget,
        _lastSeenTime = float.MinValue,
        _goalSince,
        _lastHealth;
    private Vector3 _lastSeen;
    private Vector3? _goal;
    private Vector2 _wander;

    private static FPSControllerVadedu? Rig =>
        FenwickNetworkManager.Instance?.LocalPlayer?.FirstPersonViewHolderMono?.FPSController;

    private static PlayerStats Me => RunningMatch.LocalPlayer;

    public void Step(bool playing)
    {
        var (runs, fires, uses) = (false, false, false);
        if (playing && Rig is { } rig)
            (runs, fires, uses) = Decide(rig);
        else
            _target = null;
        Input.FeedKey(Key.W, runs);
        Input.FeedKey(Key.MouseLeft, fires);
        Input.FeedKey(Key.E, uses);
    }

    public static void Stop() => Array.ForEach([Key.W, Key.MouseLeft, Key.E], key => Input.FeedKey(key, false));

    private (bool Runs, bool Fires, bool Uses) Decide(FPSControllerVadedu rig)
    {
        var (eye, feet) = (rig.GetCalculatedShootStartPosition, rig.Transform.Position);
        Notice(rig, eye);
        var wasHit = Me.Health + Me.Armor < _lastHealth;
        _lastHealth = Me.Health + Me.Armor;
        if (_target is null && wasHit && Nearest(eye, rig, inViewOnly: false) is { } attacker)
            Spot(attacker, SurpriseSeconds);

        if (
            ControllerCanvas.Instance is { } controls
            && (controls.PlantButton.ActiveInHierarchy || controls.DefuseButton.ActiveInHierarchy)
        )
            return (false, false, true);
        if (_target is { } target && Clock.Time >= _actsAt)
        {
            var error = AimAt(rig, Chest(target));
            return (false, error < FireWithinDegrees && Clock.Frame % 20 != 0, false);
        }
        return (Walk(rig, eye, feet), false, false);
    }

    /// <summary>Keeps the one he is fighting while he can see him, and otherwise looks for someone in front of him.</summary>
    private void Notice(FPSControllerVadedu rig, Vector3 eye)
    {
        if (
            _target is { IsDead: false } held
            && Body(held) is { } body
            && Sees(rig, eye, body.Position, inViewOnly: false)
        )
        {
            (_lastSawTarget, _lastSeen, _lastSeenTime) = (Clock.Time, body.Position, Clock.Time);
            return;
        }
        if (_target is not null && (_target.IsDead || Clock.Time - _lastSawTarget > ForgetSeconds))
            _target = null;
        if (_target is null && Nearest(eye, rig, inViewOnly: true) is { } seen)
            Spot(seen, 0);
    }

    private void Spot(PlayerStats enemy, float extra)
    {
        _target = enemy;
        _lastSawTarget = Clock.Time;
        _actsAt = Clock.Time + extra + ReactionSeconds + ReactionSpread * (float)_chance.NextDouble();
    }

    private bool Walk(FPSControllerVadedu rig, Vector3 eye, Vector3 feet)
    {
        var goal = ChooseGoal(feet);
        if (Clock.Frame % FramesPerPath == 0 || _path.Corners.Count == 0)
            NavMesh.Current!.FindPath(feet, goal, _path);
        var corner = _path.Corners.FirstOrDefault(point => (point - feet).WithY(0).Length() > 0.4f, goal);
        return AimAt(rig, corner.WithY(eye.Y)) < 45;
    }

    /// <summary>Where he last saw someone, a control point his side lacks, or else one of the places where fights happen.</summary>
    private Vector3 ChooseGoal(Vector3 feet)
    {
        if (Clock.Time - _lastSeenTime < MemorySeconds)
            return _lastSeen;
        if (
            ControlPointMono
                .AllControlPoints.Where(point => point.PointOwner != Me.PlayerTeamValue)
                .MinBy(point => Vector3.Distance(point.Transform.Position, feet)) is
            { } point
        )
            return point.Transform.Position;
        if (
            _goal is not { } goal
            || Vector3.Distance(goal.WithY(feet.Y), feet) < ArrivedMetres
            || Clock.Time - _goalSince > GoalSeconds
        )
        {
            var spots = AIHotSpot.HotSpots;
            goal = spots.Count == 0 ? feet : spots[_chance.Next(spots.Count)].Transform.Position;
            (_goal, _goalSince) = (goal, Clock.Time);
        }
        return goal;
    }

    /// <summary>Turns the view a step towards a point, with a hand that wanders, and returns by how many degrees it was off.</summary>
    private float AimAt(FPSControllerVadedu rig, Vector3 point)
    {
        _wander += new Vector2((float)_chance.NextDouble() - 0.5f, (float)_chance.NextDouble() - 0.5f) * WanderRate;
        if (_wander.Length() > WanderDegrees)
            _wander *= WanderDegrees / _wander.Length();
        var wanted = Quaternion.LookRotation(point - rig.GetCalculatedShootStartPosition).EulerAngles;
        var view = rig.Camera.Transform.Rotation.EulerAngles;
        var error = new Vector2(Num.DeltaAngle(view.Y, wanted.Y), Num.DeltaAngle(wanted.X, view.X));
        var pixels =
            (error + _wander)
            * AimGain
            / (KeyBindings.Current.MouseScale * GameConfig.RotationSensivity * rig.CurrentMouseSensivity);
        Input.FeedMouseDelta(pixels);
        return error.Length();
    }

    private static PlayerStats? Nearest(Vector3 eye, FPSControllerVadedu rig, bool inViewOnly)
    {
        (PlayerStats? Stats, float Distance) nearest = (null, float.MaxValue);
        foreach (var (stats, body) in Enemies())
        {
            var distance = Vector3.Distance(eye, body.Position);
            if (distance < nearest.Distance && Sees(rig, eye, body.Position, inViewOnly))
                nearest = (stats, distance);
        }
        return nearest.Stats;
    }

    private static bool Sees(FPSControllerVadedu rig, Vector3 eye, Vector3 feet, bool inViewOnly)
    {
        var chest = feet + Vector3.Up * ChestHeight;
        var distance = Vector3.Distance(eye, chest);
        return distance < SightRange
            && (!inViewOnly || Vector3.Angle(rig.Camera.Transform.Forward, chest - eye) < ViewHalfAngle)
            && !Physics.SphereCast(
                eye,
                Clearance,
                (chest - eye).Normalized,
                out _,
                distance,
                RaycastSettings.Instance.LaunchArchMask
            );
    }

    private static Vector3 Chest(PlayerStats enemy) =>
        (Body(enemy)?.Position ?? Vector3.Zero) + Vector3.Up * ChestHeight;

    private static Transform? Body(PlayerStats enemy) => Enemies().FirstOrDefault(pair => pair.Stats == enemy).Body;

    private static IEnumerable<(PlayerStats Stats, Transform Body)> Enemies()
    {
        foreach (var body in FenwickNetworkManager.Instance.AllPlayerList)
            if (body.Stats is { IsLocal: false, IsEnemyToLocalPlayer: true, IsDead: false } stats)
                yield return (stats, body.Transform);
        foreach (var bot in AIManager.Instance.AIList)
            if (bot.Stats is { IsLocal: false, IsEnemyToLocalPlayer: true, IsDead: false } stats)
                yield return (stats, bot.Transform);
    }
}
