using System.Diagnostics;

namespace EcoMetro.Platform;

/// <summary>Hands a checked address to the desktop's opener as a single argument, never through a shell.</summary>
public sealed class ProcessLinkLauncher : ILinkLauncher
{
    public void Open(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
