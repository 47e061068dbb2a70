/*
 * Carries the objects of three panels from their builder to the code that shows and wires them.
 * Each panel gives its canvas, which is the object to switch on or off, and its background, which
 * is the card holding the texts and buttons.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The won, game-over and pause panels, each on its own canvas, hidden at first.</summary>
public sealed record QuillonPanels
{
    public required GameObject WonCanvas { get; init; }
    public required RectTransform WonBackground { get; init; }
    public required Label WonTitle { get; init; }
    public required Label WonWinnerText { get; init; }
    public required Button WonRestart { get; init; }
    public required Button WonMenu { get; init; }
    /// <summary>
    /// The game-over heading has no property here, because its builder sets the text once and
    /// doesn't keep the label.
    /// </summary>
    public required GameObject OverCanvas { get; init; }
    public required RectTransform OverBackground { get; init; }
    public required Label OverWinnerText { get; init; }
    public required Button OverRestart { get; init; }
    public required Button OverMenu { get; init; }
    public required GameObject PauseCanvas { get; init; }
    public required RectTransform PauseBackground { get; init; }
    public required Button Resume { get; init; }
    public required Button PauseRestart { get; init; }
    public required Button PauseQuit { get; init; }
}
