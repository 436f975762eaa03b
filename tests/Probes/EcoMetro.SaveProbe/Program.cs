// Saves a preference file over and over so a test can kill it at any moment:
//   EcoMetro.SaveProbe PREFS_PATH [SAVES]
// Without SAVES it saves until it is killed, so the killer decides how many kills a run makes.
// Each state holds "Counter" = n and a payload that grows with n. Saves are written in the background;
// after every third one the probe waits for the disk and prints "saved n" (n is then on disk).
using EcoMetro.Platform;

var path = args[0];
var saves = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : int.MaxValue;
using var log = new GameLog(null, Console.Error);
var prefs = new PreferenceStore(path, log);
for (var n = prefs.GetInt("Counter") + 1; n > 0 && n <= saves; n++)
{
    prefs.SetInt("Counter", n);
    prefs.SetString("Payload", new string((char)('a' + n % 26), 200 + n * 7 % 900));
    for (var k = 0; k < 40; k++) prefs.SetInt($"Key{k}", n * 1000 + k);
    prefs.Save();
    if (n % 3 != 0 && n != saves) continue;
    if (!prefs.Flush()) return 1;
    Console.WriteLine($"saved {n}");
}
return 0;
