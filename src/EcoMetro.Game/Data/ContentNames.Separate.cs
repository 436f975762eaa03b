/*
 * Holds the driving scene's image names as constants, and builds those that vary by wagon kind or
 * lamp colour by appending the varying part to a fixed prefix. All gathers both sorts and calls
 * the same builders that callers use, so a built name is spelled alike in the list and at the
 * point of use. Nothing here loads an image or tests that it exists; a constant left out of All is
 * unknown to whatever walks that list.
 */
namespace EcoMetro.Game.Data;

public static partial class ContentNames
{
    /// <summary>The single images of the driving scene ("DrivingScene_Separate"), swapped by name or laid out by path.</summary>
    public static class Separate
    {
        public const string TransitionOutdoor = "TransitionOutdoor";
        public const string TransitionWater = "TransitionWater";
        public const string TransitionPlatformTunnel = "TransitionPlatformTunnel";
        public const string TransitionPlatformOutdoor = "TransitionPlatformOutdoor";
        public const string TransitionPlatformWater = "TransitionPlatformWater";
        public const string TransitionPlatformPortal = "TransitionPlatformPortal";
        /// <summary>
        /// Sounds also has a DoorsOpen, whose value is "Metro_DoorsOpen"; this one names an image,
        /// so the class qualifier decides which resource is meant.
        /// </summary>
        public const string DoorsOpen = "DoorsOpen";
        public const string DoorsClose = "DoorsClose";
        /// <summary>
        /// The value ends in 2 although the identifier does not; the string is the resource name,
        /// so only the identifier can be renamed freely.
        /// </summary>
        public const string ButtonHelp = "ButtonHelp2";
        public const string ButtonNo = "ButtonNo";
        public const string WagonRoofInStation = "Wagon-Roof-InStation";
        public const string WagonRoof = "Wagon-Roof";
        public const string WagonAlarmOn = "Wagon-Alarm-On";
        public const string WagonAlarmOff = "Wagon-Alarm-Off";

        public const string ButtonBrake = "Button-Brake";
        public const string ButtonForward = "Button-Forward";
        public const string ButtonPause = "Button-Pause";
        /// <summary>
        /// The key names join their parts with an underscore, where the button names above use a
        /// hyphen.
        /// </summary>
        public const string KeyA = "Key_A";
        public const string KeyD = "Key_D";
        public const string KeyE = "Key_E";
        public const string KeyEsc = "Key_Esc";
        public const string LabelNewRecord = "Label-NewRecord";
        public const string LabelOutOfStamina = "Label-OutOfStamina";
        public const string StaminaIcon = "Stamina-Icon";
        public const string StaminaFrame = "Stamina-Frame";
        public const string StaminaFill = "Stamina-Fill";
        public const string SpeedDisplay = "Cab-SpeedDisplay";
        public const string PassengerCounter = "Cab-PassengerCounter";
        public const string RouteMonitorMarker = "Cab-RouteMonitorMarker";
        public const string DigitalInfoPanel = "Cab-DigitalInfoPanel";
        public const string WagonWindscreen = "Wagon-Windscreen";
        public const string WagonGangway = "Wagon-Gangway";
        public const string DoorLeafLeft = "Wagon-DoorLeaf-Left";
        public const string DoorLeafRight = "Wagon-DoorLeaf-Right";
        public const string StationLight = "Station-Light";
        public const string StationStairs = "Station-Stairs";
        public const string StationWhereToStop = "Station-WhereToStop";
        public const string StationStopSign = "Station-StopSign";
        public const string StationNameSign = "Station-NameSign";
        public const string SignalHelpPanel = "Signal-HelpPanel";
        public const string SignalHelpBackground = "Signal-HelpBackground2";
        public const string SignalWarningPanel = "Signal-WarningPanel";
        public const string SignalTrafficSign = "Signal-TrafficSign";
        public const string SignalTunnelDigitalSign = "Signal-TunnelDigitalSign";
        public const string Smiley = "Smiley";

        /// <summary>Wagon kinds: the two ends carry the cab.</summary>
        public const string Cab = "Cab";
        /// <summary>
        /// Like Cab, this is only a suffix for WagonBody and WagonStripe, so All passes it through
        /// them instead of listing it bare.
        /// </summary>
        public const string Middle = "Middle";

        /// <summary>Lamp colours of the signal warning panel.</summary>
        public static readonly string[] WarningLampColours = ["Red", "Yellow", "Green", "White"];

        /// <summary>
        /// WagonBody(Cab) gives "Wagon-Body-Cab". The kind is not checked: any other text yields a
        /// name that All does not hold.
        /// </summary>
        public static string WagonBody(string kind) => "Wagon-Body-" + kind;

        public static string WagonStripe(string kind) => "Wagon-Stripe-" + kind;

        /// <summary>
        /// Case matters: "Red" gives "Signal-WarningLamp-Red", the name All lists, while "red"
        /// gives a different string.
        /// </summary>
        public static string WarningLamp(string colour) => "Signal-WarningLamp-" + colour;

        /// <summary>
        /// Built anew at each read from the current WarningLampColours, so a colour added there
        /// brings its lamp name along. A new constant or wagon kind has to be added here by hand.
        /// </summary>
        public static IEnumerable<string> All =>
        [
            TransitionOutdoor, TransitionWater, TransitionPlatformTunnel, TransitionPlatformOutdoor, TransitionPlatformWater, TransitionPlatformPortal,
            DoorsOpen, DoorsClose, ButtonHelp, ButtonNo, WagonRoofInStation, WagonRoof,
            WagonAlarmOn, WagonAlarmOff, ButtonBrake, ButtonForward, ButtonPause, KeyA, KeyD, KeyE, KeyEsc, LabelNewRecord,
            LabelOutOfStamina, StaminaIcon, StaminaFrame, StaminaFill, SpeedDisplay, PassengerCounter, RouteMonitorMarker,
            DigitalInfoPanel, WagonWindscreen, WagonGangway, DoorLeafLeft, DoorLeafRight, StationLight, StationStairs,
            StationWhereToStop, StationStopSign, StationNameSign, SignalHelpPanel, SignalHelpBackground, SignalWarningPanel,
            SignalTrafficSign, SignalTunnelDigitalSign, Smiley,
            WagonBody(Cab), WagonBody(Middle), WagonStripe(Cab), WagonStripe(Middle),
            .. WarningLampColours.Select(WarningLamp),
        ];
    }
}
