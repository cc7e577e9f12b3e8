namespace Quillory.Game.App;

/// <summary>A screenful of cloth squares, each of which flips flat about its own axis in its own time.</summary>
public sealed class Patchwork
{
    public const float LongestFlip = 0.8f;

    private const float ShortestFlip = 0.2f;
    private const int Columns = 5;
    private const int Rows = 9;
    private const int Prints = 6;
    private const float Side = 150;
    private const float Wash = 0.5f;

    /// <summary>Every square is washed in this, so that even the black ones come out warm and soft.</summary>
    private static readonly Color Blush = Color.Hex(0xFFEBDD);

    private readonly List<(Node Node, Vector3 EdgeOn, float Seconds)> Patchworks = [];

    public Patchwork(Node parent)
    {
        for (var i = 0; i < Columns * Rows; i++)
        {
            var place = new Vector2(i % Columns - Columns / 2, i / Columns - Rows / 2) * Side;
            var node = Kit.Picture(out var image, $"Curtain_Patch{Chance.Range(0, Prints)}").Centre(place.X, place.Y);
            image.Color = Color.Lerp(ROColor.ColorOfNo(ROColor.RandomColorNo(), Chance.Range(0.4f, 0.8f)), Blush, Wash);
            var edgeOn = Chance.Pick([Vector3.UnitX, Vector3.UnitY]) * Chance.Pick([90, 270]);
            Patchworks.Add((node.Under(parent), edgeOn, Chance.Range(ShortestFlip, LongestFlip)));
        }
        PatchworkUpdate(0);
    }

    public void PatchworkUpdate(float time)
    {
        foreach (var (node, edgeOn, seconds) in Patchworks)
            node.LocalAngles = edgeOn * MathF.Max(0, 1 - time / seconds);
    }
}
