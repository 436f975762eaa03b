using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>
/// The objects that live across scene loads. Every scene builder calls Ensure first; each object
/// is made only while no object carries its tag, and carries the tag-singleton rule first.
/// </summary>
public static class CommonObjects
{
    public static void Ensure(Engine engine)
    {
        EnsureObject(engine, "Tables", Tags.Tables, o =>
        {
            o.AddComponent<Class_Lines>();
            o.AddComponent<Class_Sectors>();
            o.AddComponent<Class_StationColors>();
            o.AddComponent<Class_StationNames>();
            o.AddComponent<Class_VehicleColors>();
        });
        EnsureObject(engine, "ResourcesController", Tags.ResourcesController, o => o.AddComponent<_ResourcesController>());
        EnsureObject(engine, "GeneralController", Tags.GeneralController, o => o.AddComponent<_GeneralController>());
        if (engine.FindWithTag(Tags.Panels) == null) PanelsBuilder.Build(engine);
        EnsureObject(engine, "AdsController", Tags.AdsController, o => o.AddComponent<_AdsController>());
    }

    private static void EnsureObject(Engine engine, string name, string tag, Action<SceneObject> addComponents)
    {
        if (engine.FindWithTag(tag) != null) return;
        var o = engine.CreateObject(name);
        o.Tag = tag;
        o.AddComponent<TagSingleton>();
        addComponents(o);
    }
}
