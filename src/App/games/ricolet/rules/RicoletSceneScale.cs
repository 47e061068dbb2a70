using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// Lays the ball-launching scene out for a screen factor k: the view's half width over 3.75 times its
/// half height over 5, so k = 1 is the reference view. Every value is k times a factor held between two
/// fixed bounds, so the layout stays sane however far the screen is from the reference. From k = 0.4 ÷
/// 0.41 (about 0.9756) up the screen counts as a tablet.
/// </summary>
public static class RicoletSceneScale
{
    public const int PhoneDotsNumber = 17;
    public const int TabletDotsNumber = 14;
    public const float PhoneFanY = -1.65f;
    public const float TabletFanY = -1.75f;

    /// <summary>The layout for screen factor <paramref name="k"/>; the small ball's designer scale places the way back's side.</summary>
    public static RicoletSceneLayout For(float k, Vector2 smallBallScale)
    {
        var a = Math.Clamp(0.41f * k, 0.375f, 0.41f);
        var b = Math.Clamp(0.3f * k, 0.235f, 0.3f);
        var c = Math.Clamp(2.5f * k, 1.925f, 2.5f);
        var device = a >= 0.4f ? DeviceType.Tablet : DeviceType.Phone;

        var leftWall = new Vector3(-c, 0.4f, 0f);
        var sideScale = new Vector3(b, a, 0f);
        var bottomWall = new Vector3(0f, Math.Clamp(-2.85f * k, -2.85f, -2.5f), 0f);
        var h = Math.Clamp(0.325f * k, 0.235f, 0.325f);
        var bottomScale = h > 0.3f ? new Vector3(h, 0.275f, 0f) : new Vector3(h, h, h);
        var topWall = new Vector3(0f, Math.Clamp(2.85f * k, 2.7f, 2.85f), 0f);
        var e = Math.Clamp(0.52f * k, 0.4f, 0.52f);
        var launcher = new Vector3(0f, c < 2f ? 2.5f : 2.55f, 0f);
        var f = Math.Clamp(0.4225f * k, 0.3225f, 0.4225f);

        var arrow = Math.Clamp(0.4f * k, 0.225f, 0.4f);
        var fan = Math.Clamp(0.5f * k, 0.3f, 0.5f);
        var pickup = Math.Clamp(0.7f * k, 0.6f, 0.7f);
        var small = Math.Clamp(0.45f * k, 0.4f, 0.45f);

        return new RicoletSceneLayout
        {
            DeviceType = device,
            LeftWallPosition = leftWall,
            RightWallPosition = leftWall with { X = c },
            SideWallScale = sideScale,
            BottomWallPosition = bottomWall,
            BottomWallScale = bottomScale,
            TopWallPosition = topWall,
            TopWallScale = new Vector3(e, e, 0f),
            LauncherPosition = launcher,
            LauncherScale = new Vector3(f),
            ArrowScale = new Vector3(arrow, arrow, 0f),
            FanXPosition = c + Math.Clamp(0.3f * k, 0.2f, 0.3f) - 0.015f,
            FanYPosition = device == DeviceType.Phone ? PhoneFanY : TabletFanY,
            FanScale = new Vector3(fan, fan, 0f),
            CloneExtraPowerScale = new Vector2(pickup),
            BiggerExtraPowerScale = new Vector2(pickup - 0.1f),
            PunchScale = new Vector3(0.05f, 0.05f, 0f),
            BiggerShapeScale = new Vector2(Math.Clamp(0.65f * k, 0.55f, 0.65f)),
            MediumShapeScale = new Vector2(Math.Clamp(0.55f * k, 0.5f, 0.55f)),
            SmallerShapeScale = new Vector2(small),
            ValueToAddOnShapeScale = 0f,
            XStartingPosition = leftWall.X + small,
            YStartingPosition = leftWall.Y - 2f,
            BallXMovement = smallBallScale.X - leftWall.X,
            FirstBallYMovement = bottomWall.Y + Math.Clamp(0.6f * k, 0.55f, 0.6f),
            SecondBallYMovement = topWall.Y + Math.Clamp(0.5f * k, 0.4f, 0.5f),
            ThirdBallYMovement = launcher.Y,
            YValueToCheckOnGameOver = topWall.Y - 1f - Math.Clamp(0.3f * k, 0.2f, 0.3f),
            DotsNumber = device == DeviceType.Phone ? PhoneDotsNumber : TabletDotsNumber,
        };
    }
}
