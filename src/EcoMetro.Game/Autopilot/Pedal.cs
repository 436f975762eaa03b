namespace EcoMetro.Game.Autopilot;

/// <summary>What a driver's feet do: nothing, hold forward, or hold the brake.</summary>
internal enum Pedal { Coast, Forward, Brake }
