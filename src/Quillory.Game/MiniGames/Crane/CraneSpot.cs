namespace Quillory.Game.MiniGames;

/// <summary>
/// The light's spot on the floor under the carriage, as wide as the grab, so that a player sees where the claw will
/// close; the beam alone is too faint over the pale tiles.
/// </summary>
public sealed class CraneSpot : Component
{
    public required Node Light { get; init; }

    protected override void OnLateUpdate() => Node.LocalScale = new(Light.LocalScale.X, 1, Light.LocalScale.Z);
}
