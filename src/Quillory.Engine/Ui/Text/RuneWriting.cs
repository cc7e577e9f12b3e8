using System.Text;

namespace Quillory.Engine.Ui;

internal static class RuneWriting
{
    /// <summary>
    /// Appends the rune's own characters. A plain <c>Append(rune)</c> takes it for an object: it boxes it and spells
    /// it out as a string of its own, for every letter.
    /// </summary>
    public static StringBuilder AppendRune(this StringBuilder builder, Rune rune)
    {
        Span<char> units = stackalloc char[2];
        return builder.Append(units[..rune.EncodeToUtf16(units)]);
    }
}
