namespace Clipzy.Engine;

/// <summary>
/// The one frame loop both hosts drive. Order of a frame: input → pending first-frame hooks →
/// fixed steps → updates → routines → late updates → render → end-of-frame routines → deferred
/// destroys → store flush.
/// </summary>
public static class GameLoop
{
    private static readonly Dictionary<Type, Hooks> HookCache = new();
    private static readonly List<Component?> Updaters = new();
    private static readonly List<Component?> FixedUpdaters = new();
    private static readonly List<Component?> LateUpdaters = new();
    private static readonly List<Component> PendingStarts = new();
    private static readonly List<Component> PendingStartsSwap = new();
    private static readonly List<Component> PendingCreates = new();
    private static readonly List<object> DestroyQueue = new();
    private static int _holes;
    private static int _constructionDepth;
    private static double _fixedAccumulator;

    internal static readonly RoutineRunner Routines = new();

    /// <summary>What draws a frame; the desktop host installs one, headless runs have none.</summary>
    public static IFrameRenderer? Renderer { get; set; }

    /// <summary>Called with every exception a hook or routine throws; the loop logs it and carries on.</summary>
    public static event Action<Exception>? HookFailed;

    /// <summary>Frames currently inside <see cref="Step"/>; hooks use it to tell a live frame from set-up code.</summary>
    public static bool InFrame { get; private set; }

    [Flags]
    private enum Hooks { None = 0, Update = 1, Fixed = 2, Late = 4 }

    /// <summary>Forgets every scene, object, routine and timer; the hosts call it when they start.</summary>
    public static void Reset()
    {
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray())
                root.DestroyNow();
        Updaters.Clear(); FixedUpdaters.Clear(); LateUpdaters.Clear();
        PendingStarts.Clear(); PendingCreates.Clear(); DestroyQueue.Clear();
        Routines.Clear();
        FrameReadback.Reset();
        AudioMix.Reset();
        _holes = 0; _constructionDepth = 0; _fixedAccumulator = 0;
        Renderer = null;
        Input.Driver = null;
        Time.Reset();
        SceneManager.Reset();
        UI.UiRegistry.Reset();
        UI.EventSystem.Reset();
        ColliderTaps.Reset();
        BoxCollider.Reset();
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds of game time.</summary>
    public static void Step(float deltaTime, float realDeltaTime)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(deltaTime, realDeltaTime);
            if (Input.Driver is not null) Guard(DriveInput);
            SceneManager.ProcessBackgroundLoads();
            Resources.ProcessPending();
            RunPendingStarts();
            // Taps reach the UI before any update, so updates can ask whether the pointer is over it.
            Guard(UI.EventSystem.Process);
            Guard(ColliderTaps.Process);

