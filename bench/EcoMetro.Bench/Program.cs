/*
 * Runs the benchmark named by the first argument, engine by default; the second sets its frames or
 * routes, and unknown names return 2.
 */
using EcoMetro.Bench;

var what = args.Length > 0 ? args[0] : "engine";
var frames = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 5000;
switch (what)
{
    case "engine":
        EngineFrameBench.Run(frames);
        return 0;
    case "soak":
        SoakReport.Print(Path.Combine(AppContext.BaseDirectory, "assets"), args.Length > 1 ? frames : 200);
        return 0;
    default:
        Console.Error.WriteLine($"unknown benchmark '{what}'; known: engine, soak [ROUTES]");
        return 2;
}
