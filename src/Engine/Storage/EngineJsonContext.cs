using System.Text.Json.Serialization;

namespace Quillon.Engine;

/// <summary>
/// Serialisation code generated at build time for the engine's own files, so that reading them at
/// start-up needs no reflection. The options are System.Text.Json's defaults.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class EngineJsonContext : JsonSerializerContext;
