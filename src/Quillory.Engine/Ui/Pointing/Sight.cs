namespace Quillory.Engine.Ui;

/// <summary>
/// Where the graphics that took taps lay on a frame that was shown, so that a press made while that frame was on the
/// screen goes to what the player saw, even when a slow frame has changed the screen since.
/// </summary>
internal sealed class Sight
{
    private readonly List<Seen> seen = [];

    /// <summary>Notes the graphics as they take taps now, back to front.</summary>
    public void Keep(List<Graphic> graphics)
    {
        seen.Clear();
        foreach (var graphic in graphics)
        {
            if (graphic.TakesTaps && graphic.IsRunning && graphic.Surroundings.TakesTaps)
                seen.Add(new(graphic, graphic.Node.LocalToWorld, graphic.HitArea, graphic.Surroundings.Window));
        }
    }

    public void Forget() => seen.Clear();

    /// <summary>The node that the frontmost graphic under the point belonged to, unless it has gone since.</summary>
    public Node? NodeAt(Vector2 point)
    {
        for (var i = seen.Count - 1; i >= 0; i--)
        {
            if (seen[i].IsHitAt(point))
                return seen[i].Graphic.IsRunning ? seen[i].Graphic.Node : null;
        }
        return null;
    }

    private readonly record struct Seen(Graphic Graphic, Matrix4x4 ToWorld, Rect Area, Rect Window)
    {
        public bool IsHitAt(Vector2 point) =>
            Window.Contains(point)
            && Matrix4x4.Invert(ToWorld, out var toLocal)
            && Area.Contains(Vector3.Transform(new Vector3(point, ToWorld.Translation.Z), toLocal).XY())
            && Graphic.TakesTapAt(point);
    }
}
