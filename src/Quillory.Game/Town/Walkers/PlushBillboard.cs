namespace Quillory.Game.Town;

/// <summary>Keeps a plush turned to the moving camera.</summary>
public sealed class PlushBillboard : Component
{
    public required Nuigurumi Plush { get; init; }

    protected override void OnLateUpdate() => Plush.FaceViewer();
}
