/*
 * Keeps one shared set of colours and sorting orders for the builders of the worm game's pieces,
 * track, canvas and panels.
 */
using Quillon.Engine;

namespace Quillon;

/// <summary>The worm game's colours and world drawing orders.</summary>
public static class CoilrunLook
{
    /// <summary>
    /// Indexed by the enum's number, so the palette's entries must follow the order of
    /// GamesAvailable.
    /// </summary>
    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Coilrun];
    public static readonly Color Track = Color.FromHex("#20254A");
    public static readonly Color Stripe = Color.FromHex("#2A3060");
    public static readonly Color Rail = Color.FromHex("#4A5299");
    public static readonly Color Worm = Color.FromHex("#FFC93C");
    public static readonly Color WormShade = Color.FromHex("#E0962A");
    public static readonly Color Pickup = Color.FromHex("#F5F6FF");
    public static readonly Color Obstacle = Color.FromHex("#AEB3DA");
    public static readonly Color Shield = Color.FromHex("#4DA8FF");
    public static readonly Color Magnet = Color.FromHex("#FF5A79");
    public static readonly Color Double = Color.FromHex("#3DDC97");

    /// <summary>
    /// Higher orders draw over lower ones, and builders add small offsets in the gaps: a ball's
    /// body takes its order + 1, so the head reaches 21, still under EffectOrder.
    /// </summary>
    public const int TrackOrder = -100;
    public const int StripeOrder = -90;
    public const int PieceOrder = 0;
    public const int PieceTextOrder = 5;
    public const int ChainOrder = 10;
    public const int HeadOrder = 20;
    public const int EffectOrder = 30;
}
