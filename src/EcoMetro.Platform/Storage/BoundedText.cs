using System.Text;

namespace EcoMetro.Platform;

/// <summary>Reads a text file that must stay small; a device such as /dev/zero would otherwise be read until memory runs out.</summary>
public static class BoundedText
{
    /// <summary>Far more than any table, setting or save file the game reads.</summary>
    public const int MaxFileChars = 16 << 20;

    /// <summary>
    /// The file's text; throws <see cref="FileTooLargeException"/> (an IOException, so a caller's
    /// unreadable-file handling covers it) past <paramref name="maxChars"/>, and IOException or
    /// UnauthorizedAccessException when it cannot be read.
    /// A file another program holds is tried again for a short while (<see cref="StorageFiles.WhileHeld"/>),
    /// then throws <see cref="FileInUseException"/>.
    /// </summary>
    public static string Read(string path, int maxChars = MaxFileChars, StorageFiles? files = null)
    {
        files ??= StorageFiles.Real;
        using var reader = new StreamReader(files.WhileHeld(path, () => files.OpenRead(path)));
        var text = new StringBuilder();
        var block = new char[1 << 16];
        for (int n; (n = reader.Read(block, 0, block.Length)) > 0;)
        {
            text.Append(block, 0, n);
            if (text.Length > maxChars) throw new FileTooLargeException($"{path} holds more than {maxChars} characters");
        }
        return text.ToString();
    }
}

/// <summary>A file far larger than what it should hold.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);
