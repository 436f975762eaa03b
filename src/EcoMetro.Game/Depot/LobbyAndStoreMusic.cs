using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>Starts the looping depot music once, when its object first starts.</summary>
public sealed class LobbyAndStoreMusic : Component
{
    public const string ClipName = ContentNames.Sounds.DepotMusic;
    /// <summary>As loud as driving (within 2 dB of its RMS), so a route's start is no jump in level.</summary>
    public const float Volume = 0.8f;

    protected override void OnStart()
    {
        var source = Object.GetComponent<SoundSource>();
        var resources = FindWithTag<_ResourcesController>(Tags.ResourcesController);
        // Without a source or a tagged resources controller the scene stays silent instead of
        // failing on a null.
        if (source == null || resources == null) return;
        source.Clip = resources.GetAudioClip(ClipName);
        source.Loop = true;
        source.Bus = AudioBus.Music;
        source.Volume = Volume;
        source.Play();
    }
}
