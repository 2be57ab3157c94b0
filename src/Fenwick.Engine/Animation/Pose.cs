namespace Fenwick.Engine.Animation;

/// <summary>Binds the tracks of clips to the objects under one root, mixes their values and writes the result.</summary>
internal sealed class Pose(Transform root)
{
    private static readonly Queue<Transform> Open = [];

    private readonly Dictionary<(Transform, TrackKind, string), Channel> _byTarget = [];
    private readonly List<Channel> _channels = [];

    // A pose gathers its clips in the same order frame after frame, so each clip's bindings are kept at the place where
    // it was gathered the last time, and are found there at once.
    private Bound[] _bound = [];
    private int _boundCount;
    private int _gathered;

    public void ForgetBindings()
    {
        Array.Clear(_bound, 0, _boundCount);
        _boundCount = 0;
    }

    public void Gather(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0)
            return;
        var channels = BindingsOf(clip);
        for (int i = 0; i < channels.Length; i++)
        {
            if (channels[i] is not { } channel)
                continue;
            var value = clip.Tracks[i].Sample(time);
            if (channel.Kind == TrackKind.Rotation && Vector4.Dot(channel.Sum, value) < 0)
                value = -value;
            channel.Sum += value * weight;
            channel.Weight += weight;
        }
    }

    public void MergeLayer(float layerWeight, bool additive)
    {
        foreach (var channel in _channels)
            if (channel.Weight > 0)
                channel.Merge(layerWeight, additive);
    }

    public void Write() => Write(tolerance: 0);

    /// <summary>
    /// Writes the pose, unless nothing in it has moved further than <paramref name="tolerance"/> metres from what was
    /// written last, a turn counting by what it moves a metre from its pivot; answers whether it wrote. Then the objects
    /// stay as they are, so that a slow motion changes them only once the change is worth drawing, and never falls
    /// further behind than that.
    /// </summary>
    public bool Write(float tolerance)
    {
        _gathered = 0;
        if (tolerance > 0 && !Moves(tolerance))
        {
            foreach (var channel in _channels)
                channel.Hold();
            return false;
        }
        // Indexed, since activating an object can run code that plays further clips here.
        for (int i = 0; i < _channels.Count; i++)
            _channels[i].Write();
        return true;
    }

    private bool Moves(float tolerance)
    {
        foreach (var channel in _channels)
            if (channel.Moves(tolerance))
                return true;
        return false;
    }

    private Channel?[] BindingsOf(AnimationClip clip)
    {
        var at = _gathered++;
        var index = at < _boundCount && _bound[at].Clip == clip ? at : IndexOf(clip);
        if (index < 0)
        {
            if (_boundCount == _bound.Length)
                Array.Resize(ref _bound, Math.Max(4, 2 * _boundCount));
            _bound[index = _boundCount++] = new Bound(clip, BindAll(clip));
        }
        else if (_bound[index].Channels.Length != clip.Tracks.Count)
            _bound[index].Channels = BindAll(clip);
        var channels = _bound[index].Channels;
        if (index != at && at < _boundCount)
            (_bound[at], _bound[index]) = (_bound[index], _bound[at]);
        return channels;
    }

    private int IndexOf(AnimationClip clip)
    {
        for (var i = 0; i < _boundCount; i++)
            if (_bound[i].Clip == clip)
                return i;
        return -1;
    }

    private Channel?[] BindAll(AnimationClip clip) => [.. clip.Tracks.Select(Bind)];

    private Channel? Bind(Track track)
    {
        var target = root;
        foreach (string name in track.Path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Nearest(target, name) is not { } next)
                return null;
            target = next;
        }

        var key = (target, track.Kind, track.Field);
        if (_byTarget.TryGetValue(key, out var channel))
            return channel;
        var setField = track.Bind?.Invoke(target.Object);
        if (track.Kind == TrackKind.Field && setField is null)
            return null;
        _channels.Add(_byTarget[key] = channel = new Channel(target, track.Kind, setField));
        return channel;
    }

    private static Transform? Nearest(Transform under, string name)
    {
        Open.Clear();
        EnqueueChildren(under);
        while (Open.TryDequeue(out var next))
        {
            if (next.Object.Name == name)
            {
                Open.Clear();
                return next;
            }
            EnqueueChildren(next);
        }
        return null;
    }

    private static void EnqueueChildren(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            Open.Enqueue(parent.Children[i]);
    }

    private struct Bound(AnimationClip clip, Channel?[] channels)
    {
        public readonly AnimationClip Clip = clip;
        public Channel?[] Channels = channels;
    }

    /// <summary>One animated value. A transform returns to where it was found once nothing drives it; a field keeps its last value.</summary>
    private sealed class Channel(Transform target, TrackKind kind, Action<Vector4>? setField)
    {
        public Vector4 Sum;
        public float Weight;

        private readonly Vector4 _rest = kind switch
        {
            TrackKind.Position => new Vector4(target.LocalPosition, 0),
            TrackKind.Rotation => target.LocalRotation.AsVector4(),
            TrackKind.Scale => new Vector4(target.LocalScale, 0),
            TrackKind.Active => new Vector4(target.Object.ActiveSelf ? 1 : 0),
            _ => default,
        };

        private Vector4 _value;
        private bool _driven;
        private bool _wasDriven;

        public TrackKind Kind => kind;

        public void Merge(float layerWeight, bool additive)
        {
            var mixed = Sum / Weight;
            float share = Math.Min(1, Weight * layerWeight);
            if (!_driven)
                _value = kind == TrackKind.Field && !additive ? mixed : _rest;
            if (kind == TrackKind.Rotation)
            {
                var (below, turn) = (_value.AsQuaternion(), Quaternion.Normalize(mixed.AsQuaternion()));
                _value = Quaternion.Lerp(below, additive ? below * turn : turn, share).AsVector4();
            }
            else
            {
                _value = additive ? _value + mixed * share : Vector4.Lerp(_value, mixed, share);
            }
            (Sum, Weight, _driven) = (default, 0, true);
        }

        /// <summary>The value last written, for <see cref="Moves"/>.</summary>
        private Vector4? _written;

        private bool Due => _driven || (_wasDriven && kind != TrackKind.Field);

        /// <summary>Whether writing now would move the target further than the tolerance from what was written last.</summary>
        public bool Moves(float tolerance)
        {
            if (!Due)
                return false;
            var value = _driven ? _value : _rest;
            if (_written is not { } written)
                return true;
            return kind switch
            {
                TrackKind.Position or TrackKind.Scale => Vector4.Distance(value, written) > tolerance,
                // A turn by a small angle moves what lies a metre out by about that many metres.
                TrackKind.Rotation => Math.Abs(Vector4.Dot(value, written)) < MathF.Cos(tolerance / 2),
                _ => value != written,
            };
        }

        /// <summary>Leaves the target as it is, and remembers that a transform no longer driven is to go back to rest.</summary>
        public void Hold() => (_wasDriven, _driven) = (_wasDriven || _driven, false);

        public void Write()
        {
            bool due = Due;
            var value = _driven ? _value : _rest;
            (_wasDriven, _driven) = (_driven, false);
            if (!due || !target.Object.Exists())
                return;
            _written = value;
            switch (kind)
            {
                case TrackKind.Position:
                    target.LocalPosition = value.AsVector3();
                    break;
                case TrackKind.Rotation:
                    target.LocalRotation = value.AsQuaternion();
                    break;
                case TrackKind.Scale:
                    target.LocalScale = value.AsVector3();
                    break;
                case TrackKind.Active:
                    target.Object.SetActive(value.X >= 0.5f);
                    break;
                default:
                    setField!(value);
                    break;
            }
        }
    }
}
