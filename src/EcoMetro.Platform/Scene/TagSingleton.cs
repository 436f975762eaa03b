namespace EcoMetro.Platform;

/// <summary>
/// Keeps exactly one object per tag alive across scene loads: a copy that finds another object
/// with its tag destroys itself at once, the first one is kept. Add it as the object's first component.
/// </summary>
public sealed class TagSingleton : Component
{
    protected internal override void OnCreate()
    {
        if (Engine.CountWithTag(Object.Tag) > 1) Engine.Destroy(Object);
        else Object.KeepAcrossLoads();
    }
}
