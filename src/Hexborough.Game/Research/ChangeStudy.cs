namespace Hexborough.Game.Research;

/// <summary>Handler of a research purchase; the argument is the research number bought.</summary>
public delegate void ChangeStudy(int numberStudy);