            _fixedAccumulator += Time.DeltaTime;
            while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-9)
            {
                _fixedAccumulator -= Time.FixedDeltaTime;
                Time.InFixedStep = true;
                for (int i = 0; i < FixedUpdaters.Count; i++)
                    if (FixedUpdaters[i] is { } c) Invoke(c, static x => x.RunFixedUpdate());
                Routines.RunFixed();
                Time.InFixedStep = false;
            }

            for (int i = 0; i < Updaters.Count; i++)
                if (Updaters[i] is { } c) Invoke(c, static x => x.RunUpdate());

            Routines.RunFrame();

            for (int i = 0; i < LateUpdaters.Count; i++)
                if (LateUpdaters[i] is { } c) Invoke(c, static x => x.RunLateUpdate());

            if (Renderer is not null) Guard(RenderFrame);
            FrameReadback.CompletePending(Renderer);

            Routines.RunEndOfFrame();
            RunDestroyQueue();
            Compact();
            Storage.KeyValueStore.FlushIfDirty();
            Storage.Settings.FlushIfDirty();
        }
        finally
        {
            InFrame = false;
        }
    }

    // ---- building ----

    /// <summary>
    /// While a scene or template is being built, creation hooks wait until the whole tree exists,
    /// so builders can set fields before the components see them.
    /// </summary>
    public static void BeginConstruction() => _constructionDepth++;

    public static void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        _constructionDepth = 0;
        // Creation hooks may build more objects; run until none are left.
        while (PendingCreates.Count > 0)
        {
            var batch = PendingCreates.ToArray();
            PendingCreates.Clear();
            foreach (var c in batch)
                if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) CreateAndEnable(c);
        }
    }

    internal static void ComponentAdded(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return;
        if (_constructionDepth > 0) PendingCreates.Add(c);
        else CreateAndEnable(c);
    }

    internal static void ObjectActivated(Component c)
    {
        if (c.IsDestroyed) return;
        if (_constructionDepth > 0 && !c.Created) { if (!PendingCreates.Contains(c)) PendingCreates.Add(c); return; }
        CreateAndEnable(c);
    }

    internal static void ObjectDeactivated(Component c)
    {
        if (!c.Created || c.IsDestroyed) return;
        Routines.StopAll(c);
        if (c.Live) { GoDead(c); Invoke(c, static x => x.RunDisable()); }
    }

    internal static void EnabledChanged(Component c)
    {
        if (!c.Created || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.Live) { GoLive(c); Invoke(c, static x => x.RunEnable()); }
        else if (!c.Enabled && c.Live) { GoDead(c); Invoke(c, static x => x.RunDisable()); }
    }

    private static void CreateAndEnable(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            Invoke(c, static x => x.RunCreate());
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.Live)
        {
            GoLive(c);
            Invoke(c, static x => x.RunEnable());
        }
    }

    private static void GoLive(Component c)
    {
        c.Live = true;
        var hooks = HooksOf(c.GetType());
        if ((hooks & Hooks.Update) != 0) { c.UpdateSlot = Updaters.Count; Updaters.Add(c); }
        if ((hooks & Hooks.Fixed) != 0) { c.FixedSlot = FixedUpdaters.Count; FixedUpdaters.Add(c); }
        if ((hooks & Hooks.Late) != 0) { c.LateSlot = LateUpdaters.Count; LateUpdaters.Add(c); }
        if (!c.Started) PendingStarts.Add(c);
    }

    private static void GoDead(Component c)
    {
        c.Live = false;
        if (c.UpdateSlot >= 0) { Updaters[c.UpdateSlot] = null; c.UpdateSlot = -1; _holes++; }
        if (c.FixedSlot >= 0) { FixedUpdaters[c.FixedSlot] = null; c.FixedSlot = -1; _holes++; }
        if (c.LateSlot >= 0) { LateUpdaters[c.LateSlot] = null; c.LateSlot = -1; _holes++; }
    }

    private static void RunPendingStarts()
    {
        while (PendingStarts.Count > 0)
        {
            PendingStartsSwap.Clear();
            PendingStartsSwap.AddRange(PendingStarts);
            PendingStarts.Clear();
            foreach (var c in PendingStartsSwap)
            {
                if (c.Started || c.IsDestroyed) continue;
                if (!c.Live) continue; // starts when it next becomes live
                c.Started = true;
                Invoke(c, static x => x.RunStart());
            }
        }
    }

    // ---- destroying ----

    internal static void QueueDestroy(object target)
    {
        if (!DestroyQueue.Contains(target)) DestroyQueue.Add(target);
    }

    internal static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Routines.StopAll(c);
        if (c.Live) { GoDead(c); Invoke(c, static x => x.RunDisable()); }
        c.IsDestroyed = true;
        // Only components whose creation hook ran get the matching destroy hook.
        if (c.Created) Invoke(c, static x => x.RunDestroy());
        c.SceneObject.RemoveComponent(c);
    }

    private static void RunDestroyQueue()
    {
        if (DestroyQueue.Count == 0) return;
        var batch = DestroyQueue.ToArray();
        DestroyQueue.Clear();
        foreach (var target in batch)
        {
            if (target is SceneObject o) o.DestroyNow();
            else if (target is Component c && !c.IsDestroyed) DestroyComponent(c);
        }
    }

    private static void Compact()
    {
        if (_holes == 0) return;
        CompactList(Updaters, static (c, i) => c.UpdateSlot = i);
        CompactList(FixedUpdaters, static (c, i) => c.FixedSlot = i);
        CompactList(LateUpdaters, static (c, i) => c.LateSlot = i);
        _holes = 0;
    }

    private static void CompactList(List<Component?> list, Action<Component, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c is null) continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    // ---- helpers ----

    private static Hooks HooksOf(Type type)
    {
        if (HookCache.TryGetValue(type, out var h)) return h;
        h = Hooks.None;
        if (Overrides(type, "OnUpdate")) h |= Hooks.Update;
        if (Overrides(type, "OnFixedUpdate")) h |= Hooks.Fixed;
        if (Overrides(type, "OnLateUpdate")) h |= Hooks.Late;
        HookCache[type] = h;
        return h;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    private static void Invoke(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { Report(e, c); }
    }

    // Static, so the delegates handed to Guard are made once, not each frame.
    private static void DriveInput() => Input.Driver?.Drive(Input.State);

    private static void RenderFrame() => Renderer?.RenderFrame();

    private static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Report(e, null); }
    }

    internal static void Report(Exception e, Component? c)
    {
        Log.Error($"{(c is null ? "" : c.GetType().Name + " on '" + c.SceneObject.Path + "': ")}{e}");
        HookFailed?.Invoke(e);
    }
}

/// <summary>Draws the current frame (3D, then UI) for the desktop host.</summary>
public interface IFrameRenderer
{
    void RenderFrame();

    /// <summary>The frame just drawn, as shown (opaque, rows top to bottom).</summary>
    Texture2D ReadFrame();
}
