using System.Collections;
using System.Numerics;
using Engine.Tweens;

namespace Engine.Rendering3D;

/// <summary>A value at a time in a clip, in seconds from its start.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);

/// <summary>
/// An animation written as code, played by an <see cref="Animator"/>. Either keyframed tracks
/// (values set every frame, linearly between keys) with animation events at set times, or a
/// routine, or a tween that the clip builds over the animator's object each time it starts.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>A transform value that the layers of an animator blend before it is written once.</summary>
    internal enum Channel { None = -1, LocalPosition = 0, LocalScale = 1, LocalEuler = 2 }

    internal abstract class Track
    {
        public abstract float End { get; }
        public virtual Channel Channel => Channel.None;

        /// <summary>Applies the value at <paramref name="time"/> (scaled from the first key by <paramref name="weight"/> below 1).</summary>
        public abstract void Sample(Animator animator, float time, float weight);

        /// <summary>For a channel track: the value at a time and the first key's.</summary>
        public virtual Vector3 Value(float time) => default;
        public virtual Vector3 First => default;
    }

    class Track<T>(Action<Animator, T> apply, Func<T, T, float, T> lerp, Keyframe<T>[] keys) : Track
    {
        public override float End => keys[^1].Time;

        protected T At(float time)
        {
            if (time <= keys[0].Time) return keys[0].Value;
            for (int i = 1; i < keys.Length; i++)
            {
                if (time > keys[i].Time) continue;
                var a = keys[i - 1];
                var b = keys[i];
                float span = b.Time - a.Time;
                return lerp(a.Value, b.Value, span > 0 ? (time - a.Time) / span : 1f);
            }
            return keys[^1].Value;
        }

        protected T FirstKey => keys[0].Value;

        public override void Sample(Animator animator, float time, float weight)
        {
            var v = At(time);
            apply(animator, weight >= 1f ? v : lerp(keys[0].Value, v, weight));
        }
    }

    sealed class ChannelTrack(Channel channel, Keyframe<Vector3>[] keys) : Track<Vector3>(static (_, _) => { }, Vector3.Lerp, keys)
    {
        public override Channel Channel => channel;
        public override Vector3 Value(float time) => At(time);
        public override Vector3 First => FirstKey;
    }

    internal readonly record struct ClipEvent(float Time, Action<Animator> Action);

    internal readonly List<Track> tracks = new();
    internal readonly List<ClipEvent> events = new();
    float length;

    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        this.length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds of one play: as given, else the last key or event.</summary>
    public float Length
    {
        get => length;
        set => length = Math.Max(0f, value);
    }

    /// <summary>Builds the routine this clip plays; null for a keyframed clip.</summary>
    internal Func<Animator, IEnumerator>? Routine { get; private set; }

    /// <summary>Builds the tween this clip plays; null for a keyframed clip.</summary>
    internal Func<Animator, Tween>? Tween { get; private set; }

    /// <summary>A clip that runs a routine over the animator's object; it ends when the routine does.</summary>
    public static AnimationClip FromRoutine(string name, Func<Animator, IEnumerator> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return new AnimationClip(name) { Routine = routine };
    }

    /// <summary>A clip that builds a tween (a sequence, say) when it starts; it ends when the tween completes and kills it when left early.</summary>
    public static AnimationClip FromTween(string name, Func<Animator, Tween> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        return new AnimationClip(name) { Tween = tween };
    }

    // ---- keyframed tracks --------------------------------------------------------------------

    public AnimationClip Animate(Action<Animator, float> apply, params Keyframe<float>[] keys) =>
        Add(apply, static (a, b, t) => a + (b - a) * t, keys);

    public AnimationClip Animate(Action<Animator, Vector3> apply, params Keyframe<Vector3>[] keys) =>
        Add(apply, Vector3.Lerp, keys);

    public AnimationClip Animate(Action<Animator, Color> apply, params Keyframe<Color>[] keys) =>
        Add(apply, Color.Lerp, keys);

    // The transform's own values: blended across an animator's layers, then written once a frame.

    public AnimationClip LocalPosition(params Keyframe<Vector3>[] keys) => AddTrack(new ChannelTrack(Channel.LocalPosition, Sorted(keys)));

    public AnimationClip LocalScale(params Keyframe<Vector3>[] keys) => AddTrack(new ChannelTrack(Channel.LocalScale, Sorted(keys)));

    /// <summary>Euler degrees, interpolated per angle (so 0 → 360 turns once round).</summary>
    public AnimationClip LocalEulerAngles(params Keyframe<Vector3>[] keys) => AddTrack(new ChannelTrack(Channel.LocalEuler, Sorted(keys)));

    /// <summary>Calls <paramref name="action"/> when the clip's time passes <paramref name="time"/> (every loop).</summary>
    public AnimationClip Event(float time, Action<Animator> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        events.Add(new ClipEvent(Math.Max(0f, time), action));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        length = Math.Max(length, time);
        return this;
    }

    AnimationClip Add<T>(Action<Animator, T> apply, Func<T, T, float, T> lerp, Keyframe<T>[] keys)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return AddTrack(new Track<T>(apply, lerp, Sorted(keys)));
    }

    Keyframe<T>[] Sorted<T>(Keyframe<T>[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"clip '{Name}': a track needs at least one key");
        var sorted = (Keyframe<T>[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        return sorted;
    }

    AnimationClip AddTrack(Track track)
    {
        tracks.Add(track);
        length = Math.Max(length, track.End);
        return this;
    }

    public override string ToString() => $"AnimationClip({Name}, {length} s{(Loop ? ", loop" : "")})";
}
