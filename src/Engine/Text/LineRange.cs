namespace Engine.Text;

/// <summary>Atoms [Start, End) of one line; Width leaves out trailing spaces; Ellipsis: "…" follows the atoms.</summary>
internal record struct LineRange(int Start, int End, float Width, bool Ellipsis = false);
