/*
 * Wraps one property of a UI element, sprite or line in a getter and a setter and hands both to
 * Tweens.To, which builds the tween that reads its start value through one and writes through the
 * other. Passing the element as target lets Tweens.Kill, Rewind and Complete find the tween by it,
 * and lets the tween pass terminate it once the element is destroyed.
 */
using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Tweens of UI elements and sprites, each with the element as its target. Fades change only the
/// alpha; a line renderer's colour tween moves both of its end colours.
/// </summary>
public static class UiTweenExtensions
{
    public static Tween TweenAnchoredPosition(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration);

    /// <summary>
    /// The setter re-reads the position and replaces only X, so a Y tween can run on the same
    /// transform without either undoing the other.
    /// </summary>
    public static Tween TweenAnchoredPositionX(this RectTransform t, float end, float duration) =>
        Tweens.To(t, () => t.AnchoredPosition.X, x => t.AnchoredPosition = t.AnchoredPosition with { X = x }, end, duration);

    public static Tween TweenAnchoredPositionY(this RectTransform t, float end, float duration) =>
        Tweens.To(t, () => t.AnchoredPosition.Y, y => t.AnchoredPosition = t.AnchoredPosition with { Y = y }, end, duration);

    public static Tween TweenSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(t, () => t.SizeDelta, v => t.SizeDelta = v, end, duration);

    public static Tween TweenColor(this Image image, Color end, float duration) =>
        Tweens.To(image, () => image.Color, c => image.Color = c, end, duration);

    public static Tween TweenColor(this Label label, Color end, float duration) =>
        Tweens.To(label, () => label.Color, c => label.Color = c, end, duration);

    public static Tween TweenColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tweens.To(sprite, () => sprite.Color, c => sprite.Color = c, end, duration);

    /// <summary>Tweens both end colours of the line at once.</summary>
    public static Tween TweenColor(this LineRenderer line, Color startColor, Color endColor, float duration)
    {
        // The getter runs once, when the tween starts: it records where both colours begin.
        Color fromStart = default, fromEnd = default;
        // The tweened float is progress from 0 to 1, so both ends share one ease. As it starts at
        // 0, SetRelative leaves its end at 1 and the given colours stay absolute.
        return Tweens.To(line, () =>
        {
            fromStart = line.StartColor;
            fromEnd = line.EndColor;
            return 0f;
        }, p =>
        {
            // Progress can pass 1: halfway through the second incremental loop it is 1.5, half the
            // distance beyond the given colour.
            line.StartColor = Color.LerpUnclamped(fromStart, startColor, p);
            line.EndColor = Color.LerpUnclamped(fromEnd, endColor, p);
        }, 1f, duration);
    }

    public static Tween TweenFade(this Image image, float alpha, float duration) =>
        Tweens.To(image, () => image.Color.A, a => image.Color = image.Color with { A = a }, alpha, duration);

    public static Tween TweenFade(this Label label, float alpha, float duration) =>
        Tweens.To(label, () => label.Color.A, a => label.Color = label.Color with { A = a }, alpha, duration);

    public static Tween TweenFade(this SpriteRenderer sprite, float alpha, float duration) =>
        Tweens.To(sprite, () => sprite.Color.A, a => sprite.Color = sprite.Color with { A = a }, alpha, duration);

    /// <summary>
    /// At alpha 0 the group still catches the pointer while BlocksRaycasts is set.
    /// </summary>
    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweens.To(image, () => image.FillAmount, f => image.FillAmount = f, end, duration);
}
