namespace Quillory.Game.Town;

/// <summary>A small sign that bobs over the town, facing the camera and keeping its size on the screen.</summary>
public static class FloatingMark
{
    private const int Order = 1000;
    private const float BobHeight = 0.1f;
    private const float BobSeconds = 1.6f;

    public static SpriteRenderer Build(string name, Node parent, out Node mark)
    {
        mark = new Node(name, parent).With(new FacingObject()).With(new SizingObject());
        var card = new Node("Card", mark) { LocalAngles = new(0, Maths.HalfTurn, 0) };
        card.Loops(BobSeconds, phase => card.LocalPosition = new(0, BobHeight * Maths.Sin(phase * Maths.FullTurn), 0));
        return card.Add(new SpriteRenderer { Order = Order });
    }
}
