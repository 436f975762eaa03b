using EcoMetro.AssetForge;

// Writes every generated image, sound and font of the game into the given assets folder.
// Usage: AssetForge ASSETS_DIR [--contact-sheet] [--only STEP] [--tables DIR]
if (args.Length == 0 || args[0].StartsWith("--"))
{
    Console.Error.WriteLine("usage: EcoMetro.AssetForge ASSETS_DIR [--contact-sheet] [--only STEP] [--tables DIR]");
    return 2;
}
var assets = Path.GetFullPath(args[0]);
var contactSheet = args.Contains("--contact-sheet");
var onlyIndex = Array.IndexOf(args, "--only");
var only = onlyIndex >= 0 && onlyIndex + 1 < args.Length ? args[onlyIndex + 1] : null;
var tablesIndex = Array.IndexOf(args, "--tables");
var tables = tablesIndex >= 0 && tablesIndex + 1 < args.Length ? args[tablesIndex + 1] : Path.Combine(assets, "tables");
var ctx = new ForgeContext(assets, new ForgeTables(tables));
var steps = new ForgeSteps(ctx);
foreach (var (name, run) in steps.All)
{
    if (only != null && only != name) continue;
    run();
    Console.WriteLine($"{name}: {ctx.TakeWrittenCount()} files");
}
if (contactSheet)
{
    new ContactSheet(ctx).Run();
    Console.WriteLine("contact-sheet.png written");
}
return 0;
