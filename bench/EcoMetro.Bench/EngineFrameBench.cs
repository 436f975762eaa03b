/*
 * Measures what one engine frame costs without a window, using a seeded scene of 300 objects. Run
 * registers the scene's builder, starts the host on it, then starts one sequence on each of the
 * collected Pulse components. After 60 unmeasured frames it times each host frame together with
 * the building of its draw list. The sorted times give the median, 99th percentile and maximum,
 * printed with the allocation and collection figures.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Bench;

/// <summary>
/// The engine's own frame cost: 300 moving objects with sprites, 150 of them with colliders
/// (half carrying bodies), and 20 running sequences, stepped headless.
/// </summary>
internal static class EngineFrameBench
{
    private sealed class Drifter : Component
    {
        public float Speed;

        protected override void OnUpdate()
        {
            // Moves left and wraps around a strip 24 units wide: an x of -12.1 becomes 11.9, so
            // objects keep moving for any number of frames.
            var x = Transform.LocalX - Speed * Time.DeltaTime;
            Transform.LocalX = x < -12 ? x + 24 : x;
        }
    }

    private sealed class Pulse : Component
    {
        public int Steps;

        public IEnumerator Run()
        {
            while (true)
            {
                Steps++;
                yield return Wait.Seconds(0.05f);
            }
        }
    }

    public static void Run(int frames)
    {
        using var log = new GameLog(null, null);
        var backend = new HeadlessBackend();
        var folder = Directory.CreateTempSubdirectory("ecometro-bench-").FullName;
        var engine = new Engine(backend, new EngineOptions(folder, folder, log, Seed: 1));
        var host = new GameHost(engine);
        var pulses = new List<Pulse>();
        engine.Scenes.Register("Bench", e =>
        {
            e.CreateObject("camera").AddComponent<Camera>();
            // The fixed seed gives each run the same positions and speeds, which keeps results
            // comparable.
            var random = new Random(1);
            for (var i = 0; i < 300; i++)
            {
                var o = e.CreateObject("o" + i, null, new Vector3(random.NextSingle() * 24 - 12, random.NextSingle() * 10 - 5, 0));
                o.Tag = i % 2 == 0 ? "Even" : "Odd";
                var sprite = o.AddComponent<SpriteRenderer>();
                sprite.Sprite = Sprite.White;
                sprite.SortingOrder = i % 5;
                o.AddComponent<Drifter>().Speed = 1 + random.NextSingle() * 4;
                if (i < 150)
                {
                    o.AddComponent<Collider>(i % 3 == 0 ? new CircleCollider { Radius = 0.3f } : new BoxCollider { Size = new(0.5f, 0.5f) });
                    // Of the 150 objects with colliders, the 75 even ones get a body, and the 38
                    // divisible by four have it simulated.
                    if (i % 2 == 0) o.AddComponent<Body>().Simulated = i % 4 == 0;
                }
                if (i < 20) pulses.Add(o.AddComponent<Pulse>());
            }
        });
        host.Start("Bench");
        // The scene's builder fills the list, so this must follow the host's start.
        foreach (var p in pulses) p.StartSequence("ienPulse", p.Run());
        for (var i = 0; i < 60; i++) host.RunFrame();

        // Allocated before the baseline is read, so the array's own bytes stay out of the
        // per-frame figure.
        var costs = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            host.RunFrame();
            engine.BuildDrawList();
            costs[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        Array.Sort(costs);
        Console.WriteLine($"engine frame (300 objects, 150 colliders, 20 sequences, draw list included), {frames} frames:");
        // With 5000 frames these read sorted entries 2500, 4950 and 4999.
        Console.WriteLine($"  p50 {costs[frames / 2]:0.0} us   p99 {costs[(int)(frames * 0.99)]:0.0} us   max {costs[^1]:0.0} us");
        Console.WriteLine($"  {allocated:0} bytes allocated per frame, {collections} gen-0 collections");
        Directory.Delete(folder, recursive: true);
    }
}
