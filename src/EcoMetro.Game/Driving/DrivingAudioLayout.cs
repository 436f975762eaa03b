/*
 * Puts the driving loops on one object under the train and hands them to a new AudioController.
 * The opposite train's source comes from the caller, since it is not one of the loops made here.
 */
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>The driving loops on the train, silent at first; the mixer raises them as the train runs.</summary>
public static class DrivingAudioLayout
{
    public static AudioController Build(Engine engine, SceneObject train, SoundSource oppositeTrain)
    {
        var o = engine.CreateObject("DrivingSounds", train);
        var clips = engine.Resources.Sounds(_ResourcesController.FolderAudioClips);
        // Adds a silent looping source with the clip of that name. A missing clip is reported but
        // the source is still returned, so the mixer gets no null entry.
        SoundSource Loop(string name)
        {
            var s = o.AddComponent(new SoundSource { Loop = true, Volume = 0 });
            s.Clip = clips.FirstOrDefault(c => c.Name == name);
            if (s.Clip == null) engine.Resources.Report(_ResourcesController.MissingSoundFault(name));
            return s;
        }
        // The sources are assigned before the mixer is attached, because its OnCreate collects
        // them into one array for pausing.
        var mixer = new AudioController
        {
            asrcAcceleration = Loop(ContentNames.Sounds.LoopTraction),
            asrcAcceleration2 = Loop(ContentNames.Sounds.LoopTractionStart),
            asrcBrakeRelease = Loop(ContentNames.Sounds.LoopBrakeRelease),
            asrcInteriorTunnel = Loop(ContentNames.Sounds.LoopInteriorTunnel),
            asrcOppositeTrain = oppositeTrain,
            asrcRails = Loop(ContentNames.Sounds.LoopRails),
            asrcScreechingRails = Loop(ContentNames.Sounds.LoopScreechingRails),
            asrcStationNoise = Loop(ContentNames.Sounds.LoopStationNoise),
            asrcTalkingPeople = Loop(ContentNames.Sounds.LoopTalkingPeople),
        };
        return o.AddComponent(mixer);
    }
}
