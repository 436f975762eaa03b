using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Profile;

/// <summary>
/// Tells the player once per run that progress cannot be saved, and why. The notice waits for a
/// frame in which it can be seen: not under the completed panel, which drops messages, nor during
/// a scene change, which clears them; and it comes after any message of the action that saved.
/// </summary>
public sealed class UnsavedProgressNotice
{
    public const string BigText = "PROGRESS NOT SAVED";
    public const int Duration = 5;

    private SaveProblem pending;
    private bool told;

    public void SaveFailed(SaveProblem problem)
    {
        if (!told && problem != SaveProblem.None) pending = problem;
    }

    /// <summary>Shows a waiting notice when the panels can show it; call once per frame.</summary>
    public void Update(_PanelsController? panels)
    {
        if (told || pending == SaveProblem.None || panels == null) return;
        if (panels.objGameOverCompleted.ActiveSelf || panels.objTransitionScreen.ActiveSelf) return;
        panels.ShowQuickMessage(_PanelsController.Red, Duration, BigText, SmallText(pending));
        told = true;
    }

    public static string SmallText(SaveProblem problem) => problem switch
    {
        SaveProblem.ReadOnly => "The profile folder is read-only.",
        SaveProblem.DamagedFileNotKeptAside => "A damaged save file could not be kept aside.",
        SaveProblem.FolderInTheWay => "A folder stands where prefs.json belongs.",
        SaveProblem.InUse => "prefs.json is in use by another program.",
        SaveProblem.AccessDenied => "Access to prefs.json is denied.",
        SaveProblem.DiskFull => "The disk is full.",
        _ => "The profile folder cannot be written.",
    };
}
