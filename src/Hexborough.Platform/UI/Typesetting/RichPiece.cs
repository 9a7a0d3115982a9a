using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI.Typesetting;

public enum PieceKind { Text, Sprite }

/// <summary>
/// One drawable piece of a laid-out text: a run of letters, digits and spaces of one colour and weight,
/// or an inline sprite. <see cref="X"/> is from the start of its line, in pixels.
/// </summary>
public readonly record struct RichPiece(PieceKind Kind, string Value, Color? Color, bool Bold, float X, float Width, int Line);
