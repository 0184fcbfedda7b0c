using System.Text.Json.Serialization;

namespace Pipguard.Engine.Content.Format;

/// <summary>
/// Serialisation code for the bundle's own entries, made at compile time: reading them by reflection costs more
/// at every start than the reading itself.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ManifestData))]
[JsonSerializable(typeof(SpriteData[]))]
[JsonSerializable(typeof(List<SpriteData>))]
[JsonSerializable(typeof(RigData[]))]
[JsonSerializable(typeof(List<RigData>))]
[JsonSerializable(typeof(FontData))]
[JsonSerializable(typeof(TableData))]
internal sealed partial class BundleJson : JsonSerializerContext;
