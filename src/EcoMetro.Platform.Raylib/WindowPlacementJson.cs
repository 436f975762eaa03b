using System.Text.Json.Serialization;

namespace EcoMetro.Platform.Raylib;

/// <summary>Serialisation code for window.json, generated at build time so a trimmed build keeps it.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
