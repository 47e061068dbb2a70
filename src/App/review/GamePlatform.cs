namespace Quillon;

/// <summary>The platform a review is filed under; the feedback form always sends <see cref="amazon"/>.</summary>
public enum GamePlatform
{
    amazon = 0,
    android = 1,
    ios = 2,
}
