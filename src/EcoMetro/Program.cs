using EcoMetro;

if (WindowProbe.IsTrial) return WindowProbe.RunTrial();
try
{
    var options = AppOptions.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(AppOptions.Usage);
        return 0;
    }
    if (options.Version)
    {
        Console.WriteLine($"Eco City Metro {EcoMetro.Game.Core.GameVersion.Text} ({options.Edition} edition)");
        return 0;
    }
    return GameRun.Execute(options);
}
catch (OptionException e)
{
    Console.Error.WriteLine($"EcoMetro: {e.Message}");
    return 2;
}
catch (Exception e)
{
    // Before the profile folder and its log are ready there is nowhere to keep a report.
    return CrashReport.Handle(e, null, null, Console.Error);
}
