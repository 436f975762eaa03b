using System.Collections;

namespace EcoMetro.Platform;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the hooks in this order:
/// OnCreate (for every object of a new scene or template), OnEnable, OnStart before the first
/// frame, then OnUpdate each frame and OnLateUpdate after all updates.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Object => owner ?? NotAttached();
    public Transform Transform => Object.Transform;
    public Engine Engine => Object.Engine;
    public GameTime Time => Object.Engine.Time;

    internal long Serial { get; set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }

    /// <summary>The type may override a trigger hook, so overlap reports are worth sending to it.</summary>
    internal bool HearsTriggers { get; set; }

    /// <summary>The empty base hooks this component reached since the engine last looked.</summary>
    internal Hooks ReachedEmptyHooks { get; set; }

    /// <summary>The hooks known to be empty for this component's type, so the engine skips them.</summary>
    internal Hooks EmptyHooks { get; set; }

    internal bool IsAttached => owner != null;

    // Kept out of line so the getter above stays small enough to inline.
    private static SceneObject NotAttached() => throw new InvalidOperationException("component is not attached");

    internal void Attach(SceneObject o) => owner = o;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnStart() { }
    // The per-frame hooks' empty bodies tell the engine that a type does not use them, so it stops
    // calling them; an override therefore never calls these base bodies.
    protected internal virtual void OnUpdate() => ReachedEmptyHooks |= Hooks.Update;
    protected internal virtual void OnLateUpdate() => ReachedEmptyHooks |= Hooks.LateUpdate;
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Another collider began to overlap one of this object's colliders.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) => ReachedEmptyHooks |= Hooks.TriggerEnter;

    /// <summary>Reported every frame a collider overlaps, the frame of entering included.</summary>
    protected internal virtual void OnTriggerStay(Collider other) => ReachedEmptyHooks |= Hooks.TriggerStay;

    protected internal virtual void OnTriggerExit(Collider other) => ReachedEmptyHooks |= Hooks.TriggerExit;

    /// <summary>The pointer was pressed on this object's collider (topmost wins).</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>The pointer was released after a press that began on this object.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs an iterator as a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(string name, IEnumerator routine) => Engine.Sequences.Start(this, name, routine);

    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, "", routine);

    /// <summary>Stops every running sequence of this component with the name.</summary>
    public void StopSequence(string name) => Engine.Sequences.Stop(this, name);

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    public bool IsSequenceRunning(string name) => Engine.Sequences.IsRunning(this, name);

    /// <summary>Calls an operation once after a delay in game seconds, addressed by its name.</summary>
    public void Invoke(string name, Action call, float delay) => Engine.Calls.Start(this, name, call, delay, 0);

    /// <summary>Calls an operation after a delay and then at every interval, addressed by its name.</summary>
    public void InvokeRepeating(string name, Action call, float delay, float interval)
    {
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval), "repeating calls need an interval above 0");
        Engine.Calls.Start(this, name, call, delay, interval);
    }

    public bool IsInvoking(string name) => Engine.Calls.IsRunning(this, name);

    public void CancelInvoke(string name) => Engine.Calls.Cancel(this, name);

    public void CancelInvoke() => Engine.Calls.CancelAll(this);

    /// <summary>The component of the first object with the tag, or none.</summary>
    protected T? FindWithTag<T>(string tag) where T : class => Engine.FindWithTag(tag)?.GetComponent<T>();

    /// <summary>
    /// The component of the first object with the tag; a missing one is a fault of the scene's
    /// layout, told with the tag, the type wanted and the component that wanted it.
    /// </summary>
    protected T Require<T>(string tag) where T : class
    {
        var tagged = Engine.FindWithTag(tag)
            ?? throw new InvalidOperationException($"{GetType().Name} needs {typeof(T).Name}: no object is tagged '{tag}'");
        return tagged.GetComponent<T>()
            ?? throw new InvalidOperationException($"{GetType().Name} needs {typeof(T).Name}: '{tagged.Name}', tagged '{tag}', has no {typeof(T).Name}");
    }
}
