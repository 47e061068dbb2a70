using Quillon.Engine;

namespace Quillon;

/// <summary>The play area's edge offsets that leave room for the bottom banner.</summary>
public readonly record struct ContainerOffsets(float Left, float Right, float Top, float Bottom)
{
    /// <summary>With banner height h and close-button height b (UI units): bottom h − b and top b when h &gt; 0, else all 0.</summary>
    public static ContainerOffsets ForBanner(float adHeight, float buttonHeight) => adHeight > 0f
        ? new ContainerOffsets(0f, 0f, buttonHeight, adHeight - buttonHeight)
        : new ContainerOffsets(0f, 0f, 0f, 0f);

    /// <summary>Sets the four edge offsets of <paramref name="rect"/>.</summary>
    public void ApplyTo(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        RectTransfomUtil.SetBottom(rect, Bottom);
        RectTransfomUtil.SetLeft(rect, Left);
        RectTransfomUtil.SetRight(rect, Right);
        RectTransfomUtil.SetTop(rect, Top);
    }
}
