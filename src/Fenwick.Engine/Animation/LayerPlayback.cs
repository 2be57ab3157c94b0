/*
 * Runs one layer's state machine for one animator. On each step the animator calls TakeTransition
 * on its layers, then Advance, and Sample only when a pose is due. Times are counted in lengths of
 * the state's motion, so 2.25 is a quarter into the third lap. Passed events are only gathered
 * here; the animator fires them afterwards, when no list is being walked.
 */
using System.Runtime.InteropServices;

namespace Fenwick.Engine.Animation;

/// <summary>Where one animator stands in one layer: the current state, last in the list, and those still fading out.</summary>
internal sealed class LayerPlayback
{
    private const float ShortestLength = 0.0001f;

    private readonly Animator _animator;
    private readonly List<Playing> _playing = [];
    /// <summary>
    /// Scratch list refilled by ClipsOf, so a result must be used up before the next call.
    /// </summary>
    private readonly List<WeightedClip> _clips = [];
    /// <summary>
    /// Seconds of the latest cross-fade. It is above zero whenever several states play, because an
    /// entry without a fade clears the others.
    /// </summary>
    private float _fade;

    public LayerPlayback(Animator animator, AnimatorLayer layer)
    {
        (_animator, Layer, Weight) = (animator, layer, layer.Weight);
        Restart();
    }

    public AnimatorLayer Layer { get; }
    public float Weight { get; set; }
    public string? StateName => _playing.Count > 0 ? _playing[^1].State.Name : null;
    public float NormalizedTime => _playing.Count > 0 ? _playing[^1].Time : 0;

    public void Restart()
    {
        if (Layer.Entry is { } entry)
            Enter(entry, 0, 0);
    }

    public void Enter(AnimatorState state, float fade, float time)
    {
        if (fade <= 0)
            _playing.Clear();
        _fade = fade;
        // A faded entry starts at weight 0, so the weights already present still add up to 1.
        // Fresh lets an event exactly at the starting time fire.
        _playing.Add(
            new Playing
            {
                State = state,
                Time = time,
                Weight = fade <= 0 ? 1 : 0,
                Fresh = true,
            }
        );
    }

    public void TakeTransition(List<string> usedTriggers)
    {
        // The first transition that applies wins, one per step. Its triggers are only noted, so
        // that the other layers still see them.
        foreach (var transition in Layer.Transitions)
        {
            if (!Applies(transition))
                continue;
            foreach (var condition in transition.Conditions)
                if (condition.IsTrigger)
                    usedTriggers.Add(condition.Parameter);
            Enter(Layer.Find(transition.To)!, transition.Fade, 0);
            return;
        }
    }

    public void Advance(float seconds, List<AnimationEvent> passed)
    {
        var playing = CollectionsMarshal.AsSpan(_playing);
        for (int i = 0; i < playing.Length; i++)
        {
            ref var item = ref playing[i];
            float length = 0;
            var strongest = default(WeightedClip);
            foreach (var part in ClipsOf(item.State))
            {
                length += part.Clip.Length * part.Weight;
                if (part.Weight > strongest.Weight)
                    strongest = part;
            }
            float speed =
                item.State.Speed * (item.State.SpeedParameter is { } parameter ? _animator.GetFloat(parameter) : 1);
            float before = item.Time;
            // A blend advances by its weighted mean length, which keeps its clips in step: 1 s at
            // 0.25 and 0.6 s at 0.75 make 0.7 s. A state without clips gets the shortest length
            // and so counts as played through almost at once.
            item.Time += seconds * (float.IsFinite(speed) ? speed : 1) / Math.Max(length, ShortestLength);
            if (item.Time <= before)
                continue;
            // Only the newest state's strongest clip raises events, so a blend of walks does not
            // give each footstep twice.
            if (i == playing.Length - 1 && strongest.Clip is { } clip && Weight > 0)
                CollectEvents(clip, before, item.Time, item.Fresh, passed);
            item.Fresh = false;
        }
        if (playing.Length > 1)
            Fade(playing, Math.Abs(seconds));
    }

    public void Sample(Pose pose)
    {
        if (Weight <= 0)
            return;
        foreach (var item in _playing)
        foreach (var (clip, weight) in ClipsOf(item.State))
        {
            // A looping clip wraps, 2.25 becoming 0.25; others hold their last moment.
            float time = clip.Loop ? item.Time - MathF.Floor(item.Time) : Math.Clamp(item.Time, 0, 1);
            pose.Gather(clip, time * clip.Length, weight * item.Weight);
        }
        pose.MergeLayer(Weight, Layer.Additive);
    }

    private static void CollectEvents(
        AnimationClip clip,
        float from,
        float to,
        bool includeFrom,
        List<AnimationEvent> passed
    )
    {
        if (clip.Events.Count == 0)
            return;
        int lastLap = clip.Loop ? (int)to : 0;
        // Starts a lap early because an event at the clip's very end falls on the next whole
        // number. At most three laps are searched, so a huge step over a short clip drops the
        // older events.
        for (int lap = clip.Loop ? Math.Max((int)from - 1, Math.Max(0, lastLap - 2)) : 0; lap <= lastLap; lap++)
        for (int i = 0; i < clip.Events.Count; i++)
        {
            float at = lap + Math.Clamp(clip.Events[i].Time / Math.Max(clip.Length, ShortestLength), 0, 1);
            if ((at > from || (includeFrom && at == from)) && at <= to)
                passed.Add(clip.Events[i]);
        }
    }

    private void Fade(Span<Playing> playing, float seconds)
    {
        float before = playing[^1].Weight;
        float after = playing[^1].Weight = Math.Min(1, before + seconds / _fade);
        // Scales the old states to fill what the new one leaves. In a 0.2 s fade with steps of
        // 0.05 s, the new weight goes 0.25, 0.5 while a single old one goes 0.75, 0.5.
        foreach (ref var old in playing[..^1])
            old.Weight *= (1 - after) / (1 - before);
        for (int i = _playing.Count - 2; i >= 0; i--)
            if (after >= 1 || _playing[i].Weight < ShortestLength)
                _playing.RemoveAt(i);
    }

    private bool Applies(Transition transition)
    {
        if (transition.From is not null && transition.From != StateName)
            return false;
        if (transition.ExitTime > 0 && NormalizedTime < transition.ExitTime)
            return false;
        bool triggered = false;
        foreach (var condition in transition.Conditions)
        {
            float value = _animator.GetFloat(condition.Parameter);
            // Written as a negation so that NaN fails the condition.
            if (!(value >= condition.Min && value <= condition.Max))
                return false;
            triggered |= condition.IsTrigger;
        }
        // Without this, a triggerless transition from any state would re-enter its own target on
        // every step while its conditions held.
        return triggered || transition.From is not null || transition.To != StateName;
    }

    private List<WeightedClip> ClipsOf(AnimatorState state)
    {
        _clips.Clear();
        state.Motion?.Collect(_animator, 1, _clips);
        return _clips;
    }

    private struct Playing
    {
        public AnimatorState State;
        public float Time;
        public float Weight;
        public bool Fresh;
    }
}
