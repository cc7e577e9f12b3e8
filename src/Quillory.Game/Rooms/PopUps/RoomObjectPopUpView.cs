namespace Quillory.Game.Rooms;

/// <summary>
/// The patch on a thread that all pinned pop-ups share. A pop-up's own view fills the body and then adds its rule:
/// <c>frame.Root.Add(new ClothesDetailWindow { Frame = frame })</c>.
/// </summary>
public static class RoomObjectPopUpView
{
    private const float ThreadWidth = 9;

    /// <summary>With no height, the body is a column as high as its active children.</summary>
    public static PopUpFrame Build(string name, float width, float height = 0)
    {
        var root = Kit.Canvas(name, CanvasOrder.PopUp).With(new Animator()).Out(out Animator animator);
        var body = Kit.Patch("Body", width, height).With(new Control()).Pops(by: animator);
        if (height == 0)
            body.Stacks(gap: 10, padding: 22);
        var thread = Kit.Pill("Thread", ThreadWidth, 0, Theme.Pink).Bottom();
        var pin = Kit.Box("Pin").With(thread, Kit.Icon("PopUp_Pin", 24));
        var vector = Kit.Box("Vector").Fill().With(pin).IgnoresTaps().Fades(by: animator);
        root.With(vector, body).With(new Fitting(Stretch));
        animator.SetBool(Motion.Appear, true);
        return new PopUpFrame
        {
            Root = root,
            Body = body,
            Vector = vector,
            PinObject = pin,
        };

        void Stretch()
        {
            var way = (body.Position - pin.Position).XY();
            thread.Tilted(float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y))).Rect().Height = way.Length();
        }
    }
}
