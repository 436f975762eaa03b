/*
 * Maps identifiers to the names of the sound clips and repeats the constants in one array, so that
 * a check can walk them without reflection. The two have to be kept in step by hand: a clip added
 * as a constant but not to All can be played by name yet is not covered by a walk of the list.
 * NameCheck.Sound compares names ordinally, so case and spelling must match the clip exactly.
 */
namespace EcoMetro.Game.Data;

public static partial class ContentNames
{
    /// <summary>The sounds of the "AudioClips" folder: one-shot effects, the driving loops and the depot music.</summary>
    public static class Sounds
    {
        public const string StationGong1 = "Metro_StationGong1";
        public const string StationGong2 = "Metro_StationGong2";
        public const string DoorsOpen = "Metro_DoorsOpen";
        public const string DoorsClose = "Metro_DoorsClose";
        public const string Alarm = "Metro_Alarm";
        public const string Brakes = "Metro_Brakes";
        public const string Applause = "Applause";
        public const string Waypoint = "Waypoint";
        public const string GongInfo1 = "GongInfo1";
        public const string GongInfo2 = "GongInfo2";
        public const string Buzz = "Buzz";
        /// <summary>
        /// The value is spelled differently from the identifier, and it is the value that is looked
        /// up; correcting it here alone would ask for another clip.
        /// </summary>
        public const string Disappointment = "Dissapointment";
        public const string Notification = "Notification";
        public const string Cash = "Cash";
        /// <summary>
        /// The clip's name carries a 2 that the identifier leaves out.
        /// </summary>
        public const string Click = "Click2";
        public const string CashRegister = "CashRegister";
        public const string Repairing = "Repairing";
        public const string Error = "Error";
        public const string Success = "Success";
        public const string Payout = "Payout";

        public const string LoopTraction = "Loop_Traction";
        public const string LoopTractionStart = "Loop_TractionStart";
        public const string LoopBrakeRelease = "Loop_BrakeRelease";
        public const string LoopInteriorTunnel = "Loop_InteriorTunnel";
        public const string LoopRails = "Loop_Rails";
        public const string LoopScreechingRails = "Loop_ScreechingRails";
        public const string LoopStationNoise = "Loop_StationNoise";
        public const string LoopTalkingPeople = "Loop_TalkingPeople";
        public const string LoopOppositeTrain = "Loop_OppositeTrain";

        public const string DepotMusic = "Music_Depot";

        /// <summary>
        /// One array shared by all callers, unlike Separate.All, which is rebuilt at each read;
        /// readonly protects the reference but not the elements, so treat it as read-only.
        /// </summary>
        public static readonly string[] All =
        [
            StationGong1, StationGong2, DoorsOpen, DoorsClose, Alarm, Brakes, Applause, Waypoint, GongInfo1, GongInfo2,
            Buzz, Disappointment, Notification, Cash, Click, CashRegister, Repairing, Error, Success, Payout,
            LoopTraction, LoopTractionStart, LoopBrakeRelease, LoopInteriorTunnel, LoopRails, LoopScreechingRails,
            LoopStationNoise, LoopTalkingPeople, LoopOppositeTrain, DepotMusic,
        ];
    }
}
