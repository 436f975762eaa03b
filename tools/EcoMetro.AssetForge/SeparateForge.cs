/*
 * Gathers the drawing routines of the art classes and pairs each with an image name and a pixel
 * size. Run first writes the groups in Named and Train, then the cab, signal, stamina, label and
 * station images; all of them go through Image, which supplies the folder. Static routines are
 * passed directly, routines that need the context come from an art object built with it, and
 * lambdas fill in extra arguments such as an aspect, a colour or a size.
 */
using EcoMetro.Game.Data;
using SkiaSharp;
using static EcoMetro.AssetForge.Geometry;

namespace EcoMetro.AssetForge;

/// <summary>Single images of the driving scene: the named ones the game swaps and the scene's own art.</summary>
public sealed class SeparateForge(ForgeContext ctx)
{
    public const string Folder = "DrivingScene_Separate";

    public void Run()
    {
        Named();
        Train();
        var cab = new CabArt(ctx);
        var buttons = new ButtonArt(ctx);
        var decor = new StationDecorArt(ctx);
        Image("Button-Forward", 220, 220, ButtonArt.Forward);
        Image("Button-Brake", 220, 220, ButtonArt.Brake);
        Image("Button-Pause", 100, 106, ButtonArt.Pause);
        // The width goes both to the canvas and to Key, so the drawn key fits its image; "Esc" and
        // "Enter" get wider ones for their longer text.
        foreach (var (name, w) in new[] { ("D", 72), ("A", 72), ("E", 72), ("Esc", 110), ("Enter", 130) })
            Image("Key_" + name, w, 72, c => buttons.Key(c, name, w));
        Image("Cab-DigitalInfoPanel", CabArt.InfoPanelWidth, 110, CabArt.InfoPanel);
        Image("Cab-SpeedDisplay", 170, 100, cab.SpeedDisplay);
        Image("Cab-RouteMonitorMarker", 48, 30, CabArt.Marker);
        Image("Cab-PassengerCounter", 72, 44, CabArt.Counter);
        // The panel has its dark sockets at x 110 and y 53, 110, 168 and 225. Each lamp below is a
        // separate 64 pixel image centred on 32, 32, so the stop lamp covers its socket when its
        // top left corner is at 78, 21. Its radius of 21 is just over the socket's 20.
        Image("Signal-WarningPanel", 220, 380, SignalArt.WarningPanel);
        Image("Signal-WarningLamp-Green", 64, 64, c => SignalArt.PanelLamp(c, SignalArt.Aspect.Clear));
        Image("Signal-WarningLamp-Yellow", 64, 64, c => SignalArt.PanelLamp(c, SignalArt.Aspect.Caution));
        Image("Signal-WarningLamp-Red", 64, 64, c => SignalArt.PanelLamp(c, SignalArt.Aspect.Stop));
        Image("Signal-WarningLamp-White", 64, 64, c => SignalArt.PanelLamp(c, SignalArt.Aspect.Limit));
        Image("Signal-TrafficSign", 80, 80, CabArt.TrafficSign);
        // The size is given twice, for the canvas and for the drawing, and the two must agree; the
        // same routine serves both sign sizes.
        Image("Signal-DigitalSign", 120, 60, c => CabArt.DigitalSign(c, 120, 60));
        Image("Signal-TunnelDigitalSign", 70, 44, c => CabArt.DigitalSign(c, 70, 44));
        Image("Signal-HelpPanel", 1000, 420, c => CabArt.HelpPanel(c, 1000, 420));
        Image("Signal-HelpBackground2", 1000, 150, c => CabArt.HelpPanel(c, 1000, 150));
        Image("Stamina-Frame", 700, 50, CabArt.StaminaFrame);
        // Smaller than the frame by 34 by 22 pixels, which leaves a border of 17 at the sides and
        // 11 above and below when centred.
        Image("Stamina-Fill", 666, 28, CabArt.StaminaFill);
        Image("Stamina-Icon", 56, 56, CabArt.StaminaIcon);
        Image("Label-OutOfStamina", 440, 88, c => CabArt.Badge(c, Art.Rgb(200, 50, 50)));
        Image("Label-NewRecord", 440, 88, c => CabArt.Badge(c, Art.Rgb(230, 170, 20)));
        Image("Smiley", 64, 64, CabArt.Smiley);
        Image("Station-NameSign", 320, 58, StationDecorArt.NameSign);
        Image("Station-Light", 24, 24, StationDecorArt.Light);
        Image("Station-WhereToStop", 800, 40, StationDecorArt.WhereToStop);
        Image("Station-StopSign", 90, 90, decor.StopSign);
        Image("Station-Stairs", 260, 110, StationDecorArt.Stairs);
        Image("Station-Bench", 120, 36, StationDecorArt.Bench);
        Image("Station-PlatformEnd", 120, 230, StationDecorArt.PlatformEnd);
    }

