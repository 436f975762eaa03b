using System.Numerics;

namespace EcoMetro.Platform;

/// <summary>A recipe that builds an object tree; copying a template calls it.</summary>
public delegate SceneObject Template(Engine engine);

/// <summary>Where the engine finds its files, how it seeds its random numbers, and where it renders what it plays (a seekable stream).</summary>
public sealed record EngineOptions(string AssetsRoot, string ProfileDir, GameLog Log, int? Seed = null, Stream? AudioOut = null);

/// <summary>
/// The scene engine: the object tree of the running scene and the objects kept across loads,
/// the component lifecycle, time, input, physics, sound, resources, preferences and services.
/// It knows nothing of any game.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> objects = new();
    // Every object by its tag, in creation order, so a lookup by tag visits only its own kind.
    private readonly Dictionary<string, List<SceneObject>> tagged = new(StringComparer.Ordinal);
    private readonly List<Component> components = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> unstarted = new();
    private readonly List<Component> pendingCreate = new();
    private readonly List<Collider> pointerHits = new();
    private readonly InputState inputState = new();
    private SceneObject? pressed;
    private long serial;
    private bool anyDestroyed;
    private bool startsPending;
    private bool emptyHooksReached;
    private long changeClock;

    public Engine(IBackend backend, EngineOptions options)
    {
        Backend = backend;
        Log = options.Log;
        Time = new GameTime();
        Input = new Input();
        Audio = new AudioSystem(options.AudioOut is { } audioOut ? new AudioRender(backend.Audio, audioOut) : backend.Audio);
        Resources = new ResourceStore(options.AssetsRoot, Log);
        ProfileDir = Path.GetFullPath(options.ProfileDir);
        Prefs = new PreferenceStore(Path.Combine(ProfileDir, ProfileFiles.Prefs), Log);
        Scenes = new SceneManager();
        System = new SystemServices(backend.Links, Log, new RandomSource(options.Seed));
        Physics = new PhysicsWorld();
        Sequences = new SequenceRunner(Time);
        Calls = new NamedCalls(Time);
    }

    public IBackend Backend { get; }
    public GameLog Log { get; }
    public GameTime Time { get; }
    public Input Input { get; }
    public AudioSystem Audio { get; }
    public ResourceStore Resources { get; }
    public string ProfileDir { get; }
    public PreferenceStore Prefs { get; }
    public SceneManager Scenes { get; }
    public SystemServices System { get; }
    public PhysicsWorld Physics { get; }
    public SequenceRunner Sequences { get; }
    public NamedCalls Calls { get; }
    public DrawList DrawList { get; } = new();

    internal HashSet<Renderer2D> Drawables { get; } = new();
    internal List<Camera> Cameras { get; } = new();

    public int ScreenWidth => Backend.ScreenWidth;
    public int ScreenHeight => Backend.ScreenHeight;

    /// <summary>The first active camera: it draws the frame and receives the pointer.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
                if (c.Object.ActiveInHierarchy) return c;
            return null;
        }
    }

    public int TargetFrameRate { set => Backend.TargetFrameRate = value; }

    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>A new reading of the clock that stamps transform and shape changes (it only goes up).</summary>
    internal long NextChange() => ++changeClock;

    public float MeasureText(string text, float lineHeight) => Backend.Text.Measure(text, lineHeight);

    public SceneObject CreateObject(string name, SceneObject? parent = null, Vector3? localPosition = null)
    {
        var o = new SceneObject(this, name, ++serial);
        objects.Add(o);
        TagList(o.Tag).Add(o);
        if (parent != null) o.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        if (localPosition is { } p) o.Transform.LocalPosition = p;
        return o;
    }

    /// <summary>Copies a template into the scene and runs its creation steps at once.</summary>
    public SceneObject Instantiate(Template template, Vector3? position = null, SceneObject? parent = null)
    {
        var o = template(this);
        if (parent != null) o.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        if (position is { } p) o.Transform.Position = p;
        FlushCreate();
        return o;
    }

    /// <summary>Destroys an object and its children at once: they leave every lookup now.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.Transform.SetParent(null, keepWorldPosition: true);
        DestroyTree(o);
        anyDestroyed = true;
    }

    private void DestroyTree(SceneObject o)
    {
        o.IsDestroyed = true;
        if (pressed == o) pressed = null;
        foreach (var child in o.Transform.Children) DestroyTree(child.Object);
        foreach (var c in o.Components)
        {
            if (c.Created)
            {
                if (o.ActiveInHierarchy) c.OnDisable();
                c.OnDestroy();
            }
            Unregister(c);
        }
        Sequences.StopAllOf(o);
        Calls.CancelAllOf(o);
    }

    public SceneObject? FindWithTag(string tag)
    {
        if (!tagged.TryGetValue(tag, out var list)) return null;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed) return list[i];
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) =>
        tagged.TryGetValue(tag, out var list) ? list.Where(o => !o.IsDestroyed).ToList() : new List<SceneObject>();

    public int CountWithTag(string tag) => tagged.TryGetValue(tag, out var list) ? list.Count(o => !o.IsDestroyed) : 0;

    private List<SceneObject> TagList(string tag)
    {
        if (!tagged.TryGetValue(tag, out var list)) tagged[tag] = list = new List<SceneObject>();
        return list;
    }

    /// <summary>Moves an object to its new tag's list, keeping that list in creation order.</summary>
    internal void Retag(SceneObject o, string from, string to)
    {
        var old = TagList(from);
        var index = old.LastIndexOf(o); // most objects get their tag right after they are made
        if (index >= 0) old.RemoveAt(index);
        var list = TagList(to);
        var at = list.Count;
        while (at > 0 && list[at - 1].Serial > o.Serial) at--;
        list.Insert(at, o);
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Object.IsDestroyed) return t;
        return null;
    }

    internal void OnComponentAdded(Component c)
    {
        c.Serial = ++serial;
        components.Add(c);
        pendingCreate.Add(c);
        unstarted.Add(c);
        // Every type is visited until its first calls show which hooks it leaves empty.
        var missing = c.EmptyHooks = ComponentHooks.MissingOf(c.GetType());
        if ((missing & Hooks.Update) == 0) updaters.Add(c);
        if ((missing & Hooks.LateUpdate) == 0) lateUpdaters.Add(c);
        if ((missing & Hooks.Triggers) != Hooks.Triggers)
        {
            c.HearsTriggers = true;
            c.Object.TriggerListeners++;
        }
        startsPending = true;
        switch (c)
        {
            case Renderer2D r: Drawables.Add(r); break;
            case Camera cam: Cameras.Add(cam); break;
            case Collider col:
                col.Body = c.Object.GetComponent<Body>();
                Physics.Add(col);
                break;
            case Body body:
                foreach (var other in c.Object.Components)
                    if (other is Collider sibling) sibling.Body = body;
                break;
        }
    }

    private void Unregister(Component c)
    {
        switch (c)
        {
            case Renderer2D r: Drawables.Remove(r); break;
            case Camera cam: Cameras.Remove(cam); break;
            case Collider col: Physics.Remove(col); break;
        }
    }

    internal void OnActiveChanged(Component c, bool active)
    {
        if (c is Collider) Physics.LivenessChanged();
        if (!c.Created || c.Object.IsDestroyed) return;
        if (active)
        {
            startsPending |= !c.Started;
            c.OnEnable();
        }
        else
        {
            Sequences.StopAll(c);
            c.OnDisable();
        }
    }

    /// <summary>Runs the creation step (then the enable step) of every component not yet created.</summary>
    internal void FlushCreate()
    {
        for (var i = 0; i < pendingCreate.Count; i++)
        {
            var c = pendingCreate[i];
            if (c.Object.IsDestroyed || c.Created) continue;
            c.Created = true;
            c.OnCreate();
            if (!c.Object.IsDestroyed && c.Object.ActiveInHierarchy) c.OnEnable();
        }
        pendingCreate.Clear();
    }

    /// <summary>Loads a scene now: everything not kept is destroyed, the builder runs, creation steps follow.</summary>
    internal void LoadNow(string name, Action<Engine> builder)
    {
        foreach (var o in objects.ToArray())
            if (!o.IsDestroyed && !o.KeptAcrossLoads && o.Transform.Parent == null) Destroy(o);
        Compact();
        // Objects kept across the load draw their textures again next frame.
        Backend.SceneLeft();
        Scenes.ActiveName = name;
        Log.Write("scene " + name);
        // Where the scene starts in the rendered sound, so each scene's part can be measured alone.
        if (Audio.Render is { } render) Log.WriteQuiet(FormattableString.Invariant($"audio-out {name} at {render.Samples / (double)AudioRender.Rate:0.000} s"));
        builder(this);
        FlushCreate();
    }

    /// <summary>One frame: input, time, start steps, physics, pointer, updates, sequences, late updates, loads.</summary>
    public void Step(float realDelta)
    {
        Prefs.ReportWrites();
        VirtualInput.MergeInto(inputState);
        if (Feed != null) realDelta = Feed.Next(inputState, realDelta);
        Input.NextFrame(inputState);
        Time.Advance(realDelta);
        if (Input.FocusChanged)
        {
            Log.Write(Input.Focused ? "window focus back" : "window focus lost");
            Audio.Away = !Input.Focused;
            Broadcast(c => c.OnApplicationPause(!Input.Focused));
        }

        FlushCreate();
        StartPending();
        Physics.Step();
        RoutePointer();

        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            var o = c.Object;
            if (!c.Started || !o.ActiveInHierarchy || o.IsDestroyed) continue;
            c.OnUpdate();
            emptyHooksReached |= ComponentHooks.Learn(c);
        }
        Sequences.Tick();
        Calls.Tick();
        count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            var o = c.Object;
            if (!c.Started || !o.ActiveInHierarchy || o.IsDestroyed) continue;
            c.OnLateUpdate();
            emptyHooksReached |= ComponentHooks.Learn(c);
        }
        if (emptyHooksReached) DropEmptyUpdaters();

        if (anyDestroyed) Compact();
        var builder = Scenes.TakePending(out var sceneName);
        if (builder != null) LoadNow(sceneName, builder);
        Audio.Update(Time.UnscaledDeltaTime);
    }

    /// <summary>The input state the backend fills before each step.</summary>
    public InputState InputState => inputState;

    /// <summary>What records or replaces each frame's input and step; none for the devices as they are.</summary>
    public IFrameFeed? Feed { get; set; }

    /// <summary>Software input that joins the devices' at the next frame.</summary>
    public VirtualDevice VirtualInput { get; } = new();

    /// <summary>Sorts what is visible into draw order for the backend.</summary>
    public DrawList BuildDrawList()
    {
        DrawList.Build(Drawables, Backend.Text);
        return DrawList;
    }

    private void StartPending()
    {
        // Only components not started yet are visited, and only when one was added or activated.
        if (!startsPending) return;
        startsPending = false;
        var count = unstarted.Count;
        for (var i = 0; i < count; i++)
        {
            var c = unstarted[i];
            if (c.Started || !c.Created || c.Object.IsDestroyed || !c.Object.ActiveInHierarchy) continue;
            c.Started = true;
            c.OnStart();
        }
        unstarted.RemoveAll(c => c.Started || c.Object.IsDestroyed);
    }

    private void Broadcast(Action<Component> hook)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Created && c.Object.ActiveInHierarchy && !c.Object.IsDestroyed) hook(c);
        }
    }

    private void RoutePointer()
    {
        if (Input.PointerPressed)
        {
            pressed = TopmostAt(Input.PointerPosition);
            if (pressed != null) Send(pressed, c => c.OnPointerDown());
        }
        if (Input.PointerReleased)
        {
            var target = pressed;
            pressed = null;
            if (target != null && !target.IsDestroyed) Send(target, c => c.OnPointerUp());
        }
    }

    private static void Send(SceneObject o, Action<Component> hook)
    {
        foreach (var c in o.Components.ToArray())
            if (c.Created && !o.IsDestroyed) hook(c);
    }

    /// <summary>The object whose collider under the pixel is drawn on top.</summary>
    public SceneObject? TopmostAt(Vector2 pixel)
    {
        var camera = MainCamera;
        if (camera == null || !camera.Contains(pixel, ScreenWidth, ScreenHeight)) return null;
        var world = camera.ScreenToWorld(pixel, ScreenWidth, ScreenHeight);
        Physics.CollidersAt(world, pointerHits);
        SceneObject? best = null;
        (int Order, float Z, long Serial) bestKey = default;
        foreach (var hit in pointerHits)
        {
            var o = hit.Object;
            var r = o.GetComponent<Renderer2D>();
            var key = (r?.SortingOrder ?? int.MinValue, o.Transform.Position.Z, o.Serial);
            if (best == null || key.Item1 > bestKey.Order || (key.Item1 == bestKey.Order &&
                (key.Item2 < bestKey.Z || (key.Item2 == bestKey.Z && key.Item3 > bestKey.Serial))))
            {
                best = o;
                bestKey = key;
            }
        }
        return best;
    }

    /// <summary>Stops visiting the components whose type turned out to leave a per-frame hook empty.</summary>
    private void DropEmptyUpdaters()
    {
        // What one component taught applies to every other of its type, the inactive ones too.
        foreach (var c in updaters) c.EmptyHooks |= ComponentHooks.MissingOf(c.GetType());
        foreach (var c in lateUpdaters) c.EmptyHooks |= ComponentHooks.MissingOf(c.GetType());
        updaters.RemoveAll(c => (c.EmptyHooks & Hooks.Update) != 0);
        lateUpdaters.RemoveAll(c => (c.EmptyHooks & Hooks.LateUpdate) != 0);
        emptyHooksReached = false;
    }

    private void Compact()
    {
        objects.RemoveAll(o => o.IsDestroyed);
        foreach (var list in tagged.Values) list.RemoveAll(o => o.IsDestroyed);
        components.RemoveAll(c => c.Object.IsDestroyed);
        updaters.RemoveAll(c => c.Object.IsDestroyed);
        lateUpdaters.RemoveAll(c => c.Object.IsDestroyed);
        anyDestroyed = false;
    }
}
