using System.Text.Json.Serialization;

namespace EcoMetro.Game.Shop;

/// <summary>Source-generated JSON for analytics lines (no reflection at run time).</summary>
[JsonSerializable(typeof(Analytics.Line))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