    private void Named()
    {
        // These names come from the game's own constants, so a rename there carries over, unlike
        // the literal names further down. The platform images need the TileWidth canvas because
        // PlatformEndArt puts the boundary at half of it.
        Image(ContentNames.Separate.TransitionOutdoor, TileWidth, TransitionHeight, TransitionArt.Outdoor);
        Image(ContentNames.Separate.TransitionWater, TileWidth, TransitionHeight, TransitionArt.Water);
        Image(ContentNames.Separate.TransitionPlatformTunnel, TileWidth, TransitionHeight, PlatformEndArt.Tunnel);
        Image(ContentNames.Separate.TransitionPlatformOutdoor, TileWidth, TransitionHeight, PlatformEndArt.Outdoor);
        // This one and the portal paint TransitionArt's water and outdoor pictures first and add a
        // ramp, so a change to those shows up here too.
        Image(ContentNames.Separate.TransitionPlatformWater, TileWidth, TransitionHeight, PlatformEndArt.Water);
        Image(ContentNames.Separate.TransitionPlatformPortal, TileWidth, TransitionHeight, PlatformEndArt.Portal);
        Image("DoorsOpen", 220, 150, c => ButtonArt.Doors(c, true));
        Image("DoorsClose", 220, 150, c => ButtonArt.Doors(c, false));
        Image("ButtonHelp2", 100, 106, new ButtonArt(ctx).Help);
        Image("ButtonNo", 100, 106, ButtonArt.No);
        Image("Wagon-Roof", WagonLength, WagonWidth, WagonArt.Roof);
        Image("Wagon-Roof-InStation", WagonLength, WagonWidth, WagonArt.RoofInStation);
        Image("Wagon-Alarm-On", 32, 32, c => WagonArt.Alarm(c, true));
        Image("Wagon-Alarm-Off", 32, 32, c => WagonArt.Alarm(c, false));
        var monitor = new RouteMonitorArt(ctx);
        // One monitor per line in the tables, as wide as its sector count requires; the line's Id
        // makes the file name, so Ids must differ.
        foreach (var line in ctx.Tables.Lines)
            Image("RouteMapMonitor_" + line.Id, RouteMonitorArt.Width(line.TotalSectors), RouteMonitorArt.Height, c => monitor.Draw(c, line));
    }

    private void Train()
    {
        // Body, stripe and windscreen share one canvas size, so a point has the same coordinates
        // in each layer and they line up when stacked at the same origin.
        Image("Wagon-Body-Cab", WagonLength, WagonWidth, WagonArt.BodyCab);
        Image("Wagon-Body-Middle", WagonLength, WagonWidth, WagonArt.BodyMiddle);
        Image("Wagon-Stripe-Cab", WagonLength, WagonWidth, WagonArt.StripeCab);
        Image("Wagon-Stripe-Middle", WagonLength, WagonWidth, WagonArt.StripeMiddle);
        Image("Wagon-Windscreen", WagonLength, WagonWidth, WagonArt.Windscreen);
        Image("Wagon-DoorLeaf-Left", 48, 12, c => WagonArt.DoorLeaf(c, true));
        Image("Wagon-DoorLeaf-Right", 48, 12, c => WagonArt.DoorLeaf(c, false));
        Image("Wagon-Gangway", 24, 90, WagonArt.Gangway);
    }

    private void Image(string name, int w, int h, Action<SKCanvas> draw) => ctx.Image(Folder, name, w, h, draw);
}
