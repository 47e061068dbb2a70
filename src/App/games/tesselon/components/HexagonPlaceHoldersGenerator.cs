/*
 * Copies the pose of the shards' pieces into separate hexagons, so it has to run while the shards
 * still lie in the tray.
 */
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>Marks each piece's tray place with a faint hexagon that stays when the shards move.</summary>
public sealed class HexagonPlaceHoldersGenerator : Component
{
    public Transform _placeHoldersParent = null!;
    public SortingGroup _placeHoldersSortingGroup = null!;

    public void SpawnHexagonPlaceHolder(IReadOnlyList<ShardStorageManager> shards)
    {
        // Every call lowers the order by one more, so a repeated call sinks the group further.
        _placeHoldersSortingGroup.SortingOrder--;
        foreach (var shard in shards)
        foreach (var piece in shard.Pieces)
        {
            var holder = HexagonVisuals.Hexagon(_placeHoldersParent, "Hexagon Place Holder", HexagonVisuals.PlaceholderColor, 0.9f, 0);
            holder.Transform.Position = piece.Transform.Position;
            holder.Transform.LocalScale = shard.Shard.Scale;
        }
    }
}
