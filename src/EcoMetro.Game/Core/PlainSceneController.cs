/*
 * Applies the stored sound setting and fills in the coin balance once, at scene start; without an
 * object tagged GeneralController it does neither.
 */
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>Shows the balance when a plain scene starts.</summary>
public sealed class PlainSceneController : Component
{
    protected override void OnStart()
    {
        var profile = FindWithTag<_GeneralController>(Tags.GeneralController);
        if (profile == null) return;
        Engine.Audio.MasterVolume = profile.boolSound ? 1 : 0;
        profile.UpdateCurrencyTextOnSceneStart();
    }
}
