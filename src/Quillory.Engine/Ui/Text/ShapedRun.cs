namespace Quillory.Engine.Ui;

/// <summary>
/// The glyphs of a run of text in one font and one direction, in the order of the text: for each, the character
/// (counted in UTF-16 units from the run's start) that begins its cluster, and its advance and rise in multiples of
/// the font size.
/// </summary>
internal sealed record ShapedRun(ushort[] Glyphs, int[] Clusters, float[] Advances, float[] Rises);
