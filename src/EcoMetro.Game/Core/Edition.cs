namespace EcoMetro.Game.Core;

/// <summary>The build's edition; Google Play is the default.</summary>
public enum Edition
{
    IOS,
    GooglePlay,
    MacOS,
    Steam,
}
