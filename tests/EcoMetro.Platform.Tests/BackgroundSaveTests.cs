/*
 * Tests that PreferenceStore saves a snapshot of its values, reports failed writes and refuses to
 * overwrite a damaged file it could not copy aside. Save starts the write, and Flush is called
 * before the file is read because it waits for that write and returns whether it succeeded.
 * Failures are then read from LastSaveProblem or TakeFailure. Each test works in the temporary
 * folder of its own EngineFixture.
 */
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class BackgroundSaveTests
{
    [Fact]
    public void Each_save_writes_the_values_as_they_were_and_the_last_save_ends_on_disk()
    {
        using var f = new EngineFixture();
        var prefs = new PreferenceStore(Path.Combine(f.Folder, "prefs.json"), f.Log);
        prefs.SetInt("Coins", 1);
        prefs.Save();
        // Changed after the save and not saved: the write must not pick it up.
        prefs.SetInt("Coins", 2);
        prefs.SetString("Late", "x");
        Assert.True(prefs.Flush());
        Assert.Equal(["Coins=1"], Entries(prefs.FilePath));

        for (var n = 1; n <= 100; n++)
        {
            prefs.SetInt("Counter", n);
            // The length rises and falls, from 494 at n = 38 to 7 at n = 39, so a short state
            // often follows a longer one and leftover text from the longer one would break the
            // JSON. At n = 100 it is 1300 % 500 = 300.
            prefs.SetString("Payload", new string('p', n * 13 % 500));
            prefs.Save();
        }
        Assert.True(prefs.Flush());
        var saved = new PreferenceStore(prefs.FilePath, f.Log);
        Assert.Equal(100, saved.GetInt("Counter"));
        Assert.Equal(100 * 13 % 500, saved.GetString("Payload").Length);
        Assert.False(File.Exists(prefs.FilePath + ".tmp"));
    }

    [Fact]
    public void A_failed_write_is_reported_to_the_saving_thread_and_kept_until_taken()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "prefs.json");
        var blocker = Path.Combine(path, "inside");
        // Creating the inner folder also makes prefs.json itself a folder, and one that is not
        // empty, so no file can take its place.
        Directory.CreateDirectory(blocker);
        var prefs = new PreferenceStore(path, f.Log);
        prefs.SetInt("Coins", 5);
        prefs.Save();
        Assert.False(prefs.Flush());
        Assert.Equal(SaveProblem.FolderInTheWay, prefs.LastSaveProblem);
        Assert.Single(f.Log.Lines, l => l.StartsWith("fault preferences could not be saved to " + path, StringComparison.Ordinal));

        // The folder goes and the next save reaches the disk: the failure is still there to be told.
        Directory.Delete(path, recursive: true);
        prefs.Save();
        Assert.True(prefs.Flush());
        Assert.Equal(SaveProblem.None, prefs.LastSaveProblem);
        // LastSaveProblem follows the latest save, while TakeFailure keeps the earlier failure
        // until it is read once and then goes back to None.
        Assert.Equal(SaveProblem.FolderInTheWay, prefs.TakeFailure());
        Assert.Equal(SaveProblem.None, prefs.TakeFailure());
        Assert.Equal(5, new PreferenceStore(path, f.Log).GetInt("Coins"));
    }

    [Fact]
    public void A_store_that_must_not_overwrite_its_file_refuses_at_once()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "prefs.json");
        File.WriteAllText(path, "{\"Coins\": 1.5}");
        var prefs = new PreferenceStore(path, f.Log);
        // Every name the copy could take within the next seconds is a folder already.
        for (var s = 0; s < 30; s++)
        {
            var stamp = DateTime.UtcNow.AddSeconds(s).ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            Directory.CreateDirectory(path + ".damaged-" + stamp);
        }
        prefs.KeepOriginalAside("1 value");
        prefs.SetInt("Coins", 0);
        prefs.Save();
        // Read before Flush on purpose: the refusal must be known as soon as Save returns, without
        // waiting for a write.
        Assert.Equal(SaveProblem.DamagedFileNotKeptAside, prefs.TakeFailure());
        Assert.False(prefs.Flush());
        Assert.Equal("{\"Coins\": 1.5}", File.ReadAllText(path));
    }

    private static List<string> Entries(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // GetRawText keeps the JSON spelling, so a number reads as Coins=1 while a string would
        // keep its quotes.
        return doc.RootElement.EnumerateObject().Select(p => $"{p.Name}={p.Value.GetRawText()}").ToList();
    }
}
