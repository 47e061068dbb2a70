namespace Quillon.TestKit;

/// <summary>Which backend operation a <see cref="DrawCall"/> records.</summary>
public enum DrawKind { FillConvex, FillTriangles, FillCircle, FillRing, DrawLine, DrawTexture, DrawText, PushClip, PopClip }
