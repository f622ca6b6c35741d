using System.Collections;

namespace Clipzy.Engine;

/// <summary>
/// Behaviour attached to a scene object. Hooks: <see cref="OnCreate"/> once when the object is first
/// active (after the scene or template that made it is fully built), <see cref="OnEnable"/> /
/// <see cref="OnDisable"/> as it becomes live or not, <see cref="OnStart"/> once before its first
/// update, then <see cref="OnFixedUpdate"/>, <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every
/// frame, and <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public RectTransform RectTransform => SceneObject.RectTransform;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;

    /// <summary>Switches the per-frame hooks of this component on or off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameLoop.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Runs a frame-stepped routine owned by this component. Its first step runs inside this call,
    /// up to its first wait. It stops when the object is switched off or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => GameLoop.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameLoop.Routines.StopAll(this);

    // The frame loop calls the hooks through these, so subclasses in any assembly override plain protected hooks.
    internal void RunCreate() => OnCreate();
    internal void RunEnable() => OnEnable();
    internal void RunStart() => OnStart();
    internal void RunUpdate() => OnUpdate();
    internal void RunFixedUpdate() => OnFixedUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunDisable() => OnDisable();
    internal void RunDestroy() => OnDestroy();

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
