using Quillon.Engine;

namespace Quillon;

/// <summary>
/// One entry of the app's scene table: the scenes of the first scene's subsystem (<see cref="Game"/> null)
/// or of one game, registered at their build indices from <see cref="ScenesData"/> by <see cref="Register"/>.
/// </summary>
public sealed record SceneRegistration(GamesAvailable? Game, Action<SceneTable, ScenesData> Register)
{
    /// <summary>The build indices this entry registers, in ascending order.</summary>
    public IReadOnlyList<int> IndicesIn(ScenesData scenes)
    {
        var table = new SceneTable();
        Register(table, scenes);
        return table.BuildIndices.ToList();
    }
}
