namespace Quillory.Engine.Art.Solids;

/// <summary>The few flat steps of light that a surface can be in.</summary>
internal enum Tone : byte
{
    Plain,
    Lit,
    Shaded,
    Gloss,
}
