using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// A state machine that poses the bones below its object: states with clips, trigger and boolean
/// parameters, transitions between states with cross-fades, and a return to <see cref="ExitState"/>
/// when a non-looping clip has played out. Bones are found by name below the animator's object. In
/// playback mode the machine stops advancing by itself and shows <see cref="PlaybackTime"/> instead.
/// </summary>
public sealed class StateAnimator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggerNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BoneBinding> _bindings = new(StringComparer.Ordinal);
    private BoneBinding[] _bound = Array.Empty<BoneBinding>();
    private AnimatorState? _current;
    private float _fadeDuration, _fadeTime;
    private bool _fading;
    private bool _started;
    private bool _bindingsDirty = true;

    /// <summary>The state entered when the animator first runs.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Where a non-looping clip goes when it ends, unless a transition says otherwise.</summary>
    public string? ExitState { get; set; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsInPlayback { get; private set; }

    /// <summary>Seconds into the current state shown while in playback mode.</summary>
    public float PlaybackTime { get; set; }

    public AnimatorState? CurrentState => _current;

    public string? CurrentStateName => _current?.Name;

    /// <summary>Seconds the current state has played (scaled by speed).</summary>
    public float StateTime { get; private set; }

    /// <summary>Plays so far as a fraction of the clip's length (beyond 1 for loops).</summary>
    public float NormalizedTime => _current is null ? 0 : StateTime / _current.Clip.Length;

    public bool IsInTransition => _fading;

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    // ---- set-up ----

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var s = new AnimatorState(name, clip, speed);
        _states[name] = s;
        foreach (var c in clip.Curves) BindingFor(c.Bone);
        _bindingsDirty = true;
        return s;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public void AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        if (transition.Trigger is not null) _triggerNames.Add(transition.Trigger);
        foreach (var (name, _) in transition.Conditions) _bools.TryAdd(name, false);
    }

    /// <summary>From any state to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public void AddTriggerTransition(string trigger, string to, float fade = 0.2f, bool canTransitionToSelf = true) =>
        AddTransition(new AnimatorTransition { Trigger = trigger, To = to, Fade = fade, CanTransitionToSelf = canTransitionToSelf });

    public void DeclareBool(string name, bool value = false) => _bools[name] = value;

    // ---- parameters ----

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Clears every set trigger.</summary>
    public void ResetAllTriggers() => _triggers.Clear();

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public bool HasParameter(string name) => _bools.ContainsKey(name) || _triggerNames.Contains(name);

    // ---- playing ----

    /// <summary>Switches to <paramref name="state"/> at once, without a cross-fade.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Log.Warning($"Animator on '{SceneObject.Path}' has no state '{state}'.");
            return;
        }
        _started = true;
        Enter(s, 0f);
        StateTime = normalizedTime * s.Clip.Length;
        PlaybackTime = StateTime;
        Apply();
    }

    /// <summary>Switches to <paramref name="state"/> blending over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration)
    {
        if (!_states.TryGetValue(state, out var s)) { Log.Warning($"Animator on '{SceneObject.Path}' has no state '{state}'."); return; }
        _started = true;
        Enter(s, duration);
    }

    /// <summary>The clips playing on <paramref name="layer"/> (only layer 0 exists): the current state's clip.</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layer = 0) =>
        layer == 0 && GetCurrentClipInfo() is { } info ? new[] { info } : Array.Empty<AnimatorClipInfo>();

    public AnimatorClipInfo? GetCurrentClipInfo() =>
        _current is null ? null : new AnimatorClipInfo(_current.Clip.Name, _current.Clip.Length, _current.Clip.Loop, _current.Clip);

    /// <summary>Stops advancing by itself; the pose follows <see cref="PlaybackTime"/> until <see cref="StopPlayback"/>.</summary>
    public void StartPlayback()
    {
        IsInPlayback = true;
        PlaybackTime = StateTime;
    }

    public void StopPlayback() => IsInPlayback = false;

    /// <summary>Runs the machine forward by <paramref name="deltaTime"/> seconds and poses the bones.</summary>
    public void Evaluate(float deltaTime)
    {
        if (!_started)
        {
            _started = true;
            var first = DefaultState is not null ? _states.GetValueOrDefault(DefaultState) : _states.Values.FirstOrDefault();
            if (first is not null) Enter(first, 0f);
        }
        if (IsInPlayback)
        {
            StateTime = PlaybackTime;
            Apply();
            return;
        }
        EvaluateTransitions();
        if (_current is null) return;
        float dt = deltaTime * Speed * _current.Speed;
        StateTime += dt;
        if (_fading)
        {
            _fadeTime += deltaTime * Speed;
            if (_fadeTime >= _fadeDuration) _fading = false;
        }
        Apply();
    }

    protected override void OnUpdate() => Evaluate(Time.DeltaTime);

    private void EvaluateTransitions()
    {
        foreach (var t in _transitions)
        {
            if (t.From is not null && t.From != _current?.Name) continue;
            if (t.Trigger is not null && !_triggers.Contains(t.Trigger)) continue;
            if (t.OnClipEnd && !ClipEnded()) continue;
            if (!ConditionsHold(t)) continue;
            bool self = _current?.Name == t.To;
            // Conditions alone never restart the state they lead to; a trigger may.
            if (self && (t.Trigger is null || !t.CanTransitionToSelf))
            {
                if (t.Trigger is not null) _triggers.Remove(t.Trigger);
                continue;
            }
            if (!_states.TryGetValue(t.To, out var to)) continue;
            if (t.Trigger is not null) _triggers.Remove(t.Trigger);
            Enter(to, t.Fade);
            return;
        }
        if (ExitState is not null && ClipEnded() && _states.TryGetValue(ExitState, out var exit) && _current != exit)
            Enter(exit, 0.25f);
    }

    private bool ClipEnded() => _current is { Clip.Loop: false } c && StateTime >= c.Clip.Length;

    private bool ConditionsHold(AnimatorTransition t)
    {
        // By index: a foreach over the list's interface makes an enumerator for every transition every frame.
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (GetBool(conditions[i].Name) != conditions[i].Value) return false;
        return true;
    }

    private void Enter(AnimatorState state, float fade)
    {
        // Blend from the pose as it stands now, which also covers fading out of a fade.
        foreach (var b in _bound)
        {
            b.FromRotation = b.Transform.LocalRotation;
            b.FromPosition = b.Transform.LocalPosition;
        }
        _current = state;
        StateTime = 0;
        _fadeDuration = fade;
        _fadeTime = 0;
        _fading = fade > 0 && _bound.Length > 0;
    }

    private void Apply()
    {
        if (_current is null) return;
        BindBones();
        var clip = _current.Clip;
        float t = clip.Loop ? Repeat(StateTime, clip.Length) : Math.Clamp(StateTime, 0, clip.Length);
        foreach (var b in _bound) { b.TargetRotation = b.RestRotation; b.TargetPosition = b.RestPosition; }
        foreach (var curve in clip.Curves)
        {
            var b = _bindings[curve.Bone];
            if (!b.Looked || b.Transform is null) continue;
            var (rot, off) = curve.Sample(t, clip.Length, clip.Loop);
            b.TargetRotation = b.RestRotation * rot;
            b.TargetPosition = b.RestPosition + off;
        }
        float w = _fading ? SmoothStep(_fadeTime / _fadeDuration) : 1f;
        foreach (var b in _bound)
        {
            var rotation = w >= 1f ? b.TargetRotation : Quaternion.Slerp(b.FromRotation, b.TargetRotation, w);
            var position = w >= 1f ? b.TargetPosition : Vector3.Lerp(b.FromPosition, b.TargetPosition, w);
            // A bone that stays where it is keeps its transform untouched, so a held pose (a clip played
            // out, a paused game) is not bent into the skin again every frame, nor its world matrices redone.
            if (b.Transform.LocalRotation != rotation) b.Transform.LocalRotation = rotation;
            if (b.Transform.LocalPosition != position) b.Transform.LocalPosition = position;
        }
    }

    private static float Repeat(float t, float length) => t - MathF.Floor(t / length) * length;

    private static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    private BoneBinding BindingFor(string bone)
    {
        if (!_bindings.TryGetValue(bone, out var b))
        {
            b = new BoneBinding(bone);
            _bindings[bone] = b;
        }
        return b;
    }

    // Bones are looked up once, the first time a pose is applied, and their rest pose remembered.
    private void BindBones()
    {
        if (!_bindingsDirty) return;
        _bindingsDirty = false;
        var list = new List<BoneBinding>();
        foreach (var b in _bindings.Values)
        {
            if (!b.Looked)
            {
                b.Looked = true;
                var t = Transform.FindDeep(b.Bone);
                if (t is not null)
                {
                    b.Transform = t;
                    b.RestRotation = t.LocalRotation;
                    b.RestPosition = t.LocalPosition;
                    b.FromRotation = b.RestRotation;
                    b.FromPosition = b.RestPosition;
                }
            }
            if (b.Transform is not null) list.Add(b);
        }
        _bound = list.ToArray();
    }

    private sealed class BoneBinding
    {
        public BoneBinding(string bone) => Bone = bone;

        public string Bone { get; }

        public bool Looked;
        public Transform Transform = null!;
        public Quaternion RestRotation = Quaternion.Identity;
        public Vector3 RestPosition;
        public Quaternion FromRotation = Quaternion.Identity;
        public Vector3 FromPosition;
        public Quaternion TargetRotation = Quaternion.Identity;
        public Vector3 TargetPosition;
    }
}
