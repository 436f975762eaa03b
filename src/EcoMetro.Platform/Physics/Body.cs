namespace EcoMetro.Platform;

/// <summary>
/// Makes its object take part in overlap reports. Kinematic bodies are moved only by code;
/// simulated bodies are also pushed gently apart when they overlap each other.
/// </summary>
public sealed class Body : Component
{
    public bool Simulated { get; set; }
}
