using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>
/// The music of the depot and the shop: one object tagged "LobbyAndStoreAudio" that survives loads
/// (a second copy from a later scene removes itself), so the tune runs on from depot to shop and back.
/// The driving scene destroys it.
/// </summary>
public static class LobbyAndStoreAudioBuilder
{
    public static void Build(Engine engine)
    {
        var o = engine.CreateObject("LobbyAndStoreAudio");
        o.Tag = Tags.LobbyAndStoreAudio;
        o.AddComponent<TagSingleton>();
        o.AddComponent<SoundSource>();
        o.AddComponent<LobbyAndStoreMusic>();
    }
}
