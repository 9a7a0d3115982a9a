namespace Hexborough.Platform.UI.Typesetting;

/// <summary>A laid-out line: its pieces are <c>pieces[firstPiece .. firstPiece + pieceCount)</c>.</summary>
public readonly record struct RichLine(int FirstPiece, int PieceCount, float Width);
