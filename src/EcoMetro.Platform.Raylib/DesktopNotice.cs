using System.Runtime.InteropServices;

namespace EcoMetro.Platform.Raylib;

/// <summary>
/// A message the player must see although the game has no window. A Windows desktop application
/// started from the Explorer has no standard error, so the line written there is shown in a message
/// box as well; wherever the standard error goes somewhere (a terminal, a file, a pipe), it is enough.
/// </summary>
public static partial class DesktopNotice
{
    private const int StandardError = -12;
    private const uint ErrorIcon = 0x10;

    public static void ShowIfUnseen(string title, string text)
    {
        if (!OperatingSystem.IsWindows()) return;
        try
        {
            var handle = GetStdHandle(StandardError);
            if (handle != 0 && handle != -1) return;
            _ = MessageBox(0, text, title, ErrorIcon);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nothing more can be shown; the line was written and the report kept.
        }
    }

    [LibraryImport("kernel32.dll", EntryPoint = "GetStdHandle")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(nint owner, string text, string caption, uint type);
}
