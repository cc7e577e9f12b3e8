namespace Quillory.Game.MiniGames;

/// <summary>The bar across the machine, which runs along z under the carriage that runs along it.</summary>
public sealed class CraneGantry : Component
{
    public required Node Carriage { get; init; }

    protected override void OnLateUpdate() => Node.Position = Node.Position with { Z = Carriage.Position.Z };
}
