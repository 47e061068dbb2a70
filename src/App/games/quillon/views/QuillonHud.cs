/*
 * Carries the finished controls from the builder that creates them to the code that wires them to
 * components. Each property is required, so the compiler rejects a builder that leaves one out.
 */
using Quillon.Engine;

namespace Quillon;

/// <summary>The game screen's controls around the board.</summary>
public sealed record QuillonHud
{
    public required Button PauseButton { get; init; }
    public required Button XBadge { get; init; }
    public required Button OBadge { get; init; }
    public required Label XLabel { get; init; }
    public required Label OLabel { get; init; }
    public required Button UndoButton { get; init; }
    public required Button HintButton { get; init; }
    public required Button DifficultyButton { get; init; }
    public required Label DifficultyText { get; init; }
    /// <summary>
    /// The same object that carries DropDownImage, kept separately so that the whole list can be
    /// switched on and off.
    /// </summary>
    public required GameObject DropDown { get; init; }
    public required Image DropDownImage { get; init; }
    public required RectTransform Selection { get; init; }
    public required Button EasyButton { get; init; }
    public required Button MediumButton { get; init; }
    public required Button HardButton { get; init; }
}
