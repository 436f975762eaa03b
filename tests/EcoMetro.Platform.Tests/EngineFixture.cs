/*
 * Runs the engine without a window or sound device, so that tests can step it frame by frame and
 * look at its backend, log and saved files. A test constructs the fixture, calls Start with a
 * scene builder, advances with Frames and disposes it at the end. Journal is a component that
 * tests add to a scene to see which hooks ran and in what order.
 */
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

/// <summary>A headless engine with a temporary profile folder, deleted afterwards.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(int width = 1280, int height = 720)
    {
        Folder = Directory.CreateTempSubdirectory("ecometro-engine-").FullName;
        Backend = new HeadlessBackend(width, height);
        Log = new GameLog(null, null);
        // One temporary folder serves both folder arguments, and the fixed seed keeps random
        // choices the same from run to run.
        Engine = new Engine(Backend, new EngineOptions(Folder, Folder, Log, Seed: 7));
        Host = new GameHost(Engine, new HostOptions { WaitForSaves = true });
    }

    public string Folder { get; }
    public HeadlessBackend Backend { get; }
    public GameLog Log { get; }
    public Engine Engine { get; }
    public GameHost Host { get; }

    /// <summary>Registers a scene and loads it now.</summary>
    public void Start(Action<Engine> build, string name = "Test")
    {
        // The scene has to be registered before the host can start it by name.
        Engine.Scenes.Register(name, build);
        Host.Start(name);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.RunFrame();
    }

    public void Dispose()
    {
        // Ends pending preference writes first, since one still running could hold or recreate a
        // file while the folder is being deleted.
        Engine.Prefs.Flush();
        Log.Dispose();
        // A folder that cannot be removed must not fail a test that passed, but exceptions other
        // than IOException still surface.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Writes every hook it receives into a shared journal.</summary>
public sealed class Journal : Component
{
    /// <summary>
    /// Assign the same list to several journals to get the order of hooks across components; Label
    /// tells them apart, as in "a:update".
    /// </summary>
    public List<string> Lines = new();
    public string Label = "";

    private void Note(string what) => Lines.Add($"{Label}:{what}");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnTriggerEnter(Collider other) => Note("enter " + other.Tag);
    protected override void OnTriggerStay(Collider other) => Note("stay " + other.Tag);
    protected override void OnTriggerExit(Collider other) => Note("exit " + other.Tag);
    protected override void OnPointerDown() => Note("down");
    protected override void OnPointerUp() => Note("up");
    protected override void OnApplicationPause(bool paused) => Note("pause " + paused);
}
