/*
 * Shows a shop state on a button by keeping one sign per state inside it, of which Show activates
 * the matching one and recolours the cloth.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The sign on the door: a button whose cloth, picture and word tell the restaurant's state.</summary>
public sealed class StatePlate : Component
{
    public required Button Button { get; init; }
    public required Patch Face { get; init; }

    /// <summary>The picture and word of each state, by its number.</summary>
    public required IReadOnlyList<Node> Signs { get; init; }

    public static Node Build(out StatePlate plate, string name, float width, float height = 80)
    {
        var node = Kit.Button(out var button, name, width: width, height: height).Out(out Patch face);
        // Show compares a sign's place in this list with the state's number, so the ShopState
        // values must run from 0 without gaps.
        var signs = Enum.GetValues<ShopState>().Select(state => Sign(state, width)).ToList();
        face.Node.Children[0].With(signs);
        plate = node.Add(
            new StatePlate
            {
                Button = button,
                Face = face,
                Signs = signs,
            }
        );
        // Leaves just one sign active from the start; a caller wanting another state calls Show
        // afterwards.
        plate.Show(ShopState.Close);
        return node;
    }

    public void Show(ShopState state)
    {
        foreach (var (index, sign) in Signs.Index())
            sign.Active = index == (int)state;
        // Close has no case of its own and takes the default pink.
        Face.Cloth = state switch
        {
            ShopState.Open => Theme.Mint,
            ShopState.LastOrder => Theme.Gold,
            ShopState.Private => Theme.Lilac,
            _ => Theme.Pink,
        };
    }

    private static Node Sign(ShopState state, float width) =>
        Kit.Row($"Sign{state}", gap: 8)
            .With(Kit.Icon($"Plate_{state}", 46), Kit.Text($"Restaurant_{state}").AtMost(width - 88));
}
