namespace Quillon.Engine;

/// <summary>Preferences, private storage, network and device facades (placeholder until the services layer lands).</summary>
public sealed class EngineServices
{
}
