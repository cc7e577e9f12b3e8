namespace Quillory.Game.Town;

public static class FireworkView
{
    private const int Order = 1500;

    /// <summary>The camera looks down on the town and sees little sky, so a rocket bursts short of its mark.</summary>
    private const float Shortfall = 15;

    public static void Build(Node town, Vector3 place, float scale) =>
        Particles.Play(Particles.Firework, town, place - Vector3.UnitY * Shortfall, Order).Node.LocalScale = new(scale);
}
