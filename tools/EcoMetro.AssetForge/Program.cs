using EcoMetro.AssetForge;

// Writes every generated image, sound and font of the game into the given assets folder.
// Usage: AssetForge ASSETS_DIR [--contact-sheet] [--only STEP] [--tables DIR]
//        AssetForge --colour-vision PICTURE PREFIX   (the picture as three kinds of colour blindness see it)
if (args is ["--colour-vision", var picture, var prefix])
{
    ColourVision.WriteAll(picture, prefix);
    return 0;
}
if (args.Length == 0 || args[0].StartsWith("--"))
{
    Console.Error.WriteLine("usage: EcoMetro.AssetForge ASSETS_DIR [--contact-sheet] [--only STEP] [--tables DIR] | --colour-vision PICTURE PREFIX");
    return 2;
}
var assets = Path.GetFullPath(args[0]);
var contactSheet = args.Contains("--contact-sheet");
var onlyIndex = Array.IndexOf(args, "--only");
var only = onlyIndex >= 0 && onlyIndex + 1 < args.Length ? args[onlyIndex + 1] : null;
var tablesIndex = Array.IndexOf(args, "--tables");
var tables = tablesIndex >= 0 && tablesIndex + 1 < args.Length ? args[tablesIndex + 1] : Path.Combine(assets, "tables");
ForgeContext ctx;
try
{
    ctx = new ForgeContext(assets, new ForgeTables(tables));
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine("error: " + e.Message);
    return 1;
}
var steps = new ForgeSteps(ctx);
if (only != null && steps.All.All(s => s.Name != only))
{
    Console.Error.WriteLine($"error: --only {only}: no such step (steps: {string.Join(", ", steps.All.Select(s => s.Name))})");
    return 2;
}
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
