using System.Numerics;
using System.Text.Json.Serialization;

namespace Quillon.Games.Ricolet;

/// <summary>
/// One object of the field as the save file keeps it. A pickup keeps its template index and hit count at
/// 0. Positions and rotations are world values; the scale is the local scale. The game is flat, so z is
/// 0 and the rotation turns about the z axis only.
/// </summary>
public sealed class ShapeItem
{
    [JsonPropertyName("shapeName"), JsonPropertyOrder(0)]
    public string ShapeName { get; set; } = "";

    /// <summary>"Small Shape", "Medium Shape", "Big Shape", "Clone EP" or "Bigger EP".</summary>
    [JsonPropertyName("shapeTag"), JsonPropertyOrder(1)]
    public string ShapeTag { get; set; } = "";

    [JsonPropertyName("shapeIndex"), JsonPropertyOrder(2)]
    public int ShapeIndex { get; set; }

    [JsonPropertyName("amountToDestroy"), JsonPropertyOrder(3)]
    public int AmountToDestroy { get; set; }

    [JsonPropertyName("shapePosition"), JsonPropertyOrder(4), JsonConverter(typeof(SavedVector3JsonConverter))]
    public Vector3 ShapePosition { get; set; }

    [JsonPropertyName("shapeScale"), JsonPropertyOrder(5), JsonConverter(typeof(SavedVector3JsonConverter))]
    public Vector3 ShapeScale { get; set; }

    [JsonPropertyName("shapeRotation"), JsonPropertyOrder(6), JsonConverter(typeof(SavedQuaternionJsonConverter))]
    public Quaternion ShapeRotation { get; set; } = Quaternion.Identity;

    /// <summary>The object is one of the three numbered shapes.</summary>
    [JsonIgnore]
    public bool IsShape => RicoletTags.IsShape(ShapeTag);

    /// <summary>The z angle in degrees that the rotation stands for, in (−180, 180].</summary>
    [JsonIgnore]
    public float ZAngle
    {
        get
        {
            var angle = 2f * MathF.Atan2(ShapeRotation.Z, ShapeRotation.W) * (180f / MathF.PI);
            if (angle > 180f) return angle - 360f;
            return angle <= -180f ? angle + 360f : angle;
        }
    }

    /// <summary>
    /// An entry made from an object in play: a shape keeps its template index and hit count, a pickup
    /// keeps neither.
    /// </summary>
    public static ShapeItem Of(string name, string tag, int shapeIndex, int amountToDestroy, Vector2 position, Vector2 scale, float zAngle)
    {
        var shape = RicoletTags.IsShape(tag);
        return new ShapeItem
        {
            ShapeName = name,
            ShapeTag = tag,
            ShapeIndex = shape ? shapeIndex : 0,
            AmountToDestroy = shape ? amountToDestroy : 0,
            ShapePosition = new Vector3(position, 0f),
            ShapeScale = new Vector3(scale, 0f),
            ShapeRotation = RotationOf(zAngle),
        };
    }

    /// <summary>The rotation by <paramref name="zAngle"/> degrees about the z axis.</summary>
    public static Quaternion RotationOf(float zAngle) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, zAngle * (MathF.PI / 180f));

    /// <summary>The copy a saved field is rebuilt from: name, tag, place, scale, rotation, and for a shape its index and hit count.</summary>
    public ShapeItem CopyForRebuild() => new()
    {
        ShapeName = ShapeName,
        ShapeTag = ShapeTag,
        ShapeIndex = IsShape ? ShapeIndex : 0,
        AmountToDestroy = IsShape ? AmountToDestroy : 0,
        ShapePosition = ShapePosition,
        ShapeScale = ShapeScale,
        ShapeRotation = ShapeRotation,
    };
}
